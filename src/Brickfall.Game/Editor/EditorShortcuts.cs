/*
 * Turns key presses into calls on the editor, its selector rows and the move-block panel. Handle
 * checks in order: typing in a field ends it, held Control allows only the undo and file commands,
 * and otherwise the plain keys are read.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The editor's keyboard: the same keys the controls show beside them. Off while a field has the keyboard.
/// </summary>
public static class EditorShortcuts
{
    /// <summary>Kind keys 1 to 6, in the order of the kind row.</summary>
    private static readonly Key[] KindKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];

    public static void Handle(EditorManager editor, InputState input)
    {
        if (editor.TypingInField()) return;
        var ctrl = input.GetKey(Key.Control);
        var shift = input.GetKey(Key.Shift);
        if (ctrl)
        {
            if (input.GetKeyDown(Key.Z)) { if (shift) editor.Redo(); else editor.Undo(); }
            if (input.GetKeyDown(Key.Y)) editor.Redo();
            if (input.GetKeyDown(Key.S)) editor.SaveMapData();
            if (input.GetKeyDown(Key.O)) editor.EditorMapReLoad();
            if (input.GetKeyDown(Key.N)) editor.EditorMapClear();
            // Leaving here keeps plain keys from also acting under Control: Ctrl+C must not step
            // the colour row.
            return;
        }
        // A row value is its index + 1, so D3 at i = 2 chooses value 3.
        for (var i = 0; i < KindKeys.Length; i++)
            if (input.GetKeyDown(KindKeys[i])) editor.eid_Status?.SetStatue(i + 1);
        // Shift steps backwards; Step skips hidden buttons and stops at either end.
        var step = shift ? -1 : 1;
        if (input.GetKeyDown(Key.H)) editor.hp_Status?.Step(step);
        if (input.GetKeyDown(Key.C)) editor.color_Status?.Step(step);
        if (input.GetKeyDown(Key.M)) editor.mapSize_Status?.Step(step);
        if (editor.moveBlockStatus is { } move && move.GameObject.ActiveInHierarchy)
        {
            if (input.GetKeyDown(Key.X)) move.ChangeVector(EMoveVector.X);
            if (input.GetKeyDown(Key.V)) move.ChangeVector(EMoveVector.Y);
            // Flips between 0 and 1: 1 - 0 = 1, 1 - 1 = 0.
            if (input.GetKeyDown(Key.F)) move.ChangeFirstMove(1 - move.firstMove);
        }
        if (input.GetKeyDown(Key.T)) editor.TestGame();
        if (input.GetKeyDown(Key.A)) editor.AutoRun();
        if (input.GetKeyDown(Key.PageUp)) editor.BeforeStage();
        if (input.GetKeyDown(Key.PageDown)) editor.NextStage();
        if (input.GetKeyDown(Key.Escape)) editor.BackToStages();
    }
}
