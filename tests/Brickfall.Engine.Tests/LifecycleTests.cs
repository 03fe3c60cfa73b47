/*
 * Pins down when the engine calls a component's lifecycle methods: through a frame, on
 * destruction, inside a prefab builder, under an inactive parent, and when a component is added in
 * mid-frame. Probe overrides the callbacks and logs their names, so a test drives a HeadlessHost
 * and compares the log with the expected order. The host is made first in each test, because
 * GameObject.Create is not told which host to use.
 */
using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public List<string>? Shared;
        public string Label = "";
        /// <summary>
        /// Calls gets the bare name, while the shared log gets the label in front, so that several
        /// probes can be told apart in one sequence.
        /// </summary>
        private void Add(string s) { Calls.Add(s); Shared?.Add(Label + s); }
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void FixedUpdate() => Add("FixedUpdate");
        protected internal override void Update() => Add("Update");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_documented_order_through_a_frame_and_destruction()
    {
        var h = new HeadlessHost();
        var p = GameObject.Create("p").AddComponent<Probe>();
        // No frame has run yet: on an active object both callbacks happen inside AddComponent.
        Assert.Equal(["Awake", "OnEnable"], p.Calls);
        h.Step(2); // the first 1/60 s frame has no 0.02 s step yet; the second has one
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate"], p.Calls);
        p.Destroy(p.GameObject);
        Assert.True(p.IsAlive()); // deferred to the end of the frame
        h.Step();
        Assert.False(p.IsAlive());
        // The frame that carries out the destruction disables the component first, then destroys
        // it.
        Assert.Equal(["OnDisable", "OnDestroy"], p.Calls.TakeLast(2));
        h.Step();
        // A further frame must add nothing after OnDestroy, which shows that the dead component
        // has left the update lists.
        Assert.Equal("OnDestroy", p.Calls[^1]);
    }

    [Fact]
    public void Prefab_builder_sets_fields_before_awake_runs()
    {
        var h = new HeadlessHost();
        var log = new List<string>();
        var prefab = new Prefab("two", parent =>
        {
            var root = GameObject.Create("root", parent);
            // Shared is assigned only after AddComponent returns. If Awake ran inside that call,
            // as it does outside a builder, the root's Awake and OnEnable would be missing from
            // the log.
            root.AddComponent<Probe>().Shared = log;
            var child = GameObject.Create("child", root.Transform);
            var c = child.AddComponent<Probe>();
            c.Shared = log;
            c.Label = "child.";
            log.Add("built");
            return root;
        });
        h.Host.Instantiate(prefab, null);
        // "built" comes first because waking is held back until the builder returns; then the root
        // is both woken and enabled before its child.
        Assert.Equal(["built", "Awake", "OnEnable", "child.Awake", "child.OnEnable"], log);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_disables_with_parent()
    {
        var h = new HeadlessHost();
        var parent = GameObject.Create("parent");
        // The parent is switched off before the child exists, so the probe is added to an object
        // that is inactive only through its parent.
        parent.SetActive(false);
        var p = GameObject.Create("child", parent.Transform).AddComponent<Probe>();
        Assert.Empty(p.Calls);
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], p.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", p.Calls[^1]);
        h.Step(3);
        Assert.DoesNotContain("Update", p.Calls);
    }

    private sealed class Spawner : Component
    {
        public int Spawned;
        protected internal override void Update()
        {
            // The counter lets only the first Update spawn, so Find has a single Probe to return.
            if (Spawned++ == 0) GameObject.Create("late").AddComponent<Probe>();
        }
    }

    [Fact]
    public void Component_added_during_update_starts_next_phase_not_in_the_walked_list()
    {
        var h = new HeadlessHost();
        GameObject.Create("s").AddComponent<Spawner>();
        h.Step();
        var late = h.Find<Probe>()!;
        // The probe was added while the Update pass was under way, so that pass must not reach it.
        Assert.DoesNotContain("Update", late.Calls);
        Assert.Contains("Start", late.Calls); // started before LateUpdate of the same frame
        h.Step();
        Assert.Contains("Update", late.Calls);
    }
}
