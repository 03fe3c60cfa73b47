namespace Brickfall.Game.Popups.Contracts;

/// <summary>An item popup (use or buy) told which item it shows.</summary>
public interface IItemSettingPopup
{
    /// <summary>0 big ball, 1 fire ball, 2 lightning ball, 3 missile.</summary>
    void ItemSetting(int WhatItem);
}
