/*
 * Lays out one panel with four rows and stores each row's EditorSelectStatus in its own field of
 * the EditorManager. Build picks the kind, captions, button template and spacing of a row, and Row
 * turns the index into a position and passes the rest on. The buttons themselves are not made
 * here: each row's component receives the template, the parent and the pitch for them.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using static Brickfall.Game.Content.Editor.EditorLayout;

namespace Brickfall.Game.Content.Editor;

/// <summary>The four selector rows under the grid: kind, hit points, colour and board size, each with its label and keys.</summary>
public static class EditorSelectorRows
{
    /// <summary>
    /// The label starts at 20, so with a width of 160 it ends at 180, exactly where ButtonsLeft
    /// begins; change the two together.
    /// </summary>
    private const float LabelWidth = 160;
    private const float ButtonsLeft = 180;

    public static void Build(Transform parent, EditorManager editor)
    {
        // Four rows plus a margin of 4 above and below. Row adds the same 4 to its position, and a
        // fifth row would need the factor raised.
        var height = RowPitch * 4 + 8;
        EditorWidgets.Panel(parent, "SelectorPanel", 0, Top(SelectorsTop + height / 2), CanvasSpace.Width - 16, height, Palette.Panel.WithAlpha(0.12f));
        // A pitch of 93 leaves 5 between buttons 88 wide, just the 5 by which the chosen ring
        // sticks out on each side.
        editor.eid_Status = Row(parent, editor, 0, EEditorSelectStatus.EID, "Kind", "keys 1–6", EditorTemplates.LabelButton(88, 44), 93);
        editor.hp_Status = Row(parent, editor, 1, EEditorSelectStatus.HP, "Hit points", "H / Shift+H", EditorTemplates.LabelButton(88, 44), 93);
        editor.color_Status = Row(parent, editor, 2, EEditorSelectStatus.COLOR, "Colour", "C / Shift+C", EditorTemplates.PictureButton(37), 40);
        editor.mapSize_Status = Row(parent, editor, 3, EEditorSelectStatus.MAPSIZE, "Board size", "M / Shift+M", EditorTemplates.LabelButton(88, 44), 93);
    }

    private static EditorSelectStatus Row(Transform parent, EditorManager editor, int index, EEditorSelectStatus kind,
        string label, string keys, Prefab button, float pitch)
    {
        // Centre of the row: index 2 lies two and a half pitches below the top margin.
        var y = Top(SelectorsTop + 4 + RowPitch * index + RowPitch / 2);
        // The whole row takes the wheel, so the row needs a (clear) picture under its buttons.
        var row = Widgets.Node(kind + "Row", parent, 0, y, CanvasSpace.Width - 24, RowPitch - 4);
        row.AddComponent<Image>().Color = Color.Clear;
        EditorWidgets.Label(row.Transform, label, Left(20) + LabelWidth / 2, 9, LabelWidth, 26, EditorWidgets.LabelSize, name: "Label");
        EditorWidgets.Label(row.Transform, keys + " · wheel", Left(20) + LabelWidth / 2, -13, LabelWidth, 20, 16, EditorWidgets.HintOnDark, name: "Keys");
        // Only an anchor, hence the size of 1. Half a pitch puts it at the centre of the first
        // button's place.
        var buttons = Widgets.Node("Buttons", row.Transform, Left(ButtonsLeft) + pitch / 2, 0, 1, 1);
        var select = row.AddComponent<EditorSelectStatus>();
        select.Estatus = kind;
        select.MasterObject = button;
        select.buttonParent = buttons.Transform;
        select.buttonPitch = pitch;
        select.editorManager = editor;
        return select;
    }
}
