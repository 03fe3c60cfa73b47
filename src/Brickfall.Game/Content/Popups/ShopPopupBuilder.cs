using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The shop: the gold chip; a card of free gold for a video; a list of packs of three (the four items, and after
/// "View more" the three boosters), each with its stock and a price button; Close.
/// </summary>
public static class ShopPopupBuilder
{
    private const float ContentHeight = 820f;
    private const float RowHeight = 100f;

    /// <summary>Gold the video pays.</summary>
    public const int VideoGold = 100;

    /// <summary>The item values of the packs shown at once, then those shown after "View more".</summary>
    public static readonly int[] FirstPacks = [0, 1, 2, 3], MorePacks = [4, 5, 6];

    public static Prefab Main { get; } = new("Popup_Shop_Main", Build);
    public static Prefab Play { get; } = new("Popup_Shop_Play", Build);

    /// <summary>The picture of an item value (0 big ball, 1 fire ball, 2 lightning ball, 3 missile, 4 life, 5 long paddle, 6 three balls).</summary>
    public static Sprite PackPicture(int value) => StarChestPopupBuilder.ItemPicture(value switch { 4 => 6, 5 => 5, 6 => 7, _ => value + 1 });

    private static readonly Sprite CoinHeap = new PictureSprite("CoinHeap").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        (float X, float Y)[] spots = [(-0.26f, 0.22f), (0.26f, 0.22f), (0f, 0.26f), (-0.13f, -0.02f), (0.13f, -0.02f), (0f, -0.24f)];
        foreach (var (x, y) in spots)
        {
            var c = r.Center + new Vector2(x * s, y * s);
            p.FillCircle(c + new Vector2(0, 3), s * 0.2f, Palette.Shadow * t);
            p.FillCircle(c, s * 0.2f, Palette.GoldOutline * t);
            p.FillCircle(c, s * 0.17f, Palette.Gold * t);
            p.FillCircle(c + new Vector2(-s * 0.06f, -s * 0.06f), s * 0.035f, Color.White.WithAlpha(0.8f) * t);
        }
    });

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Shop", Texts.Get("Shop", "Shop"), ContentHeight);
        var popup = frame.Root.AddComponent<ShopPopup>();
        popup.packPrices = (int[])ItemPrices.Pack.Clone();
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.Gold = InStageWidgets.GoldChip(content, 0, top - 36);

        // Free gold for a video.
        var card = PopupWidgets.Picture(content, "FreeGold", null, 560, 130, 0, top - 140);
        card.Color = Palette.Star.Lerp(Color.White, 0.75f);
        card.CornerRadius = 24;
        PopupWidgets.Picture(card.Transform, "Coins", CoinHeap, 100, 100, -210, 0);
        PopupWidgets.Label(card.Transform, "Title", Texts.Get("FreeGold", "Free gold"), PopupTheme.BodySize, PopupTheme.TextDark, 200, 40, -60, 24, TextAlignment.Left).Font = UiMetrics.BoldFont;
        PopupWidgets.Label(card.Transform, "Amount", "+" + VideoGold.ToString(CultureInfo.InvariantCulture), PopupTheme.BodySize, PopupTheme.Gold, 200, 40, -60, -22,
            TextAlignment.Left, PopupTheme.GoldOutline.Scaled(0.6f)).Font = UiMetrics.BoldFont;
        var video = InStageWidgets.VideoButton(card.Transform, "VideoGold", Texts.Get("WatchVideo", "Watch a video"), ERewardType.SHOP, 200, 160, 0, 76);
        video.RewardCoin = VideoGold;
        popup.rewardAdsButton = video;

        // The packs: a list that scrolls once it holds them all.
        var listTop = top - 225;
        var listHeight = 4 * RowHeight + 5 * 10 + 16;
        var scroll = Widgets.ScrollView(content, 0, listTop - listHeight / 2, 560, listHeight, "Packs");
        var rows = scroll.Content!.GameObject;
        Widgets.Grid(rows, 528, RowHeight, 1, 10, fitHeight: true);
        popup.shopScrollRect = scroll;
        foreach (var value in FirstPacks) Row(rows.Transform, popup, value);
        foreach (var value in MorePacks) popup.viewMoreObject.Add(Row(rows.Transform, popup, value));

        var more = PopupWidgets.Button(content, "ViewMore", Texts.Get("ViewMore", "View more"), PopupTheme.Secondary, 260,
            () => { popup.OnButtonClick(); popup.ViewMore(true); }, 0, listTop - listHeight - 48, 64);
        popup.viewMoreButtonFrame = more.GameObject;
        popup.shortOfGold = InStageWidgets.ShortOfGold(content, -top + 20);

        frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    // One pack: its picture with the stock on a badge, its name with "x3", and the price on a green button.
    private static GameObject Row(Transform rows, ShopPopup popup, int value)
    {
        var row = GameObject.CreateUi("Pack" + value, rows, 528, RowHeight);
        var back = row.AddComponent<Image>();
        back.Color = Color.White;
        back.CornerRadius = 20;
        back.RaycastTarget = false;
        PopupWidgets.Picture(row.Transform, "Picture", PackPicture(value), 72, 72, -214, 0);
        PopupWidgets.Label(row.Transform, "Name", Texts.Get("Item_N_" + value.ToString(CultureInfo.InvariantCulture), "Item") + " x" + ItemOffer.PackSize,
            PopupTheme.SmallSize, PopupTheme.TextDark, 230, 40, -45, 0, TextAlignment.Left).Font = UiMetrics.BoldFont;
        var badge = PopupWidgets.Picture(row.Transform, "StockBadge", null, 48, 30, -184, -30);
        badge.Color = PopupTheme.TextDark;
        badge.CornerRadius = 15;
        popup.stockTexts[value] = PopupWidgets.Label(badge.Transform, "Stock", "0", 20, PopupTheme.TextLight, 48, 30);
        var buy = PopupWidgets.Button(row.Transform, "Buy", "", PopupTheme.Primary, 150, () => { popup.OnButtonClick(); popup.BuyPack(value); }, 175, 0, 64);
        PopupWidgets.Picture(buy.Transform, "Coin", PopupPictures.Coin(), 30, 30, -44, 0);
        var label = buy.GameObject.GetComponentInChildren<Text>()!;
        label.Value = ItemPrices.Pack[value].ToString("N0", CultureInfo.InvariantCulture);
        label.RectTransform!.LocalPosition = new Vector3(14, 0, 0);
        label.RectTransform.Width = 90;
        return row;
    }
}
