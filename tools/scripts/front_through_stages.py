#!/usr/bin/env python3
"""Writes scripts/front-through-six-stages.txt: from the front screen through stages 1 to 6, back to the list after
each. Stage lengths change with the game's rules, so the taps are timed by playing: the headless program is run up
to a frame and its report says whether the clear popup is up yet. Home is pressed 15 s after the clear, which leaves
room for stages to grow a little before the script needs making again.

    dotnet build -c Release src/Brickfall && python3 tools/scripts/front_through_stages.py
"""
import json, os, shutil, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
PROGRAM = ["dotnet", os.path.join(ROOT, "src/Brickfall/bin/Release/net10.0/Brickfall.dll"), "--headless", "--autoplay"]
OUT = os.path.join(ROOT, "scripts/front-through-six-stages.txt")
MARGIN = 900  # frames between the clear popup and Home
PLAY, START, HOME = (375, 1255), (525, 908), (173, 948)  # list's PLAY, info popup's Start, clear popup's Home
work = tempfile.mkdtemp(prefix="brickfall-tour-")

def tap(frame, point):
    return [f"{frame} down {point[0]} {point[1]}", f"{frame + 2} up {point[0]} {point[1]}"]

def probe(lines, frame):
    script, data, report = (os.path.join(work, n) for n in ("s.txt", "data", "r.json"))
    with open(script, "w") as f: f.write("\n".join(lines) + "\n")
    shutil.rmtree(data, ignore_errors=True)
    subprocess.run(PROGRAM + ["--script", script, "--data-dir", data, "--frames", str(frame), "--report", report], capture_output=True, check=True)
    with open(report) as f: return json.load(f)

def cleared_by(lines, frame, stage):
    while frame < 200_000:
        popups = probe(lines, frame).get("popups") or []
        if any(p.startswith("Popup_MissionClear") for p in popups): return frame
        if any(p.startswith("Popup_MissionFail") or "Continue" in p for p in popups): sys.exit(f"stage {stage} was lost")
        frame += 120
    sys.exit(f"stage {stage} never ended")

# Play on the front screen; the day's bonus shows for some 3 s; then stage 1 on the list, the extra-life booster, Start.
BONUS = 240
lines = tap(320, (375, 1027)) + tap(440 + BONUS, (128, 647)) + tap(520 + BONUS, (195, 742)) + tap(540 + BONUS, START)
home = cleared_by(lines, 1200 + BONUS, 1) + MARGIN
lines += tap(home, HOME)
for stage in range(2, 7):
    t = home + 300
    lines += tap(t, PLAY) + tap(t + 120, START)
    home = cleared_by(lines, t + 600, stage) + MARGIN
    lines += tap(home, HOME)
    print(f"stage {stage}: Home at frame {home}")
with open(OUT, "w") as f:
    f.write("# From the front screen through stages 1 to 6 and back to the list each time: PLAY on the list, Start on the\n")
    f.write("# stage info popup, the automatic player clears the stage, Home on the clear popup 15 s after the clear.\n")
    f.write(f"# Run with --autoplay; window 450 x 800, seed 0; about {home + 60} frames. Made by tools/scripts/front_through_stages.py.\n")
    f.write("\n".join(lines) + "\n")
shutil.rmtree(work, ignore_errors=True)
print("written", OUT)
