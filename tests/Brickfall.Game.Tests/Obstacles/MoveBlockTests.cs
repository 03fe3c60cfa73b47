/*
 * Checks blocks that run back and forth on a track: how the numeric move code is read, where the
 * block starts and turns, and what does or does not stop it. Track builds a board with one such
 * block, and Run steps frames while recording its position along the axis of travel. The tests
 * derive the speed from two neighbouring samples instead of fixing it, then express limits in
 * cells of 84 by 42 units plus one step of overshoot.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

public class MoveBlockTests
{
    /// <summary>
    /// The cell is row * 100 + column and the code goes into the board's list of moves. The board
    /// must hold exactly one moving block, or Single throws.
    /// </summary>
    private static (TestWorld s, MoveBlockObstacle block) Track(int cell, int code, params (int cell, EID id, int hp, EColor color)[] others)
    {
        var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(cell, EID.MOVE, 2, EColor.GREEN), .. others], moves: [code]).OpenStage();
        return (s, s.All<MoveBlockObstacle>().Single());
    }

    // Runs frames and records the block's local positions along its axis.
    private static List<float> Run(TestWorld s, MoveBlockObstacle b, int frames)
    {
        var list = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            s.H.Step();
            list.Add(b.Horizontal ? b.Transform.LocalPosition.X : b.Transform.LocalPosition.Y);
        }
        return list;
    }

    [Fact]
    public void Code_10503_runs_five_cells_along_the_row_from_its_third_going_right_first()
    {
        // Stored at its start cell (row 3, column 4): made two columns to the left, on the track's first cell.
        var (s, b) = Track(304, 10503);
        using var _ = s;
        // The code reads as first direction, axis, two digits of length and two of start position,
        // with a leading zero dropped: 10503 is 0, 1, 05, 03.
        Assert.Equal((0, 1, 5, 3), (b.iFirstMove, b.iMoveType, b.iSize, b.iPosition));
        Assert.Equal(new GridPoint(2, 3), b.position);
        Assert.Equal(0f, b.Origin.X);
        // Rows are 42 units high and y falls going down, so row 3 lies at -126.
        Assert.Equal(-3 * 42f, b.Origin.Y);
        Assert.True(b.CurrentStep.X > 0);

        var frames = s.H.Host.Time.FrameCount;
        var xs = Run(s, b, 1500);
        var step = Math.Abs(xs[1] - xs[0]);
        Assert.True(step > 0.5f);
        // It has run right from the third cell, one step a frame, since the stage's first frame (the start popups
        // do not stop it); it turns at both ends of the 5-cell track and stays on its row.
        Assert.True(xs[1] > xs[0]);
        // The third cell starts at 2 * 84 = 168. The distance beyond it, divided by the step,
        // gives the frames travelled, which must nearly match the frames since the stage opened; a
        // late start would show up here.
        Assert.InRange((xs[0] - 2 * 84f) / step, frames - 4, frames + 1);
        // The block turns after passing an end, so it may overshoot by up to one step. Its left
        // edge runs from 0 to 4 * 84 = 336 on a five-cell track.
        Assert.InRange(xs.Max(), 4 * 84f, 4 * 84f + step + 0.01f);
        Assert.InRange(xs.Min(), -step - 0.01f, 0.01f);
        Assert.True(xs.IndexOf(xs.Max()) < xs.IndexOf(xs.Min()), "it reached the left end before the right one");
        Assert.Equal(-3 * 42f, b.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Code_120301_runs_three_cells_down_the_column_and_turns_at_once_at_the_top()
    {
        var (s, b) = Track(205, 120301);
        using var _ = s;
        // 120301 splits into 1, 2, 03, 01: upwards first, along the column, three cells, starting
        // on the first.
        Assert.Equal((1, 2, 3, 1), (b.iFirstMove, b.iMoveType, b.iSize, b.iPosition));
        Assert.Equal(new GridPoint(5, 2), b.position);
        var top = b.Origin.Y;
        var frames = s.H.Host.Time.FrameCount;
        var ys = Run(s, b, 900);
        var step = Math.Abs(ys[1] - ys[0]);
        // Sent upwards from the top cell, it was pushed back and has headed down ever since the stage's first frames.
        Assert.True(ys[1] < ys[0]);
        Assert.InRange((top - ys[0]) / step, frames - 6, frames);
        Assert.True(ys.Max() <= top + step + 0.01f);
        // Three cells leave two cells of travel, so the lowest point is 2 * 42 = 84 below the top,
        // plus at most one step.
        Assert.InRange(ys.Min(), top - 2 * 42f - step - 0.01f, top - 2 * 42f);
    }

    [Fact]
    public void A_one_cell_track_keeps_the_block_on_its_cell_wobbling_by_one_step()
    {
        var (s, b) = Track(404, 10101);
        using var _ = s;
        // With no room to travel, the block turns over and over, so the spread of its positions is
        // the size of one step.
        var xs = Run(s, b, 120);
        var step = xs.Max() - xs.Min();
        Assert.True(step > 0 && step < 3f, $"wobble of {step}");
        Assert.All(xs, x => Assert.InRange(x, -step - 0.01f, step + 0.01f));
    }

    [Fact]
    public void Popups_halts_and_slow_motion_do_not_stop_a_moving_block()
    {
        var (s, b) = Track(304, 10503);
        using var _ = s;
        s.H.Step(3);
        s.Stage.OnPopup();
        Assert.False(s.Stage.MoveAble);
        var before = b.Transform.LocalPosition.X;
        var xs = Run(s, b, 30);
        // The popup run divides by 30, as the position before the first frame is known; the
        // slow-motion run has 30 samples and so 29 intervals. Neither window may contain a turn,
        // which would lower the average.
        var popupSpeed = (xs[^1] - before) / 30;
        s.Stage.OffPopup();
        s.Stage.Itemable = true;
        xs = Run(s, b, 30);
        var slowSpeed = (xs[^1] - xs[0]) / 29;
        Assert.True(popupSpeed > 0.5f);
        Assert.Equal(popupSpeed, slowSpeed, 2);
    }

    [Fact]
    public void A_big_ball_blast_on_a_moving_block_breaks_it_alone()
    {
        var (s, b) = Track(404, 10101, (403, EID.NORMAL, 2, EColor.RED), (405, EID.NORMAL, 2, EColor.RED), (304, EID.NORMAL, 2, EColor.RED));
        using var _ = s;
        var score = s.Stage.Score;
        // The three red blocks touch the moving one on the left, on the right and above. They must
        // keep both hit points, so the blast does not spread from a moving block.
        b.BigBallDamaged_Master(false);
        s.H.Step();
        Assert.DoesNotContain(b, s.Board.blocks);
        Assert.Equal(3, s.Board.blocks.Count);
        Assert.All(s.Board.blocks, n => Assert.Equal(2, n.property.HP));
        Assert.Equal(score + 200, s.Stage.Score);
    }

    [Fact]
    public void The_track_is_laid_under_the_block_and_goes_with_it()
    {
        var (s, b) = Track(304, 10503);
        using var _ = s;
        var column = b.Transform.Parent!;
        // The track is the first child of the column and a separate object from the block, so it
        // has to be destroyed along with it.
        var track = column.GetChild(0);
        Assert.NotSame(b.Transform, track);
        Assert.Equal(5 * 84f, track.GameObject.RectTransform!.Width);
        b.Damaged(true);
        s.H.Step();
        Assert.True(track.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_ball_meets_the_moving_block_where_it_is_now()
    {
        var (s, b) = Track(604, 10503);
        using var _ = s;
        // Wait until the block is well away from the cell it was made on, then send a ball straight up at it.
        s.H.StepUntil(() => b.Transform.LocalPosition.X > 2.5f * 84f, 600);
        var centre = b.GetBlockCenter()!.Position;
        var area = s.Ball.Transform.Parent!;
        // The aim is taken from the block's present centre, converted into the ball's parent
        // space. If collisions still used the starting cell, the ball would miss.
        var local = area.InverseTransformPoint(new System.Numerics.Vector2(centre.X, centre.Y));
        var hp = b.property.HP;
        s.Launch(local - new System.Numerics.Vector2(0, 80), new System.Numerics.Vector2(0, 0.07f));
        // Stops at the first loss of a hit point, or after 30 steps if the ball never connects.
        for (var i = 0; i < 30 && b.property.HP == hp; i++) s.PhysicsStep();
        Assert.Equal(hp - 1, b.property.HP);
        Assert.True(s.Ball.MoveForce.Y < 0, "the ball did not bounce off the block");
    }
}
