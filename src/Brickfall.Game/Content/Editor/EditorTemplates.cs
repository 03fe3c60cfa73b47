using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Editor;

/// <summary>The editor's templates: grid cell and column, selector buttons and the missions panel's row.</summary>
public static class EditorTemplates
{
    /// <summary>A grid cell: an 84 × 42 mouse target with its picture hanging from its top-left corner.</summary>
    public static readonly Prefab Cell = new("EditorCell", parent =>
    {
        var go = EditorWidgets.TopLeft(GameObject.CreateUi("Cell", parent, BoardSizes.CellWidth, BoardSizes.CellHeight));
        go.AddComponent<Image>().Color = Color.Clear;
        var picture = EditorWidgets.TopLeft(GameObject.CreateUi("Picture", go.Transform, BoardSizes.CellWidth - 4, BoardSizes.CellHeight - 4));
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        var tile = go.AddComponent<EditorBlockTile>();
        tile.image = image;
        tile.trackSprite = EditorPictures.TrackCell;
        return go;
    });

    /// <summary>A grid column: its cells hang down from its top edge.</summary>
    public static readonly Prefab Column = new("EditorColumn", parent =>
    {
        var go = EditorWidgets.TopLeft(GameObject.CreateUi("Column", parent, BoardSizes.CellWidth, BoardSizes.CellHeight * 19));
        go.AddComponent<EditorBlockCreater>();
        return go;
    });

    /// <summary>A selector button showing a picture (the colour row).</summary>
    public static Prefab PictureButton(float size) => new("EditorPictureButton", parent =>
    {
        var go = GameObject.CreateUi("ColourButton", parent, size, size * 0.6f);
        var ring = EditorWidgets.Ring(go.Transform, size, size * 0.6f, 6);
        var image = go.AddComponent<Image>();
        var b = go.AddComponent<EditorSelectButtonStatus>();
        b.image = image;
        b.chosenMark = ring;
        b.button = go.AddComponent<Button>();
        b.button.TargetGraphic = image;
        ring.SetActive(false);
        return go;
    });

    /// <summary>A selector button showing a label (hit points, kinds, board sizes).</summary>
    public static Prefab LabelButton(float width, float height) => new("EditorLabelButton", parent =>
    {
        var go = GameObject.CreateUi("LabelButton", parent, width, height);
        var ring = EditorWidgets.Ring(go.Transform, width, height, height / 2);
        var image = go.AddComponent<Image>();
        image.Sprite = StyleSprites.Pill;
        image.Color = Palette.Secondary;
        var text = Widgets.OutlinedLabel(go.Transform, "", 0, 0, width - 10, height, EditorWidgets.LabelSize);
        var b = go.AddComponent<EditorSelectButtonStatus>();
        b.image = image;
        b.text = text;
        b.chosenMark = ring;
        b.button = go.AddComponent<Button>();
        b.button.TargetGraphic = image;
        ring.SetActive(false);
        return go;
    });

    /// <summary>Width of a mission row.</summary>
    public const float RowWidth = 330;

    /// <summary>A mission row: the kind's picture and name, the count field and the remove button.</summary>
    public static readonly Prefab MissionRow = new("EditorMissionRow", parent =>
    {
        var go = GameObject.CreateUi("MissionRow", parent, RowWidth, 50);
        var back = go.AddComponent<Image>();
        back.Sprite = StyleSprites.SoftBox(12, 50);
        back.Color = Palette.HeaderBand;
        back.RaycastTarget = false;
        var picture = Widgets.Node("Picture", go.Transform, -RowWidth / 2 + 30, 0, 40, 40).AddComponent<Image>();
        picture.RaycastTarget = false;
        var field = EditorWidgets.NumberField(go.Transform, 60, 0, 110, 40, "Count");
        var remove = EditorWidgets.Button(go.Transform, "×", "", Palette.Danger, RowWidth / 2 - 30, 0, 44, 40, "Remove");
        var row = go.AddComponent<EditorMissionStatus>();
        row.image = picture;
        row.inputField = field;
        row.removeButton = remove;
        row.nameText = Widgets.Label(go.Transform, "", -RowWidth / 2 + 110, 0, 110, 40, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left, "Kind");
        return go;
    });
}
