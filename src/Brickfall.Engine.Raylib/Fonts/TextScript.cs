namespace Brickfall.Engine.RaylibBackend;

/// <summary>The scripts that have a font family of their own.</summary>
public enum TextScript
{
    /// <summary>Latin (with Turkish), Cyrillic, digits and punctuation.</summary>
    Latin,

    /// <summary>Hangul, kana and ideographs, with their punctuation and full-width forms.</summary>
    Cjk,

    /// <summary>Thai.</summary>
    Thai,
}
