/*
 * Covers the summoning boss: its hit points and death, the fan in which it throws mobs, its pacing
 * and its handling of simultaneous hits. Most tests open a board through the Boss helper, then
 * either call the damage methods directly or launch real balls. Hits are limited to one a frame,
 * so tests that need several must step between them. Tests about movement launch first and then
 * park the balls, since the boss stands still until play begins.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

public class BossTests
{
    private static (TestWorld s, SummonBossObstacle boss) Boss(int hp = 20, int[]? missions = null)
    {
        // Cells are coded as row * 100 + column, so 3 is the top row's column 3 and 1100 is row
        // 11, column 0. The boss's hit points come from the bosses list, not from the 1 in its
        // cell entry.
        var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
            [(3, EID.BOSS, 1, EColor.PUBBLE), (1100, EID.NORMAL, 1, EColor.RED)], missions ?? [6001], bosses: [hp])).OpenStage(9001);
        return (s, s.All<SummonBossObstacle>().Single());
    }

    [Fact]
    public void Twenty_hits_kill_a_20_point_boss_two_balls_in_one_frame_counting_once()
    {
        var (s, boss) = Boss();
        using var _ = s;
        var gauge = boss.HPGaugeImages!;
        Assert.Equal(1f, gauge.FillAmount);
        for (var hit = 1; hit < 20; hit++)
        {
            // The first call counts and the second is ignored because no frame has passed; the
            // step at the end of the loop lets the next hit count. After hit 5 the gauge reads 1 -
            // 5/20 = 0.75.
            boss.Damaged(false);
            boss.BigBallDamaged_Master(true); // a second ball in the same frame
            Assert.Equal(hit, boss.TotalDamage);
            Assert.Equal(1f - hit / 20f, gauge.FillAmount, 4);
            s.H.Step();
        }
        Assert.Contains(boss, s.Board.blocks);
        var score = s.Stage.Score;
        // The loop made 19 hits, so this is the twentieth. Score, mission progress and removal
        // from the board must follow within the call, while the mission text and the clear wait
        // for the death animation.
        boss.Damaged(false);
        Assert.True(boss.IsDead);
        Assert.Equal(0f, gauge.FillAmount);
        Assert.Equal(score + 5000, s.Stage.Score);
        Assert.DoesNotContain(boss, s.Board.blocks);
        Assert.Equal(1, s.Board.missionProgress[0]);
        Assert.Equal(1, s.Board.BossDeathAnimation);
        Assert.Equal("0/1", s.Board.missionTexts[0].Value); // shown once the death has played
        // A frame has passed, so it is the boss being dead, not the limit of one hit a frame, that
        // keeps the total at 20.
        s.H.Step();
        boss.Damaged(false);
        Assert.Equal(20, boss.TotalDamage);

        // Six death cries 0.3 s apart while the figure goes down; the clear waits for the end of the death.
        s.H.StepSeconds(1.0);
        Assert.False(s.Stage.isClear);
        Assert.True(s.H.StepUntil(() => s.Stage.isClear, 120));
        Assert.Equal(0, s.Board.BossDeathAnimation);
        Assert.False(gauge.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(s.H.StepUntil(() => boss.IsDestroyed, 60));
        var cries = s.H.Audio.Events.Where(e => e.Kind == AudioEventKind.Start && e.Clip == "Boss_Death").Select(e => e.Time).ToList();
        Assert.Equal(6, cries.Count);
        Assert.All(cries.Zip(cries.Skip(1), (a, b) => b - a), g => Assert.InRange(g, 0.29, 0.32));
        // One clip for each counted hit: the 19 doubled hits and the late one on the dead boss
        // stay silent.
        Assert.Equal(20, s.Clips().Count(c => c == "Boss_hit"));
    }

    [Fact]
    public void The_fan_goes_from_straight_left_through_straight_down_to_straight_right()
    {
        Assert.Equal(new Vector2(-1, 0), Round(SummonBossObstacle.FanDirection(0)));
        Assert.Equal(new Vector2(1, 0), Round(SummonBossObstacle.FanDirection(5)));
        for (var i = 1; i < 5; i++) Assert.True(SummonBossObstacle.FanDirection(i).Y < 0, $"mob {i} goes down");
        Assert.True(SummonBossObstacle.FanDirection(1).X < 0 && SummonBossObstacle.FanDirection(4).X > 0);
    }

    /// <summary>
    /// Rounding to four decimals absorbs small floating-point errors in the direction, and adding
    /// 0f turns a negative zero into a plain zero.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f);

    [Fact]
    public void A_summon_releases_six_mobs_a_second_apart_in_the_fan_and_the_boss_paces_only_after_launch()
    {
        var (s, boss) = Boss(missions: [6001]);
        using var _ = s;
        var x0 = boss.Transform.LocalPosition.X;
        // Twelve seconds without a launch must leave the boss in place and the board free of mobs,
        // which shows that the launch starts both.
        s.H.StepSeconds(12);
        Assert.Equal(x0, boss.Transform.LocalPosition.X);
        Assert.Empty(s.Board.mobs);
        Assert.Same(s.Board.Transform, boss.Transform.Parent);

        s.LaunchByTouch();
        s.ParkBalls();
        // The boss's position is measured at its left edge, so its travel runs from 0 to the
        // board's width less its own width; the check below allows two units of overshoot.
        var area = s.Board.RectTransform!.Width - boss.RectTransform!.Width;
        var released = new List<(double time, MobObstacle mob, Vector2 force)>();
        for (var i = 0; i < 60 * 17 && released.Count < 6; i++)
        {
            s.H.Step();
            Assert.InRange(boss.Transform.LocalPosition.X, -2f, area + 2f);
            // A mob is recorded on the first frame it is seen, together with its force at that
            // moment, because later movement may change it. The order of the list then gives the
            // index into the fan.
            foreach (var m in s.Board.mobs.OfType<MobObstacle>())
                if (released.All(r => r.mob != m)) released.Add((s.H.Host.Time.Time, m, m.MoveForce));
        }
        Assert.Equal(6, released.Count);
        Assert.True(boss.Transform.LocalPosition.X != x0);
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(SummonBossObstacle.PaceStep, released[i].force.Length(), 3);
            var dir = Vector2.Normalize(released[i].force);
            Assert.Equal(SummonBossObstacle.FanDirection(i).X, dir.X, 2);
            Assert.Equal(SummonBossObstacle.FanDirection(i).Y, dir.Y, 2);
            if (i > 0) Assert.InRange(released[i].time - released[i - 1].time, 0.98, 1.05);
        }
        // The loop stops on the frame the sixth mob appears, so the summoning flag must already be
        // down by then.
        Assert.False(boss.isSummoning);
    }

    [Fact]
    public void The_boss_and_its_mobs_keep_their_pace_in_slow_motion()
    {
        var (s, boss) = Boss();
        using var _ = s;
        s.LaunchByTouch();
        s.ParkBalls();
        s.H.Step(5);
        // Measures the distance covered in one frame, and moves the world on by that frame as it
        // does so.
        float Speed()
        {
            var a = boss.Transform.Position.X;
            s.H.Step();
            return MathF.Abs(boss.Transform.Position.X - a);
        }
        var normal = Speed();
        // Itemable switches slow motion on; the boss must still cover PaceStep in a frame.
        s.Stage.Itemable = true;
        Assert.Equal(SummonBossObstacle.PaceStep, normal, 4);
        Assert.Equal(normal, Speed(), 4);
    }

    [Fact]
    public void Two_balls_striking_the_boss_in_the_same_step_count_one_hit()
    {
        var (s, boss) = Boss();
        using var _ = s;
        var centre = boss.GetBlockCenter()!.Position;
        var area = s.Ball.Transform.Parent!;
        // The balls start 170 units below the boss's centre and 40 to either side, with equal
        // upward force, so they reach its underside in the same physics step. The centre is first
        // converted into the space of the balls' parent.
        var below = area.InverseTransformPoint(new Vector2(centre.X, centre.Y)) - new Vector2(0, 170);
        var second = s.Board.CreateBall()!.GetComponent<Ball>()!;
        second.SetScales(s.Scale);
        s.Board.balls.Add(second);
        s.Launch(below - new Vector2(40, 0), new Vector2(0, 0.07f));
        s.Launch(below + new Vector2(40, 0), new Vector2(0, 0.07f), second);
        // Stops once the first ball turns downwards, or after 40 steps; the second must have
        // turned by then too.
        for (var i = 0; i < 40 && s.Ball.MoveForce.Y > 0; i++) s.PhysicsStep();
        Assert.True(s.Ball.MoveForce.Y < 0 && second.MoveForce.Y < 0, "both balls bounce off the boss");
        Assert.Equal(1, boss.TotalDamage);
        Assert.Equal(1, s.Clips().Count(c => c == "Boss_hit"));
    }
}
