/*
 * Checks what breaking blocks yield and that each break is counted once. The drop shares are
 * measured by calling DropRoll.Decide many times with a seeded source, without a stage. The other
 * tests build a small board through PowerupScene, hit blocks directly or fire missiles, and read
 * the score, the mission progress and the blocks left.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Powerups;

public class BreakDropTests
{
    [Theory]
    [InlineData(false, 5, 10, 25, 5)]  // later stages: 10 % items, 25 % gold, 1 in 20 gold drops a shower
    [InlineData(false, 4, 5, 5, 0)]    // the first four: 5 % and 5 %, always one coin
    [InlineData(false, 1, 5, 5, 0)]
    [InlineData(true, 1, 5, 20, 5)]    // big-ball crushes on every stage: 5 % and 20 %
    [InlineData(true, 50, 5, 20, 5)]
    public void Breaks_drop_items_and_gold_at_their_shares(bool bigBall, int stage, double item, double gold, double shower)
    {
        // At this sample size a 10 % share has a standard deviation of about 0.15 points, so the
        // 0.6 tolerance is four of them. The fixed seed makes each run repeat the same counts.
        const int n = 40000;
        var random = new RandomSource(5);
        int items = 0, golds = 0, showers = 0;
        for (var i = 0; i < n; i++)
        {
            var (capsule, coins) = DropRoll.Decide(random.Range, bigBall, stage);
            if (capsule) items++;
            if (coins > 0) golds++;
            if (coins > 1)
            {
                showers++;
                Assert.InRange(coins, 5, 9);
            }
        }
        Assert.Equal(item, 100.0 * items / n, 0.6);
        Assert.Equal(gold, 100.0 * golds / n, 0.8);
        // The shower share is taken from the gold drops, not from all breaks: 5 % of 10000 gold
        // drops is 500 showers. The zero test keeps a run without gold from dividing by zero.
        Assert.Equal(shower, golds == 0 ? 0 : 100.0 * showers / golds, 1.0);
    }

    [Fact]
    public void A_big_ball_at_the_board_edge_crushes_only_the_neighbours_that_exist()
    {
        using var p = PowerupScene.With([(0, 3), (1, 3), (100, 3), (101, 3), (2, 3)]);
        // The crush takes (0, 0) and its side neighbours (1, 0) and (0, 1). The diagonal (1, 1)
        // and the block two cells away at (2, 0) must survive.
        p.S.BlockAt(0, 0).BigBallDamaged_Master(false);
        Assert.Equal([new GridPoint(2, 0), new GridPoint(1, 1)], p.Board.blocks.Select(b => b.position).OrderBy(g => g.y).ThenBy(g => g.x).ToList());
    }

    public static TheoryData<string, string> HitPairs => new()
    {
        { "hit", "hit" }, { "fire", "hit" }, { "crush", "fire" }, { "crush", "crush" }, { "hit", "crush" },
    };

    [Theory]
    [MemberData(nameof(HitPairs))]
    public void A_block_broken_by_two_effects_in_one_step_pays_and_counts_once(string first, string second)
    {
        // The block at (0, 0) is never hit; it keeps the board from being cleared when the
        // one-point block breaks.
        using var p = PowerupScene.With([(404, 1), (0, 4)]);
        var block = p.S.BlockAt(4, 4);
        p.H.Host.MakeCurrent();
        Hit(block, first);
        // No step runs between the two hits, so this one lands on a block that the first has
        // already broken.
        Hit(block, second);
        Assert.Equal(100, p.Stage.Score);
        Assert.Equal(1, p.Stage.Combo);
        Assert.Equal(1, p.Board.missionProgress[0]);
        Assert.DoesNotContain(block, p.Board.blocks);
    }

    [Fact]
    public void A_missile_rises_into_the_first_block_above_and_hits_it_once()
    {
        // The launchers sit left and right of the paddle's middle, under columns 3 and 5.
        // The corner block, out of the missiles' way, keeps the stage from clearing when the other three break.
        using var p = PowerupScene.With([(1003, 3), (1005, 3), (403, 3), (8, 4)]);
        p.Board.Item_Missile(true);
        Assert.True(p.Paddle.isMissieItemCoroutine);
        p.H.StepUntil(() => p.Paddle.missiles.Count > 0, 30);
        var first = p.Paddle.missiles[0];
        p.H.StepUntil(() => first.IsDestroyed, 120);
        Assert.True(p.S.BlockAt(3, 10).property.HP < 3);
        Assert.True(p.S.BlockAt(5, 10).property.HP < 3);
        // This block stands in column 3 behind the one at row 10; full hit points show that the
        // missile stopped at the first block it met.
        Assert.Equal(3, p.S.BlockAt(3, 4).property.HP);
        p.Seconds(4);
        Assert.False(p.Paddle.isMissieItemCoroutine);
        // The item has ended by now, but missiles already launched may still be flying; these
        // steps let them leave.
        p.H.Step(120);
        Assert.Empty(p.Paddle.missiles);
    }

    private static void Hit(GameBlock b, string how)
    {
        switch (how)
        {
            case "hit": b.Damaged(false); break;
            case "fire": b.Damaged(true); break;
            case "crush": b.BigBallDamaged(false); break;
        }
    }
}
