/*
 * Builds the stage error message as a hidden object tree under the canvas and returns the overlay
 * component that controls it. The component sits on a small root object, while the dimmed screen,
 * window, heading, message and button all hang below one child. Build hands that child and the
 * message text to the component, so it can show the panel and fill in the words later.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The message panel shown when a stage cannot start: dimmed screen, white panel, heading, the message and the way back.</summary>
public static class ErrorOverlayBuilder
{
    public static StageErrorOverlay Build(Transform canvas)
    {
        var root = GameObject.CreateUi("StageErrorOverlay", canvas, 10, 10);
        var overlay = root.AddComponent<StageErrorOverlay>();

        var dim = GameObject.CreateUi("Panel", root.Transform, CanvasSpace.Width, CanvasSpace.Height);
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);

        var panel = GameObject.CreateUi("Window", dim.Transform, 640, 440);
        var back = panel.AddComponent<Image>();
        back.Color = StagePalette.Panel;
        back.CornerRadius = 36;

        var header = GameObject.CreateUi("Header", panel.Transform, 640, 100);
        // The window is 440 tall and the header 100, so 220 - 50 = 170 puts the header flush with
        // the window's top edge.
        header.Transform.LocalPosition = new Vector3(0, 170, 0);
        var band = header.AddComponent<Image>();
        band.Color = StagePalette.PanelHeader;
        band.CornerRadius = 36;
        var title = GameObject.CreateUi("Title", header.Transform, 600, 80).AddComponent<Text>();
        title.Value = Texts.Get("StageCannotStart", "Stage cannot start");
        title.FontSize = 44;
        title.Color = StagePalette.Danger;

        var body = GameObject.CreateUi("Message", panel.Transform, 580, 200);
        body.Transform.LocalPosition = new Vector3(0, 10, 0);
        var message = body.AddComponent<Text>();
        message.FontSize = 28;
        message.Color = StagePalette.TextDark;
        message.Alignment = TextAlignment.Top;

        var leave = Style.Widgets.Button(panel.Transform, Texts.Get("BackToStages", "Back to the stages"), Style.Palette.Primary, 0, -145, 420, "BackButton");
        leave.OnClick += overlay.BackToStages;

        overlay.panel = dim;
        overlay.message = message;
        // Only the dimmed child is switched off; it takes the window and button with it, while the
        // root carrying the component stays active.
        dim.SetActive(false);
        return overlay;
    }
}
