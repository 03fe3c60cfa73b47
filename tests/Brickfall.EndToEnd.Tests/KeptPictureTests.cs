/*
 * Draws a rounded badge through a picture sprite in a real window and reads the captured frames
 * back as pixels. The driver runs twelve frames and skips unchanged ones; its AfterDraw callback
 * captures frame 6, fades the badge at frame 8 and captures frame 12. The checks then compare both
 * pictures with positions worked out from the badge's size, and the painter's and driver's
 * counters show that a texture was used and frames were skipped. Near does the colour comparison
 * and Keep optionally copies the pictures out.
 */
using System.Numerics;
using Brickfall.Engine.RaylibBackend;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Pictures shown from their textures in a real window of this process: they land where their shapes would, with
/// smoothed edges, fade with their alpha, and a frame that would look the same is not drawn at all.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class KeptPictureTests
{
    private static readonly Color Back = Color.Hex("#202020");
    private static readonly Color Red = Color.Hex("#E84A5F");

    [Fact]
    public void A_kept_picture_lands_on_its_shapes_pixels_with_soft_edges_and_unchanged_frames_are_skipped()
    {
        using var x = XDisplay.Start(1600, 1600);
        using var dir = new TempFolder();
        // This has to come before the window opens, since the window connects to the display named
        // here.
        NativeEnvironment.Set("DISPLAY", x.Name);
        var host = new EngineHost();
        Image? badge = null;
        var sprite = new PictureSprite("Badge").Layer((p, r, t) =>
        {
            p.FillRoundedRect(r, 60, Red * t);
            p.FillCircle(r.Center, 20, Color.White * t);
        });
        host.Scenes.Register("Kept", _ =>
        {
            var canvas = UiCanvas.Create("Canvas");
            GameObject.CreateUi("Back", canvas.Transform, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>().Color = Back;
            var node = GameObject.CreateUi("Badge", canvas.Transform, 300, 200);
            badge = node.AddComponent<Image>();
            badge.Sprite = sprite;
        });
        // At 750 × 1334 one canvas unit is one pixel, so the checks below can use canvas positions
        // as pixel positions.
        using var window = RaylibWindow.Open(new WindowSettings { Width = 750, Height = 1334 });
        Assert.NotNull(window);
        using var painter = new RaylibPainter(new DefaultFontTextRenderer());
        var shot = dir.File("kept.png");
        var faded = dir.File("faded.png");
        // The frames that get captured, 6 and 12, are forced to draw; the others may be skipped
        // when nothing changed.
        var driver = new FrameDriver(host, window, painter, new FrameTiming(deterministic: true))
        {
            FrameLimit = 12,
            SkipUnchangedFrames = true,
            MustDraw = f => f is 6 or 12,
        };
        driver.AfterDraw = frame =>
        {
            if (frame == 6) window.Capture(shot);
            // The new alpha first shows in frame 9. The fade check relies on this callback being
            // called for frame 8, which MustDraw does not force.
            if (frame == 8) badge!.Color = Color.White.WithAlpha(0.5f);
            if (frame == 12) window.Capture(faded);
        };
        driver.Start(() => "Kept");
        driver.Run();
        Assert.Null(driver.Fault);
        // Copied before the pixel checks, so the pictures are there to look at when one of them
        // fails.
        Keep(shot, faded);

        // The badge's centre is the canvas centre: (375, 667), 300 × 200.
        var png = PngImage.Load(shot);
        Near(png, Color.White, 375, 667, "the white dot in the middle");
        Near(png, Red, 375 - 90, 667, "the badge's body");
        // The badge covers x 225 to 525 and y 567 to 767. This point is inside that box but about
        // 83 from the corner's centre (285, 627), beyond the radius of 60.
        Near(png, Back, 375 - 149, 667 - 99, "outside the cut corner");
        Near(png, Back, 375 - 170, 667, "left of the badge");
        // Along the corner's curve the edge pixels are blends, not a staircase of red and background.
        var blends = 0;
        // Walks the top left arc a column at a time: i = 0 gives (225, 627), i = 30 gives (255,
        // 575) and i = 59 gives (284, 567). Background red is 0x20 and badge red 0xE8, so a value
        // well between them counts as a blend.
        for (var i = 0; i < 60; i++)
        {
            var p = png[375 - 150 + i, 667 - 100 + (int)(60 - MathF.Sqrt(3600 - (60 - i) * (60 - i)))];
            if (p.R is > 0x30 and < 0xD8) blends++;
        }
        Assert.True(blends > 30, $"only {blends} of 60 pixels along the corner are blends");
        Assert.True(painter.PicturesRendered >= 1, "the badge was kept as a texture");
        Assert.True(driver.FramesSkipped >= 4, $"only {driver.FramesSkipped} unchanged frames were skipped");

        var half = PngImage.Load(faded)[375 - 90, 667];
        // Half of 232 and 32 is 132. Applying the alpha twice would give about 82, outside the
        // tolerance of 12.
        var expected = (int)MathF.Round((Red.R + Back.R) / 2 * 255);
        Assert.InRange((int)half.R, expected - 12, expected + 12);
        window.Dispose();
    }

    private static void Near(PngImage png, Color c, int x, int y, string what)
    {
        // The tolerance of 12 is for the three channel differences added together, not for each
        // one.
        var p = png[x, y];
        var (r, g, b) = ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
        var off = Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b);
        Assert.True(off <= 12, $"{what} at ({x},{y}): expected #{r:X2}{g:X2}{b:X2}, found #{p.R:X2}{p.G:X2}{p.B:X2}");
    }

    private static void Keep(params string[] files)
    {
        var keep = Environment.GetEnvironmentVariable("BRICKFALL_TEST_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        foreach (var f in files) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), overwrite: true);
    }
}
