/*
 * Plays the four fixture stages with the automatic player, and separately checks which blocks it
 * would aim at. The seed is fixed so that a run can be repeated, and the targets are read from a
 * freshly opened board without autoplay.
 */
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

public class AutoPlayObstacleTests
{
    public static TheoryData<string, string> Stages => new()
    {
        { "relics", ObstacleFixtures.Relics() },
        { "lamps", ObstacleFixtures.Lamps() },
        { "mobs", ObstacleFixtures.Mobs() },
        { "boss", ObstacleFixtures.Boss() },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_automatic_player_clears_each_obstacle_stage(string name, string layout)
    {
        using var s = TestWorld.Game(seed: 11).WithLayout(9001, layout).Autoplay().OpenStage(9001);
        // The limit is 14,400 frames, four minutes of play at 60 frames a second; the wait ends
        // early once the stage clears.
        var cleared = s.H.StepUntil(() => s.Stage.isClear, 60 * 60 * 4);
        Assert.True(cleared, $"the {name} stage was not cleared; missions {string.Join(", ", s.Board.missionProgress)}");
        Assert.All(s.Board.missionProgress.Zip(s.Board.missionDatas), p => Assert.True(p.First >= p.Second.missionCount));
    }

    [Fact]
    public void The_automatic_player_aims_at_what_the_missions_need()
    {
        using var s = TestWorld.Game(seed: 11).WithLayout(9001, ObstacleFixtures.Lamps()).OpenStage(9001);
        var targets = AutoPlayTargets.Of(s.Board);
        // The two dark lamps; the lit one, and blocks nobody asked for, are left alone.
        Assert.Equal(2, targets.Count);
        Assert.All(targets, t => Assert.False(((LightObstacle)t).GetIsDamaged()));

        using var r = TestWorld.Game(seed: 11).WithLayout(9001, ObstacleFixtures.Relics()).OpenStage(9001);
        var relics = AutoPlayTargets.Of(r.Board);
        // The relic mission wants three items, yet there are two targets: the list holds blocks to
        // hit, not hits still needed.
        Assert.Equal(2, relics.Count);
        Assert.All(relics, t => Assert.IsType<RelicObstacle>(t));
    }
}
