/*
 * Watches the visible cues frame by frame: the scale of a portal's swirl before its mob appears,
 * and the tint and animation tracks of a boss after a hit. Both tests trigger the action directly,
 * without launching a ball, and sample while stepping because the cues are short-lived.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

/// <summary>What a player sees of the obstacles: the portal swells before a mob comes, the boss blinks when hit.</summary>
public class ObstacleLookTests
{
    [Fact]
    public void A_portal_swells_before_its_mob_comes_out()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(302, EID.SPAWNER, 1, EColor.PUBBLE)]).OpenStage();
        var spawner = s.All<SpawnerObstacle>().Single();
        // The swirl is taken as the last child of the hit-flash target, so adding a child after it
        // would make this test watch the wrong object.
        var swirl = spawner.hitFlash!.target!.GetChild(spawner.hitFlash.target.ChildCount - 1);
        Assert.Equal(1f, swirl.LocalScale.X, 2);
        spawner.Summon();
        var largest = 0f;
        for (var i = 0; i < 40 && s.Board.mobs.Count == 0; i++)
        {
            s.H.Step();
            largest = MathF.Max(largest, swirl.LocalScale.X);
        }
        // An empty list proves that the loop ran its full 40 frames without a mob; the mob must
        // then come within 30 more.
        Assert.Empty(s.Board.mobs);
        Assert.True(largest > 1.15f, $"the swirl only reached {largest}");
        Assert.True(s.H.StepUntil(() => s.Board.mobs.Count == 1, 30), "no mob after the swell");
    }

    [Fact]
    public void The_boss_blinks_red_on_a_hit_and_is_itself_again_soon_after()
    {
        using var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN, [(3, EID.BOSS, 1, EColor.PUBBLE)], [6001], bosses: [5])).OpenStage(9001);
        var boss = s.All<SummonBossObstacle>().Single();
        var figure = boss.skeletonAnimation!;
        boss.Damaged(false);
        var tinted = false;
        for (var i = 0; i < 6; i++)
        {
            // The colour is read before each step, so a tint set by the hit itself counts. Green
            // is 1 in white and drops as the figure reddens.
            tinted |= figure.Color.G < 0.8f;
            s.H.Step();
        }
        Assert.True(tinted, "the figure never turned red");
        s.H.StepSeconds(0.5);
        Assert.Equal(Color.White, figure.Color);
        Assert.Equal("idle", boss.animationState!.GetCurrent(0)!.Name);
        Assert.Null(boss.animationState.GetCurrent(1)); // the flinch is over
    }
}
