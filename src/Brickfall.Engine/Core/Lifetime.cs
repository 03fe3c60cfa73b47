using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Engine.Core;

/// <summary>The one liveness check every holder of an object or component uses.</summary>
public static class Lifetime
{
    /// <summary>True when the reference is set and the host has not destroyed it.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
