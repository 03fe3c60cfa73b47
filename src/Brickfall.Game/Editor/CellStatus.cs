using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// An editor cell's status: kind × 1000 + hit points × 100 + colour; 0 is empty, kind × 1000 alone is a cell covered
/// by a big object or a moving block's track.
/// </summary>
public readonly record struct CellStatus(EID Kind, int Hp, EColor Color)
{
    /// <summary>Splits a status into its parts.</summary>
    public static CellStatus Of(int status) => new((EID)(status / 1000), status % 1000 / 100, (EColor)(status % 100));

    /// <summary>The status of these parts.</summary>
    public static int Encode(EID kind, int hp, EColor color) => (int)kind * 1000 + hp * 100 + (int)color;

    /// <summary>Hit points as stored: a barricade always has one.</summary>
    public int StoredHp => Color == EColor.BARRICADE ? 1 : Hp;

    /// <summary>A covered cell: a kind and nothing else.</summary>
    public bool IsCovered => Kind != EID.NONE && Hp == 0 && Color == EColor.NONE;

    /// <summary>Any status of a moving block or its track (2000 to 2999).</summary>
    public static bool IsMove(int status) => status is >= 2000 and <= 2999;
}
