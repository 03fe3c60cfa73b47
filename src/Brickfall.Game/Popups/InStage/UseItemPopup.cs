/*
 * Shows one item's name, description and picture, with texts looked up by key and English wording
 * supplied beside each key. Opening only plays a sound; the content comes from ItemSetting, which
 * must be called with the item value to fill the labels and pick the pictures.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.InStage;

/// <summary>Tells what an item does (0 hammer, 1 cross bomb, 2 circular bomb, 3 shuffle), with a video button for more.</summary>
public sealed class UseItemPopup : PopupSetting, IItemSettingPopup
{
    /// <summary>
    /// Indexed by item value, so the order must match the pictures in _itemList. Each row holds two
    /// term keys, then the two texts handed to Texts.Get along with them.
    /// </summary>
    private static readonly (string Name, string Info, string NameText, string InfoText)[] Terms =
    [
        ("Hammer", "HammerInfo", "Hammer", "Breaks one block."),
        ("Cross Bomb", "CrossBombInfo", "Cross Bomb", "Breaks a row and a column."),
        ("Circular bomb", "CircleBombInfo", "Circular bomb", "Breaks the blocks around it."),
        ("Shuffle", "ShuffleInfo", "Shuffle", "Mixes up the blocks."),
    ];

    public int _itemValues;
    public Text? _itemName, _itemInfomation;
    public readonly List<GameObject> _itemList = new(), _itemShadow = new();
    public RewardAdsButton? rewardAdsButton;

    public override void OnPopupSetting() => SoundManager.PlayClip(s => s.Popup);

    public void ItemSetting(int WhatItem)
    {
        // A value outside 0–3 has no row in Terms, so it leaves the popup unchanged.
        if (WhatItem is < 0 or > 3) return;
        _itemValues = WhatItem;
        var t = Terms[WhatItem];
        if (_itemName is not null) _itemName.Value = Texts.Get(t.Name, t.NameText);
        if (_itemInfomation is not null) _itemInfomation.Value = Texts.Get(t.Info, t.InfoText);
        for (var i = 0; i < _itemList.Count; i++) _itemList[i].SetActive(i == WhatItem);
        // Item 0 never gets a shadow: value 2 lights only shadow 2, value 0 turns them all off.
        for (var i = 0; i < _itemShadow.Count; i++) _itemShadow[i].SetActive(WhatItem != 0 && i == WhatItem);
    }

    /// <summary>The watch-video button.</summary>
    public void OnClickWatchAds() => rewardAdsButton?.ShowAds();

    public override void PressedBackKey() => OffPopupSetting();

    public override void OffPopupSetting() => Destroy(GameObject);
}
