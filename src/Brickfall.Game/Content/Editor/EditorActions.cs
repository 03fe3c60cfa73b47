/*
 * Lays out two rows of buttons and two message lines, subscribing each button to an EditorManager
 * method and giving the editor the labels to write in.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Editor;
using static Brickfall.Game.Content.Editor.EditorLayout;

namespace Brickfall.Game.Content.Editor;

/// <summary>The action buttons (undo, redo, clear, reload, save; test play and the automatic run) and the message lines.</summary>
public static class EditorActions
{
    public static void Build(Transform parent, EditorManager editor)
    {
        var y1 = Top(ActionsTop + 34);
        const float w = 136, pitch = 146;
        // Five buttons centred on the canvas: x runs -292, -146, 0, 146, 292, and a pitch of 146
        // against a width of 136 leaves gaps of 10.
        var x0 = -2 * pitch;
        EditorWidgets.Button(parent, "Undo", "Ctrl+Z", Palette.Secondary, x0, y1, w).OnClick += editor.Undo;
        EditorWidgets.Button(parent, "Redo", "Ctrl+Y", Palette.Secondary, x0 + pitch, y1, w).OnClick += editor.Redo;
        EditorWidgets.Button(parent, "Clear", "Ctrl+N", Palette.Danger, x0 + 2 * pitch, y1, w).OnClick += editor.EditorMapClear;
        EditorWidgets.Button(parent, "Reload", "Ctrl+O", Palette.Secondary, x0 + 3 * pitch, y1, w).OnClick += editor.EditorMapReLoad;
        EditorWidgets.Button(parent, "Save", "Ctrl+S", Palette.Primary, x0 + 4 * pitch, y1, w).OnClick += editor.SaveMapData;

        // Row centres are 66 units apart. The two 350-wide buttons at -185 and 185 leave 20
        // between them.
        var y2 = Top(ActionsTop + 34 + 66);
        EditorWidgets.Button(parent, "Test play", "T", Palette.Primary, -185, y2, 350, 60).OnClick += editor.TestGame;
        EditorWidgets.Button(parent, "Auto-run", "A", Palette.Orange, 185, y2, 350, 60).OnClick += editor.AutoRun;

        // Both lines start empty. They are 26 high and 30 apart, so neither may wrap onto a second
        // line.
        editor.messageText = EditorWidgets.Label(parent, "", 0, Top(MessageY), CanvasSpace.Width - 24, 26, 20, Palette.TextOnDark, TextAlignment.Left, "Message");
        editor.checkText = EditorWidgets.Label(parent, "", 0, Top(CheckY), CanvasSpace.Width - 24, 26, 20, Palette.Gold, TextAlignment.Left, "Check");
    }
}
