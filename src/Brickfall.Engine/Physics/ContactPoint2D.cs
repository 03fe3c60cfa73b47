using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>One point of a contact, with the normal pointing from the other collider's surface towards the receiver.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
