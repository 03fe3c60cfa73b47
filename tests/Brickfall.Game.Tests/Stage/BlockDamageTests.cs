/*
 * Checks what a hit does to a block: points lost, picture, score, combo, neighbours, shards and
 * the flash. Most tests call the block's damage methods directly on a prepared board, and two send
 * a real ball at it. Cells are given as row * 100 + column, while BlockAt and GridPoint take the
 * column first. A break raises the combo before paying, and pays 100 for each point the block
 * started with, times the new combo.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

public class BlockDamageTests
{
    private const float BoardPerScene = 1334f / 10f;

    [Fact]
    public void A_three_point_block_changes_picture_per_hit_and_pays_300_times_the_combo()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        var block = s.BlockAt(4, 4);
        // The break raises the combo to 2 before the score is worked out, so the 3-point block
        // pays 300 * 2 = 600. The two hits before it pay nothing and leave the combo alone.
        s.Stage.Combo = 1; // one block already broken since the last paddle touch
        block.Damaged(false);
        Assert.Equal("Block_NORMAL_RED_2", block.image!.Sprite!.Name);
        Assert.True(block.crack!.ActiveSelf);
        block.Damaged(false);
        Assert.Equal("Block_NORMAL_RED_1", block.image.Sprite!.Name);
        Assert.Equal(0, s.Stage.Score);
        block.Damaged(false);
        Assert.Equal(600, s.Stage.Score);
        Assert.Equal(2, s.Stage.Combo);
        Assert.Empty(s.Board.blocks);
        // The block leaves the board's list at once but is destroyed only when the frame runs.
        s.H.Step();
        Assert.True(block.IsDestroyed);
    }

    [Fact]
    public void A_fire_hit_breaks_the_block_at_once()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        s.Stage.Combo = 2;
        s.BlockAt(4, 4).Damaged(true);
        // A fire hit still pays for all 3 points: the combo goes from 2 to 3, and 300 * 3 is 900.
        Assert.Equal(900, s.Stage.Score);
        Assert.Empty(s.Board.blocks);
    }

    /// <summary>
    /// An ordinary hit takes one point and then asks for exactly 0, so a block already at 0 goes to
    /// -1 and stays. A fire hit breaks at 0 but leaves a negative block as it was.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, -1)] // an ordinary hit takes a 0-point block below zero
    [InlineData(0, true, true, 0)]    // a fire hit breaks it
    [InlineData(-2, false, false, -3)]
    [InlineData(-2, true, false, -2)]
    public void Only_an_exact_zero_breaks_a_block(int hp, bool fire, bool breaks, int hpAfter)
    {
        // A layout may not hold such a block; it comes to it when hits and effects overshoot.
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var block = s.BlockAt(4, 4);
        block.property.HP = hp;
        block.Damaged(fire);
        Assert.Equal(breaks, !s.Board.blocks.Contains(block));
        Assert.Equal(hpAfter, block.property.HP);
    }

    [Fact]
    public void Barricades_never_lose_points_or_break()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 1, EColor.BARRICADE)]).OpenStage();
        var block = s.BlockAt(4, 4);
        // This flag tells a fire ball to bounce here instead of flying through, as the fire ball
        // test below shows for a barricade.
        Assert.True(block.FireBallBouns);
        for (var i = 0; i < 5; i++)
        {
            block.Damaged(false);
            block.Damaged(true);
            block.BigBallDamaged(false);
        }
        // The master call also reaches neighbours; the barricade must withstand it as it does the
        // single hits above.
        block.BigBallDamaged_Master(true);
        Assert.Equal(1, block.property.HP);
        Assert.Contains(block, s.Board.blocks);
        Assert.Equal(0, s.Stage.Score);
    }

    [Fact]
    public void A_big_ball_crushes_the_block_and_its_four_neighbours_with_rising_combo()
    {
        var cells = new List<(int, EID, int, EColor)>();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++) cells.Add((y * 100 + x, EID.NORMAL, 2, EColor.BLUE));
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, cells).OpenStage();
        // The blocks have 2 points each, yet one call breaks the hit block and those beside, above
        // and below it. Diagonal neighbours keep both points.
        s.BlockAt(4, 4).BigBallDamaged_Master(false);
        var gone = new[] { (4, 4), (3, 4), (5, 4), (4, 3), (4, 5) };
        Assert.Equal(81 - 5, s.Board.blocks.Count);
        Assert.All(gone, c => Assert.DoesNotContain(s.Board.blocks, b => b.position == new GridPoint(c.Item1, c.Item2)));
        Assert.All(new[] { (3, 3), (5, 5), (3, 5), (5, 3) }, c => Assert.Equal(2, s.BlockAt(c.Item1, c.Item2).property.HP));
        // Each break raises the combo before it pays, so the five blocks pay 200 times 1, 2, 3, 4
        // and 5, which is 3000.
        Assert.Equal(200 * (1 + 2 + 3 + 4 + 5), s.Stage.Score);
        Assert.Equal(5, s.Stage.Combo);
    }

    [Fact]
    public void Neighbours_are_by_grid_cell_in_list_order()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(505, EID.NORMAL, 1, EColor.RED), (404, EID.NORMAL, 1, EColor.RED), (304, EID.NORMAL, 1, EColor.RED), (403, EID.NORMAL, 1, EColor.RED), (303, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        // The result follows the order of the block list, not a direction: 304, which is column 4,
        // row 3, was listed before 403. The blocks at 505 and 303 touch this cell only at a corner
        // and are left out.
        Assert.Equal([new GridPoint(4, 3), new GridPoint(3, 4)], s.Board.GetSideBlocks(new GridPoint(4, 4)).Select(b => b.position));
        Assert.Equal([new GridPoint(4, 4), new GridPoint(3, 3)], s.Board.GetSideBlocks(new GridPoint(4, 3)).Select(b => b.position));
    }

    [Fact]
    public void A_break_bursts_into_shards_scaled_to_the_board_that_go_after_half_a_second_and_fly_again_at_the_next_break()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.THIRTEEN_NINETEEN, [(404, EID.NORMAL, 1, EColor.YELLO), (810, EID.NORMAL, 1, EColor.YELLO)]).OpenStage();
        var playArea = s.Board.Transform.Parent!;
        var block = s.BlockAt(4, 4);
        var centre = block.imageCenter!.Position;
        block.Damaged(false);
        var burst = playArea.GameObject.GetComponentsInChildren<ShardBurst>().Single();
        // 0.687 is the scale of the 13-column board: a width of 750 divided by 13 columns of 84.
        Assert.Equal(new Vector3(0.687f, 0.687f, 1), burst.Transform.LocalScale);
        Assert.Equal(centre.X, burst.Transform.Position.X, 4);
        Assert.Equal(centre.Y, burst.Transform.Position.Y, 4);
        s.H.StepSeconds(0.45);
        Assert.True(burst.GameObject.ActiveInHierarchy);
        s.H.StepSeconds(0.1);
        // The search skips inactive objects, so an empty result means that the burst was switched
        // off. It still exists, and the next break takes it up again.
        Assert.Empty(playArea.GameObject.GetComponentsInChildren<ShardBurst>());

        // The ended burst is the next one: at the new block, scaled once (not twice), in front, its shards whole again.
        var other = s.BlockAt(10, 8);
        var otherCentre = other.imageCenter!.Position;
        other.Damaged(false);
        var again = playArea.GameObject.GetComponentsInChildren<ShardBurst>().Single();
        Assert.Same(burst, again);
        // The scale must be set afresh, not multiplied onto the old one, which would give about
        // 0.472.
        Assert.Equal(new Vector3(0.687f, 0.687f, 1), again.Transform.LocalScale);
        Assert.Equal(otherCentre.X, again.Transform.Position.X, 4);
        Assert.Equal(otherCentre.Y, again.Transform.Position.Y, 4);
        // The last child is drawn in front, so a reused burst has to be moved to the end of the
        // list.
        Assert.Same(again.Transform, playArea.GetChild(playArea.ChildCount - 1));
        var painter = new RecordingPainter();
        // Drawing into a recording painter shows that the shards have been reset; a burst left in
        // its ended state could be active and still draw nothing.
        again.Draw(painter, new RectF(0, 0, 100, 100), 1f);
        Assert.InRange(painter.Shapes, 8, 12);
        s.H.StepSeconds(0.55);
        Assert.Empty(playArea.GameObject.GetComponentsInChildren<ShardBurst>());
    }

    [Fact]
    public void A_ball_breaks_a_block_it_bounces_off()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var block = s.BlockAt(4, 4);
        var c = block.imageCenter!.Position;
        // Turns the block's centre into play area units and goes 80 units straight down, about
        // eight steps of flight at this speed.
        var below = s.Board.Transform.Parent!.InverseTransformPoint(new Vector2(c.X, c.Y)) - new Vector2(0, 80);
        var ball = s.Launch(below, new Vector2(0, 0.075f));
        Assert.True(s.H.StepUntil(() => ball.MoveForce.Y < 0, 100));
        Assert.Empty(s.Board.blocks);
        Assert.Equal(100, s.Stage.Score);
    }

    [Theory]
    [InlineData(EColor.RED, true)]
    [InlineData(EColor.BARRICADE, false)]
    public void A_fire_ball_passes_through_breakable_blocks_and_bounces_off_barricades(EColor color, bool passes)
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, color)]).OpenStage();
        var block = s.BlockAt(4, 4);
        var c = block.imageCenter!.Position;
        var below = s.Board.Transform.Parent!.InverseTransformPoint(new Vector2(c.X, c.Y)) - new Vector2(0, 80);
        var ball = s.Ball;
        ball.IsFire = true;
        s.Launch(below, new Vector2(0, 0.075f));
        // Twelve steps are about 120 units, enough to pass the block's centre from 80 below, or to
        // reach a barricade and turn back.
        s.PhysicsSteps(12);
        Assert.Equal(passes, ball.MoveForce.Y > 0);
        Assert.Equal(passes, !s.Board.blocks.Contains(block));
        Assert.Equal(passes ? 300 : 0, s.Stage.Score);
        Assert.True(ball.fireObject!.ActiveSelf);
    }

    [Fact]
    public void A_hit_that_does_not_break_flashes_white_and_shakes_for_a_moment_each_time()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.GREEN)]).OpenStage();
        var block = s.BlockAt(4, 4);
        var picture = block.image!.Transform;
        var rest = picture.LocalPosition;
        // Two hits leave the 3-point block with 1 point, so neither breaks it. The second round
        // shows that the effect can start again after it has ended, and from the same rest
        // position.
        for (var hit = 0; hit < 2; hit++)
        {
            block.Damaged(false);
            // Flash and shake are already in place when Damaged returns, before a frame has run.
            Assert.True(block.hitFlash!.flash!.Color.A > 0.5f);
            Assert.Equal(2f, MathF.Abs(picture.LocalPosition.X - rest.X), 3);
            s.H.Step();
            Assert.Equal(2f, MathF.Abs(picture.LocalPosition.X - rest.X), 3);
            s.H.StepSeconds(0.1);
            Assert.Equal(0f, block.hitFlash.flash.Color.A);
            // The picture must return exactly to rest; any remainder would add up over repeated
            // hits and shift the block.
            Assert.Equal(rest, picture.LocalPosition);
            // At rest it does no work in a frame.
            Assert.False(block.hitFlash.Enabled);
        }
    }
}
