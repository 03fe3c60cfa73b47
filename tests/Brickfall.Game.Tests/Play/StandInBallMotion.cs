/*
 * Moves a launched ball one step per FixedUpdate and applies what it hits. Each step works out the
 * next position, then tests walls, paddle, blocks and the bottom in that order. A paddle hit ends
 * the step early. Block hits change the shared board and stage: hit points, combo, score and
 * mission count.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

/// <summary>
/// Stand-in for the ball's own motion until it is in this branch: once launched it moves, reflects off the walls
/// and the paddle (by the paddle's bounce angle), breaks stand-in blocks it touches and falls out at the bottom.
/// </summary>
internal sealed class StandInBallMotion : Component
{
    private Vector2 velocity;
    private bool moving;
    private const float Speed = 9f; // play-area units per step

    protected override void FixedUpdate()
    {
        var stage = StageManager.GetInstance;
        var touch = TouchBoard.GetInstance;
        var board = BlockManager.GetInstance;
        var paddle = PlayerManager.GetInstance;
        var ball = GameObject.GetComponent<Ball>();
        // The ball does nothing until the stage, touch surface, board and paddle all exist.
        if (stage is null || touch is null || board is null || paddle is null || ball is null) return;
        if (!moving)
        {
            if (!touch.isStart || stage.isClear) return;
            moving = true;
            // Up to 0.5 radians, about 29 degrees, to either side of straight up.
            var a = Random.Range(-0.5f, 0.5f);
            velocity = new Vector2(MathF.Sin(a), MathF.Cos(a)) * Speed;
        }
        // The velocity is kept while play is frozen or a magnet holds the ball, so it goes on in
        // the same direction afterwards.
        if (!stage.MoveAble || stage.isClear || ball.IsMagnet) return;
        var p = Transform.LocalPosition;
        // With the item bar open the ball covers a tenth of the distance, 0.9 units instead of 9.
        var next = new Vector2(p.X, p.Y) + velocity * (stage.Itemable ? 0.1f : 1f);
        if (next.X < -360 || next.X > 360) { velocity.X = -velocity.X; next.X = Math.Clamp(next.X, -360, 360); }
        if (next.Y > 1025) { velocity.Y = -MathF.Abs(velocity.Y); next.Y = 1025; }
        var py = paddle.Transform.LocalPosition.Y;
        var half = 0.5f * paddle.RectTransform!.Width * paddle.Transform.LocalScale.X;
        if (velocity.Y < 0 && p.Y >= py + 16 && next.Y < py + 16 && MathF.Abs(next.X - paddle.Transform.LocalPosition.X) <= half + 15)
        {
            // Set above the crossing line, so the next step starts on the upper side.
            Transform.LocalPosition = new Vector3(next.X, py + 31, 0);
            stage.Combo = 0;
            var angle = paddle.Angles(ball) * MathF.PI / 180f;
            // A positive angle sends the ball left: 30 degrees gives about (-4.5, 7.8).
            velocity = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * Speed;
            return;
        }
        foreach (var b in board.blocks.ToList())
        {
            if (!b.IsAlive() || b.IsDestroying) continue;
            var bp = b.Transform.LocalPosition;
            var hx = 0.5f * (b.RectTransform?.Width ?? 84) * b.Transform.LocalScale.X;
            var hy = 0.5f * (b.RectTransform?.Height ?? 42) * b.Transform.LocalScale.Y;
            // The block's half size is widened by the ball's 15, so the ball can be treated as a
            // point.
            if (MathF.Abs(next.X - bp.X) > hx + 15 || MathF.Abs(next.Y - bp.Y) > hy + 15) continue;
            // Reflect on the axis of least overlap, and only when moving into the block, so the ball never sticks.
            var dx = next.X - bp.X;
            var dy = next.Y - bp.Y;
            // With half sizes 42 and 21, dx 50 and dy 10, the overlaps are 7 and 26, so X is
            // reversed.
            if (hx + 15 - MathF.Abs(dx) < hy + 15 - MathF.Abs(dy))
            {
                if (velocity.X * dx >= 0) continue;
                velocity.X = -velocity.X;
            }
            else
            {
                if (velocity.Y * dy >= 0) continue;
                velocity.Y = -velocity.Y;
            }
            // The bounce has already been applied, so a barricade turns the ball back but takes no
            // damage.
            if (b is not StandInBlock block || block.Color == EColor.BARRICADE) break;
            block.Hp--;
            // Points gather with each hit and are paid on breaking, so a 2-point block pays 200
            // times the combo.
            block.ReturnScore += 100;
            if (block.Hp > 0) break;
            board.blocks.Remove(b);
            Host.Destroy(b.GameObject);
            // Raised before it is used: the first block after a paddle touch pays once, the second
            // double.
            stage.Combo++;
            stage.Score += block.ReturnScore * stage.Combo;
            board.MissionCount(EID.NORMAL);
            // At most one block is hit in a step.
            break;
        }
        Transform.LocalPosition = new Vector3(next, 0);
        if (next.Y < 90)
        {
            moving = false;
            board.RemoveBall(ball);
            Host.Destroy(GameObject);
        }
    }
}
