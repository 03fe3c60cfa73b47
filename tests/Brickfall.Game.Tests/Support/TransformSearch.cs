using Brickfall.Engine;

namespace Brickfall.Game.Tests.Support;

internal static class TransformSearch
{
    /// <summary>The first component of a type at or below a transform, active or not.</summary>
    public static T GetComponentInChildrenAll<T>(this Brickfall.Engine.Core.Transform t) where T : class
        => t.GameObject.GetComponentInChildren<T>(includeInactive: true)!;
}
