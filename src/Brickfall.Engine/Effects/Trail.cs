using System.Numerics;

namespace Brickfall.Engine.Effects;

/// <summary>
/// Keeps the recent world positions of its object and draws a ribbon through them that tapers from
/// <see cref="StartWidth"/> at the object to <see cref="EndWidth"/> at the oldest point and fades with age.
/// Widths and distances are world units; points older than <see cref="Lifetime"/> seconds drop off.
/// </summary>
public sealed class Trail : Graphic
{
    private readonly List<(Vector2 Position, double Time)> points = new();

    public Trail() => RaycastTarget = false;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.2f;

    /// <summary>Width at the object, in world units.</summary>
    public float StartWidth { get; set; } = 0.3f;

    /// <summary>Width at the oldest point, in world units.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the object (times the graphic's colour).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Least distance the object must move before a new point is kept.</summary>
    public float MinVertexDistance { get; set; } = 0.02f;

    /// <summary>Whether new points are added (old ones still age away).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The kept points, oldest first, in world units.</summary>
    public IReadOnlyList<(Vector2 Position, double Time)> Points => points;

    /// <summary>Forgets every point (after a jump, so no ribbon is drawn across it).</summary>
    public void Clear() => points.Clear();

    protected internal override void OnEnable() => points.Clear();

    protected internal override void LateUpdate()
    {
        var now = Host.Time.Time;
        while (points.Count > 0 && now - points[0].Time > Lifetime) points.RemoveAt(0);
        if (!Emitting) return;
        var p = Transform.Position;
        var here = new Vector2(p.X, p.Y);
        if (points.Count == 0 || Vector2.Distance(points[^1].Position, here) >= MinVertexDistance) points.Add((here, now));
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (points.Count == 0 || RectTransform is not { } rt) return;
        SceneRenderer.Place(rt, out var center, out _, out var rotation);
        var now = Host.Time.Time;
        var head = Transform.Position;
        // Oldest first, ending at the object itself.
        var pts = new List<(Vector2 At, float Width, Color Color)>(points.Count + 1);
        foreach (var (pos, t) in points) pts.Add(Vertex(pos, (float)((now - t) / MathF.Max(Lifetime, 1e-4f)), center, alpha));
        pts.Add(Vertex(new Vector2(head.X, head.Y), 0f, center, alpha));
        // Undo the object's rotation: points are in canvas axes around the rect's centre.
        painter.PushTransform(Vector2.Zero, -rotation);
        for (var i = 0; i + 1 < pts.Count; i++)
        {
            var (a, wa, ca) = pts[i];
            var (b, wb, _) = pts[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-6f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var a1 = a + n * wa / 2;
            var a2 = a - n * wa / 2;
            var b1 = b + n * wb / 2;
            var b2 = b - n * wb / 2;
            painter.FillTriangle(a1, b1, b2, ca);
            painter.FillTriangle(a1, b2, a2, ca);
            painter.FillCircle(b, wb / 2, ca);
        }
        painter.PopTransform();
    }

    private (Vector2, float, Color) Vertex(Vector2 world, float age, Vector2 center, float alpha)
    {
        age = Math.Clamp(age, 0f, 1f);
        var width = (StartWidth + (EndWidth - StartWidth) * age) / CanvasSpace.WorldPerCanvas;
        var c = Color * StartColor.Lerp(EndColor, age);
        return (CanvasSpace.WorldToCanvas(world) - center, width, c.WithAlpha(c.A * alpha));
    }
}
