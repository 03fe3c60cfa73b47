using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Popups;

public class TutorialPopupTests
{
    /// <summary>
    /// Extra content needs a reload because the world's constructor has already built the stage
    /// scene. Only one frame passes after opening, so a test starts inside the tap delay; the
    /// tutorial is null if it closed in that frame.
    /// </summary>
    private static (PopupWorld World, TutorialPopup? Tutorial) Open(int stage, Action<Transform>? extra = null)
    {
        var world = new PopupWorld(stage);
        if (extra is not null)
        {
            world.ExtraStageContent = extra;
            world.Reload();
        }
        world.Manager.OnTutorial();
        world.Game.Step();
        return (world, world.Popup<TutorialPopup>());
    }

    [Fact]
    public void A_stage_without_a_tutorial_closes_it_at_once_and_applies_the_life_booster()
    {
        var world = new PopupWorld(7);
        // The returned object is kept because the popup is already gone after one frame and could
        // not be looked up.
        var copy = world.Manager.OnTutorial()!;
        world.Game.Step();

        Assert.False(copy.IsAlive());
        Assert.Equal(0, world.Stage.popupCount);
        Assert.Equal(1, world.Stage.BoosterChecks);
    }

    /// <summary>
    /// The columns are the stage, the number of visible rows, whether pictures come from the item
    /// sprites or the obstacle sprites, the index of the first picture in that array, and the first
    /// row's name.
    /// </summary>
    [Theory]
    [InlineData(2, 4, true, 0, "Long Paddle")]
    [InlineData(3, 4, true, 4, "Big Ball")]
    [InlineData(4, 3, true, 8, "Missile")]
    [InlineData(5, 3, true, 11, "Life Booster")]
    [InlineData(6, 4, true, 14, "Big Ball")]
    [InlineData(15, 1, false, 3, "Moving Block")]
    [InlineData(16, 1, false, 0, "Relic")]
    [InlineData(35, 1, false, 2, "Lamp")]
    [InlineData(49, 1, false, 1, "Spawner")]
    public void A_page_shows_the_stage_entries(int stage, int entries, bool capsules, int firstPicture, string firstName)
    {
        var (_, tutorial) = Open(stage);
        Assert.NotNull(tutorial);

        // A row is the parent of its picture, and unused rows are switched off, so active parents
        // give the number of entries.
        var rows = tutorial!.tutorialImage.Select(i => i.Transform.Parent!.GameObject.ActiveSelf).Count(a => a);
        Assert.Equal(entries, rows);
        var pictures = capsules ? tutorial.itemTutorialSprites : tutorial.tutorialSprites;
        Assert.Same(pictures[firstPicture], tutorial.tutorialImage[0].Sprite);
        Assert.Equal(firstName, tutorial.obstacle_Name[0].Value);
        // Stage 15 alone among these rows enlarges its first picture.
        Assert.Equal(stage == 15 ? 1.5f : 1f, tutorial.tutorialImage[0].Transform.LocalScale.X);
        Assert.Equal(stage is 5 or 6, tutorial.specialText!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_in_the_first_half_second_is_ignored_and_a_later_one_closes_the_page()
    {
        var (world, tutorial) = Open(16);
        Assert.Equal(1, world.Stage.popupCount);

        world.TapBackdrop();
        Assert.True(tutorial.IsAlive());

        world.Game.StepSeconds(0.5);
        world.TapBackdrop();
        world.Game.Step();
        Assert.False(tutorial.IsAlive());
        Assert.Equal(0, world.Stage.popupCount);
        Assert.Equal(1, world.Stage.BoosterChecks);
    }

    [Fact]
    public void The_stage_one_lesson_releases_play_between_its_steps_until_the_first_launch()
    {
        TouchBoard? touch = null;
        // The callback runs during the reload inside Open, so touch is assigned by the time Open
        // returns.
        var (world, tutorial) = Open(1, canvas => touch = GameObject.Create("TouchBoard", canvas).AddComponent<TouchBoard>());
        Assert.Equal(1, world.Stage.popupCount);
        Assert.True(tutorial!.HandImage!.ActiveInHierarchy);

        // Aiming: the arrow leans with the swaying hand, never past 75 degrees.
        var angles = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            world.Game.Step();
            angles.Add(tutorial.ballVectorView!.Transform.LocalRotation);
        }
        Assert.All(angles, a => Assert.InRange(a, -75f, 75f));
        Assert.Contains(angles, a => a < -1f);
        Assert.Contains(angles, a => a > 1f);

        // The first tap ends the aiming step only: play is released and the hand and backdrop
        // vanish, but the popup lives on to wait for the launch.
        world.TapBackdrop();
        world.Game.Step();
        Assert.Equal(0, world.Stage.popupCount);
        Assert.False(tutorial.HandImage.ActiveInHierarchy);
        Assert.False(tutorial.backdrop!.GameObject.ActiveInHierarchy);

        // A second without a launch changes nothing, so the next step waits for isStart and not
        // for a timer.
        world.Game.StepSeconds(1.0);
        Assert.Equal(0, world.Stage.popupCount);
        touch!.isStart = true;
        world.Game.StepSeconds(0.25);
        Assert.Equal(1, world.Stage.popupCount);
        Assert.True(tutorial.playerBarObject!.ActiveInHierarchy);
        Assert.Equal("Move the paddle to keep the ball in play.", tutorial.specialText!.Value);

        // The second step has its own tap delay, which must pass before the closing tap.
        world.Game.StepSeconds(0.5);
        var hand = tutorial.HandImage.Transform.Position.X;
        Assert.Equal(hand, tutorial.playerBarObject.Transform.Position.X, 3);
        world.TapBackdrop();
        world.Game.Step();
        Assert.False(tutorial.IsAlive());
        Assert.Equal(0, world.Stage.popupCount);
        Assert.Equal(1, world.Stage.BoosterChecks);
    }

    [Fact]
    public void The_back_key_between_the_lesson_steps_does_not_release_play_twice()
    {
        // The board's isStart is never set here, so the lesson stays between its two steps.
        var (world, tutorial) = Open(1, canvas => GameObject.Create("TouchBoard", canvas).AddComponent<TouchBoard>());
        world.Game.StepSeconds(0.6);
        world.TapBackdrop();
        world.Game.StepSeconds(0.6);
        world.BackKey();
        world.Game.Step();
        Assert.True(tutorial.IsAlive());
        Assert.Equal(0, world.Stage.popupCount);
        Assert.Equal(0, world.Stage.BoosterChecks);
    }
}
