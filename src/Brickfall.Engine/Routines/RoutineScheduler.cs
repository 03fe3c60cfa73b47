using System.Collections;

namespace Brickfall.Engine.Routines;

/// <summary>
/// Runs routines: each is resumed in the routines phase of a frame once what it waits for has come
/// (the next frame, a span of game time, a condition, a nested routine), or after the draw for
/// <see cref="WaitForEndOfFrame"/>, or after a physics step for <see cref="WaitForFixedUpdate"/>.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost host;
    private readonly List<Coroutine> running = new();

    internal RoutineScheduler(EngineHost host) => this.host = host;

    /// <summary>Number of routines not yet finished.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled && owner.Awoken)
        {
            co.IsFinished = true;
            return co;
        }
        running.Add(co);
        owner.RoutinesListed++;
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsFinished = true;

    internal void StopAll(Component owner)
    {
        if (owner.RoutinesListed == 0) return;
        foreach (var co in running)
            if (co.Owner == owner) co.IsFinished = true;
    }

    /// <summary>Resumes routines waiting for the frame, for time or for conditions.</summary>
    internal void RunFrame() => Run(phase: 0);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame() => Run(phase: 1);

    /// <summary>Resumes routines waiting for a physics step.</summary>
    internal void RunAfterFixedStep() => Run(phase: 2);

    private void Run(int phase)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsFinished || !Ready(co, phase)) continue;
            if (!co.Owner.IsAlive() || !co.Owner.GameObject.ActiveInHierarchy) { co.IsFinished = true; continue; }
            Advance(co);
        }
        // Finished ones leave the list in one pass, keeping the order of the rest.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsFinished) co.Owner.RoutinesListed--;
            else running[kept++] = co;
        }
        if (kept < running.Count) running.RemoveRange(kept, running.Count - kept);
    }

    private bool Ready(Coroutine co, int phase)
    {
        switch (co.Waiting)
        {
            case WaitForEndOfFrame: return phase == 1;
            case WaitForFixedUpdate: return phase == 2;
            case WaitForSeconds: return phase == 0 && host.Time.Time >= co.ResumeAt - 1e-9;
            case WaitUntil u: return phase == 0 && u.Condition();
            case WaitWhile w: return phase == 0 && !w.Condition();
            case Coroutine other: return phase == 0 && other.IsFinished;
            default: return phase == 0 && host.Time.FrameCount >= co.ResumeFrame;
        }
    }

    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        while (co.Stack.Count > 0 && !co.IsFinished)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                host.ReportFault($"Routine of {co.Owner}", e);
                co.IsFinished = true;
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    co.Waiting = s;
                    co.ResumeAt = host.Time.Time + s.Seconds;
                    return;
                case Coroutine other when other.IsFinished:
                    continue;
                case YieldInstruction or Coroutine:
                    co.Waiting = y;
                    return;
                default:
                    co.Waiting = null;
                    co.ResumeFrame = host.Time.FrameCount + 1;
                    return;
            }
        }
        if (co.Stack.Count == 0) co.IsFinished = true;
    }
}
