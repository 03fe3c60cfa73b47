using Brickfall.Engine;

namespace Brickfall.Game.Popups.Controls;

/// <summary>A tap anywhere on its object's picture raises <see cref="OnTap"/> (a popup's skip or close area).</summary>
public sealed class PopupTapArea : Component, IPointerClickHandler
{
    /// <summary>Raised on a tap.</summary>
    public event Action? OnTap;

    public void OnPointerClick(PointerEventData e) => OnTap?.Invoke();
}
