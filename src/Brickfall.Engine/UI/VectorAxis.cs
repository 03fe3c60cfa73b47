using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>Reads and replaces one axis of a 2D vector by index (0 x, 1 y), for code that treats both axes alike.</summary>
internal static class VectorAxis
{
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
