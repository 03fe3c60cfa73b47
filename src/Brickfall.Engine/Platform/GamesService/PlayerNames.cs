using System.Text;

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>What the games service accepts as a player name.</summary>
public static class PlayerNames
{
    /// <summary>The longest name kept, in characters.</summary>
    public const int MaxLength = 20;

    /// <summary>
    /// The name as it is kept: control and format characters dropped, white space runs made one space, trimmed and
    /// cut to <see cref="MaxLength"/>; null when nothing is left.
    /// </summary>
    public static string? Clean(string? typed)
    {
        if (typed is null) return null;
        var sb = new StringBuilder();
        var space = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (Rune.IsWhiteSpace(rune)) { space = sb.Length > 0; continue; }
            if (category is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.Surrogate or System.Globalization.UnicodeCategory.OtherNotAssigned) continue;
            if (space) { sb.Append(' '); space = false; }
            sb.Append(rune.ToString());
        }
        var name = sb.ToString();
        if (name.Length > MaxLength)
        {
            // Cut on a character boundary, never inside a surrogate pair.
            var cut = MaxLength;
            if (char.IsHighSurrogate(name[cut - 1])) cut--;
            name = name[..cut].TrimEnd();
        }
        return name.Length == 0 ? null : name;
    }
}
