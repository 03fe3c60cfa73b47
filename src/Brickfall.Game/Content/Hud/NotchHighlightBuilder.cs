using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Hud;

/// <summary>
/// The shade across the top edge of the stage screen, drawn over the popups: a scrim from black at the edge to
/// clear, shown while covering popups are open, so the phone's notch band darkens with the rest of the screen.
/// </summary>
public static class NotchHighlightBuilder
{
    public const float Height = 56f;

    /// <summary>Adds the shade as the canvas's last child and registers it with the scene's popup manager.</summary>
    public static NotchHighlight Build(Transform canvas, PopupManager popups)
    {
        var band = Widgets.Node("NotchHighlight", canvas, 0, CanvasSpace.Height / 2 - Height / 2, CanvasSpace.Width, Height);
        var image = band.AddComponent<Image>();
        image.Sprite = StyleSprites.Gradient(Color.Black, Color.Black.WithAlpha(0f));
        image.Color = Color.White.WithAlpha(0f);
        image.RaycastTarget = false;
        // The tutorial's own shade: shown by a tutorial that covers the stage, it darkens the band too.
        var tutorial = Widgets.Node("TutorialShade", band.Transform, 0, 0, CanvasSpace.Width, Height);
        var backdrop = tutorial.AddComponent<Image>();
        backdrop.Color = Color.Black.WithAlpha(0f);
        backdrop.RaycastTarget = false;
        tutorial.SetActive(false);
        var highlight = band.AddComponent<NotchHighlight>();
        highlight.image = image;
        highlight.tutoBackground = backdrop;
        highlight.tutoObj = tutorial;
        popups.notchHighlights.Add(highlight);
        band.Transform.SetAsLastSibling();
        return highlight;
    }
}
