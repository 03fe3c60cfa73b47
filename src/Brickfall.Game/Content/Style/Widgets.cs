using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>
/// Builders of the controls in the house style, for scene and prefab builders. Positions are local to the parent
/// (canvas units, y up, from the parent's pivot).
/// </summary>
public static class Widgets
{
    /// <summary>A UI object at a place.</summary>
    public static GameObject Node(string name, Transform parent, float x, float y, float width, float height)
    {
        var go = GameObject.CreateUi(name, parent, width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>A line of text.</summary>
    public static Text Label(Transform parent, string text, float x, float y, float width, float height,
        float size = UiMetrics.BodySize, Color? color = null, TextAlignment align = TextAlignment.Center, string name = "Label")
    {
        var t = Node(name, parent, x, y, width, height).AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color ?? Palette.TextOnLight;
        t.Alignment = align;
        return t;
    }

    /// <summary>Text on a coloured background: bold white with the 2-unit dark outline.</summary>
    public static Text OutlinedLabel(Transform parent, string text, float x, float y, float width, float height, float size)
    {
        var t = Label(parent, text, x, y, width, height, size, Palette.TextOnDark);
        t.Font = UiMetrics.BoldFont;
        t.Outline = UiMetrics.LabelOutline;
        t.OutlineWidth = UiMetrics.TextOutline;
        return t;
    }

    /// <summary>A pill button of a colour with its label centred.</summary>
    public static Button Button(Transform parent, string label, Color color, float x, float y, float width = 280, string? name = null)
    {
        var go = Node(name ?? label + "Button", parent, x, y, width, UiMetrics.ButtonHeight);
        var image = go.AddComponent<Image>();
        image.Sprite = StyleSprites.Pill;
        image.Color = color;
        OutlinedLabel(go.Transform, label, 0, 0, width - 24, UiMetrics.ButtonHeight, UiMetrics.ButtonLabelSize).ShrinkToFit = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A switch: the pill track with its knob.</summary>
    public static Toggle Toggle(Transform parent, float x, float y, bool on = false, ToggleGroup? group = null, string name = "Toggle")
    {
        var go = Node(name, parent, x, y, UiMetrics.ToggleWidth, UiMetrics.ToggleHeight);
        var toggle = go.AddComponent<Toggle>();
        var look = go.AddComponent<ToggleSwitch>();
        look.Toggle = toggle;
        look.OnColor = Palette.Primary;
        look.OffColor = Palette.EmptyStar;
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An entry field: a white rounded box with its text, placeholder and caret.</summary>
    public static InputField InputField(Transform parent, float x, float y, float width, string placeholder,
        InputContentType type = InputContentType.Standard, string name = "InputField")
    {
        const float height = 80;
        var go = Node(name, parent, x, y, width, height);
        var image = go.AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(20, height);
        image.Color = Palette.Panel;
        var hint = Label(go.Transform, placeholder, 0, 0, width - 40, height, UiMetrics.BodySize, Palette.Grey, TextAlignment.Left, "Placeholder");
        var text = Label(go.Transform, "", 0, 0, width - 40, height, UiMetrics.BodySize, Palette.TextOnLight, TextAlignment.Left, "Text");
        var caret = Node("Caret", go.Transform, 0, 0, width - 40, height).AddComponent<InputCaret>();
        caret.Color = Palette.Secondary;
        var field = go.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = type;
        caret.Field = field;
        return field;
    }

    /// <summary>A vertical scroll view: a soft box whose clipped viewport holds a top-aligned content object.</summary>
    public static ScrollRect ScrollView(Transform parent, float x, float y, float width, float height, string name = "ScrollView")
    {
        var go = Node(name, parent, x, y, width, height);
        var frame = go.AddComponent<Image>();
        frame.Sprite = StyleSprites.SoftBox(24, height);
        frame.Color = Palette.HeaderBand;
        var viewport = Node("Viewport", go.Transform, 0, 0, width - 16, height - 16);
        viewport.AddComponent<RectMask>();
        var content = Node("Content", viewport.Transform, 0, (height - 16) / 2, width - 16, height - 16);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = viewport.RectTransform;
        scroll.MovementType = ScrollMovement.Elastic;
        return scroll;
    }

    /// <summary>A grid that lays out the children of an object (and grows it to fit, for scroll content).</summary>
    public static GridLayout Grid(GameObject owner, float cellWidth, float cellHeight, int columns, float spacing = 12, bool fitHeight = false)
    {
        var grid = owner.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(cellWidth, cellHeight);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Columns = columns;
        grid.CenterColumns = true;
        grid.PaddingTop = spacing;
        grid.PaddingBottom = spacing;
        grid.FitHeight = fitHeight;
        return grid;
    }

    /// <summary>A soft coloured tile (a block's look) as a child.</summary>
    public static Image Tile(Transform parent, Color color, float width, float height, string name = "Tile")
    {
        var image = Node(name, parent, 0, 0, width, height).AddComponent<Image>();
        image.Sprite = StyleSprites.SoftBox(12, height);
        image.Color = color;
        return image;
    }

    /// <summary>Keeps a label on a term: built before the run's language is known, it follows the language after.</summary>
    public static Text Localized(Text label, string term)
    {
        label.GameObject.AddComponent<LocalizedText>().Term = term;
        return label;
    }
}
