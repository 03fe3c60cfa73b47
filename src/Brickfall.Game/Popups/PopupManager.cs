using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The popup node of a scene (named "PopupManager"). Opens popups as copies of the scene's templates, as its last
/// child (the top-most popup) or beside it, and routes the back key to the top-most popup. The popups of a stage
/// run, of the menus and scene changes, the outside pages and the gold displays are collaborators of their own;
/// the members the rules call on the manager stay here and hand over to them.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>, IStagePopups, IFrontPopups
{
    /// <summary>The scene object name of the popup node.</summary>
    public const string NodeName = "PopupManager";

    /// <summary>Seconds between two polls of a held back key.</summary>
    public const float BackKeyRepeat = 0.5f;

    /// <summary>Subject of the support mail.</summary>
    public const string SupportMailSubject = OutsidePages.SupportMailSubject;

    /// <summary>Popup opened by the back key when no popup is open; may be empty.</summary>
    public Prefab? BackKeyPop;

    /// <summary>The stage-select list of the main screen, set by the scene.</summary>
    public Component? _stageScrollInfo;

    /// <summary>The scene's own gold display; may be empty.</summary>
    public UserGold? gold;

    /// <summary>True while an item animation runs (blocks the back key and the pause).</summary>
    public bool IsItemAnimation;

    /// <summary>Seconds left before the back key is polled again.</summary>
    public float BackKeyDelay = BackKeyRepeat;

    public PopupManager()
    {
        Golds = new GoldDisplays();
        InStage = new StagePopups(this);
        Menus = new MenuPopups(this);
        SceneChanges = new SceneChangePopups(this);
        Pages = new OutsidePages(this);
    }

    /// <summary>The register of gold displays and the dimming of the notch highlights.</summary>
    public GoldDisplays Golds { get; }
    /// <summary>The popups of a stage run: banners, offers, results, pause, guide.</summary>
    public StagePopups InStage { get; }
    /// <summary>The popups of the menus: stage info, bonuses, shop, settings, notices.</summary>
    public MenuPopups Menus { get; }
    /// <summary>Scene changes behind the picture cover, and the waiting spinner.</summary>
    public SceneChangePopups SceneChanges { get; }
    /// <summary>Outside pages: web addresses, the support mail, the achievements.</summary>
    public OutsidePages Pages { get; }

    /// <summary>Highlights dimmed while popups are open.</summary>
    public List<NotchHighlight> notchHighlights => Golds.notchHighlights;

    /// <summary>Open popups that asked for the highlight to be dimmed.</summary>
    public int notchCount => Golds.notchCount;

    /// <summary>The gold displays to refresh.</summary>
    public List<UserGold> golds => Golds.golds;

    /// <summary>True while the stage-clear ceremony runs: the back key is off.</summary>
    public bool IsStageClear { get; set; }

    /// <summary>Sets <see cref="IsItemAnimation"/> (for animation events).</summary>
    public bool SetisItemAnimation { set => IsItemAnimation = value; }

    /// <summary>The stage-select list.</summary>
    public Component? GetStageScrollInfo => _stageScrollInfo;

    /// <summary>
    /// True when the scene has the templates the front screen opens by itself (the Korean terms); without them the
    /// front screen must not wait for a popup that cannot appear.
    /// </summary>
    public bool HasPopupList => List is { Popup_PrivacyPolicy_KR: not null };

    internal static PopupList? List => PopupList.GetInstance;

    protected override void Start()
    {
        if (LoadingImageManager.CallLoadingPopup && BlockManager.GetInstance is not null) CallLoadingTutorialPop();
        foreach (var root in GameObject.Scene.Roots)
            foreach (var display in root.GetComponentsInChildren<UserGold>())
                GoldAdd(display);
        if (gold.IsAlive()) GoldAdd(gold);
    }

    protected override void Update()
    {
        BackKeyDelay -= Time.DeltaTime;
        if (IsStageClear || BackKeyDelay > 0f) return;
        // A full-screen advertisement is on top of every popup: the key is not theirs.
        if (Services.Ads.AdsManager.GetInstance is { IsFullScreenShowing: true }) return;
        // Escape is the back key; a key held down acts again every half second.
        var input = Host.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKey(Key.Escape))
        {
            OnBackKey();
            BackKeyDelay = BackKeyRepeat;
        }
    }

    /// <summary>
    /// The back key: removes notices, then reaches the top-most popup, or opens the back-key popup. Ignored while
    /// the scene changes.
    /// </summary>
    public void OnBackKey()
    {
        // While a scene change is under way the key belongs to nobody: the cover and its routine must finish.
        if (Host.Scenes.IsChanging) return;
        // A stage that cannot start has its own panel, whose back key leaves for the list.
        if (StageErrorOverlay.GetInstance is { Shown: not null }) return;
        DeleteExceptionPopup();
        if (IsStageClear || IsItemAnimation) return;
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(Transform.ChildCount - 1).GameObject.GetComponent<PopupSetting>()?.PressedBackKey();
            return;
        }
        if (BackKeyPop is not null) Instantiate(BackKeyPop, Transform);
    }

    /// <summary>
    /// The application was paused or resumed (window minimised or focus lost and back): in a stage with no popup
    /// open, the pause popup opens.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (BackKeyPop is null || Transform.ChildCount > 0 || Host.Scenes.Get<IPopupStage>() is null) return;
        if (List is { } list && BackKeyPop == list.Popup_GamePause)
        {
            Instantiate(BackKeyPop, Transform);
            return;
        }
        DeleteExceptionPopup();
    }

    /// <summary>Removes every child that is neither a popup nor the coin popup (notices), last to first.</summary>
    public void DeleteExceptionPopup()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<PopupSetting>() is null && child.GetComponent<ICoinPopup>() is null) Destroy(child);
        }
    }

    /// <summary>Opens the reward notice when no popup is open.</summary>
    public void ExceptionPopup()
    {
        if (Transform.ChildCount > 0) return;
        Open(List?.Pop_RewardExcption);
    }

    /// <summary>A copy of a template as the last child of the manager (the top-most popup); nothing for an empty template.</summary>
    internal GameObject? Open(Prefab? template) => template is null ? null : Instantiate(template, Transform);

    /// <summary>A copy beside the manager: not a popup for the back key, the pause or the clear logic.</summary>
    internal GameObject? OpenBeside(Prefab? template)
        => template is null ? null : Instantiate(template, Transform.Parent ?? Transform);

    /// <summary>Children that carry a component, from the last to the first (a copy, so closing may change the list).</summary>
    internal List<T> ChildrenFromLast<T>() where T : class
    {
        var list = new List<T>();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            if (Transform.GetChild(i).GameObject.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    // stage run
    /// <summary>The banner of a combo: 6 "Nice", 7 "Perfect", 8 or more "Fantastic"; fewer nothing.</summary>
    public void OnComboPop(int ComboCount) => InStage.OnComboPop(ComboCount);

    /// <summary>Opens the shuffle popup.</summary>
    public void OnShufflePop() => InStage.OnShufflePop();

    /// <summary>Opens the continue offer; while the game has none, the run ends on the fail result instead of waiting.</summary>
    public void OnBuyToRemainMove() => InStage.OnBuyToRemainMove();

    /// <summary>Shows the warning banner beside the manager.</summary>
    public void OnMoveWarring() => InStage.OnMoveWarring();

    /// <summary>Opens the impossible-mission notice.</summary>
    public void OnImpossibleMission() => InStage.OnImpossibleMission();

    /// <summary>Opens the extra-move notice: type 1 plays "Reward", 0 "Continue", others nothing.</summary>
    public void OnClickMovePlus(int type) => InStage.OnClickMovePlus(type);

    /// <summary>The stage was cleared: open popups close, the congratulation opens and the music pauses.</summary>
    public void OnCongratulationClear() => InStage.OnCongratulationClear();

    /// <summary>Ends the ceremony and opens the clear popup with the stage manager's stars.</summary>
    public void OnMissionClear(int star, int GetCoin) => InStage.OnMissionClear(star, GetCoin);

    /// <summary>Opens the fail popup and returns it.</summary>
    public GameObject? OnMissionFail() => InStage.OnMissionFail();

    /// <summary>The pause button: every popup closes and the pause popup opens (not during an item animation).</summary>
    public void OnGamePause() => InStage.OnGamePause();

    /// <summary>Shows an item (0 big ball, 1 fire ball, 2 lightning ball, 3 missile): to use it, or to buy it when none is left.</summary>
    public void OnClickUseItem(int WhatItem) => InStage.OnClickUseItem(WhatItem);

    /// <summary>Opens the buy offer for an item.</summary>
    public void OnClickBuyItem(int WhatItem) => InStage.OnClickBuyItem(WhatItem);

    /// <summary>Opens the mission guide with the stage's mission codes and returns it.</summary>
    public GameObject? OnClickMissionGuid(IReadOnlyList<int>? missionData) => InStage.OnClickMissionGuid(missionData);

    /// <summary>Opens the stage's tutorial popup.</summary>
    public GameObject? OnTutorial() => InStage.OnTutorial();

    /// <summary>Closes the congratulation popups and ends the ceremony's back-key lock.</summary>
    public void UnLockTouch() => InStage.UnLockTouch();

    /// <summary>Tells every clear popup, first to last, that the chest opened.</summary>
    public void ChestOpen() => InStage.ChestOpen();

    void IStagePopups.OnClickMissionGuid(IReadOnlyList<int> missionCodes) => OnClickMissionGuid(missionCodes);

    void IStagePopups.OnMissionFail() => OnMissionFail();

    // scene changes
    /// <summary>Records the stage chosen for play.</summary>
    public void InputStageNumber(int num) => SceneChanges.InputStageNumber(num);

    /// <summary>Changes the scene behind the picture cover (at once when the scene has no cover template).</summary>
    public void CallLoadingTutorialPop(string SceneName, int SceneImage) => SceneChanges.CallLoadingTutorialPop(SceneName, SceneImage);

    /// <summary>Fades away the cover left over from the scene change.</summary>
    public void CallLoadingTutorialPop() => SceneChanges.CallLoadingTutorialPop();

    /// <summary>Changes to a scene behind the cover (nothing for no name).</summary>
    public void OnClickStageSelectScene(string? SceneName) => SceneChanges.OnClickStageSelectScene(SceneName);

    /// <summary>Opens the loading popup.</summary>
    public GameObject? CallLoadingPop() => SceneChanges.CallLoadingPop();

    // menus
    /// <summary>Opens the stage info popup for a stage; returns it, or null when the scene has no such template.</summary>
    public GameObject? OnStageInfo(int StageNumber) => Menus.OnStageInfo(StageNumber);

    /// <summary>Opens the cloud-load question.</summary>
    public void OnClickLoadQuestion() => Menus.OnClickLoadQuestion();

    /// <summary>The once-a-day gate of the daily and weekly bonus; returns the copy, or null.</summary>
    public GameObject? CallWeeklyBonus() => Menus.CallWeeklyBonus();

    /// <summary>Opens the daily bonus.</summary>
    public void OnClickDailyBonus() => Menus.OnClickDailyBonus();

    /// <summary>Opens the star chest.</summary>
    public void OnClickStarChest() => Menus.OnClickStarChest();

    /// <summary>Opens the roulette.</summary>
    public void OnClickRoulette(bool _isDailySpin) => Menus.OnClickRoulette(_isDailySpin);

    /// <summary>True when the scene has the shop of the stage screen (<paramref name="inStage"/>) or of the main screen.</summary>
    public bool HasShop(bool inStage) => Menus.HasShop(inStage);

    /// <summary>Opens the shop of the main screen.</summary>
    public void OnClickShopMainButton() => Menus.OnClickShopMainButton();

    /// <summary>Opens the shop of the stage screen.</summary>
    public void OnClickShopPlayButton() => Menus.OnClickShopPlayButton();

    /// <summary>Opens the settings.</summary>
    public void OnClickSetup() => Menus.OnClickSetup();

    /// <summary>Opens the language choice.</summary>
    public void OnClickLanguage() => Menus.OnClickLanguage();

    /// <summary>Opens the review popup; returns it, or null when the scene has none.</summary>
    public GameObject? OnClickRateUs() => Menus.OnClickRateUs();

    /// <summary>Opens the privacy consent.</summary>
    public void OnClickPrivacyPolicy_KR() => Menus.OnClickPrivacyPolicy_KR();

    /// <summary>Opens a text notice.</summary>
    public void CallTextLog(int num) => Menus.CallTextLog(num);

    /// <summary>Opens the coin popup for an amount and returns it.</summary>
    public GameObject? GetCoin(int value) => Menus.GetCoin(value);

    /// <summary>Opens the "video not ready" popup for the control that asked for a video, and returns it.</summary>
    public GameObject? CallRewardLoadingPop(Component adsButton) => Menus.CallRewardLoadingPop(adsButton);

    // outside pages
    /// <summary>Opens the privacy-policy page.</summary>
    public void OnClickPrivacyPolicy() => Pages.OnClickPrivacyPolicy();

    /// <summary>Opens the store page of the maker's other games.</summary>
    public void OnClickMoreGame() => Pages.OnClickMoreGame();

    /// <summary>Opens the maker's social-network page.</summary>
    public void FaceBookLike() => Pages.FaceBookLike();

    /// <summary>Opens the maker's video channel.</summary>
    public void VelkorYoutubeCannel() => Pages.VelkorYoutubeCannel();

    /// <summary>Opens a new support mail with the device model and operating system in its body.</summary>
    public void OnClickServiceCenter() => Pages.OnClickServiceCenter();

    /// <summary>Shows the games service's achievements.</summary>
    public void OpenAchievement() => Pages.OpenAchievement();

    /// <summary>Escapes text for a URL query (UTF-8, unreserved characters kept, everything else as %XX).</summary>
    public static string EscapeURL(string url) => OutsidePages.EscapeURL(url);

    // gold displays
    /// <summary>Registers a gold display (once).</summary>
    public void GoldAdd(UserGold gold) => Golds.GoldAdd(gold);

    /// <summary>Stops a display's counting and removes it from the register; nothing when it is not registered.</summary>
    public void GoldRemove(UserGold gold) => Golds.GoldRemove(gold);

    /// <summary>Every registered display that still exists counts to the stored gold, in list order.</summary>
    public void GoldRefresh() => Golds.GoldRefresh();

    /// <summary>Every registered display shows the stored gold at once.</summary>
    public void GoldFix() => Golds.GoldFix();

    /// <summary>Among the other registered displays, the active one highest on screen (earlier on a tie); else <paramref name="gold"/>.</summary>
    public UserGold GetGold(UserGold gold) => Golds.GetGold(gold);

    /// <summary>A covering popup opened (true) or closed (false); the highlights dim while any is open.</summary>
    public void SetNotchHighlight(bool value) => Golds.SetNotchHighlight(value);
}
