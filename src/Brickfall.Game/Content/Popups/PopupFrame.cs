using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups.Controls;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The parts of a framed popup: the root (full canvas), the dim backdrop, the panel with its header band and
/// title, the content area and the row of buttons at the bottom.
/// </summary>
public sealed class PopupFrame
{
    private readonly List<Button> buttons = new();

    internal PopupFrame(GameObject root, Image dim, GameObject panel, Text title, GameObject content, GameObject buttonRow)
    {
        Root = root;
        Dim = dim;
        Panel = panel;
        Title = title;
        Content = content;
        ButtonRow = buttonRow;
    }

    /// <summary>The popup object (carries the popup component and its animator).</summary>
    public GameObject Root { get; }

    /// <summary>The 60 % black backdrop, which also keeps taps from what lies behind.</summary>
    public Image Dim { get; }

    /// <summary>The panel (scaled by the open and close motion).</summary>
    public GameObject Panel { get; }

    /// <summary>The title in the header band.</summary>
    public Text Title { get; }

    /// <summary>The content area between header and buttons; its origin is its centre.</summary>
    public GameObject Content { get; }

    /// <summary>The row of buttons.</summary>
    public GameObject ButtonRow { get; }

    /// <summary>The buttons of the row, in order.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>Adds a button to the row; the row spreads its buttons evenly.</summary>
    public Button AddButton(string name, string label, Color fill, Action onClick)
    {
        var button = PopupWidgets.Button(ButtonRow.Transform, name, label, fill, 180, onClick);
        buttons.Add(button);
        Layout();
        return button;
    }

    private void Layout()
    {
        var usable = PopupTheme.PanelWidth - 2 * PopupTheme.ButtonRowMargin;
        const float gap = 20f;
        var width = MathF.Min(300f, (usable - gap * (buttons.Count - 1)) / buttons.Count);
        var total = width * buttons.Count + gap * (buttons.Count - 1);
        for (var i = 0; i < buttons.Count; i++)
        {
            var go = buttons[i].GameObject;
            go.RectTransform!.Width = width;
            go.Transform.LocalPosition = new Vector3(-total / 2 + width / 2 + i * (width + gap), 0, 0);
            var label = go.GetComponentInChildren<Text>()?.RectTransform;
            if (label is not null) label.Width = width - 24;
        }
    }
}
