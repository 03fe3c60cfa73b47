using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups;

/// <summary>The review offer's day rule: from stage 15 on, until the player reviews, at most once a calendar day.</summary>
public static class ReviewOffer
{
    /// <summary>The first stage reached that can bring the offer.</summary>
    public const int FirstStage = 15;

    /// <summary>
    /// True when the offer must not be made: no player data or no date, a level below 15, already reviewed, or an
    /// offer stamped today or on a later date.
    /// </summary>
    public static bool IsUnavailable(IPopupPlayerData? data, DateTime? now)
    {
        if (data is null || now is null || data.PresentLevel < FirstStage || data.IsRateUs) return true;
        return CalendarStamp.IsStamped(data.RateUsYear, data.RateUsMonth, data.RateUsDay)
            && CalendarStamp.DaysFrom(data.RateUsYear, data.RateUsMonth, data.RateUsDay, now.Value) >= 0;
    }

    /// <summary>Stamps today as the day of the offer.</summary>
    public static void StampToday(IPopupPlayerData data, DateTime now)
    {
        data.RateUsYear = now.Year;
        data.RateUsMonth = now.Month;
        data.RateUsDay = now.Day;
    }
}
