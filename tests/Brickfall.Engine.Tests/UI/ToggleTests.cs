/*
 * Taps toggles on a headless canvas and checks their state, the notifications they send and the
 * knob of a switch. Group builds three toggles in one group that write to a shared log, and the
 * group tests read that log to see which toggles changed and in what order. The switch test uses a
 * lone toggle and lets time pass so that the knob can move.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.UI;

public class ToggleTests
{
    private static (UiFixture f, ToggleGroup group, List<Toggle> toggles, List<string> log) Group(bool allowOff = false)
    {
        var f = new UiFixture();
        var group = GameObject.CreateUi("Languages", f.Canvas.Transform).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var log = new List<string>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            var t = f.Panel("T" + i, -200 + i * 200, 0, 100, 56).AddComponent<Toggle>();
            t.Group = group;
            // A copy for each turn of the loop: a handler that captured i itself would log 3 once
            // the loop is over.
            var n = i;
            t.ValueChanged += v => log.Add($"{n}:{v}");
            toggles.Add(t);
        }
        f.H.Step();
        return (f, group, toggles, log);
    }

    [Fact]
    public void A_group_starts_with_one_on_and_switching_another_on_switches_the_first_off()
    {
        var (f, group, toggles, log) = Group();
        Assert.Same(toggles[0], group.ActiveToggle);
        // Drops what the set-up may have logged, so the order checked below comes from the tap
        // alone: the old toggle goes off before the new one reports on.
        log.Clear();
        f.Tap(toggles[2].GameObject);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal(["0:False", "2:True"], log);
        // Tapping the one that is on leaves it on: the group needs one.
        f.Tap(toggles[2].GameObject);
        Assert.True(toggles[2].IsOn);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_group_that_allows_none_lets_the_on_toggle_go_off_and_silent_sets_do_not_notify()
    {
        var (f, group, toggles, log) = Group(allowOff: true);
        Assert.Null(group.ActiveToggle);
        f.Tap(toggles[1].GameObject);
        f.Tap(toggles[1].GameObject);
        Assert.Null(group.ActiveToggle);
        Assert.Equal(["1:True", "1:False"], log);
        toggles[0].SetIsOnWithoutNotify(true);
        Assert.True(toggles[0].IsOn);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Switch_knob_slides_to_the_on_side()
    {
        var f = new UiFixture();
        var go = f.Panel("Music", 0, 0, 100, 56);
        var toggle = go.AddComponent<Toggle>();
        var sw = go.AddComponent<ToggleSwitch>();
        sw.Toggle = toggle;
        f.H.Step();
        Assert.Equal(0f, sw.KnobPosition);
        // The same tap is tried first while the toggle is not interactable, which shows that the
        // later change comes from the flag and not from the position.
        toggle.Interactable = false;
        f.Tap(go);
        Assert.False(toggle.IsOn);
        toggle.Interactable = true;
        f.Tap(go);
        f.H.StepSeconds(0.2);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, sw.KnobPosition);
    }
}
