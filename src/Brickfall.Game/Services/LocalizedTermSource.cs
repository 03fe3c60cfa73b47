using Brickfall.Engine;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Services;

/// <summary>
/// Term texts by language number from the game's term table. Before a language is chosen (number 0) the texts
/// follow the localisation service's current language rather than the first column, which would show Korean.
/// </summary>
public sealed class LocalizedTermSource(EngineHost host) : ITermSource
{
    public string? Get(string term, int language)
    {
        var localization = LocalizationService.For(host);
        var column = LanguageManager.Languages.ContainsKey(language) ? LanguageManager.ColumnOf(language) : localization.Column;
        return localization.Table.TryGet(term, column, out var text) ? text : null;
    }
}
