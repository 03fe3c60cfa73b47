/*
 * Plays the relic stage through the inherited Play and checks that it is stage 15.
 */
namespace Brickfall.EndToEnd.Tests;

public class RelicStageRun : ObstacleStageRun
{
    [Fact]
    public void The_relic_stage_is_cleared()
    {
        using var dir = new TempFolder();
        var (stage, _) = Play(dir, "relics", 1500, 500);
        Assert.Equal(15, stage.GetProperty("number").GetInt32());
    }
}
