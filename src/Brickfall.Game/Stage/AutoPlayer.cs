using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// Plays a stage through the same touch input a person uses: it queues pointer events in screen pixels, aims the
/// ball at a block still needed, keeps the finger down and slides the paddle under the ball that will land first,
/// offset so the bounce heads for a needed block. Releases the finger only to let a magnet-held ball go.
/// </summary>
public sealed class AutoPlayer : Component
{
    private readonly Dictionary<Ball, Vector2> lastPositions = new();
    private bool fingerDown;
    private bool launchPending;
    private int waitFrames;
    private int aimTarget = -1;
    private float steerJitter;
    private float framesToLanding = float.MaxValue;

    /// <summary>Fetching drops and spending stocked items through the item bar.</summary>
    public readonly Powerups.AutoItemPlay items = new();

    /// <summary>Balls lost with no other in play (lives spent, continues included).</summary>
    public int Deaths { get; private set; }

    /// <summary>Frames played since the stage released play.</summary>
    public int FramesPlayed { get; private set; }

    private bool wasAlive;
    private int heldFrames;

    /// <summary>Set when the stage ended without a clear (the fail or continue offer is up); the player stops there.</summary>
    public bool GaveUp { get; private set; }

    // The mission guide and the tutorial hold play until tapped: tap the middle of the screen now and then, as a
    // person would. A lost stage also holds play; the player leaves its offer alone and stops.
    private void DismissGuide(StageManager stage)
    {
        if (stage.Life <= 0) { GaveUp = true; return; }
        if (++heldFrames % 30 != 0) return;
        var middle = Host.Screen.CanvasToScreen(new Vector2(CanvasSpace.Width / 2, CanvasSpace.Height / 2));
        Send(InputEventKind.PointerDown, middle);
        Send(InputEventKind.PointerUp, middle);
    }

    protected override void Update()
    {
        var stage = StageManager.GetInstance;
        var touch = TouchBoard.GetInstance;
        var board = BlockManager.GetInstance;
        var paddle = PlayerManager.GetInstance;
        if (stage is null || touch is null || board is null || paddle is null) return;
        if (stage.isClear)
        {
            if (fingerDown) Send(InputEventKind.PointerUp, FingerAt(touch, paddle.Transform.LocalPosition.X, null));
            fingerDown = false;
            return;
        }
        if (!stage.MoveAble)
        {
            DismissGuide(stage);
            return;
        }
        heldFrames = 0;
        FramesPlayed++;

        var alive = board.balls.Exists(b => b.IsAlive() && !b.IsDestroying);
        if (wasAlive && !alive) Deaths++;
        wasAlive = alive;
        if (waitFrames > 0) { waitFrames--; return; }

        var area = touch.playArea;
        if (area is null) return;
        if (!alive)
        {
            // Between lives: lift the finger so the next life starts with a fresh aim.
            if (fingerDown) Release(touch, paddle.Transform.LocalPosition.X);
            return;
        }

        if (!touch.isStart)
        {
            if (launchPending)
            {
                Release(touch, 0);
                launchPending = false;
                return;
            }
            if (fingerDown) { Release(touch, paddle.Transform.LocalPosition.X); return; }
            var ball = board.GetBall();
            if (ball is null) return;
            var aim = AimPoint(board, area, Local(area, ball.Transform));
            Send(InputEventKind.PointerDown, FingerAt(touch, aim.X, aim.Y, area));
            fingerDown = true;
            launchPending = true;
            return;
        }

        if (items.Busy)
        {
            items.Step(Host, Send);
            return;
        }
        if (fingerDown && items.TryStart(board, stage, FramesPlayed, framesToLanding))
        {
            Release(touch, paddle.Transform.LocalPosition.X);
            items.Step(Host, Send);
            return;
        }

        if (board.GetMagnetBall().Count > 0 && fingerDown)
        {
            Release(touch, paddle.Transform.LocalPosition.X);
            waitFrames = 1;
            return;
        }

        var x = PaddleTarget(board, paddle, area);
        var px = FingerAt(touch, x, null);
        Send(fingerDown ? InputEventKind.PointerMove : InputEventKind.PointerDown, px);
        fingerDown = true;
    }

    private void Release(TouchBoard touch, float x)
    {
        Send(InputEventKind.PointerUp, FingerAt(touch, x, null));
        fingerDown = false;
    }

    private void Send(InputEventKind kind, Vector2 px) => Host.Input.Enqueue(new InputEvent(kind, px));

