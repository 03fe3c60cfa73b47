using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The template of one block kind.</summary>
public sealed class BlockObject
{
    public EID ID;
    public Prefab? Block;
}
