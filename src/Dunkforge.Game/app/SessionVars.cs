using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The session state that lives across scene loads: the next match's mode flags, roster selections,
/// chosen power-ups, the last result, the current tournament and the session clock with its trusted "now".
/// </summary>
public sealed class SessionVars : Component
{
    /// <summary>Device clock readings at or before this (2015-04-30 18:33:57 UTC) are not trusted.</summary>
    public const long OLDEST_TRUSTED_TIMESTAMP = 1430418837;
    /// <summary>"Now" used when the device clock is not trusted and nothing was ever recorded (2026-12-01 00:00:00 UTC).</summary>
    public const long FALLBACK_TIMESTAMP = 1796083200;
    public const string TAG = "SessionVars";

    public static SessionVars? instance { get => GameApp.State.Session.sessionVars; set => GameApp.State.Session.sessionVars = value; }

    public bool goToTutorial;
    public bool goToScrimmage;
    public bool goToPractice;
    public bool twoPlayerMode;
    public bool showingBackups;
    public bool showingFemales;
    public int selectedStarterNum;
    public int selectedStarterFemaleNum;
    public int selectedBackupNum;
    public int selectedBackupFemaleNum;
    public int selectedSupply = 4;
    public bool[] usingPowerups = new bool[3];
    public bool justCompletedMatch;
    public bool wonLastGame;
    public int numMapViewsThisSession;
    public int sessionSeconds;
    public long secondsSinceFirstAppLaunch;
    /// <summary>Seconds since 1970 UTC, 64-bit so the clock runs on past 2038.</summary>
    public long currentTimestamp;
    public Tournament? currentTournament;
    public SceneObject? debugCanvas;

    /// <summary>True once "now" came from a trusted device clock reading in this run.</summary>
    public bool hasTrustedTime;

    /// <summary>Real seconds at the last re-synchronisation: drift is measured from here.</summary>
    double realAtSync;

    public static SessionVars? GetInstance() => instance;

    protected override void Created()
    {
        if (!KeepAsOnlyOne(TAG)) return;
        instance = this;
    }

    protected override void Started()
    {
        if (instance != this) return;
        currentTimestamp = Store.GetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP);
        if (currentTimestamp <= OLDEST_TRUSTED_TIMESTAMP) currentTimestamp = FALLBACK_TIMESTAMP;
        secondsSinceFirstAppLaunch = currentTimestamp - Store.GetLong(SeasonKeys.FIRST_APP_LAUNCH_TIMESTAMP);
        realAtSync = Host.Clock.RealSecondsSinceStart;
        InvokeRepeating(CountSeconds, 1f, 1f);
        SetTimeStampData();
        HolidayCalendar.Refresh(currentTimestamp);
        debugCanvas = Host.Find("DebugCanvas");
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 UTC to the device's UTC time, truncated.</summary>
    public long GetTimeFromDevice()
    {
        var t = Math.Floor(Host.Clock.UtcSeconds);
        return double.IsNaN(t) ? 0 : t >= long.MaxValue ? long.MaxValue : t <= long.MinValue ? long.MinValue : (long)t;
    }

    /// <summary>Re-reads the device clock; an untrusted reading changes nothing. Returns whether it synchronised.</summary>
    public bool SetTimeStampData()
    {
        long t = GetTimeFromDevice();
        if (t <= OLDEST_TRUSTED_TIMESTAMP)
        {
            Log.Info("PARSED INT IS INVALID: " + t);
            return false;
        }
        if (Store.GetLong(SeasonKeys.FIRST_APP_LAUNCH_TIMESTAMP) == 0) Store.SetLong(SeasonKeys.FIRST_APP_LAUNCH_TIMESTAMP, t);
        currentTimestamp = t;
        Store.SetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP, t);
        sessionSeconds = 0;
        secondsSinceFirstAppLaunch = t - Store.GetLong(SeasonKeys.FIRST_APP_LAUNCH_TIMESTAMP);
        realAtSync = Host.Clock.RealSecondsSinceStart;
        hasTrustedTime = true;
        return true;
    }

    /// <summary>The session clock's tick, once a second of game-speed time; real-time drift is caught up here.</summary>
    public void CountSeconds()
    {
        sessionSeconds++;
        secondsSinceFirstAppLaunch++;
        currentTimestamp++;
        int d = (int)Math.Truncate(Host.Clock.RealSecondsSinceStart - realAtSync - sessionSeconds);
        if (d >= 3)
        {
            bool synced = d >= 181 && SetTimeStampData();
            if (!synced)
            {
                sessionSeconds += d;
                secondsSinceFirstAppLaunch += d;
                currentTimestamp += d;
            }
        }
        if (sessionSeconds >= 11 && sessionSeconds % 20 == 0)
            Store.SetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP, currentTimestamp);
    }

    protected override void AppPause(bool paused)
    {
        if (!paused && instance == this && SetTimeStampData()) HolidayCalendar.Refresh(currentTimestamp);
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
