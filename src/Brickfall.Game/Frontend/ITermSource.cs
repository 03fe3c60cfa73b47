namespace Brickfall.Game.Frontend;

/// <summary>Texts of localisation terms by language number; registered in the host's services by the localisation owner.</summary>
public interface ITermSource
{
    /// <summary>The term's text for a language, or null when it has none.</summary>
    string? Get(string term, int language);
}
