/*
 * Checks the four stocked items from the stock to the effect: an empty stock leads to the purchase
 * offer, the last unit is spent, and the bar's buttons do the same through a tap. Items go by
 * number: 0 big ball, 1 fire ball, 2 lightning ball, 3 missile. The helpers at the end turn that
 * number into the stock, the call, the running flag, the button and the shown count, so a new item
 * needs a case in each.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Powerups;

public class ItemStockTests
{
    public static TheoryData<int> Items => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_empty_stock_asks_for_the_offer_and_starts_nothing(int num)
    {
        using var p = PowerupScene.Plain();
        SetStock(p.Progress, num, 0);
        Use(p.Board, num);
        Assert.Equal([num], p.Offers.ItemOffers);
        Assert.False(Started(p, num));
        // The "Wall" sound goes with a successful use, as the next test shows, so here it must
        // stay silent.
        Assert.DoesNotContain("Wall", p.Sounds);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void The_last_unit_of_stock_is_spent_and_starts_the_effect(int num)
    {
        using var p = PowerupScene.Plain();
        SetStock(p.Progress, num, 1);
        Use(p.Board, num);
        Assert.Equal(0, Stock(p.Progress, num));
        Assert.Empty(p.Offers.ItemOffers);
        Assert.True(Started(p, num));
        Assert.Contains("Wall", p.Sounds);
        // The test never refreshes the bar itself, so the shown count proves that using the item
        // does.
        Assert.Equal("0", ShownStock(p, num));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void The_item_bar_buttons_spend_their_item_while_slow_motion_shows_the_bar(int num)
    {
        using var p = PowerupScene.Plain();
        SetStock(p.Progress, num, 2);
        // The stock was changed directly in the progress, so the shown counts are refreshed by
        // hand.
        p.Stage.ItemValueChange();
        p.Stage.Itemable = true;
        // Gives the bar time to come in; the button's position is read only afterwards, because
        // the tap goes to that point.
        p.H.Step(30);
        var button = ButtonOf(p, num);
        var at = CanvasSpace.WorldToCanvas(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        p.H.Tap(at.X, at.Y);
        Assert.Equal(1, Stock(p.Progress, num));
        Assert.True(Started(p, num));
        Assert.Equal("1", ShownStock(p, num));
    }

    // The bar's order: big ball, lightning ball, fire ball, missile.
    private static GameObject ButtonOf(PowerupScene p, int num)
    {
        var bar = p.H.Find<Brickfall.Game.Content.Hud.ItemBarSlide>()!.Transform;
        // The bar's order differs from the item numbers: items 1 and 2 swap places, so fire ball,
        // item 1, is child 2.
        var index = num switch { 0 => 0, 2 => 1, 1 => 2, _ => 3 };
        return bar.GetChild(index).GameObject;
    }

    /// <summary>
    /// The text fields follow the bar's order, not the item numbers, so item 1 reads item3_Text.
    /// </summary>
    private static string ShownStock(PowerupScene p, int num) => (num switch
    {
        0 => p.Stage.item1_Text, 2 => p.Stage.item2_Text, 1 => p.Stage.item3_Text, _ => p.Stage.item4_Text,
    })!.Value;

    /// <summary>
    /// False takes the item from the stock. Other tests pass true, which starts the effect without
    /// any stock being set up.
    /// </summary>
    private static void Use(BlockManager board, int num)
    {
        switch (num)
        {
            case 0: board.Item_BigBall(false); break;
            case 1: board.Item_FireBall(false); break;
            case 2: board.Item_LightningBall(false); break;
            case 3: board.Item_Missile(false); break;
        }
    }

    /// <summary>
    /// The missile's running state is kept on the paddle; the three ball powers keep theirs on the
    /// board.
    /// </summary>
    private static bool Started(PowerupScene p, int num) => num switch
    {
        0 => p.Board.isBig,
        1 => p.Board.isFire,
        2 => p.Board.isLightning,
        _ => p.Paddle.isMissieItemCoroutine,
    };

    private static int Stock(IStageProgress s, int num) => Brickfall.Game.Powerups.ItemStock.Count(s, num);

    private static void SetStock(IStageProgress s, int num, int value)
    {
        switch (num)
        {
            case 0: s.ItemBigBall = value; break;
            case 1: s.ItemFireBall = value; break;
            case 2: s.ItemLightningBall = value; break;
            case 3: s.ItemMissile = value; break;
        }
    }
}
