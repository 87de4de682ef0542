/*
 * Checks two kinds of countdown against the headless clock. Timer shows the seconds left as text,
 * ticks once a second and reports to a receiver object when it has run out. MyTimerManager keeps
 * the one-hour and 24-hour cooldowns, whose end times are stored as whole UTC seconds so that they
 * carry over between runs. Its tests write an end time first and then call Ensure, which yields
 * the manager that reads it. Waits such as 1.02 s go just past a tick, so the number of ticks is
 * known.
 */
using System.Globalization;
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Upgrades.UpgradeFixture;

namespace Dunkforge.Game.Tests.Upgrades;

public class TimerTests
{
    /// <summary>
    /// Records each call in order, so a test can check both how often the timer reported and which
    /// number it passed.
    /// </summary>
    sealed class Listener : Component, ITimerCompleteHandler
    {
        public readonly List<int> completions = new();
        public void TimerComplete(int intVal) => completions.Add(intVal);
    }

    /// <summary>
    /// Hours appear only while at least one is left: 3600 reads 1:00:00, and a second later the
    /// text shrinks to 59:59.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05", "1:04")]
    [InlineData(3700, "1:01:40", "1:01:39")]
    [InlineData(3600, "1:00:00", "59:59")]
    public void TheTextCountsDownOnceASecond(int seconds, string first, string next)
    {
        using var hh = InMenu();
        var o = hh.Host.CreateObject("TestTimer");
        // The text has to be added before the timer, which picks up the UIText on its own object.
        var text = o.AddComponent<UIText>();
        var timer = o.AddComponent<Timer>();
        Assert.Same(text, timer.timeText);
        timer.SetSecondsToWait(seconds, 3);
        Assert.Equal(first, text.Text);
        hh.Wait(1.02);
        Assert.Equal(next, text.Text);
    }

    [Fact]
    public void ARunOutTimerTellsItsReceiverOnEveryTickUntilHidden()
    {
        using var hh = InMenu();
        var listener = hh.Host.CreateObject("Receiver").AddComponent<Listener>();
        var o = hh.Host.CreateObject("TestTimer");
        var text = o.AddComponent<UIText>();
        var timer = o.AddComponent<Timer>(t => t.notifyObject = listener.Object);
        // The second argument is the number handed to the receiver. The ticks at 1, 2 and 3 s
        // leave one second, report 7, and report 7 again, so two entries exist at about 3 s.
        timer.SetSecondsToWait(2, 7);
        hh.Wait(1.02);
        Assert.Equal("0:01", text.Text);
        Assert.Empty(listener.completions);
        hh.Wait(2.0);
        Assert.Equal(new[] { 7, 7 }, listener.completions);
        o.SetActive(false);
        hh.Wait(2.0);
        Assert.Equal(2, listener.completions.Count);
    }

    [Fact]
    public void ATimerSetToZeroWaitsQuietly()
    {
        using var hh = InMenu();
        var listener = hh.Host.CreateObject("Receiver").AddComponent<Listener>();
        var o = hh.Host.CreateObject("TestTimer");
        o.AddComponent<UIText>();
        // SetSecondsToWait is not called, so three seconds of ticks must neither count nor report.
        var timer = o.AddComponent<Timer>(t => t.notifyObject = listener.Object);
        hh.Wait(3.0);
        Assert.Equal(0, timer.secondsWaited);
        Assert.Empty(listener.completions);
    }
}

public class MyTimerManagerTests
{
    /// <summary>
    /// The invariant culture keeps the digits independent of the machine's settings, so they can be
    /// compared with the stored text.
    /// </summary>
    static string Stored(long utc) => utc.ToString(CultureInfo.InvariantCulture);

    /// <summary>The device clock now, in whole seconds (start-up has run it on from the fixture's time).</summary>
    static long Utc(HeadlessHost hh) => (long)Math.Floor(hh.Clock.UtcSeconds);

    /// <summary>A menu with a stored end time, as a previous run left it.</summary>
    static HeadlessHost WithStored(string key, Func<long, string> value)
    {
        // The value is written after start-up, because it depends on the clock at that moment, and
        // before the caller's Ensure, because the manager must find it.
        var hh = InMenu();
        hh.Host.Store.SetString(key, value(Utc(hh)));
        return hh;
    }

