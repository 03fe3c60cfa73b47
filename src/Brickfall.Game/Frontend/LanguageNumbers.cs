namespace Brickfall.Game.Frontend;

/// <summary>The language number of a system language, as the language manager numbers them (0: none chosen).</summary>
public static class LanguageNumbers
{
    /// <summary>Korean.</summary>
    public const int Korean = 9;

    /// <summary>The number for a culture name ("en-US", "ko", "zh-Hant-TW"), or 0 for a language the game does not offer.</summary>
    public static int FromSystemLanguage(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return 0;
        var parts = cultureName.Trim().Replace('_', '-').ToLowerInvariant().Split('-');
        return parts[0] switch
        {
            "en" => 1,
            "fr" => 2,
            "de" => 3,
            "es" => 4,
            "it" => 5,
            "ru" => 6,
            "pt" => 7,
            "tr" => 8,
            "ko" => Korean,
            "ja" => 10,
            "zh" => IsTraditional(parts) ? 12 : 11,
            "id" or "in" => 13,
            "th" => 15,
            _ => 0,
        };
    }

    // Traditional script by name, or by the regions that write it.
    private static bool IsTraditional(string[] parts) =>
        parts.Skip(1).Any(p => p is "hant" or "tw" or "hk" or "mo");
}
