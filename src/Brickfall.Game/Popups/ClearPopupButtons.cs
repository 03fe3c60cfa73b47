using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>What the clear popup's buttons do: main screen, replay, next stage, star chest, shop and the review offer.</summary>
public sealed class ClearPopupButtons
{
    private readonly MissionClearPopup popup;

    internal ClearPopupButtons(MissionClearPopup popup) => this.popup = popup;

    private PopupManager? Manager => popup.Manager;

    /// <summary>To the main screen (after the interstitial), or to the review popup when a new day began meanwhile.</summary>
    public void OnClickGoMain()
    {
        var manager = Manager;
        if (!popup.getButton)
        {
            popup.StartCoroutine(popup.GetButtonCoroutine());
            var data = popup.Host.Scenes.Require<IPopupPlayerData>();
            DateTime? now = popup.Host.Services.Require<IOperatingSystemService>().LocalNow;
            if (ReviewOffer.IsUnavailable(data, now))
            {
                var ads = popup.Host.Scenes.Require<IPopupAds>();
                ads.HideBanner();
                ads.ShowInterstitialAds();
                Leave(manager, MissionClearPopup.MainScene);
            }
            else
            {
                ReviewOffer.StampToday(data!, now!.Value);
                // Without a review popup in the scene nobody would end the wait.
                if (manager?.OnClickRateUs() is null) popup._isRateUsProcess = false;
                popup.StartCoroutine(RateUsCorutine(0));
            }
        }
        if (popup.Gold.IsAlive()) manager?.GoldRemove(popup.Gold);
    }

    /// <summary>Waits for the review popup to close, then 1: replays, 0: goes to the main screen.</summary>
    public IEnumerator RateUsCorutine(int num)
    {
        yield return new WaitWhile(() => popup._isRateUsProcess);
        var manager = Manager;
        switch (num)
        {
            case 1:
                Leave(manager, MissionClearPopup.GameScene);
                break;
            case 0:
                popup.Host.Scenes.Require<IPopupAds>().HideBanner();
                Leave(manager, MissionClearPopup.MainScene);
                break;
            default:
                yield break;
        }
        popup.getButton = true;
    }

    /// <summary>Replays the stage through its stage info popup (straight into the stage when there is none).</summary>
    public void OnClickRePlay()
    {
        if (popup.getButton) return;
        popup.StartCoroutine(popup.GetButtonCoroutine());
        var manager = Manager;
        if (manager?.OnStageInfo(StageStatus.StageNumber) is null) Leave(manager, MissionClearPopup.GameScene);
    }

    /// <summary>Offers the next stage through its stage info popup (straight into it when there is none).</summary>
    public void OnClickNextStage()
    {
        if (popup.getButton) return;
        popup.StartCoroutine(popup.GetButtonCoroutine());
        var manager = Manager;
        var next = StageStatus.StageNumber + 1;
        if (manager?.OnStageInfo(next) is not null) return;
        manager?.InputStageNumber(next);
        Leave(manager, MissionClearPopup.GameScene);
    }

    /// <summary>Opens the star chest, only while the stars buy one (the gauge's own check).</summary>
    public void OnClickStarChest()
    {
        if (popup.getButton || !Rewards.StarChestStatus.Affordable(popup.Host.Scenes.Require<IPopupPlayerData>())) return;
        Manager?.OnClickStarChest();
    }

    /// <summary>Opens the shop.</summary>
    public void OnClickShopButton() => Manager?.OnClickShopPlayButton();

    /// <summary>Opens the game's store page; the review offer is gone for good.</summary>
    public void OnClickReview()
    {
        OpenPage(popup.Host.Services.Require<PlatformSettings>().Links.StorePageAndroid, "store page");
        popup.Host.Scenes.Require<IPopupPlayerData>().IsRateUs = true;
        popup.RateUsButton?.SetActive(false);
    }

    /// <summary>Opens the store page of the maker's other games.</summary>
    public void OnClickVelkor() => OpenPage(popup.Host.Services.Require<PlatformSettings>().Links.MoreGamesPage, "more games");

    private void Leave(PopupManager? manager, string scene)
    {
        if (manager is null) return;
        popup.Leaving = true;
        popup.getButton = true;
        manager.CallLoadingTutorialPop(scene, 0);
    }

    private void OpenPage(string address, string what)
    {
        if (string.IsNullOrWhiteSpace(address)) popup.Host.Log.Once($"No address is set for the {what}");
        else popup.Host.Services.Require<IOperatingSystemService>().OpenUrl(address);
    }
}
