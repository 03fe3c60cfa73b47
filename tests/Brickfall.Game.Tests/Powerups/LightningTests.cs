/*
 * Checks the lightning ball: when it strikes, how its bolt is drawn and what switching it off
 * clears. Each test uses one tough block at (4, 2) and a motionless ball that is set down in or
 * out of range, so only the circle and its timer decide what happens. Time is counted in physics
 * steps, because the strikes are tied to them.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Powerups;

public class LightningTests
{
    [Fact]
    public void A_block_entering_the_circle_is_struck_in_the_next_step_and_then_every_half_second()
    {
        // One tough block at (4, 2); the ball waits, still, far below it with lightning on.
        using var p = PowerupScene.With([(204, 4)]);
        var block = p.S.BlockAt(4, 2);
        var ball = p.BallAt(new Vector2(0, 300), Vector2.Zero);
        p.Board.Item_LightningBall(true);
        // Out of range nothing is struck, but the delay runs down to zero, so the next block found
        // can be struck without waiting.
        p.S.PhysicsSteps(40);
        Assert.Equal(4, block.property.HP);
        Assert.True(ball.lightningDelay <= 0);

        // Into range: struck within the step after the circle finds it.
        var near = p.S.CellCentre(4, 2) - new Vector2(0, 120 * p.S.Scale);
        ball.Transform.LocalPosition = new Vector3(near, 0);
        // The ball was moved by hand, so its body has to drop the old motion, or the jump could be
        // taken for travel.
        ball.GameObject.GetComponent<Rigidbody2D>()!.ForgetMotion();
        p.S.PhysicsSteps(2);
        Assert.Equal(3, block.property.HP);
        Assert.Contains("LightningBall", p.Sounds);
        var bolt = p.H.Find<Brickfall.Game.Stage.ParticleUnit>();
        Assert.NotNull(bolt);

        // The strike fell within the first 2 steps after the jump. At step 25 the next one is not
        // yet due, and by step 28 it must have come; the two checks bracket the half second.
        p.S.PhysicsSteps(23);
        Assert.Equal(3, block.property.HP);
        p.S.PhysicsSteps(3);
        Assert.Equal(2, block.property.HP);
    }

    [Fact]
    public void The_bolt_points_at_the_block_and_is_as_long_as_the_way_to_it()
    {
        using var p = PowerupScene.With([(204, 4)]);
        var ball = p.BallAt(new Vector2(0, 300), Vector2.Zero);
        p.Board.Item_LightningBall(true);
        p.S.PhysicsSteps(30);
        // A slanted offset makes both length and angle count; a ball straight below the block
        // would not show a bolt that fails to turn.
        var near = p.S.CellCentre(4, 2) + new Vector2(-90, -100);
        ball.Transform.LocalPosition = new Vector3(near, 0);
        ball.GameObject.GetComponent<Rigidbody2D>()!.ForgetMotion();
        p.S.PhysicsSteps(2);
        var bolt = p.H.Find<Brickfall.Game.Stage.ParticleUnit>()!.GameObject;
        Assert.Equal("LightningBolt", bolt.Name);
        var centre = p.S.BlockAt(4, 2).GetBlockCenter()!.Position;
        var from = bolt.Transform.Position;
        var length = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(centre.X, centre.Y));
        // Positions are in world units but the bolt's height is in canvas units, hence the
        // division; the comparison rounds to whole units.
        Assert.Equal(length / CanvasSpace.WorldPerCanvas, bolt.RectTransform!.Height, 0);
        // The bolt's own up axis turned towards the block.
        var up = Vector2.Normalize(bolt.Transform.TransformPoint(new Vector2(0, 100)) - new Vector2(from.X, from.Y));
        var to = Vector2.Normalize(new Vector2(centre.X - from.X, centre.Y - from.Y));
        // A dot product above 0.99 allows about 8 degrees between the two directions.
        Assert.True(Vector2.Dot(up, to) > 0.99f, $"bolt points {up}, block lies {to}");
    }

    [Fact]
    public void Without_lightning_the_circle_is_off_and_forgets_its_blocks()
    {
        using var p = PowerupScene.With([(204, 4)]);
        var ball = p.BallAt(p.S.CellCentre(4, 2) - new Vector2(0, 120), Vector2.Zero);
        p.Board.Item_LightningBall(true);
        p.S.PhysicsSteps(1);
        Assert.NotEmpty(ball.lightningsupporter!.blocks);
        // No step follows, so the setter itself must empty the list and disable the area.
        ball.IsLightning = false;
        Assert.Empty(ball.lightningsupporter.blocks);
        Assert.False(ball.lightningsupporter.area!.Enabled);
    }
}
