using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Content.Figures;

namespace Brickfall.Game.Content.Gallery;

/// <summary>
/// Plays a figure's one-shot animations in turn, going back to its idle loop when each one's end event (or its
/// completion) arrives, as the game's figures will.
/// </summary>
public sealed class FigureShowcase : Component
{
    private bool busy;

    /// <summary>The figure (wired by the builder).</summary>
    public SkeletonAnimation? Figure { get; set; }

    /// <summary>The one-shot animations, played in this order.</summary>
    public List<string> Sequence { get; } = new();

    /// <summary>Seconds of idling between two of them.</summary>
    public float IdleSeconds { get; set; } = 1.5f;

    /// <summary>Names of the events seen, latest last (kept short).</summary>
    public List<string> Events { get; } = new();

    protected override void Start()
    {
        if (!Figure.IsAlive()) return;
        var state = Figure.AnimationState;
        state.Event += (entry, e) =>
        {
            Events.Add(e.Name);
            if (Events.Count > 50) Events.RemoveAt(0);
            if (e.Name.EndsWith("_End", StringComparison.Ordinal)) BackToIdle();
        };
        state.Complete += entry => { if (!entry.Loop) BackToIdle(); };
        StartCoroutine(Run());
    }

    private void BackToIdle()
    {
        if (!busy) return;
        busy = false;
        Figure!.AnimationState.SetAnimation(0, FigureAnimations.Idle, true);
    }

    private IEnumerator Run()
    {
        var i = 0;
        while (Sequence.Count > 0)
        {
            yield return new WaitForSeconds(IdleSeconds);
            busy = true;
            Figure!.AnimationState.SetAnimation(0, Sequence[i++ % Sequence.Count], false);
            yield return new WaitWhile(() => busy);
        }
    }
}
