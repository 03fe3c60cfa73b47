/*
 * Plays the mobs layout; the inherited Play asserts the clear.
 */
namespace Brickfall.EndToEnd.Tests;

public class MobStageRun : ObstacleStageRun
{
    [Fact]
    public void The_mob_stage_is_cleared()
    {
        using var dir = new TempFolder();
        Play(dir, "mobs", 2500, 700);
    }
}
