/*
 * Tests the layer filter and trigger events between a small circle with a rigid body and a static
 * box. Falling and Box build the two, and Enters logs what the circle hears, by name. The tests
 * step a HeadlessHost and compare that log, moving the circle by setting its position. Enters
 * leaves out OnTriggerStay while Stays counts it, so the two together show that lasting overlaps
 * are reported only to a handler that has the method.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests.Physics;

/// <summary>Which pairs are tested and which of their events are reported.</summary>
public class ContactFilterTests
{
    private sealed class Enters : Component, ITriggerHandler
    {
        public readonly List<string> Seen = new();
        public void OnTriggerEnter(Collider2D other) => Seen.Add("enter " + other.GameObject.Name);
        public void OnTriggerExit(Collider2D other) => Seen.Add("exit " + other.GameObject.Name);
    }

    private sealed class Stays : Component, ITriggerHandler
    {
        public int Count;
        public void OnTriggerEnter(Collider2D other) { }
        public void OnTriggerStay(Collider2D other) => Count++;
    }

    private static (Collider2D Drop, Enters Heard) Falling(Vector2 at)
    {
        var drop = GameObject.Create("drop");
        drop.Transform.LocalPosition = new Vector3(at, 0);
        var circle = drop.AddComponent<CircleCollider2D>();
        circle.Radius = 0.1f;
        circle.IsTrigger = true;
        drop.AddComponent<Rigidbody2D>();
        return (circle, drop.AddComponent<Enters>());
    }

    private static BoxCollider2D Box(string name, Vector2 at)
    {
        var go = GameObject.Create(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 0.2f);
        return box;
    }

    /// <summary>
    /// Each side's Meets is a bit mask tested against the other's Layer. In the third case the drop
    /// meets 2 but the box is on 1, so 2 &amp; 1 = 0 and the drop refuses; in the fourth the box
    /// meets everything except 1, the drop's layer, so the box refuses.
    /// </summary>
    [Theory]
    // layer of the drop, what it meets, layer of the box, what the box meets: a pair needs both to agree.
    [InlineData(1, ~0, 1, ~0, true)]
    [InlineData(4, 2, 2, ~0, true)]
    [InlineData(4, 2, 1, ~0, false)]
    [InlineData(1, ~0, 2, ~1, false)]
    public void A_pair_is_met_only_when_each_is_on_a_layer_the_other_meets(int dropLayer, int dropMeets, int boxLayer, int boxMeets, bool met)
    {
        var h = new HeadlessHost();
        // The box spans y from -0.1 to 0.1, so the circle's centre lies on its top face and they
        // overlap from the first step.
        var (drop, heard) = Falling(new Vector2(0, 0.1f));
        drop.Layer = dropLayer;
        drop.Meets = dropMeets;
        var box = Box("box", Vector2.Zero);
        box.Layer = boxLayer;
        box.Meets = boxMeets;
        h.Step(3);
        Assert.Equal(met ? ["enter box"] : [], heard.Seen);
        // A refused pair must not be kept as a contact at all, not merely have its events held
        // back.
        Assert.Equal(met ? 1 : 0, h.Host.Physics.ContactCount);
    }

    [Fact]
    public void Lasting_overlaps_reach_a_handler_that_listens_for_them_and_exits_still_come_without_one()
    {
        var h = new HeadlessHost();
        var (drop, heard) = Falling(new Vector2(0, 0.1f));
        var box = Box("box", Vector2.Zero);
        h.Step(5);
        // Far outside the box, so the overlap ends and an exit is due even though Enters has no
        // stay method.
        drop.Transform.LocalPosition = new Vector3(5, 5, 0);
        h.Step(3);
        Assert.Equal(["enter box", "exit box"], heard.Seen);

        // Added after physics has already handled this object, so a handler that arrives late must
        // be noticed as well.
        var listener = drop.GameObject.AddComponent<Stays>();
        drop.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        h.Step(10);
        // Ten frames of 1/60 s hold about eight steps of 0.02 s, and the first of them reports the
        // enter, so five leaves some slack.
        Assert.True(listener.Count >= 5, $"{listener.Count} stays");
    }
}
