namespace Brickfall.Game.Stage;

/// <summary>The live state of one block: kind, current hit points, colour, boss total and whether a light is on.</summary>
public sealed class BlockProperty
{
    public EID ID;
    public int HP;
    public EColor color;
    public int BossHP;

    /// <summary>A light that has been switched on; every block starts off, and lights have no behaviour of their own yet to switch it.</summary>
    public bool switchedOn;
}
