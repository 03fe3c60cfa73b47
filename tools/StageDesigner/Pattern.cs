namespace Brickfall.Tools.StageDesigner;

/// <summary>
/// A picture drawn in letters, one per cell: a colour letter is a block of 1 hit point, the same letter in lower
/// case a block of 2, X a barricade, '.' an empty cell.
/// </summary>
public sealed record Pattern(string Name, string[] Rows)
{
    public int Width => Rows.Max(r => r.Length);
    public int Height => Rows.Length;

    /// <summary>Colour values by letter (the game's colour numbers).</summary>
    public static readonly IReadOnlyDictionary<char, int> Colors = new Dictionary<char, int>
    {
        ['R'] = 1, ['O'] = 2, ['Y'] = 3, ['L'] = 4, ['G'] = 5, ['C'] = 6, ['B'] = 7, ['P'] = 8,
        ['S'] = 9, ['T'] = 10, ['N'] = 11, ['W'] = 12, ['K'] = 13, ['X'] = 14,
    };

    public const int Barricade = 14;

    /// <summary>True when the picture is the same mirrored left to right (ignoring hit points).</summary>
    public bool IsSymmetric => Rows.All(r =>
    {
        var s = r.PadRight(Width, '.').ToUpperInvariant();
        return s.SequenceEqual(s.Reverse());
    });
}
