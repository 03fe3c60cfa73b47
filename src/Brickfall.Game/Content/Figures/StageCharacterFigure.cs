using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Figures;

/// <summary>
/// The gallery's character as the stage character's figure: plays its skeleton's animations on track 0 and passes
/// their events on. A one-shot that has no end event of its own (the brand wave) fires "name_End" when it completes,
/// so every one-shot ends the same way.
/// </summary>
public sealed class StageCharacterFigure : Component, ICharacterFigure
{
    // Animations the stage asks for under another name.
    private static readonly Dictionary<string, string> Aliases = new() { ["ci"] = FigureAnimations.Wave };

    private SkeletonAnimation? animation;
    private bool endFired;

    /// <summary>The skeleton the animations play on.</summary>
    public SkeletonAnimation? Animation
    {
        get => animation;
        set
        {
            if (animation is not null)
            {
                animation.AnimationState.Event -= OnEvent;
                animation.AnimationState.Complete -= OnComplete;
            }
            animation = value;
            if (animation is null) return;
            animation.AnimationState.Event += OnEvent;
            animation.AnimationState.Complete += OnComplete;
        }
    }

    /// <summary>The animation asked for last, by the stage's name for it.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Seconds the animation playing now lasts (its loop, for a looping one).</summary>
    public float OneShotLength => animation?.AnimationState.GetCurrent(0)?.Clip.Duration ?? 0f;

    public event Action<string>? EventFired;

    public void Play(string name, bool loop)
    {
        Current = name;
        endFired = false;
        animation?.AnimationState.SetAnimation(0, Aliases.GetValueOrDefault(name, name), loop);
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == Current + "_End") endFired = true;
        EventFired?.Invoke(e.Name);
    }

    private void OnComplete(TrackEntry entry)
    {
        if (entry.Loop || endFired || Current.Length == 0) return;
        endFired = true;
        EventFired?.Invoke(Current + "_End");
    }

    protected override void OnDestroy() => Animation = null;
}
