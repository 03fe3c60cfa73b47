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
        Attach(GameObject, this);
        HasStep = false;
        Host.Interpolation.Add(this);
    }

    protected internal override void OnDisable()
    {
        Attach(GameObject, null);
        Host.Interpolation.Remove(this);
    }

    /// <summary>Forgets the last step's positions of this body's colliders (after a jump, so it is not swept).</summary>
    public void ForgetMotion()
    {
        HasStep = false;
        ForgetMotion(GameObject);
    }

    // The colliders of the object and everything below it (switched off or not), walked without a list, as bodies
    // come and go with every drop.
    private void Attach(GameObject go, Rigidbody2D? body)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { IsDestroyed: false } c && (body is not null || c.Body == this)) c.Body = body;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Attach(children[i].GameObject, body);
    }

    private static void ForgetMotion(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { IsDestroyed: false } c) c.ForgetMotion();
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) ForgetMotion(children[i].GameObject);
    }
}
