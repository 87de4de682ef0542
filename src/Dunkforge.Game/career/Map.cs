using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The career map of the tour tab: one pin per tournament along a winding road (entry 0 is the practice pin,
/// tournament k's pin is entry k + 1). Showing it refreshes every pin and goes to the current tournament.
/// </summary>
public class Map : Component
{
    public TournamentPin?[] pins = Array.Empty<TournamentPin?>();
    public Tournaments? tournaments;
    public Players? players;
    public PlayButton? playButton;
    public CoachMsgBox? coachMsgBox;
    public SceneObject? hintArrow;
    public SceneObject? coachRewardBox;
    /// <summary>The bonus reward offered every few wins (when the coach's offer is not up).</summary>
    public BonusReward? bonusReward;
    public SessionVars? sessionVars;
    public GameSounds? gameSounds;
    public ScrollView? scrollView;
    public TournamentView? tournamentView;

    /// <summary>How long the map takes to glide to a pin.</summary>
    public const float SCROLL_SECONDS = 0.6f;
    Tween? hintTween;

    protected override void Shown()
    {
        sessionVars ??= SessionVars.instance;
        ShowCorrectPins();
        StartRoutine(MapStart());
    }

    /// <summary>Refreshes every pin against the active players of each gender.</summary>
    public void ShowCorrectPins()
    {
        var sv = sessionVars ?? SessionVars.instance;
        if (sv != null) sv.numMapViewsThisSession++;
        tournaments?.InstantiateTournaments();
        players?.InstantiatePlayers();
        int ms = Total(false, 0), mb = Total(false, 1), fs = Total(true, 0), fb = Total(true, 1);
        for (int k = 0; k < pins.Length; k++)
        {
            var pin = pins[k];
            if (pin == null) continue;
            if (pin.isPractice)
            {
                pin.Object.SetActive(Stats.GetNumWins() > 1);
                continue;
            }
            var t = Tournaments.GetTournament(pin.tournamentNum);
            bool visible = t.IsVisible();
            pin.Object.SetActive(visible);
            if (!visible) continue;
            bool f = t.isFemale;
            pin.UpdateState(t.GetReqAbility(0), f ? fs : ms, t.GetReqAbility(1), f ? fb : mb);
        }
    }

    public void UpgradeWasCompleted() => ShowCorrectPins();

    /// <summary>Whole-number stat total of the active starter (0) or backup (1) of a gender; 0 when none is chosen.</summary>
    int Total(bool female, int role)
    {
        if (players == null) return 0;
        int n = role == 0 ? Players.GetActiveStarterNum(female) : Players.GetActiveBackupNum(female);
        var list = role == 0 ? players.GetStarters(female) : players.GetBackups(female);
        return n >= 0 && n < list.Count ? list[n].GetStatTotal() : 0;
    }

    /// <summary>The pin of tournament <paramref name="num"/>, or null.</summary>
    public TournamentPin? PinOf(int num) => num + 1 >= 0 && num + 1 < pins.Length ? pins[num + 1] : null;

    /// <summary>Selects tournament <paramref name="num"/>'s pin when it is shown.</summary>
    public void GoToPin(int num, bool showTournament)
    {
        var pin = PinOf(num);
        if (pin != null && pin.Object.ActiveSelf) pin.GoToPin(showTournament);
    }

    public void MakeAllPinsUnselected()
    {
        foreach (var p in pins) if (p != null && p.selected) p.MakeUnselected();
    }

    public void DisablePlayButton() => playButton?.DisableButton();

    /// <summary>The select sound, with the air pump when the map moves.</summary>
    public void PlaySelectSound(bool move)
    {
        var s = gameSounds ?? GameSounds.instance;
        s?.Play_select();
        if (move) s?.Play_air_pump();
    }

    /// <summary>Opens the map (when it is closed) and runs the move to tournament <paramref name="num"/>.</summary>
    public void StartSegue(int num)
    {
        if (!Object.ActiveSelf) { Object.SetActive(true); }
        StartRoutine(SegueToPin(num));
    }

    /// <summary>The move after a championship: the map slides to the pin before tournament n's, then selects it.</summary>
    public IEnumerator<Wait> SegueToPin(int n)
    {
        yield return Wait.Realtime(0.75f);
        var before = n >= 0 && n < pins.Length ? pins[n] : null;
        if (before != null) ScrollToPin(before, animate: true);
        (gameSounds ?? GameSounds.instance)?.Play_air_pump();
        yield return Wait.Realtime(0.75f);
        GoToPin(n, false);
        yield return Wait.Realtime(0.5f);
        playButton?.EnableButton();
        playButton?.SetToPlay();
    }

    /// <summary>Scrolls so the pin sits in the middle of the view (as far as the road allows).</summary>
    public void ScrollToPin(TournamentPin pin, bool animate)
    {
        if (scrollView == null) return;
        var v = scrollView.Viewport.GetRect();
        var c = scrollView.Content.GetRect();
        var p = pin.Object.GetComponent<RectTransform>()!;
        // The pin's place on the road, independent of the current scroll and of its selection scale.
        var anchor = p.AnchorMin;
        float px = c.W * anchor.X, py = c.H * anchor.Y;
        float nx = c.W > v.W ? Math.Clamp((px - v.W / 2f) / (c.W - v.W), 0f, 1f) : 0f;
        float ny = c.H > v.H ? Math.Clamp((py - v.H / 2f) / (c.H - v.H), 0f, 1f) : 0f;
        var scroller = scrollView.Object.GetComponent<ScrollRectScroller>()
            ?? scrollView.Object.AddComponent<ScrollRectScroller>(s => { s.scrollView = scrollView; s.scrollTime = SCROLL_SECONDS; });
        if (!animate) { scroller.isScrolling = false; scrollView.SetNormalizedPosition(nx, ny); return; }
        scroller.SetPos(nx, ny);
    }

    IEnumerator<Wait> MapStart()
    {
        var sv = sessionVars ?? SessionVars.instance;
        bool hasStarter = Players.GetActiveStarterNum(false) >= 0;
        if (!hasStarter) coachMsgBox?.Show(c => c.NewTeam());
        else coachMsgBox?.Hide();
        if (coachRewardBox != null && sv != null && (sv.justCompletedMatch || sv.numMapViewsThisSession == 1)) coachRewardBox.SetActive(true);
        if (bonusReward != null && coachRewardBox?.ActiveSelf != true && !bonusReward.Object.ActiveSelf && BonusReward.Due(Stats.GetNumWins())) bonusReward.Offer();
        int cur = Tournaments.GetCurrentTournamentNum();
        var t = Tournaments.GetTournament(cur);
        int round = t.GetCurrentRound();
        var pin = PinOf(cur);
        if (pin != null) ScrollToPin(pin, animate: false);
        bool open = (cur == 0 && hasStarter) || round > 1 || t.LostLastAttempt() || TournamentView.showLeaderboardPanel;
        if (tournamentView != null && tournamentView.Object.ActiveSelf) open = false;
        GoToPin(cur, open);
        if (hasStarter && cur == 0 && round <= 1 && !Tournaments.TournamentIsCompleted(0) && hintArrow != null)
        {
            yield return Wait.Realtime(0.75f);
            hintArrow.SetActive(true);
            hintTween?.Cancel();
            hintArrow.Transform.LocalScale = Vector2.One;
            hintTween = Host.Tweens.Scale(hintArrow, 1.1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetRealtime();
        }
        if (sv != null) sv.justCompletedMatch = false;
    }

    protected override void Hidden()
    {
        hintTween?.Cancel();
        hintTween = null;
        hintArrow?.SetActive(false);
    }
}
