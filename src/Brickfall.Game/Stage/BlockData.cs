namespace Brickfall.Game.Stage;

/// <summary>What a block is made from: kind, hit points, colour, move code (or 0) and boss total (or 0).</summary>
public readonly record struct BlockData(int Objects_ID, int Objects_HP, int Objects_Color, int MoveProperty, int BossHP);
