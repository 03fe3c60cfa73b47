/*
 * Plays the lamps layout through the inherited Play, which asserts the clear.
 */
namespace Brickfall.EndToEnd.Tests;

public class LampStageRun : ObstacleStageRun
{
    [Fact]
    public void The_lamp_stage_is_cleared()
    {
        using var dir = new TempFolder();
        Play(dir, "lamps", 2100, 600);
    }
}
