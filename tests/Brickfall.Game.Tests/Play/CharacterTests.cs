/*
 * Checks which clip the stage's figure shows after an animation request, and which sound a number
 * selects. The figure tests open the empty-board stage from PlayScreen, ask for an animation
 * through the stage manager or the character, then step frames so the clip's end event can fire.
 * The sound test needs no stage and reads the numbered table directly.
 */
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class CharacterTests
{
    [Theory]
    [InlineData(ECharacterAnimation.DEATH, "death")]
    [InlineData(ECharacterAnimation.CONTINUE, "lifeContinue")]
    [InlineData(ECharacterAnimation.MISSION_CLEAR, "missionClear")]
    [InlineData(ECharacterAnimation.MISSION_FAIL, "missionFail")]
    public void One_shot_animations_return_to_idle_on_their_end_event(ECharacterAnimation animation, string clip)
    {
        var f = PlayScreen.World().OpenStage();
        Assert.Equal("idle", f.Hud.Figure.Current);
        f.Stage.SetCharacterAnimation(animation);
        Assert.Equal(clip, f.Hud.Figure.Current);
        // The character's own skeleton plays it, not a stand-in.
        Assert.Equal(clip, f.Hud.Figure.Animation!.AnimationState.GetCurrent(0)!.Name);
        // The extra 0.05 s carries play past the clip's last frame, so its end event has fired
        // before the check.
        f.H.StepSeconds(f.Hud.Figure.OneShotLength + 0.05);
        Assert.Equal("idle", f.Hud.Figure.Current);
    }

    [Fact]
    public void Idle_request_and_foreign_events_change_nothing()
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.SetCharacterAnimation(ECharacterAnimation.DEATH);
        // Asking for idle does not cut a running one-shot short, so the figure is still in its
        // death clip afterwards.
        f.Stage.SetCharacterAnimation(ECharacterAnimation.IDLE);
        Assert.Equal("death", f.Hud.Figure.Current);
        f.Hud.Character.PlayCIAnimation();
        Assert.Equal(Brickfall.Game.Content.Figures.FigureAnimations.Wave, f.Hud.Figure.Animation!.AnimationState.GetCurrent(0)!.Name);
        f.H.StepSeconds(f.Hud.Figure.OneShotLength + 0.05); // fires "ci_End", not one of the four
        Assert.Equal("ci", f.Hud.Figure.Current);
    }

    [Theory]
    [InlineData(0, "DailyBonus")]
    [InlineData(13, "BlockDestroy")]
    [InlineData(32, "ClearStar")]
    [InlineData(75, "ClearStar")]
    [InlineData(77, "Snap")]
    [InlineData(10, null)]
    [InlineData(-1, null)]
    public void Animation_sounds_are_chosen_by_number(int num, string? clip)
    {
        var table = Brickfall.Game.Content.Sounds.SoundCatalog.NumberedTable();
        // A number outside the table and an empty slot inside it both give null, so -1 never
        // reaches the index.
        var found = num >= 0 && num < table.Length ? table[num]?.Name : null;
        Assert.Equal(clip, found);
    }
}
