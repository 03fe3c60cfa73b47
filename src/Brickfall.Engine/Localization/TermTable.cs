using nietras.SeparatedValues;

namespace Brickfall.Engine.Localization;

/// <summary>
/// The game's translations: one row per term, the key first, then one column per language in
/// <see cref="GameLanguage"/> order. Read from CSV text with a header row.
/// </summary>
public sealed class TermTable
{
    /// <summary>How many translation columns a row has.</summary>
    public const int LanguageCount = 15;

    private readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    private TermTable() { }

    /// <summary>A table with no terms (every look-up misses).</summary>
    public static TermTable Empty { get; } = new();

    /// <summary>Every term key, in file order.</summary>
    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>How many terms the table holds.</summary>
    public int Count => rows.Count;

    /// <summary>What was wrong with the text it was read from (rows skipped or short), one line each.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>
    /// Reads CSV text. Rows with an empty key are skipped, a repeated key keeps its first row, and a short row
    /// keeps the translations it has; each of these is noted in <see cref="Problems"/>.
    /// </summary>
    /// <exception cref="FormatException">The text has no header row with a key and fifteen language columns.</exception>
    public static TermTable Parse(string csv)
    {
        var table = new TermTable();
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true, DisableColCountCheck = true }).FromText(csv);
        if (reader.Header.ColNames.Count < LanguageCount + 1)
            throw new FormatException($"The term table needs a key column and {LanguageCount} language columns; its header has {reader.Header.ColNames.Count} columns.");
        foreach (var row in reader)
        {
            var line = row.LineNumberFrom;
            var key = row[0].ToString().Trim();
            if (key.Length == 0)
            {
                if (row.ColCount > 1) table.problems.Add($"line {line}: row without a key skipped");
                continue;
            }
            if (table.rows.ContainsKey(key))
            {
                table.problems.Add($"line {line}: term \"{key}\" repeated; the first row is kept");
                continue;
            }
            if (row.ColCount < LanguageCount + 1)
                table.problems.Add($"line {line}: term \"{key}\" has {row.ColCount - 1} of {LanguageCount} translations");
            var texts = new string[LanguageCount];
            for (var c = 0; c < LanguageCount; c++)
                texts[c] = c + 1 < row.ColCount ? row[c + 1].ToString() : "";
            table.rows[key] = texts;
        }
        return table;
    }

    /// <summary>Whether the table has a row for the term.</summary>
    public bool Contains(string term) => rows.ContainsKey(term);

    /// <summary>The term's text in a column; false when the term is unknown, the column is outside 0-14 or the cell is empty.</summary>
    public bool TryGet(string term, int column, out string text)
    {
        text = "";
        if (column is < 0 or >= LanguageCount || !rows.TryGetValue(term, out var texts) || texts[column].Length == 0) return false;
        text = texts[column];
        return true;
    }

    /// <summary>Every text of the table (keys and translations), for building font subsets and checks.</summary>
    public IEnumerable<string> AllTexts() => rows.SelectMany(r => r.Value.Prepend(r.Key));
}
