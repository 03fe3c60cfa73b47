using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The picture transition: one copy covers the screen (a picture or black) and loads the next scene behind it,
/// letting it activate only once the cover is complete; a second copy in a stage scene uncovers the screen and
/// hands over to the mission guide. It is a popup like the others (the back key reaches it and it ignores it;
/// notices are cleared around it), so nothing removes it before its routine has finished.
/// </summary>
public sealed class PopupLoadingTutorial : Popups.PopupSetting, Popups.Contracts.ILoadingCoverPopup
{
    public const string ImageIn = "ImageIn";
    public const string BlackIn = "BlackIn";
    public const string ImageOut = "ImageOut";
    public const string BlackOut = "BlackOut";

    /// <summary>The transition pictures.</summary>
    public List<Sprite> LoadingImageList = new();

    /// <summary>The image that shows one of them.</summary>
    public Image? TutorialImage;

    /// <summary>The picture's holder, shown for picture fades and hidden for black ones.</summary>
    public GameObject? ActiveControlObj;

    /// <summary>The black cover.</summary>
    public Image? _mImage;

    /// <summary>The fades' animator, wired by the builder; its clips call <see cref="SceneChange"/> at their end.</summary>
    public Animator? animator;

    /// <summary>The cover's fade, set to its starting look before each fade's animation takes over.</summary>
    public CanvasGroup? Cover;

    /// <summary>The mission guide opened after the fade-out, if any.</summary>
    public GameObject? _missionGuid;

    /// <summary>True once the current fade has reached its end.</summary>
    public bool _isSceneChange;

    /// <summary>The background load started by the fade-in.</summary>
    public SceneLoad? Load { get; private set; }

    /// <summary>True when the last fade was a picture fade (false: black).</summary>
    public bool ShowsPicture { get; private set; }

    /// <summary>Covers the screen and loads <paramref name="SceneName"/> behind it.</summary>
    public void FadeIn(float Time, int ImageNum, string SceneName)
    {
        SetLook(ImageNum);
        if (Cover.IsAlive()) Cover.Alpha = 0f;
        animator?.SetTrigger(ShowsPicture ? ImageIn : BlackIn);
        StartCoroutine(FadeInRoutine(SceneName));
    }

    /// <summary>Uncovers the screen after a scene change into a stage.</summary>
    public void FadeOut(float Time, int ImageNum)
    {
        SetLook(ImageNum);
        if (Cover.IsAlive()) Cover.Alpha = 1f;
        if (ShowsPicture)
        {
            SoundManager.GetInstance?.PlayBGM(1);
            Host.Services.Get<IFrontAds>()?.ShowBanner();
        }
        animator?.SetTrigger(ShowsPicture ? ImageOut : BlackOut);
        StartCoroutine(FadeOutRoutine());
    }

    /// <summary>The fade animations call this when they reach their end.</summary>
    public void SceneChange() => _isSceneChange = true;

    /// <summary>Nothing to set up.</summary>
    public override void OnPopupSetting() { }

    /// <summary>Closing a transition removes it.</summary>
    public override void OffPopupSetting() => Destroy(GameObject);

    /// <summary>The back key is ignored during a transition.</summary>
    public override void PressedBackKey() { }

    /// <summary>No buttons.</summary>
    public override void OnButtonClick() { }

    private void SetLook(int imageNum)
    {
        ShowsPicture = imageNum >= 0 && imageNum < LoadingImageList.Count;
        if (ShowsPicture && TutorialImage.IsAlive()) TutorialImage.Sprite = LoadingImageList[imageNum];
        ActiveControlObj?.SetActive(ShowsPicture);
    }

    private IEnumerator FadeInRoutine(string sceneName)
    {
        Load = Host.Scenes.LoadSceneAsync(sceneName);
        Load.AllowSceneActivation = false;
        LoadingImageManager.CallLoadingPopup = true;
        yield return new WaitForEndOfFrame();
        yield return new WaitUntil(() => _isSceneChange);
        Load.AllowSceneActivation = true;
    }

    private IEnumerator FadeOutRoutine()
    {
        LoadingImageManager.CallLoadingPopup = false;
        while (!_isSceneChange) yield return null;
        StageManager.GetInstance?.ShowMissionGuid();
        Destroy(GameObject);
    }
}
