using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The one-hour and 24-hour cooldowns of the free bags. One instance for the whole run, kept across scenes; the end
/// times persist as text under "EndTime1" and "EndTime24" (whole UTC seconds), so a cooldown survives a restart.
/// </summary>
public class MyTimerManager : Component
{
    public const string END_TIME_1_KEY = RosterKeys.END_TIME_1;
    public const string END_TIME_24_KEY = RosterKeys.END_TIME_24;

    public static MyTimerManager? instance { get => GameApp.State.Kept.timers; set => GameApp.State.Kept.timers = value; }

    /// <summary>End times on the device clock (UTC).</summary>
    public DateTime endTime1, endTime24;
    public bool bDown1, bDown24;
    public string timeText1 = "", timeText24 = "";
    public string endTime1String = "", endTime24String = "";

    Routine? countdown1, countdown24;

    /// <summary>The running manager, created (and kept) on first use.</summary>
    public static MyTimerManager Ensure(GameHost host)
    {
        if (instance != null && !instance.IsDestroyed) return instance;
        return host.CreateObject("MyTimerManager").AddComponent<MyTimerManager>();
    }

    protected override void Created()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Destroy(Object);
            return;
        }
        instance = this;
        Object.KeepAlive();
        if (Load(END_TIME_24_KEY, TimeSpan.FromHours(24), out endTime24))
        {
            bDown24 = true;
            countdown24 = StartRoutine(Countdown(true));
        }
        if (Load(END_TIME_1_KEY, TimeSpan.FromHours(1), out endTime1))
        {
            bDown1 = true;
            countdown1 = StartRoutine(Countdown(false));
        }
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    DateTime Now => DateTime.UnixEpoch.AddSeconds(Math.Floor(Host.Clock.UtcSeconds));

    /// <summary>
    /// Reads a stored end time. A damaged value is dropped (the cooldown is over); one further away than the cooldown
    /// itself (the clock was set back) is brought back to a full cooldown from now.
    /// </summary>
    bool Load(string key, TimeSpan length, out DateTime end)
    {
        end = default;
        if (!Store.HasKey(key)) return false;
        string text = Store.GetString(key);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
            || seconds < 0 || seconds > 253_402_300_799L)
        {
            Log.Info("MyTimerManager: dropping unreadable " + key);
            Store.DeleteKey(key);
            return false;
        }
        end = DateTime.UnixEpoch.AddSeconds(seconds);
        var now = Now;
        if (end - now > length) end = now + length;
        return true;
    }

    static string Format(DateTime end) =>
        ((long)(end - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    public virtual void StartCountdown24()
    {
        if (countdown24 != null) countdown24.Cancel();
        endTime24 = Now.AddHours(24);
        bDown24 = true;
        // Saved at once: a restart within the first second must not forget the cooldown.
        SavedStoreHelper.SetString(END_TIME_24_KEY, endTime24String = Format(endTime24));
        countdown24 = StartRoutine(Countdown(true));
    }

    public virtual void StartCountdown1()
    {
        if (countdown1 != null) countdown1.Cancel();
        endTime1 = Now.AddHours(1);
        bDown1 = true;
        SavedStoreHelper.SetString(END_TIME_1_KEY, endTime1String = Format(endTime1));
        countdown1 = StartRoutine(Countdown(false));
    }

    IEnumerator<Wait> Countdown(bool day)
    {
        string key = day ? END_TIME_24_KEY : END_TIME_1_KEY;
        bool first = true;
        while (true)
        {
            var end = day ? endTime24 : endTime1;
            if (!first)
            {
                string s = Format(end);
                if (day) endTime24String = s; else endTime1String = s;
                SavedStoreHelper.SetString(key, s);
            }
            first = false;
            var span = end - Now;
            if (span.TotalSeconds <= 0)
            {
                if (day) { bDown24 = false; timeText24 = ""; } else { bDown1 = false; timeText1 = ""; }
                Store.DeleteKey(key);
                yield break;
            }
            string text = (int)span.TotalHours + ":" + span.Minutes + ":" + span.Seconds;
            if (day) timeText24 = text; else timeText1 = text;
            yield return Wait.Realtime(1f);
        }
    }
}
