/*
 * Drives the real editor scene through EditorWorld, whose helpers choose blocks and click cells as
 * a designer would. One test starts test play with T and counts missions by hand, one lets the
 * automatic run play the stage, and one reads the live check's warnings after edits. Each builds a
 * layout first, then asserts on the editor's state and on the edited tiles, which playing must
 * leave unchanged. Cells are zero-based here, while warnings count from one.
 */
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Editor;

/// <summary>Test play on the game's board, the automatic player's run and the live check.</summary>
public class EditorPlayTests
{
    [Fact]
    public void Test_play_builds_the_game_board_from_the_editor_and_its_clear_shows_the_popup()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 1, EColor.RED);
        w.Stroke((3, 5), (4, 5));
        w.Choose(EID.RELIC);
        w.Click(0, 0);
        w.Headless.PressKey(Key.T);

        Assert.True(w.Editor.IsTesting);
        Assert.False(w.Editor.EditingObjects[0].ActiveSelf);
        var board = BlockManager.GetInstance!;
        Assert.Same(w.Editor.gameBoard, board);
        Assert.Equal(3, board.blocks.Count);
        // The stroke laid two normal blocks and the click one relic, so the missions ask for 2 and
        // 1.
        Assert.Equal([2, 1], board.missionDatas.Select(m => m.missionCount));
        Assert.False(w.Editor.clearPopup!.ActiveSelf);

        // MissionCount is called straight from the test rather than within a host step, so the
        // host is made current first.
        w.Host.MakeCurrent();
        board.MissionCount(EID.NORMAL);
        board.MissionCount(EID.NORMAL);
        // Both normal blocks are counted, but the relic is still owed, so the stage is not yet
        // clear.
        Assert.False(w.Editor.clearPopup.ActiveSelf);
        board.MissionCount(EID.RELIC);
        Assert.True(w.Editor.clearPopup.ActiveSelf);

        w.Headless.PressKey(Key.Escape);
        Assert.False(w.Editor.IsTesting);
        Assert.False(w.Editor.clearPopup.ActiveSelf);
        Assert.True(w.Editor.EditingObjects[0].ActiveSelf);
        Assert.Empty(board.blocks);
        // The board was emptied on leaving, yet the editor's tile keeps its status.
        Assert.Equal(1101, w.Tile(3, 5).GetStatus());
    }

    [Fact]
    public void The_automatic_run_plays_the_edited_stage_and_tells_the_stars_and_the_time()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 1, EColor.GREEN);
        w.Stroke((2, 6), (3, 6), (4, 6), (5, 6), (6, 6));
        w.Headless.PressKey(Key.A);
        Assert.True(w.Headless.StepUntil(() => w.Editor.autoRun!.Result is not null, 200));
        var result = w.Editor.autoRun!.Result!;
        Assert.True(result.Cleared, result.ToString());
        Assert.InRange(result.Stars, 1, 3);
        Assert.True(result.FramesPlayed > 0);
        Assert.StartsWith("Auto-run: cleared in ", w.Editor.Message);
        Assert.Same(w.Host, EngineHost.Current);
        // The tile still holds its block after the run; green gives 4 more than the 1101 of the
        // red block in the test above.
        Assert.Equal(1101 + 4, w.Tile(4, 6).GetStatus());
    }

    [Fact]
    public void The_check_warns_of_targets_sealed_in_by_barricades_and_of_a_track_that_leaves_the_grid()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL);
        w.Click(4, 1);
        w.Headless.Step();
        Assert.Empty(w.Editor.Warnings);

        w.Choose(EID.NORMAL, (int)EHP.NOBREAK, EColor.BARRICADE);
        // Seven barricades ring the block at (4, 1) on three sides, and the grid's edge at row 0
        // closes the fourth. The warning names that cell as column 5, row 2.
        w.Stroke((3, 0), (3, 1), (3, 2), (4, 2), (5, 2), (5, 1), (5, 0));
        w.Headless.Step();
        var sealedIn = Assert.Single(w.Editor.Warnings);
        Assert.Contains("sealed in by barricades (first at column 5, row 2)", sealedIn);
        Assert.Contains("sealed in", w.Editor.checkText!.Value);

        // Clicking the ring's (4, 2) with the barricade still chosen must end the sealed-in
        // warning, as the empty list below requires.
        w.Click(4, 2);
        w.Choose(EID.MOVE, 1, EColor.BLUE);
        w.SetTrack(EMoveVector.X, 0, 4, 1);
        w.ChooseSize(EMapSize.THIRTEEN_NINETEEN);
        w.Click(7, 3);
        w.Headless.Step();
        Assert.Empty(w.Editor.Warnings);
        // Only the grid size changes: the track of length 4 from (7, 3) fitted the larger grid and
        // now runs out of the smaller one.
        w.ChooseSize(EMapSize.NINE_THIRTEEN);
        w.Headless.Step();
        Assert.Equal(["the track from column 8, row 4 leaves the grid"], w.Editor.Warnings);
    }
}
