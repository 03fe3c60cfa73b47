/*
 * Builds the editor's two side-by-side panels and wires their controls into the EditorManager.
 * Both start from the same Panel frame; the missions side adds a manager that makes rows from a
 * template, and the tool side adds help text plus two groups for moving blocks and the boss. Those
 * groups share the help text's space and start inactive, and the editor receives references to
 * them.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using static Brickfall.Game.Content.Editor.EditorLayout;

namespace Brickfall.Game.Content.Editor;

/// <summary>The missions panel and the tool panel (moving-block settings, boss hit points, painting help).</summary>
public static class EditorPanels
{
    private const float Width = 359;

    public static void Build(Transform parent, EditorManager editor)
    {
        // The panels are placed by their centre, so half the height is added: 876 + 126 = 1002
        // units from the top.
        var y = Top(PanelsTop + PanelsHeight / 2);
        BuildMissions(parent, editor, -CanvasSpace.Width / 4 - 1, y);
        BuildTools(parent, editor, CanvasSpace.Width / 4 + 1, y);
    }

    /// <summary>
    /// Offsets are from the panel's centre. The title is 160 wide, so adding 80 to the 16 margin
    /// puts its left edge 16 units inside the panel.
    /// </summary>
    private static GameObject Panel(Transform parent, string name, string title, string hint, float x, float y)
    {
        var go = Widgets.Node(name, parent, x, y, Width, PanelsHeight);
        var img = go.AddComponent<Image>();
        img.Sprite = StyleSprites.SoftPanel(Width, 44);
        img.RaycastTarget = false;
        Widgets.Label(go.Transform, title, -Width / 2 + 16 + 80, PanelsHeight / 2 - 22, 160, 36, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left, "Title");
        Widgets.Label(go.Transform, hint, 45, PanelsHeight / 2 - 22, 200, 30, 16, Palette.Grey, TextAlignment.Right, "Hint");
        return go;
    }

    private static void BuildMissions(Transform parent, EditorManager editor, float x, float y)
    {
        var panel = Panel(parent, "MissionsPanel", "Missions", "× removes a row", x, y);
        // A bare anchor for the rows, 76 units below the panel's top edge, which clears the
        // 44-unit header.
        var rows = Widgets.Node("Rows", panel.Transform, 0, PanelsHeight / 2 - 44 - 32, 1, 1);
        var missions = panel.AddComponent<EditorMissionsManager>();
        missions.missionObject = EditorTemplates.MissionRow;
        missions.rowParent = rows.Transform;
        // Set apart from EditorLayout.RowPitch, which is also 54; changing one leaves the other as
        // it is.
        missions.rowPitch = 54;
        // Mission edits are reported through this callback, so they mark the map as changed.
        missions.Edited = editor.MarkChanged;
        editor.mission_Status = missions;
    }

    private static void BuildTools(Transform parent, EditorManager editor, float x, float y)
    {
        var panel = Panel(parent, "ToolPanel", "Tool", "", x, y);
        // Takes the header corner where the other panel has its hint, which is why this panel
        // passes an empty one.
        editor.MapSizeText = Widgets.Label(panel.Transform, "9 : 13", 90, PanelsHeight / 2 - 22, 160, 30, EditorWidgets.LabelSize, Palette.Secondary, TextAlignment.Right, "MapSize");
        Widgets.Label(panel.Transform,
            "Click or drag on the grid to paint. The same choice on a painted cell erases it. Red preview: a click removes what is in the way.",
            0, 10, Width - 36, 150, 20, Palette.TextOnLight, TextAlignment.Left, "Help").Wrap = true;
        BuildMoveSettings(panel.Transform, editor);
        BuildBossField(panel.Transform, editor);
    }

    private static void BuildMoveSettings(Transform panel, EditorManager editor)
    {
        // Spans y -122 to 78 in the panel, so its opaque-sized backing lies over the help text
        // while the title and map size above stay clear.
        var group = Widgets.Node("MoveBlockSettings", panel, 0, -22, Width - 8, PanelsHeight - 52);
        var back = group.AddComponent<Image>();
        back.Color = Palette.Panel;
        back.CornerRadius = 16;
        back.RaycastTarget = false;
        var s = group.AddComponent<EditorMoveBlockStatus>();
        s.editorManager = editor;
        Widgets.Label(group.Transform, "Axis", -120, 70, 90, 30, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left);
        // The out argument writes straight into the component, so the mark members must remain
        // fields; a property cannot be passed this way.
        s.xMoveButton = Choice(group.Transform, "Row", "X", -10, 70, out s.xMark);
        s.yMoveButton = Choice(group.Transform, "Column", "V", 110, 70, out s.yMark);
        Widgets.Label(group.Transform, "First", -120, 0, 90, 30, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left);
        s.rdButton = Choice(group.Transform, "Right/Down", "F", -10, 0, out s.rdMark);
        s.luButton = Choice(group.Transform, "Left/Up", "F", 110, 0, out s.luMark);
        Widgets.Label(group.Transform, "Length", -120, -70, 90, 30, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left);
        s.fieldSize = EditorWidgets.NumberField(group.Transform, -30, -70, 70, 44, "Length");
        Widgets.Label(group.Transform, "Start", 40, -70, 70, 30, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left);
        s.fieldPosition = EditorWidgets.NumberField(group.Transform, 130, -70, 70, 44, "Start");
        // Hidden after the wiring is done; the editor gets the component, not the group object.
        group.SetActive(false);
        editor.moveBlockStatus = s;
    }

    /// <summary>
    /// Returns the button and passes back its ring through mark. The ring is the button's child and
    /// has the same 112 by 56 size, so resizing one means resizing both.
    /// </summary>
    private static Button Choice(Transform parent, string label, string key, float x, float y, out GameObject? mark)
    {
        var b = EditorWidgets.Button(parent, label, key, Palette.Secondary, x, y, 112, 56, label + "Choice", labelSize: 20);
        mark = EditorWidgets.Ring(b.Transform, 112, 56, 28);
        return b;
    }

    private static void BuildBossField(Transform panel, EditorManager editor)
    {
        // Spans y -120 to -40, just inside the panel's lower edge at -126, and covers only the
        // lower part of the help text.
        var group = Widgets.Node("BossHP", panel, 0, -80, Width - 8, 80);
        var back = group.AddComponent<Image>();
        back.Color = Palette.Panel;
        back.CornerRadius = 16;
        back.RaycastTarget = false;
        Widgets.Label(group.Transform, "Boss hit points", -70, 0, 190, 40, EditorWidgets.LabelSize, Palette.TextOnLight, TextAlignment.Left);
        editor.bossHPField = EditorWidgets.NumberField(group.Transform, 110, 0, 110, 48, "BossHPField");
        group.SetActive(false);
        // Here the editor gets the group itself as well as the field, so it can switch the whole
        // strip on and off.
        editor.BossHPRect = group;
    }
}
