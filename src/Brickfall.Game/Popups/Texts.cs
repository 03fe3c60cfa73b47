using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>
/// The one place popups take their texts from: a term key and the English text, which is shown when the host has
/// no term source or the source has no translation of the term.
/// </summary>
public static class Texts
{
    /// <summary>The text of a term in the current language, or <paramref name="fallback"/>.</summary>
    public static string Get(string termKey, string fallback)
    {
        if (EngineHost.Current is not { } host) return fallback;
        var terms = LocalizationService.For(host);
        return terms.Table.TryGet(termKey, terms.Column, out var text) ? text : fallback;
    }
}
