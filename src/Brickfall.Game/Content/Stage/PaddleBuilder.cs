/*
 * Builds the paddle under the play area and returns its PlayerManager, which the board builder
 * stores as the board's player. The collider sits on the paddle object itself and the picture on a
 * child of the same size, so what is seen matches what is hit.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The paddle: a pill at 0.22 of the play area's height with its collider and the paddle component.</summary>
public static class PaddleBuilder
{
    public static PlayerManager Build(Transform playArea)
    {
        var go = GameObject.CreateUi("Paddle", playArea, StageLayout.PaddleWidth, StageLayout.PaddleHeight);
        // The play area's origin is its bottom edge, so the fraction measures upwards from there.
        go.Transform.LocalPosition = new Vector3(0, StageLayout.PaddleHeightFraction * StageLayout.PlayAreaHeight, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(StageLayout.PaddleWidth, StageLayout.PaddleHeight);
        var picture = GameObject.CreateUi("PlayerImage", go.Transform, StageLayout.PaddleWidth, StageLayout.PaddleHeight);
        picture.AddComponent<Image>().Sprite = BallPictures.Paddle();
        return go.AddComponent<PlayerManager>();
    }
}
