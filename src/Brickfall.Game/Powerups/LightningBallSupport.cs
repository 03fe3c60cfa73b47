using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

// The lightning area arrives with the power-ups; until then it finds nothing.
/// <summary>The area around a lightning ball that picks blocks for its strikes.</summary>
public sealed class LightningBallSupport : Component
{
    /// <summary>A block inside the area, chosen at random, or null.</summary>
    public GameBlock? GetBlock() => null;

    /// <summary>The ball became a lightning ball.</summary>
    public void OnLightning() { }

    /// <summary>The ball stopped being a lightning ball.</summary>
    public void OffLightning() { }
}
