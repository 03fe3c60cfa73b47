using Brickfall.Running;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// The automatic player plays every shipped stage headless, on the real board, in parallel over the cores; each must
/// be cleared with at least one star within ten minutes of game time.
/// </summary>
public class StageSetRunTests
{
    private const long TenMinutes = 60 * 60 * 10;

    [Fact]
    public void The_automatic_player_clears_every_stage_with_a_star()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var files = LayoutBatch.FilesIn(Path.Combine(content, "MapData"));
        Assert.Equal(500, files.Count);
        var results = new LayoutBatch(seed: 1, TenMinutes, content).Run(files, _ => { }, Environment.ProcessorCount);

        var failed = results.Where(r => r.Refused is not null || r.Fault is not null || !r.Cleared || r.Stars < 1)
            .Select(r => r.Line(9)).ToList();
        Assert.True(failed.Count == 0, "stages not cleared:\n" + string.Join("\n", failed));
        Assert.All(results, r => Assert.InRange(r.Frames, 1, TenMinutes));
        Assert.Equal(Enumerable.Range(1, 500), results.Select(r => r.Stage));
    }
}
