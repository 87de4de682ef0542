/*
 * Checks the notification queue: when an entry falls due, what it shows, when it leaves, and how
 * it is stored. Menu boots the game, puts a recording panel in place of the real one and sets the
 * session's time. Tests then add entries, run CheckForNotifications and compare the panel's record
 * with what is left in the queue. On disk the queue is three parallel arrays of times, types and
 * numbers, each starting with a zero that is no entry.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Results.ResultsFixture;

namespace Dunkforge.Game.Tests.Results;

public class NotificationQueueTests
{
    /// <summary>
    /// Keeps the calls in order, so tests can see repeated and missing ones as well as the final
    /// state.
    /// </summary>
    sealed class RecordingPanel : Component, INotificationsPanel
    {
        public readonly List<(string scene, int num)> boxes = new();
        public readonly List<(int type, bool show)> badges = new();
        public void ShowBoxNotification(string actionScene, int num) => boxes.Add((actionScene, num));
        public void ShowTabNotification(int type, bool show) => badges.Add((type, show));
    }

    /// <summary>
    /// The same moment as the fixture's clock, so boot and test agree on the time.
    /// </summary>
    const int Now = 1_800_000_000;

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    static (HeadlessHost hh, NotificationQueue q, RecordingPanel panel) Menu(Action<ISavedStore>? setUp = null)
    {
        var hh = InMenu(setUp);
        var q = NotificationQueue.GetInstance()!;
        hh.Host.Find("NotificationsPanel")?.SetActive(false); // the menu's own panel gives way to the recording one
        var panel = hh.Host.CreateObject("NotificationsPanel").AddComponent<RecordingPanel>();
        // Due times are compared with this session value, so a test moves time by setting it.
        SessionVars.instance!.currentTimestamp = Now;
        return (hh, q, panel);
    }

    [Fact]
    public void DueUpgradesPopUpInTheSameCheckAndLeaveTheQueueWhileLaterOnesStay()
    {
        var (hh, q, panel) = Menu();
        using var _ = hh;
        q.Add(Now - 5, Notification.UPGRADE_FINISHED, 3);
        // An entry timed exactly at the present is already due; the one a minute later is not.
        q.Add(Now, Notification.UPGRADE_FINISHED, 7);
        q.Add(Now + 60, Notification.UPGRADE_FINISHED, 9);
        q.CheckForNotifications();
        Assert.Equal(new[] { ("PlayerUpgrade", 3), ("PlayerUpgrade", 7) }, panel.boxes);
        Assert.Equal(new[] { 9 }, q.notifications.Select(n => n.num));
        Assert.Equal(new[] { 0, Now + 60 }, IntArrayStore.GetIntArray(NotificationQueue.TIME_KEY));
    }

    /// <summary>
    /// An entry for a tab stays queued while its badge shows and leaves once a check finds the user
    /// on that tab. The panel hears of each change once: one show, one hide.
    /// </summary>
    [Fact]
    public void ATabBadgeShowsUntilTheUserIsOnThatTab()
    {
        var (hh, q, panel) = Menu();
        using var _ = hh;
        q.currentTabNum = Notification.TAB_HOME;
        q.Add(100, Notification.TAB_TOUR, 0);
        q.Add(100, Notification.TAB_DEALS, 0);
        q.CheckForNotifications();
        Assert.True(q.IsTabBadgeShown(Notification.TAB_TOUR));
        Assert.Equal(2, q.notifications.Count);      // the deals tab has no badge and stays untouched
        q.currentTabNum = Notification.TAB_TOUR;
        q.CheckForNotifications();
        Assert.False(q.IsTabBadgeShown(Notification.TAB_TOUR));
        Assert.Equal(new[] { Notification.TAB_DEALS }, q.notifications.Select(n => n.type));
        Assert.Equal(new[] { (Notification.TAB_TOUR, true), (Notification.TAB_TOUR, false) }, panel.badges);
    }

    /// <summary>
    /// Being on the tab is not enough for this badge. The first check keeps the entry, and it goes
    /// when the stored mark for the collected drink is set as well.
    /// </summary>
    [Fact]
    public void TheSuppliesBadgeStaysUntilTheFreeDrinkIsClaimedAndTheUserIsOnTheTab()
    {
        var (hh, q, _) = Menu();
        using var __ = hh;
        q.Add(100, Notification.TAB_STORE, 0);
        q.currentTabNum = TabChanger.TAB_SUPPLIES;
        q.CheckForNotifications();
        Assert.Single(q.notifications);
        Assert.True(q.IsTabBadgeShown(Notification.TAB_STORE));
        hh.Host.Store.SetInt(Supplies.COLLECTED_FREE_KEY + 4, 1);
        q.CheckForNotifications();
        Assert.Empty(q.notifications);
        Assert.False(q.IsTabBadgeShown(Notification.TAB_STORE));
    }

    /// <summary>
    /// Uses InMenu directly, because Menu would supply a panel. The two conditions are tried apart:
    /// first the menu without a showing panel, then a panel in another scene. In both the due entry
    /// must stay, or the player would miss it.
    /// </summary>
    [Fact]
    public void OutsideTheMenuOrWithoutAPanelDueNotificationsStay()
    {
        var hh = InMenu();
        using var _ = hh;
        var q = NotificationQueue.GetInstance()!;
        SessionVars.instance!.currentTimestamp = Now;
        hh.Host.Find("NotificationsPanel")!.SetActive(false);
        q.Add(100, Notification.UPGRADE_FINISHED, 1);
        q.CheckForNotifications();                    // no panel showing in this menu
        Assert.Single(q.notifications);
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
        hh.Host.CreateObject("NotificationsPanel").AddComponent<RecordingPanel>();
        q.CheckForNotifications();
        Assert.Single(q.notifications);
        Assert.Same(q, NotificationQueue.GetInstance());  // kept across the load, no twin
        Assert.Single(hh.Host.FindAllWithTag(NotificationQueue.TAG));
    }

    [Fact]
    public void TheFiveSecondCheckRunsInTheMenu()
    {
        var (hh, q, panel) = Menu();
        using var _ = hh;
        q.Add(Now - 1, Notification.UPGRADE_FINISHED, 4);
        // No check is called here, so just over five seconds must be enough for the queue's own
        // timer to run one.
        hh.Wait(5.1);
        Assert.Equal(new[] { ("PlayerUpgrade", 4) }, panel.boxes);
        Assert.Empty(q.notifications);
    }

    [Fact]
    public void AStoredQueueStartsWithAZeroAndReadsBackOnlyTheRealEntries()
    {
        var (hh, q, _) = Menu();
        using var __ = hh;
        q.Add(Now + 10, Notification.UPGRADE_FINISHED, 2);
        q.Add(Now + 20, Notification.TAB_TOUR, 0);
        q.RemoveNotification(Notification.UPGRADE_FINISHED, 5);   // nothing matches: only the write
        Assert.Equal(new[] { 0, Now + 10, Now + 20 }, IntArrayStore.GetIntArray(NotificationQueue.TIME_KEY));
        Assert.Equal(new[] { 0, Notification.UPGRADE_FINISHED, Notification.TAB_TOUR }, IntArrayStore.GetIntArray(NotificationQueue.TYPE_KEY));
        Assert.Equal(new[] { 0, 2, 0 }, IntArrayStore.GetIntArray(NotificationQueue.NUM_KEY));
        // Reading back drops the leading zero, so two entries return from arrays of three.
        var read = q.GetPersistedNotifications();
        Assert.Equal(new[] { ((long)Now + 10, 6, 2), ((long)Now + 20, 5, 0) }, read.Select(n => (n.time, n.type, n.num)));
        q.RemoveNotification(Notification.UPGRADE_FINISHED, 2);
        Assert.Equal(new[] { 0, Now + 20 }, IntArrayStore.GetIntArray(NotificationQueue.TIME_KEY));
    }

    /// <summary>
    /// The arrays have 4, 3 and 2 items. Position 0 is the placeholder and position 1 is the only
    /// other one present in all three, so just the entry at 500 survives.
    /// </summary>
    [Fact]
    public void ArraysOfDifferentLengthsSkipTheUnreadablePositions()
    {
        var (hh, q, _) = Menu();
        using var __ = hh;
        IntArrayStore.SetIntArray(NotificationQueue.TIME_KEY, new[] { 0, 500, 600, 700 });
        IntArrayStore.SetIntArray(NotificationQueue.TYPE_KEY, new[] { 0, 5, 6 });
        IntArrayStore.SetIntArray(NotificationQueue.NUM_KEY, new[] { 0, 0 });
        Assert.Equal(new[] { 500L }, q.GetPersistedNotifications().Select(n => n.time));
    }

    /// <summary>
    /// Among the cases are an item that is no number, a list without its prefix and a number too
    /// large for an int. One bad item empties the whole array; the readable items before it are not
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("ia1:0,12,x3")]
    [InlineData("0,1,2")]
    [InlineData("ia1:99999999999")]
    [InlineData("")]
    public void ADamagedStoredArrayReadsAsEmptyAndTheQueueCarriesOn(string damaged)
    {
        var hh = TestGame.Create();
        using var _ = hh;
        // The damage is written before Start, so the queue meets it while the game boots.
        hh.Host.Store.SetString(NotificationQueue.TIME_KEY, damaged);
        hh.Host.Store.SetInt(NotificationQueue.TYPE_KEY, 7);      // not even a text
        Assert.Empty(IntArrayStore.GetIntArray(NotificationQueue.TIME_KEY));
        Assert.Empty(IntArrayStore.GetIntArray(NotificationQueue.TYPE_KEY));
        hh.Host.Store.SetString("TEAM_NAME", "Hawks");
        hh.Host.Store.SetInt("NUM_SESSIONS", 9);
        hh.Clock.SetUtc(Now);
        hh.Start();
        hh.Wait(3);
        var q = NotificationQueue.GetInstance()!;
        Assert.Empty(q.notifications);
        q.Add(Now + 1, Notification.TAB_TOUR, 0);
        // Matches nothing, but makes the queue write its arrays, which replaces the damaged text
        // with a readable list.
        q.RemoveNotification(Notification.UPGRADE_FINISHED, 0);
        Assert.Equal(new[] { 0, Now + 1 }, IntArrayStore.GetIntArray(NotificationQueue.TIME_KEY));
    }

    /// <summary>
    /// Throws accepts this exact exception type, so a failure of another kind does not pass for a
    /// refused key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NOTIFY QUEUE")]
    [InlineData("A%")]
    [InlineData("KEY'; DROP")]
    public void AnArrayKeyIsAPlainName(string key) =>
        Assert.Throws<ArgumentException>(() => IntArrayStore.SetIntArray(key, new[] { 1 }));

    [Fact]
    public void TheTournamentsWaitQueuesTheTourBadge()
    {
        var (hh, q, panel) = Menu();
        using var _ = hh;
        Tournaments.GetTournament(2).StartWaiting(Now);
        Assert.Contains(q.notifications, n => n.type == Notification.TAB_TOUR && n.time == Now + 547);
        q.currentTabNum = Notification.TAB_HOME; // the badge is for a user away from the tour tab
        // Moves the session to the very second the wait ends, 547 seconds after it began, when the
        // badge must already show.
        SessionVars.instance!.currentTimestamp = Now + 547;
        q.CheckForNotifications();
        Assert.Contains((Notification.TAB_TOUR, true), panel.badges);
    }
}
