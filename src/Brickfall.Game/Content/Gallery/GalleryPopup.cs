/*
 * Builds a sample popup whose two buttons both close it by setting the Off trigger on its own
 * animator. PopupLoop instantiates the template repeatedly and sets the same trigger when its time
 * is up, so a player's click only ends that copy earlier.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Gallery;

/// <summary>The gallery's sample popup: the dimmed screen, a panel with its header, a line of text and a button row.</summary>
public static class GalleryPopup
{
    /// <summary>The template.</summary>
    public static readonly Prefab Prefab = new("GalleryPopup", Build);

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.CreateUi("GalleryPopup", parent, CanvasSpace.Width, CanvasSpace.Height);
        root.AddComponent<Image>().Color = Palette.Dim;
        var panel = Widgets.Node("Panel", root.Transform, 0, 0, UiMetrics.PopupWidth, 420);
        panel.AddComponent<Image>().Sprite = StyleSprites.SoftPanel();
        // Positions count from the panel's centre with y upwards, so the top edge of the 420-high
        // panel is at 210; subtracting half the header height puts the header flush against it.
        Widgets.Label(panel.Transform, "Popup", 0, 210 - UiMetrics.HeaderHeight / 2, 560, UiMetrics.HeaderHeight, UiMetrics.HeadingSize);
        var body = Widgets.Label(panel.Transform, "It pops in through its animator and closes on the trigger Off.", 0, 20, 560, 140);
        body.Wrap = true;
        var ok = Widgets.Button(panel.Transform, "OK", Palette.Primary, 140, -140, 240);
        var cancel = Widgets.Button(panel.Transform, "Close", Palette.Danger, -140, -140, 240);
        // The handlers below capture this copy's animator, so a click closes only the popup it
        // belongs to.
        var animator = PopupMotion.Attach(root, panel);
        ok.OnClick += () => animator.SetTrigger(PopupMotion.Off);
        cancel.OnClick += () => animator.SetTrigger(PopupMotion.Off);
        return root;
    }
}
