using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Links;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

public sealed partial class MissionClearPopup
{
    /// <summary>Scene names the result popups change to.</summary>
    public const string MainScene = "MainScene", GameScene = "GameScene";

    /// <summary>To the main screen (after the interstitial), or to the review popup when a new day began meanwhile.</summary>
    public void OnClickGoMain()
    {
        var manager = ParentManager;
        if (!getButton)
        {
            StartCoroutine(GetButtonCoroutine());
            var data = PopupLinks.PlayerData;
            var now = PopupLinks.System?.LocalNow;
            if (ReviewOffer.IsUnavailable(data, now))
            {
                if (PopupLinks.Ads is { } ads)
                {
                    ads.HideBanner();
                    ads.ShowInterstitialAds();
                }
                Leave(manager, MainScene);
            }
            else
            {
                ReviewOffer.StampToday(data!, now!.Value);
                // Without a review popup in the scene nobody would end the wait.
                if (manager?.OnClickRateUs() is null) _isRateUsProcess = false;
                StartCoroutine(RateUsCorutine(0));
            }
        }
        if (Gold.IsAlive()) manager?.GoldRemove(Gold);
    }

    /// <summary>Waits for the review popup to close, then 1: replays, 0: goes to the main screen.</summary>
    public IEnumerator RateUsCorutine(int num)
    {
        yield return new WaitWhile(() => _isRateUsProcess);
        var manager = ParentManager;
        switch (num)
        {
            case 1:
                Leave(manager, GameScene);
                break;
            case 0:
                PopupLinks.Ads?.HideBanner();
                Leave(manager, MainScene);
                break;
            default:
                yield break;
        }
        getButton = true;
    }

    /// <summary>Replays the stage through its stage info popup (straight into the stage when there is none).</summary>
    public void OnClickRePlay()
    {
        if (getButton) return;
        StartCoroutine(GetButtonCoroutine());
        var manager = ParentManager;
        if (manager?.OnStageInfo(StageStatus.StageNumber) is null) Leave(manager, GameScene);
    }

    /// <summary>Offers the next stage through its stage info popup (straight into it when there is none).</summary>
    public void OnClickNextStage()
    {
        if (getButton) return;
        StartCoroutine(GetButtonCoroutine());
        var manager = ParentManager;
        var next = StageStatus.StageNumber + 1;
        if (manager?.OnStageInfo(next) is not null) return;
        manager?.InputStageNumber(next);
        Leave(manager, GameScene);
    }

    /// <summary>Opens the star chest.</summary>
    public void OnClickStarChest()
    {
        if (getButton) return;
        ParentManager?.OnClickStarChest();
    }

    /// <summary>Opens the shop.</summary>
    public void OnClickShopButton() => ParentManager?.OnClickShopPlayButton();

    /// <summary>Opens the game's store page; the review offer is gone for good.</summary>
    public void OnClickReview()
    {
        OpenPage(PopupLinks.Addresses.StorePage, "store page");
        if (PopupLinks.PlayerData is { } data) data.IsRateUs = true;
        RateUsButton?.SetActive(false);
    }

    /// <summary>Opens the store page of the maker's other games.</summary>
    public void OnClickVelkor() => OpenPage(PopupLinks.Addresses.MoreGamesPage, "more games");

    private void Leave(PopupManager? manager, string scene)
    {
        if (manager is null) return;
        leaving = true;
        getButton = true;
        manager.CallLoadingTutorialPop(scene, 0);
    }

    private void OpenPage(string address, string what)
    {
        if (string.IsNullOrWhiteSpace(address)) Host.Log.Once($"No address is set for the {what}");
        else PopupLinks.System?.OpenUrl(address);
    }
}
