/*
 * Measures the popup animation by recording the panel's scale at each drawn frame, first while it
 * opens and then, after the Off trigger, until the popup is destroyed.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Tests.Content;

public class PopupMotionTests
{
    [Fact]
    public void Popup_pops_in_past_full_size_settles_and_on_off_shrinks_fades_and_is_gone_in_about_0_15_s()
    {
        var h = new HeadlessHost();
        var popup = GameObject.CreateUi("Popup", UiCanvas.Create("Canvas").Transform, 750, 1334);
        var panel = GameObject.CreateUi("Panel", popup.Transform, 640, 400);
        var animator = PopupMotion.Attach(popup, panel);
        var scales = new List<float>();
        h.Host.Draw = _ => scales.Add(panel.Transform.LocalScale.X);
        h.StepSeconds(0.4);
        Assert.InRange(scales[0], 0.6f, 0.65f);
        Assert.InRange(scales.Max(), 1.04f, 1.051f);
        Assert.Equal(1f, scales[^1], 3);
        Assert.Equal(PopupMotion.Idle, animator.CurrentState!.Name);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.Alpha);

        // Without this the opening's scale of about 0.6 would be the minimum found below, and the
        // closing range would fail.
        scales.Clear();
        animator.SetTrigger(PopupMotion.Off);
        var frames = 0;
        // The limit of 60 frames turns a popup that never closes into a failed assertion instead
        // of an endless loop.
        while (popup.IsAlive() && frames < 60) { h.Step(); frames++; }
        Assert.False(popup.IsAlive());
        Assert.InRange(frames, 9, 11); // 0.15 s at 60 frames a second
        Assert.InRange(scales.Min(), 0.79f, 0.81f);
    }
}
