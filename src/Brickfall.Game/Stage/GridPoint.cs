namespace Brickfall.Game.Stage;

/// <summary>A cell of the board: column from the left, row from the top.</summary>
public readonly record struct GridPoint(int x, int y);
