namespace Brickfall.Game.Popups.Links;

/// <summary>Translations of term keys in the current language (the localisation service).</summary>
public interface IPopupTerms
{
    /// <summary>The text of a term, or null when there is none.</summary>
    string? Translate(string termKey);
}
