using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

/// <summary>The automatic player plays at a person's pace: it aims before a launch and slows play only for an item.</summary>
public class AutoPlayerPaceTests
{
    [Theory]
    // Stage 1 opens a tutorial popup right after the launch, whose tap used to leave the paddle finger up.
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Slow_motion_comes_only_in_short_stretches_for_an_item_and_every_launch_is_aimed_first(int stage)
    {
        using var world = TestWorld.Game(seed: stage).Autoplay().OpenStage(stage, closeStartPopups: false);
        var h = world.H;
        var manager = StageManager.GetInstance!;
        var touch = TouchBoard.GetInstance!;
        var auto = h.Find<AutoPlayer>()!;

        int played = 0, slow = 0, stretch = 0, longest = 0, aiming = 0, launches = 0;
        var shortestAim = int.MaxValue;
        var wasStarted = touch.isStart;
        for (var i = 0; i < 60 * 60 * 10 && !manager.isClear && !auto.GaveUp; i++)
        {
            h.Step();
            if (!manager.MoveAble) continue;
            played++;
            if (manager.Itemable)
            {
                slow++;
                longest = Math.Max(longest, ++stretch);
            }
            else stretch = 0;
            if (!touch.isStart && touch.isTouchable) aiming++;
            if (touch.isStart && !wasStarted)
            {
                launches++;
                shortestAim = Math.Min(shortestAim, aiming);
            }
            if (!touch.isStart) { if (!touch.isTouchable) aiming = 0; }
            wasStarted = touch.isStart;
        }
        Assert.True(manager.isClear, $"stage {stage} was not cleared");
        Assert.True(launches >= 1);
        Assert.True(shortestAim >= AutoPlayer.AimFrames - 2, $"a launch came after only {shortestAim} frames of aiming");
        // Each item use lifts the finger for a moment; nothing else keeps play slowed.
        Assert.True(longest <= 40, $"play stayed slowed for {longest} frames in a row");
        Assert.True(slow <= 40 * (auto.items.Used + 1), $"{slow} slowed frames of {played} for {auto.items.Used} items");
    }
}
