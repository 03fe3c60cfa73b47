using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>On a day card: its check animation tells the weekly popup that the card is stamped.</summary>
public sealed class WeeklyBonusChecker : Component
{
    public WeeklyBonusPop? weeklyBonusPop;

    /// <summary>Animation event at the end of the card's check.</summary>
    public void CheckAnimationEnd()
    {
        if (weeklyBonusPop.IsAlive()) weeklyBonusPop!._isChecking = true;
    }
}
