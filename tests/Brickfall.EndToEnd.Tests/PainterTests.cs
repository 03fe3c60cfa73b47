/*
 * Draws known scenes through RaylibPainter and FrameDriver in a real window and compares captured
 * pixels with positions worked out from the scene's numbers. The first test runs one driver three
 * times, raising its frame limit and resizing the window in between, and reads all three pictures
 * at the end. The second breaks a component and then a scene load, and checks the log, the error
 * screen and the frame counts. AssertColour and WhiteSpan do the pixel reading. The collection
 * declared here is shared with the other window tests, so they run one after another.
 */
using Brickfall.Engine.RaylibBackend;
using static Brickfall.EndToEnd.Tests.PainterPrimitivesScene;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Test classes that carry this name run one at a time and not beside other collections. They need
/// that because the raylib window and the DISPLAY variable belong to the whole process.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    public const string Name = "The one raylib window of this process";
}

/// <summary>
/// The painter in a real window of this process (raylib allows one): a frame of the primitives scene through the
/// frame driver, captured to PNG, then read back pixel by pixel; then the window is widened to check the letterbox.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class PainterTests
{
    [Fact]
    public void Every_primitive_lands_where_the_canvas_says_and_the_canvas_is_letterboxed()
    {
        using var x = XDisplay.Start(1600, 1600);
        using var dir = new TempFolder();
        NativeEnvironment.Set("DISPLAY", x.Name);
        var host = new EngineHost();
        PainterPrimitivesScene.Register(host);
        var bars = Color.Hex("#07091A");
        // At this size the canvas fills the window exactly and no bar shows; the bars appear only
        // after the resizes below.
        using var window = RaylibWindow.Open(new WindowSettings { Width = 750, Height = 1334, Multisample = false, BarColor = bars });
        Assert.NotNull(window);
        var painter = new RaylibPainter(new DefaultFontTextRenderer());
        var driver = new FrameDriver(host, window, painter, new FrameTiming(deterministic: true)) { FrameLimit = 3 };
        var shot = dir.File("primitives.png");
        var wide = dir.File("wide.png");
        var tall = dir.File("tall.png");
        // Each capture falls on the last frame of its run, which leaves a resize several frames to
        // take effect.
        driver.AfterDraw = frame =>
        {
            if (frame == 3) window.Capture(shot);
            if (frame == 8) window.Capture(wide);
            if (frame == 13) window.Capture(tall);
        };
        driver.Start(() => PainterPrimitivesScene.SceneName);
        driver.Run();
        var measured = host.TextMeasurer.Measure("HELLO", 40);

        window.Resize(950, 1334);
        // The limit counts frames from the start, not per run: raising it from 3 to 8 gives five
        // more frames.
        driver.FrameLimit = 8;
        driver.Run();
        Assert.Equal(950, host.Screen.Width);
        window.Resize(750, 1534);
        driver.FrameLimit = 13;
        driver.Run();
        // Done before the checks, so a failing run still leaves its pictures.
        Keep(shot, wide, tall);
        Assert.Null(driver.Fault);
        Assert.Equal((750, 1534), (host.Screen.Width, host.Screen.Height));

        var png = PngImage.Load(shot);
        Assert.Equal((750, 1334), (png.Width, png.Height));
        void Is(Color c, int px, int py, string what) => AssertColour(png, c, px, py, what);
        void Bg(int px, int py, string what) => AssertColour(png, Background, px, py, what + " (background)");

        Is(Red, 150, 110, "rounded rect centre");
        Is(Red, 92, 53, "rounded rect top edge past the corner");
        // About 52 from the corner's centre (90, 90), beyond the radius of 40.
        Bg(53, 53, "rounded rect cut corner");

        Is(Green, 400, 53, "stroke top band");
        Is(Green, 303, 110, "stroke left band");
        Bg(400, 110, "stroke inside");
        Bg(302, 52, "stroke cut corner");
        // The 8 wide band lies inside the edge at y = 50, so four pixels above it must be
        // background.
        Bg(400, 46, "stroke stays inside the rect");

        var top = png[625, 53];
        var bottom = png[625, 246];
        Assert.True(top.R > 235 && bottom.R < 20, $"gradient runs white to black top to bottom: {top} .. {bottom}");
        Assert.InRange(png[625, 150].R, 100, 160);

        Is(Blue, 150, 350, "circle centre");
        Is(Blue, 225, 350, "circle near its edge");
        // Inside the square around the circle but 88 from its centre, where the radius is 80; a
        // square would fail here.
        Bg(212, 412, "outside the circle's rim");

        Is(Yellow, 475, 350, "ring right");
        Is(Yellow, 400, 275, "ring top");
        Bg(400, 350, "ring hole");

        // This sector and the next one together fix the convention: angles start straight up and
        // grow clockwise. So 0 to 90 is the upper right and 90 to 270 the lower half.
        Is(Magenta, 665, 310, "sector: 0 to 90 degrees is the upper right quarter");
        Bg(585, 310, "sector upper left");
        Bg(665, 390, "sector lower right");

        Is(Cyan, 150, 660, "ring sector 90 to 270 is the lower half");
        Bg(150, 540, "ring sector upper half");
        // 20 from the centre, inside the inner radius of 40.
        Bg(150, 620, "ring sector hole");

        // Both points are near the middle of their triangles. If the painter let one winding be
        // culled, one of them would show background.
        Is(Orange, 400, 570, "clockwise triangle");
        Is(Brown, 633, 573, "counter-clockwise triangle");

        Is(Color.White, 200, 750, "line");
        Bg(200, 760, "beside the line");

        var (minX, maxX) = WhiteSpan(png, 395, 720, 780, 730, 770);
        Assert.True(maxX > minX, "the text is drawn");
        // Both end columns count, hence the + 1. The drawn letters may be up to 6 pixels narrower
        // than the measured width, but hardly wider.
        Assert.InRange(maxX - minX + 1, measured.X - 6, measured.X + 1);

        Is(Lime, 100, 900, "inside the clip");
        // The fill reaches far past the clip, which covers x 50 to 150 and y 850 to 950, so these
        // points are background only because of the clip.
        Bg(40, 900, "left of the clip");
        Bg(160, 900, "right of the clip");
        Bg(100, 960, "below the clip");

        // Nested clips intersect: 400 to 500 by 850 to 950 and 450 to 650 by 820 to 920 leave 450
        // to 500 by 850 to 920.
        Is(Teal, 475, 880, "inside both nested clips");
        Bg(425, 880, "only in the outer clip");
        Bg(525, 880, "only in the inner clip");
        // At y = 930 the point is past the inner clip's bottom edge of 920 but still within the
        // outer clip.
        Bg(475, 930, "below the outer clip");

        Is(Color.White, 240, 1190, "a bar turned 45 degrees clockwise runs down to the right");
        Bg(240, 1110, "the other diagonal");

        Is(Purple, 550, 1150, "a clip given in a moved transform");
        // The clip moves with the transform and covers x 500 to 600, while the fill alone would
        // reach 490.
        Bg(490, 1150, "left of the moved clip");

        // The canvas keeps its scale, since the height did not change, and the extra 200 pixels
        // are split into a bar of 100 on each side.
        var w = PngImage.Load(wide);
        Assert.Equal((950, 1334), (w.Width, w.Height));
        AssertColour(w, bars, 50, 600, "bar left of the canvas");
        AssertColour(w, bars, 910, 600, "bar right of the canvas");
        AssertColour(w, Red, 250, 110, "the canvas, centred: its rounded rect moves right by 100");

        var t = PngImage.Load(tall);
        AssertColour(t, bars, 375, 50, "bar above the canvas");
        AssertColour(t, bars, 375, 1490, "bar below the canvas");
        AssertColour(t, Red, 150, 210, "the canvas, centred: its rounded rect moves down by 100");
        // The clip has to move down by 100 with the canvas, to y 950 to 1050. One left at its old
        // place would cut off this point.
        AssertColour(t, Lime, 100, 1000, "a clip after the window grew taller");
        AssertColour(t, Background, 100, 1060, "below that clip");
        window.Dispose();
    }

    private sealed class Faulty : Component
    {
        protected override void Update()
        {
            // Acts in one frame only, so each fault is raised once and the frame number in the log
            // is known.
            if (Host.Time.FrameCount != 2) return;
            // A broken component is logged and passed over; a scene that cannot be built stops the game.
            Host.Scenes.LoadScene("Unbuildable");
            // The test expects both faults in the log, so LoadScene has to return first and the
            // scene be built later in the frame.
            throw new InvalidOperationException("the board fell over");
        }
    }

    [Fact]
    public void A_fault_in_a_frame_is_logged_and_shown_and_the_window_keeps_going()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        NativeEnvironment.Set("DISPLAY", x.Name);
        var host = new EngineHost();
        host.Scenes.Register("Faulty", _ =>
        {
            var canvas = UiCanvas.Create("Canvas");
            GameObject.CreateUi("Bg", canvas.Transform, 750, 1334).AddComponent<Image>().Color = Green;
            canvas.AddComponent<Faulty>();
        });
        host.Scenes.Register("Unbuildable", _ => throw new InvalidOperationException("the scene fell over"));
        using var window = RaylibWindow.Open(new WindowSettings());
        Assert.NotNull(window);
        var driver = new FrameDriver(host, window, new RaylibPainter(new DefaultFontTextRenderer()), new FrameTiming(true))
        {
            FrameLimit = 5,
            DescribeFault = ex => ["Stopped.", ex.Message],
        };
        var before = dir.File("before.png");
        var after = dir.File("after.png");
        // Frame 1 comes before the fault in frame 2, and frame 4 is well after it.
        driver.AfterDraw = f =>
        {
            if (f == 1) window.Capture(before);
            if (f == 4) window.Capture(after);
        };
        driver.Start(() => "Faulty");

        var exit = driver.Run();
        Keep(before, after);

        Assert.Equal(FrameExit.FrameLimit, exit);
        // The driver goes on to its limit of 5 while the host's own count stays at 2: after the
        // fault only the error screen is shown and the game no longer advances.
        Assert.Equal(5, driver.FramesRun);
        Assert.Equal("the scene fell over", driver.Fault?.Message);
        Assert.Equal(2, host.Time.FrameCount);
        // The component's fault appears only in the log, with its stack trace, while driver.Fault
        // holds the scene's.
        Assert.Contains(host.Log.Lines, l => l.StartsWith("ERROR: Update of Faulty(Canvas) failed") && l.Contains("the board fell over") && l.Contains(" at "));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("ERROR: Frame 2 failed") && l.Contains("the scene fell over"));
        AssertColour(PngImage.Load(before), Green, 225, 400, "the scene before the fault");
        var shown = PngImage.Load(after);
        Assert.NotEqual(PngImage.Load(before)[225, 400], shown[225, 400]);
        Assert.True(WhiteSpan(shown, 0, 0, 450, 100, 400).Max > 0, "the error screen shows its text");
        window.Dispose();
    }

    /// <summary>
    /// Channels from 0 to 1 are scaled to 0 to 255, and the three differences together may reach
    /// 12, for example 4 each, which allows for rounding.
    /// </summary>
    private static void AssertColour(PngImage png, Color c, int x, int y, string what)
    {
        var p = png[x, y];
        var (r, g, b) = ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
        var off = Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b);
        Assert.True(off <= 12, $"{what} at ({x},{y}): expected #{r:X2}{g:X2}{b:X2}, found #{p.R:X2}{p.G:X2}{p.B:X2}");
    }

    /// <summary>
    /// Finds the leftmost and rightmost column with a nearly white pixel; x2 and y1 are exclusive.
    /// With no such pixel it returns int.MaxValue and int.MinValue, so the callers' checks that Max
    /// exceeds Min or 0 fail as they should.
    /// </summary>
    private static (int Min, int Max) WhiteSpan(PngImage png, int x0, int x1, int x2, int y0, int y1)
    {
        int min = int.MaxValue, max = int.MinValue;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x2; x++)
                if (png[x, y].R > 200 && png[x, y].G > 200 && png[x, y].B > 200)
                {
                    min = Math.Min(min, x);
                    max = Math.Max(max, x);
                }
        return (min, max);
    }

    // Set BRICKFALL_TEST_SHOTS to a folder to keep the pictures for a look.
    private static void Keep(params string[] files)
    {
        var keep = Environment.GetEnvironmentVariable("BRICKFALL_TEST_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        foreach (var f in files) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), overwrite: true);
    }
}
