/*
 * Checks how a button answers presses, releases and clicks from code. UiFixture supplies the host
 * and a panel with an image, and each test adds a Button and sends input at the panel's place on
 * the screen. A press only changes the look; the click comes with a release over the button.
 * Buttons that are not interactable refuse taps, and the host's EventSystem reports each tap after
 * the button's own handlers.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Press_moves_down_and_darkens_release_restores_and_clicks_once()
    {
        var f = new UiFixture();
        var go = f.Panel("Play", 0, 0, 300, 96);
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        f.H.Step();
        var p = UiFixture.At(go);
        f.H.Press(p.X, p.Y);
        Assert.True(button.IsPressed);
        // Local Y grows upwards, so moving down means a negative offset.
        Assert.Equal(-Button.PressDepth, go.Transform.LocalPosition.Y);
        // The image's red is 1 at rest, as the check after the release shows, so 0.9 is the
        // darkening of the press alone.
        Assert.Equal(0.9f, go.GetComponent<Image>()!.EffectiveColor(1).R, 3);
        // Nothing may be reported yet, since the finger could still slide off the button.
        Assert.Equal(0, clicks);
        f.H.Release(p.X, p.Y);
        Assert.False(button.IsPressed);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        Assert.Equal(1f, go.GetComponent<Image>()!.EffectiveColor(1).R, 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Release_outside_the_button_does_not_click()
    {
        var f = new UiFixture();
        var go = f.Panel("Play", 0, 0, 300, 96);
        var clicks = 0;
        go.AddComponent<Button>().OnClick += () => clicks++;
        var p = UiFixture.At(go);
        f.H.Press(p.X, p.Y);
        // The button is 96 tall, so 300 further down is well outside it.
        f.H.Release(p.X, p.Y + 300);
        Assert.Equal(0, clicks);
        // The button must come back up even though the release did not count as a click.
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Non_interactable_button_is_greyed_does_not_move_and_does_not_click()
    {
        var f = new UiFixture();
        var go = f.Panel("Buy", 0, 0, 300, 96);
        go.GetComponent<Image>()!.Color = Color.Hex("#E84A5F");
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        button.Interactable = false;
        f.Tap(go);
        // A click from code is refused just as a tap is, so the count must stay at zero after
        // both.
        button.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        var c = go.GetComponent<Image>()!.EffectiveColor(1);
        // Half way to its own grey: the red channel drops and the blue one rises.
        Assert.True(c.R < Color.Hex("#E84A5F").R && c.B > Color.Hex("#E84A5F").B);
        button.Interactable = true;
        f.Tap(go);
        // Only the tap made after switching the button back on counts; the refused ones are not
        // kept and delivered later.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Every_tap_is_reported_once_after_the_buttons_own_handlers_and_says_whether_it_was_refused()
    {
        var f = new UiFixture();
        var go = f.Panel("Stage", 0, 0, 300, 96);
        var button = go.AddComponent<Button>();
        var order = new List<string>();
        button.OnClick += () => order.Add("click");
        button.OnRefused += () => order.Add("refused");
        // The event is shared by all buttons of the host, so the handler checks which one was
        // tapped.
        f.H.Host.EventSystem.ButtonTapped += (b, clicked) => order.Add(b == button ? $"tapped {clicked}" : "other");

        f.Tap(go);
        button.Interactable = false;
        f.Tap(go);
        button.Click(); // a click from code is no tap: nothing to answer
        var p = UiFixture.At(go);
        f.H.Press(p.X, p.Y);
        f.H.Release(p.X, p.Y + 300); // let go outside: no tap either
        // The first tap gives "click" and then "tapped True", the second "refused" and then
        // "tapped False". The click from code and the release outside add nothing, not even a
        // refusal.
        Assert.Equal(["click", "tapped True", "refused", "tapped False"], order);
    }
}
