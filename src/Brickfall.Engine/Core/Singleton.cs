namespace Brickfall.Engine.Core;

/// <summary>
/// Base of the components that exist once per scene. <see cref="GetInstance"/> returns the cached instance, or,
/// when none is cached or the cached one has died, the first active component of the type in the current scene
/// (cached from then on), or null. No component registers itself. The cache belongs to the running host.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The scene's instance, or null when the scene has none.</summary>
    public static T? GetInstance
    {
        get
        {
            var host = EngineHost.Current;
            return host?.Singletons.Get<T>();
        }
    }
}
