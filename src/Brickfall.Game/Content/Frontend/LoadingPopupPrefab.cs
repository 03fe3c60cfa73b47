/*
 * Provides the waiting popup as a prefab whose Build method makes a full-screen dimming layer with
 * a spinner on top. The ring is a fixed picture, and LoadingPopup receives its transform, so it
 * can turn without the dimming layer.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The waiting spinner: the screen dims and a ring of eight dots turns in the middle.</summary>
public static class LoadingPopupPrefab
{
    /// <summary>The template.</summary>
    public static readonly Prefab Prefab = new("Popup_Loading", Build);

    private static readonly Sprite Dots = new PictureSprite("SpinnerDots").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            // Dots run clockwise from the top, growing and brightening: the first has radius 0.1s
            // and alpha 0.25, the last 0.184s and 0.95, which reads as a tail.
            var a = MathF.PI * i / 4f;
            var c = r.Center + new System.Numerics.Vector2(MathF.Sin(a), -MathF.Cos(a)) * s * 0.75f;
            p.FillCircle(c, s * (0.1f + 0.012f * i), Color.White.WithAlpha((0.25f + 0.1f * i) * t.A));
        }
    });

    private static GameObject Build(Transform? parent)
    {
        var go = Widgets.Node("Popup_Loading", parent!, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        go.AddComponent<Image>().Color = Palette.Dim;
        var spinner = Widgets.Node("Spinner", go.Transform, 0, 0, 140, 140);
        var image = spinner.AddComponent<Image>();
        image.Sprite = Dots;
        image.RaycastTarget = false;
        go.AddComponent<LoadingPopup>().LoadingImage = spinner.Transform;
        return go;
    }
}
