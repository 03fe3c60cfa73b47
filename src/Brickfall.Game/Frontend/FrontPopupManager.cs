using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The main scene's popup node until the full popup manager takes its place: it runs the picture transition and,
/// with no stage info popup yet, starts a pressed stage directly. The reward and settings buttons do nothing yet.
/// Popups are created as its children; the last child is the top-most.
/// </summary>
public sealed class FrontPopupManager : Component, IFrontPopups
{
    /// <summary>Name of the scene node that carries the popup manager.</summary>
    public const string NodeName = "PopupManager";

    /// <summary>The picture-transition template, wired by the builder.</summary>
    public Prefab? Popup_LoadingTutorial;

    /// <summary>The stage info template, wired by the builder; without it a pressed stage starts at once.</summary>
    public Prefab? Popup_StageInfo;

    /// <summary>The spinner template, wired by the builder.</summary>
    public Prefab? Popup_Loading;

    /// <summary>There are no popup templates besides the loading covers yet.</summary>
    public bool HasPopupList => false;

    protected override void Start()
    {
        // A stage scene entered behind a cover uncovers it.
        if (LoadingImageManager.CallLoadingPopup && BlockManager.GetInstance is not null) CallLoadingTutorialPop();
    }

    /// <summary>Opens the stage info popup for a stage (without its template: records the stage and starts it).</summary>
    public void OnStageInfo(int StageNumber)
    {
        var popup = Open(Popup_StageInfo)?.GetComponent<StageInfoPop>();
        if (popup is null)
        {
            InputStageNumber(StageNumber);
            CallLoadingTutorialPop(FrontScenes.GameScene, 0);
            return;
        }
        popup.popupManager = this;
        popup.SetStageNumber(StageNumber);
        popup.OnPopupSetting();
    }

    /// <summary>Records the stage chosen for play.</summary>
    public void InputStageNumber(int num) => StageCoreLinks.StageNumber = num;

    /// <summary>No buy-item popup yet.</summary>
    public void OnClickBuyItem(int WhatItem) { }

    /// <summary>Records the scene change, picks the picture (random 0 to 9 for 0) and covers the screen.</summary>
    public void CallLoadingTutorialPop(string SceneName, int SceneImage)
    {
        SceneStates.Change(SceneName);
        var drawn = Random.Range(0, 10);
        LoadingImageManager.LoadingImageNumber = SceneImage != 0 ? SceneImage : drawn;
        var popup = Open(Popup_LoadingTutorial)?.GetComponent<PopupLoadingTutorial>();
        if (popup is null)
        {
            // No cover to hide the load behind: change at once.
            Host.Scenes.LoadScene(SceneName);
            return;
        }
        popup.FadeIn(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber, SceneName);
    }

    /// <summary>Uncovers the screen after a scene change.</summary>
    public void CallLoadingTutorialPop() =>
        Open(Popup_LoadingTutorial)?.GetComponent<PopupLoadingTutorial>()
            ?.FadeOut(LoadingImageManager.SceneTransTime, LoadingImageManager.LoadingImageNumber);

    /// <summary>Opens the waiting spinner.</summary>
    public GameObject? CallLoadingPop() => Open(Popup_Loading);

    /// <summary>No weekly bonus popup yet.</summary>
    public GameObject? CallWeeklyBonus() => null;

    public void OnClickPrivacyPolicy_KR() { }
    public void OnClickStarChest() { }
    public void OnClickRoulette(bool _isDailySpin) { }
    public void OnClickSetup() { }
    public void FaceBookLike() { }
    public void OnClickMoreGame() { }

    private GameObject? Open(Prefab? template) => template is null ? null : Instantiate(template, Transform);
}
