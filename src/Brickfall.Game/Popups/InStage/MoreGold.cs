using System.Globalization;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.InStage;

/// <summary>What a purchase short of gold offers: the gold shop where the scene has one, else a line saying how much is missing.</summary>
internal static class MoreGold
{
    public static void Offer(PopupManager? manager, bool inStage, Text? line, int missing)
    {
        if (manager is not null && manager.HasShop(inStage))
        {
            if (inStage) manager.OnClickShopPlayButton();
            else manager.OnClickShopMainButton();
            return;
        }
        if (line is null) return;
        line.Value = Texts.Get("NotEnoughGold", "Not enough gold") + ": " + Math.Max(0, missing).ToString("N0", CultureInfo.InvariantCulture);
        line.GameObject.SetActive(true);
    }
}
