namespace Brickfall.Engine.Localization;

/// <summary>
/// Maps an operating-system language ("ko-KR", "zh-Hant-TW", "pt-BR", or a POSIX locale such as "ko_KR.UTF-8")
/// to a game language, for the first start. Which languages the game offers at first start is the game's choice.
/// </summary>
public static class SystemLanguageMap
{
    private static readonly Dictionary<string, GameLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ko"] = GameLanguage.Korean,
        ["en"] = GameLanguage.English,
        ["fr"] = GameLanguage.French,
        ["de"] = GameLanguage.German,
        ["es"] = GameLanguage.Spanish,
        ["ru"] = GameLanguage.Russian,
        ["it"] = GameLanguage.Italian,
        ["pt"] = GameLanguage.Portuguese,
        ["tr"] = GameLanguage.Turkish,
        ["ja"] = GameLanguage.Japanese,
        ["th"] = GameLanguage.Thai,
        ["ms"] = GameLanguage.Malay,
        ["id"] = GameLanguage.Indonesian,
        ["in"] = GameLanguage.Indonesian, // the old code some systems still report
    };

    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <summary>The language of a culture name, or null when the game has no such language (or the name is empty).</summary>
    public static GameLanguage? FromCultureName(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return null;
        // A POSIX locale carries an encoding and a modifier after the name: "zh_TW.UTF-8@euro".
        var name = cultureName.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase)) return ChineseOf(parts);
        return ByCode.TryGetValue(code, out var language) ? language : null;
    }

    /// <summary>The language of a culture name, English when the game has none for it.</summary>
    public static GameLanguage FromCultureNameOrEnglish(string? cultureName) => FromCultureName(cultureName) ?? GameLanguage.English;

    private static GameLanguage ChineseOf(string[] parts)
    {
        foreach (var p in parts.Skip(1))
        {
            if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase)) return GameLanguage.ChineseTraditional;
            if (p.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return GameLanguage.ChineseSimplified;
        }
        return parts.Skip(1).Any(TraditionalRegions.Contains) ? GameLanguage.ChineseTraditional : GameLanguage.ChineseSimplified;
    }
}
