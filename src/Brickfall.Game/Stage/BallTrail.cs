using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>A short fading trail behind its object: the last positions drawn as shrinking dots.</summary>
public sealed class BallTrail : Graphic
{
    private readonly Vector2[] points = new Vector2[10];
    private int count;
    private int head;

    /// <summary>Width of the trail at the ball, in scene units.</summary>
    public float startWidth = 0.3f;

    public BallTrail() => RaycastTarget = false;

    protected override void OnEnable() => count = 0;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        head = (head + 1) % points.Length;
        points[head] = new Vector2(p.X, p.Y);
        if (count < points.Length) count++;
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (count < 2) return;
        var now = points[head];
        var width = startWidth / CanvasSpace.WorldPerCanvas;
        for (var i = count - 1; i >= 1; i--)
        {
            var p = points[(head - i + points.Length) % points.Length];
            var t = 1f - i / (float)points.Length;
            // Scene offsets (y up) to canvas offsets (y down).
            var offset = new Vector2(p.X - now.X, now.Y - p.Y) / CanvasSpace.WorldPerCanvas;
            painter.FillCircle(r.Center + offset, width * 0.5f * t, Color.WithAlpha(Color.A * alpha * t * 0.6f));
        }
    }
}
