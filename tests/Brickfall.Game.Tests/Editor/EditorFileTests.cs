/*
 * Follows a stage from the editor's board to its JSON file and back. EditorWorld supplies an
 * editor with a save folder of its own; the tests paint, save, read the file, reload and compare
 * tiles. Later tests put an unwritable folder or a faulty file in the way and check the message
 * and that the board survives. The numbers compared are packed: a tile is kind, hit points and
 * colour, a position is row times 100 plus column, and a mission is kind times 1000 plus count.
 */
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Editor;

/// <summary>The stage's file: what saving writes, what loading rebuilds, and files that cannot be written or read.</summary>
public class EditorFileTests
{
    [Fact]
    public void A_moving_block_saves_its_move_code_at_its_own_cell_and_loads_back_with_its_whole_track()
    {
        using var w = new EditorWorld();
        w.Choose(EID.MOVE, 2, EColor.GREEN);
        w.SetTrack(EMoveVector.X, 0, 4, 2);
        // The code is packed in decimal: axis 1 for X times 10000, length 4 times 100, and start
        // slot 2, which makes 10402. The second argument, 0 here, would add 100000 if it were 1.
        Assert.Equal(10402, w.Editor.iMoveBlockStatus);
        w.Click(1, 3);
        // The track covers columns 1 to 4 and the block stands in slot 2, counted from 1. 2205 is
        // kind 2, 2 hit points, colour 5; the bare track cells read 2000.
        Assert.Equal([2000, 2205, 2000, 2000], Enumerable.Range(1, 4).Select(x => w.Tile(x, 3).GetStatus()));
        w.Editor.SaveMapData();

        var saved = w.Saved(EditorWorld.NewStage);
        // 302 is row 3, column 2: the cell where the block stands, not the track's first cell at
        // column 1, which was clicked. Loading needs the slot in the move code to find that first
        // cell again.
        Assert.Equal([302], saved.ObjectXY);
        Assert.Equal([10402], saved.MoveBlockDatas);
        Assert.Empty(saved.BossHps);

        // Emptied first, so that the tiles checked below can only have come from the file.
        w.Editor.EditorMapClear();
        w.Editor.EditorMapReLoad();
        var master = w.Tile(1, 3);
        Assert.Equal(10402, master.MoveBlockStatus);
        Assert.Equal([2000, 2205, 2000, 2000], Enumerable.Range(1, 4).Select(x => w.Tile(x, 3).GetStatus()));
        Assert.All(Enumerable.Range(1, 4), x => Assert.Same(master, w.Tile(x, 3).MasterTile));
    }

    [Fact]
    public void Two_bosses_save_their_totals_in_board_order_and_load_back_each_with_its_own()
    {
        using var w = new EditorWorld();
        w.Choose(EID.BOSS);
        w.Type(w.Editor.bossHPField!, "35");
        w.Click(5, 2);
        w.Type(w.Editor.bossHPField!, "20");
        w.Click(0, 0);
        w.Choose(EID.RELIC);
        w.Click(8, 0);
        w.Choose(EID.LIGHT, 2, EColor.YELLO);
        w.Click(8, 9);
        w.Editor.SaveMapData();

        var saved = w.Saved(EditorWorld.NewStage);
        // The boss with 35 was placed first but is saved second. Hit points are matched to bosses
        // by order alone, so they must follow the order of the objects.
        Assert.Equal([20, 35], saved.BossHps);
        // Objects are written column by column and downwards within a column, so 205 (column 5)
        // comes before 8 (column 8, row 0).
        Assert.Equal([0, 205, 8, 908], saved.ObjectXY);
        Assert.Equal([6002, 3001, 4001], saved.MissionData);

        w.Editor.EditorMapReLoad();
        Assert.Equal(20, w.Tile(0, 0).myData.BossHP);
        Assert.Equal(35, w.Tile(5, 2).myData.BossHP);
        // A boss is 3 cells wide and 6 high, so the one at (5, 2) reaches to (7, 7), its far
        // corner.
        Assert.Same(w.Tile(5, 2), w.Tile(7, 7).MasterTile);
    }

    [Theory]
    [InlineData(7, "0007.json")]
    [InlineData(12345, "12345.json")]
    public void The_file_is_named_by_the_stage_number_in_at_least_four_digits(int stage, string name)
    {
        using var w = new EditorWorld(stage: stage);
        w.Choose(EID.NORMAL);
        w.Click(0, 0);
        w.Editor.SaveMapData();
        // The editor's own message is passed along, so a failed save shows its reason in the test
        // output.
        Assert.True(File.Exists(Path.Combine(w.SaveDir, name)), w.Editor.Message);
        Assert.Equal(stage, w.Saved(stage).StageNumber);
    }

