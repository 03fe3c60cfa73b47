using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

/// <summary>Stand-in for a board block until the board's own blocks are in this branch: a kind, a colour, a light state.</summary>
internal sealed class StandInBlock : GameBlock, IBoardPieceFacts
{
    public EID Kind { get; set; } = EID.NORMAL;
    public EColor Color { get; set; } = EColor.RED;
    public bool IsSwitched { get; set; }

    /// <summary>Hit points left, for the stand-in ball.</summary>
    public int Hp { get; set; } = 1;

    /// <summary>Points collected by hits, paid when it breaks.</summary>
    public int ReturnScore { get; set; }
}
