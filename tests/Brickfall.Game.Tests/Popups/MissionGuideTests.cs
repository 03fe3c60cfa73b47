/*
 * Follows the mission guide from opening to closing. Open stops play, asks the manager for the
 * guide with two missions and steps a frame so that its slots are filled in. The guide counts as
 * one open popup on the stage until its closing animation ends; only then does the stage either
 * play on or, where it has a tutorial, show that next with play still held.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Tests.Popups;

public class MissionGuideTests
{
    // Normal blocks × 30 and the boss.
    private static readonly int[] Missions = [1030, 6001];

    private static (PopupWorld World, PopupMissionGuid Guide) Open(int stage = 7)
    {
        var world = new PopupWorld(stage);
        // Play is stopped by hand before the guide opens, so a MoveAble that is true later can
        // only have been set by the guide's closing.
        world.Stage.MoveAble = false;
        world.Manager.OnClickMissionGuid(Missions);
        world.Game.Step();
        return (world, world.Popup<PopupMissionGuid>()!);
    }

    [Fact]
    public void The_guide_shows_one_captioned_slot_per_mission_and_reports_the_start()
    {
        var (world, guide) = Open();

        // A slot is shown or hidden as a whole, so the active flag is read from the image's parent
        // and not from the image.
        var shown = guide.mImages.Select(i => i.Transform.Parent!.GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, true, false, false], shown);
        Assert.Equal(["Break blocks", "Defeat the boss"], guide.mTexts.Take(2).Select(t => t.Value));
        Assert.False(guide.mTexts[2].GameObject.ActiveSelf);
        Assert.All(guide.mImages.Take(2), i => Assert.NotNull(i.Sprite));
        Assert.Equal([("Stage_Start", "StageNumber", "7")], world.Platform.Events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_panel_shrinks_to_the_missions_and_keeps_its_rows_inside_it(int count)
    {
        var world = new PopupWorld();
        world.Manager.OnClickMissionGuid(Enumerable.Repeat(1030, count).ToList());
        world.Game.Step();
        var guide = world.Popup<PopupMissionGuid>()!;
        var panel = guide.Transform.Find("Panel")!.GameObject.RectTransform!;

        var fit = guide.GameObject.GetComponent<Brickfall.Game.Popups.Controls.PanelFit>()!;
        // The panel loses one row pitch for each of the four rows not used: three pitches for one
        // mission, none for four. FullHeight opens a second guide in the same world, while panel
        // still belongs to the first.
        Assert.Equal(fit.rowPitch * (4 - count), FullHeight(world) - panel.Height, 2);
        // Every shown slot and the hint lie inside the panel, whose centre has not moved.
        Assert.Equal(0f, panel.LocalPosition.Y, 3);
        var slots = guide.mImages.Take(count).Select(i => i.Transform.Parent!).Append(guide.Transform.Find("Panel/Content/Hint")!);
        foreach (var slot in slots)
        {
            // A slot's position is relative to its parent, so the parent's offset is added to get
            // its height above the panel's centre. Half the panel's height either way is then the
            // limit.
            var y = slot.LocalPosition.Y + slot.Parent!.LocalPosition.Y;
            Assert.InRange(y, -panel.Height / 2, panel.Height / 2);
        }
    }

    // The panel's height as built, for four missions.
    private static float FullHeight(PopupWorld world)
    {
        world.Manager.OnClickMissionGuid([1030, 1030, 1030, 1030]);
        world.Game.Step();
        // The guide under test is still open, so the last one found is taken, which is the one
        // just opened.
        return world.Game.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<PopupMissionGuid>())
            .Last().Transform.Find("Panel")!.GameObject.RectTransform!.Height;
    }

    [Fact]
    public void The_guide_holds_play_until_its_closing_ends_and_a_stage_without_tutorial_then_plays()
    {
        var (world, _) = Open();
        Assert.Equal(1, world.Stage.popupCount);
        Assert.False(world.Stage.MoveAble);

        // The second tap lands while the guide is already closing. It must not close it again: the
        // count ends at 0 and the booster check runs once.
        world.TapBackdrop();
        world.TapBackdrop();
        world.Game.StepSeconds(0.3);

        Assert.Null(world.Popup<PopupMissionGuid>());
        Assert.Null(world.Popup<TutorialPopup>());
        Assert.Equal(0, world.Stage.popupCount);
        Assert.True(world.Stage.MoveAble);
        Assert.Equal(1, world.Stage.BoosterChecks);
    }

    [Fact]
    public void The_back_key_closes_the_guide_and_its_closing_opens_the_tutorial()
    {
        var (world, guide) = Open(stage: 16);
        world.WaitForBackKey();
        world.BackKey();
        // At 0.1 s the closing animation is still running and the guide exists; at 0.3 s it is
        // gone. The popup count is 1 again because the tutorial has taken its place, and play
        // stays held.
        world.Game.StepSeconds(0.1);
        Assert.True(guide.IsAlive());

        world.Game.StepSeconds(0.2);
        Assert.False(guide.IsAlive());
        Assert.NotNull(world.Popup<TutorialPopup>());
        Assert.Equal(1, world.Stage.popupCount);
        Assert.False(world.Stage.MoveAble);
    }
}
