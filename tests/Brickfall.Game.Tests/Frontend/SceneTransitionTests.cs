/*
 * Follows the way from the stage list into a stage and back: the choice of stage, the cover
 * picture, the scene switch and the uncovering on the other side. A press opens the info popup,
 * whose start button records the stage and scene names and puts up the cover; the scene loads
 * behind it and activates once the cover is complete. Stage number, scene names and the loading
 * flag live in static state that both scenes read, so several tests set it by hand. Other tests
 * cover missing layouts, the play button, the pictures and the spinner.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class SceneTransitionTests
{
    /// <summary>
    /// Null once no cover is left, which is what the waits below look for.
    /// </summary>
    private static PopupLoadingTutorial? Cover(TestWorld f) => f.H.Find<PopupLoadingTutorial>();

    [Fact]
    public void Pressing_a_stage_records_it_and_the_stage_scene_activates_only_once_the_picture_covers_the_screen()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 6);
        // With level 6 reached, stage 7 is the next one to play.
        var seven = list.PoolButtons().Single(b => b._stageNum == 7);
        seven.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal(7, f.StageInfo.selectStageNumber);
        f.PressStart();

        Assert.Equal(7, StageStatus.StageNumber);
        Assert.Equal(FrontScenes.GameScene, SceneStates.NowSceneName);
        var cover = Cover(f)!;
        Assert.Same(f.Popups.Transform, cover.Transform.Parent);
        // The last child of the popup root, so no other popup comes after the cover.
        Assert.Equal(f.Popups.Transform.ChildCount - 1, cover.Transform.GetSiblingIndex());
        // Both ends are included: the ten pictures are numbered 0 to 9.
        Assert.InRange(LoadingImageManager.LoadingImageNumber, 0, 9);
        Assert.True(cover.ShowsPicture);

        f.H.Step();
        Assert.True(LoadingImageManager.CallLoadingPopup);
        // The load rests at 0.9 until the switch is allowed.
        Assert.Equal(0.9f, cover.Load!.Progress);
        // Held back while the fade-in runs.
        while (!cover._isSceneChange)
        {
            Assert.Equal(FrontScenes.MainScene, f.ActiveScene);
            f.H.Step();
        }
        // The flag only permits the switch; the new scene becomes active within the next two
        // steps.
        f.H.Step(2);
        Assert.Equal(FrontScenes.GameScene, f.ActiveScene);
        // The stage scene uncovers the screen itself, then opens the mission guide once.
        Assert.False(LoadingImageManager.CallLoadingPopup);
        // The old scene is gone by now, yet a cover is found: the stage scene has one of its own
        // to fade out.
        Assert.NotNull(Cover(f));
        // Limited to 600 steps, so a cover that stays fails the test instead of hanging it.
        Assert.True(f.H.StepUntil(() => Cover(f) is null, 600), "the cover never went away");
        f.H.Step(2);
        Assert.Single(f.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Brickfall.Game.Popups.PopupMissionGuid>()));
    }

    /// <summary>
    /// With level 0 reached, stage 6 is locked; with level 6, stage 7 is next and stage 3 a replay.
    /// In all three rows the popup takes the pressed stage, not the next one.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6)]
    [InlineData(6, 7, 7)]
    [InlineData(6, 3, 3)]
    public void A_stage_press_chooses_that_stage_whether_next_replay_or_locked_with_the_list_open(int presentLevel, int pressed, int chosen)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel);
        list.PoolButtons().Single(b => b._stageNum == pressed).StageStart();
        Assert.Equal(chosen, f.StageInfo.selectStageNumber);
        f.PressStart();
        Assert.Equal(chosen, StageStatus.StageNumber);
    }

    [Fact]
    public void The_editor_press_chooses_the_stage_and_the_game_scene_press_keeps_the_choice()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 9);
        var twelve = list.PoolButtons().Single(b => b._stageNum == 12);
        // Sets the stage number at once, without the info popup, although stage 12 lies beyond the
        // next stage, 10.
        twelve.EditorSceneStart();
        Assert.Equal(12, StageStatus.StageNumber);
        // The button belongs to stage 3, but this press only starts the transition, so the number
        // stays 12.
        list.PoolButtons().Single(b => b._stageNum == 3).GameSceneStart();
        Assert.Equal(12, StageStatus.StageNumber);
        Assert.Equal(FrontScenes.GameScene, SceneStates.NowSceneName);
        Assert.NotNull(f.H.Find<PopupLoadingTutorial>());
    }

    /// <summary>
    /// The expected stage is the level reached plus one, but no more than 500: 499 gives 500, and
    /// 500 gives 500 again instead of 501.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(41, 42)]
    [InlineData(499, 500)]
    [InlineData(500, 500)]
    public void The_play_button_stands_for_the_next_stage_capped_at_the_last(int presentLevel, int expected)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel);
        var play = f.Host.Scenes.ActiveScene.Roots[0].GetComponentsInChildren<StageButton>().Single(b => b.IsPlayButton);
        Assert.Equal("PLAY", play.GetText!.Value);
        play.GameObject.GetComponent<Button>()!.Click();
        // The info popup of that stage opens (stages not built yet offer no start there).
        Assert.Equal(expected, f.StageInfo.selectStageNumber);
    }

    [Fact]
    public void Changing_the_language_rewrites_the_play_label_as_the_term_a_space_and_the_stage()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // Registered before the main scene opens, so the play button finds this source when it
        // looks up its term.
        f.Host.Services.Set<ITermSource>(new Terms());
        f.OpenMainScene(presentLevel: 11);
        var play = f.Host.Scenes.ActiveScene.Roots[0].GetComponentsInChildren<StageButton>().Single(b => b.IsPlayButton);
        Assert.Equal("PLAY", play.GetText!.Value);
        f.Player.NumLanguage = 2;
        f.H.Step();
        // Level 11 makes stage 12 the next one. The number joins the label only with the language
        // change; until then it reads just "PLAY".
        Assert.Equal("JOUER 12", play.GetText.Value);
    }

    [Fact]
    public void A_stage_without_a_layout_says_so_and_its_back_button_returns_to_the_list_with_the_save_untouched()
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(ContentWithoutStage.Root).Prepare();
        // Announced before the stage scene can log the missing layout.
        f.H.ExpectErrors("stage 15 has no layout yet", l => l.Contains("MapData/0015 is missing"));
        f.OpenMainScene(presentLevel: 14);
        // The list offers no start for a stage not built yet; it is reached the way a direct start goes.
        f.Popups.InputStageNumber(15);
        // The transition carries a scene and a picture number but no stage, so the stage must be
        // set before this call.
        f.Popups.CallLoadingTutorialPop(FrontScenes.GameScene, 0);
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600));
        f.H.StepSeconds(2);

        var overlay = f.H.Find<StageErrorOverlay>()!;
        Assert.Contains("MapData/0015", overlay.Shown);
        // The failed stage must not go on to its mission guide as a normal start does.
        Assert.Null(f.H.Find<Brickfall.Game.Popups.PopupMissionGuid>());
        overlay.panel!.Transform.Find("Window/BackButton")!.GameObject.GetComponent<Button>()!.Click();

        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.MainScene, 600), "the list never came back");
        Assert.Equal(14, f.Player.PresentLevel);
        // A start that failed for want of a layout is not counted as an attempt at stage 15.
        Assert.Equal(0, f.Player.GetLevelStartCount(15));
    }

    [Fact]
    public void The_stage_error_panel_speaks_the_chosen_language()
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(ContentWithoutStage.Root).Prepare();
        f.H.ExpectErrors("stage 15 has no layout yet", l => l.Contains("MapData/0015 is missing"));
        // Chosen before any scene opens, so the error panel is filled in this language from the
        // start.
        f.Player.NumLanguage = 2;
        f.OpenMainScene(presentLevel: 14);
        // The list offers no start for a stage not built yet; it is reached the way a direct start goes.
        f.Popups.InputStageNumber(15);
        f.Popups.CallLoadingTutorialPop(FrontScenes.GameScene, 0);
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600));
        f.H.StepSeconds(2);

        var window = f.H.Find<StageErrorOverlay>()!.panel!.Transform.Find("Window")!;
        Assert.Equal("Lancement impossible", window.Find("Header/Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Retour aux niveaux", window.Find("BackButton")!.GameObject.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_change_to_the_current_scene_keeps_both_scene_names()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 3);
        // Puts the record in the state of a player who entered a stage from the main scene.
        SceneStates.NowSceneName = FrontScenes.GameScene;
        SceneStates.BeforeSceneName = FrontScenes.MainScene;

        f.Popups.CallLoadingTutorialPop(FrontScenes.GameScene, 0); // a replay
        // Had the replay been recorded as a change, the previous scene would now read as the game
        // scene, and the way back would be lost.
        Assert.Equal((FrontScenes.GameScene, FrontScenes.MainScene), (SceneStates.NowSceneName, SceneStates.BeforeSceneName));

        // A real change moves the current name into the previous one and then stores the target.
        f.Popups.CallLoadingTutorialPop(FrontScenes.MainScene, 0);
        Assert.Equal((FrontScenes.MainScene, FrontScenes.GameScene), (SceneStates.NowSceneName, SceneStates.BeforeSceneName));
    }

    [Fact]
    public void Entering_a_stage_behind_the_picture_starts_the_stage_music_once()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 3);
        // The list of started clips keeps growing, so the count before the press is subtracted
        // later.
        var before = f.H.Audio.StartedClips.Count(c => c == Brickfall.Game.Content.Sounds.MusicTracks.StageName);
        list.PoolButtons().Single(b => b._stageNum == 2).StageStart();
        f.PressStart();
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600));
        // Long enough to take in the uncovering, where a second start of the track would show up.
        f.H.StepSeconds(3);

        var started = f.H.Audio.StartedClips.Count(c => c == Brickfall.Game.Content.Sounds.MusicTracks.StageName) - before;
        Assert.Equal(1, started);
    }

    private sealed class Terms : ITermSource
    {
        /// <summary>
        /// Knows a single term in language 2; null tells the caller that there is no translation.
        /// </summary>
        public string? Get(string term, int language) => term == "PLAY" && language == 2 ? "JOUER" : null;
    }

    [Fact]
    public void A_change_to_the_current_scene_leaves_the_scene_record_as_it_is()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        SceneStates.NowSceneName = FrontScenes.GameScene;
        SceneStates.BeforeSceneName = FrontScenes.MainScene;
        f.Popups.CallLoadingTutorialPop(FrontScenes.GameScene, 0);
        Assert.Equal(FrontScenes.GameScene, SceneStates.NowSceneName);
        Assert.Equal(FrontScenes.MainScene, SceneStates.BeforeSceneName);

        // Shows that the record still follows a change to another scene after the ignored one.
        f.Popups.CallLoadingTutorialPop(FrontScenes.MainScene, 0);
        Assert.Equal(FrontScenes.MainScene, SceneStates.NowSceneName);
        Assert.Equal(FrontScenes.GameScene, SceneStates.BeforeSceneName);
    }

    /// <summary>
    /// Numbers 0 to 9 have a picture, so 9 is the last to use one and 10 the first to go through
    /// black.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(100, false)]
    public void A_picture_number_past_the_list_fades_through_black_on_both_sides(int number, bool picture)
    {
        // Shared by both worlds below, so it holds the covering state first and the uncovering
        // state after it.
        var entered = new List<string>();
        var covering = TestWorld.Game(seed: 3).Prepare();
        covering.OpenMainScene();
        var fadeIn = covering.Host.Instantiate(LoadingTutorialPrefab.Prefab, covering.Popups.Transform).GetComponent<PopupLoadingTutorial>()!;
        fadeIn.animator!.StateEntered += s => entered.Add(s.Name);
        fadeIn.FadeIn(1f, number, FrontScenes.GameScene);
        covering.H.Step(2);
        Assert.Equal(picture, fadeIn.ActiveControlObj!.ActiveSelf);

        var uncovering = TestWorld.Game(seed: 3).Prepare();
        uncovering.OpenMainScene();
        var fadeOut = uncovering.Host.Instantiate(LoadingTutorialPrefab.Prefab, uncovering.Popups.Transform).GetComponent<PopupLoadingTutorial>()!;
        fadeOut.animator!.StateEntered += s => entered.Add(s.Name);
        // No transition ran in this world, so the flag that a cover leaves raised is set by hand;
        // the check after the steps then proves that the fade-out lowers it.
        LoadingImageManager.CallLoadingPopup = true;
        fadeOut.FadeOut(1f, number);
        uncovering.H.Step(2);
        Assert.False(LoadingImageManager.CallLoadingPopup);
        // Apart from Idle, exactly one state in and one state out may appear, and both must be of
        // the same kind: a picture on one side and black on the other would fail.
        Assert.Equal(picture ? [PopupLoadingTutorial.ImageIn, PopupLoadingTutorial.ImageOut] : new[] { PopupLoadingTutorial.BlackIn, PopupLoadingTutorial.BlackOut },
            entered.Where(s => s != "Idle"));
        // Once uncovered, the popup removes itself; the scene stays.
        Assert.True(uncovering.H.StepUntil(() => !fadeOut.IsAlive(), 120));
        Assert.Equal(FrontScenes.MainScene, uncovering.ActiveScene);
    }

    [Fact]
    public void The_ten_transition_pictures_are_all_there_and_each_draws()
    {
        Assert.Equal(10, TransitionPictures.All.Count);
        // Distinct names catch a picture that is listed twice to make up the ten.
        Assert.Equal(10, TransitionPictures.All.Select(p => p.Name).Distinct().Count());
        foreach (var picture in TransitionPictures.All)
        {
            var painter = new CountingPainter();
            picture.Draw(painter, new RectF(0, 0, 750, 1334), Color.White);
            // The painter only counts what is drawn; more than 15 shapes rules out an empty or
            // barely started picture.
            Assert.True(painter.Shapes > 15, $"{picture.Name} drew only {painter.Shapes} shapes");
        }
    }

    [Fact]
    public void The_spinner_turns_in_45_degree_steps_and_closes_itself_a_little_under_8_seconds()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        var spinner = f.Popups.CallLoadingPop()!.GetComponent<LoadingPopup>()!;
        f.H.StepSeconds(0.5);
        var turned = spinner.LoadingImage!.LocalRotation;
        Assert.Equal(0f, turned % 45f, 3);
        // An unturned spinner at 0 would pass the remainder check too, so at least two steps of 45
        // degrees are required.
        Assert.True(turned >= 90f);
        // Brings the total to 7.5 seconds, and the next wait to 8.5, so the closing must fall
        // between the two.
        f.H.StepSeconds(7.0);
        Assert.True(spinner.IsAlive(), "closed too early");
        f.H.StepSeconds(1.0);
        Assert.False(spinner.IsAlive(), "still open after 8.5 s");
    }
}
