/*
 * Builds the daily bonus popup: Build fills the reward lists on WeeklyBonusPop, lays out seven
 * cards through Card, and adds the flyers that present the reward. The sprite list has to be
 * filled before the cards, which look their icons up in it by reward kind. Cards are made in day
 * order, so the popup's per-day lists share the index 0 to 6. Near the end of the opening motion
 * an event calls GetDailyBonus, and the card animators then react to the popup's triggers.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The daily bonus: seven day cards in two rows (the seventh wide, with its set), taken days stamped with a green
/// check, today's card ringed in gold; below them the stage where today's reward lands; Claim at the bottom.
/// </summary>
public static class WeeklyBonusPopupBuilder
{
    private const float ContentHeight = 640f;
    private const float CardWidth = 128f, CardHeight = 176f, Gap = 20f;
    /// <summary>
    /// Height at which the flyers and the glow behind them are centred, under both rows of cards.
    /// </summary>
    private const float LandY = -220f;

    public static Prefab Prefab { get; } = new("Popup_WeeklyBonus", Build);

    /// <summary>A coin of the burst: it pops, wobbles outward and goes.</summary>
    public static Prefab Coin { get; } = new("WeeklyCoin", parent =>
    {
        // The burst coin cannot be made without a parent. Its clip takes its length from
        // CoinMoveController.Length, which must be above 0.3 for the fade's keys to stay in order.
        var image = PopupWidgets.Picture(parent!, "Coin", PopupPictures.Coin(), 44, 44);
        image.GameObject.AddComponent<CoinMoveController>();
        AnimatorBuilder.On(image.GameObject)
            .State("Pop", c => c.Duration(CoinMoveController.Length)
                .Scale(AnimationCurve.Smooth((0f, 0.4f), (0.15f, 1.15f), (CoinMoveController.Length, 0.8f)))
                .Alpha(AnimationCurve.Linear(0.3f, 1f, CoinMoveController.Length, 0f)))
            .ExitAfterEnd("Pop")
            .Behaviour("Pop", new EventAnim())
            .Build();
        return image.GameObject;
    });

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_WeeklyBonus", Texts.Get("WeeklyTitle", "Daily bonus"), ContentHeight);
        var popup = frame.Root.AddComponent<WeeklyBonusPop>();
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        // Index 0 is gold and 1 to 7 are the item kinds, so the numeric value of a reward's
        // useItem is the index. A value outside 0 to 7 has no sprite and the lookup would fail.
        popup._RewardItemSpriteList.Add(PopupPictures.Coin());
        for (var kind = 1; kind <= 7; kind++) popup._RewardItemSpriteList.Add(StarChestPopupBuilder.ItemPicture(kind));
        popup._DailyBonusCount.AddRange(WeeklyRewards.Days);
        popup.LastDayRewardItem.AddRange(WeeklyRewards.LastDay);

        // Four cards and three gaps make 572, so x0 is -286 + 64 = -222 and the columns are 148
        // apart. The rows are centred at 228 and 32.
        var rowWidth = 4 * CardWidth + 3 * Gap;
        var x0 = -rowWidth / 2 + CardWidth / 2;
        var y0 = top - CardHeight / 2 - 4;
        var y1 = y0 - CardHeight - Gap;
        for (var i = 0; i < 7; i++)
        {
            var last = i == 6;
            // Days 1 to 4 fill the upper row; days 5 to 7 start again from the left in the lower
            // one.
            var (x, y) = i < 4 ? (x0 + i * (CardWidth + Gap), y0) : (x0 + (i - 4) * (CardWidth + Gap), y1);
            // The wide card covers two columns, so its centre moves half a step: 74 + 74 = 148. At
            // a width of 276 its right edge is 286, level with the upper row's.
            if (last) x += (CardWidth + Gap) / 2;
            var width = last ? 2 * CardWidth + Gap : CardWidth;
            Card(content, popup, i, x, y, width);
        }

        // Where today's reward lands: a soft glow on the panel.
        var stage = PopupWidgets.Picture(content, "Landing", Glow, 380, 190, 0, LandY);
        stage.GameObject.SetActive(true);
        // Serves a single reward in the middle; the flyers added below are one for each part of
        // the last day's set.
        popup.getItem = Flyer(content, popup, "GetItem", 0, LandY);
        // Four places, so WeeklyRewards.LastDay may hold at most four rewards; a fifth would index
        // past the end.
        var xs = new[] { -195f, -65f, 65f, 195f };
        for (var k = 0; k < WeeklyRewards.LastDay.Length; k++) popup.LastGetItem.Add(Flyer(content, popup, "LastGetItem" + k, xs[k], LandY));

        popup.ConfirmButton = frame.AddButton("Confirm", Texts.Get("Claim", "Claim"), PopupTheme.Primary,
            () => { popup.OnButtonClick(); popup.GetCoinButton(); }).GameObject;
        // The event sits at 96% of the opening time, so it falls inside the clip while the popup
        // is nearly at rest.
        PopupMotion.Attach(frame, openEvents: c => c.Event(PopupMotion.OpenTime * 0.96f, "GetDailyBonus", popup.GetDailyBonus));
        return frame.Root;
    }

    private static readonly Sprite Glow = new PictureSprite("RewardGlow").Layer((p, r, t) =>
    {
        var c = r.Center;
        // Five faint discs from large to small. The centre is covered by all five and the outer
        // ring by one, which gives a soft falloff without a gradient.
        for (var i = 5; i >= 1; i--)
            p.FillCircle(c, r.Height * 0.1f * i, Palette.Star.WithAlpha(0.06f) * t);
    });

    private static readonly Sprite CheckBadge = new PictureSprite("CheckBadge").Layer((p, r, t) =>
    {
        var c = r.Center;
        // The badge is drawn at 72 on the cards, so its radius is 36 and the tick's stroke is 7.2
        // wide.
        var radius = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c + new Vector2(0, 3), radius, Palette.Shadow * t);
        p.FillCircle(c, radius, Palette.OutlineOf(Palette.Green) * t);
        p.FillCircle(c, radius * 0.86f, Palette.Green * t);
        var w = radius * 0.2f;
        // The two strokes of the tick meet at (-0.1, 0.38) of the radius. Painter y grows
        // downwards, so this shared point is the tick's low corner; move it in both lines
        // together.
        p.Line(c + new Vector2(-radius * 0.45f, 0), c + new Vector2(-radius * 0.1f, radius * 0.38f), w, Color.White * t);
        p.Line(c + new Vector2(-radius * 0.1f, radius * 0.38f), c + new Vector2(radius * 0.5f, -radius * 0.4f), w, Color.White * t);
    });

    private static Sprite CardFace(bool last) => new PictureSprite(last ? "DayCardWide" : "DayCard").Layer((p, r, t) =>
    {
        SoftShapes.RoundedBox(p, r, 22, (last ? Palette.Star.Lerp(Color.White, 0.7f) : Palette.HeaderBand) * t);
    });

    private static readonly Sprite Ring = new PictureSprite("TodayRing").Layer((p, r, t) =>
    {
        p.StrokeRoundedRect(r, 24, 6, Palette.GoldOutline * t);
        // Inset and corner radius both change by 6, which keeps the inner line parallel to the
        // outer one around the corners.
        p.StrokeRoundedRect(r.Inset(6), 18, 3, Palette.Star * t);
    });

    /// <summary>
    /// Builds one day's card with its reward pictures, ring, shade, check and animator, and appends
    /// to the popup's per-day lists. It must be called once per day in ascending order, after the
    /// sprite list is filled.
    /// </summary>
    private static void Card(Transform content, WeeklyBonusPop popup, int day, float x, float y, float width)
    {
        var last = day == 6;
        var card = GameObject.CreateUi("Day" + (day + 1), content, width, CardHeight);
        card.Transform.LocalPosition = new Vector3(x, y, 0);
        card.AddComponent<Image>().Sprite = CardFace(last);
        card.GetComponent<Image>()!.RaycastTarget = false;
        // The day index is zero-based and the caption counts from 1. Replace is used instead of a
        // format call, so a translation lacking the placeholder simply shows no number.
        var label = Texts.Get("WeeklyDay", "Day {0}").Replace("{0}", (day + 1).ToString(CultureInfo.InvariantCulture));
        PopupWidgets.Label(card.Transform, "Label", label, PopupTheme.SmallSize, PopupTheme.TextDark, width - 12, 34, 0, CardHeight / 2 - 24).Font = UiMetrics.BoldFont;

        // The reward's icon and amount sit in a container of their own, so the popup can handle
        // them apart from the card's label, ring and check.
        var picture = GameObject.CreateUi("Picture", card.Transform, width, 120);
        picture.Transform.LocalPosition = new Vector3(0, -18, 0);
        if (!last)
        {
            var r = WeeklyRewards.Days[day];
            PopupWidgets.Picture(picture.Transform, "Icon", popup._RewardItemSpriteList[(int)r.useItem], 72, 72, 0, 14);
            PopupWidgets.Label(picture.Transform, "Amount", Amount(r), PopupTheme.SmallSize, PopupTheme.TextDark, width - 8, 32, 0, -42);
        }
        else
        {
            for (var k = 0; k < WeeklyRewards.LastDay.Length; k++)
            {
                var r = WeeklyRewards.LastDay[k];
                // The centre of the k-th quarter of the card: at a width of 276 this gives -103.5,
                // -34.5, 34.5 and 103.5.
                var ix = -width / 2 + width / 8 + k * width / 4;
                PopupWidgets.Picture(picture.Transform, "Icon" + k, popup._RewardItemSpriteList[(int)r.useItem], 52, 52, ix, 14);
                PopupWidgets.Label(picture.Transform, "Amount" + k, Amount(r), 22, PopupTheme.TextDark, width / 4, 30, ix, -36);
                // The set's pictures leave from where they sit on the card, given in the popup's content space.
                var anchor = GameObject.CreateUi("LastStart" + k, content, 52, 52);
                // The anchors share the flyers' parent, so positions can be compared directly. The
                // -4 is the container's -18 plus the icon's 14; change it if either moves. The
                // first anchor lands at (44.5, 28).
                anchor.Transform.LocalPosition = new Vector3(x + ix, y - 4, 0);
                popup.LastDayRewardTransform.Add(anchor.RectTransform!);
            }
        }
        // Added once per card, like the transform below and the animator at the end, so the day is
        // the index in all three lists.
        popup.cardPictures.Add(picture);
        popup._DailyTransform.Add(card.RectTransform!);

        var ring = PopupWidgets.Picture(card.Transform, "Ring", Ring, width + 8, CardHeight + 8).GameObject;
        var shade = PopupWidgets.Picture(card.Transform, "Shade", null, width, CardHeight);
        // Without a sprite the shade is a flat dark tint at 45% opacity, and its corner radius
        // equals the card face's 22 so it does not stick out.
        shade.Color = new Color(0.12f, 0.14f, 0.25f, 0.45f);
        shade.CornerRadius = 22;
        var check = PopupWidgets.Picture(card.Transform, "Check", CheckBadge, 72, 72, 0, -10).GameObject;

        // Must exist before the animator is built, because the stamp clip's event is bound to its
        // CheckAnimationEnd.
        var checker = card.AddComponent<WeeklyBonusChecker>();
        checker.weeklyBonusPop = popup;
        // Constant curves serve as switches for Active; the 1 is also used as a scale, to put the
        // card back to full size after the pulse.
        var on = AnimationCurve.Constant(1f);
        var off = AnimationCurve.Constant(0f);
        // All transitions by trigger leave from Today: TodayTrigger plays the stamp, the other two
        // go straight to Claimed or Ahead, which are final. Each state sets ring, shade and check
        // explicitly, so nothing is left over from the state before. The stamp lasts 0.55 seconds
        // and reports at 0.54, just before it passes on to Claimed.
        var animator = AnimatorBuilder.On(card)
            .Trigger(WeeklyBonusPop.ClaimedTrigger).Trigger(WeeklyBonusPop.AheadTrigger).Trigger(WeeklyBonusPop.TodayTrigger)
            .State("Today", c => c.Duration(1f).Looping()
                .Scale(AnimationCurve.Smooth((0f, 1f), (0.5f, 1.05f), (1f, 1f)))
                .For(ring, g => g.Active(on)).For(shade.GameObject, g => g.Active(off)).For(check, g => g.Active(off)))
            .State(WeeklyBonusPop.ClaimedState, c => c.Duration(0.05f).Scale(on)
                .For(ring, g => g.Active(off)).For(shade.GameObject, g => g.Active(on)).For(check, g => g.Active(on).Scale(on)))
            .State("Ahead", c => c.Duration(0.05f).Scale(on)
                .For(ring, g => g.Active(off)).For(shade.GameObject, g => g.Active(off)).For(check, g => g.Active(off)))
            .State("Stamp", c => c.Duration(0.55f).Scale(on)
                .For(ring, g => g.Active(on)).For(shade.GameObject, g => g.Active(on).Alpha(AnimationCurve.Linear(0f, 0f, 0.4f, 1f)))
                .For(check, g => g.Active(on).Scale(AnimationCurve.Smooth((0f, 2.4f), (0.3f, 0.9f), (0.45f, 1.05f), (0.55f, 1f))))
                .Event(0.54f, "CheckAnimationEnd", checker.CheckAnimationEnd))
            .OnTrigger(WeeklyBonusPop.ClaimedTrigger, "Today", WeeklyBonusPop.ClaimedState)
            .OnTrigger(WeeklyBonusPop.AheadTrigger, "Today", "Ahead")
            .OnTrigger(WeeklyBonusPop.TodayTrigger, "Today", "Stamp")
            .AfterEnd("Stamp", WeeklyBonusPop.ClaimedState)
            .Build();
        popup.DailyBonusItem_Cover.Add(animator);
    }

    /// <summary>
    /// Gold shows as a bare number and items with an x in front, such as 1,000 and x3. The
    /// invariant culture keeps the comma as separator in every language.
    /// </summary>
    private static string Amount(RewardItem r) => (r.IsGold ? "" : "x") + r.intValue.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes an inactive reward display that knows its popup, its coin prefab and its burst glow.
    /// Picture and amount are left empty for the caller's side to fill before it is shown.
    /// </summary>
    private static WeeklyGetItem Flyer(Transform content, WeeklyBonusPop popup, string name, float x, float y)
    {
        var go = GameObject.CreateUi(name, content, 120, 120);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var item = go.AddComponent<WeeklyGetItem>();
        item.ParentPop = popup;
        item._coinBase = Coin;
        var burst = PopupWidgets.Picture(go.Transform, "Burst", Glow, 220, 220);
        item.getItemParticle = burst.GameObject;
        item._mImage = PopupWidgets.Picture(go.Transform, "Image", null, 120, 120);
        item._mText = PopupWidgets.Label(go.Transform, "Amount", "", PopupTheme.BodySize, PopupTheme.TextDark, 160, 40, 0, -90);
        item._mText.Font = UiMetrics.BoldFont;
        // The Off trigger works from any state and fades the item out in 0.3 seconds; EndAnim is
        // called when the fade is complete.
        AnimatorBuilder.On(go).Trigger(PopupSetting.OffTrigger)
            .State("Show", c => c.Duration(0.05f).Alpha(AnimationCurve.Constant(1f)))
            .State("Off", c => c.Duration(0.3f)
                .Alpha(AnimationCurve.Linear(0f, 1f, 0.3f, 0f))
                .Event(0.3f, "EndAnim", item.EndAnim))
            .OnTrigger(PopupSetting.OffTrigger, "*", "Off")
            .Build();
        // Switched off separately from the item, so activating the item alone does not show the
        // burst.
        burst.GameObject.SetActive(false);
        go.SetActive(false);
        return item;
    }
}
