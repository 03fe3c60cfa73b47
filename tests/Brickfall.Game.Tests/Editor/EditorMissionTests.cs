/*
 * Checks how the editor derives missions from what is painted and how edits in the mission panel
 * change them. Painting updates the rows, typing in a row overrides its count, and GetMissionData
 * packs each row as kind times 1000 plus count. A later change to the board computes the counts
 * anew, so the order of painting and typing matters in these tests.
 */
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Editor;

/// <summary>The missions the board asks for and the panel's hand edits.</summary>
public class EditorMissionTests
{
    [Fact]
    public void Thirty_blocks_two_barricades_and_a_moving_block_ask_for_thirty_one_blocks()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL, 2, EColor.ORANGE);
        w.Stroke(Enumerable.Range(0, 9).Select(x => (x, 0)).ToArray());
        w.Stroke(Enumerable.Range(0, 9).Select(x => (x, 1)).ToArray());
        w.Stroke(Enumerable.Range(0, 9).Select(x => (x, 2)).ToArray());
        // Three rows of nine and these three make 30 blocks. The two barricades add none, and the
        // moving block adds one however many cells its track has, hence 31.
        w.Stroke((0, 3), (1, 3), (2, 3));
        w.Choose(EID.NORMAL, (int)EHP.NOBREAK, EColor.BARRICADE);
        w.Stroke((4, 5), (5, 5));
        w.Choose(EID.MOVE, 1, EColor.BLUE);
        w.SetTrack(EMoveVector.X, 0, 3, 2);
        w.Click(0, 8);
        Assert.Equal([(EID.NORMAL, 31)], w.Missions);
        Assert.Equal([1031], w.Editor.GetMissionData());
    }

    [Fact]
    public void Relics_and_spawners_ask_for_one_each_and_a_board_change_resets_a_hand_set_count()
    {
        using var w = new EditorWorld();
        w.Choose(EID.RELIC);
        w.Click(0, 0);
        w.Click(2, 0);
        w.Choose(EID.SPAWNER);
        w.Click(4, 0);
        // Two relics still ask for one, and a spawner asks for the mob kind, not for its own.
        Assert.Equal([(EID.RELIC, 1), (EID.MOB, 1)], w.Missions);

        var relicRow = w.Editor.mission_Status!.missionStatuses[0];
        w.Type(relicRow.inputField!, "3");
        Assert.Equal([3003, 7001], w.Editor.GetMissionData());

        // The new block has nothing to do with relics, yet it sets the typed 3 back to 1.
        w.Choose(EID.NORMAL);
        w.Click(8, 8);
        Assert.Equal([(EID.RELIC, 1), (EID.MOB, 1), (EID.NORMAL, 1)], w.Missions);
        // The row object itself is kept and updated, not replaced by a new one.
        Assert.Same(relicRow, w.Editor.mission_Status.missionStatuses[0]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_lit_lamp_adds_nothing_to_the_lamp_mission(int hp, int expected)
    {
        using var w = new EditorWorld();
        w.Choose(EID.LIGHT, hp, EColor.YELLO);
        w.Click(3, 3);
        // One hit point is a lit lamp and two an unlit one. Summing gives 0 when there is no lamp
        // row, so the lit case needs no branch.
        Assert.Equal(expected, w.Missions.Where(m => m.id == EID.LIGHT).Sum(m => m.count));
    }

    [Fact]
    public void Boss_and_track_fields_that_do_not_parse_count_as_zero_and_show_it()
    {
        using var w = new EditorWorld();
        w.Choose(EID.BOSS);
        w.Type(w.Editor.bossHPField!, "lots");
        Assert.Equal((0, "0"), (w.Editor.iBossHP, w.Editor.bossHPField!.Text));
        w.Type(w.Editor.bossHPField, " 44 ");
        Assert.Equal((44, "44"), (w.Editor.iBossHP, w.Editor.bossHPField.Text));

        w.Choose(EID.MOVE);
        w.SetTrack(EMoveVector.Y, 1, 5, 3);
        // 120503 is 1 times 100000, axis 2 for Y times 10000, length 5 times 100, and slot 3.
        Assert.Equal(120503, w.Editor.iMoveBlockStatus);
        w.Type(w.Editor.moveBlockStatus!.fieldSize!, "five");
        Assert.Equal("0", w.Editor.moveBlockStatus.fieldSize!.Text);
        // Only the length falls to zero; direction, axis and slot keep their values.
        Assert.Equal(120003, w.Editor.iMoveBlockStatus);
    }

    [Fact]
    public void A_removed_row_leaves_the_panel_and_a_count_that_does_not_parse_counts_as_zero()
    {
        using var w = new EditorWorld();
        w.Choose(EID.NORMAL);
        w.Click(0, 0);
        w.Choose(EID.BOSS);
        w.Click(3, 3);
        Assert.Equal([(EID.NORMAL, 1), (EID.BOSS, 1)], w.Missions);

        var normal = w.Editor.mission_Status!.missionStatuses[0];
        // The text is refused as a whole, not read as 12 up to the letter.
        w.Type(normal.inputField!, "12a");
        Assert.Equal("0", normal.inputField!.Text);
        // A row with count 0 stays in the data as 1000, and the check warns about it.
        Assert.Equal([1000, 6001], w.Editor.GetMissionData());
        Assert.Contains(w.Editor.Warnings, m => m.Contains("asks for 0"));

        w.Editor.mission_Status.missionStatuses[1].removeButton!.Click();
        w.Headless.Step();
        // Removing the boss row leaves the other row's typed 0 alone, since the board itself did
        // not change.
        Assert.Equal([(EID.NORMAL, 0)], w.Missions);
    }
}
