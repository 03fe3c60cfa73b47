/*
 * Builds one set of rectangles before the loop, then redraws them all each frame, swaying
 * sideways, until the window closes or the frame limit is reached.
 */
using System.Numerics;
using Raylib_cs;

// A bare window at the game's size: a full-window gradient and 300 rounded rectangles a frame, 60 fps.
// Usage: BareWindow [--frames N] [--msaa]
var frames = 0L;
var msaa = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length) frames = long.Parse(args[++i]);
    else if (args[i] == "--msaa") msaa = true;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Raylib reads these flags when it creates the window, so this must come before InitWindow.
Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
Raylib.InitWindow(450, 800, "bare");
Raylib.SetTargetFPS(60);
var random = new Random(1);
var rects = new (Rectangle R, Color C)[300];
for (var i = 0; i < rects.Length; i++)
    rects[i] = (new Rectangle(random.Next(0, 410), random.Next(0, 770), random.Next(20, 60), random.Next(14, 30)),
        new Color(random.Next(60, 255), random.Next(60, 255), random.Next(60, 255), 255));
var shown = 0L;
// A frame count of 0 means no limit.
while (!Raylib.WindowShouldClose() && (frames == 0 || shown < frames))
{
    Raylib.BeginDrawing();
    Raylib.DrawRectangleGradientV(0, 0, 450, 800, new Color(40, 60, 160, 255), new Color(10, 12, 40, 255));
    var t = (float)Raylib.GetTime();
    for (var i = 0; i < rects.Length; i++)
    {
        // This is a struct copy, so each frame's sway of up to 4 pixels starts from the stored
        // position and never adds up.
        var r = rects[i].R;
        r.X += MathF.Sin(t + i) * 4;
        Raylib.DrawRectangleRounded(r, 0.4f, 6, rects[i].C);
    }
    Raylib.EndDrawing();
    shown++;
}
Raylib.CloseWindow();
