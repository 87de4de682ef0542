/*
 * Checks which holiday a date falls in and that start-up saves the result. ForDate and
 * EasterSunday are tested as plain functions of their input. The last test boots the game with a
 * set clock and an optional override in the store, then reads the holiday through
 * HolidayItem.GetCurrentHoliday and from the saved key, which must agree.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Art;

public class HolidayCalendarTests
{
    /// <summary>
    /// The dates sit on both sides of each edge, and the first and last days belong to the window.
    /// Christmas runs from 10 December to 6 January, so it has to hold across the change of year.
    /// </summary>
    [Theory]
    [InlineData("2026-10-16", HolidayType.None)]
    [InlineData("2026-10-17", HolidayType.Halloween)]
    [InlineData("2026-10-31", HolidayType.Halloween)]
    [InlineData("2026-11-02", HolidayType.Halloween)]
    [InlineData("2026-11-03", HolidayType.None)]
    [InlineData("2026-12-09", HolidayType.None)]
    [InlineData("2026-12-10", HolidayType.Christmas)]
    [InlineData("2026-12-25", HolidayType.Christmas)]
    [InlineData("2027-01-06", HolidayType.Christmas)]
    [InlineData("2027-01-07", HolidayType.None)]
    // Easter moves: 5 April 2026, 28 March 2027, 16 April 2028; the window runs Palm Sunday to Easter Monday.
    [InlineData("2026-03-28", HolidayType.None)]
    [InlineData("2026-03-29", HolidayType.Easter)]
    [InlineData("2026-04-05", HolidayType.Easter)]
    [InlineData("2026-04-06", HolidayType.Easter)]
    [InlineData("2026-04-07", HolidayType.None)]
    [InlineData("2027-03-28", HolidayType.Easter)]
    [InlineData("2027-04-05", HolidayType.None)]
    [InlineData("2028-04-16", HolidayType.Easter)]
    [InlineData("2028-07-04", HolidayType.None)]
    public void EachHolidayHasItsWindow(string date, HolidayType expected) =>
        Assert.Equal(expected, HolidayCalendar.ForDate(DateOnly.Parse(date)));

    /// <summary>
    /// 22 March and 25 April are the earliest and latest dates Easter can have, so 2285 and 2038
    /// test both ends.
    /// </summary>
    [Theory]
    [InlineData(2024, "2024-03-31")]
    [InlineData(2025, "2025-04-20")]
    [InlineData(2038, "2038-04-25")]
    [InlineData(2285, "2285-03-22")]
    public void EasterSundayFollowsTheGregorianComputus(int year, string sunday) =>
        Assert.Equal(DateOnly.Parse(sunday), HolidayCalendar.EasterSunday(year));

    const int Dec24 = 1_798_070_400;  // 2026-12-24 00:00 UTC
    const int Jul01 = 1_782_864_000;  // 2026-07-01 00:00 UTC

    // The start-up writes the holiday of the trusted date; the override pins another (or none) in its place.
    [Theory]
    [InlineData(Dec24, 0, HolidayType.Christmas)]
    [InlineData(Jul01, 0, HolidayType.None)]
    [InlineData(Jul01, 1, HolidayType.Halloween)]
    [InlineData(Jul01, 2, HolidayType.Easter)]
    [InlineData(Dec24, -1, HolidayType.None)]
    [InlineData(Dec24, 7, HolidayType.Christmas)]
    public void StartUpSavesTheHolidayOfTheTrustedDate(int clock, int overrideValue, HolidayType expected)
    {
        using var hh = TestGame.Create();
        hh.Clock.SetUtc(clock);
        hh.Host.Store.SetInt("NUM_SESSIONS", 9);
        hh.Host.Store.SetString("TEAM_NAME", "Hawks");
        // A 0 leaves the key out, so those rows show the date deciding alone. -1 forces no
        // holiday, 1 and 2 pin one, and 7 matches no holiday, so the date decides again.
        if (overrideValue != 0) hh.Host.Store.SetInt(HolidayCalendar.HOLIDAY_OVERRIDE, overrideValue);
        // With Easter already saved, the rows that expect None pass only if start-up writes None
        // too, and does not just skip the save when there is no holiday.
        hh.Host.Store.SetInt(HolidayCalendar.CURRENT_HOLIDAY, (int)HolidayType.Easter); // stale from an earlier run
        hh.Start();
        hh.Frames(2);
        Assert.Equal(expected, HolidayItem.GetCurrentHoliday());
        Assert.Equal((int)expected, hh.Host.Store.GetInt(HolidayCalendar.CURRENT_HOLIDAY));
    }
}
