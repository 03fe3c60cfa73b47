/*
 * Calls the program's windowless parts directly in the test process, with no display and no child
 * program. The rules for folder, sector and frame length are plain input and output tables. The
 * report tests pass a callback for the game's summary, and the capture test renames real files in
 * a temporary folder. The clip tests size a ScreenMapping first, because it decides where canvas
 * units land in pixels.
 */
using System.Numerics;
using Brickfall.Engine.RaylibBackend;
using Brickfall.Running;

namespace Brickfall.EndToEnd.Tests;

/// <summary>The program's small pieces that need no window: data folder, report, clip maths, frame timing.</summary>
public class RunningTests
{
    /// <summary>
    /// The given folder is used as it stands, while the two fallbacks get a brickfall folder of
    /// their own. A base that is relative, empty or missing counts as not set, and the home folder
    /// is used.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/u", "/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/brickfall")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/brickfall")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/brickfall")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/brickfall")]
    public void The_data_folder_follows_the_option_then_the_base_directory_rules(string? given, string? xdg, string home, string expected)
        => Assert.Equal(expected, Brickfall.Engine.Platform.DataDirectory.Resolve(given, xdg, home));

    [Fact]
    public void The_report_keeps_the_game_summary_and_survives_a_failing_one()
    {
        var run = new Dictionary<string, object?> { ["frames"] = 3L };

        var good = RunReport.ToJson(RunReport.Build(() => new() { ["scene"] = "GameScene" }, run));
        // The summary comes in as a callback so that its exception can be caught inside Build; the
        // run part is passed separately and survives.
        var bad = RunReport.ToJson(RunReport.Build(() => throw new InvalidOperationException("no board"), run));

        Assert.Contains("\"scene\": \"GameScene\"", good);
        Assert.Contains("\"frames\": 3", good);
        Assert.Contains("\"reportError\": \"no board\"", bad);
        Assert.Contains("\"frames\": 3", bad);
    }

    private sealed class Loop { public Loop? Self; }

    [Fact]
    public void Game_values_are_written_with_their_fields_and_one_that_cannot_be_written_leaves_the_run_part()
    {
        var run = new Dictionary<string, object?> { ["frames"] = 3L };
        var loop = new Loop();
        loop.Self = loop;

        // Vector2 keeps X and Y in fields, which a writer of properties alone would miss. NaN has
        // no JSON number form, so it must come out as a quoted string.
        var vector = RunReport.ToJson(RunReport.Build(() => new() { ["ball"] = new Vector2(1, 2), ["speed"] = float.NaN }, run));
        // The callback itself succeeds here; it is the self-referencing value that cannot be
        // written.
        var cycle = RunReport.ToJson(RunReport.Build(() => new() { ["loop"] = loop }, run));

        Assert.Contains("\"X\": 1", vector);
        Assert.Contains("\"speed\": \"NaN\"", vector);
        Assert.Contains("reportError", cycle);
        Assert.Contains("\"frames\": 3", cycle);
    }

