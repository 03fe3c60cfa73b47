/*
 * Tests the grid that narrows down which colliders may touch, and the garbage produced by a
 * physics step. The first test compares ColliderGrid with a brute-force check of every pair, over
 * random boxes from fixed seeds. The grid is used in a set order: Clear with the count, Add for
 * each index, Build, then Near. The second test leaves a ball overlapping a floor among many idle
 * blocks and measures the bytes allocated while the contact persists.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests.Physics;

public class ColliderGridTests
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 300)]
    [InlineData(3, 1000)]
    public void The_grid_finds_exactly_the_boxes_that_touch_in_ascending_order(int seed, int count)
    {
        // A fixed seed repeats the same boxes on each run, so a failure can be reproduced.
        var random = new System.Random(seed);
        var boxes = new (Vector2 Min, Vector2 Max)[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 30 - 15);
            // Mostly block-sized, a few long walls and a few specks.
            var size = (i % 50) switch
            {
                0 => new Vector2(25, 0.2f),
                1 => new Vector2(0.001f, 0.001f),
                _ => new Vector2(0.2f + random.NextSingle() * 0.6f, 0.1f + random.NextSingle() * 0.3f),
            };
            // The random point is the box's lower corner, not its centre, so Min never exceeds
            // Max.
            boxes[i] = (at, at + size);
        }
        var grid = new ColliderGrid();
        for (var round = 0; round < 2; round++)
        {
            grid.Clear(count);
            for (var i = 0; i < count; i++) grid.Add(i, boxes[i]);
            grid.Build();
            var near = new List<int>();
            for (var i = 0; i < count; i++)
            {
                // The same list is passed each time without being cleared, so Near has to replace
                // its contents.
                grid.Near(i, boxes[i], near);
                // Range counts upwards, so comparing the lists checks the ascending order too; a
                // box must not be listed as its own neighbour.
                var expected = Enumerable.Range(0, count).Where(j => j != i && Touch(boxes[i], boxes[j])).ToList();
                Assert.Equal(expected, near);
            }
            // The second round reuses the grid's arrays with every box moved.
            for (var i = 0; i < count; i++) boxes[i] = (boxes[i].Min + new Vector2(0.37f, -0.2f), boxes[i].Max + new Vector2(0.37f, -0.2f));
        }
    }

    /// <summary>
    /// The comparisons include equality, so boxes that only share an edge or a corner count as
    /// touching.
    /// </summary>
    private static bool Touch((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private sealed class Resting : Component, IContactHandler
    {
        public int Stays;
        public void OnContactBegin(Contact2D c) { }
        public void OnContactStay(Contact2D c) => Stays++;
        public void OnContactEnd(Contact2D c) { }
    }

    [Fact]
    public void A_contact_that_holds_still_costs_no_garbage()
    {
        var h = new HeadlessHost();
        var ball = GameObject.Create("ball");
        ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
        ball.AddComponent<Rigidbody2D>();
        var rest = ball.AddComponent<Resting>();
        for (var i = 0; i < 200; i++)
        {
            var block = GameObject.Create("block" + i);
            // Twenty blocks to a row, from x = -10 to 9, and ten rows from y = 2 to 11. The lowest
            // reach down to 1.85, well clear of the ball at the origin, so they fill the grid
            // without adding contacts.
            block.Transform.LocalPosition = new Vector3(i % 20 - 10, i / 20 + 2, 0);
            block.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.3f);
        }
        var floor = GameObject.Create("floor");
        // The floor's top is at -0.15 + 0.1 = -0.05 and the ball's underside at -0.1, so they
        // overlap by 0.05 from the start.
        floor.Transform.LocalPosition = new Vector3(0, -0.15f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(2, 0.2f);
        // Lets the contact begin and buffers reach their size before anything is measured.
        h.Step(30);
        var stays = rest.Stays;
        // The runtime may allocate once on this thread while it recompiles a hot method; a step that allocates
        // does so in every window, so the quietest of a few windows tells them apart.
        var quietest = long.MaxValue;
        for (var window = 0; window < 5 && quietest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Steps physics directly, so that allocations elsewhere in the frame loop are not
            // counted.
            for (var i = 0; i < 120; i++) h.Host.Physics.Step();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Without this check the test would also pass if the contact were lost and the steps had
        // nothing to report.
        Assert.True(rest.Stays > stays, "the ball rests on the floor");
        Assert.Equal(0, quietest);
    }
}
