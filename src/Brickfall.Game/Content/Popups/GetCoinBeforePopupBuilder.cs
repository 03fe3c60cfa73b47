/*
 * Builds the light effect behind the coin popup: a canvas-sized root with one 900 by 900 picture
 * of rays and an animator on the root. The animator rests in "Wait", fully transparent, until
 * NormalTrigger moves it to the state of the same name. That state fades the root while it scales
 * and turns the rays, and the EventAnim behaviour is attached to it.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Content.Popups;

/// <summary>The light behind the coin popup: golden rays that swell, turn slowly and fade, then go.</summary>
public static class GetCoinBeforePopupBuilder
{
    /// <summary>The trigger that plays it.</summary>
    public const string NormalTrigger = "Normal";

    /// <summary>Seconds the light lasts.</summary>
    public const float Length = 1.6f;

    public static Prefab Prefab { get; } = new("GetCoin_BeforePopup", Build);

    private static readonly Sprite Rays = new PictureSprite("CoinRays").Layer((p, r, t) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays start 30 degrees apart and fill the circle; each is 13 degrees wide,
            // which leaves 17 empty before the next.
            var a0 = i * 30f;
            p.FillSector(c, s * 0.12f, s, a0, a0 + 13f, Palette.Star.WithAlpha(0.28f) * t);
        }
        // Four faint discs with radii from 0.48 s down to 0.12 s overlap, so the glow is strongest
        // in the middle.
        for (var i = 4; i >= 1; i--) p.FillCircle(c, s * 0.12f * i, Palette.Star.WithAlpha(0.08f) * t);
    });

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.CreateUi("GetCoin_BeforePopup", parent, CanvasSpace.Width, CanvasSpace.Height);
        var rays = GameObject.CreateUi("Rays", root.Transform, 900, 900);
        rays.Transform.LocalPosition = new Vector3(0, 40, 0);
        var image = rays.AddComponent<Image>();
        image.Sprite = Rays;
        image.RaycastTarget = false;
        // The curves end at Length, but their inner keys are fixed: full light from 0.25 to 1.1 s,
        // then the fade. A Length under 1.1 would put the keys out of order.
        AnimatorBuilder.On(root).Trigger(NormalTrigger)
            .State("Wait", c => c.Duration(0.05f).Alpha(AnimationCurve.Constant(0f)))
            .State(NormalTrigger, c => c.Duration(Length)
                .Alpha(AnimationCurve.Polyline((0f, 0f), (0.25f, 1f), (1.1f, 1f), (Length, 0f)))
                .For(rays, g => g.Scale(AnimationCurve.Smooth((0f, 0.5f), (0.35f, 1.1f), (Length, 1.2f)))
                    .Rotate(AnimationCurve.Linear(0f, 0f, Length, -40f))))
            .OnTrigger(NormalTrigger, "Wait", NormalTrigger)
            .ExitAfterEnd(NormalTrigger)
            .Behaviour(NormalTrigger, new EventAnim())
            .Build();
        return root;
    }
}