    // A finger position in screen pixels for a paddle x (or aim x) in play-area units; y in play-area units from the
    // area's centre, or the middle of the touch surface when null.
    private Vector2 FingerAt(TouchBoard touch, float x, float? yFromCentre, RectTransform? area = null)
    {
        var width = touch.playArea?.Width ?? CanvasSpace.Width;
        var sx = touch.ScreenXForRatio(Math.Clamp(x / width, -0.49f, 0.49f));
        Vector2 world;
        if (yFromCentre is { } y && area is not null)
            world = area.TransformPoint(new Vector2(0, y + 0.5f * area.Height));
        else
        {
            var p = touch.Transform.Position;
            world = new Vector2(p.X, p.Y);
        }
        var canvas = CanvasSpace.WorldToCanvas(world);
        var screen = Host.Screen.CanvasToScreen(canvas);
        return new Vector2(sx, screen.Y);
    }

    private static Vector2 Local(RectTransform area, Transform t)
    {
        if (t.Parent == area) return new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var p = t.Position;
        return area.InverseTransformPoint(new Vector2(p.X, p.Y));
    }

    // The centres of what the missions still need, creatures included.
    private List<Vector2> NeededBlocks(BlockManager board, RectTransform area)
    {
        var list = new List<Vector2>();
        foreach (var b in Obstacles.AutoPlayTargets.Of(board))
            list.Add(Local(area, b.GetBlockCenter() ?? b.Transform));
        return list;
    }

    // Where to press so the launch heads for a needed block: a point along that direction, inside the touch surface.
    private Vector2 AimPoint(BlockManager board, RectTransform area, Vector2 ball)
    {
        var needed = NeededBlocks(board, area);
        var angle = 0f;
        if (needed.Count > 0)
        {
            aimTarget = Random.Range(0, needed.Count);
            var d = needed[aimTarget] - ball;
            angle = Math.Clamp(MathF.Atan2(d.X, MathF.Max(1f, d.Y)) * 180f / MathF.PI, -60f, 60f);
        }
        var rad = angle * MathF.PI / 180f;
        var point = ball + new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * 160f;
        return new Vector2(point.X, point.Y - 0.5f * area.Height);
    }

    // The paddle x that catches the ball landing first, shifted so its bounce heads for a needed block.
    private float PaddleTarget(BlockManager board, PlayerManager paddle, RectTransform area)
    {
        var paddleY = paddle.Transform.LocalPosition.Y;
        var bestTime = float.MaxValue;
        float? landing = null;
        float fallback = paddle.Transform.LocalPosition.X;
        var seen = new HashSet<Ball>();
        foreach (var ball in board.balls)
        {
            if (!ball.IsAlive()) continue;
            seen.Add(ball);
            var pos = Local(area, ball.Transform);
            var v = lastPositions.TryGetValue(ball, out var last) ? pos - last : Vector2.Zero;
            lastPositions[ball] = pos;
            fallback = pos.X;
            if (v.Y >= -0.01f) continue;
            var frames = (pos.Y - paddleY) / -v.Y;
            if (frames < 0 || frames >= bestTime) continue;
            bestTime = frames;
            landing = Reflect(pos.X + v.X * frames);
        }
        foreach (var gone in lastPositions.Keys.Where(k => !seen.Contains(k)).ToList()) lastPositions.Remove(gone);
        framesToLanding = bestTime;
        if (Powerups.AutoItemPlay.DropTarget(board, area, paddleY, bestTime) is { } drop) return drop;
        if (landing is null)
        {
            steerJitter = Random.Range(-0.25f, 0.25f);
            return fallback;
        }
        var lx = landing.Value;
        var half = 0.5f * (paddle.RectTransform?.Width ?? 200f) * paddle.Transform.LocalScale.X;
        var needed = NeededBlocks(board, area);
        var offset = 0f;
        if (needed.Count > 0)
        {
            var target = needed[0];
            var bestScore = float.MaxValue;
            foreach (var n in needed)
            {
                var score = MathF.Abs(n.X - lx) - 0.3f * n.Y;
                if (score < bestScore) { bestScore = score; target = n; }
            }
            var a = MathF.Atan2(-(target.X - lx), MathF.Max(1f, target.Y - paddleY)) * 180f / MathF.PI;
            a = Math.Clamp(a, -45f, 45f);
            offset = a / 60f * half;
        }
        offset += steerJitter * half;
        offset = Math.Clamp(offset, -0.75f * half, 0.75f * half);
        return lx + offset;
    }

    private static float Reflect(float x)
    {
        const float wall = 360f;
        var span = 2 * wall;
        var u = (x + wall) % (2 * span);
        if (u < 0) u += 2 * span;
        return u <= span ? u - wall : 2 * span - u - wall;
    }
}
