/*
 * Checks when coroutines resume and what ends them. Each test starts a routine on a Runner
 * component and drives frames by hand through HeadlessHost, while the routine leaves its trace in
 * a log or a counter. StartCoroutine runs the body up to its first yield at once, and later parts
 * run only during a step, so the expected counts include that first run.
 */
using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

public class RoutineTests
{
    private sealed class Runner : Component { }

    /// <summary>
    /// Passes through each kind of yield in turn: a frame, a timed wait, another enumerator and the
    /// end of the frame. Each log line marks the moment of a resume.
    /// </summary>
    private static IEnumerator Script(List<string> log, FrameClock clock)
    {
        log.Add("start");
        yield return null;
        log.Add($"frame {clock.FrameCount}");
        yield return new WaitForSeconds(0.5f);
        log.Add($"after wait {clock.Time:F3}");
        yield return Nested(log);
        log.Add("after nested");
        yield return new WaitForEndOfFrame();
        log.Add("end of frame");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
        log.Add("nested done");
    }

    [Fact]
    public void Yields_resume_at_the_right_moments()
    {
        var h = new HeadlessHost();
        var r = GameObject.Create("r").AddComponent<Runner>();
        var log = new List<string>();
        r.StartCoroutine(Script(log, h.Host.Time));
        Assert.Equal(["start"], log);
        h.Step();
        Assert.Equal("frame 1", log[^1]);
        // Less than the half second asked for, so the wait must still be running.
        h.StepSeconds(0.45);
        Assert.DoesNotContain(log, l => l.StartsWith("after wait"));
        h.Step(5);
        var waited = log.First(l => l.StartsWith("after wait"));
        var at = double.Parse(waited.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        // The wait begins in frame 1, at 1/60 s, and so is due at 0.517 s. One more frame is
        // allowed, which puts the upper limit at 0.533 s.
        Assert.InRange(at, 0.5 + 1.0 / 60 - 1e-6, 0.5 + 2.0 / 60 + 1e-6);
        h.Step(3);
        // The three lines skipped are "start", "frame 1" and "after wait". "after nested" must
        // follow "nested done", since the outer routine waits for the inner one to finish.
        Assert.Equal(["nested", "nested done", "after nested", "end of frame"], log.Skip(3).Take(4));
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_follow_their_condition()
    {
        var h = new HeadlessHost();
        var r = GameObject.Create("r").AddComponent<Runner>();
        var flag = false;
        var stage = 0;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            stage = 1;
            yield return new WaitWhile(() => flag);
            stage = 2;
        }
        r.StartCoroutine(Body());
        h.Step(3);
        Assert.Equal(0, stage);
        // The flag changes between frames, and a single step is enough for the routine to see it
        // and go on.
        flag = true;
        h.Step();
        Assert.Equal(1, stage);
        flag = false;
        h.Step();
        Assert.Equal(2, stage);
    }

    [Fact]
    public void Routines_stop_with_their_object_and_on_request()
    {
        var h = new HeadlessHost();
        var r = GameObject.Create("r").AddComponent<Runner>();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var co = r.StartCoroutine(Forever());
        h.Step(2);
        // One tick comes from StartCoroutine itself and one from each of the two steps.
        Assert.Equal(3, ticks);
        r.StopCoroutine(co);
        h.Step(2);
        Assert.Equal(3, ticks);
        r.StartCoroutine(Forever());
        r.GameObject.SetActive(false);
        h.Step(2);
        // The new routine ticked once as it started, and switching its object off then kept it
        // from ticking again.
        Assert.Equal(4, ticks);
        r.GameObject.SetActive(true);
        r.StartCoroutine(Forever());
        r.Destroy(r.GameObject);
        h.Step(3);
        // Starting makes 5 and the frame of the destroy makes 6. If switching the object back on
        // had revived the earlier routine, the count would be higher.
        Assert.Equal(6, ticks); // ran once at start and once in the frame of the destroy
    }
}
