using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// The whole loop as a player taps it: start-up, the front screen's Play, stage 1 from the list, a booster in the
/// stage info popup, the stage (played by the automatic player), Home on the clear popup, and the list again.
/// </summary>
public class WholeLoopTests
{
    private static void Tap(TestWorld f, float x, float y)
    {
        var at = f.Host.Screen.CanvasToScreen(new Vector2(x, y));
        f.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        f.H.Step(2);
        f.Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        f.H.Step(2);
    }

    [Fact]
    public void From_the_front_screen_to_a_cleared_stage_and_back_to_the_list_with_its_stars()
    {
        var f = TestWorld.Game(seed: 3).Autoplay().Prepare();
        f.Host.Screen.Resize(450, 800);
        f.StartGameUntilMainScene();
        f.H.StepSeconds(3);
        var stockBefore = f.Player.BoosterLife;

        Tap(f, 375, 1027); // Play on the front screen
        f.H.StepSeconds(1);
        // The day's first visit shows the daily bonus: a gold day claims itself, counts in and goes.
        Assert.True(f.H.StepUntil(() => f.H.Find<Brickfall.Game.Popups.Rewards.WeeklyBonusPop>() is null
            && f.H.Find<Brickfall.Game.Popups.Rewards.GetCoinPopup>() is null, 600), "the daily bonus stayed up");
        Tap(f, 128, 647); // stage 1 in the list
        f.H.StepSeconds(0.5);
        Assert.Equal(1, f.StageInfo.selectStageNumber);
        Tap(f, 195, 742); // the extra-life booster
        Assert.True(f.StageInfo.isUseBoosterLife);
        Tap(f, 525, 908); // Start

        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600), "the stage never opened");
        var stage = StageManager.GetInstance!;
        Assert.True(f.H.StepUntil(() => stage.isClear, 60 * 60 * 10), "the stage was not cleared");
        Assert.Equal(stockBefore - 1, f.Player.BoosterLife);
        Assert.True(f.H.StepUntil(() => f.H.Find<Brickfall.Game.Popups.MissionClearPopup>() is not null, 60 * 10));
        f.H.StepSeconds(3);
        Tap(f, 173, 948); // Home on the clear popup

        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.MainScene, 600), "home never came back");
        f.H.StepSeconds(1);
        Assert.Equal(1, f.Player.PresentLevel);
        Assert.InRange(f.Player.GetLevelStartCount(1), 1, 3);
        var buttons = f.List.PoolButtons().Where(b => b.GameObject.ActiveSelf).ToDictionary(b => b._stageNum);
        Assert.Same(FrontPictures.StageButtons[2], buttons[1].buttonImage!.Sprite); // cleared
        Assert.Same(FrontPictures.StarRows[f.Player.GetLevelStartCount(1) - 1], buttons[1]._childStars!.Sprite);
        Assert.Same(FrontPictures.StageButtons[1], buttons[2].buttonImage!.Sprite); // next
        Assert.Same(FrontPictures.StageButtons[0], buttons[3].buttonImage!.Sprite); // locked
    }

    [Theory]
    [InlineData(575, 2)] // Next
    [InlineData(375, 1)] // Retry
    public void From_the_clear_popup_the_stage_info_popup_leads_into_the_next_or_the_same_stage(float buttonX, int expected)
    {
        var f = TestWorld.Game(seed: 3).Autoplay().Prepare();
        f.Host.Screen.Resize(450, 800);
        f.OpenMainScene(presentLevel: 0);
        Tap(f, 128, 647); // stage 1
        f.H.StepSeconds(0.5);
        Tap(f, 525, 908); // Start
        Assert.True(f.H.StepUntil(() => StageManager.GetInstance is { isClear: true }, 60 * 60 * 10), "the stage was not cleared");
        Assert.True(f.H.StepUntil(() => f.H.Find<Brickfall.Game.Popups.MissionClearPopup>() is not null, 60 * 10));
        f.H.StepSeconds(3);

        Tap(f, buttonX, 948);
        f.H.StepSeconds(0.5);
        Assert.Equal(expected, f.StageInfo.selectStageNumber);
        f.PressStart();
        Assert.True(f.H.StepUntil(() => StageStatus.StageNumber == expected && StageManager.GetInstance is { MoveAble: true } s
            && s.Score == 0 && BlockManager.GetInstance!.blocks.Count > 0, 60 * 20), $"stage {expected} never started");
        Assert.Equal(FrontScenes.GameScene, f.ActiveScene);
        Assert.Equal(1, f.Player.PresentLevel);
    }
}
