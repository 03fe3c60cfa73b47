using Brickfall.Engine;

namespace Brickfall.Game.Services.Ads;

/// <summary>
/// Marks the part of a screen where the top banner may be drawn without covering a control. A screen without one
/// shows no banner (the stage screen has none: its top bar holds the pause button).
/// </summary>
public sealed class BannerSlot : Component
{
    protected override void OnEnable() => HouseAdScreen.GetInstance?.SetSlot(this);

    protected override void OnDisable() => HouseAdScreen.GetInstance?.ClearSlot(this);
}
