using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups.Controls;

namespace Brickfall.Game.Content.Popups;

/// <summary>Small building blocks of popup content: labels, pictures and pill buttons, placed in local canvas units (y up).</summary>
public static class PopupWidgets
{
    /// <summary>A text in a rect at a local position.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color color,
        float width, float height, float x = 0, float y = 0, TextAlignment alignment = TextAlignment.Center, Color? outline = null)
    {
        var go = GameObject.CreateUi(name, parent, width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Outline = outline;
        return text;
    }

    /// <summary>A picture in a rect at a local position; it does not catch the pointer.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, float width, float height, float x = 0, float y = 0)
    {
        var go = GameObject.CreateUi(name, parent, width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A pill button with a centred label; <paramref name="onClick"/> runs on a tap.</summary>
    public static Button Button(Transform parent, string name, string label, Color fill, float width,
        Action onClick, float x = 0, float y = 0, float height = PopupTheme.ButtonHeight)
    {
        var go = GameObject.CreateUi(name, parent, width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var image = go.AddComponent<Image>();
        image.Sprite = PopupPictures.Pill(fill);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick += onClick;
        var text = Label(go.Transform, "Label", label, height >= PopupTheme.ButtonHeight ? PopupTheme.ButtonLabelSize : PopupTheme.SmallSize,
            PopupTheme.TextLight, width - (height >= PopupTheme.ButtonHeight ? 24 : 12), height, outline: UiMetrics.LabelOutline);
        text.Font = UiMetrics.BoldFont;
        // A label that some language says at length is drawn a little smaller rather than run over the pill.
        text.ShrinkToFit = true;
        return button;
    }

    /// <summary>A full-canvas rect that dims what lies behind it and catches every tap.</summary>
    public static Image Dim(Transform parent)
    {
        var go = GameObject.CreateUi("Dim", parent, CanvasSpace.Width, CanvasSpace.Height);
        var image = go.AddComponent<Image>();
        image.Color = PopupTheme.Dim;
        return image;
    }
}
