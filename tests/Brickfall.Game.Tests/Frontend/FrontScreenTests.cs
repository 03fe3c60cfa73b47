/*
 * Starts the game in a headless world and checks what the front screen does: the language it
 * takes, the Korean terms gate, the closing on Play, the music on a later visit and the motion of
 * its art. StartOn sets the device language, runs to the main scene and returns the
 * IntroController before its start has run, so a test can swap in its own popups first. Stepping
 * the host then drives that start, and the results are read from the player, the controller's
 * flags, its animator and the recorded popup calls.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class FrontScreenTests
{
    // Starts the game on a device language and stops with the main scene active, before the front screen's start.
    private static (TestWorld F, IntroController Intro) StartOn(string systemLanguage, Action<TestWorld>? beforeStart = null)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // Set before the boot scene runs, so that the start-up code already sees this device
        // language.
        f.Platform.OperatingSystem.SystemLanguage = systemLanguage;
        f.StartGameUntilMainScene();
        var intro = f.H.Find<IntroController>()!;
        // The controller exists by now but has not started, so a replaced popup manager or a
        // removed template is in place when its start looks for it.
        beforeStart?.Invoke(f);
        return (f, intro);
    }

    /// <summary>
    /// Gives an empty string when no state is current, so an early read fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string State(IntroController intro) => intro.animator!.CurrentState?.Name ?? "";

    [Theory]
    [InlineData("en-US", 1)]
    [InlineData("fr-FR", 2)]
    [InlineData("pt-BR", 7)]
    [InlineData("zh-CN", 11)]
    [InlineData("zh-Hant-TW", 12)]
    [InlineData("th-TH", 15)]
    [InlineData("ms-MY", 1)] // a language the device choice does not offer reads as English
    [InlineData("sv-SE", 1)]
    [InlineData("", 1)]
    public void A_first_start_takes_the_language_from_the_device_and_the_front_screen_opens(string system, int expected)
    {
        var (f, intro) = StartOn(system);
        f.H.Step(3);
        Assert.Equal(expected, f.Player.NumLanguage);
        Assert.True(intro._openStart);
        // Three steps in, the opening may still be playing or may already have settled into Idle,
        // so both states pass.
        Assert.Contains(State(intro), new[] { IntroController.OpenTrigger, FrontScreenBuilder.Idle });
    }

    [Fact]
    public void A_chosen_language_is_kept_whatever_the_device_says()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // Stored before the boot, which makes this an earlier choice that the Japanese device
        // language must not replace.
        f.Player.NumLanguage = 3;
        f.Platform.OperatingSystem.SystemLanguage = "ja-JP";
        f.StartGameUntilMainScene();
        f.H.Step(2);
        Assert.Equal(3, f.Player.NumLanguage);
    }

    [Fact]
    public void A_Korean_device_sees_the_terms_first_and_the_front_screen_opens_with_First_only_after_acceptance()
    {
        var popups = new RecordingPopups();
        var (f, intro) = StartOn("ko-KR", fx => fx.H.Find<IntroController>()!._popupManager = popups);
        f.H.Step(30);
        // After thirty steps without acceptance the list still holds a single entry: the terms are
        // asked for once, not again on each frame.
        Assert.Equal(["OnClickPrivacyPolicy_KR"], popups.Calls);
        Assert.Equal(9, f.Player.NumLanguage);
        Assert.False(intro._openStart);
        Assert.Equal(FrontScreenBuilder.Wait, State(intro));

        // Acceptance is just this flag. The waiting screen opens within two steps of it, through
        // the First state instead of the Open one.
        f.Player.IsTermsOfUse_KR = true;
        f.H.Step(2);
        Assert.True(intro._openStart);
        Assert.Equal(IntroController.FirstTrigger, State(intro));
    }

    [Fact]
    public void A_Korean_device_without_the_terms_popup_shows_Korean_and_opens_at_once()
    {
        // The real popup manager stays and only its terms template is removed. With nothing to
        // show, the gate must not hold the screen, although the terms were not accepted.
        var (f, intro) = StartOn("ko-KR", fx => fx.H.Find<Brickfall.Game.Popups.PopupList>()!.Popup_PrivacyPolicy_KR = null);
        f.H.Step(2);
        Assert.Equal(9, f.Player.NumLanguage);
        Assert.Equal(GameLanguage.Korean, LocalizationService.For(f.Host).Language);
        Assert.True(intro._openStart);
    }

    [Fact]
    public void Pressing_Play_twice_closes_the_front_screen_once_and_asks_for_the_weekly_bonus_once()
    {
        var popups = new RecordingPopups();
        var (f, intro) = StartOn("en-US", fx => fx.H.Find<IntroController>()!._popupManager = popups);
        f.H.StepSeconds(1);
        // Parented to the popup root and not to the front screen, then returned by the recorder as
        // the weekly bonus, so the test can tell whether closing the screen takes the popup along.
        var weekly = GameObject.CreateUi("WeeklyBonus", f.Popups.Transform);
        popups.WeeklyPopup = weekly;

        var entered = new List<string>();
        // Subscribed after the opening second, so only states entered from the first press onwards
        // are counted.
        intro.animator!.StateEntered += s => entered.Add(s.Name);
        intro.OnClickPlay();
        intro.OnClickPlay();
        f.H.StepSeconds(0.2);
        // The second press falls in the same frame as the first and this third one 0.2 seconds
        // later, so the guard against repeats is tried both at once and after the closing has
        // begun.
        intro.OnClickPlay();
        f.H.StepSeconds(1);

        Assert.Equal(1, entered.Count(s => s == IntroController.CloseTrigger));
        Assert.Equal(1, popups.Calls.Count(c => c == "CallWeeklyBonus"));
        Assert.False(LoadingImageManager._isGameStart);
        Assert.False(intro.GameObject.ActiveSelf);
        Assert.True(weekly.ActiveInHierarchy, "the weekly bonus opened at Play went away with the front screen");
        Assert.Equal(MusicTrack(0), SoundManager.GetInstance!.BGMSource!.Clip);
    }

    [Theory]
    [InlineData(FrontScenes.GameScene, true)]
    [InlineData(FrontScenes.ThemeScene, false)]
    [InlineData(FrontScenes.MainScene, false)]
    [InlineData("", true)]
    public void Coming_back_to_the_main_scene_restarts_the_main_music_unless_from_the_theme_or_main_scene(string before, bool restarts)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // OpenMainScene goes straight to the main scene without a transition that would record the
        // names, so both are set by hand before it opens.
        SceneStates.NowSceneName = FrontScenes.MainScene;
        SceneStates.BeforeSceneName = before;
        f.OpenMainScene(presentLevel: 3);
        // On a later visit the front screen is inactive, and a search that skips inactive objects
        // would not find it.
        var intro = f.Host.Scenes.ActiveScene.Roots[0].GetComponentsInChildren<IntroController>(includeInactive: true).Single();
        Assert.False(intro.GameObject.ActiveSelf);
        var music = SoundManager.GetInstance!.BGMSource!;
        // Compared as one value, so the false rows also fail if the main track is playing.
        Assert.Equal(restarts, music.IsPlaying && music.Clip == MusicTrack(0));
    }

    private static AudioClip? MusicTrack(int n) => SoundManager.GetInstance!.sceneBGM[n];
}

public class FrontScreenMotionTests
{
    [Fact]
    public void The_front_screen_keeps_moving_and_its_title_tiles_land_in_place()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Platform.OperatingSystem.SystemLanguage = "en-US";
        f.StartGameUntilMainScene();
        var intro = f.H.Find<IntroController>()!;
        var balls = intro.GameObject.GetComponentsInChildren<BouncingBalls>().Single().GameObject
            .GetComponentsInChildren<Image>().Select(i => i.Transform).ToList();
        var tiles = intro.GameObject.GetComponentsInChildren<TileSettle>();
        Assert.Equal(TitleArt.Title.Length, tiles.Count);
        f.H.StepSeconds(0.1);
        // Sampled 0.1 seconds in, while the tiles are still high up; the second sample, two
        // seconds later, is their resting place.
        var falling = tiles.Select(t => t.Transform.LocalPosition.Y).ToList();

        f.H.StepSeconds(2);
        var first = balls.Select(b => b.LocalPosition).ToList();
        var landed = tiles.Select(t => t.Transform.LocalPosition.Y).ToList();
        f.H.StepSeconds(1);

        // Pairs each ball with its own position one second earlier, so a single ball at rest fails
        // the test.
        Assert.All(balls.Zip(first), p => Assert.NotEqual(p.Second, p.First.LocalPosition));
        // Positions are measured from the canvas centre, so half the width is the limit on either
        // side.
        Assert.All(balls, b => Assert.InRange(MathF.Abs(b.LocalPosition.X), 0f, CanvasSpace.Width / 2));
        Assert.All(balls, b => Assert.InRange(MathF.Abs(b.LocalPosition.Y), 0f, CanvasSpace.Height / 2));
        // Each tile fell from above and now rests where it landed.
        Assert.All(falling.Zip(landed), p => Assert.True(p.First > p.Second + 50, $"{p.First} → {p.Second}"));
        // Exact equality over the last second: a landed tile may not drift or bounce any more.
        Assert.Equal(landed, tiles.Select(t => t.Transform.LocalPosition.Y).ToList());
    }
}
