using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

/// <summary>The session clock and the saved timestamps across 2038-01-19 03:14:07 UTC, where 32 bits run out.</summary>
public sealed class ClockPast2038Tests : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), "dunkforge-2038-" + Guid.NewGuid().ToString("N") + ".db");
    public void Dispose() { foreach (var f in new[] { path, path + "-wal", path + "-shm", path + ".lock" }) File.Delete(f); }

    [Theory]
    [InlineData(2_147_483_600L)] // a minute before the end of 32 bits: the clock runs across it
    [InlineData(2_200_000_000L)] // 2039
    [InlineData(4_102_444_800L)] // 2100
    public void TimestampsKeepCountingAndSurviveARestart(long start)
    {
        using (var hh = TestGame.Create(path))
        {
            hh.Clock.SetUtc(start);
            hh.Host.Store.SetInt("NUM_WINS", 2);
            hh.Start();
            hh.Wait(65);
            var sv = SessionVars.instance!;
            Assert.InRange(sv.currentTimestamp, start + 64, start + 66);
            Assert.InRange(hh.Host.Store.GetLong("LAST_RECORDED_TIMESTAMP"), start + 40, start + 66);
            DealBag.UseDailyBag();
            Assert.InRange(DealBag.SecondsUntilDailyBagAvailable(), 86199, 86200);
            Assert.Equal(0, DealBag.GetNumDailyBags());
        }
        // Back a day later, on the same save: the bag's time stamp reads as it was written.
        using var again = TestGame.Create(path);
        Assert.Equal(start, again.Host.Store.GetLong("FIRST_APP_LAUNCH_TIMESTAMP"));
        Assert.InRange(again.Host.Store.GetLong(DealBag.NEXT_DAILY_BAG_TS), start + 65 + 86199, start + 66 + 86200);
        var disk = SaveFileReader.Read(path);
        Assert.True(disk.GetLong("LAST_RECORDED_TIMESTAMP") > start);
    }
}
