/*
 * Builds the prize wheel popup from two parallel tables, the prizes and their weights, and hands
 * every part the popup must drive to a RoulettePopup component. Build derives the segment angle
 * from the number of prizes, and uses that angle both to paint the wheel and to place the prize
 * slots, so picture and prizes stay aligned. The slots are children of the wheel and turn with it,
 * while the hub and pointer belong to the content and stay still. Banner builds the prize ribbon,
 * whose animation events call back into its own component. When Build returns, Spin is the one
 * active button in the row.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Powerups;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The prize wheel: the gold chip at the top, the wheel of eight coloured segments with their prize pictures, a gold
/// rim and a pointer at the top; the prize banner over its middle; Spin, the video spin (or the offline note) and
/// Collect share the button row; a close button sits in the header.
/// </summary>
public static class RoulettePopupBuilder
{
    private const float ContentHeight = 640f;
    private const float WheelSize = 480f;
    private const float WheelY = -30f;

    public static Prefab Prefab { get; } = new("Popup_Roulette", Build);

    private static readonly Color[] SegmentColours =
        [Palette.Yellow, Palette.Purple, Palette.LightBlue, Palette.Orange, Palette.Green, Palette.Blue, Palette.Red, Palette.LightGreen];

    // Segment k (1-based) spans deg·k to deg·(k+1) clockwise from the top, so a wheel turned by deg·k + o rests on it.
    private static Sprite Wheel(int segments, float deg) => new PictureSprite("RouletteWheel").Layer((p, r, t) =>
    {
        var c = r.Center;
        // Half the shorter side is the radius that the rings, sectors and studs are scaled from,
        // so the wheel keeps its proportions at any size.
        var s = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c + new Vector2(0, 6), s, Palette.Shadow * t);
        p.FillCircle(c, s, Palette.GoldOutline * t);
        p.FillCircle(c, s * 0.95f, Palette.Gold * t);
        p.FillCircle(c, s * 0.89f, Color.White * t);
        for (var k = 1; k <= segments; k++)
        {
            // The modulo brings the last segment back to the start. With eight segments of 45
            // degrees, k = 1 covers 45 to 90 and k = 8 starts at 360 % 360 = 0 and covers 0 to 45,
            // so the last prize lies just clockwise of the top.
            var a0 = deg * k % 360f;
            p.FillSector(c, 0, s * 0.87f, a0, a0 + deg, SegmentColours[(k - 1) % SegmentColours.Length].Lerp(Color.White, 0.25f) * t);
        }
        // The dividers get a second pass so that no sector painted later covers half of a line.
        for (var k = 1; k <= segments; k++)
        {
            // Painting has y growing downwards, so (sin a, -cos a) points up at zero and turns
            // clockwise as the angle grows.
            var a = (deg * k) * MathF.PI / 180f;
            p.Line(c, c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * s * 0.87f, 4, Color.White * t);
        }
        // Sixteen studs, one every 22.5 degrees. Their centres at 0.92 of the radius with a size
        // of 0.025 keep them inside the gold ring, which runs from 0.89 to 0.95.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            p.FillCircle(c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * s * 0.92f, s * 0.025f, (i % 2 == 0 ? Color.White : Palette.Star) * t);
        }
    });

    private static readonly Sprite Hub = new PictureSprite("RouletteHub").Layer((p, r, t) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c + new Vector2(0, 3), s, Palette.Shadow * t);
        p.FillCircle(c, s, Palette.GoldOutline * t);
        p.FillCircle(c, s * 0.8f, Palette.Gold * t);
        p.FillCircle(c + new Vector2(-s * 0.25f, -s * 0.25f), s * 0.2f, Color.White.WithAlpha(0.8f) * t);
    });

    private static readonly Sprite Pointer = new PictureSprite("RoulettePointer").Layer((p, r, t) =>
    {
        // The triangle hangs from the top edge and its tip reaches the bottom edge, pointing down
        // at the wheel.
        var top = new Vector2(r.Center.X, r.Y);
        var tip = new Vector2(r.Center.X, r.YMax);
        p.FillTriangle(top + new Vector2(-r.Width / 2, 4), top + new Vector2(r.Width / 2, 4), tip + new Vector2(0, 4), Palette.Shadow * t);
        p.FillTriangle(top + new Vector2(-r.Width / 2, 0), top + new Vector2(r.Width / 2, 0), tip, Palette.OutlineOf(Palette.Red) * t);
        // The red face is inset by 6 at each side, 4 at the top and 10 at the tip, which leaves
        // the darker triangle beneath visible as an outline.
        p.FillTriangle(top + new Vector2(-r.Width / 2 + 6, 4), top + new Vector2(r.Width / 2 - 6, 4), tip + new Vector2(0, -10), Palette.Red * t);
        p.FillCircle(top + new Vector2(0, r.Height * 0.25f), r.Width * 0.14f, Color.White * t);
    });

    private static readonly Sprite Sparkle = new PictureSprite("CollectSparkle").Layer((p, r, t) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        for (var i = 0; i < 10; i++)
        {
            // Ten dots at steps of 36 degrees. The ring has no special starting direction, so
            // plain cosine and sine will do here.
            var a = i * MathF.PI / 5f;
            p.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.8f, s * 0.07f, Palette.Star.WithAlpha(0.9f) * t);
        }
    });

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Roulette", Texts.Get("RouletteTitle", "Lucky wheel"), ContentHeight);
        var popup = frame.Root.AddComponent<RoulettePopup>();
        // Entry i of the weights belongs to entry i of the prizes, and the slots below follow the
        // same order. Adding or moving a prize means changing both tables together.
        popup.ItemList.AddRange(RoulettePrizes.Weights);
        popup.prizes.AddRange(RoulettePrizes.Prizes);
        var segments = RoulettePrizes.Prizes.Length;
        var deg = RouletteDraw.SegmentAngle(segments);
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.userGold = InStageWidgets.GoldChip(content, 0, top - 36);

        var wheel = PopupWidgets.Picture(content, "RouletteBase", Wheel(segments, deg), WheelSize, WheelSize, 0, WheelY);
        popup.RouletteBase = wheel.GameObject;
        for (var k = 1; k <= segments; k++)
        {
            var prize = RoulettePrizes.Prizes[k - 1];
            // The middle of segment k, half a step past its starting edge. For k = 1 at 45 degrees
            // this is 67.5, which puts the slot at about (137, 57), on a radius of 480 * 0.31 =
            // 148.8.
            var centre = deg * (k + 0.5f);
            var a = centre * MathF.PI / 180f;
            var slot = GameObject.CreateUi("Segment" + k, wheel.Transform, 90, 130);
            // Layout has y growing upwards, so the cosine is positive here although the wheel
            // painter negates it. Both describe the same clockwise angle from the top.
            slot.Transform.LocalPosition = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * WheelSize * 0.31f;
            // Pictures stand upright along their radius, read from the rim.
            slot.Transform.LocalRotation = -centre;
            var info = slot.AddComponent<RouletteItemStatus>();
            // Picture and text start empty, and ChangeItem fills them, so both fields must be set
            // before that call.
            info.mImage = PopupWidgets.Picture(slot.Transform, "Picture", null, 66, 66, 0, 22);
            info.mText = PopupWidgets.Label(slot.Transform, "Amount", "", 30, PopupTheme.TextDark, 90, 36, 0, -32);
            info.mText.Font = UiMetrics.BoldFont;
            info.ChangeItem(prize.IsGold ? PopupPictures.Coin() : StarChestPopupBuilder.ItemPicture((int)prize.useItem),
                "+" + prize.intValue.ToString(CultureInfo.InvariantCulture));
            // Added in segment order: index k - 1 is the same prize as in popup.prizes.
            popup.RouletteItems_Info.Add(info);
        }
        PopupWidgets.Picture(content, "Hub", Hub, 76, 76, 0, WheelY);
        // Centred 14 below the wheel's top edge, so with a height of 70 the tip reaches into the
        // segments.
        PopupWidgets.Picture(content, "Pointer", Pointer, 56, 70, 0, WheelY + WheelSize / 2 - 14);

        popup.animationGetItem = Banner(content, popup);
        var sparkle = PopupWidgets.Picture(content, "Sparkle", Sparkle, 260, 260, 0, WheelY).GameObject;
        // A short burst: it swells, fades and hides itself.
        AnimatorBuilder.On(sparkle)
            .State("Burst", c => c.Duration(0.6f)
                .Scale(AnimationCurve.Linear(0f, 0.6f, 0.6f, 1.4f))
                .Alpha(AnimationCurve.Linear(0f, 1f, 0.6f, 0f)))
            .ExitAfterEnd("Burst")
            .Behaviour("Burst", new SetActiveThis())
            .Build();
        // Inactive until something activates it through getItemParticle. The burst ends by
        // switching the object off again, so it can be activated for another prize.
        sparkle.SetActive(false);
        popup.getItemParticle = sparkle;

        var row = frame.ButtonRow.Transform;
        // The four row buttons share this width, since they take turns in the same row.
        var width = PopupTheme.PanelWidth - 2 * PopupTheme.ButtonRowMargin - 120;
        popup.SpinButton = PopupWidgets.Button(row, "Spin", Texts.Get("Spin", "Spin"), PopupTheme.Primary, width,
            () => { popup.OnButtonClick(); popup.OnClickButtonSpin(); }).GameObject;
        var more = PopupWidgets.Button(row, "MoreAds", Texts.Get("SpinAgain", "Spin again"), PopupTheme.Secondary, width,
            () => { popup.OnButtonClick(); popup.OnClickAdsOneMore(); });
        var tag = PopupWidgets.Picture(more.Transform, "AdTag", null, 48, 30, -width / 2 + 40, PopupTheme.ButtonHeight / 2 - 8);
        tag.Color = Color.Hex("#FFD23F");
        tag.CornerRadius = 8;
        PopupWidgets.Label(tag.Transform, "Text", "AD", 18, Color.Hex("#10222E"), 48, 30);
        popup.MoreAdsButton = more.GameObject;
        var offline = PopupWidgets.Button(row, "MoreNoAds", Texts.Get("NoConnection", "No connection"), Palette.Grey, width, () => { });
        // The offline note is a button only to match the others in size and place. It has an empty
        // handler and does not react to presses.
        offline.Interactable = false;
        popup.MoreNoAdsButton = offline.GameObject;
        popup.GetItemButton = PopupWidgets.Button(row, "GetItem", Texts.Get("Collect", "Collect"), PopupTheme.Primary, width,
            popup.OnClickGetItem).GameObject;
        popup.MoreAdsButton.SetActive(false);
        popup.MoreNoAdsButton.SetActive(false);
        popup.GetItemButton.SetActive(false);

        // Parented to the panel, not the content, because it lies in the header. Its height is
        // half the panel less half the header, which is the middle line of the header band.
        var close = PopupWidgets.Button(frame.Panel.Transform, "X_Button", "X", PopupTheme.Danger, 64,
            () => { popup.OnButtonClick(); popup.OffPopupSetting(); },
            PopupTheme.PanelWidth / 2 - 52, frame.Panel.RectTransform!.Height / 2 - PopupTheme.HeaderHeight / 2, 64);
        popup.X_Button = close.GameObject;
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    // The prize banner: a ribbon with the prize and its amount that pops in over the wheel and shrinks away.
    private static AnimationGetItem Banner(Transform content, RoulettePopup popup)
    {
        var go = GameObject.CreateUi("PrizeBanner", content, 420, 230);
        go.Transform.LocalPosition = new Vector3(0, WheelY, 0);
        var back = go.AddComponent<Image>();
        back.Sprite = PopupPictures.Pill(Palette.Secondary);
        back.RaycastTarget = false;
        var banner = go.AddComponent<AnimationGetItem>();
        // The link back to the popup must be there before the banner is shown, as the animation
        // events below run methods of this component.
        banner.ParentObject = popup;
        banner.mImage = PopupWidgets.Picture(go.Transform, "Picture", null, 110, 110, -70, 6);
        banner.mText = PopupWidgets.Label(go.Transform, "Amount", "", PopupTheme.TitleSize, PopupTheme.Gold, 180, 80, 80, 4,
            outline: PopupTheme.GoldOutline.Scaled(0.6f));
        banner.mText.Font = UiMetrics.BoldFont;
        // Show runs into Idle by itself, and the off trigger leads to Hide from either state, so a
        // banner can be dismissed while still popping in. Show holds alpha at 1 because Hide ends
        // at 0, and a banner shown again has to be opaque. AnimationControlEnd fires at 0.44, just
        // inside the 0.45 second state; a dismissal before then leaves Show without reaching it.
        // AnimationControlActive fires as Hide ends.
        AnimatorBuilder.On(go).Trigger(PopupSetting.OffTrigger)
            .State("Show", c => c.Duration(0.45f)
                .Alpha(AnimationCurve.Constant(1f))
                .Scale(AnimationCurve.Smooth((0f, 0.3f), (0.25f, 1.12f), (0.45f, 1f)))
                .Event(0.44f, "AnimationControlEnd", banner.AnimationControlEnd))
            .State("Idle")
            .State("Hide", c => c.Duration(0.25f)
                .Scale(AnimationCurve.Linear(0f, 1f, 0.25f, 0.5f))
                .Alpha(AnimationCurve.Linear(0f, 1f, 0.25f, 0f))
                .Event(0.25f, "AnimationControlActive", banner.AnimationControlActive))
            .AfterEnd("Show", "Idle")
            .OnTrigger(PopupSetting.OffTrigger, "Idle", "Hide")
            .OnTrigger(PopupSetting.OffTrigger, "Show", "Hide")
            .Build();
        go.SetActive(false);
        return banner;
    }
}
