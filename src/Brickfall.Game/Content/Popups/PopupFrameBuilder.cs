using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Popups;

/// <summary>Builds the frame every popup shares: dim backdrop, centred panel 640 wide with header band and title, content, button row.</summary>
public static class PopupFrameBuilder
{
    /// <summary>
    /// A frame under <paramref name="parent"/>; the panel is <paramref name="contentHeight"/> tall inside, plus the
    /// header and, with <paramref name="withButtons"/>, the button row. <paramref name="offsetY"/> moves the panel up.
    /// </summary>
    public static PopupFrame Build(Transform? parent, string name, string title, float contentHeight,
        bool withButtons = true, float offsetY = 0)
    {
        var root = GameObject.CreateUi(name, parent, CanvasSpace.Width, CanvasSpace.Height);
        var dim = PopupWidgets.Dim(root.Transform);

        var header = PopupTheme.HeaderHeight;
        var buttonBand = withButtons ? PopupTheme.ButtonHeight + 2 * PopupTheme.ButtonRowMargin : PopupTheme.ButtonRowMargin;
        var height = header + contentHeight + buttonBand;
        var panel = GameObject.CreateUi("Panel", root.Transform, PopupTheme.PanelWidth, height);
        panel.Transform.LocalPosition = new Vector3(0, offsetY, 0);
        var body = panel.AddComponent<Image>();
        body.Sprite = PopupPictures.Panel(header);

        var top = height / 2;
        var titleText = PopupWidgets.Label(panel.Transform, "Title", title, PopupTheme.HeadingSize, PopupTheme.TextDark,
            PopupTheme.PanelWidth - 80, header, 0, top - header / 2);
        titleText.Font = UiMetrics.BoldFont;

        var content = GameObject.CreateUi("Content", panel.Transform, PopupTheme.PanelWidth - 64, contentHeight);
        content.Transform.LocalPosition = new Vector3(0, top - header - contentHeight / 2, 0);

        var row = GameObject.CreateUi("Buttons", panel.Transform, PopupTheme.PanelWidth - 2 * PopupTheme.ButtonRowMargin, PopupTheme.ButtonHeight);
        row.Transform.LocalPosition = new Vector3(0, -top + PopupTheme.ButtonRowMargin + PopupTheme.ButtonHeight / 2, 0);
        row.SetActive(withButtons);

        return new PopupFrame(root, dim, panel, titleText, content, row);
    }
}
