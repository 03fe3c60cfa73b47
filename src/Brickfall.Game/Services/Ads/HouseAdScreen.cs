using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Services.Ads;

/// <summary>
/// Draws the desktop's house ads over every scene: the top banner (only where the screen offers a
/// <see cref="BannerSlot"/>) and the full-screen card of an interstitial or a rewarded video, with its countdown and
/// close button. The card catches every tap, so nothing behind it can be pressed while it is up.
/// </summary>
public sealed class HouseAdScreen : Singleton<HouseAdScreen>
{
    /// <summary>The house service (set by the builder; with another service nothing is drawn).</summary>
    public HouseAdvertisingService? service;

    public GameObject? bannerRoot;
    public GameObject? cardRoot;
    public Text? cardKind, cardCountdown, closeLabel, cardHint;
    public Image? cardProgress;

    private BannerSlot? slot;

    /// <summary>Shows the banner in this slot from now on.</summary>
    public void SetSlot(BannerSlot s) => slot = s;

    /// <summary>The slot's screen is going away.</summary>
    public void ClearSlot(BannerSlot s)
    {
        if (slot == s) slot = null;
    }

    /// <summary>The full-screen card's close button: an interstitial just closes, a video closes without its reward.</summary>
    public void OnClickClose() => service?.Dismiss();

    /// <summary>The banner was pressed.</summary>
    public void OnClickBanner()
    {
        foreach (var b in service?.Banners ?? [])
            if (b.Position == BannerPosition.Top && b.IsVisible) b.Open();
    }

    protected override void LateUpdate()
    {
        var ad = service?.OnScreen;
        if (cardRoot is not null && cardRoot.ActiveSelf != (ad is not null)) cardRoot.SetActive(ad is not null);
        if (ad is not null) ShowCard(ad);
        ShowBanner();
    }

    private void ShowCard(HouseFullScreenAd ad)
    {
        var left = Math.Max(0, service!.RemainingSeconds);
        var seconds = ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        if (cardKind is not null)
            cardKind.Value = ad.IsRewarded ? Texts.Get("Ads_Video", "Rewarded video") : Texts.Get("Ads_Interstitial", "Advertisement");
        if (cardCountdown is not null) cardCountdown.Value = seconds;
        if (cardHint is not null)
            cardHint.Value = ad.IsRewarded ? Texts.Get("Ads_WatchToEnd", "Watch to the end to get your reward") : Texts.Get("Ads_ClosesSoon", "The game goes on when this closes");
        if (closeLabel is not null)
            closeLabel.Value = ad.IsRewarded ? Texts.Get("Ads_CloseNoReward", "Close (no reward)") : Texts.Get("Close", "Close");
        if (cardProgress is not null)
            cardProgress.FillAmount = service.ShowSeconds <= 0 ? 1 : (float)(1 - left / service.ShowSeconds);
    }

    private void ShowBanner()
    {
        if (bannerRoot is null) return;
        var visible = false;
        if (service is not null)
            for (var i = 0; i < service.Banners.Count; i++)
            {
                var b = service.Banners[i];
                if (b.Position == BannerPosition.Top && b.IsVisible && b.IsLoaded) visible = true;
            }
        // No banner while a card or a popup is up, and none where the screen has no room for it.
        visible &= slot.IsAlive() && slot!.IsFree && service?.OnScreen is null;
        if (bannerRoot.ActiveSelf != visible) bannerRoot.SetActive(visible);
        if (!visible) return;
        bannerRoot.Transform.Position = slot!.Transform.Position;
    }
}
