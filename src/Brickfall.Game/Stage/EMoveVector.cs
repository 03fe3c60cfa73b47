namespace Brickfall.Game.Stage;

/// <summary>Axis of a moving block's track.</summary>
public enum EMoveVector
{
    NONE = 0,
    X = 1,
    Y = 2,
    LAST = 3,
}
