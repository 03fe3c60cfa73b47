using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>Where the board hangs: a layout with empty lower rows is lowered so the middle of the screen is not empty.</summary>
public class BoardPlacementTests
{
    private static ObjectsData Block(int row, int column, EID id = EID.NORMAL, int move = 0) =>
        new(row * 100 + column, new BlockData((int)id, 1, (int)EColor.RED, move, 0));

    public static TheoryData<string, ObjectsData[], int> Layouts => new()
    {
        { "five rows at the top", [Block(0, 0), Block(4, 8)], 4 },
        { "rows 1 to 8", [Block(1, 3), Block(8, 3)], 2 },
        { "seven empty rows: three (half, rounded down)", [Block(5, 0)], 3 },
        { "down to the last row", [Block(0, 0), Block(12, 4)], 0 },
        { "nothing on the board", [], 0 },
        // A boss holds the top, however much room is left below it.
        { "a boss of six rows at the top", [Block(0, 3, EID.BOSS), Block(7, 0)], 0 },
        // Big objects and vertical tracks count with every cell they take.
        { "a lamp two cells tall in row 9", [Block(9, 2, EID.LIGHT)], 1 },
        { "a track of five cells down from row 2", [Block(2, 4, EID.MOVE, new MoveCode(1, EMoveVector.Y, 5, 1).Encode())], 3 },
        // Never more than four rows, however empty.
        { "one block on top", [Block(0, 4)], BoardLayout.MostRowsLowered },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_board_is_lowered_by_half_its_empty_lower_rows(string name, ObjectsData[] objects, int rows)
    {
        Assert.True(rows == BoardLayout.RowsToLower(objects, 9, 13), name);
    }

    [Fact]
    public void A_lowered_board_moves_its_blocks_and_what_the_ball_hits_with_it()
    {
        using var top = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(0, EID.NORMAL, 1, EColor.RED), (1204, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        using var small = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(0, EID.NORMAL, 2, EColor.RED), (404, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var rowHeight = BoardSizes.CellHeight * BoardSizes.GetMapScale(EMapSize.NINE_THIRTEEN);
        var drop = top.Board.Transform.LocalPosition.Y - small.Board.Transform.LocalPosition.Y;
        Assert.Equal(MathF.Round(4 * rowHeight), drop, 3);
        var worldDrop = top.Board.Transform.Position.Y - small.Board.Transform.Position.Y;
        Assert.True(worldDrop > 0f);
        Assert.Equal(worldDrop, top.BlockAt(0, 0).Transform.Position.Y - small.BlockAt(0, 0).Transform.Position.Y, 4);

        // A ball sent straight up under the lowered block hits it where it is drawn now.
        var block = small.BlockAt(0, 0);
        var below = small.CellCentre(0, 1);
        small.Launch(below, new System.Numerics.Vector2(0, 0.06f));
        for (var i = 0; i < 60 && small.Ball.MoveForce.Y > 0; i++) small.PhysicsStep();
        Assert.True(small.Ball.MoveForce.Y < 0, "the ball went through the lowered block");
        Assert.Equal(1, block.property.HP);
    }
}
