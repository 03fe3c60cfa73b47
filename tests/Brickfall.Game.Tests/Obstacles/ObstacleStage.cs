using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

/// <summary>What a player does on an obstacle stage: launch, hold play with a popup, let time pass.</summary>
internal static class ObstacleStage
{
    /// <summary>Presses and lifts on the touch surface, as the first launch does.</summary>
    public static void LaunchByTouch(this TestWorld s)
    {
        var p = new Vector2(375, StageScreenLayout.TouchTop + 300);
        s.H.Press(p.X, p.Y);
        s.H.Step();
        s.H.Release(p.X, p.Y);
        s.H.Step();
        Assert.True(s.H.Find<TouchBoard>()!.isStart, "the launch did not take");
    }

    /// <summary>Keeps every ball still where it is, so a long wait loses no life.</summary>
    public static void ParkBalls(this TestWorld s)
    {
        foreach (var b in s.Board.balls) b.MoveStop();
    }

    /// <summary>The live obstacles of a type on the board (mobs included).</summary>
    public static List<T> All<T>(this TestWorld s) where T : GameBlock
        => s.Board.blocks.OfType<T>().Concat(s.Board.mobs.OfType<T>()).Where(b => b.IsAlive()).Distinct().ToList();

    /// <summary>The names of the clips started so far.</summary>
    public static List<string> Clips(this TestWorld s) => s.H.Audio.StartedClips.ToList();
}
