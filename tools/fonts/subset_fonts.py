#!/usr/bin/python3
"""Builds content/Fonts: small subsets of free fonts covering the game's 15 languages.

Each script has one family in two weights: Noto Sans (Latin, Turkish, Cyrillic), Noto Sans CJK (Hangul, kana,
ideographs: the SC face for all of them, plus the JP and TC faces for Japanese and Traditional Chinese text;
faces taken out of Debian's .ttc collections, which raylib cannot read) and Loma (Thai).
A font keeps only the characters the term table uses, the fixed ranges below and the gallery's sample lines.
It writes fonts.json beside them: per font its script, weight, vertical metrics and the codepoints it holds, which
the font loader hands to raylib.

Needs Debian's fonts-noto-core, fonts-noto-cjk, fonts-tlwg-loma-ttf and fonttools (pyftsubset).
Run from anywhere: tools/fonts/subset_fonts.py
"""
import csv
import json
import os
import shutil
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
TERMS = os.path.join(ROOT, "content", "Localization", "Terms.csv")
OUT = os.path.join(ROOT, "content", "Fonts")

SAMPLES = [
    "안녕하세요 벽돌", "Hello bricks", "Bonjour les briques", "Hallo Ziegel", "Hola ladrillos",
    "Привет кирпичи", "Ciao mattoni", "Olá tijolos", "Merhaba tuğlalar", "こんにちはブロック",
    "你好砖块", "你好磚塊", "สวัสดีอิฐ", "Helo bata", "Halo batu bata",
]

# The stage editor's kind labels (src/Brickfall.Game/Editor/EditorLabels.cs), fixed texts outside the table.
EDITOR_LABELS = ["일반 블럭", "이동 블럭", "보석", "스탠드", "스포너", "보스"]

# Always present whatever the table says: ASCII, Latin-1, Latin Extended-A (Turkish), basic Cyrillic,
# punctuation, the Thai block, kana and CJK punctuation.
FIXED_RANGES = [
    (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x400, 0x45F), (0x2010, 0x2027), (0x2030, 0x203A),
    (0x20AC, 0x20AC), (0x2122, 0x2122), (0x0E01, 0x0E5B), (0x3000, 0x3030), (0x3036, 0x303F),
    (0x3041, 0x3096), (0x3099, 0x30FF), (0xFF01, 0xFF5E),
]

NOTO = "/usr/share/fonts/truetype/noto"
CJK = "/usr/share/fonts/opentype/noto"
TLWG = "/usr/share/fonts/truetype/tlwg"
# Faces inside the CJK collection. The SC face draws every CJK character; Japanese and Traditional Chinese
# text also get their own face (only the characters of their column), for their regional glyph forms.
FACE_JP, FACE_SC, FACE_TC = 0, 2, 3
COLUMN_JA, COLUMN_ZH_HANT = 10, 12  # CSV columns (0 is the key)

# (script, weight, source, face index or None, output file, language or None)
FONTS = [
    ("latin", "regular", f"{NOTO}/NotoSans-Regular.ttf", None, "NotoSans-Regular.ttf", None),
    ("latin", "bold", f"{NOTO}/NotoSans-Bold.ttf", None, "NotoSans-Bold.ttf", None),
    ("cjk", "regular", f"{CJK}/NotoSansCJK-Regular.ttc", FACE_SC, "NotoSansCJKsc-Regular.otf", None),
    ("cjk", "bold", f"{CJK}/NotoSansCJK-Bold.ttc", FACE_SC, "NotoSansCJKsc-Bold.otf", None),
    ("cjk", "regular", f"{CJK}/NotoSansCJK-Regular.ttc", FACE_JP, "NotoSansCJKjp-Regular.otf", "Japanese"),
    ("cjk", "bold", f"{CJK}/NotoSansCJK-Bold.ttc", FACE_JP, "NotoSansCJKjp-Bold.otf", "Japanese"),
    ("cjk", "regular", f"{CJK}/NotoSansCJK-Regular.ttc", FACE_TC, "NotoSansCJKtc-Regular.otf", "ChineseTraditional"),
    ("cjk", "bold", f"{CJK}/NotoSansCJK-Bold.ttc", FACE_TC, "NotoSansCJKtc-Bold.otf", "ChineseTraditional"),
    ("thai", "regular", f"{TLWG}/Loma.ttf", None, "Loma-Regular.ttf", None),
    ("thai", "bold", f"{TLWG}/Loma-Bold.ttf", None, "Loma-Bold.ttf", None),
]
LANGUAGE_TEXT = {
    "Japanese": (COLUMN_JA, "こんにちはブロック", [(0x3041, 0x3096), (0x3099, 0x30FF)]),
    "ChineseTraditional": (COLUMN_ZH_HANT, "你好磚塊", []),
}

