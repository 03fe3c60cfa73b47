/*
 * Checks when spawners summon mobs and how a summoned mob moves and dies. The Spawners helper
 * opens a board with two spawners and a chosen mission; the tests then launch, park the balls so
 * that no life is lost, and let time run. SummonTimes turns the board's running SummonCount into a
 * list of times, from which Gaps gives the spacing. The mission decides both the number of summons
 * and the interval between them.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

public class SummonTests
{
    private static TestWorld Spawners(int[] missions, int seed = 7)
        => TestWorld.Game(seed: seed).WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
            [(302, EID.SPAWNER, 1, EColor.PUBBLE), (306, EID.SPAWNER, 1, EColor.PUBBLE), (800, EID.NORMAL, 1, EColor.RED)],
            missions)).OpenStage(9001);

    // Seconds (after the first frame watched) at which a summon was made.
    private static List<double> SummonTimes(TestWorld s, double seconds)
    {
        var times = new List<double>();
        // Times are counted from here, so a caller that has just launched gets them relative to
        // the launch. Two summons in one frame would be listed once.
        var start = s.H.Host.Time.Time;
        var count = s.Board.SummonCount;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            s.H.Step();
            if (s.Board.SummonCount == count) continue;
            count = s.Board.SummonCount;
            times.Add(s.H.Host.Time.Time - start);
        }
        return times;
    }

    /// <summary>
    /// Pairs each time with the next, so n times give n - 1 gaps: 2, 9, 17 becomes 7, 8.
    /// </summary>
    private static List<double> Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => b - a).ToList();

    [Fact]
    public void Without_a_mob_mission_spawners_summon_forever_every_7_to_10_seconds_from_2_seconds_after_launch()
    {
        using var s = Spawners([1001]);
        s.LaunchByTouch();
        s.ParkBalls();
        var times = SummonTimes(s, 62);
        Assert.InRange(times[0], 1.9, 2.1);
        // After the first summon at 2 seconds, 60 remain: gaps of 10 allow 6 more and gaps of 7
        // allow 8 more, hence 7 to 9 in all.
        Assert.InRange(times.Count, 7, 9);
        Assert.All(Gaps(times), g => Assert.InRange(g, 6.95, 10.05));
        // Each summon releases one mob from the chosen spawner's animation.
        Assert.Equal(times.Count, s.All<SpawnerObstacle>().Sum(sp => sp.Summoned));
        // The last summon may still be in the spawner's animation when the time runs out, so one
        // mob may be missing.
        Assert.True(s.Board.mobs.Count >= times.Count - 1);
    }

    [Fact]
    public void A_mob_mission_of_5_gets_exactly_5_summons_2_to_5_seconds_apart()
    {
        using var s = Spawners([7005]);
        s.LaunchByTouch();
        s.ParkBalls();
        var times = SummonTimes(s, 60);
        // Five summons are over by 2 + 4 * 5 = 22 seconds at the latest; the rest of the minute
        // shows that no sixth follows.
        Assert.Equal(5, times.Count);
        Assert.InRange(times[0], 1.9, 2.1);
        Assert.All(Gaps(times), g => Assert.InRange(g, 1.95, 5.05));
    }

    [Fact]
    public void Nothing_is_summoned_before_the_launch_or_while_a_popup_holds_play()
    {
        using var s = Spawners([7005]);
        // Twelve seconds is well past the first delay of 2 seconds, so an empty list means that
        // the delay has not begun.
        Assert.Empty(SummonTimes(s, 12));
        s.LaunchByTouch();
        s.ParkBalls();
        s.Stage.OnPopup();
        Assert.Empty(SummonTimes(s, 12));
        // The first delay ran out under the popup: the summon it held back comes as soon as play moves again.
        s.Stage.OffPopup();
        var times = SummonTimes(s, 1.5);
        Assert.Single(times);
        Assert.True(times[0] < 0.05);
    }

    [Fact]
    public void A_summoned_mob_wanders_inside_the_block_area_and_dies_from_one_hit()
    {
        using var s = Spawners([7001]);
        s.LaunchByTouch();
        s.ParkBalls();
        s.H.StepUntil(() => s.Board.mobs.Count > 0, 300);
        var mob = (MobObstacle)s.Board.mobs.Single();
        var area = s.Board.RectTransform!;
        for (var i = 0; i < 60 * 40; i++)
        {
            s.H.Step();
            var p = mob.Transform.LocalPosition;
            // Positions are those of the mob's top-left corner, with y negative going down, so its
            // scaled width and height are taken off the far edges. One unit of slack covers the
            // overshoot at a turn.
            Assert.InRange(p.X, -1f, area.Width - mob.rect!.Width * mob.Transform.LocalScale.X + 1f);
            Assert.InRange(p.Y, mob.rect.Height * mob.Transform.LocalScale.Y - area.Height - 1f, 1f);
        }
        Assert.Equal(1f, mob.MoveForce.Length() / MobObstacle.WanderStep, 3);

        s.Stage.Combo = 2;
        var score = s.Stage.Score;
        mob.Damaged(false);
        // The combo of 2 makes this the third hit in a row, so the mob's 100 points count three
        // times.
        Assert.Equal(score + 100 * 3, s.Stage.Score);
        Assert.Equal("1/1", s.Board.missionTexts[0].Value);
        Assert.Empty(s.Board.mobs);
        Assert.Contains("MobDeath", s.Clips());
        // The mob leaves the board at once, but its object lives on briefly: still there after
        // 0.15 seconds, gone by 0.25.
        s.H.StepSeconds(0.15);
        Assert.False(mob.IsDestroyed);
        s.H.StepSeconds(0.1);
        Assert.True(mob.IsDestroyed);
        Assert.True(s.Stage.isClear);
    }

    [Fact]
    public void A_ball_kills_a_wandering_mob_where_it_is_now()
    {
        using var s = Spawners([7001]);
        s.LaunchByTouch();
        s.ParkBalls();
        s.H.StepUntil(() => s.Board.mobs.Count > 0, 300);
        var mob = (MobObstacle)s.Board.mobs.Single();
        // Three seconds of wandering take the mob away from its spawner, so a hit shows that
        // collisions follow its current position.
        s.H.StepSeconds(3);
        var centre = mob.GetBlockCenter()!.Position;
        var area = s.Ball.Transform.Parent!;
        var local = area.InverseTransformPoint(new System.Numerics.Vector2(centre.X, centre.Y));
        // A fire ball, so the blocks on its way do not turn it back.
        s.Ball.IsFire = true;
        s.Launch(local - new System.Numerics.Vector2(0, 200), new System.Numerics.Vector2(0, 0.12f));
        Assert.True(s.H.StepUntil(() => mob.IsDying, 40), "the ball passed the mob");
        Assert.Equal("1/1", s.Board.missionTexts[0].Value);
    }
}
