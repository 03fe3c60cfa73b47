using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>
/// The scene's popup templates, one per popup kind, set by the scene builder. An empty field leaves the operation
/// that opens it unavailable in that scene.
/// </summary>
public sealed class PopupList : Singleton<PopupList>
{
    public Prefab? Popup_Shop_Main;
    public Prefab? Popup_Shop_Play;
    public Prefab? Popup_Setup_AOS;
    public Prefab? Popup_Setup_IOS;
    public Prefab? Popup_Tutorial;
    public Prefab? Popup_MiniTutorial;
    public Prefab? Popup_Language;
    public Prefab? Popup_MoreGame;
    public Prefab? Popup_StageInfo;
    public Prefab? Popup_PrivacyPolicy_KR;
    public Prefab? Popup_PrivacyPolicy_EU;
    public Prefab? Popup_DailyBonus;
    public Prefab? Popup_Rate_Us;
    public Prefab? Popup_GamePause;
    public Prefab? Popup_MissionGuid;
    public Prefab? Popup_BuyToRemainMove;
    public Prefab? Popup_MoveWarring;
    public Prefab? Popup_RemainMovePlus;
    public Prefab? Popup_ImpossibleMission;
    public Prefab? Popup_MissionFail;
    public Prefab? Popup_CongratulationClear;
    public Prefab? Popup_CongratulationClear_2;
    public Prefab? Popup_MissionClear;
    public Prefab? Popup_Combo_Nice;
    public Prefab? Popup_Combo_Perfect;
    public Prefab? Popup_Combo_Fantastic;
    public Prefab? Popup_Shuffle;
    public Prefab? Popup_ItemUse;
    public Prefab? Popup_ItemBuy;
    public Prefab? Popup_StarChestOpen;
    public Prefab? GetCoin;
    public Prefab? Popup_GetStarAnimation;
    public Prefab? Popup_Loading;
    public Prefab? Popup_TextLog;
    public Prefab? Popup_LoadQuestion;
    public Prefab? Popup_LoadingTutorial;
    public Prefab? Popup_WeeklyBonus;
    public Prefab? Popup_Roulette;
    public Prefab? Pop_GameExit;
    public Prefab? Pop_RewardExcption;
    public Prefab? Popup_NotRewardedAds;

    /// <summary>Further tutorial templates (kept for content; no operation opens them).</summary>
    public readonly List<Prefab> TutorialsPopupList = new();
}
