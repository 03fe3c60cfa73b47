/*
 * Drives the boot, loading and main scenes frame by frame in a headless game and checks their
 * timing, order and final state. The long test samples the loading bar and the load manager after
 * each frame until the main scene is active, then judges the samples together with the calls
 * recorded by the start-up services. The last test isolates the bar by stopping the sequence that
 * feeds it targets.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class StartupSequenceTests
{
    [Fact]
    public void Boot_waits_a_tenth_of_a_second_then_the_loading_scene_replaces_it()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.H.LoadScene(FrontScenes.BootScene);
        f.H.StepSeconds(0.05);
        Assert.Equal(FrontScenes.BootScene, f.ActiveScene);
        // The two waits add up to 0.15 s, so the first check falls before the tenth of a second
        // and the second after it.
        f.H.StepSeconds(0.1);
        Assert.Equal(FrontScenes.LoadScene, f.ActiveScene);
    }

    [Fact]
    public void Start_up_runs_its_steps_in_order_one_frame_each_while_the_bar_only_climbs_and_the_main_scene_waits_for_90()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var services = new RecordingStartupServices(f.Host);
        // The recorder has to be registered before the boot scene loads, so that the sequence
        // finds it when it asks for its services.
        f.Host.Services.Set<IStartupServices>(services);
        float? fillAtActivation = null;
        var lastFill = 0f;
        // Activation happens inside a step, while lastFill is updated only after the step returns,
        // so this captures the bar as it stood at the end of the previous frame.
        f.Host.Scenes.SceneActivated += name =>
        {
            if (name == FrontScenes.MainScene) fillAtActivation = lastFill;
        };
        f.H.LoadScene(FrontScenes.BootScene);

        var fills = new List<float>();
        var stepFrames = new Dictionary<int, long>();
        SceneLoad? held = null;
        var heldProgress = new List<float>();
        while (f.ActiveScene != FrontScenes.MainScene && fills.Count < 600)
        {
            f.H.Step();
            var manager = f.H.Find<LoadManager>();
            var bar = f.H.Find<LoadingBarController>();
            if (bar is not null) { fills.Add(bar.Fill); lastFill = bar.Fill; }
            if (manager is null) continue;
            // TryAdd keeps the first frame in which a step number was seen; later frames spent in
            // the same step don't overwrite it.
            stepFrames.TryAdd(manager.Step, f.Host.Time.FrameCount);
            if (manager.MainSceneLoad is { AllowSceneActivation: false } load)
            {
                held = load;
                heldProgress.Add(load.Progress);
            }
        }

        Assert.Equal(FrontScenes.MainScene, f.ActiveScene);
        for (var i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], $"the bar moved back at sample {i}");
        Assert.Equal(0.9f, fillAtActivation!.Value, 3);
        Assert.True(fills.Max() < 1f, "the bar reached 100 %");
        // While the bar climbed, the main scene was built and held back at 0.9.
        Assert.NotNull(held);
        Assert.Contains(0.9f, heldProgress);
        Assert.True(held!.IsDone);

        Assert.Equal(["InitAds", "InitPushAnalytics", "InitLanguage", "InitService"], services.Calls.Select(c => c.Call));
        Assert.True(services.Calls[0].Fill >= 0.10f - 1e-4f, "advertising started before the bar reached 10 %");
        Assert.True(services.Calls[1].Fill >= 0.45f - 1e-4f, "analytics started before the bar reached 45 %");
        Assert.True(services.Calls[3].Fill >= 0.60f - 1e-4f, "the games service started before the bar reached 60 %");
        // From the first target on, every step came in a later frame than the one before (step 2 hands over to
        // step 3 at the end of its own frame; step 9 activates the main scene in the frame it runs).
        var frames = Enumerable.Range(3, 6).Select(s => stepFrames[s]).ToList();
        for (var i = 1; i < frames.Count; i++) Assert.True(frames[i] > frames[i - 1], $"step {i + 3} shared a frame with step {i + 2}");
        Assert.True(stepFrames[1] < stepFrames[3]);

        Assert.True(LoadingImageManager._isGameStart);
        Assert.Equal(100, LoadingImageManager.LoadingImageNumber);
        Assert.True(f.Host.Screen.NeverSleep);
        Assert.Equal(0, f.Host.Time.VSyncCount);
        Assert.Equal(60, f.Host.Time.TargetFrameRate);
        // The player data outlives the loading scene, and the move to the main scene is not recorded.
        f.Host.MakeCurrent();
        Assert.NotNull(Brickfall.Game.Progress.PlayerData.GetInstance);
        Assert.Equal("", SceneStates.NowSceneName);
        Assert.Equal("", SceneStates.BeforeSceneName);
    }

    [Fact]
    public void The_bar_climbs_five_percent_a_frame_and_reports_once_it_reaches_its_target()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.H.LoadScene(FrontScenes.LoadScene);
        var bar = f.H.Find<LoadingBarController>()!;
        // The bar alone, without the sequence setting its targets.
        f.H.Find<LoadManager>()!.StopAllCoroutines();
        var start = bar.Fill;
        bar._Checking = false;
        // The target is in whole percent while Fill is a fraction: 20 points at 0.05 a frame take
        // four frames, so three leave the bar at +0.15 with the flag still false.
        bar._Persent = (int)(start * 100) + 20;
        f.H.Step(3);
        Assert.Equal(start + 0.15f, bar.Fill, 3);
        Assert.False(bar._Checking);
        f.H.Step();
        Assert.True(bar._Checking);
        // A target below the present fill must not pull the bar back; it counts as reached, and
        // the flag comes up again.
        bar._Persent = 0;
        bar._Checking = false;
        f.H.Step(5);
        Assert.Equal(start + 0.2f, bar.Fill, 3);
        Assert.True(bar._Checking);
    }
}