LICENCES = [
    ("/usr/share/doc/fonts-noto-core/copyright", "LICENSE-NotoSans.txt"),
    ("/usr/share/doc/fonts-noto-cjk/copyright", "LICENSE-NotoSansCJK.txt"),
    ("/usr/share/doc/fonts-tlwg-loma-ttf/copyright", "LICENSE-Loma.txt"),
    ("/usr/share/common-licenses/GPL-2", "LICENSE-Loma-GPL-2.txt"),
]


def script_of(cp):
    """Which script's font draws a codepoint; the font loader classifies the same way."""
    if 0x0E00 <= cp <= 0x0E7F:
        return "thai"
    if (0x1100 <= cp <= 0x11FF or 0x2E80 <= cp <= 0x9FFF or 0xA960 <= cp <= 0xA97F or 0xAC00 <= cp <= 0xD7FF
            or 0xF900 <= cp <= 0xFAFF or 0xFE30 <= cp <= 0xFE4F or 0xFF00 <= cp <= 0xFFEF or cp >= 0x20000):
        return "cjk"
    return "latin"


def wanted_codepoints():
    cps = set()
    for lo, hi in FIXED_RANGES:
        cps.update(range(lo, hi + 1))
    with open(TERMS, encoding="utf-8", newline="") as f:
        for row in csv.reader(f):
            for cell in row:
                cps.update(ord(c) for c in cell)
    for line in SAMPLES + EDITOR_LABELS:
        cps.update(ord(c) for c in line)
    return {c for c in cps if c >= 0x20 and c not in (0xFEFF,)}


def language_codepoints(language):
    """What a language's own face holds: its column of the table, its sample line and its fixed ranges."""
    column, sample, fixed = LANGUAGE_TEXT[language]
    cps = {ord(c) for c in sample}
    for lo, hi in fixed + [(0x3000, 0x3030), (0x3036, 0x303F), (0xFF01, 0xFF5E)]:
        cps.update(range(lo, hi + 1))
    with open(TERMS, encoding="utf-8", newline="") as f:
        for row in csv.reader(f):
            if len(row) > column:
                cps.update(ord(c) for c in row[column])
    return {c for c in cps if script_of(c) == "cjk"}


def ranges(cps):
    out, start, prev = [], None, None
    for c in sorted(cps):
        if start is None:
            start = prev = c
        elif c == prev + 1:
            prev = c
        else:
            out.append((start, prev))
            start = prev = c
    if start is not None:
        out.append((start, prev))
    return ",".join(f"{a:x}" if a == b else f"{a:x}-{b:x}" for a, b in out)


def main():
    wanted = wanted_codepoints()
    os.makedirs(OUT, exist_ok=True)
    manifest = {"fonts": []}
    covered = set()
    for script, weight, src, face, name, language in FONTS:
        source = TTFont(src, fontNumber=face if face is not None else -1)
        cmap = source.getBestCmap()
        pool = language_codepoints(language) if language else wanted
        mine = {c for c in pool if script_of(c) == script and c in cmap}
        # A script's font also carries the ASCII space so a run never changes font at a space.
        if script != "latin":
            mine |= {c for c in (0x20,) if c in cmap}
        covered |= mine
        with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as u:
            u.write(",".join(f"U+{c:04X}" for c in sorted(mine)))
            unicodes = u.name
        target = os.path.join(OUT, name)
        args = ["pyftsubset", src, f"--unicodes-file={unicodes}", f"--output-file={target}",
                "--no-hinting", "--layout-features=", "--name-IDs=*", "--name-languages=*", "--notdef-outline"]
        if face is not None:
            args.append(f"--font-number={face}")
        subprocess.run(args, check=True)
        os.unlink(unicodes)
        sub = TTFont(target)
        hhea = sub["hhea"]
        entry = {"script": script, "weight": weight}
        if language:
            entry["language"] = language
        manifest["fonts"].append({
            **entry, "file": name,
            "unitsPerEm": sub["head"].unitsPerEm, "ascent": hhea.ascent, "descent": hhea.descent,
            "codepoints": ranges(set(sub.getBestCmap()) & mine),
        })
        print(f"{name}: {len(mine)} characters, {os.path.getsize(target) // 1024} KB")
    missing = sorted(c for c in wanted if c not in covered and not (0x0E3B <= c <= 0x0E3E))
    for src, name in LICENCES:
        shutil.copyfile(src, os.path.join(OUT, name))
    with open(os.path.join(OUT, "fonts.json"), "w", encoding="utf-8") as f:
        json.dump(manifest, f, indent=1)
        f.write("\n")
    if missing:
        print("characters no font covers: " + " ".join(f"U+{c:04X}" for c in missing), file=sys.stderr)
        needed = [c for c in missing if any(chr(c) in line for line in SAMPLES) or term_uses(c)]
        if needed:
            print("the term table or the samples need them: failing", file=sys.stderr)
            return 1
    return 0


def term_uses(cp):
    with open(TERMS, encoding="utf-8") as f:
        return chr(cp) in f.read()


if __name__ == "__main__":
    sys.exit(main())
