/*
 * Checks playback of skeleton animations: events, completion, poses and drawing. Figure builds a
 * two-part character with a looping "idle" and a one-shot "clear", and logs each event and
 * completion with the host's time. Tests set an animation on track 0, step the clock and then
 * compare the log or the bone poses. Handlers run during playback and may replace the current
 * animation themselves.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Skeleton;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The log handlers are attached here, so they run before a handler that a test adds later, and
    /// the log already holds an event by the time such a handler reacts to it.
    /// </summary>
    private static (HeadlessHost h, SkeletonAnimation figure, List<string> log) Figure()
    {
        var h = new HeadlessHost();
        var skeleton = new SkeletonBuilder()
            .Bone("root")
            .Bone("body", y: 50)
            .Bone("arm", "body", x: 40)
            .Part("body", BoneShape.Circle, 100, 100, Color.White)
            .Part("arm", BoneShape.RoundedRect, 40, 16, Color.White, x: 20)
            .Animation("idle", 1f, c => c
                .Key("body", BoneProperty.Y, (0, 0), (0.5f, 10), (1, 0))
                .Event(0.25f, "blink"))
            .Animation("clear", 0.6f, c => c
                .Key("arm", BoneProperty.Rotation, AnimationCurve.Linear(0, 0, 0.6f, 90))
                .Event(0f, "clear_Start")
                .Event(0.6f, "clear_End"))
            .Build();
        var canvas = UiCanvas.Create("Canvas");
        var figure = GameObject.CreateUi("Character", canvas.Transform, 200, 200).AddComponent<SkeletonAnimation>();
        figure.Skeleton = skeleton;
        var log = new List<string>();
        // Entries read "animation:event@seconds". The tests split them at the @ to check the order
        // and the time apart.
        figure.AnimationState.Event += (e, ev) => log.Add($"{e.Name}:{ev.Name}@{h.Host.Time.Time:0.00}");
        figure.AnimationState.Complete += e => log.Add($"{e.Name}:complete@{h.Host.Time.Time:0.00}");
        return (h, figure, log);
    }

    [Fact]
    public void Looping_animation_fires_its_events_and_completes_on_every_loop()
    {
        var (h, figure, log) = Figure();
        figure.AnimationState.SetAnimation(0, "idle", true);
        h.StepSeconds(2.3);
        Assert.Equal(["idle:blink", "idle:complete", "idle:blink", "idle:complete", "idle:blink"], log.Select(l => l.Split('@')[0]));
        // Each within the frame that passes its time.
        double[] at = [0.25, 1, 1.25, 2, 2.25];
        // The 0.005 on either side covers the rounding to two decimals, and 1/60 is the length of
        // a frame.
        for (var i = 0; i < at.Length; i++) Assert.InRange(double.Parse(log[i].Split('@')[1]), at[i] - 0.005, at[i] + 1.0 / 60 + 0.005);
        // Mid-loop the body has been keyed up from its rest height.
        h.StepSeconds(0.25);
        // At 2.55 s the third loop is 0.05 s past its peak, so the height is only close to 50 + 10
        // and is compared in whole units.
        Assert.Equal(60f, figure.Skeleton.FindBone("body")!.Position.Y, 0);
    }

    [Fact]
    public void One_shot_fires_start_and_end_events_and_a_handler_can_go_back_to_idle()
    {
        var (h, figure, log) = Figure();
        var state = figure.AnimationState;
        state.SetAnimation(0, "idle", true);
        state.Event += (_, ev) => { if (ev.Name == "clear_End") state.SetAnimation(0, "idle", true); };
        h.StepSeconds(0.1);
        state.SetAnimation(0, "clear", false);
        // No step has run since SetAnimation, so an event keyed at time 0 fires within that call.
        Assert.Equal("clear:clear_Start@0.10", log[^1]);
        h.StepSeconds(0.4);
        // The arm turns evenly to 90 degrees in 0.6 s, so after 0.4 s it stands at 90 × 0.4 / 0.6
        // = 60.
        Assert.Equal(60f, figure.Skeleton.FindBone("arm")!.Rotation, 0);
        Assert.Equal(50f, figure.Skeleton.FindBone("body")!.Position.Y); // idle's key is gone, the rest pose is back
        h.StepSeconds(0.25);
        // 0.4 + 0.25 s passes the end event at 0.6 s, where the handler starts idle again.
        Assert.Equal("idle", state.GetCurrent(0)!.Name);
        // The handler replaced the entry at its end event: no completion of "clear" follows.
        Assert.Contains(log, l => l.StartsWith("clear:clear_End"));
        Assert.DoesNotContain(log, l => l.StartsWith("clear:complete"));
        // Idle has no key for the arm, so the arm must fall back to its rest angle and not keep
        // the last one from "clear".
        Assert.Equal(0f, figure.Skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void Unknown_animation_plays_nothing_and_the_figure_draws_its_parts()
    {
        var (h, figure, _) = Figure();
        // An unknown name gives null and a log line with the name in quotes; it does not throw.
        Assert.Null(figure.AnimationState.SetAnimation(0, "dance", true));
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("\"dance\""));
        h.Step();
        var painter = new RecordingPainter();
        SceneRenderer.Render(h.Host, painter);
        Assert.Equal(1, painter.Count("FillCircle"));
        Assert.Equal(1, painter.Count("FillRoundedRect"));
        // Zero shows that each transform pushed for a bone was popped again.
        Assert.Equal(0, painter.Depth);
        figure.TimeScale = 0;
        figure.AnimationState.SetAnimation(0, "idle", true);
        h.StepSeconds(1);
        // The host's clock moved on by a second, but a time scale of 0 holds the track at its
        // start.
        Assert.Equal(0f, figure.AnimationState.GetCurrent(0)!.TrackTime);
    }
}
