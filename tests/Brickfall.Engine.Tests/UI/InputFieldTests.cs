/*
 * Checks editing in an input field: focus, caret movement, filtering of numbers and the end of an
 * edit. Field builds a panel with a label and collects the text of each EndEdit. Tests tap the
 * field to focus it and then type characters or press keys, and each edit starts from the caret
 * the previous one left behind. Enter or a press elsewhere takes the focus away and reports the
 * text.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The type is chosen before any text goes in, so all input in a test passes through the same
    /// filter.
    /// </summary>
    private static (UiFixture f, InputField field, List<string> ended) Field(InputContentType type = InputContentType.Standard)
    {
        var f = new UiFixture();
        var go = f.Panel("Count", 0, 200, 300, 80);
        var textGo = GameObject.CreateUi("Text", go.Transform, 280, 60);
        var text = textGo.AddComponent<Text>();
        text.Alignment = TextAlignment.Left;
        var field = go.AddComponent<InputField>();
        field.TextComponent = text;
        field.ContentType = type;
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        f.H.Step();
        return (f, field, ended);
    }

    [Fact]
    public void Typing_backspace_delete_and_caret_moves_edit_at_the_caret()
    {
        var (f, field, ended) = Field();
        f.Type("lost");
        Assert.False(field.IsFocused); // not focused: typing goes nowhere
        Assert.Equal("", field.Text);
        f.Tap(field.GameObject);
        Assert.True(field.IsFocused);
        f.Type("bricks");
        Assert.Equal("bricks", field.Text);
        f.H.PressKey(Key.Backspace);
        Assert.Equal("brick", field.Text);
        f.H.PressKey(Key.Home);
        f.Type("I");
        Assert.Equal("Ibrick", field.Text);
        f.H.PressKey(Key.Right);
        f.H.PressKey(Key.Delete);
        // After "I" the caret stands at 1 and Right moves it to 2, so Delete removes the "r" that
        // follows it.
        Assert.Equal("Ibick", field.Text);
        f.H.PressKey(Key.End);
        f.H.PressKey(Key.Left);
        f.Type("x");
        Assert.Equal("Ibicxk", field.Text);
        // End and Left put the caret at 4, before the "k"; typing "x" there moves it on to 5.
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal("Ibicxk", field.TextComponent!.Value);
        f.H.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Ibicxk"], ended);
    }

    [Fact]
    public void Integer_field_keeps_digits_and_one_leading_minus()
    {
        var (f, field, _) = Field(InputContentType.IntegerNumber);
        f.Tap(field.GameObject);
        f.Type("1a2-.3");
        // The minus is dropped because the caret is no longer at the start, and the letter and the
        // point because they are not digits.
        Assert.Equal("123", field.Text);
        f.H.PressKey(Key.Home);
        f.Type("--");
        // The first minus is taken at the start of the text; the second is refused, as there is
        // one already.
        Assert.Equal("-123", field.Text);
        f.Type("9"); // the caret stands after the sign
        Assert.Equal("-9123", field.Text);
        f.H.PressKey(Key.Home);
        f.Type("5");
        // Home puts the caret in front of the minus, where a digit would leave the sign in the
        // middle of the number, so it is dropped.
        Assert.Equal("-9123", field.Text);
        field.Text = "4x2";
        // Text set from code goes through the same filter as typed text.
        Assert.Equal("42", field.Text);
    }

    [Fact]
    public void Press_elsewhere_ends_the_edit_and_the_caret_blinks_while_focused()
    {
        var (f, field, ended) = Field();
        f.Tap(field.GameObject);
        f.Type("12");
        var visible = new HashSet<bool>();
        for (var i = 0; i < 90; i++) { f.H.Step(); visible.Add(field.CaretVisible); }
        // A set of bools reaches two entries only if the caret was seen both shown and hidden
        // during the 90 frames.
        Assert.Equal(2, visible.Count);
        // The field sits above the middle of the screen, so this point near the bottom misses it.
        f.H.Tap(375, 1200);
        Assert.False(field.IsFocused);
        Assert.False(field.CaretVisible);
        Assert.Equal(["12"], ended);
    }
}
