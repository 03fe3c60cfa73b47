using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The front end's texts by term key ("PLAY", "Result_Stage"...), read through the host's <see cref="ITermSource"/>
/// when one is registered; a term without a text shows its fallback.
/// </summary>
public static class FrontTexts
{
    /// <summary>The current language number (0 when no player data or no language chosen).</summary>
    public static int LanguageIndex => PlayerData.GetInstance?.NumLanguage ?? 0;

    /// <summary>The term's text in the current language, or the fallback when it has none.</summary>
    public static string Get(string term, string fallback)
    {
        var text = EngineHost.Current?.Services.Get<ITermSource>()?.Get(term, LanguageIndex);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}
