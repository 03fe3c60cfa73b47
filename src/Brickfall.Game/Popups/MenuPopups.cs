using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups;

/// <summary>The popups the menus open: stage info, bonuses and their daily gate, star chest, roulette, shop, settings, notices.</summary>
public sealed class MenuPopups
{
    private readonly PopupManager manager;

    internal MenuPopups(PopupManager manager) => this.manager = manager;

    private static PopupList? List => PopupManager.List;

    /// <summary>Opens the stage info popup for a stage; returns it, or null when the scene has no such template.</summary>
    public GameObject? OnStageInfo(int StageNumber)
    {
        var copy = manager.Open(List?.Popup_StageInfo);
        if (copy is null) return null;
        copy.GetComponent<IStageInfoPopup>()?.SetStageNumber(StageNumber);
        copy.GetComponent<PopupSetting>()?.OnPopupSetting();
        return copy;
    }

    /// <summary>Opens the cloud-load question.</summary>
    public void OnClickLoadQuestion() => manager.Open(List?.Popup_LoadQuestion);

    /// <summary>
    /// The once-a-day gate of the daily and weekly bonus: opens it on the first call of a calendar day, and resets
    /// the weekly run when at least one day was skipped. Returns the copy, or null.
    /// </summary>
    public GameObject? CallWeeklyBonus()
    {
        var data = manager.Host.Scenes.Require<IPopupPlayerData>();
        var template = List?.Popup_WeeklyBonus;
        // Without the popup the day is not spent: stamping it would lose the bonus. Nor is it while another popup
        // (a question the player asked for) is up: the bonus would cover it.
        if (template is null || OtherPopupOpen()) return null;
        var now = manager.Host.Services.Require<IOperatingSystemService>().LocalNow;
        var restart = false;
        if (data.DailyYear != 0 || data.DailyMonth != 0 || data.DailyDay != 0)
        {
            var span = CalendarStamp.DaysFrom(data.DailyYear, data.DailyMonth, data.DailyDay, now);
            if (span >= 0) return null;
            restart = span <= -2;
        }
        var copy = manager.Open(template);
        if (copy is null) return null;
        if (copy.GetComponent<IDailyBonusPopup>() is { } bonus)
        {
            // The popup stamps the day together with the card it pays.
            bonus.TakeDay(now.Date, restart);
            return copy;
        }
        // A bonus template of another make: the gate stamps the day itself.
        if (restart) data.WeeklyXDay = 0;
        data.DailyYear = now.Year;
        data.DailyMonth = now.Month;
        data.DailyDay = now.Day;
        return copy;
    }

    // A popup under the manager other than the cover that fades away after a scene change.
    private bool OtherPopupOpen()
    {
        var node = manager.Transform;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).GameObject;
            if (!child.IsDestroying && child.GetComponent<PopupSetting>() is not null && child.GetComponent<ILoadingCoverPopup>() is null) return true;
        }
        return false;
    }

    /// <summary>Opens the daily bonus.</summary>
    public void OnClickDailyBonus() => manager.Open(List?.Popup_DailyBonus);

    /// <summary>Opens the star chest.</summary>
    public void OnClickStarChest() => manager.Open(List?.Popup_StarChestOpen);

    /// <summary>Opens the roulette.</summary>
    public void OnClickRoulette(bool _isDailySpin)
        => manager.Open(List?.Popup_Roulette)?.GetComponent<IRouletteProgressPopup>()?.CheckProgress(_isDailySpin);

    /// <summary>True when the scene has the shop of the stage screen (<paramref name="inStage"/>) or of the main screen.</summary>
    public bool HasShop(bool inStage) => (inStage ? List?.Popup_Shop_Play : List?.Popup_Shop_Main) is not null;

    /// <summary>Opens the shop of the main screen.</summary>
    public void OnClickShopMainButton() => manager.Open(List?.Popup_Shop_Main);

    /// <summary>Opens the shop of the stage screen.</summary>
    public void OnClickShopPlayButton() => manager.Open(List?.Popup_Shop_Play);

    /// <summary>Opens the settings.</summary>
    public void OnClickSetup() => manager.Open(List?.Popup_Setup_AOS);

    /// <summary>Opens the language choice.</summary>
    public void OnClickLanguage() => manager.Open(List?.Popup_Language);

    /// <summary>Opens the review popup; returns it, or null when the scene has none.</summary>
    public GameObject? OnClickRateUs() => manager.Open(List?.Popup_Rate_Us);

    /// <summary>Opens the privacy consent.</summary>
    public void OnClickPrivacyPolicy_KR() => manager.Open(List?.Popup_PrivacyPolicy_KR);

    /// <summary>Opens a text notice.</summary>
    public void CallTextLog(int num) => manager.Open(List?.Popup_TextLog)?.GetComponent<ITextLogPopup>()?.SetString(num);

    /// <summary>Opens the coin popup for an amount and returns it.</summary>
    public GameObject? GetCoin(int value)
    {
        var copy = manager.Open(List?.GetCoin);
        copy?.GetComponent<ICoinPopup>()?.AnimationStart(value);
        return copy;
    }

    /// <summary>Opens the "video not ready" popup for the control that asked for a video, and returns it.</summary>
    public GameObject? CallRewardLoadingPop(Component adsButton)
    {
        var copy = manager.Open(List?.Popup_NotRewardedAds);
        copy?.GetComponent<IRewardLoadingPopup>()?.SetRequestAdsButton(adsButton);
        return copy;
    }
}
