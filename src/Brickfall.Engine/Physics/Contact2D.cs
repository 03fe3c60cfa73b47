namespace Brickfall.Engine.Physics;

/// <summary>A contact as one of its two colliders sees it.</summary>
public sealed class Contact2D
{
    internal Contact2D(Collider2D collider, Collider2D other, IReadOnlyList<ContactPoint2D> points)
    {
        Collider = collider;
        OtherCollider = other;
        Points = points;
    }

    /// <summary>The receiver's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The other collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject Other => OtherCollider.GameObject;

    /// <summary>The receiver's object.</summary>
    public GameObject Self => Collider.GameObject;

    /// <summary>Contact points; empty when none could be computed.</summary>
    public IReadOnlyList<ContactPoint2D> Points { get; }
}
