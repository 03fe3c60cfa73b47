namespace Brickfall.Game.Powerups;

/// <summary>The popup an item-received banner reports back to when its animation reaches its two marks.</summary>
public interface IGetItemBannerOwner
{
    /// <summary>The banner has finished showing the item.</summary>
    void GetItemAnimationEnd();

    /// <summary>The banner's closing part has ended.</summary>
    void GetItemAnimaion_Off_End();
}