    [Fact]
    public void Earlier_captures_get_lasting_names_and_other_files_are_left_alone()
    {
        using var dir = new TempFolder();
        foreach (var name in new[] { "screenshot000.png", "screenshot001.png", "screenshot-old.png", "notes.txt" })
            File.WriteAllText(dir.File(name), name);
        // The lasting name is built from the last write time, so the time is pinned to make the
        // name predictable.
        File.SetLastWriteTime(dir.File("screenshot000.png"), new DateTime(2026, 12, 23, 4, 5, 12));

        Assert.Equal(2, CaptureFiles.KeepAll(dir.Path));
        // Same name and same time again: the target name is taken, so the second capture gets -2
        // and the first is not overwritten.
        File.WriteAllText(dir.File("screenshot000.png"), "again");
        File.SetLastWriteTime(dir.File("screenshot000.png"), new DateTime(2026, 12, 23, 4, 5, 12));
        Assert.Equal(1, CaptureFiles.KeepAll(dir.Path));

        Assert.Equal("screenshot000.png", File.ReadAllText(dir.File("screenshot-20261223-040512-000.png")));
        Assert.Equal("again", File.ReadAllText(dir.File("screenshot-20261223-040512-000-2.png")));
        // The 001 file kept its real write time, so its new name is unpredictable and is filtered
        // out. In ordinal order '-' comes before '.', which puts 000-2.png ahead of 000.png.
        Assert.Equal(
            ["notes.txt", "screenshot-20261223-040512-000-2.png", "screenshot-20261223-040512-000.png", "screenshot-old.png"],
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Where(n => !n!.Contains("-001")).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Clips_nest_by_intersection_follow_the_transform_and_never_leave_the_canvas()
    {
        var screen = new ScreenMapping();
        screen.Resize(950, 1334); // canvas 750 wide centred: 100 px bars
        var clips = new ClipStack();
        clips.Reset(screen);
        Assert.Equal(new PixelRect(100, 0, 750, 1334), clips.Current);

        // Moved by 60, the rectangle spans 10 to 110 both ways; the 100 px bar then shifts x to
        // 110.
        clips.Push(new RectF(-50, -50, 100, 100), Matrix3x2.CreateTranslation(60, 60), screen);
        Assert.Equal(new PixelRect(110, 10, 100, 100), clips.Current);
        // Spans x -400 to 600 in pixels, so the outer clip cuts it to 110 to 210; y 50 to 60
        // already fits.
        clips.Push(new RectF(-500, 50, 1000, 10), Matrix3x2.Identity, screen);
        Assert.Equal(new PixelRect(110, 50, 100, 10), clips.Current);
        // Starts at pixel x 500, beyond the outer clip's end at 210, so nothing is left. The empty
        // clip still takes a place on the stack and needs its own Pop.
        clips.Push(new RectF(400, 400, 10, 10), Matrix3x2.Identity, screen);
        Assert.Equal(0, clips.Current.Width * clips.Current.Height);

        Assert.True(clips.Pop() && clips.Pop() && clips.Pop());
        Assert.False(clips.Pop());
        Assert.Equal(new PixelRect(100, 0, 750, 1334), clips.Current);
    }

    [Fact]
    public void A_turned_clip_covers_the_bounding_box_of_the_turned_rectangle()
    {
        var screen = new ScreenMapping();
        screen.Resize(750, 1334);

        // Rotation comes first, so the square turns about its own centre before it moves. Half its
        // diagonal is 14.14, giving edges at 85.86 and 114.14, which round to 86 and 114.
        var r = ClipStack.ToPixels(new RectF(-10, -10, 20, 20), Matrix3x2.CreateRotation(MathF.PI / 4) * Matrix3x2.CreateTranslation(100, 100), screen);

        Assert.Equal(new PixelRect(86, 86, 28, 28), r);
    }

    /// <summary>
    /// An end before the start wraps past 360: 60 - 300 + 360 = 120. More than a full turn is
    /// capped at 360, and equal angles give an empty sector, not a full circle.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(300f, 60f, 120f)]
    [InlineData(0f, 720f, 360f)]
    [InlineData(45f, 45f, 0f)]
    public void A_sector_sweeps_clockwise_from_its_start_to_its_end(float start, float end, float sweep)
    {
        Assert.Equal(sweep, RaylibPainter.SectorSweep(start, end), 3);
    }

    /// <summary>
    /// A live step is capped at 0.1 s after a long stall, and a measured zero becomes 1/60 so that
    /// time still advances.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5, 1.0 / 60)]
    [InlineData(true, 0.001, 1.0 / 60)]
    [InlineData(false, 0.02, 0.02)]
    [InlineData(false, 3.0, 0.1)]
    [InlineData(false, 0.0, 1.0 / 60)]
    public void Frames_are_fixed_when_deterministic_and_measured_but_clamped_when_live(bool deterministic, double measured, double expected)
    {
        Assert.Equal(expected, new FrameTiming(deterministic).Next(measured), 9);
    }
}
