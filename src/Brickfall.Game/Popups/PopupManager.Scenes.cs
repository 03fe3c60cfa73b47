using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Popups.Links;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

public sealed partial class PopupManager
{
    /// <summary>Opens the stage info popup for a stage; returns it, or null when the scene has no such template.</summary>
    public GameObject? OnStageInfo(int StageNumber)
    {
        var copy = Open(List?.Popup_StageInfo);
        if (copy is null) return null;
        copy.GetComponent<IStageInfoPopup>()?.SetStageNumber(StageNumber);
        copy.GetComponent<PopupSetting>()?.OnPopupSetting();
        return copy;
    }

    /// <summary>Records the stage chosen for play.</summary>
    public void InputStageNumber(int num) => StageStatus.StageNumber = num;

    /// <summary>
    /// Changes the scene behind the picture cover. Without a cover template the scene is changed at once, so a
    /// stage can still be left or replayed.
    /// </summary>
    public void CallLoadingTutorialPop(string SceneName, int SceneImage)
    {
        SceneStates.Change(SceneName);
        var drawn = Random.Range(0, 10);
        LoadingImageManager.LoadingImageNumber = SceneImage != 0 ? SceneImage : drawn;
        var cover = Open(List?.Popup_LoadingTutorial)?.GetComponent<ILoadingCoverPopup>();
        if (cover is not null)
        {
            cover.FadeIn(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber, SceneName);
            return;
        }
        if (Host.Scenes.IsRegistered(SceneName)) Host.Scenes.LoadScene(SceneName);
        else Host.Log.Once($"No scene \"{SceneName}\" to change to");
    }

    /// <summary>Fades away the cover left over from the scene change.</summary>
    public void CallLoadingTutorialPop()
        => Open(List?.Popup_LoadingTutorial)?.GetComponent<ILoadingCoverPopup>()
            ?.FadeOut(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber);

    /// <summary>Changes to a scene behind the cover (nothing for no name).</summary>
    public void OnClickStageSelectScene(string? SceneName)
    {
        if (SceneName is not null) CallLoadingTutorialPop(SceneName, 0);
    }

    /// <summary>Opens the loading popup.</summary>
    public GameObject? CallLoadingPop() => Open(List?.Popup_Loading);

    /// <summary>Opens the cloud-load question.</summary>
    public void OnClickLoadQuestion() => Open(List?.Popup_LoadQuestion);

    /// <summary>
    /// The once-a-day gate of the daily and weekly bonus: opens it on the first call of a calendar day, and resets
    /// the weekly run when at least one day was skipped. Returns the copy, or null.
    /// </summary>
    public GameObject? CallWeeklyBonus()
    {
        var data = PopupLinks.PlayerData;
        var template = List?.Popup_WeeklyBonus;
        // Without the popup the day is not spent: stamping it would lose the bonus.
        if (data is null || template is null || PopupLinks.System is not { } system) return null;
        var now = system.LocalNow;
        if (data.DailyYear != 0 || data.DailyMonth != 0 || data.DailyDay != 0)
        {
            var span = CalendarStamp.DaysFrom(data.DailyYear, data.DailyMonth, data.DailyDay, now);
            if (span >= 0) return null;
            if (span <= -2) data.WeeklyXDay = 0;
        }
        data.DailyYear = now.Year;
        data.DailyMonth = now.Month;
        data.DailyDay = now.Day;
        return Open(template);
    }

    /// <summary>Opens the daily bonus.</summary>
    public void OnClickDailyBonus() => Open(List?.Popup_DailyBonus);

    /// <summary>Opens the star chest.</summary>
    public void OnClickStarChest() => Open(List?.Popup_StarChestOpen);

    /// <summary>Opens the roulette.</summary>
    public void OnClickRoulette(bool _isDailySpin)
        => Open(List?.Popup_Roulette)?.GetComponent<IRouletteProgressPopup>()?.CheckProgress(_isDailySpin);

    /// <summary>True when the scene has the shop of the stage screen (<paramref name="inStage"/>) or of the main screen.</summary>
    public bool HasShop(bool inStage) => (inStage ? List?.Popup_Shop_Play : List?.Popup_Shop_Main) is not null;

    /// <summary>Opens the shop of the main screen.</summary>
    public void OnClickShopMainButton() => Open(List?.Popup_Shop_Main);

    /// <summary>Opens the shop of the stage screen.</summary>
    public void OnClickShopPlayButton() => Open(List?.Popup_Shop_Play);

    /// <summary>Opens the settings.</summary>
    public void OnClickSetup() => Open(List?.Popup_Setup_AOS);

    /// <summary>Opens the language choice.</summary>
    public void OnClickLanguage() => Open(List?.Popup_Language);

    /// <summary>Opens the review popup; returns it, or null when the scene has none.</summary>
    public GameObject? OnClickRateUs() => Open(List?.Popup_Rate_Us);

    /// <summary>Opens the privacy consent.</summary>
    public void OnClickPrivacyPolicy_KR() => Open(List?.Popup_PrivacyPolicy_KR);

    /// <summary>Opens a text notice.</summary>
    public void CallTextLog(int num) => Open(List?.Popup_TextLog)?.GetComponent<ITextLogPopup>()?.SetString(num);

    /// <summary>Opens the coin popup for an amount and returns it.</summary>
    public GameObject? GetCoin(int value)
    {
        var copy = Open(List?.GetCoin);
        copy?.GetComponent<ICoinPopup>()?.AnimationStart(value);
        return copy;
    }

    /// <summary>Opens the "video not ready" popup for the control that asked for a video, and returns it.</summary>
    public GameObject? CallRewardLoadingPop(Component adsButton)
    {
        var copy = Open(List?.Popup_NotRewardedAds);
        copy?.GetComponent<IRewardLoadingPopup>()?.SetRequestAdsButton(adsButton);
        return copy;
    }
}
