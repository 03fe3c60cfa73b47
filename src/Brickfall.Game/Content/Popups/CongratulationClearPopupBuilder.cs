/*
 * Builds the clear ceremony as a timed show on a full-canvas root, without the usual popup frame.
 * Build creates the dim layer, five hidden fireworks and the banner, then gives PopupMotion an
 * open animation that scales each firework and calls the popup's sound and StartCeremony methods
 * at set times. That timeline drives the whole sequence, so timings must be changed together.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Controls;
using Brickfall.Game.Popups.InStage;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The clear ceremony: the screen dims, "Stage Clear!" pops in among bursting fireworks, the sounds play and,
/// after about 1.8 s, the ceremony opens the clear popup; "End" fades it away.
/// </summary>
public static class CongratulationClearPopupBuilder
{
    /// <summary>When the clear popup is asked for, in seconds after the ceremony opened.</summary>
    public const float CeremonyTime = 1.8f;

    /// <summary>
    /// There is one colour per firework spot; the index wraps round, so extra spots would reuse
    /// colours.
    /// </summary>
    private static readonly Color[] BurstColours =
        [Color.Hex("#F7C948"), Color.Hex("#E84A5F"), Color.Hex("#5CC8F0"), Color.Hex("#9BDB5A"), Color.Hex("#9B59D6")];

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_CongratulationClear", Build);

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.CreateUi("Popup_CongratulationClear", parent, CanvasSpace.Width, CanvasSpace.Height);
        var popup = root.AddComponent<CongratulationClearPopup>();
        var dim = PopupWidgets.Dim(root.Transform);
        dim.Color = new Color(0, 0, 0, 0.4f);
        dim.GameObject.Name = "SkipConnecter";
        // The dim layer carries the SkipConnecter, which needs this reference to reach the popup.
        dim.GameObject.AddComponent<SkipConnecter>().clearPopup = popup;

        var bursts = new List<GameObject>();
        var spots = new[] { new Vector2(-220, 330), new Vector2(200, 420), new Vector2(-60, 520), new Vector2(250, 160), new Vector2(-250, 120) };
        for (var i = 0; i < spots.Length; i++)
        {
            var burst = PopupWidgets.Picture(root.Transform, "Firework" + i, Burst(BurstColours[i % BurstColours.Length]), 220, 220, spots[i].X, spots[i].Y).GameObject;
            // Zero scale hides the firework until its curve starts.
            burst.Transform.LocalScale = new Vector3(0, 0, 1);
            bursts.Add(burst);
        }
        var banner = GameObject.CreateUi("Banner", root.Transform, 640, 160);
        banner.Transform.LocalPosition = new Vector3(0, 200, 0);
        PopupWidgets.Label(banner.Transform, "Text", Texts.Get("StageClear", "Stage Clear!"), 72, PopupTheme.Star, 640, 120,
            outline: PopupTheme.GoldOutline);

        PopupMotion.Attach(root, banner, CongratulationClearPopup.EndTrigger, openEvents: c =>
        {
            for (var i = 0; i < bursts.Count; i++)
            {
                // Bursts start 0.25 s apart. The fifth runs from 1.1 to 1.7 s, just inside
                // CeremonyTime; a sixth would last until 1.95 s and overrun it.
                var start = 0.1f + i * 0.25f;
                // The second key holds the scale at zero up to the start; without it the curve
                // would grow from time 0.
                c.For(bursts[i], b => b.Scale(AnimationCurve.Smooth((0f, 0f), (start, 0f), (start + 0.35f, 1.1f), (start + 0.6f, 0f))));
            }
            // StartCeremony fires at the very end of the clip, so the duration and this event
            // share one constant.
            c.Duration(CeremonyTime)
                .Event(0.1f, "OnSfxFirePlay", popup.OnSfxFirePlay)
                .Event(0.6f, "OnBraboPlay", popup.OnBraboPlay)
                .Event(CeremonyTime, "StartCeremony", popup.StartCeremony);
        });
        return root;
    }

    // A firework: rays round a bright core.
    private static Sprite Burst(Color colour) => new PictureSprite("Firework").Layer((p, r, tint) =>
    {
        var c = r.Center;
        var radius = r.Width / 2;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Ray 0 points up because y grows downwards, and the rest follow clockwise in steps of
            // 30 degrees: i = 3 points right.
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            p.Line(c + dir * radius * 0.3f, c + dir * radius * 0.9f, 6, colour * tint);
            p.FillCircle(c + dir * radius * 0.95f, 6, Color.White.WithAlpha(0.9f) * tint);
        }
        p.FillCircle(c, radius * 0.15f, Color.White * tint);
    });
}
