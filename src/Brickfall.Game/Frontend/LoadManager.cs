using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The loading scene's start-up sequence: each step runs in its own frame and then waits for the bar to reach its
/// target, while "MainScene" is built in the background; it may activate only once the bar stands at 90 %.
/// </summary>
public sealed class LoadManager : Component
{
    /// <summary>The scene's progress bar, wired by the builder.</summary>
    public LoadingBarController? LoadingGauge;

    /// <summary>Length of the fades handed on to the transitions.</summary>
    public float SceneTransTime = 1f;

    /// <summary>The loading screen's figure (not driven here).</summary>
    public SkeletonAnimation? skeleton;

    /// <summary>The background load of the main scene, once started.</summary>
    public SceneLoad? MainSceneLoad { get; private set; }

    /// <summary>The last step that has run (0 before the first).</summary>
    public int Step { get; private set; }

    protected override void Start() => StartCoroutine(Sequence());

    private IStartupServices Services => Host.Services.Get<IStartupServices>() ?? NoStartupServices.Instance;

    private IEnumerator Sequence()
    {
        Step = 1;
        yield return new WaitForSeconds(0.05f);

        Step = 2;
        Host.Screen.NeverSleep = true;
        MainSceneLoad = Host.Scenes.LoadSceneAsync(FrontScenes.MainScene);
        MainSceneLoad.AllowSceneActivation = false;
        ClearCheck();
        yield return new WaitForEndOfFrame();

        Step = 3;
        yield return Target(10);

        Step = 4;
        ClearCheck();
        LoadingImageManager._isGameStart = true;
        LoadingImageManager.LoadingImageNumber = 100;
        Services.InitAds();
        yield return Target(30);

        Step = 5;
        ClearCheck();
        PlayerData.GetInstance?.LoadData();
        yield return Target(45);

        Step = 6;
        ClearCheck();
        Services.InitPushAnalytics();
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        Services.InitLanguage();
        yield return Target(60);

        Step = 7;
        ClearCheck();
        Services.InitService();
        yield return Target(85);

        Step = 8;
        ClearCheck();
        yield return Target(90);

        Step = 9;
        MainSceneLoad.AllowSceneActivation = true;
    }

    private void ClearCheck()
    {
        if (LoadingGauge.IsAlive()) LoadingGauge._Checking = false;
    }

    // Sets the bar's target and waits until the bar reports it (at once without a bar).
    private IEnumerator Target(int percent)
    {
        if (!LoadingGauge.IsAlive())
        {
            // Without a bar each step still gets its own frame.
            yield return null;
            yield break;
        }
        LoadingGauge._Persent = percent;
        // Cleared together with the new target: a report the bar made for the old one must not count.
        LoadingGauge._Checking = false;
        var bar = LoadingGauge;
        yield return new WaitUntil(() => !bar.IsAlive() || bar._Checking);
    }
}
