using Brickfall.Engine;

namespace Brickfall.Game.Popups.InStage;

/// <summary>One sound switch of a <see cref="ToggleManager"/>: the switch, its icon and the icon's two pictures ([0] on, [1] off).</summary>
public sealed class ToggleInfo
{
    public Toggle? _toggle;
    public Image? _icon;
    public Sprite?[] _Images = new Sprite?[2];
}
