namespace Brickfall.Game.Stage;

/// <summary>What the stage character needs of a skeletal figure: play an animation on track 0 and report events.</summary>
public interface ICharacterFigure
{
    /// <summary>Plays a named animation on track 0, looping or once.</summary>
    void Play(string animation, bool loop);

    /// <summary>Raised with the name of each animation event the figure fires.</summary>
    event Action<string>? EventFired;
}
