/*
 * Checks that disposing the game writes a queued notification to the save, by reading the file
 * directly afterwards.
 */
namespace Dunkforge.Game.Tests.Results;

public sealed class NotificationAtCloseTests : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), "dunkforge-notify-" + Guid.NewGuid().ToString("N") + ".db");
    /// <summary>
    /// Takes the database's companion files too; File.Delete ignores a file that is not there.
    /// </summary>
    public void Dispose() { foreach (var f in new[] { path, path + "-wal", path + "-shm", path + ".lock" }) File.Delete(f); }

    [Fact]
    public void ANotificationAddedJustBeforeClosingIsInTheSave()
    {
        using (var hh = TestGame.Create(path))
        {
            // The entry's time lies 400 million seconds after this clock, so it cannot fall due
            // and leave the queue.
            hh.Clock.SetUtc(1_800_000_000);
            hh.Host.Store.SetInt("NUM_SESSIONS", 9);
            hh.Host.Store.SetString("TEAM_NAME", "Hawks");
            hh.Host.Store.SetInt("NUM_WINS", 4);
            hh.Start();
            while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
            hh.Wait(1);
            // Added a moment after a check, then the game closes: no further frame, no further check.
            NotificationQueue.GetInstance()!.Add(2_200_000_000L, Notification.UPGRADE_FINISHED, 3);
        }
        var disk = SaveFileReader.Read(path);
        // The time is beyond int.MaxValue (2,147,483,647) and must come back whole, behind the
        // leading zero.
        Assert.Equal("ia1:0,2200000000", disk.GetString(NotificationQueue.TIME_KEY));
        Assert.Equal("ia1:0,6", disk.GetString(NotificationQueue.TYPE_KEY));
        Assert.Equal("ia1:0,3", disk.GetString(NotificationQueue.NUM_KEY));
    }
}
