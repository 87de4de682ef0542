using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Works out the current holiday from the trusted date and saves it under "CURRENT_HOLIDAY", where the holiday
/// hats and decorations read it. Each holiday has a window around its day (UTC dates, inclusive):
/// Halloween 17 October – 2 November, Easter from Palm Sunday to Easter Monday, Christmas 10 December – 6 January.
/// A tester or a live event can pin the holiday with "HOLIDAY_OVERRIDE".
/// </summary>
public static class HolidayCalendar
{
    /// <summary>int: the holiday in force (<see cref="HolidayType"/>); written here, read by <see cref="HolidayItem"/>.</summary>
    public const string CURRENT_HOLIDAY = CustomKeys.CURRENT_HOLIDAY;
    /// <summary>int: 0 (absent) follows the calendar; 1–3 pins that holiday; −1 pins no holiday. Read, never written.</summary>
    public const string HOLIDAY_OVERRIDE = CustomKeys.HOLIDAY_OVERRIDE;

    /// <summary>The holiday whose window holds this UTC date.</summary>
    public static HolidayType ForDate(DateOnly d)
    {
        if ((d.Month == 10 && d.Day >= 17) || (d.Month == 11 && d.Day <= 2)) return HolidayType.Halloween;
        if ((d.Month == 12 && d.Day >= 10) || (d.Month == 1 && d.Day <= 6)) return HolidayType.Christmas;
        int fromEaster = d.DayNumber - EasterSunday(d.Year).DayNumber;
        if (fromEaster >= -7 && fromEaster <= 1) return HolidayType.Easter;
        return HolidayType.None;
    }

    /// <summary>The holiday of a timestamp (whole seconds since 1970-01-01 UTC).</summary>
    public static HolidayType ForTimestamp(long timestamp) =>
        ForDate(DateOnly.FromDateTime(DateTime.UnixEpoch.AddSeconds(timestamp)));

    /// <summary>The override when one is set (−1 none, 1–3 a holiday), else the calendar's holiday.</summary>
    public static HolidayType Resolve(int overrideValue, long timestamp) => overrideValue switch
    {
        -1 => HolidayType.None,
        >= 1 and <= 3 => (HolidayType)overrideValue,
        _ => ForTimestamp(timestamp),
    };

    /// <summary>Saves the holiday of this trusted timestamp (or the override) when it differs from the saved one.</summary>
    public static HolidayType Refresh(long timestamp)
    {
        var h = Resolve(SavedStoreHelper.GetInt(HOLIDAY_OVERRIDE), timestamp);
        if (SavedStoreHelper.GetInt(CURRENT_HOLIDAY) != (int)h) SavedStoreHelper.SetInt(CURRENT_HOLIDAY, (int)h);
        return h;
    }

    /// <summary>Western Easter Sunday of a Gregorian year (the anonymous Gregorian computus).</summary>
    public static DateOnly EasterSunday(int year)
    {
        int a = year % 19, b = year / 100, c = year % 100, d = b / 4, e = b % 4;
        int f = (b + 8) / 25, g = (b - f + 1) / 3, h = (19 * a + b - d - g + 15) % 30;
        int i = c / 4, k = c % 4, l = (32 + 2 * e + 2 * i - h - k) % 7, m = (a + 11 * h + 22 * l) / 451;
        int month = (h + l - 7 * m + 114) / 31, day = (h + l - 7 * m + 114) % 31 + 1;
        return new DateOnly(year, month, day);
    }
}
