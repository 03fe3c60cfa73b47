using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. Sizes and offsets are in the object's local units and follow its world scale
/// (rotation is not applied to boxes). Colliders on an object under a <see cref="Rigidbody2D"/> move; the
/// engine only reports their contacts, it never moves them.
/// </summary>
public abstract class Collider2D : Component
{
    internal int Id;
    internal Vector2 PreviousCenter;
    internal bool HasPrevious;
    internal Rigidbody2D? Body;

    /// <summary>Offset of the shape's centre from the object's pivot, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps through <see cref="ITriggerHandler"/> and has no contact points.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layer bits this collider is on (one bit as a rule; all colliders start on bit 1).</summary>
    public int Layer { get; set; } = 1;

    /// <summary>
    /// The layers it meets: a pair is tested only when each is on a layer the other meets, so a drop that only the
    /// paddle catches is never tested against the blocks it falls past. Everything, unless set.
    /// </summary>
    public int Meets { get; set; } = ~0;

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody2D? AttachedBody => Body;

    /// <summary>World centre of the shape.</summary>
    public Vector2 WorldCenter => Transform.TransformPoint(Offset);

    protected internal override void OnEnable()
    {
        Body = GameObject.GetComponentInParent<Rigidbody2D>();
        HasPrevious = false;
        Host.Physics.Add(this);
    }

    protected internal override void OnDisable() => Host.Physics.Remove(this);

    /// <summary>Treats the next step as a fresh start, so a jump of the object (a reset, a teleport) is not swept for contacts.</summary>
    public void ForgetMotion() => HasPrevious = false;
}
