/*
 * Opens a stage in the test world and checks that the static instance of each manager is the very
 * component registered in the active scene. The popup and stage interfaces must resolve to those
 * same objects, so no second copy can hold separate state.
 */
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

/// <summary>The stage screen's builder hands its components their collaborators.</summary>
public class SceneWiringTests
{
    [Fact]
    public void The_stage_screen_registers_its_main_components()
    {
        var w = InStageAds.World().OpenStage();
        var scene = w.Host.Scenes.ActiveScene;
        Assert.Same(StageManager.GetInstance, scene.Require<StageManager>());
        Assert.Same(BlockManager.GetInstance, scene.Require<BlockManager>());
        Assert.Same(PopupManager.GetInstance, scene.Require<PopupManager>());
        Assert.Same(StageErrorOverlay.GetInstance, scene.Require<StageErrorOverlay>());
        Assert.Same(scene.Require<PopupManager>(), scene.Require<IStagePopups>());
        Assert.Same(scene.Require<StageManager>(), scene.Require<IPopupStage>());
    }

    [Fact]
    public void The_item_counters_follow_the_saved_stocks()
    {
        var w = InStageAds.World().OpenStage();
        // The stocks change after the stage is open and no frame is stepped, so the assignments
        // themselves must refresh the counter texts.
        w.Player.ItemFireBall = 7;
        w.Player.ItemMissile = 2;
        Assert.Equal("7", w.Stage.item3_Text!.Value);
        Assert.Equal("2", w.Stage.item4_Text!.Value);
    }
}
