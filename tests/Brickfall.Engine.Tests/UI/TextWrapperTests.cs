using Brickfall.Engine.UI;

namespace Brickfall.Engine.Tests.UI;

public class TextWrapperTests
{
    // The estimate gives a CJK character the font size and a Latin one 0.55 of it: at size 10, 10 and 5.5 units.
    private static readonly EstimatedTextMeasurer Measurer = new();

    [Theory]
    // Ten CJK characters fit a line of 100; the eleventh would be alone, so the first line hands one down.
    [InlineData("あいうえおかきくけこさ", 100f, new[] { "あいうえおかきく" + "け", "こさ" })]
    [InlineData("ステージをクリアしました。", 120f, new[] { "ステージをクリアしまし", "た。" })]
    // Latin: the lone last character takes the word before it along.
    [InlineData("aaaa bbbb c", 50f, new[] { "aaaa", "bbbb c" })]
    // Already two characters or more on the last line: unchanged.
    [InlineData("あいうえおかきくけこさし", 100f, new[] { "あいうえおかきくけこ", "さし" })]
    [InlineData("aaaa bbbb cc", 50f, new[] { "aaaa bbbb", "cc" })]
    // Fits on one line: nothing to mend.
    [InlineData("あいう", 100f, new[] { "あいう" })]
    public void A_wrapped_paragraph_never_ends_on_a_line_of_one_character(string text, float width, string[] expected)
    {
        var lines = TextWrapper.Wrap(text, width, 10f, null, Measurer);
        Assert.Equal(expected, lines);
        Assert.All(lines, l => Assert.True(Measurer.Measure(l, 10f).X <= width, $"'{l}' is wider than {width}"));
    }

    [Fact]
    public void A_lone_character_stays_when_the_word_before_it_cannot_come_along()
    {
        // "bbbbbbbbb c" (60.5) would not fit 50: the last line keeps its one character rather than overflow.
        var lines = TextWrapper.Wrap("bbbbbbbbb c", 50f, 10f, null, Measurer);
        Assert.Equal(["bbbbbbbbb", "c"], lines);
    }

    [Fact]
    public void Each_paragraph_of_a_text_with_line_breaks_is_mended_on_its_own()
    {
        var lines = TextWrapper.Wrap("あいうえおかきくけこさ\nあいうえおかきくけこさ", 100f, 10f, null, Measurer);
        Assert.Equal(["あいうえおかきくけ", "こさ", "あいうえおかきくけ", "こさ"], lines);
    }
}
