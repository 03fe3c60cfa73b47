using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>The boot scene's starter: 0.1 s after the scene starts, the loading scene replaces it.</summary>
public sealed class LoadScript : Component
{
    protected override void Start() => StartCoroutine(BootRoutine.LoadAfterDelay(Host));
}
