/*
 * Drives animators built with AnimatorBuilder on a headless host and checks, after a known stretch
 * of game time, which state is current, what pose its curves wrote, and which events and
 * behaviours ran. Game objects are created without naming a host, so each test makes its
 * HeadlessHost first. A trigger, bool or integer set on an animator is acted on in a later Step,
 * so the tests set a parameter, step, and only then read the state. Popup builds the controller
 * that the first two tests share.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Animation;

public class AnimatorTests
{
    // The popup controller every popup uses: pop in, idle, "Off" closes and the closing state's exit destroys it.
    private static (GameObject popup, Animator animator, List<string> log) Popup(HeadlessHost h)
    {
        // The event and the callbacks below write to this list while frames run, and the caller
        // reads the same list afterwards. The "opened" entry carries a frame number, so a test has
        // to match it by its prefix.
        var log = new List<string>();
        var popup = GameObject.CreateUi("Popup", null, 640, 400);
        // Off needs a transition from Open and another from Idle, or a popup told to close while
        // still opening would not react. Close starts its curves at scale 1 and alpha 1, where
        // Open ends, so closing from Idle shows no jump.
        var animator = AnimatorBuilder.On(popup)
            .Trigger("Off")
            .State("Open", c => c.Duration(0.25f)
                .Scale(AnimationCurve.Smooth((0, 0.6f), (0.15f, 1.05f), (0.25f, 1f)))
                .Alpha(AnimationCurve.Linear(0, 0, 0.25f, 1))
                .Event(0.1f, "opened", () => log.Add("opened@" + h.Host.Time.FrameCount)))
            .State("Idle")
            .State("Close", c => c.Duration(0.15f)
                .Scale(AnimationCurve.EaseInOut(0, 1, 0.15f, 0.8f))
                .Alpha(AnimationCurve.Linear(0, 1, 0.15f, 0)))
            .AfterEnd("Open", "Idle")
            .OnTrigger("Off", "Open", "Close")
            .OnTrigger("Off", "Idle", "Close")
            .ExitAfterEnd("Close")
            .Behaviour("Close", new DestroyThis())
            .Behaviour("Close", new CallbackBehaviour(onEnter: _ => log.Add("closing"), onExit: _ => log.Add("closed")))
            .Build();
        return (popup, animator, log);
    }

    [Fact]
    public void Popup_opens_idles_and_trigger_off_closes_then_destroys_it_at_the_end_of_closing()
    {
        var h = new HeadlessHost();
        var (popup, animator, log) = Popup(h);
        // One frame enters Open and samples it near time 0, so the scale is still close to the
        // curve's first key of 0.6.
        h.Step();
        Assert.Equal("Open", animator.CurrentState!.Name);
        Assert.InRange(popup.Transform.LocalScale.X, 0.6f, 0.7f);
        // 0.3 s outlasts the 0.25 s of Open, so the animator has moved on to Idle. Idle has no
        // curves, so the scale and alpha must still hold the last values of Open, 1 and 1.
        h.StepSeconds(0.3);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.Alpha, 3);

        animator.SetTrigger("Off");
        h.Step();
        Assert.Equal("Close", animator.CurrentState!.Name);
        Assert.False(animator.GetTrigger("Off")); // used up by the transition
        // About 0.1 s into a 0.15 s fade the alpha is near 1 - 0.1 / 0.15 = 0.33. The wide range
        // leaves room for the frame that entered Close.
        h.StepSeconds(0.1);
        Assert.True(popup.IsAlive());
        Assert.InRange(popup.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.5f);
        // The second 0.1 s passes the end at 0.15 s, so the state exits and its behaviour destroys
        // the popup.
        h.StepSeconds(0.1);
        Assert.False(popup.IsAlive());
        // The exact list proves that Close was entered once and left once, in that order.
        Assert.Equal(["closing", "closed"], log.Where(l => !l.StartsWith("opened")));
    }

    [Fact]
    public void Off_set_while_opening_closes_at_once_and_the_last_frame_is_not_the_opening_pose()
    {
        var h = new HeadlessHost();
        var (popup, animator, _) = Popup(h);
        h.Step();
        // Only one frame of Open has run, so the scale is still near 0.6 when closing begins.
        animator.SetTrigger("Off");
        h.Step();
        Assert.Equal("Close", animator.CurrentState!.Name);
        var scales = new List<float>();
        // Hooked up after the step that entered Close, so the list holds only scales seen from
        // then on. The allowed range is the 1 to 0.8 of the closing curve with a little slack,
        // which both 0.6 and the 1.05 peak of Open would miss.
        h.Host.Draw = _ => scales.Add(popup.Transform.LocalScale.X);
        h.StepSeconds(0.3);
        Assert.False(popup.IsAlive());
        // Every drawn frame of closing shrinks; none jumps back to the open state's 0.6.
        Assert.All(scales, s => Assert.InRange(s, 0.79f, 1.001f));
    }

    [Fact]
    public void Events_fire_once_when_the_playhead_passes_them_and_on_every_loop()
    {
        var h = new HeadlessHost();
        var go = GameObject.Create("looper");
        var times = new List<double>();
        // The clip loops every 0.5 s with its event at 0.2 s, so the event is due at 0.2 + 0.5 n
        // seconds.
        AnimatorBuilder.On(go)
            .State("Spin", c => c.Duration(0.5f).Looping().Rotate(AnimationCurve.Linear(0, 0, 0.5f, 360))
                .Event(0.2f, "tick", () => times.Add(h.Host.Time.Time)))
            .Build();
        h.StepSeconds(1.6);
        // 0.2, 0.7, 1.2; the fourth pass at 1.7 has not come yet.
        Assert.Equal(3, times.Count);
        // This brings the total to 1.75 s, just past the fourth due time of 1.7 s.
        h.StepSeconds(0.15);
        Assert.Equal(4, times.Count);
        double[] expected = [0.2, 0.7, 1.2, 1.7];
        // An event can fire only on a frame, so it may come up to 1/60 s after its due time but
        // not before it. The 1e-4 absorbs rounding in the summed frame times.
        for (var i = 0; i < 4; i++) Assert.InRange(times[i], expected[i] - 1e-4, expected[i] + 1.0 / 60 + 1e-4);
    }

    [Fact]
    public void Bool_and_int_conditions_choose_transitions_and_speed_zero_freezes()
    {
        var h = new HeadlessHost();
        var go = GameObject.Create("bar");
        // The "*" source lets the CntStar transition start from whichever state is current; here
        // it is taken from Hidden.
        var animator = AnimatorBuilder.On(go)
            .Bool("ItemEnable").Int("CntStar")
            .State("Hidden", c => c.MoveY(AnimationCurve.Constant(-100)))
            .State("Shown", c => c.MoveY(AnimationCurve.Linear(0, -100, 0.2f, 0)))
            .State("Three")
            .OnBool("ItemEnable", true, "Hidden", "Shown")
            .OnBool("ItemEnable", false, "Shown", "Hidden")
            .OnInt("CntStar", AnimatorConditionMode.Equals, 3, "*", "Three")
            .Build();
        h.Step();
        Assert.Equal(-100f, go.Transform.LocalPosition.Y);
        animator.SetBool("ItemEnable", true);
        h.Step();
        Assert.Equal("Shown", animator.CurrentState!.Name);
        // Shown was entered on the step just before, so its curve still stands at -100. Ten frames
        // at speed 0 must leave it there.
        animator.Speed = 0;
        h.Step(10);
        Assert.Equal(-100f, go.Transform.LocalPosition.Y);
        animator.Speed = 1;
        // 0.3 s is longer than the 0.2 s curve, so the position has reached the last key, 0.
        h.StepSeconds(0.3);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 3);
        animator.SetBool("ItemEnable", false);
        h.Step();
        Assert.Equal("Hidden", animator.CurrentState!.Name);
        // 2 does not equal 3, so this shows that the Equals condition compares the value and does
        // not react to the mere change.
        animator.SetInteger("CntStar", 2);
        h.Step();
        Assert.Equal("Hidden", animator.CurrentState!.Name);
        animator.SetInteger("CntStar", 3);
        h.Step();
        Assert.Equal("Three", animator.CurrentState!.Name);
        // An unknown parameter changes nothing and is logged once.
        animator.SetTrigger("Reward");
        // The second call is what tests the "once": the log must still hold a single line about
        // this name.
        animator.SetTrigger("Reward");
        Assert.Single(h.Host.Log.Lines, l => l.Contains("\"Reward\""));
    }

    [Theory]
    [InlineData("parent")]
    [InlineData("self")]
    public void Exit_behaviours_hide_or_destroy_the_parent_or_self(string which)
    {
        var h = new HeadlessHost();
        var parent = GameObject.Create("parent");
        var child = GameObject.Create("child", parent.Transform);
        StateBehaviour hide = which == "parent" ? new SetActiveParent() : new SetActiveThis();
        StateBehaviour destroy = which == "parent" ? new DestroyParent() : new DestroyThis();
        // The animator sits on the child in both cases, so the parent variant has to reach up from
        // the object it runs on. The state lasts 0.1 s, and the 0.15 s stepped below takes it past
        // its exit.
        var hider = AnimatorBuilder.On(child).State("Go", c => c.Duration(0.1f)).ExitAfterEnd("Go").Behaviour("Go", hide).Build();
        h.StepSeconds(0.15);
        var hidden = which == "parent" ? parent : child;
        Assert.False(hidden.ActiveSelf);

        var other = GameObject.Create("other");
        var victim = GameObject.Create("victim", other.Transform);
        AnimatorBuilder.On(victim).State("Go", c => c.Duration(0.1f)).ExitAfterEnd("Go").Behaviour("Go", destroy).Build();
        h.StepSeconds(0.15);
        Assert.False((which == "parent" ? other : victim).IsAlive());
        // Hiding must not destroy: the first animator is still alive although its object or its
        // parent was switched off.
        Assert.True(hider.IsAlive());
    }

    [Fact]
    public void A_shown_again_animator_starts_over_at_its_default_state()
    {
        var h = new HeadlessHost();
        var go = GameObject.Create("fx");
        var animator = AnimatorBuilder.On(go).Trigger("Go")
            .State("A").State("B").OnTrigger("Go", "A", "B").Build();
        h.Step();
        animator.SetTrigger("Go");
        h.Step();
        Assert.True(animator.IsInState("B"));
        // The frame stepped while the object is off lets the animator see a real gap before it is
        // shown again.
        go.SetActive(false);
        h.Step();
        go.SetActive(true);
        h.Step();
        Assert.True(animator.IsInState("A"));
        // Neither state has curves, so the restart must leave the scale at one.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }
}
