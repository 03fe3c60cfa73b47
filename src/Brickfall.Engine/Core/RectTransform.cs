using System.Numerics;

namespace Brickfall.Engine.Core;

/// <summary>A transform with a rectangle: size in local units and a pivot (0..1, y up; 0.5/0.5 is centred).</summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Pivot inside the rectangle, (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width in local units.</summary>
    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }

    /// <summary>Height in local units.</summary>
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>Local rectangle: x/y of the bottom-left corner relative to the pivot, then width and height.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Local centre of the rectangle relative to the pivot.</summary>
    public Vector2 LocalCenter => new((0.5f - Pivot.X) * Size.X, (0.5f - Pivot.Y) * Size.Y);

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(worldPoint);
        return LocalRect.Contains(local);
    }
}
