namespace Brickfall.Game.Stage;

/// <summary>The live state of one block: kind, current hit points, colour and boss total.</summary>
public sealed class BlockProperty
{
    public EID ID;
    public int HP;
    public EColor color;
    public int BossHP;
}
