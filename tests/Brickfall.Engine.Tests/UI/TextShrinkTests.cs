using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class TextShrinkTests
{
    // The estimate gives a Latin letter 0.55 of the size: ten letters at 36 take 198 units.
    [Theory]
    [InlineData(250f, 36f)]          // fits: drawn at its own size
    [InlineData(180f, 36f * 180f / 198f)] // a little too wide: just small enough to fit
    [InlineData(100f, 36f * Text.SmallestShare)] // far too wide: never below the smallest share
    public void A_shrinking_label_is_drawn_just_small_enough_to_fit_its_rect(float width, float expected)
    {
        var f = new UiFixture();
        var text = GameObject.CreateUi("Label", f.Canvas.Transform, width, 96).AddComponent<Text>();
        text.Value = "Abcdefghij";
        text.FontSize = 36;
        text.ShrinkToFit = true;
        Assert.Equal(expected, text.DrawnFontSize, 2);

        // Drawn at that size, against the same text that does not shrink.
        var plain = GameObject.CreateUi("Plain", f.Canvas.Transform, width, 96).AddComponent<Text>();
        plain.Value = "Klmnopqrst";
        plain.FontSize = 36;
        var p = new RecordingPainter();
        SceneRenderer.Render(f.H.Host, p);
        float Size(string value) => float.Parse(p.Calls.Last(c => c.StartsWith("Text " + value)).Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected / 36f, Size("Abcdefghij") / Size("Klmnopqrst"), 1);
    }

    [Fact]
    public void Without_the_setting_or_when_wrapping_a_text_keeps_its_size()
    {
        var f = new UiFixture();
        var text = GameObject.CreateUi("Label", f.Canvas.Transform, 100, 96).AddComponent<Text>();
        text.Value = "Abcdefghij";
        text.FontSize = 36;
        Assert.Equal(36f, text.DrawnFontSize);
        text.ShrinkToFit = true;
        text.Wrap = true;
        Assert.Equal(36f, text.DrawnFontSize);
    }
}
