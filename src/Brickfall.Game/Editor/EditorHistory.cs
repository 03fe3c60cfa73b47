namespace Brickfall.Game.Editor;

/// <summary>
/// Undo and redo of the editor's changes: each stroke, placement, removal, size change, clear or load keeps the
/// state from before it. A new change drops what could be redone.
/// </summary>
public sealed class EditorHistory
{
    /// <summary>Most states kept for undo.</summary>
    public const int Limit = 200;

    private readonly List<EditorSnapshot> undo = new();
    private readonly Stack<EditorSnapshot> redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Keeps the state from before a change.</summary>
    public void Record(EditorSnapshot before)
    {
        undo.Add(before);
        if (undo.Count > Limit) undo.RemoveAt(0);
        redo.Clear();
    }

    /// <summary>The state to go back to, given the current one (kept for redo); null when there is none.</summary>
    public EditorSnapshot? Undo(EditorSnapshot current)
    {
        if (undo.Count == 0) return null;
        var back = undo[^1];
        undo.RemoveAt(undo.Count - 1);
        redo.Push(current);
        return back;
    }

    /// <summary>The state to go forward to, given the current one (kept for undo); null when there is none.</summary>
    public EditorSnapshot? Redo(EditorSnapshot current)
    {
        if (redo.Count == 0) return null;
        undo.Add(current);
        return redo.Pop();
    }
}
