using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>Keeps its object (its root, with everything under it) alive across every later scene change.</summary>
public sealed class DontDestroy : Component
{
    protected override void Start() => Host.Scenes.DontDestroyOnLoad(GameObject);
}
