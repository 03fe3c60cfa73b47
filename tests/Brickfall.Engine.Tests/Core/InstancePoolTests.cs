/*
 * Checks that InstancePool reuses finished instances without letting traces of their last use
 * show. Spawn builds from a template or takes a waiting instance, and PooledInstance.Finish gives
 * an instance back by switching it off. The tests disturb an instance, finish it, spawn again and
 * compare it with a fresh build. They also cover instances that died while waiting and objects
 * that did not come from a pool.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Core;

public class InstancePoolTests
{
    /// <summary>
    /// Counts lifecycle calls, so a test can tell whether a reused instance was enabled and started
    /// again like a new one.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Enables, Starts;
        protected internal override void OnEnable() => Enables++;
        protected internal override void Start() => Starts++;
    }

    /// <summary>
    /// The scale of 2 and the size of 40 by 20 differ from plain defaults, so a reset that ignores
    /// what the template built would be noticed.
    /// </summary>
    private static Prefab Effect() => new("Effect", parent =>
    {
        var go = GameObject.CreateUi("Effect", parent, 40, 20);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        go.AddComponent<Counter>();
        return go;
    });

    [Fact]
    public void A_released_instance_comes_back_as_the_template_built_it_in_front_of_its_new_siblings_and_starts_again()
    {
        var h = new HeadlessHost();
        var pool = new InstancePool(h.Host);
        var template = Effect();
        var first = GameObject.CreateUi("first");
        var second = GameObject.CreateUi("second");
        var a = pool.Spawn(template, first.Transform);
        h.Step();
        // What a caller does to a spawned effect: moves, turns, scales and stretches it.
        a.Transform.LocalPosition = new Vector3(30, 40, 0);
        a.Transform.LocalRotation = 90;
        a.Transform.LocalScale *= 3;
        a.RectTransform!.Height = 500;
        PooledInstance.Finish(a);
        Assert.False(a.ActiveSelf);
        // Finishing twice must not queue the instance twice, or two callers could later receive
        // the same object. Waiting stays at 1.
        PooledInstance.Finish(a);
        Assert.Equal(1, pool.Waiting);

        // Gives the new parent a child already, so being the last child means something.
        GameObject.CreateUi("sibling", second.Transform);
        var b = pool.Spawn(template, second.Transform);
        Assert.Same(a, b);
        Assert.True(b.ActiveInHierarchy);
        Assert.Same(second.Transform, b.Transform.Parent);
        Assert.Same(b.Transform, second.Transform.GetChild(second.Transform.ChildCount - 1));
        Assert.Equal(Vector3.Zero, b.Transform.LocalPosition);
        Assert.Equal(0f, b.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), b.Transform.LocalScale);
        Assert.Equal(new Vector2(40, 20), b.RectTransform!.Size);
        // One enable from the first spawn and one from the reuse. The second Start comes only with
        // the next step.
        Assert.Equal(2, b.GetComponent<Counter>()!.Enables);
        h.Step();
        Assert.Equal(2, b.GetComponent<Counter>()!.Starts);
        Assert.Equal(0, pool.Waiting);
        // The one in use is not handed out twice.
        Assert.NotSame(b, pool.Spawn(template, second.Transform));
    }

    [Fact]
    public void An_instance_destroyed_with_its_parent_is_not_handed_out_and_a_plain_object_is_destroyed()
    {
        var h = new HeadlessHost();
        var pool = new InstancePool(h.Host);
        var template = Effect();
        var board = GameObject.CreateUi("board");
        var a = pool.Spawn(template, board.Transform);
        // The finished instance waits under the board, so destroying the board takes it along. The
        // pool must notice this and build a new one.
        PooledInstance.Finish(a);
        h.Host.Destroy(board);
        h.Step();
        var elsewhere = GameObject.CreateUi("elsewhere");
        var b = pool.Spawn(template, elsewhere.Transform);
        Assert.NotSame(a, b);
        Assert.True(b.IsAlive());

        var plain = GameObject.CreateUi("plain");
        // This object has no pool to return to, so Finish destroys it; the step lets that take
        // effect before the check.
        PooledInstance.Finish(plain);
        h.Step();
        Assert.False(plain.IsAlive());
    }
}
