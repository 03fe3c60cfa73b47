namespace Brickfall.Engine.Localization;

/// <summary>
/// The language names the localisation service accepts. Both Chinese languages have two names: the short one a
/// player's choice hands over ("Chinese (SW)", "Chinese (TW)") and the long one restored at start
/// ("ChineseSimplified", "ChineseTraditional").
/// </summary>
public static class LanguageNames
{
    private static readonly Dictionary<string, GameLanguage> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Korean"] = GameLanguage.Korean,
        ["English"] = GameLanguage.English,
        ["French"] = GameLanguage.French,
        ["German"] = GameLanguage.German,
        ["Spanish"] = GameLanguage.Spanish,
        ["Russian"] = GameLanguage.Russian,
        ["Italian"] = GameLanguage.Italian,
        ["Portuguese"] = GameLanguage.Portuguese,
        ["Turkish"] = GameLanguage.Turkish,
        ["Japanese"] = GameLanguage.Japanese,
        ["ChineseSimplified"] = GameLanguage.ChineseSimplified,
        ["Chinese (SW)"] = GameLanguage.ChineseSimplified,
        ["Chinese (Simplified)"] = GameLanguage.ChineseSimplified,
        ["ChineseTraditional"] = GameLanguage.ChineseTraditional,
        ["Chinese (TW)"] = GameLanguage.ChineseTraditional,
        ["Chinese (Traditional)"] = GameLanguage.ChineseTraditional,
        ["Thai"] = GameLanguage.Thai,
        ["Malay"] = GameLanguage.Malay,
        ["Indonesian"] = GameLanguage.Indonesian,
    };

    /// <summary>Every accepted name (case does not matter).</summary>
    public static IReadOnlyCollection<string> All => ByName.Keys;

    /// <summary>Finds the language of a name; false for an unknown name.</summary>
    public static bool TryParse(string? name, out GameLanguage language)
    {
        language = GameLanguage.English;
        return name is not null && ByName.TryGetValue(name.Trim(), out language);
    }

    /// <summary>The long name of a language ("English", "ChineseSimplified").</summary>
    public static string NameOf(GameLanguage language) => language.ToString();
}
