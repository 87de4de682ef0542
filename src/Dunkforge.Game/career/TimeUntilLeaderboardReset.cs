using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The label counting down to the league's reset: days (hidden on the last day when told) and "hh:mm:ss", refreshed
/// every <see cref="updateTime"/> seconds and when the app comes back. When the season is over it shows
/// <see cref="objectToShowWhenLeaderboardIsOver"/> and greys the play button.
/// </summary>
public sealed class TimeUntilLeaderboardReset : Component
{
    public UIText? days, hours, minutes, hrMinSec, label;
    public string labelText = "SEASON ENDS IN", labelForZeroDaysText = "SEASON ENDS TODAY";
    public bool hideDaysIfZero = true;
    public SceneObject? objectToShowWhenLeaderboardIsOver;
    public UIButton? playButton;
    public float updateTime = 1f;
    public float updateTimer;
    public IRankingService? ranking;

    /// <summary>The seconds left at the last refresh.</summary>
    public long secondsLeft;

    IRankingService Ranking => ranking ??= RankingServices.For(Host);

    protected override void Shown() { updateTimer = 0f; Refresh(); }

    protected override void Frame(float dt)
    {
        updateTimer += Host.Time.UnscaledDeltaTime;
        if (updateTimer < updateTime) return;
        updateTimer = 0f;
        Refresh();
    }

    protected override void AppPause(bool paused) { if (!paused) Refresh(); }

    public void Refresh()
    {
        secondsLeft = Ranking.SecondsUntilReset();
        var (d, h, m, s) = SeasonCountdown.Parts(secondsLeft);
        bool over = secondsLeft <= 0;
        if (days != null)
        {
            days.Text = d == 0 && hideDaysIfZero ? "" : SeasonTexts.Format(d == 1 ? "N DAY" : "N DAYS", d.ToString(System.Globalization.CultureInfo.InvariantCulture));
            days.Object.SetActive(!over && !(d == 0 && hideDaysIfZero));
        }
        if (hours != null) hours.Text = h.ToString("00");
        if (minutes != null) minutes.Text = m.ToString("00");
        if (hrMinSec != null) { hrMinSec.Text = SeasonCountdown.CreateHrMinSecText(d, h, m, s); hrMinSec.Object.SetActive(!over); }
        if (label != null) { label.Term = d == 0 ? labelForZeroDaysText : labelText; label.Object.SetActive(!over); }
        objectToShowWhenLeaderboardIsOver?.SetActive(over);
        if (playButton != null && over) playButton.Interactable = false;
    }
}
