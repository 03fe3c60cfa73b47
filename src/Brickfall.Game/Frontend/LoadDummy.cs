using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>A second boot starter that behaves exactly like <see cref="LoadScript"/>.</summary>
public sealed class LoadDummy : Component
{
    protected override void Start() => StartCoroutine(BootRoutine.LoadAfterDelay(Host));
}
