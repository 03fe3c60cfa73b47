/*
 * Drives a built popup button with pointer events at its place on the screen, and checks its look
 * at rest, pressed and disabled along with the clicks it reports.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups.Controls;

namespace Brickfall.Game.Tests.Popups;

public class PopupWidgetButtonTests
{
    [Fact]
    public void A_pressed_button_sits_lower_and_darker_and_clicks_on_release()
    {
        var world = new PopupWorld();
        var clicks = 0;
        var button = world.Game.Host.Build(() =>
            PopupWidgets.Button(world.Manager.Transform, "Button", "Go", PopupTheme.Primary, 200, () => clicks++));
        world.Game.Step();
        // Position and centre are read before the press, since pressing moves the button. The
        // release then happens at the same screen point.
        var rest = button.Transform.LocalPosition;
        SceneRenderer.Place(button.RectTransform!, out var centre, out _, out _);

        world.Game.Press(centre.X, centre.Y);
        Assert.Equal(rest.Y - Button.PressDepth, button.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.9f, button.TargetGraphic!.Tint.R, 3);

        world.Game.Release(centre.X, centre.Y);
        // Rest is compared exactly, so that repeated presses cannot make the button drift.
        Assert.Equal(rest, button.Transform.LocalPosition);
        Assert.Equal(Color.White, button.TargetGraphic.Tint);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // A full tap on the disabled button must leave the count at 1 and show it grey.
        world.Game.Tap(centre.X, centre.Y);
        Assert.Equal(1, clicks);
        Assert.Equal(Button.DisabledGrey, button.TargetGraphic.Greyed, 3);
    }
}
