using System.Numerics;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>A ball that passes close by a block's corner without touching it neither turns nor hurts the block.</summary>
public class CornerContactTests
{
    [Theory]
    [InlineData(1.05f, 0.06f)]
    [InlineData(1.3f, 0.06f)]
    [InlineData(1.2f, 0.1f)]
    [InlineData(1.1f, 0.15f)] // top speed
    public void A_near_miss_at_a_corner_is_no_hit(float gapInRadii, float speed)
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        var block = s.BlockAt(4, 4);
        var box = block.GameObject.GetComponentInChildren<BoxCollider2D>()!;
        var ball = s.Ball;
        var radius = ball.GameObject.GetComponent<CircleCollider2D>()!.WorldRadius;
        // Down and to the right, past the block's top-right corner at `gapInRadii` radii (steep enough that the
        // ball's minimum climb leaves the path as it is).
        var corner = box.WorldCenter + box.WorldHalfExtents;
        var along = Vector2.Normalize(new Vector2(1, -1));
        var nearest = corner + Vector2.Normalize(new Vector2(1, 1)) * radius * gapInRadii;
        var start = nearest - along * radius * 8;

        ball.Transform.Position = new Vector3(start, ball.Transform.Position.Z);
        ball.GameObject.GetComponent<Rigidbody2D>()!.ForgetMotion();
        ball.MoveForce = along * speed;
        ball.PowerValue = ball.MoveForce;
        ball.MoveStart();
        for (var i = 0; i < 200 && Vector2.Dot(ball.GameObject.GetComponent<CircleCollider2D>()!.WorldCenter - nearest, along) < radius * 6; i++)
            s.PhysicsStep();

        Assert.Equal(3, block.property.HP);
        Assert.True(Vector2.Distance(along, Vector2.Normalize(ball.MoveForce)) < 1e-3f, $"the ball turned: {ball.MoveForce}");
    }
}
