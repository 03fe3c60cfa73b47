using Brickfall.Engine;

namespace Brickfall.Game.Services.Ads;

/// <summary>
/// Marks the part of a screen where the top banner may be drawn without covering a control. A screen without one
/// shows no banner (the stage screen has none: its top bar holds the pause button).
/// </summary>
public sealed class BannerSlot : Component
{
    /// <summary>True while something covers the screen (a popup): the banner then steps aside. Set by the builder.</summary>
    public Func<bool>? Covered;

    /// <summary>The banner may be drawn here now.</summary>
    public bool IsFree => GameObject.ActiveInHierarchy && Covered?.Invoke() != true;

    protected override void OnEnable() => HouseAdScreen.GetInstance?.SetSlot(this);

    protected override void OnDisable() => HouseAdScreen.GetInstance?.ClearSlot(this);
}
