/*
 * Paints on the editor's board with simulated mouse and keyboard and reads back tiles, stage data
 * and missions. A tile's status packs kind times 1000, hit points times 100 and colour, and 0
 * means empty. Objects larger than a cell have one master tile that holds the data, and their
 * other cells point to it through MasterTile. The tests go from single cells through strokes, big
 * objects and board sizes to undo, where an earlier state must come back with those links intact.
 */
using Brickfall.Game.Editor;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Editor;

/// <summary>Painting cells, big objects and tracks with the mouse, the board sizes, and undo.</summary>
public class EditorPaintingTests
{
    [Fact]
    public void A_click_paints_kind_hit_points_and_colour_and_the_same_click_again_erases()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 2, EColor.YELLO);
        w.Click(3, 4);
        var tile = w.Tile(3, 4);
        // Kind 1, 2 hit points and colour 3 give 1203.
        Assert.Equal(1203, tile.GetStatus());
        Assert.Equal(new BlockData(1, 2, 3, 0, 0), tile.GetData());
        Assert.NotNull(tile.image!.Sprite);

        w.Click(3, 4);
        Assert.Equal(0, tile.GetStatus());
        Assert.Equal(default, tile.GetData());
        // An erased cell shows the sprite of the empty kind, and below it is its own master again.
        Assert.Same(SpriteManager.GetInstance!.GetSpriteOrNull(EID.NONE, 1, EColor.RED), tile.image.Sprite);
        Assert.Same(tile, tile.MasterTile);
    }

    [Fact]
    public void A_drag_paints_a_line_once_per_cell_and_a_stroke_starting_off_the_grid_paints_nothing()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 1, EColor.RED);
        // The stroke crosses (1, 0) twice. Since a second click erases, a cell must be handled
        // once per stroke or it would end up empty here.
        w.Stroke((0, 0), (1, 0), (2, 0), (1, 0));
        Assert.Equal([1101, 1101, 1101, 0], Enumerable.Range(0, 4).Select(x => w.Tile(x, 0).GetStatus()));

        // The press lands on the row of kind buttons and the drag then enters the grid. Its world
        // position is converted because the pointer helpers take canvas points.
        var kindRow = w.Editor.eid_Status!.Transform.Position;
        var start = CanvasSpace.WorldToCanvas(new System.Numerics.Vector2(kindRow.X, kindRow.Y));
        w.Headless.Press(start.X, start.Y);
        var p = w.CellPoint(5, 5);
        w.Headless.Drag(p.X, p.Y);
        w.Headless.Release(p.X, p.Y);
        Assert.Equal(0, w.Tile(5, 5).GetStatus());
    }

    [Fact]
    public void Unbreakable_hit_points_offer_the_barricade_and_a_barricade_keeps_one_hit_point()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 2);
        // Colours count from 1 and the buttons from 0, hence the minus one.
        var barricade = w.Editor.color_Status!.buttonStatuses[(int)EColor.BARRICADE - 1];
        Assert.False(barricade.GameObject.ActiveSelf);
        w.Choose(EID.NORMAL, (int)EHP.NOBREAK, EColor.BARRICADE);
        Assert.True(barricade.GameObject.ActiveSelf);
        w.Click(2, 2);
        // The status keeps the unbreakable value, 1000 + 500 + 14, while the tile's data and the
        // stage data hold 1 hit point.
        Assert.Equal(1514, w.Tile(2, 2).GetStatus());
        Assert.Equal(1, w.Tile(2, 2).GetData().Objects_HP);
        Assert.Equal(1, Assert.Single(w.Editor.GetStageData().Objects_Data).blockData.Objects_HP);
    }

    [Fact]
    public void A_boss_over_a_track_shows_red_removes_the_track_on_the_first_click_and_is_placed_on_the_next()
    {
        using var w = new EditorWorld();
        w.Choose(EID.MOVE, 1, EColor.BLUE);
        w.SetTrack(EMoveVector.X, 0, 3, 1);
        w.Click(3, 2);
        Assert.Equal([2107, 2000, 2000], Enumerable.Range(3, 3).Select(x => w.Tile(x, 2).GetStatus()));
        w.Choose(EID.NORMAL, 1, EColor.RED);
        w.Click(1, 4);

        w.Choose(EID.BOSS, 1, EColor.RED);
        w.Type(w.Editor.bossHPField!, "12");
        w.Hover(1, 0);
        var preview = w.Editor.editorBigObjecter!;
        Assert.Equal(EditorBigObjecter.Blocked, preview.image!.Color);
        // The boss would cover columns 1 to 3 and rows 0 to 5, meeting the track only at (3, 2).
        // The click still clears all three track cells, as a track cannot lose part of itself, and
        // leaves the plain block at (1, 4).
        w.Click(1, 0);
        Assert.All(Enumerable.Range(3, 3), x => Assert.Equal(0, w.Tile(x, 2).GetStatus()));
        Assert.Equal(1101, w.Tile(1, 4).GetStatus());

        w.Hover(1, 0);
        // The plain block is still under the boss, so only the track was blocking. Placing the
        // boss then overwrites it.
        Assert.Equal(EditorBigObjecter.Placeable, preview.image.Color);
        w.Click(1, 0);
        var master = w.Tile(1, 0);
        Assert.Equal(6101, master.GetStatus());
        Assert.Equal(12, master.myData.BossHP);
        for (var x = 1; x < 4; x++)
            for (var y = 0; y < 6; y++)
            {
                Assert.Same(master, w.Tile(x, y).MasterTile);
                // The master alone carries hit points and colour, 6101; the other 17 cells read
                // 6000.
                if (x != 1 || y != 0) Assert.Equal(6000, w.Tile(x, y).GetStatus());
            }
        var obj = Assert.Single(w.Editor.GetStageData().Objects_Data);
        Assert.Equal(1, obj.Objects_XY);
    }

    [Fact]
    public void A_big_object_that_does_not_fit_the_grid_is_red_and_places_nothing()
    {
        using var w = new EditorWorld();
        w.Choose(EID.BOSS);
        // Three columns from column 7 would need column 9, but the board's nine columns end at 8.
        w.Hover(7, 0);
        Assert.Equal(EditorBigObjecter.Blocked, w.Editor.editorBigObjecter!.image!.Color);
        w.Click(7, 0);
        Assert.Empty(w.Editor.GetStageData().Objects_Data);
    }

    [Fact]
    public void Shrinking_hides_columns_and_rows_beyond_the_size_and_growing_shows_them_with_their_content()
    {
        using var w = new EditorWorld();
        w.ChooseSize(EMapSize.THIRTEEN_NINETEEN);
        Assert.Equal(0.687f, w.Grid.MapScale);
        Assert.Equal("13 : 19", w.Editor.MapSizeText!.Value);
        w.Choose(EID.NORMAL, 3, EColor.GREEN);
        // The last cell of a board of 13 columns and 19 rows, which the 9 by 13 board does not
        // show.
        w.Click(12, 18);
        w.Click(0, 0);

        w.ChooseSize(EMapSize.NINE_THIRTEEN);
        Assert.False(w.Tile(12, 18).GameObject.ActiveInHierarchy);
        Assert.False(w.Grid.blockCreaters[12].GameObject.ActiveSelf);
        // Hidden cells keep their content but are left out of the stage data and the missions, so
        // a save at this size holds only the block at 0.
        Assert.Equal([0], w.Editor.GetStageData().Objects_Data.Select(o => o.Objects_XY));
        Assert.Equal([(EID.NORMAL, 1)], w.Missions);

        w.ChooseSize(EMapSize.THIRTEEN_NINETEEN);
        Assert.True(w.Tile(12, 18).GameObject.ActiveInHierarchy);
        Assert.Equal(1305, w.Tile(12, 18).GetStatus());
        // 1812 is row 18, column 12.
        Assert.Equal([0, 1812], w.Editor.GetStageData().Objects_Data.Select(o => o.Objects_XY));
    }

    [Fact]
    public void Undo_and_redo_step_through_strokes_placements_and_a_size_change()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 1, EColor.RED);
        // Both cells belong to one stroke and so make one undo step. With the size change, the
        // click and the relic there are four steps in all.
        w.Stroke((0, 0), (1, 0));
        w.ChooseSize(EMapSize.ELEVEN_SIXTEEN);
        w.Click(10, 15);
        w.Choose(EID.RELIC, 1, EColor.RED);
        w.Click(4, 4);
        var full = Layout(w);

        w.Editor.Undo();
        Assert.Equal(0, w.Tile(4, 4).GetStatus());
        // A relic also covers the cell below its master, so undo has to clear both.
        Assert.Equal(0, w.Tile(4, 5).GetStatus());
        w.Editor.Undo();
        Assert.Equal(0, w.Tile(10, 15).GetStatus());
        w.Editor.Undo();
        Assert.Equal(EMapSize.NINE_THIRTEEN, w.Editor.GetEMapSize());
        Assert.Equal("9 : 13", w.Editor.MapSizeText!.Value);
        Assert.Equal([0, 1], w.Editor.GetStageData().Objects_Data.Select(o => o.Objects_XY));
        w.Editor.Undo();
        Assert.Empty(w.Editor.GetStageData().Objects_Data);
        Assert.Empty(w.Missions);
        Assert.False(w.Editor.History.CanUndo);

        for (var i = 0; i < 4; i++) w.Editor.Redo();
        Assert.Equal(EMapSize.ELEVEN_SIXTEEN, w.Editor.GetEMapSize());
        Assert.Equal(full, Layout(w));
        // Checks the link between the relic's cells directly, beyond the comparison of serialized
        // layouts.
        Assert.Same(w.Tile(4, 4), w.Tile(4, 5).MasterTile);
        Assert.False(w.Editor.History.CanRedo);

        // One undo leaves a step to redo; painting something new must then discard it.
        w.Editor.Undo();
        w.Choose(EID.NORMAL);
        w.Click(5, 5);
        Assert.False(w.Editor.History.CanRedo);
    }

    [Fact]
    public void Ctrl_z_and_ctrl_y_undo_and_redo_and_plain_keys_choose_the_kind()
    {
        using var w = new EditorWorld();
        w.Headless.PressKey(Key.D3);
        Assert.Equal((int)EID.RELIC, w.Editor.iEIDStatus);
        w.Headless.PressKey(Key.D1);
        w.Click(0, 0);
        Assert.Equal(1101, w.Tile(0, 0).GetStatus());
        Chord(w, Key.Z);
        Assert.Equal(0, w.Tile(0, 0).GetStatus());
        Chord(w, Key.Y);
        Assert.Equal(1101, w.Tile(0, 0).GetStatus());
    }

    [Fact]
    public void The_wheel_over_a_row_steps_through_its_shown_buttons()
    {
        using var w = new EditorWorld();
        var row = w.Editor.hp_Status!;
        // Raw input events are given a screen position here, so the row's place is converted from
        // world to canvas to screen.
        var at = w.Host.Screen.CanvasToScreen(CanvasSpace.WorldToCanvas(new System.Numerics.Vector2(row.Transform.Position.X, row.Transform.Position.Y)));
        void Wheel(float delta)
        {
            w.Host.Input.Enqueue(new InputEvent(InputEventKind.Wheel, at, Wheel: delta));
            w.Headless.Step();
        }
        // Starting from 1, two notches down reach 3; a notch up goes back to 2.
        Wheel(-1);
        Wheel(-1);
        Assert.Equal(3, w.Editor.iHpStatus);
        Wheel(1);
        Assert.Equal(2, w.Editor.iHpStatus);
        // More notches than the row has buttons left: the choice stops at the last one and does
        // not wrap round.
        for (var i = 0; i < 6; i++) Wheel(-1);
        Assert.Equal((int)EHP.NOBREAK, w.Editor.iHpStatus);
        Assert.True(w.Editor.color_Status!.buttonStatuses[(int)EColor.BARRICADE - 1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Control goes down before the key and comes up after it, so it is held for the key's whole
    /// press. The frame between lets the editor act on the chord before the release.
    /// </summary>
    private static void Chord(EditorWorld w, Key key)
    {
        w.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: Key.Control));
        w.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));
        w.Headless.Step();
        w.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: key));
        w.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: Key.Control));
        w.Headless.Step();
    }

    /// <summary>
    /// Turns the whole stage into one string, so that two board states can be compared at once.
    /// </summary>
    private static string Layout(EditorWorld w) => EditorStageFile.Serialize(w.Editor.GetStageData());
}
