/*
 * Checks what the player meets when stage 15 has no layout. Loading the game scene directly must
 * give an error panel that the back key leaves for the list, without changing the save. Coming
 * from the list, the tile and the info popup must say "Coming soon" and refuse to start.
 */
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.InStage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>A stage without a playable layout: the player always has a way back to the list.</summary>
public class StageThatCannotStartTests
{
    private static TestWorld OpenStageWithoutLayout()
    {
        var w = InStageAds.World().WithContentRoot(ContentWithoutStage.Root).Prepare(15);
        // Registered before the scene loads, since loading is what logs the missing layout and an
        // undeclared error would count against the test.
        w.H.ExpectErrors("stage 15 has no layout yet", l => l.Contains("MapData/0015 is missing"));
        w.H.LoadScene(GameApp.GameScene);
        return w;
    }

    [Theory]
    [InlineData(0)]   // while the cover still uncovers the stage
    [InlineData(60)]
    [InlineData(240)]
    public void The_back_key_on_the_error_panel_returns_to_the_list_with_the_save_untouched(int framesBefore)
    {
        var w = OpenStageWithoutLayout();
        w.H.Step(framesBefore);
        Assert.NotNull(w.H.Find<StageErrorOverlay>()!.Shown);
        // Taken before the key press, so the comparison below shows that leaving neither advanced
        // the level nor recorded stars.
        var level = w.Player.PresentLevel;

        w.H.PressKey(Key.Escape);

        Assert.True(w.H.StepUntil(() => w.Host.Scenes.ActiveScene.Name == FrontScenes.MainScene, 600), "the list never came back");
        Assert.Equal(level, w.Player.PresentLevel);
        Assert.Equal(0, w.Player.GetLevelStartCount(15));
    }

    [Fact]
    public void The_error_panel_is_the_only_thing_the_back_key_reaches()
    {
        var w = OpenStageWithoutLayout();
        w.H.Step(240);
        w.H.PressKey(Key.Escape);
        // No pause popup or other popup opens over the panel on its way out.
        Assert.Null(w.H.Find<Brickfall.Game.Popups.InStage.GamePausePopup>());
    }

    [Fact]
    public void A_stage_without_a_layout_is_coming_soon_in_the_list_and_its_info_popup_offers_no_start()
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(ContentWithoutStage.Root).Prepare();
        // With 14 cleared, stage 15 is the next to play, so only its missing layout can hold it
        // back.
        var list = f.OpenMainScene(presentLevel: 14);
        var buttons = list.PoolButtons().Where(b => b.GameObject.ActiveSelf).ToDictionary(b => b._stageNum);
        Assert.True(buttons[15].comingSoon!.ActiveSelf);
        Assert.Equal("Coming soon", buttons[15].comingSoon!.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("15", buttons[15].comingSoonNumber!.Value);
        Assert.False(buttons[15].stageNumberText!.GameObject.ActiveSelf);
        Assert.True(buttons[14].stageNumberText!.GameObject.ActiveSelf);
        Assert.False(buttons[14].comingSoon!.ActiveSelf);

        buttons[15].StageStart();
        var info = f.StageInfo;
        Assert.False(info.startButton!.ActiveSelf);
        Assert.True(info.comingSoon!.ActiveSelf);
        Assert.True(info.closeButton!.ActiveSelf);
        info.GameStart(); // even if reached some other way, it does not start
        // Gives a wrongly started transition 120 frames to show itself before the scene is
        // checked.
        f.H.Step(120);
        Assert.Equal(FrontScenes.MainScene, f.ActiveScene);

        info.OffPopupSetting();
        f.H.StepSeconds(1);
        buttons[14].StageStart();
        // After the refused stage, the popup for a playable one must have its start button and no
        // notice.
        Assert.True(f.StageInfo.startButton!.ActiveSelf);
        Assert.False(f.StageInfo.comingSoon!.ActiveSelf);
    }
}
