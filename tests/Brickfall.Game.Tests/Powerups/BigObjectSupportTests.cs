using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Powerups;

public class BigObjectSupportTests
{
    // An obstacle whose cell (6, 9) is a support cell, with plain blocks around that cell; a two-cell obstacle
    // sits right above it at (6, 8), the boss in the top-left corner.
    private static (TestWorld s, GameBlock main, BigObjectSupport cell) Obstacle(EID kind, int hp = 4)
    {
        var mainCell = kind == EID.BOSS ? 0 : 806;
        var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
        [
            (mainCell, kind, hp, EColor.RED),
            (905, EID.NORMAL, 2, EColor.BLUE), (907, EID.NORMAL, 2, EColor.BLUE), (1006, EID.NORMAL, 2, EColor.BLUE),
        ], bosses: kind == EID.BOSS ? [20] : null)).OpenStage(9001);
        s.H.Host.MakeCurrent();
        var main = s.BlockAt(mainCell % 100, mainCell / 100);
        var go = GameObject.Create("Support", main.Transform.Parent);
        var cell = go.AddComponent<BigObjectSupport>();
        cell.SetMain(main, new GridPoint(6, 9));
        s.Board.blocks.Add(cell);
        return (s, main, cell);
    }

    [Fact]
    public void Hits_on_the_cell_are_single_hits_on_the_obstacle_and_fire_balls_bounce()
    {
        var (s, main, cell) = Obstacle(EID.MOB);
        using var _ = s;
        Assert.True(cell.FireBallBouns);
        cell.Damaged(false);
        Assert.Equal(3, main.property.HP);
        cell.BigBallDamaged(false);
        Assert.Equal(2, main.property.HP);
        Assert.Equal(2, s.BlockAt(5, 9).property.HP);
    }

    [Theory]
    [InlineData(EID.MOB, 3, 2)]     // one hit on the obstacle, neighbours untouched
    [InlineData(EID.BOSS, 4, 2)]    // the boss counts the hit itself (below); its hit points stay
    [InlineData(EID.NORMAL, 4, 2)]  // not an obstacle kind: nothing happens
    [InlineData(EID.SPAWNER, 4, -1)] // the plus-shaped blast around the cell; the spawner, a neighbour, is unbreakable
    public void A_blast_centred_on_the_cell_depends_on_the_obstacle_kind(EID kind, int mainHpAfter, int neighbourHpAfter)
    {
        var (s, main, cell) = Obstacle(kind);
        using var _ = s;
        cell.BigBallDamaged_Master(false);
        if (mainHpAfter < 0) Assert.DoesNotContain(main, s.Board.blocks);
        else Assert.Equal(mainHpAfter, main.property.HP);
        if (main is SummonBossObstacle boss) Assert.Equal(1, boss.TotalDamage);
        foreach (var (x, y) in new[] { (5, 9), (7, 9), (6, 10) })
        {
            if (neighbourHpAfter < 0) Assert.DoesNotContain(s.Board.blocks, b => b.position == new GridPoint(x, y));
            else Assert.Equal(neighbourHpAfter, s.BlockAt(x, y).property.HP);
        }
    }
}
