/*
 * Runs the same main scene with the editor setting on and off and looks at the edit control of one
 * stage button. When it is on, the test follows the click into the editor scene, checks that the
 * right stage was opened, and returns with Escape.
 */
using Brickfall.Game.Editor;
using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Editor;

/// <summary>Reaching the editor: the stage buttons' edit control, shown when the settings enable the editor.</summary>
public class EditorEntryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_edit_control_shows_only_when_the_editor_is_enabled_and_opens_its_stage(bool enabled)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var json = Progress.SaveFixture.SettingsJson();
        // Dropping the fixture's opening brace lets the editor section be spliced in front of its
        // other settings. This must happen before the main scene is opened.
        f.Host.Services.Set(SettingsFile.FromJson("{ \"editor\": { \"enabled\": " + (enabled ? "true" : "false") + " }, " + json.TrimStart()[1..]));
        var list = f.OpenMainScene(presentLevel: 4);
        var three = list.PoolButtons().Single(b => b._stageNum == 3);
        Assert.Equal(enabled, three.editButton!.GameObject.ActiveInHierarchy);
        if (!enabled) return;

        // Stage 3 is opened although the present level is 4, so the number must come from the
        // button.
        three.editButton.Click();
        f.H.Step(3);
        Assert.Equal(FrontScenes.EditorScene, f.ActiveScene);
        Assert.Equal(3, StageStatus.StageNumber);
        Assert.Equal("3", EditorManager.GetInstance!.EditingStageNumber!.Value);
        Assert.NotEmpty(EditorManager.GetInstance.GetStageData().Objects_Data);

        f.H.PressKey(Key.Escape);
        f.H.Step(2);
        Assert.Equal(FrontScenes.MainScene, f.ActiveScene);
        Assert.NotNull(f.H.Find<DynamicScrollList>());
    }
}
