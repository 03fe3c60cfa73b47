namespace Brickfall.Game.Stage;

/// <summary>
/// What the popups need of the running stage (the stage manager): the popup counter that holds play, the booster
/// check after the tutorial, and the values the result popups show. It lives with the stage, which so depends on
/// nothing above it. None outside a stage.
/// </summary>
public interface IPopupStage
{
    /// <summary>Play may run (no popup holds it and the mission guide has closed).</summary>
    bool MoveAble { get; set; }

    /// <summary>A popup that holds play opened.</summary>
    void OnPopup();

    /// <summary>A popup that holds play closed.</summary>
    void OffPopup();

    /// <summary>Applies the extra-life and long-bar boosters once the start-of-stage tutorial has closed.</summary>
    void BoosterLifeCheck();

    /// <summary>Stars earned by the current score, 1 to 3.</summary>
    int GetStarCount();

    /// <summary>The stage score.</summary>
    int Score { get; }

    /// <summary>Gold collected in this stage.</summary>
    int Gold { get; }

    /// <summary>Plays an animation of the stage character.</summary>
    void SetCharacterAnimation(ECharacterAnimation animation);
}
