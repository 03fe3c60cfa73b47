/*
 * Lets the automatic player loose on a seeded nine-column board and checks how it deals with
 * power-ups. One test gives it stocked items and waits for a cleared stage; the other hangs the
 * ball in mid-air and drops two capsules whose kinds are set by hand. Board builds the layout and
 * hands back the stock, so a test can see what was spent.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Powerups;

/// <summary>The automatic player with power-ups, on the real stage screen and through the touch surface.</summary>
public class AutoItemPlayTests
{
    private static (TestWorld s, MemoryStageProgress stock) Board(int rows, int hp, int seed = 3)
    {
        var objects = new List<(int, EID, int, EColor)>();
        // Cells are coded row * 100 + column and row 0 stays empty. With rows = 6 this gives cells
        // 100 to 608, 54 blocks, and the mission code 1000 + 54 = 1054.
        for (var row = 1; row <= rows; row++)
            for (var col = 0; col < 9; col++)
                objects.Add((row * 100 + col, EID.NORMAL, hp, EColor.GREEN));
        var stock = new MemoryStageProgress { ItemLightningBall = 2, ItemFireBall = 1 };
        var layout = TestLayouts.Board(EMapSize.NINE_THIRTEEN, objects, missions: [1000 + rows * 9]);
        var s = TestWorld.Game(seed: seed).WithLayout(9003, layout).Autoplay().BeforeOpen(h => h.Scenes.Persistent.Set<IStageProgress>(stock)).OpenStage(9003);
        return (s, stock);
    }

    [Fact]
    public void It_spends_stocked_items_from_the_bar_and_still_clears_the_board()
    {
        var (s, stock) = Board(rows: 6, hp: 3);
        using var _ = s;
        var auto = s.H.Find<AutoPlayer>()!;
        // Giving up also ends the wait, so a stuck player reaches the assert and its diagnostics
        // without using up all 21600 steps.
        s.H.StepUntil(() => s.Stage.isClear || auto.GaveUp, 60 * 60 * 6);
        Assert.True(s.Stage.isClear, $"not cleared: itemable {s.Stage.Itemable}, busy {auto.items.Busy}, balls {s.Board.GetBallCount()}, moving {s.Stage.MoveAble}, {s.Board.blocks.Count} left, deaths {auto.Deaths}, used {auto.items.Used}, frames {auto.FramesPlayed}");
        Assert.True(auto.items.Used >= 2, $"used {auto.items.Used} items");
        // Three items start in stock, so one or none left confirms from the stock itself that at
        // least two were spent.
        Assert.True(stock.ItemLightningBall + stock.ItemFireBall <= 1);
    }

    [Fact]
    public void It_fetches_a_good_capsule_when_no_ball_is_coming_down_and_leaves_a_bad_one()
    {
        var (s, _) = Board(rows: 2, hp: 4);
        using var __ = s;
        s.H.StepUntil(() => s.H.Find<TouchBoard>()!.isStart, 600);
        s.H.Step(5);
        var ball = s.Board.balls[0];
        ball.MoveForce = Vector2.Zero; // it hangs in mid-air: nothing lands
        s.H.Host.MakeCurrent();
        var area = (RectTransform)s.Board.Transform.Parent!;
        var at = area.TransformPoint(new Vector2(280, 700));
        var good = DropRoll.Capsule(s.H.Host, new Vector3(at, 0))!;
        good.item = EDropItem.LONGBAR;
        s.H.StepUntil(() => !good.GameObject.ActiveSelf, 400);
        Assert.Equal(ELongItem.LONG, s.H.Find<PlayerManager>()!.eLong);

        var bad = DropRoll.Capsule(s.H.Host, new Vector3(area.TransformPoint(new Vector2(-300, 700)), 0))!;
        bad.item = EDropItem.SHORTBAR;
        s.H.StepUntil(() => !bad.GameObject.ActiveSelf, 400);
        // A caught SHORTBAR would have replaced LONG, so an unchanged eLong means the paddle let
        // the capsule fall.
        Assert.Equal(ELongItem.LONG, s.H.Find<PlayerManager>()!.eLong);
    }
}
