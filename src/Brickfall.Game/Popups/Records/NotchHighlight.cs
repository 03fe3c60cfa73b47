using Brickfall.Engine;

namespace Brickfall.Game.Services;

// Stand-in until the notch highlight lands (same name and member): remove this file then.
/// <summary>A highlight at the screen edge that dims while popups cover the stage.</summary>
public sealed class NotchHighlight : Component
{
    private bool popupActive;

    /// <summary>True while a popup covers the stage; the highlight's picture dims.</summary>
    public bool isPopupActive
    {
        get => popupActive;
        set
        {
            popupActive = value;
            if (GameObject.GetComponent<Graphic>() is { } g) g.Color = g.Color.WithAlpha(value ? 0.4f : 1f);
        }
    }
}
