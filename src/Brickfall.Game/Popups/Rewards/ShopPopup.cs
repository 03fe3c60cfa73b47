using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The shop: the player's gold, free gold for watching a video, and packs of three items for gold. The boosters'
/// packs show after "View more", which also lets the list scroll. A purchase is written to the save as one unit
/// before the gold counts down.
/// </summary>
public sealed class ShopPopup : PopupSetting
{
    public UserGold? Gold;
    public RewardAdsButton? rewardAdsButton;
    public GameObject? viewMoreButtonFrame;
    public ScrollRect? shopScrollRect;
    public readonly List<GameObject> viewMoreObject = new();

    /// <summary>The stock label of each pack, by item value (0–6); empty where there is no row.</summary>
    public readonly Text?[] stockTexts = new Text?[ItemOffer.Count];

    /// <summary>Price of each pack in gold, by item value.</summary>
    public int[] packPrices = new int[ItemOffer.Count];

    /// <summary>Says how much gold a purchase lacks.</summary>
    public Text? shortOfGold;

    private PopupManager? manager;
    private bool closing;
    private System.Numerics.Vector2? listTop;

    public override void OnPopupSetting()
    {
        manager = ParentManager ?? PopupManager.GetInstance;
        manager?.SetNotchHighlight(true);
        SoundManager.PlayClip(s => s.PopupShop);
        if (Gold.IsAlive()) manager?.GoldAdd(Gold!);
        if (rewardAdsButton is not null)
        {
            rewardAdsButton.popupManager = manager;
            rewardAdsButton.SetActiveMode(true);
        }
        ViewMore(false);
        shortOfGold?.GameObject.SetActive(false);
        ShowStocks();
    }

    /// <summary>Shows (true) or hides the further packs; only with them shown does the list scroll.</summary>
    public void ViewMore(bool isbool)
    {
        foreach (var o in viewMoreObject)
            if (o.IsAlive()) o.SetActive(isbool);
        if (shopScrollRect.IsAlive())
        {
            // The list goes back to its top when it stops scrolling.
            listTop ??= shopScrollRect!.ContentPosition;
            shopScrollRect!.Vertical = isbool;
            if (!isbool)
            {
                shopScrollRect.Velocity = System.Numerics.Vector2.Zero;
                shopScrollRect.ContentPosition = listTop.Value;
            }
        }
        viewMoreButtonFrame?.SetActive(!isbool);
        if (isbool && shopScrollRect.IsAlive()) StartCoroutine(RevealMore());
    }

    // Once the list has laid out its new rows, it glides up to show them.
    private System.Collections.IEnumerator RevealMore()
    {
        yield return null;
        if (shopScrollRect.IsAlive()) shopScrollRect!.Velocity = new System.Numerics.Vector2(0, RevealSpeed);
    }

    /// <summary>Speed of the glide that shows the further packs, in canvas units a second.</summary>
    public const float RevealSpeed = 1600f;

    /// <summary>Free gold for a video (the button pays and shows the coin popup).</summary>
    public void OnClickAds() => rewardAdsButton?.ShowAds();

    /// <summary>Buys a pack of three of an item value (0–6) for its price, or says how much gold is missing.</summary>
    public void BuyPack(int value)
    {
        if (closing || value is < 0 or >= ItemOffer.Count || PlayerData.GetInstance is not { } data) return;
        var price = packPrices[value];
        if (!ItemOffer.TryCharge(data, price, () => ItemOffer.AddStock(data, value, ItemOffer.PackSize)))
        {
            if (shortOfGold is null) return;
            shortOfGold.Value = Texts.Get("NotEnoughGold", "Not enough gold") + ": " + Math.Max(0, price - data.Gold).ToString("N0", CultureInfo.InvariantCulture);
            shortOfGold.GameObject.SetActive(true);
            return;
        }
        shortOfGold?.GameObject.SetActive(false);
        manager?.GoldRefresh();
        ShowStocks();
        SoundManager.PlayClip(s => s.GetCoin);
    }

    private void ShowStocks()
    {
        if (PlayerData.GetInstance is not { } data) return;
        for (var v = 0; v < stockTexts.Length; v++)
            if (stockTexts[v].IsAlive()) stockTexts[v]!.Value = ItemOffer.Stock(data, v).ToString(CultureInfo.InvariantCulture);
    }

    public override void OffPopupSetting()
    {
        if (closing) return;
        closing = true;
        manager?.SetNotchHighlight(false);
        SoundManager.PlayClip(s => s.PopupShop);
        base.OffPopupSetting();
        if (Gold.IsAlive()) manager?.GoldRemove(Gold!);
    }

    public override void PressedBackKey() => OffPopupSetting();
}
