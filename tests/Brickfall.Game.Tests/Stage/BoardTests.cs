/*
 * Opens stages on small hand-written boards and checks what is built from them: the places of
 * blocks, columns, ball and paddle, the score total, the mission panel and the pictures. Cells are
 * written as row * 100 + column, so 1812 is row 18, column 12. The tests read the result through
 * s.Board, except the size table, which asks a bare BlockManager on a headless host. Expected
 * lengths rest on a cell of 84 by 42 units before scaling.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

public class BoardTests
{
    /// <summary>
    /// The last four digits of a move code are the track length and the block's place on it: 10302
    /// is place 2 of 3. The stored cell 305 is that place, so the start lies 2 - 1 = 1 cell back,
    /// at column 4 or at row 2.
    /// </summary>
    [Theory]
    [InlineData(10302, 4, 3)] // along the row, place 2 of 3: one column left of the stored cell
    [InlineData(20302, 5, 2)] // along the column: one row up
    public void A_moving_block_is_made_at_the_start_of_its_place_on_the_track(int moveCode, int column, int row)
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(305, EID.MOVE, 1, EColor.RED)], moves: [moveCode]).OpenStage();
        var block = Assert.Single(s.Board.blocks);
        Assert.Equal(new GridPoint(column, row), block.position);
        // The parent is the column of the start, not of the stored cell: column 4 rather than 5 in
        // the first case.
        Assert.Same(s.Board.blockCreaters[column].Transform, block.Transform.Parent);
        // The block has been moving since; its track starts where it was made.
        Assert.Equal(-row * 42f, Assert.IsType<MoveBlockObstacle>(block).Origin.Y);
        Assert.Equal(moveCode, block.moveProperty);
    }

    /// <summary>
    /// A block adds 100 per hit point, while a barricade and a relic add nothing. Missions add a
    /// bonus per thing asked for: 2 relics give 3000, 15 mobs 1500, 3 lights 600 and 1 boss 2000.
    /// The block mission 1001 adds nothing beyond the 100 of its block.
    /// </summary>
    [Theory]
    [InlineData(EID.NORMAL, 3, EColor.RED, new int[0], 300)]
    [InlineData(EID.NORMAL, 3, EColor.BARRICADE, new int[0], 0)]
    [InlineData(EID.MOVE, 2, EColor.BLUE, new int[0], 200)]
    [InlineData(EID.RELIC, 1, EColor.RED, new int[0], 0)]
    [InlineData(EID.RELIC, 1, EColor.RED, new[] { 3002 }, 3000)]
    [InlineData(EID.NORMAL, 1, EColor.RED, new[] { 1001, 7015, 4003, 6001 }, 100 + 1500 + 600 + 2000)]
    public void The_stage_score_total_counts_hit_points_and_mission_bonuses(EID id, int hp, EColor color, int[] missions, int total)
    {
        // Obstacles that let the missions be met; they add nothing to the total themselves.
        (int, EID, int, EColor)[] obstacles = missions.Length > 1
            ? [(0, EID.SPAWNER, 1, EColor.RED), (1, EID.LIGHT, 1, EColor.RED), (606, EID.BOSS, 1, EColor.RED)]
            : [];
        // Move codes and boss totals must match the objects that use them, or the layout is
        // refused, so each is passed only when needed. Code 10101 is a track of one cell.
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(203, id, hp, color), .. obstacles], missions, moves: id == EID.MOVE ? [10101] : null, bosses: obstacles.Length > 0 ? [40] : null).OpenStage();
        Assert.Equal(total, s.Board.StageScoreTotal);
    }

    [Fact]
    public void The_mission_panel_shows_each_mission_from_zero_and_hides_unused_slots()
    {
        // The spawner is needed because a mob mission on a board without a mob, spawner or boss is
        // refused.
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(203, EID.NORMAL, 1, EColor.RED), (204, EID.NORMAL, 1, EColor.RED), (0, EID.SPAWNER, 1, EColor.RED)], missions: [7015, 1002]).OpenStage();
        // A mission code is kind * 1000 + count: 7015 asks for 15 of kind 7 (MOB), 1002 for 2 of
        // kind 1 (NORMAL). The panel keeps the layout's order.
        Assert.Equal([(int)EID.MOB, (int)EID.NORMAL], s.Board.missionDatas.Select(m => m.Objects_ID));
        Assert.Equal([15, 2], s.Board.missionDatas.Select(m => m.missionCount));
        Assert.Equal([0, 0], s.Board.missionProgress);
        Assert.Equal("0/15", s.Board.missionTexts[0].Value);
        Assert.Equal("0/2", s.Board.missionTexts[1].Value);
        Assert.Equal("Mission_MOB", s.Board.missionImages[0].Sprite!.Name);
        // The image's parent is the slot, so an unused slot is switched off as a whole.
        var slots = s.Board.missionImages.Select(i => i.Transform.Parent!.GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, true, false, false], slots);
    }

    /// <summary>
    /// The last two rows have no grid of their own. They fall back to 9 by 13, but at scale 1 and
    /// not at the 0.993 of NINE_THIRTEEN.
    /// </summary>
    [Theory]
    [InlineData(EMapSize.NINE_THIRTEEN, 9, 13, 0.993f)]
    [InlineData(EMapSize.TEN_FOURTEEN, 10, 14, 0.894f)]
    [InlineData(EMapSize.ELEVEN_SIXTEEN, 11, 16, 0.8125f)]
    [InlineData(EMapSize.TWELVE_SEVENTEEN, 12, 17, 0.7445f)]
    [InlineData(EMapSize.THIRTEEN_NINETEEN, 13, 19, 0.687f)]
    [InlineData(EMapSize.NONE, 9, 13, 1f)]
    [InlineData((EMapSize)7, 9, 13, 1f)]
    public void Board_sizes_and_scales(EMapSize size, int columns, int rows, float scale)
    {
        var h = new HeadlessHost();
        var board = GameObject.CreateUi("Board").AddComponent<BlockManager>();
        Assert.Equal(new Vector2(columns, rows), board.GetMapSize(size));
        Assert.Equal(scale, board.GetMapScale(size));
        // No other line uses the host after its construction, so this keeps it from being
        // collected while the board is checked.
        GC.KeepAlive(h);
    }

    [Fact]
    public void The_largest_board_is_13_by_19_at_0_687_with_1812_its_bottom_right_cell()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.THIRTEEN_NINETEEN, [(0, EID.NORMAL, 1, EColor.RED), (1812, EID.NORMAL, 1, EColor.BLUE)]).OpenStage();
        var board = s.Board;
        Assert.Equal(0.687f, board.GetMapScale());
        Assert.Equal(13, board.blockCreaters.Count);
        Assert.Equal(new Vector2(13 * 84, 19 * 42), board.RectTransform!.Size);
        // The scale is split in two: the board shrinks only in x and its columns only in y. A
        // block below both shrinks by 0.687 each way, and scaling both axes at either level would
        // count one of them twice.
        Assert.Equal(new Vector3(0.687f, 1, 1), board.Transform.LocalScale);
        Assert.All(board.blockCreaters, c => Assert.Equal(new Vector3(1, 0.687f, 1), c.Transform.LocalScale));
        var corner = s.BlockAt(12, 18);
        // Its cell's bottom-right corner is the board's: 750.2 units right of the left edge, 548 below the top.
        var rect = (RectTransform)corner.Transform;
        var bottomRight = corner.Transform.TransformPoint(new Vector2(rect.Width, -rect.Height));
        var inBoard = board.Transform.InverseTransformPoint(bottomRight);
        // Board coordinates undo the board's own x scale but not the column's y scale, so x is the
        // full 1092 while y is -798 * 0.687, about -548.2.
        Assert.Equal(13 * 84f, inBoard.X, 2);
        Assert.Equal(-19 * 42f * 0.687f, inBoard.Y, 2);
        // The ball is a sibling of the board, so the board's scale does not reach it and it
        // carries the factor itself.
        Assert.Equal(0.687f, board.balls[0].Transform.LocalScale.X);
    }

    [Fact]
    public void Pictures_follow_kind_colour_and_hit_points_and_a_missing_one_keeps_the_current_picture()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(101, EID.NORMAL, 3, EColor.RED), (102, EID.NORMAL, 6, EColor.GREEN)]).OpenStage();
        var sprites = s.H.Find<SpriteManager>()!;
        // Hit points of 0, colour NONE and kind NONE each give null instead of an exception.
        Assert.Null(sprites.GetSpriteOrNull(EID.NORMAL, 0, EColor.RED));
        Assert.Null(sprites.GetSpriteOrNull(EID.NORMAL, 1, EColor.NONE));
        Assert.Null(sprites.GetSpriteOrNull(EID.NONE, 1, EColor.RED));
        Assert.Equal("Block_NORMAL_BLUE_2", sprites.GetSpriteOrNull(EID.NORMAL, 2, EColor.BLUE)!.Name);
        Assert.Equal(14, sprites.GetColorsCount(EID.NORMAL));
        Assert.Equal(5, sprites.GetHpCount(EID.NORMAL));

        var three = s.BlockAt(1, 1);
        Assert.Equal("Block_NORMAL_RED_3", three.image!.Sprite!.Name);
        var six = s.BlockAt(2, 1);
        Assert.Equal("Block_NORMAL_GREY_1", six.image!.Sprite!.Name); // the template's own picture
        // Pictures exist for 1 to 5 points, so a block with 6 finds none. This hit brings it to 5,
        // the first count with a picture of its own colour.
        six.Damaged(false);
        Assert.Equal("Block_NORMAL_GREEN_5", six.image.Sprite!.Name);
    }

    [Fact]
    public void Building_again_replaces_the_board_and_counts_columns_afresh()
    {
        // The first board is wider (10 columns) than the second (9), so a column or block left
        // over from it would show in the counts.
        using var s = TestWorld.Game().WithBoard(EMapSize.TEN_FOURTEEN, [(0, EID.NORMAL, 1, EColor.RED), (109, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var oldBlocks = s.Board.blocks.ToList();
        var oldBall = s.Ball;
        // A second build in the same frame, while the old columns still wait for their destruction.
        s.Board.CreateBlocks(EMapSize.NINE_THIRTEEN, [], [new ObjectsData(208, new BlockData(1, 2, 3, 0, 0))]);
        var block = Assert.Single(s.Board.blocks);
        Assert.Equal(new GridPoint(8, 2), block.position);
        Assert.Equal(9, s.Board.blockCreaters.Count);
        Assert.Empty(s.Board.missionDatas);
        Assert.NotSame(oldBall, s.Ball);
        Assert.Equal(1, s.Board.GetBallCount());
        // Destruction is carried out by the step. The checks above run before it and show that the
        // board's lists already hold only the new build.
        s.H.Step();
        Assert.All(oldBlocks, b => Assert.True(b.IsDestroyed));
        Assert.True(oldBall.IsDestroyed);
        Assert.Equal(9, s.Board.Transform.ChildCount);
    }

    [Fact]
    public void A_new_ball_is_drawn_beneath_the_paddle_beside_the_board()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(101, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var ball = s.Board.CreateBall()!;
        var paddle = s.Board.player!;
        Assert.Same(s.Board.Transform.Parent, ball.Transform.Parent);
        // Later siblings are drawn on top, so the index just before the paddle's puts the ball
        // directly beneath it.
        Assert.Equal(paddle.Transform.GetSiblingIndex() - 1, ball.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_board_hangs_from_the_top_wall_across_the_width_above_the_open_play_area()
    {
        // A block in the last row leaves no empty rows below it, so the board is not lowered and
        // its top stays at the wall.
        using var s = TestWorld.Game().WithBoard(EMapSize.THIRTEEN_NINETEEN, [(1812, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var board = (RectTransform)s.Board.Transform;
        var playArea = (RectTransform)board.Parent!;
        Assert.Equal(new Vector2(0.5f, 0), playArea.Pivot);
        var area = SceneRenderer.CanvasRect(playArea);
        Assert.Equal(Brickfall.Game.Content.Hud.StageScreenLayout.PlayAreaBottom, area.YMax, 1);
        Assert.Equal(Brickfall.Game.Content.Stage.StageLayout.PlayAreaHeight, area.Height, 1);
        var rect = SceneRenderer.CanvasRect(board);
        Assert.Equal(0f, rect.X, 1);
        Assert.Equal(750.2f, rect.Width, 1);
        Assert.Equal(area.YMax - 1040f, rect.Y, 1); // the top wall
        var column = SceneRenderer.CanvasRect((RectTransform)s.Board.blockCreaters[12].Transform);
        Assert.Equal(19 * 42 * 0.687f, column.Height, 1); // the rows, as scaled on each column
        Assert.Equal(750.2f, column.XMax, 1);
        var paddle = s.Board.player!;
        // Measured upwards from the play area's bottom edge, which is why its pivot is checked
        // first.
        Assert.Equal(0.22f * Brickfall.Game.Content.Stage.StageLayout.PlayAreaHeight, paddle.Transform.LocalPosition.Y, 2);
        // Canvas y grows down the screen, unlike local positions, so the larger value means the
        // paddle is lower than the columns.
        Assert.True(SceneRenderer.CanvasRect((RectTransform)paddle.Transform).Y > column.YMax + 200);
        Assert.NotNull(paddle.GameObject.GetComponent<BoxCollider2D>());
    }
}
