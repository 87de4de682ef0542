using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The countdown before a tournament's first attempt; at zero it chimes, hides and frees the play button.</summary>
public class TournamentWaitBox : Component
{
    public UIText? timeText;
    public int waitSeconds;
    public int secondsWaited;
    public PlayButton? playButton;
    /// <summary>Development test: counts down from the saved "TEST_WAIT_TIMESTAMP" + 90 s.</summary>
    public bool isDevTest;

    Invocation? ticker;

    public int SecondsLeft => waitSeconds - secondsWaited;

    /// <summary>Starts the countdown at <paramref name="seconds"/> and shows the remaining time.</summary>
    public void SetSecondsToWait(int seconds)
    {
        waitSeconds = seconds;
        secondsWaited = 0;
        if (isDevTest)
        {
            long now = SessionVars.instance?.currentTimestamp ?? 0;
            waitSeconds = Saturating.Seconds(SavedStoreHelper.GetLong(CareerKeys.TEST_WAIT_TIMESTAMP) + 90 - now);
        }
        ShowTime();
        StartTicking();
    }

    protected override void Shown() => StartTicking();

    protected override void Hidden()
    {
        ticker?.Cancel();
        ticker = null;
    }

    void StartTicking()
    {
        if (!Object.ActiveInHierarchy || ticker != null) return;
        ticker = InvokeRepeating(Tick, 1f, 1f, realtime: true);
    }

    void ShowTime()
    {
        if (timeText != null) timeText.Text = FernhollowUtils.GetTimeFromSeconds(SecondsLeft);
    }

    /// <summary>One second of the countdown.</summary>
    public void Tick()
    {
        if (!Object.ActiveInHierarchy) return;
        secondsWaited++;
        if (SecondsLeft > 0) { ShowTime(); return; }
        ShowTime();
        GameSounds.instance?.Play_chime_shimmer();
        ticker?.Cancel();
        ticker = null;
        Object.SetActive(false);
        if (playButton != null)
        {
            playButton.EnableButton();
            playButton.SetToPlay();
        }
    }
}
