/*
 * Builds the waiting popup from the shared frame, a spinning ring of dots, two text lines and two
 * buttons. Everything that changes between waiting and failure is handed to the popup component,
 * which holds the ring, both lines and both buttons. Cancel lies in the content while Close lies
 * in the frame's row, so the two have separate places and are laid out separately.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>The popup shown while a video loads: a ring, two lines and Cancel; in its failure state the lines say why and Close shows.</summary>
public static class NotRewardedAdsPopupBuilder
{
    private const float ContentHeight = 260f;

    /// <summary>
    /// Static initialisers run in textual order, so Dots is still null while this one runs. Build
    /// must therefore run only later, or the ring would get no sprite.
    /// </summary>
    public static Prefab Prefab { get; } = new("Popup_NotRewardedAds", Build);

    // Eight dots, growing and darkening round the circle; the spin makes them chase.
    private static readonly Sprite Dots = new PictureSprite("VideoWaitDots").Layer((p, r, t) =>
    {
        // For the 84 by 84 ring this is 42, so dot centres lie 31.5 from the middle, leaving room
        // for the largest dot, whose radius is about 7.7.
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            // Dots are 45 degrees apart, clockwise from the top: i = 0 is straight up and i = 2 is
            // to the right.
            var a = MathF.PI * i / 4f;
            var c = r.Center + new System.Numerics.Vector2(MathF.Sin(a), -MathF.Cos(a)) * s * 0.75f;
            // Alpha climbs from 0.25 to 0.95 over the eight dots. Only the tint's alpha is
            // applied, so fading the popup fades the dots but a coloured tint does not recolour
            // them.
            p.FillCircle(c, s * (0.1f + 0.012f * i), PopupTheme.Secondary.WithAlpha((0.25f + 0.1f * i) * t.A));
        }
    });

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_NotRewardedAds", Texts.Get("Ads_Video", "Rewarded video"), ContentHeight);
        var popup = frame.Root.AddComponent<NotRewardedAdsPopup>();
        var content = frame.Content.Transform;
        var ring = PopupWidgets.Picture(content, "Waiting", Dots, 84, 84, 0, 78);
        // A full turn at constant speed ends at the angle where it began, so the loop repeats
        // without a jump.
        AnimatorBuilder.On(ring.GameObject)
            .State("Spin", c => c.Duration(1f).Looping().Rotate(AnimationCurve.Linear(0f, 0f, 1f, -360f)))
            .Build();
        popup.WaitingMark = ring.GameObject;
        popup.localize_0 = PopupWidgets.Label(content, "Line0", Texts.Get("Ads_Loading", "Loading the video..."), PopupTheme.BodySize,
            PopupTheme.TextDark, 560, 50, 0, 8);
        popup.localize_1 = PopupWidgets.Label(content, "Line1", Texts.Get("Ads_Wait", "One moment, please."), PopupTheme.SmallSize,
            PopupTheme.TextDark.WithAlpha(0.75f), 560, 40, 0, -36);
        // The height of 64 is below the standard button height, so the label gets the small font
        // and narrower side margins. The centre lands at -96, which keeps the pill just inside the
        // content's lower edge at -130.
        popup.CancelButton = PopupWidgets.Button(content, "Cancel", Texts.Get("Cancel", "Cancel"), PopupTheme.Secondary, 220,
            () => { popup.OnButtonClick(); popup.CancelShowReward(); }, 0, -ContentHeight / 2 + 34, 64).GameObject;
        // As the only button in the row it gets the full 300 width, the row's upper limit.
        var close = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        popup.CloseButton = close.GameObject;
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}
