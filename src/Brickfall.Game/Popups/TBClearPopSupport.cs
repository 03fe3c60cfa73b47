using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>Passes the animation events of the clear popup's animated parts on to the popup.</summary>
public sealed class TBClearPopSupport : Component
{
    /// <summary>The popup it reports to.</summary>
    public MissionClearPopup? clearPopup;

    /// <summary>The star animation ended.</summary>
    public void EndStartAnimation() => clearPopup?.StarAnimationEnd();

    /// <summary>The reward box animation ended.</summary>
    public void EndBoxAnimation() => clearPopup?.RewardAnimationEnd();

    /// <summary>The button row animation ended.</summary>
    public void EndButtonAnimation() => clearPopup?.ButtonAnimationEnd();
}
