using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/> (which clips it), the wheel scrolls
/// it, and after a release it keeps moving with its speed and slows down (inertia). Clamped movement stops at the
/// edges; elastic movement lets the content be pulled past them with growing resistance and springs it back.
/// Positions are the content's local position in the viewport's units. Presses on buttons inside still click,
/// but a press that starts a drag scrolls instead.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 velocity;
    private Vector2 previousPosition;
    private bool dragging;
    private bool hasPrevious;

    /// <summary>The object that moves (wired by the builder).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window, parent of the content (wired by the builder).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the edges.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Time in seconds an elastic content takes to spring back (about).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalized position whenever the content has moved during a frame.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Current speed of the content in units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>The content's position in the viewport; setting it moves the content (clamped for clamped movement).</summary>
    public Vector2 ContentPosition
    {
        get => Content is null ? Vector2.Zero : new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y);
        set
        {
            if (Content is null) return;
            var p = value;
            if (MovementType == ScrollMovement.Clamped) p += Offset(p);
            SetContent(p);
        }
    }

    /// <summary>How far the content lies outside the allowed range (0 when inside), in viewport units.</summary>
    public Vector2 Overshoot => Content is null ? Vector2.Zero : -Offset(ContentPosition);

    /// <summary>Horizontal position 0 (left edge shown) to 1 (right edge shown).</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Vertical position 0 (bottom edge shown) to 1 (top edge shown).</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Both normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || Viewport is null) return;
        dragging = true;
        velocity = Vector2.Zero;
        pointerStart = Viewport.InverseTransformPoint(e.WorldPosition);
        contentStart = ContentPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null || Viewport is null) return;
        var pointer = Viewport.InverseTransformPoint(e.WorldPosition);
        var p = contentStart + Mask(pointer - pointerStart);
        var offset = Offset(p);
        p += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = Viewport.Size;
            if (offset.X != 0) p.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) p.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContent(p);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(float delta, PointerEventData e)
    {
        if (Content is null) return;
        velocity = Vector2.Zero;
        // The wheel turned away from the player (positive) shows what lies above: the content moves down.
        var step = Vertical ? new Vector2(0, -delta * ScrollSensitivity) : new Vector2(delta * ScrollSensitivity, 0);
        var p = ContentPosition + step;
        if (MovementType != ScrollMovement.Unrestricted) p += Offset(p);
        SetContent(p);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || Viewport is null) return;
        var dt = Time.DeltaTime;
        var p = ContentPosition;
        if (!dragging && dt > 0f)
        {
            var offset = Offset(p);
            for (var axis = 0; axis < 2; axis++)
            {
                var v = axis == 0 ? velocity.X : velocity.Y;
                var pos = axis == 0 ? p.X : p.Y;
                var off = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovement.Elastic && off != 0f)
                {
                    var edge = pos + off;
                    pos = SmoothDamp(pos, edge, ref v, Elasticity, dt);
                    // Close enough: settle exactly on the edge.
                    if (MathF.Abs(edge - pos) < 0.05f) { pos = edge; v = 0f; }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    pos += v * dt;
                }
                else v = 0f;
                if (axis == 0) { velocity.X = v; p.X = pos; }
                else { velocity.Y = v; p.Y = pos; }
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                var clamp = Offset(p);
                p += clamp;
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
            }
            if (p != ContentPosition) SetContent(p);
        }
        else if (dragging && Inertia && dt > 0f && hasPrevious)
        {
            var measured = (p - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }
        if (hasPrevious && ContentPosition != previousPosition) ValueChanged?.Invoke(NormalizedPosition);
        previousPosition = ContentPosition;
        hasPrevious = true;
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private void SetContent(Vector2 p)
    {
        if (Content is null) return;
        var cur = Content.LocalPosition;
        Content.LocalPosition = new Vector3(Horizontal ? p.X : cur.X, Vertical ? p.Y : cur.Y, cur.Z);
    }

    // Content and view bounds along the axes, in viewport local units.
    private void Bounds(Vector2 contentPos, out Vector2 cMin, out Vector2 cMax, out Vector2 vMin, out Vector2 vMax)
    {
        var view = Viewport!.LocalRect;
        vMin = new Vector2(view.X, view.Y);
        vMax = new Vector2(view.XMax, view.YMax);
        var rect = Content!.LocalRect;
        var s = new Vector2(Content.LocalScale.X, Content.LocalScale.Y);
        cMin = contentPos + new Vector2(rect.X, rect.Y) * s;
        cMax = contentPos + new Vector2(rect.XMax, rect.YMax) * s;
        // Content smaller than the view counts as view-sized around its pivot, so it rests at its pivot's edge.
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = (vMax.Get(axis) - vMin.Get(axis)) - (cMax.Get(axis) - cMin.Get(axis));
            if (excess <= 0) continue;
            var pivot = Content.Pivot.Get(axis);
            var lo = cMin.Get(axis) - excess * pivot;
            var hi = cMax.Get(axis) + excess * (1 - pivot);
            cMin = cMin.With(axis, lo);
            cMax = cMax.With(axis, hi);
        }
    }

    // The move that brings the content back inside the allowed range (0 when it is inside).
    private Vector2 Offset(Vector2 contentPos)
    {
        if (Content is null || Viewport is null || MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Bounds(contentPos, out var cMin, out var cMax, out var vMin, out var vMax);
        var o = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var value = 0f;
            if (cMin.Get(axis) > vMin.Get(axis)) value = vMin.Get(axis) - cMin.Get(axis);
            else if (cMax.Get(axis) < vMax.Get(axis)) value = vMax.Get(axis) - cMax.Get(axis);
            o = o.With(axis, value);
        }
        return o;
    }

    private float Normalized(int axis)
    {
        if (Content is null || Viewport is null) return 0f;
        Bounds(ContentPosition, out var cMin, out var cMax, out var vMin, out var vMax);
        var range = (cMax.Get(axis) - cMin.Get(axis)) - (vMax.Get(axis) - vMin.Get(axis));
        if (range <= 0.0001f) return vMin.Get(axis) > cMin.Get(axis) ? 1f : 0f;
        // 0 when the content's low edge is shown, 1 when its high edge is.
        return axis == 0 ? (vMin.X - cMin.X) / range : 1f - (cMax.Y - vMax.Y) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || Viewport is null) return;
        Bounds(ContentPosition, out var cMin, out var cMax, out var vMin, out var vMax);
        var range = (cMax.Get(axis) - cMin.Get(axis)) - (vMax.Get(axis) - vMin.Get(axis));
        if (range <= 0f) return;
        var target = axis == 0 ? vMin.X - value * range : vMax.Y + (1f - value) * range;
        var current = axis == 0 ? cMin.X : cMax.Y;
        var p = ContentPosition.With(axis, ContentPosition.Get(axis) + target - current);
        var cur = Content.LocalPosition;
        Content.LocalPosition = axis == 0 ? cur with { X = p.X } : cur with { Y = p.Y };
        velocity = velocity.With(axis, 0f);
    }

    /// <summary>How far pulled content follows the finger past an edge: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
