/*
 * Covers the pause popup from opening to each way out: closing, Continue, Replay and Home. Two
 * delays shape the steps: the back key needs its repeat delay to pass before a press counts, and
 * the popup ignores a close in its first 0.3 seconds. Play is held through the stage's MoveAble
 * until the closing animation has finished. Replay and Home also pass through the ads manager, so
 * those tests count interstitials.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class PausePopupTests
{
    private static GamePausePopup PauseWithEscape(TestWorld w)
    {
        w.H.StepSeconds(0.6); // the back key's own repeat delay
        w.H.PressKey(Key.Escape);
        var pause = w.Popup<GamePausePopup>();
        // Lists the manager's children on failure, which shows what was open instead of the pause
        // popup.
        Assert.True(pause is not null, "no pause; children: " + string.Join(",", w.Popups.Transform.Children.Select(c => c.GameObject.Name)));
        return pause;
    }

    [Fact]
    public void Escape_in_play_pauses_and_the_popup_cannot_close_in_its_first_three_tenths_of_a_second()
    {
        var w = InStageAds.World().OpenStage();
        var pause = PauseWithEscape(w);
        Assert.False(w.Stage.MoveAble);

        w.H.StepSeconds(0.2);
        pause.OffPopupSetting();
        // Only 0.25 seconds have passed since opening, so the early close must have had no effect.
        // The next wait brings it to 0.35, where closing is allowed.
        w.H.StepSeconds(0.05);
        Assert.Same(pause, w.Popup<GamePausePopup>());
        Assert.False(w.Stage.MoveAble);

        w.H.StepSeconds(0.1);
        pause.OffPopupSetting();
        Assert.False(w.Stage.MoveAble); // held until the closing animation ends
        w.H.StepSeconds(0.3);
        Assert.Null(w.Popup<GamePausePopup>());
        Assert.True(w.Stage.MoveAble);
        Assert.Equal(0, w.Stage.popupCount);
    }

    [Fact]
    public void The_pause_button_pauses_once_and_Continue_resumes()
    {
        var w = InStageAds.World().OpenStage();
        // The button belongs to the top bar beside the stage manager, so it is reached through
        // their shared parent.
        var button = w.H.Find<StageManager>()!.Transform.Parent!.Find("TopBar/Pause")!.GameObject;
        w.TapOn(button);
        w.Popups.OnGamePause(); // a second request while paused opens no second popup
        w.H.Step();
        Assert.Single(w.OpenPopups, p => p.GetComponent<GamePausePopup>() is not null);
        w.H.StepSeconds(0.4);
        w.TapOn(TestWorld.Child(w.Popup<GamePausePopup>()!, "Panel/Buttons/Continue"));
        w.H.StepSeconds(0.3);
        Assert.Null(w.Popup<GamePausePopup>());
        Assert.True(w.Stage.MoveAble);
    }

    [Fact]
    public void The_switches_store_the_music_and_sound_settings()
    {
        var w = InStageAds.World().OpenStage();
        // Set before the popup opens, so the switches must take their state from the save: music
        // on, sound off.
        w.Player.IsPlaySFX = false;
        var pause = PauseWithEscape(w);
        Assert.True(pause._soundBGM!.IsOn);
        Assert.False(pause._soundSFX!.IsOn);

        w.TapOn(pause._soundBGM.GameObject);
        w.TapOn(pause._soundSFX.GameObject);

        Assert.False(w.Player.IsPlayBGM);
        Assert.True(w.Player.IsPlaySFX);
        // Index 1 holds the picture for off and index 0 the one for on.
        Assert.Same(pause._bgmImage[1], pause._soundBGMImage!.Sprite);
        Assert.Same(pause._sfxImage[0], pause._soundSFXImage!.Sprite);
    }

    [Fact]
    public void Replay_restarts_the_stage_and_every_second_replay_shows_the_replay_interstitial()
    {
        var w = InStageAds.World().OpenStage();
        for (var round = 1; round <= 2; round++)
        {
            // A leftover count, so that the 0 checked after the tap proves Replay cleared it.
            GetStarManager.ClearCount = 3;
            var pause = PauseWithEscape(w);
            w.H.StepSeconds(0.4);
            // A restart builds a new stage manager, so finding a different one is the sign that
            // the scene was loaded again.
            var oldStage = w.Stage;
            w.TapOn(TestWorld.Child(pause, "Panel/Buttons/Replay"));
            Assert.Equal(0, GetStarManager.ClearCount);
            Assert.True(w.H.StepUntil(() => w.H.Find<StageManager>() is { } s && s != oldStage, 600), "the stage did not restart");
            // The first replay only counts; the second shows the ad.
            Assert.Equal(round == 2 ? 1 : 0, w.InterstitialShows(InStageAds.ReplayUnit));
            // Closes the ad before the stage's start popups are tapped away for the next round.
            w.Platform.Advertising.Interstitials.Where(i => i.IsShowing).ToList().ForEach(i => i.Close());
            w.H.StepSeconds(1.5);
            w.CloseStartPopups();
            Assert.Equal(1, StageStatus.StageNumber);
        }
    }

    [Fact]
    public void Home_leaves_for_the_list_after_the_stage_interstitial()
    {
        var w = InStageAds.World().OpenStage();
        var pause = PauseWithEscape(w);
        w.H.StepSeconds(0.4);
        w.TapOn(TestWorld.Child(pause, "Panel/Buttons/Home"));
        // Checked right after the tap, so the ad is shown before the list scene has been waited
        // for.
        Assert.Equal(1, w.InterstitialShows("unit-stage"));
        Assert.True(w.H.StepUntil(() => w.Host.Scenes.ActiveScene.Name == FrontScenes.MainScene, 600), "the list never came");
    }
}