    [Fact]
    public void ACooldownIsSavedAtOnceAndRunsDown()
    {
        using var hh = InMenu();
        var m = MyTimerManager.Ensure(hh.Host);
        Assert.Same(m, MyTimerManager.Ensure(hh.Host));
        Assert.False(m.bDown1);
        m.StartCountdown1();
        Assert.True(m.bDown1);
        Assert.Equal(Stored(Utc(hh) + 3600), hh.Host.Store.GetString(MyTimerManager.END_TIME_1_KEY));
        // The parts are not padded with zeros, unlike Timer's text: one hour reads 1:0:0.
        Assert.Equal("1:0:0", m.timeText1);
        hh.Wait(1.02);
        Assert.Equal("0:59:59", m.timeText1);

        m.StartCountdown24();
        Assert.True(m.bDown24);
        Assert.Equal("24:0:0", m.timeText24);
        Assert.True(hh.Host.Store.HasKey(MyTimerManager.END_TIME_24_KEY));
    }

    [Fact]
    public void ACooldownEndsByItselfAndForgetsItsKey()
    {
        using var hh = WithStored(MyTimerManager.END_TIME_1_KEY, now => Stored(now + 2));
        var m = MyTimerManager.Ensure(hh.Host);
        Assert.True(m.bDown1);
        Assert.Equal("0:0:2", m.timeText1);
        hh.Wait(3.1);
        Assert.False(m.bDown1);
        Assert.False(hh.Host.Store.HasKey(MyTimerManager.END_TIME_1_KEY));
    }

    /// <summary>
    /// The cases are text that is no number, an empty value, a number too large for a long, and a
    /// negative time. Each is dropped within Ensure, before a frame has run.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    [InlineData("-5")]
    public void ADamagedStoredEndTimeIsDroppedWithoutACrash(string damaged)
    {
        using var hh = WithStored(MyTimerManager.END_TIME_1_KEY, now => Stored(now + 1800));
        hh.Host.Store.SetString(MyTimerManager.END_TIME_24_KEY, damaged);
        var m = MyTimerManager.Ensure(hh.Host);
        Assert.False(m.bDown24);
        Assert.False(hh.Host.Store.HasKey(MyTimerManager.END_TIME_24_KEY));
        // The other cooldown is untouched.
        Assert.True(m.bDown1);
        Assert.Equal("0:30:0", m.timeText1);
    }

    [Fact]
    public void ACooldownStartedAnHourBeforeReopeningIsOverAfterTheFirstTick()
    {
        // The end time is valid but one second past, so it is cleared by the first tick and not
        // rejected as damaged.
        using var hh = WithStored(MyTimerManager.END_TIME_1_KEY, now => Stored(now - 1));
        var m = MyTimerManager.Ensure(hh.Host);
        hh.Frames(1);
        Assert.False(m.bDown1);
        Assert.False(hh.Host.Store.HasKey(MyTimerManager.END_TIME_1_KEY));
    }

    [Fact]
    public void AnEndTimeBeyondAWholeCooldownIsBroughtBackToOne()
    {
        // The clock was set back after the cooldown started: it must not lock the free bag for days.
        using var hh = WithStored(MyTimerManager.END_TIME_24_KEY, now => Stored(now + 10 * 86400));
        long start = Utc(hh);
        var m = MyTimerManager.Ensure(hh.Host);
        Assert.True(m.bDown24);
        Assert.Equal("24:0:0", m.timeText24);
        hh.Wait(1.02);
        // Ten days are cut to 86400 seconds from now, and the shortened end is written back to the
        // store. It stays fixed while the countdown runs.
        Assert.Equal(Stored(start + 86400), hh.Host.Store.GetString(MyTimerManager.END_TIME_24_KEY));
    }

    [Fact]
    public void ASecondManagerGivesWayToTheFirst()
    {
        using var hh = InMenu();
        var first = MyTimerManager.Ensure(hh.Host);
        var second = hh.Host.CreateObject("MyTimerManager").AddComponent<MyTimerManager>();
        // The extra manager may be removed as a component or with its whole object, and a frame is
        // allowed for that; the first must remain the shared instance.
        hh.Frames(1);
        Assert.True(second.IsDestroyed || second.Object.IsDestroyed);
        Assert.Same(first, MyTimerManager.instance);
    }
}
