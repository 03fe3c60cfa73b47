/*
 * Checks what images and texts draw, how text breaks into lines and where a grid puts its cells.
 * Drawing is judged through Draw, which renders the host into a RecordingPainter and lets the test
 * search the recorded lines. Line breaking is read straight from Text.Lines, with no rendering,
 * and grid positions from the cells' transforms after a step. The expected widths rest on
 * estimated character widths, so the numbers hold only for the font size set in the test.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class ImageAndTextTests
{
    /// <summary>
    /// Each call uses a new painter, so the lines of one render never mix with those of the render
    /// before.
    /// </summary>
    private static RecordingPainter Draw(UiFixture f)
    {
        var p = new RecordingPainter();
        SceneRenderer.Render(f.H.Host, p);
        return p;
    }

    // The clip is relative to the image's centre, as its shapes are (the painter has moved there).
    [Theory]
    [InlineData(FillMethod.Horizontal, false, "Clip RectF { X = -50, Y = -25, Width = 25, Height = 50,")]
    [InlineData(FillMethod.Horizontal, true, "Clip RectF { X = 25, Y = -25, Width = 25, Height = 50,")]
    [InlineData(FillMethod.Vertical, false, "Clip RectF { X = -50, Y = 12.5, Width = 100, Height = 12.5,")]
    [InlineData(FillMethod.Radial360, false, "FillSector 0 90")]
    [InlineData(FillMethod.Radial360, true, "FillSector 270 360")]
    public void Fill_amount_shows_the_right_part(FillMethod method, bool reversed, string expected)
    {
        var f = new UiFixture();
        var image = f.Panel("Gauge", 0, 0, 100, 50).GetComponent<Image>()!;
        image.FillMethod = method;
        image.FillReversed = reversed;
        // The image spans -50 to 50 across and -25 to 25 down. A quarter of its width is 25,
        // starting at -50, or at 25 when reversed. Vertical fill rises from the bottom, and the
        // painter's Y grows downwards, so it covers 12.5 to 25. A quarter of the circle is 90
        // degrees.
        image.FillAmount = 0.25f;
        var p = Draw(f);
        // The expected text is only the start of the line, so whatever the record prints after the
        // height is not compared.
        Assert.Contains(p.Calls, c => c.StartsWith(expected));
        image.FillAmount = -3; // clamped: nothing shows
        Assert.DoesNotContain(Draw(f).Calls, c => c.StartsWith("Fill"));
    }

    [Fact]
    public void Text_wraps_to_its_width_at_spaces_and_between_wide_characters()
    {
        var f = new UiFixture();
        var text = GameObject.CreateUi("Body", f.Canvas.Transform, 200, 200).AddComponent<Text>();
        text.FontSize = 20; // the estimate: 11 units a Latin character, 20 a wide one
        text.Wrap = true;
        text.Value = "It pops in and closes on Off";
        var lines = text.Lines();
        Assert.True(lines.Count > 1);
        // At 11 units a letter, a line of 200 units holds 18 letters at most.
        Assert.All(lines, l => Assert.True(l.Length * 11 <= 200, l));
        // Joining with single spaces must give back the whole text: a break swallows the space it
        // falls on and loses nothing else.
        Assert.Equal(text.Value, string.Join(" ", lines));
        text.Value = "こんにちはブロックこんにちは";
        Assert.Equal(["こんにちはブロックこ", "んにちは"], text.Lines()); // ten wide characters fill 200 units
        text.Value = "กกกกกกกกกกกก กกกกกกกกกกกก"; // Thai (11 units a letter here): two phrases of twelve letters
        Assert.Equal(["กกกกกกกกกกกก", "กกกกกกกกกกกก"], text.Lines()); // the phrase's space, not the eighteenth letter, ends the line
        text.Value = "กกกกกกกกกกกกกกกกกกกกกกกก"; // no space: it breaks between letters as before
        // Eighteen letters take 198 units and a nineteenth would need 209, so 24 letters split
        // into 18 and 6.
        Assert.Equal(["กกกกกกกกกกกกกกกกกก", "กกกกกก"], text.Lines());
        text.Wrap = false;
        // The text is still 264 units wide in a box of 200, yet without wrapping it stays on one
        // line.
        Assert.Single(text.Lines());
    }

    [Fact]
    public void Text_draws_shadow_and_outline_under_the_text_and_scales_with_its_object()
    {
        var f = new UiFixture();
        var go = GameObject.CreateUi("Title", f.Canvas.Transform, 400, 60);
        var text = go.AddComponent<Text>();
        text.Value = "Clear";
        text.FontSize = 40;
        text.Shadow = Color.Black;
        text.Outline = Color.Black;
        var calls = Draw(f).Calls.Where(c => c.StartsWith("Text")).ToList();
        // One call for the shadow, eight for the outline and one for the text itself.
        Assert.Equal(1 + 8 + 1, calls.Count);
        Assert.All(calls, c => Assert.EndsWith("40.0", c));
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The painter's transform carries only a move and a turn, so the object's scale has to
        // show in the font size: 40 × 0.5 = 20.
        Assert.All(Draw(f).Calls.Where(c => c.StartsWith("Text")), c => Assert.EndsWith("20.0", c));
    }

    [Fact]
    public void Grid_places_cells_in_rows_from_the_top_left_and_follows_added_children()
    {
        var f = new UiFixture();
        var frame = GameObject.CreateUi("Frame", f.Canvas.Transform, 300, 300);
        var grid = frame.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(60, 40);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = 3;
        grid.PaddingLeft = 5;
        grid.PaddingTop = 15;
        var cells = Enumerable.Range(0, 4).Select(i => GameObject.CreateUi("C" + i, frame.Transform, 10, 10)).ToList();
        f.H.Step(2);
        Vector2 P(int i) => new(cells[i].Transform.LocalPosition.X, cells[i].Transform.LocalPosition.Y);
        // The frame's corner lies at (-150, 150) from its centre. Padding and half a cell are
        // added to reach the cell's middle, here (-115, 115). A column is 60 + 10 = 70 wide and a
        // row 40 + 20 = 60 tall.
        Assert.Equal(new Vector2(-150 + 5 + 30, 150 - 15 - 20), P(0));
        Assert.Equal(new Vector2(-150 + 5 + 70 + 30, 150 - 15 - 20), P(1));
        // With three columns the fourth cell opens the second row, so it shares its X with the
        // first.
        Assert.Equal(new Vector2(-150 + 5 + 30, 150 - 15 - 60 - 20), P(3));
        // The cells were created 10 by 10; the grid gives them its own cell size.
        Assert.Equal(new Vector2(60, 40), cells[3].RectTransform!.Size);
        var fifth = GameObject.CreateUi("C4", frame.Transform, 10, 10);
        f.H.Step();
        // The added child is the fifth cell, which is the second column of the second row. One
        // step is enough for the grid to place it.
        Assert.Equal(new Vector2(-150 + 5 + 70 + 30, 150 - 15 - 60 - 20), new Vector2(fifth.Transform.LocalPosition.X, fifth.Transform.LocalPosition.Y));
        var image = f.Panel("Gauge", 0, 0, 10, 10).GetComponent<Image>()!;
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
    }
}
