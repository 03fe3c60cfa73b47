using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Gallery;

/// <summary>Moves its object along a figure-of-eight around where it started, so a trail has something to follow.</summary>
public sealed class OrbitMotion : Component
{
    private Vector3 center;
    private float angle;

    /// <summary>Half the width and half the height of the path, in local units.</summary>
    public Vector2 Radius { get; set; } = new(120, 60);

    /// <summary>Turns per second.</summary>
    public float Speed { get; set; } = 0.4f;

    protected override void Start() => center = Transform.LocalPosition;

    protected override void Update()
    {
        angle += Time.DeltaTime * Speed * MathF.Tau;
        Transform.LocalPosition = center + new Vector3(MathF.Sin(angle) * Radius.X, MathF.Sin(2 * angle) * Radius.Y, 0);
    }
}
