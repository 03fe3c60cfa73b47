using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Marks an object (and its children's colliders) as moving: only moving colliders are tested against others.
/// A body that moves in physics steps can ask to be drawn <see cref="Interpolate"/>d.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal Vector3 StepBefore, StepAfter;
    internal bool HasStep;

    /// <summary>
    /// Drawn between its last two stepped positions (its object moves in FixedUpdate): steps of 0.02 s then look even
    /// at any frame rate. Game code only ever sees the stepped position.
    /// </summary>
    public bool Interpolate { get; set; }

    protected internal override void OnEnable()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Body = this;
        HasStep = false;
        Host.Interpolation.Add(this);
    }

    protected internal override void OnDisable()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (c.Body == this) c.Body = null;
        Host.Interpolation.Remove(this);
    }

    /// <summary>Forgets the last step's positions of this body's colliders (after a jump, so it is not swept).</summary>
    public void ForgetMotion()
    {
        HasStep = false;
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.ForgetMotion();
    }
}
