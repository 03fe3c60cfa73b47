namespace Brickfall.Game.Stage;

/// <summary>
/// What the stage run reads of a block besides its component: kind, colour and (for a light) whether it is switched.
/// Blocks answer it until their own property record is readable here.
/// </summary>
internal interface IBoardPieceFacts
{
    EID Kind { get; }
    EColor Color { get; }
    bool IsSwitched { get; }
}
