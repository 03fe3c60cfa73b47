namespace Brickfall.Game.Stage;

/// <summary>One board object: its cell code (row × 100 + column) and what it is.</summary>
public readonly record struct ObjectsData(int Objects_XY, BlockData blockData);
