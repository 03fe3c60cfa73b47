namespace Brickfall.Engine.Animation;

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The trigger is set (it is used up when the transition is taken).</summary>
    Trigger,
    /// <summary>The bool is true.</summary>
    IsTrue,
    /// <summary>The bool is false.</summary>
    IsFalse,
    /// <summary>The integer equals the threshold.</summary>
    Equals,
    /// <summary>The integer differs from the threshold.</summary>
    NotEqual,
    /// <summary>The integer is above the threshold.</summary>
    Greater,
    /// <summary>The integer is below the threshold.</summary>
    Less,
}
