using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// The shade over the screen's top edge (where a phone's notch sits): clear while play is uncovered, at 191 of 255
/// while a popup covers the stage or the tutorial shows. Its colour stays the picture's own.
/// </summary>
public sealed class NotchHighlight : Component
{
    /// <summary>The alpha while covered, of 255.</summary>
    public const int CoveredAlpha = 191;

    /// <summary>The shade's picture, the tutorial's backdrop and the tutorial object, set by the builder.</summary>
    public Image? image, tutoBackground;
    public GameObject? tutoObj;

    /// <summary>Kept for the content; not read.</summary>
    public float tutoAlpha;

    /// <summary>True while popups that cover the stage are open (set by the popup manager's count).</summary>
    public bool isPopupActive;

    /// <summary>Sets <see cref="isPopupActive"/>.</summary>
    public void SetPopupActive(bool value) => isPopupActive = value;

    protected override void Update()
    {
        if (!image.IsAlive() || !tutoBackground.IsAlive() || !tutoObj.IsAlive()) return;
        var covered = isPopupActive || tutoObj!.ActiveInHierarchy;
        var alpha = covered ? CoveredAlpha / 255f : 0f;
        if (image!.Color.A != alpha) image.Color = image.Color.WithAlpha(alpha);
    }
}
