namespace Brickfall.Engine.Physics;

/// <summary>
/// A contact as one of its two colliders sees it. A value: handing one to every handler of every hit costs no
/// garbage, and a copy a component keeps never changes under it.
/// </summary>
public readonly struct Contact2D
{
    private readonly ContactPoint2D point;
    private readonly bool hasPoint;

    internal Contact2D(Collider2D collider, Collider2D other, ContactPoint2D point)
    {
        Collider = collider;
        OtherCollider = other;
        this.point = point;
        hasPoint = true;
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
    public ContactPoints Points => new(point, hasPoint ? 1 : 0);
}
