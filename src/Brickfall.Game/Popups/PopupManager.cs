using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Popups.Links;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The popup node of a scene (named "PopupManager"). Opens popups as copies of the scene's templates, as its last
/// child (the top-most popup) or beside it; routes the back key to the top-most popup; keeps the register of gold
/// displays and the count of popups that dim the notch highlight; opens outside pages.
/// </summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    /// <summary>The scene object name of the popup node.</summary>
    public const string NodeName = "PopupManager";

    /// <summary>Seconds between two polls of a held back key.</summary>
    public const float BackKeyRepeat = 0.5f;

    /// <summary>Popup opened by the back key when no popup is open; may be empty.</summary>
    public Prefab? BackKeyPop;

    /// <summary>The stage-select list of the main screen, set by the scene.</summary>
    public Component? _stageScrollInfo;

    /// <summary>Highlights dimmed while popups are open.</summary>
    public readonly List<NotchHighlight> notchHighlights = new();

    /// <summary>The scene's own gold display; may be empty.</summary>
    public UserGold? gold;

    /// <summary>Open popups that asked for the highlight to be dimmed.</summary>
    public int notchCount;

    /// <summary>True while an item animation runs (blocks the back key and the pause).</summary>
    public bool IsItemAnimation;

    /// <summary>Seconds left before the back key is polled again.</summary>
    public float BackKeyDelay = BackKeyRepeat;

    /// <summary>The gold displays to refresh.</summary>
    public readonly List<UserGold> golds = new();

    private bool _isStageClear;

    /// <summary>True while the stage-clear ceremony runs: the back key is off.</summary>
    public bool IsStageClear { get => _isStageClear; set => _isStageClear = value; }

    /// <summary>Sets <see cref="IsItemAnimation"/> (for animation events).</summary>
    public bool SetisItemAnimation { set => IsItemAnimation = value; }

    /// <summary>The stage-select list.</summary>
    public Component? GetStageScrollInfo => _stageScrollInfo;

    private static PopupList? List => PopupList.GetInstance;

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
        if (BackKeyPop is null || Transform.ChildCount > 0 || PopupLinks.Stage is null) return;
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

    // A copy of a template as the last child of the manager (the top-most popup); nothing for an empty template.
    private GameObject? Open(Prefab? template) => template is null ? null : Instantiate(template, Transform);

    // A copy beside the manager: not a popup for the back key, the pause or the clear logic.
    private GameObject? OpenBeside(Prefab? template)
        => template is null ? null : Instantiate(template, Transform.Parent ?? Transform);

    // Children that carry a component, from the last to the first (a copy, so closing may change the list).
    private List<T> ChildrenFromLast<T>() where T : class
    {
        var list = new List<T>();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            if (Transform.GetChild(i).GameObject.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }
}
