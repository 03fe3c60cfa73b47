using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>Shows the clear popup's chest chip only while the stars buy a chest, so each chest it opens is paid for.</summary>
public sealed class StarChestChip : Component
{
    /// <summary>The chip, wired by the builder.</summary>
    public GameObject? chip;

    protected override void Update()
    {
        if (chip is null) return;
        var affordable = StarChestStatus.Affordable(Host.Scenes.Require<IPopupPlayerData>());
        if (chip.ActiveSelf != affordable) chip.SetActive(affordable);
    }
}
