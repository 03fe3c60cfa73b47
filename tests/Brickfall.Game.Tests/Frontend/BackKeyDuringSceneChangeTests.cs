/*
 * Checks that Escape cannot strand the player between the stage list and a stage, in either
 * direction. The tests start stage 3 from the list, or leave it by a result popup's Home button,
 * and then press Escape through MashBackKeyUntil until the expected popup or scene appears. Guide
 * is the usual sign that the way into a stage is finished. A last test holds the waiting spinner
 * to the opposite rule, that Escape must not close it.
 */
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>The back key pressed, again and again, while the picture cover changes the scene: the change always completes.</summary>
public class BackKeyDuringSceneChangeTests
{
    // Presses Escape every other frame until the condition holds; false if it never did.
    private static bool MashBackKeyUntil(TestWorld f, Func<bool> done, int frames = 900)
    {
        // Each pass is reckoned as two frames, so the default of 900 allows 450 presses.
        for (var i = 0; i < frames / 2; i++)
        {
            if (done()) return true;
            f.H.PressKey(Key.Escape);
            f.H.Step();
        }
        // The last press may be the one that met the condition, so it is checked once more.
        return done();
    }

    /// <summary>
    /// Null until the guide has been opened, which is what the waits test for.
    /// </summary>
    private static PopupMissionGuid? Guide(TestWorld f) => f.H.Find<PopupMissionGuid>();

    [Theory]
    [InlineData(0)]  // the cover has just opened over the list
    [InlineData(12)] // half-way through the fade-in
    [InlineData(40)] // the stage is built behind the full cover
    public void Escape_while_the_cover_hides_the_list_still_opens_the_stage_and_its_mission_guide(int framesAfterStart)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 2);
        // Present level 2 leaves stage 3 open to play, so its button leads to the info popup that
        // PressStart needs.
        list.PoolButtons().Single(b => b._stageNum == 3).StageStart();
        f.PressStart();
        f.H.Step(framesAfterStart);

        Assert.True(MashBackKeyUntil(f, () => Guide(f) is not null), "the mission guide never came");
        Assert.Equal(FrontScenes.GameScene, f.ActiveScene);
        Assert.Equal(3, StageStatus.StageNumber);
        // The cover must be gone once the guide is up, and play must still be held behind the
        // guide.
        Assert.Null(f.H.Find<PopupLoadingTutorial>());
        Assert.False(StageManager.GetInstance!.MoveAble);
        // The guide (and the stage's tutorial after it) are ordinary popups: the back key closes them and play may move.
        for (var i = 0; i < 10 && !StageManager.GetInstance!.MoveAble; i++)
        {
            // The second between presses gives each popup time to open or close before the next
            // Escape.
            f.H.StepSeconds(1);
            f.H.PressKey(Key.Escape);
        }
        // Closing may still be under way after the last press, so play gets 120 more frames; on
        // failure the message names the popups left.
        Assert.True(f.H.StepUntil(() => StageManager.GetInstance!.MoveAble, 120), "play stayed held: " + string.Join(", ", f.Popups.Transform.Children.Select(c => c.GameObject.Name)));
    }

    [Fact]
    public void Escape_while_the_cover_uncovers_the_stage_still_hands_over_to_the_mission_guide()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 2);
        list.PoolButtons().Single(b => b._stageNum == 3).StageStart();
        f.PressStart();
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600));
        f.H.Step(2);
        // Makes sure the cover is still there in the new scene, or the presses below would test
        // nothing.
        Assert.NotNull(f.H.Find<PopupLoadingTutorial>());

        Assert.True(MashBackKeyUntil(f, () => Guide(f) is not null), "the mission guide never came");
        Assert.Null(f.H.Find<PopupLoadingTutorial>());
    }

    /// <summary>
    /// Only the start of the text matters: "clear" takes the clear popup, and anything else the
    /// fail popup.
    /// </summary>
    public static TheoryData<string> ResultButtons => new() { "clear: Home", "fail: Home" };

    [Theory]
    [MemberData(nameof(ResultButtons))]
    public void Escape_right_after_a_result_popup_button_still_reaches_the_list(string button)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 2);
        list.PoolButtons().Single(b => b._stageNum == 3).StageStart();
        f.PressStart();
        Assert.True(f.H.StepUntil(() => Guide(f) is not null, 900));
        for (var i = 0; i < 10 && !StageManager.GetInstance!.MoveAble; i++)
        {
            f.H.StepSeconds(1);
            f.H.PressKey(Key.Escape);
        }
        // The result is raised only once play is free, so no start popup remains to take the
        // Escape presses meant for the scene change.
        Assert.True(f.H.StepUntil(() => StageManager.GetInstance!.MoveAble, 120), "play stayed held");

        var popups = PopupManager.GetInstance!;
        if (button.StartsWith("clear"))
        {
            popups.OnMissionClear(2, 40);
            Assert.True(f.H.StepUntil(() => f.H.Find<MissionClearPopup>() is not null, 300));
            // The popup gets a second on screen before its button is used; the presses begin right
            // after the click.
            f.H.StepSeconds(1);
            f.H.Find<MissionClearPopup>()!.OnClickGoMain();
        }
        else
        {
            popups.OnMissionFail();
            Assert.True(f.H.StepUntil(() => f.H.Find<MissionFailPopup>() is not null, 300));
            f.H.StepSeconds(1);
            f.H.Find<MissionFailPopup>()!.OnClickGoMain();
        }

        Assert.True(MashBackKeyUntil(f, () => f.ActiveScene == FrontScenes.MainScene), "the list never came back");
    }

    [Fact]
    public void The_waiting_spinner_ignores_the_back_key_and_stays_until_it_closes()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 2);
        f.H.StepSeconds(1);
        var spinner = f.Popups.CallLoadingPop()!;
        f.H.Step();
        for (var i = 0; i < 5; i++)
        {
            f.H.PressKey(Key.Escape);
            f.H.StepSeconds(0.5);
        }
        // A spinner already marked for destruction counts as closed, so being alive is not enough.
        Assert.True(spinner.IsAlive() && !spinner.IsDestroying, "the back key closed the spinner");
        // Being the last child shows that Escape opened no other popup after it in the popup node.
        Assert.Equal(spinner.Transform, f.Popups.Transform.GetChild(f.Popups.Transform.ChildCount - 1));
    }
}
