namespace Brickfall.Game.Popups;

/// <summary>Calendar gates: a stored year, month and day against the local date.</summary>
public static class CalendarStamp
{
    /// <summary>
    /// The stamped date (at midnight) minus now, in whole days truncated toward zero: 0 for today, −1 for
    /// yesterday, positive for a later date. A stamp that is no valid date counts as long past.
    /// </summary>
    public static int DaysFrom(int year, int month, int day, DateTime now)
    {
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return int.MinValue;
        return (int)(new DateTime(year, month, day) - now).TotalDays;
    }

    /// <summary>True when a date is stamped (not all three parts 0).</summary>
    public static bool IsStamped(int year, int month, int day) => year != 0 || month != 0 || day != 0;
}
