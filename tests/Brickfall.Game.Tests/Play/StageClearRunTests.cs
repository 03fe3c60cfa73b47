/*
 * Opens each of stages 1 to 14 in a test world seeded with the stage number, then steps the scene
 * until the stage is cleared or the automatic player gives up.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

/// <summary>The automatic player plays each of the first stages in the real game scene and must clear it.</summary>
public class StageClearRunTests
{
    public static TheoryData<int> FirstStages => new(Enumerable.Range(1, 14));

    [Theory]
    [MemberData(nameof(FirstStages))]
    public void The_automatic_player_clears_the_stage_with_at_least_one_star(int stage)
    {
        using var world = TestWorld.Game(seed: stage).Autoplay().OpenStage(stage, closeStartPopups: false);
        var h = world.H;

        var manager = StageManager.GetInstance!;
        var board = BlockManager.GetInstance!;
        var auto = h.Find<AutoPlayer>()!;
        Assert.NotEmpty(board.blocks);
        // Giving up also ends the wait, so a lost stage passes here and fails on the next line
        // with its frame count; the limit is 60 * 60 * 30 = 108,000.
        Assert.True(h.StepUntil(() => manager.isClear || auto.GaveUp, 60 * 60 * 30));
        Assert.True(manager.isClear, $"stage {stage} lost after {auto.FramesPlayed} frames");
        Assert.True(manager.GetStarCount() >= 1);
        Assert.True(auto.Deaths <= 1, $"stage {stage}: {auto.Deaths} lives lost");
    }
}
