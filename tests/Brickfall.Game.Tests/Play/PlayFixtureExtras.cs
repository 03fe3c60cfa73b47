using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

internal static class PlayFixtureExtras
{
    /// <summary>A second ball in play, as the three-ball item would add.</summary>
    public static Ball SecondBall(PlayFixture f)
    {
        f.Host.MakeCurrent();
        var ball = f.Board.CreateBall()!.GetComponent<Ball>()!;
        ball.Transform.LocalPosition = new Vector3(100, 600, 0);
        return ball;
    }
}

internal static class TransformSearch
{
    /// <summary>The first component of a type at or below a transform, active or not.</summary>
    public static T GetComponentInChildrenAll<T>(this Brickfall.Engine.Core.Transform t) where T : class
        => t.GameObject.GetComponentInChildren<T>(includeInactive: true)!;
}
