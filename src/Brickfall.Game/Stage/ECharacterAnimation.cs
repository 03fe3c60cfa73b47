namespace Brickfall.Game.Stage;

/// <summary>Animations of the stage character.</summary>
public enum ECharacterAnimation
{
    IDLE = 0,
    DEATH = 1,
    CONTINUE = 2,
    MISSION_CLEAR = 3,
    MISSION_FAIL = 4,
}
