namespace Brickfall.Game.Popups.Contracts;

/// <summary>
/// The daily bonus popup, handed the day the once-a-day gate let through: its set-up writes that day's stamp in the
/// same save operation as the card it pays, so a run cut off in between spends no day without its reward.
/// </summary>
public interface IDailyBonusPopup
{
    void TakeDay(DateTime day, bool restartCycle);
}
