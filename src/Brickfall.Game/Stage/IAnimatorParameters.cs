namespace Brickfall.Game.Stage;

/// <summary>The part of an animation controller the stage drives: named bools and triggers.</summary>
public interface IAnimatorParameters
{
    /// <summary>Sets a bool parameter.</summary>
    void SetBool(string name, bool value);

    /// <summary>Fires a trigger.</summary>
    void SetTrigger(string name);
}
