namespace Brickfall.Engine.RaylibBackend;

/// <summary>Which script's font draws a codepoint (the font subset script in tools/fonts classifies the same way).</summary>
public static class ScriptClassifier
{
    /// <summary>The script of a codepoint; everything that is neither Thai nor CJK is drawn with the Latin family.</summary>
    public static TextScript Of(int codepoint) => codepoint switch
    {
        >= 0x0E00 and <= 0x0E7F => TextScript.Thai,
        >= 0x1100 and <= 0x11FF => TextScript.Cjk, // Hangul jamo
        >= 0x2E80 and <= 0x9FFF => TextScript.Cjk, // radicals, CJK punctuation, kana, compatibility jamo, ideographs
        >= 0xA960 and <= 0xA97F => TextScript.Cjk,
        >= 0xAC00 and <= 0xD7FF => TextScript.Cjk, // Hangul syllables
        >= 0xF900 and <= 0xFAFF => TextScript.Cjk,
        >= 0xFE30 and <= 0xFE4F => TextScript.Cjk,
        >= 0xFF00 and <= 0xFFEF => TextScript.Cjk, // full-width forms
        >= 0x20000 => TextScript.Cjk,
        _ => TextScript.Latin,
    };
}
