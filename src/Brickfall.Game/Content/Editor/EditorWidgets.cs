using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Editor;

/// <summary>
/// The editor's compact controls in the house style: it is a desktop tool with many controls, so buttons are
/// shorter than the game's and each shows its keyboard shortcut under its label.
/// </summary>
public static class EditorWidgets
{
    public const float LabelSize = 24;
    public const float HintSize = 18;

    /// <summary>Text colour of shortcut hints on the dark background.</summary>
    public static readonly Color HintOnDark = Color.Hex("#AEB8E0");

    /// <summary>A UI object placed by its centre in its parent's space (y up).</summary>
    public static GameObject Node(string name, Transform parent, float x, float y, float w, float h) =>
        Widgets.Node(name, parent, x, y, w, h);

    /// <summary>A rounded soft box behind a group of controls.</summary>
    public static Image Panel(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var img = Node(name, parent, x, y, w, h).AddComponent<Image>();
        img.Sprite = StyleSprites.SoftBox(18, h);
        img.Color = color;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A line of text.</summary>
    public static Text Label(Transform parent, string text, float x, float y, float w, float h, float size = LabelSize,
        Color? color = null, TextAlignment align = TextAlignment.Left, string name = "Label") =>
        Widgets.Label(parent, text, x, y, w, h, size, color ?? Palette.TextOnDark, align, name);

    /// <summary>A pill button with its label and, under it, its shortcut.</summary>
    public static Button Button(Transform parent, string label, string hint, Color color, float x, float y, float w, float h = 64, string? name = null,
        float labelSize = LabelSize)
    {
        var go = Node(name ?? label + "Button", parent, x, y, w, h);
        var image = go.AddComponent<Image>();
        image.Sprite = StyleSprites.Pill;
        image.Color = color;
        var hasHint = hint.Length > 0;
        var text = Widgets.OutlinedLabel(go.Transform, label, 0, hasHint ? 9 : 0, w - 16, 30, labelSize);
        text.GameObject.Name = "Label";
        if (hasHint)
        {
            var h2 = Label(go.Transform, hint, 0, -17, w - 16, 20, HintSize, Color.White.WithAlpha(0.85f), TextAlignment.Center, "Hint");
            h2.RaycastTarget = false;
        }
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A compact entry field for whole numbers.</summary>
    public static InputField NumberField(Transform parent, float x, float y, float w, float h = 48, string name = "Field")
    {
        var go = Node(name, parent, x, y, w, h);
        var image = go.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(12, h);
        image.Color = Palette.Panel;
        var hint = Widgets.Label(go.Transform, "0", 0, 0, w - 20, h, LabelSize, Palette.Grey, TextAlignment.Center, "Placeholder");
        var text = Widgets.Label(go.Transform, "", 0, 0, w - 20, h, LabelSize, Palette.TextOnLight, TextAlignment.Center, "Text");
        var caret = Node("Caret", go.Transform, 0, 0, w - 20, h).AddComponent<InputCaret>();
        caret.Color = Palette.Secondary;
        var field = go.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = InputContentType.Standard;
        field.CharacterLimit = 7;
        caret.Field = field;
        return field;
    }

    /// <summary>A gold ring around a chosen control.</summary>
    public static GameObject Ring(Transform parent, float w, float h, float radius)
    {
        var go = Node("Chosen", parent, 0, 0, w + 10, h + 10);
        var img = go.AddComponent<Image>();
        var r = radius + 5;
        img.Sprite = new PictureSprite("ChosenRing").Layer((p, rect, t) => p.StrokeRoundedRect(rect, MathF.Min(r, rect.Height / 2), 4, Palette.Gold * t));
        img.RaycastTarget = false;
        return go;
    }

    /// <summary>Sets an object's pivot to its top-left corner.</summary>
    public static GameObject TopLeft(GameObject go)
    {
        go.RectTransform!.Pivot = new Vector2(0, 1);
        return go;
    }
}
