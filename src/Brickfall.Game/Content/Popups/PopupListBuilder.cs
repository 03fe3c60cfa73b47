/*
 * Fills the scene's popup registry with templates and creates no popup itself, since a template
 * only carries the builder method that makes one. The popup layer builder calls it before it
 * creates the manager node, then picks the back key's popup out of the returned list. The
 * templates are static, so the lists of a main screen and of a stage refer to the same template
 * objects.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>Registers the popup templates of a scene. Templates not built yet stay empty, which leaves their operation unavailable.</summary>
public static class PopupListBuilder
{
    /// <summary>The registry object under <paramref name="parent"/>.</summary>
    public static PopupList Build(Transform parent)
    {
        // Joins the canvas before the manager node does, which lets that node stay the last child
        // and draw on top.
        var go = GameObject.Create("PopupList", parent);
        var list = go.AddComponent<PopupList>();
        list.Popup_MissionGuid = MissionGuidPopupBuilder.Prefab;
        list.Popup_Tutorial = TutorialPopupBuilder.Prefab;
        list.Popup_CongratulationClear = CongratulationClearPopupBuilder.Prefab;
        list.Popup_MissionClear = MissionClearPopupBuilder.Prefab;
        list.Popup_MissionFail = MissionFailPopupBuilder.Prefab;
        // The three combo popups are separate templates from one builder, so each needs its own
        // slot here.
        list.Popup_Combo_Nice = ComboPopupBuilder.Nice;
        list.Popup_Combo_Perfect = ComboPopupBuilder.Perfect;
        list.Popup_Combo_Fantastic = ComboPopupBuilder.Fantastic;
        list.Popup_StageInfo = StageInfoPopupBuilder.Prefab;
        list.Popup_LoadingTutorial = Frontend.LoadingTutorialPrefab.Prefab;
        list.Popup_Loading = Frontend.LoadingPopupPrefab.Prefab;
        // The layer builder reads this one for the back key in a stage, so it must be set before
        // the list is returned.
        list.Popup_GamePause = GamePausePopupBuilder.Prefab;
        list.Popup_ItemBuy = BuyItemPopupBuilder.Prefab;
        list.Popup_ItemUse = UseItemPopupBuilder.Prefab;
        list.Popup_BuyToRemainMove = BuyToRemainMovePopupBuilder.Prefab;
        list.Popup_Shuffle = ShufflePopupBuilder.Prefab;
        list.Popup_NotRewardedAds = NotRewardedAdsPopupBuilder.Prefab;
        list.Popup_Setup_AOS = SetupPopupBuilder.Prefab;
        list.Popup_Language = LanguagePopupBuilder.Prefab;
        // The back key's popup on the main screen, read from the list in the same way.
        list.Pop_GameExit = GameExitPopupBuilder.Prefab;
        list.Popup_TextLog = TextLogPopupBuilder.Prefab;
        list.GetCoin = GetCoinPopupBuilder.Prefab;
        list.Popup_StarChestOpen = StarChestPopupBuilder.Prefab;
        list.Popup_WeeklyBonus = WeeklyBonusPopupBuilder.Prefab;
        list.Popup_Roulette = RoulettePopupBuilder.Prefab;
        // The shop likewise has two templates from one builder, one for each slot.
        list.Popup_Shop_Main = ShopPopupBuilder.Main;
        list.Popup_Shop_Play = ShopPopupBuilder.Play;
        list.Popup_LoadQuestion = Cloud.LoadQuestionPopupBuilder.Prefab;
        // This popup looks for the PopupManager on the object it is created under, so its parent
        // should be the manager node.
        list.Popup_PrivacyPolicy_KR = PrivacyPolicyPopupBuilder.Prefab;
        list.Popup_Rate_Us = RateUsPopupBuilder.Prefab;
        return list;
    }
}
