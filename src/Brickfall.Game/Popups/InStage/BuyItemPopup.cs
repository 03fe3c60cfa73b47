using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups.InStage;

/// <summary>
/// Sells three units of an item or booster for gold. With too little gold it offers the shop instead (or, where
/// there is no shop yet, says how much is missing) and spends nothing. Buying does not use the item. Holds play.
/// </summary>
public sealed class BuyItemPopup : PopupSetting, IItemSettingPopup
{
    /// <summary>Which item is offered, 0–6.</summary>
    public int _itemValues;

    /// <summary>Price in gold per item value (values of the template).</summary>
    public int[] _itemPrice = new int[ItemOffer.Count];

    public Text? _itemName, _itemInfomation, _itemPayGold;

    /// <summary>Shown when the gold is short and there is no shop to open.</summary>
    public Text? _shortOfGold;

    public readonly List<GameObject> _itemList = new(), _itemShadow = new();
    public UserGold? Gold;
    public RewardAdsButton? rewardAdsButton;
    public PopupManager? popupManager;

    private bool closed;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        if (rewardAdsButton is not null) rewardAdsButton.popupManager = popupManager;
        popupManager?.SetNotchHighlight(true);
        SoundManager.PlayClip(s => s.Popup);
        if (Gold.IsAlive()) popupManager?.GoldAdd(Gold!);
        rewardAdsButton?.SetActiveMode(true);
        if (StageManager.GetInstance is { } stage) stage.MoveAble = false;
        _shortOfGold?.GameObject.SetActive(false);
    }

    /// <summary>Shows an item: its name and description, its price, its picture and (except the big ball) its shadow.</summary>
    public void ItemSetting(int WhatItem)
    {
        if (WhatItem is < 0 or >= ItemOffer.Count) return;
        _itemValues = WhatItem;
        var key = WhatItem.ToString(CultureInfo.InvariantCulture);
        if (_itemName is not null) _itemName.Value = Texts.Get("Item_N_" + key, "Item");
        if (_itemInfomation is not null) _itemInfomation.Value = Texts.Get("Item_I_" + key, "");
        if (_itemPayGold is not null) _itemPayGold.Value = Price.ToString("N0", CultureInfo.InvariantCulture);
        for (var i = 0; i < _itemList.Count; i++) _itemList[i].SetActive(i == WhatItem);
        for (var i = 0; i < _itemShadow.Count; i++) _itemShadow[i].SetActive(WhatItem != 0 && i == WhatItem);
    }

    /// <summary>The price of the item shown.</summary>
    public int Price => _itemValues >= 0 && _itemValues < _itemPrice.Length ? _itemPrice[_itemValues] : 0;

    /// <summary>Buys three of the item shown, or offers the way to more gold.</summary>
    public void BuyItem()
    {
        if (closed || PlayerData.GetInstance is not { } data) return;
        var value = _itemValues;
        if (!ItemOffer.TryCharge(data, Price, () => ItemOffer.AddStock(data, value, ItemOffer.PackSize)))
        {
            OnClickShopButton();
            return;
        }
        popupManager?.GoldRefresh();
        StageManager.GetInstance?.ItemValueChange();
        OffPopupSetting();
    }

    /// <summary>Opens the gold shop of the stage or of the main screen; where there is none, says how much gold is missing.</summary>
    public void OnClickShopButton()
        => MoreGold.Offer(popupManager, BlockManager.GetInstance is not null, _shortOfGold, Price - (PlayerData.GetInstance?.Gold ?? 0));

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Closes the popup and lets play run again.</summary>
    public override void OffPopupSetting()
    {
        if (closed) return;
        closed = true;
        popupManager?.SetNotchHighlight(false);
        SoundManager.PlayClip(s => s.Popup);
        if (Gold.IsAlive()) popupManager?.GoldRemove(Gold!);
        Destroy(GameObject);
        if (StageManager.GetInstance is { } stage) stage.MoveAble = true;
    }
}
