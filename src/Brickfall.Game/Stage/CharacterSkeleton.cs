using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The stage character: idles in a loop, plays a one-shot animation at death, continue, clear and fail, and goes back
/// to idling when the one-shot's end event fires.
/// </summary>
public sealed class CharacterSkeleton : Component
{
    private ICharacterFigure? subscribed;

    /// <summary>The element carrying the figure.</summary>
    public Transform? SkeletonTransform;

    /// <summary>The figure the animations play on.</summary>
    public ICharacterFigure? figure;

    /// <summary>Animation names.</summary>
    public string idle = "idle", death = "death", lifeContinue = "lifeContinue", missionClear = "missionClear",
        missionFail = "missionFail", cIAnimation = "ci";

    /// <summary>Event names that end a one-shot.</summary>
    public string death_End = "death_End", lifeContinue_End = "lifeContinue_End", missionClear_End = "missionClear_End",
        missionFail_End = "missionFail_End";

    protected override void Start()
    {
        if (figure is null) return;
        figure.Play(idle, loop: true);
        subscribed = figure;
        figure.EventFired += OnEvent;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.EventFired -= OnEvent;
        subscribed = null;
    }

    private void OnEvent(string name)
    {
        if (name == death_End || name == lifeContinue_End || name == missionClear_End || name == missionFail_End)
            figure?.Play(idle, loop: true);
    }

    /// <summary>Plays the death animation once.</summary>
    public void DeathAnimation() => figure?.Play(death, false);

    /// <summary>Plays the continue animation once.</summary>
    public void LifeContinueAnimation() => figure?.Play(lifeContinue, false);

    /// <summary>Plays the clear animation once.</summary>
    public void MissionClearAnimation() => figure?.Play(missionClear, false);

    /// <summary>Plays the fail animation once.</summary>
    public void MissionFailAnimation() => figure?.Play(missionFail, false);

    /// <summary>Plays the brand animation once.</summary>
    public void PlayCIAnimation() => figure?.Play(cIAnimation, false);
}
