using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The mouse over the editor's grid, once a frame: moves the active tool's preview onto the hovered cell and tints
/// it, and while the button is held paints cells, places big objects and tracks, or removes what is in the way.
/// A stroke lasts from press to release, touches each cell once, and only starts on the grid.
/// </summary>
public sealed class EditorPointer
{
    private readonly EditorManager editor;
    private bool strokeOnGrid, strokeRecorded, strokePlaced;

    public EditorPointer(EditorManager editor) => this.editor = editor;

    /// <summary>Once a frame: the preview, the tint and what a press or drag does to the grid.</summary>
    public void Update()
    {
        var input = editor.Host.Input;
        var held = input.PointerHeld || input.PointerWentDown;
        var hovered = editor.Host.EventSystem.Raycast(input.PointerPosition);
        var tile = hovered?.GetComponent<EditorBlockTile>();
        if (input.PointerWentDown) BeginStroke(tile is not null);
        if (!held) EndStroke();
        if (hovered is null) return;
        var painting = held && strokeOnGrid;
        if (editor.BigToolShown || editor.MoveToolShown)
        {
            var preview = editor.BigToolShown ? editor.editorBigObjecter!.GameObject : editor.editorMoveBlockHelper!.GameObject;
            if (tile is null)
            {
                SetPreviewVisible(false);
                return;
            }
            SetPreviewVisible(true);
            preview.Transform.Position = tile.Transform.Position;
            var (x, y) = editor.Placement.Position(tile);
            var size = editor.BigToolShown ? ObjectFootprint.Of((EID)editor.iEIDStatus) : EditorPlacement.TrackSize(editor.iMoveBlockStatus);
            if (editor.Placement.isSettingBigObject(size, x, y))
            {
                Tint(1);
                if (!painting || editor.SelectETileList.Contains(tile)) return;
                Change();
                var placed = editor.BigToolShown
                    ? editor.Placement.PlaceBigObject(tile, editor.GetStatus(), editor.iBossHP)
                    : editor.Placement.PlaceMoveBlock(tile, editor.GetStatus(), editor.iMoveBlockStatus);
                if (placed.Count > 0) strokePlaced = true;
                editor.SelectETileList.AddRange(placed);
                if (!editor.SelectETileList.Contains(tile)) editor.SelectETileList.Add(tile);
                return;
            }
            Tint(0);
            if (!painting || editor.SelectETileList.Contains(tile)) return;
            // A stroke that has placed something does not go on to remove what it meets.
            var master = strokePlaced ? null : editor.Placement.GetTileSettingBigObject(size, x, y);
            if (master is not null)
            {
                Change();
                editor.SelectETileList.AddRange(editor.Placement.RemoveAt(master));
            }
            editor.SelectETileList.Add(tile);
            return;
        }
        if (!painting || tile is null || editor.SelectETileList.Contains(tile)) return;
        Change();
        editor.SelectETileList.Add(tile);
        tile.SetStatus(editor.SelectValue, 0);
        editor.OnCellChanged();
    }

    // The previews' pictures, found once: hiding them (not the preview objects) keeps the tool chosen.
    private List<Image>? bigImages, moveImages;

    private void SetPreviewVisible(bool visible)
    {
        var images = editor.BigToolShown
            ? bigImages ??= editor.editorBigObjecter!.GameObject.GetComponentsInChildren<Image>(true)
            : moveImages ??= editor.editorMoveBlockHelper!.GameObject.GetComponentsInChildren<Image>(true);
        foreach (var img in images) img.Enabled = visible;
    }

    private void Tint(int value)
    {
        if (editor.BigToolShown) editor.editorBigObjecter!.ColorSetting(value);
        else editor.editorMoveBlockHelper!.ColorSetting(value);
    }

    private void BeginStroke(bool onGrid)
    {
        strokeOnGrid = onGrid;
        strokeRecorded = false;
        strokePlaced = false;
        editor.SelectETileList.Clear();
    }

    private void EndStroke()
    {
        editor.SelectETileList.Clear();
        strokeOnGrid = false;
        strokeRecorded = false;
        strokePlaced = false;
    }

    // The first change of a stroke keeps the board from before it for undo.
    private void Change()
    {
        if (strokeRecorded) return;
        strokeRecorded = true;
        editor.RecordUndo();
    }
}
