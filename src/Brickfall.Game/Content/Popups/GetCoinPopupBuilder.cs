using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Content.Popups;

/// <summary>The coin popup: a heap of coins and the amount; the coins then fly into the gold chip, which counts up.</summary>
public static class GetCoinPopupBuilder
{
    private const float ContentHeight = 330f;

    public static Prefab Prefab { get; } = new("GetCoin", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "GetCoin", Texts.Get("GetCoin_Title", "You got gold!"), ContentHeight, withButtons: false);
        var popup = frame.Root.AddComponent<GetCoinPopup>();
        popup.GetCoin_BeforePopup = GetCoinBeforePopupBuilder.Prefab;
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.gold = InStageWidgets.GoldChip(content, 0, top - 40);
        var heap = GameObject.CreateUi("Heap", content, 300, 150);
        heap.Transform.LocalPosition = new Vector3(0, -10, 0);
        var spots = new[] { (-70f, -30f), (0f, -36f), (70f, -30f), (-35f, 14f), (35f, 14f), (0f, 56f) };
        foreach (var (x, y) in spots) PopupWidgets.Picture(heap.Transform, "Coin", PopupPictures.Coin(), 72, 72, x, y);
        popup.moveObject = heap;
        // The flying coins start where the heap lies and live in the same space as the chip.
        foreach (var (x, y) in spots)
            popup.flyingCoins.Add(PopupWidgets.Picture(content, "FlyingCoin", PopupPictures.Coin(), 60, 60, x, y - 10).Transform);
        popup.goldText = PopupWidgets.Label(content, "Amount", "+0", PopupTheme.TitleSize, PopupTheme.Gold, 560, 70, 0, -top + 40,
            outline: PopupTheme.GoldOutline.Scaled(0.6f));
        PopupMotion.Attach(frame, more: b => b.Behaviour(PopupMotion.Close, new DailyBonusEvent()));
        return frame.Root;
    }
}