    [Fact]
    public void A_loaded_stage_saves_back_byte_for_byte()
    {
        using var w = new EditorWorld(stage: 7);
        var layout = File.ReadAllBytes(Path.Combine(w.Host.Resources.Root, "MapData", "0007.json"));
        var shipped = ResourceLoader<MapData>.TryParse(System.Text.Encoding.UTF8.GetString(layout), out var data, out _) ? data! : null;
        Assert.NotNull(shipped);
        // The shipped layout is compared by object count and, at the end, by missions. The byte
        // comparison is between two saves made by the editor.
        Assert.Equal(shipped.ObjectXY.Count, w.Editor.GetStageData().Objects_Data.Count);
        w.Editor.SaveMapData();
        var first = File.ReadAllBytes(w.SavedPath(7));

        // Load what was saved (the editor's own file comes first) and save again.
        w.Editor.EditorMapReLoad();
        w.Editor.SaveMapData();
        Assert.Equal(first, File.ReadAllBytes(w.SavedPath(7)));
        Assert.Equal(shipped.MissionData, w.Saved(7).MissionData);
    }

    [Fact]
    public void A_file_that_cannot_be_written_says_why_and_the_stage_stays()
    {
        // A plain file stands where the save folder should be, so nothing can be written beneath
        // it. The GUID keeps runs from colliding.
        var blocker = Path.Combine(Path.GetTempPath(), "brickfall-editor-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            using var w = new EditorWorld(saveDir: blocker);
            w.Choose(EID.NORMAL);
            w.Click(2, 2);
            w.Editor.SaveMapData();
            Assert.StartsWith($"Could not save {EditorWorld.NewStage:D4}.json:", w.Editor.Message);
            Assert.Equal(1101, w.Tile(2, 2).GetStatus());
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_broken_file_is_named_with_its_fault_and_the_board_is_kept()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL);
        w.Click(4, 4);
        // One position is listed but no ObjectID, so the lists disagree in length. The fault must
        // be found before the board is touched.
        File.WriteAllText(w.SavedPath(EditorWorld.NewStage), "{\"StageNumber\":9001,\"MapSize\":9,\"ObjectXY\":[0]}");
        w.Editor.EditorMapReLoad();
        Assert.Contains(w.SavedPath(EditorWorld.NewStage), w.Editor.Message);
        Assert.Contains("ObjectID has 0 entries for 1 objects", w.Editor.Message);
        Assert.Equal(1101, w.Tile(4, 4).GetStatus());

        File.WriteAllText(w.SavedPath(EditorWorld.NewStage), "{ not json");
        w.Editor.EditorMapReLoad();
        Assert.Contains("not valid layout JSON", w.Editor.Message);
        Assert.Equal(1101, w.Tile(4, 4).GetStatus());

        // With no file at all, reloading gives the empty new stage, and undo the edit.
        File.Delete(w.SavedPath(EditorWorld.NewStage));
        w.Editor.EditorMapReLoad();
        Assert.Equal(0, w.Tile(4, 4).GetStatus());
        // One undo brings the block back, so the reload to an empty stage counts as an undoable
        // step.
        w.Editor.Undo();
        Assert.Equal(1101, w.Tile(4, 4).GetStatus());
    }

    [Fact]
    public void A_stage_whose_missions_the_game_refuses_still_opens_with_the_fault_in_the_check()
    {
        using var w = new EditorWorld();
        File.WriteAllText(w.SavedPath(EditorWorld.NewStage),
            "{\"StageNumber\":9001,\"MapSize\":1,\"MissionData\":[1005],\"ObjectXY\":[0,1],\"ObjectID\":[1,1],\"ObjectHP\":[1,1],\"ObjectColor\":[1,2],\"MoveBlockDatas\":[],\"BossHps\":[]}");
        w.Editor.EditorMapReLoad();
        Assert.Equal([1101, 1102], new[] { w.Tile(0, 0).GetStatus(), w.Tile(1, 0).GetStatus() });
        // The loaded count stays at 5 and is not recomputed from the board.
        Assert.Equal([(EID.NORMAL, 5)], w.Missions);
        w.Headless.Step();
        Assert.Contains(w.Editor.Warnings, m => m.Contains("can never be met"));
    }

    [Fact]
    public void The_stage_field_and_the_step_buttons_open_the_editor_on_another_stage()
    {
        using var w = new EditorWorld();
        w.Type(w.Editor.stageField!, "x7");
        // "x7" does not parse, so the stage becomes 0, not 7.
        Assert.Equal(0, StageStatus.StageNumber);
        w.Headless.Step();
        Assert.Equal("0", w.Editor.EditingStageNumber!.Value);
        w.Editor.NextStage();
        w.Headless.Step(2);
        Assert.Equal(1, StageStatus.StageNumber);
        Assert.Equal("1", w.Editor.stageField!.Text);
        Assert.NotEmpty(w.Editor.GetStageData().Objects_Data);
    }
}
