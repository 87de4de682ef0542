/*
 * Checks the session clock in SessionVars against a headless host whose device clock the tests
 * control. Running boots a returning player's save, while the last test boots an empty store with
 * a clock far in the past. From there Wait, Clock.Advance, a game speed of 0 and SetAppPaused pull
 * game time and device time apart, and the tests read how currentTimestamp and sessionSeconds
 * recover. Ranges are one second wide because whole-second counts need not land on the device
 * clock's own second boundary.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

public class SessionClockTests
{
    const int Now = 1_800_000_000;

    static (HeadlessHost hh, SessionVars sv) Running(int clock = Now)
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(clock);
        // These keys go in before Start, so that start-up finds a returning player with a named
        // team and not a first launch.
        hh.Host.Store.SetInt("NUM_SESSIONS", 9);
        hh.Host.Store.SetString("TEAM_NAME", "Hawks");
        hh.Start();
        hh.Frames(2);
        return (hh, SessionVars.instance!);
    }

    /// <summary>
    /// Rounds the fractional device clock down, to compare it with the whole seconds in
    /// currentTimestamp.
    /// </summary>
    static int Utc(HeadlessHost hh) => (int)Math.Floor(hh.Clock.UtcSeconds);

    [Fact]
    public void CountsSecondsAndSavesTheTimestampEveryTwentySeconds()
    {
        var (hh, sv) = Running();
        using var _ = hh;
        // 40 s is two full twenty-second save periods, so the stored timestamp has just caught up
        // with the live one; the extra 0.05 s makes sure the 40th count has happened.
        hh.Wait(40.05);
        Assert.InRange(sv.currentTimestamp, Utc(hh) - 1, Utc(hh));
        Assert.Equal(40, sv.sessionSeconds);
        Assert.Equal(sv.currentTimestamp, hh.Host.Store.GetInt("LAST_RECORDED_TIMESTAMP"));
    }

    [Theory]
    [InlineData(2, 0)]     // below 3: ignored
    [InlineData(10, 10)]   // 3..180: added to every counter
    [InlineData(150, 150)]
    public void SmallDriftIsCaughtUp(int frozenSeconds, int expectedJump)
    {
        var (hh, sv) = Running();
        using var _ = hh;
        hh.Wait(5.05);
        long before = sv.currentTimestamp;
        int session = sv.sessionSeconds;
        // The game is frozen (game speed 0) while real time passes: no counts happen.
        hh.Host.Time.Speed = 0;
        hh.Wait(frozenSeconds);
        hh.Host.Time.Speed = 1;
        // One normal count follows the freeze, and the drift is added with it. With 10 frozen
        // seconds the timestamp rises by 11, the 1 is taken off below, and the jump is 10.
        hh.Wait(1.0);
        // The drift is truncated, so a count landing a hair early sees one second less.
        long jump = sv.currentTimestamp - before - 1;
        Assert.InRange(jump, Math.Max(0, expectedJump - 1), expectedJump);
        Assert.Equal(session + 1 + jump, sv.sessionSeconds);
    }

    [Fact]
    public void LongBackgroundReReadsTheDeviceClock()
    {
        var (hh, sv) = Running();
        using var _ = hh;
        hh.Wait(5.05);
        // The app is never resumed here, so the correction has to come from the next count, which
        // sees a drift above the 180 s that can be added.
        hh.Host.SetAppPaused(true);
        hh.Clock.Advance(300); // five minutes away; the process does not tick
        hh.Host.Time.Speed = 0;
        hh.Wait(0.1);
        hh.Host.Time.Speed = 1;
        hh.Wait(1.0);
        Assert.InRange(sv.currentTimestamp, Utc(hh) - 1, Utc(hh));
    }

    [Fact]
    public void AfterAResyncTheClockDoesNotRunAhead()
    {
        var (hh, sv) = Running();
        using var _ = hh;
        hh.Wait(5.05);
        // 100 s in the background, then the app comes back and re-reads the clock.
        hh.Host.SetAppPaused(true);
        hh.Clock.Advance(100);
        hh.Host.SetAppPaused(false);
        Assert.Equal(Utc(hh), sv.currentTimestamp);
        // A gap of 100 s is small enough to be added as drift. If the resync left the old
        // reference point in place, the first count here would add it again and the clock would
        // run 100 s ahead.
        hh.Wait(30.0);
        Assert.InRange(sv.currentTimestamp, Utc(hh) - 1, Utc(hh));
    }

    [Fact]
    public void UntrustedClockOnAFirstLaunchKeepsASaneTimeAndStoresNothing()
    {
        var hh = TestGame.Create();
        using var _ = hh;
        hh.Clock.SetUtc(1000);
        hh.Start();
        hh.Frames(2);
        var sv = SessionVars.instance!;
        Assert.False(sv.hasTrustedTime);
        Assert.Equal(SessionVars.FALLBACK_TIMESTAMP, sv.currentTimestamp);
        Assert.Equal(0, hh.Host.Store.GetInt("FIRST_APP_LAUNCH_TIMESTAMP"));
        Assert.Contains(hh.Host.Events.Peek(), e => e.Kind == "log" && (string?)e["text"] == "PARSED INT IS INVALID: 1000");
        // The fallback time still counts, one second for each second played.
        hh.Wait(3.0);
        Assert.Equal(SessionVars.FALLBACK_TIMESTAMP + 3, sv.currentTimestamp);
    }
}
