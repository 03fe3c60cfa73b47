namespace Brickfall.Engine.Physics;

/// <summary>Marks an object (and its children's colliders) as moving: only moving colliders are tested against others.</summary>
public sealed class Rigidbody2D : Component
{
    protected internal override void OnEnable()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Body = this;
    }

    protected internal override void OnDisable()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (c.Body == this) c.Body = null;
    }

    /// <summary>Forgets the last step's positions of this body's colliders (after a jump, so it is not swept).</summary>
    public void ForgetMotion()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.ForgetMotion();
    }
}
