namespace Brickfall.Engine.Localization;

/// <summary>
/// The fifteen languages of the term table. Each value is the language's translation column, in the order of the
/// table's columns after the key.
/// </summary>
public enum GameLanguage
{
    Korean = 0,
    English = 1,
    French = 2,
    German = 3,
    Spanish = 4,
    Russian = 5,
    Italian = 6,
    Portuguese = 7,
    Turkish = 8,
    Japanese = 9,
    ChineseSimplified = 10,
    ChineseTraditional = 11,
    Thai = 12,
    Malay = 13,
    Indonesian = 14,
}
