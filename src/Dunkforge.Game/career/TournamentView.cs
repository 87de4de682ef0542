using System.Globalization;
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The tournament view of the tour tab: the tournament's name, prizes, eight-team bracket with its round labels, the
/// times it was won, the user's starter and backup against the entry requirements, the wait before a first attempt
/// and the play button. After a final is won it plays the champion celebration and moves the map on; a live event
/// shows its leaderboard box instead of the bracket.
/// </summary>
public class TournamentView : Component, IBackHandler
{
    /// <summary>Set by the results screen: fly the won cash and experience to the top bar when the view opens.</summary>
    public static bool showCashAnim { get => GameApp.State.Navigation.showCashAnim; set => GameApp.State.Navigation.showCashAnim = value; }
    /// <summary>Set by the results screen: fly the won gold too.</summary>
    public static bool showGoldAnim { get => GameApp.State.Navigation.showGoldAnim; set => GameApp.State.Navigation.showGoldAnim = value; }
    /// <summary>Set by the results screen of a live event: open the leaderboard when the view opens.</summary>
    public static bool showLeaderboardPanel { get => GameApp.State.Navigation.showLeaderboardPanel; set => GameApp.State.Navigation.showLeaderboardPanel = value; }

    /// <summary>The tournament shown.</summary>
    public Tournament? t;
    /// <summary>Its number.</summary>
    public int shownTournamentNum;
    public bool loadedWithoutStarter;
    public Tournaments? tournaments;
    public Players? players;
    public Map? map;

    // Bracket texts and their scores: slot1a 0, slot1b 1, slot1c 2, slot2a 3, slot2b 4, slot2c 5, slot3a 6, slot3b 7,
    // slot4a 8, slot4b 9, slot5a 10, slot6a 11, slot7a 12, slot8a 13.
    public UIText? slot1a, slot1b, slot1c, slot2a, slot2b, slot2c, slot3a, slot3b, slot4a, slot4b, slot5a, slot6a, slot7a, slot8a;
    public UIText? slot1aScore, slot1bScore, slot1cScore, slot2aScore, slot2bScore, slot2cScore, slot3aScore, slot3bScore,
        slot4aScore, slot4bScore, slot5aScore, slot6aScore, slot7aScore, slot8aScore;

    /// <summary>The user's path through the bracket, one per round.</summary>
    public SceneObject?[] highLights = new SceneObject?[3];
    /// <summary>0: the champion's crown on the user's final slot.</summary>
    public SceneObject?[] winnerHighlights = new SceneObject?[1];

    public UIText? tCashPrize, tXpPrize, tGoldPrize;
    public SceneObject? tGoldIcon;
    public UIText? tName;
    public SceneObject? tWomenIcon, tLiveEventIcon;
    public UIImage? headingBoxImage;
    public Rgba lightBlueColor = UiTheme.Accent;
    public Rgba redColor = UiTheme.Danger;
    public SceneObject? tBracketBox, tLiveEventBox, reloadingBox;
    /// <summary>The prize panel (a live event has none).</summary>
    public SceneObject? prizesBox;
    public UIText? numWins;
    public SceneObject? numWinsIcon;
    /// <summary>0: no starter; 1: a requirement is not met.</summary>
    public SceneObject?[] warningMsgs = new SceneObject?[2];
    public TourPlayerDetails? playerDetails;
    public SceneObject?[] upgradeButtons = new SceneObject?[2];
    /// <summary>0: starter; 1: backup.</summary>
    public TourReqBox?[] abilityReqBoxes = new TourReqBox?[2];
    public PlayButton? playButton;
    public CoachMsgBox? coachMsgBox;
    public TournamentWaitBox? tournamentWaitBox;
    public BracketRoundLabels? bracketRoundLabels;
    /// <summary>The live event's leaderboard, when the scene has one.</summary>
    public SceneObject? leaderboardPanel;
    public SceneObject? leaderboardEntries;
    public SceneObject? topNavBar;
    /// <summary>Where the collected cash, experience and gold fly to (the top bar's icons when there is one).</summary>
    public SceneObject? cashTarget, xpTarget, goldTarget;
    /// <summary>The layer the collection animations are made in.</summary>
    public SceneObject? animLayer;

    /// <summary>The prize figures as shown (after the first-win experience rule).</summary>
    public int shownCashPrize, shownXpPrize, shownGoldPrize;
    /// <summary>The count the ribbon shows.</summary>
    public int shownRibbonCount;
    /// <summary>Times the upgrade requirement was animated (a nudge when the play button is locked).</summary>
    public int upgradeReqAnimations;
    /// <summary>Times the bracket was reloaded.</summary>
    public int bracketReloads;
    /// <summary>Collection animations flown since the view was made ("cash", "xp", "gold").</summary>
    public List<string> collectionAnims = new();

    public UIText?[] SlotTexts => new[] { slot1a, slot1b, slot1c, slot2a, slot2b, slot2c, slot3a, slot3b, slot4a, slot4b, slot5a, slot6a, slot7a, slot8a };
    public UIText?[] SlotScores => new[] { slot1aScore, slot1bScore, slot1cScore, slot2aScore, slot2bScore, slot2cScore, slot3aScore, slot3bScore,
        slot4aScore, slot4bScore, slot5aScore, slot6aScore, slot7aScore, slot8aScore };

    bool started;

    protected override void Started()
    {
        // A listener left at 0 while sound is on would make the whole menu silent.
        if (SavedStoreHelper.GetInt(SoundKeys.SOUND_OFF) != 1 && Host.Audio.MasterVolume <= 0f) Host.Audio.MasterVolume = 1f;
        started = true;
    }

    /// <summary>Escape closes the view while it shows (before the menu goes back a level).</summary>
    public bool GoBack()
    {
        if (!Object.ActiveInHierarchy) return false;
        CloseTournament();
        return true;
    }

    protected override void AppPause(bool paused)
    {
        if (!paused && Object.ActiveInHierarchy) CloseTournament();
    }

    Tournament Lookup(int num)
    {
        if (tournaments != null)
        {
            tournaments.InstantiateTournaments();
            var list = tournaments.GetTournaments();
            return list[Math.Clamp(num, 0, list.Count - 1)];
        }
        return Tournaments.GetTournament(num);
    }

    /// <summary>Fills the view for tournament <paramref name="num"/> (only while the view shows).</summary>
    public virtual void SetViewToTournament(int num)
    {
        shownTournamentNum = num;
        t = Lookup(num);
        if (!Object.ActiveInHierarchy) return;
        StopAllRoutines();
        loadedWithoutStarter = Players.GetActiveStarterNum(t.isFemale) < 0;
        if (playerDetails != null)
        {
            playerDetails.showingFemales = t.isFemale;
            playerDetails.ShowCorrectPlayer();
        }
        tWomenIcon?.SetActive(t.isFemale);
        if (tName != null) tName.Text = DataNames.Show(t.name);
        bool live = t.type == tournamentTypeEnum.LiveEvent;
        tLiveEventIcon?.SetActive(live);
        if (headingBoxImage != null) headingBoxImage.Color = live ? redColor : lightBlueColor;
        tBracketBox?.SetActive(!live);
        tLiveEventBox?.SetActive(live);
        prizesBox?.SetActive(!live);
        foreach (var b in abilityReqBoxes) b?.Object.SetActive(false);
        foreach (var w in warningMsgs) w?.SetActive(false);
        tournamentWaitBox?.Object.SetActive(false);
        coachMsgBox?.Hide();
        if (live) StartRoutine(SetupLiveEvent());
        else SetupThreeRoundBracket();
        bool showUpgrades = Stats.GetNumWins() >= 1 && !(t.type == tournamentTypeEnum.ThreeRound && t.currentRound == 4 && !t.ReigningChamp() && !t.LostLastAttempt());
        // A role nobody is signed for has nothing to upgrade.
        for (int role = 0; role < upgradeButtons.Length; role++)
            upgradeButtons[role]?.SetActive(showUpgrades && (playerDetails == null || playerDetails.GetShown(role) != null));
    }

    static string Whole(int n) => n.ToString("#,0", CultureInfo.InvariantCulture);

    public void SetupThreeRoundBracket()
    {
        var tr = t!;
        int round = tr.currentRound;
        int w = Tournaments.GetNumCompletions(tr.num);
        bool lost = tr.LostLastAttempt();
        shownCashPrize = tr.cashPrize;
        shownXpPrize = tr.xpPrize;
        shownGoldPrize = tr.goldPrize;
        bool celebrating = false;

        if (lost) { playButton?.EnableButton(); playButton?.SetToTryAgain(); }
        else if (round == 4)
        {
            if (tr.ReigningChamp()) { playButton?.EnableButton(); playButton?.SetToPlayAgain(); }
            else
            {
                celebrating = true;
                playButton?.DisableButton();
            }
            if (w == 1) shownXpPrize = tr.xpPrizeForFirstWin;
        }
        else if (!loadedWithoutStarter) { playButton?.EnableButton(); playButton?.SetToPlay(); }

        if (tCashPrize != null) tCashPrize.Text = Whole(shownCashPrize);
        if (tXpPrize != null) tXpPrize.Text = Whole(shownXpPrize);
        if (tGoldPrize != null) tGoldPrize.Text = Whole(shownGoldPrize);
        bool gold = shownGoldPrize > 0;
        tGoldIcon?.SetActive(gold);
        tGoldPrize?.Object.SetActive(gold);

        StartRoutine(RibbonDisplay(celebrating ? w - 1 : w, false));
        StartRoutine(ShowBracketProgress(tr));
        StartRoutine(CurrencyRoutine());

        if (loadedWithoutStarter)
        {
            warningMsgs[0]?.SetActive(true);
            var warning = warningMsgs[0]?.GetComponent<UIText>();
            if (warning != null) warning.Term = tr.isFemale ? "NO FEMALE STARTER WARNING" : "NO STARTER WARNING";
            coachMsgBox?.Show(tr.isFemale ? c => c.SignFemalePlayer() : c => c.SignPlayer());
            playButton?.DisableButton();
            return;
        }

        int starterTotal = playerDetails?.GetShownTotal(0) ?? 0;
        int backupTotal = playerDetails?.GetShownTotal(1) ?? 0;
        int starterReq = tr.GetReqAbility(0), backupReq = tr.GetReqAbility(1);
        if (starterTotal < starterReq)
        {
            ShowReq(0, starterTotal, starterReq);
            if (SavedStoreHelper.GetInt(CoachKeys.SHOWED_COACHMSGBOX_UPGRADEPLAYER) == 0) coachMsgBox?.Show(c => c.UpgradePlayer());
        }
        if (backupTotal < backupReq) ShowReq(1, backupTotal, backupReq);

        long now = SessionVars.instance?.currentTimestamp ?? 0;
        int wait = tr.GetSecondsToWait();
        if (w == 0 && wait > tr.GetSecondsWaited(now))
        {
            tr.StartWaiting(now);
            if (tournamentWaitBox != null)
            {
                tournamentWaitBox.Object.SetActive(true);
                tournamentWaitBox.SetSecondsToWait(wait - tr.GetSecondsWaited(now));
            }
            playButton?.DisableButton();
            if (tr.num is 2 or 5) coachMsgBox?.Show(c => c.WaitForTournament());
        }
    }

    void ShowReq(int role, int current, int required)
    {
        var box = abilityReqBoxes[role];
        if (box != null)
        {
            box.Object.SetActive(true);
            box.SetText(current, required);
        }
        playButton?.DisableButton();
        warningMsgs[1]?.SetActive(true);
    }

    void SetScore(int slot, string text)
    {
        var s = SlotScores[slot];
        if (s != null) s.Text = text;
    }

    /// <summary>Fills the bracket and colours the round labels; after a won final it plays the celebration.</summary>
    public IEnumerator<Wait> ShowBracketProgress(Tournament tr)
    {
        var names = SlotTexts;
        for (int i = 0; i < 14; i++)
        {
            if (names[i] != null) names[i]!.Text = DataNames.Show(tr.GetSlotTeam(i));
            SetScore(i, i is 2 or 5 ? "" : tr.GetSlotScore(i));
        }
        int round = tr.currentRound;
        bool lost = tr.LostLastAttempt();
        for (int i = 1; i <= 3; i++) highLights[i - 1]?.SetActive(round >= i);
        foreach (var h in winnerHighlights) h?.SetActive(false);
        tBracketBox?.SetActive(true);

        if (tr.ReigningChamp())
        {
            ShowFinalScores(tr);
            winnerHighlights[0]?.SetActive(true);
            bracketRoundLabels?.SetCurrentRound(round - 1, lost, false);
            yield break;
        }
        if (round == 4)
        {
            bracketRoundLabels?.SetCurrentRound(4, lost, false);
            yield return Wait.Seconds(4f);
            GameSounds.instance?.Play_unselect();
            SetScore(2, tr.GetSlotScore(2));
            yield return Wait.Seconds(0.35f);
            GameSounds.instance?.Play_unselect();
            SetScore(5, tr.GetSlotScore(5));
            yield return Wait.Seconds(0.35f);
            GameSounds.instance?.Play_chime_shimmer();
            yield return Wait.Seconds(0.15f);
            winnerHighlights[0]?.SetActive(true);
            StartRoutine(RibbonDisplay(Tournaments.GetNumCompletions(tr.num), true));
            yield return Wait.Seconds(2.5f);
            tr.SetReigningChamp(true);
            int next = NextTournamentAfter(tr.num);
            if (Lookup(next).IsVisible() && map != null) map.StartSegue(next);
            else if (playButton != null) { playButton.EnableButton(); playButton.SetToPlay(); }
            Object.SetActive(false);
            yield break;
        }
        ShowFinalScores(tr);
        if (!showCashAnim || lost)
        {
            bracketRoundLabels?.SetCurrentRound(round, lost, false);
            yield break;
        }
        bracketRoundLabels?.SetCurrentRound(round - 1, lost, round == 3);
        yield return Wait.Seconds(4.25f);
        GameSounds.instance?.Play_light_click_2();
        bracketRoundLabels?.SetCurrentRound(round, lost, false);
    }

    void ShowFinalScores(Tournament tr)
    {
        SetScore(2, tr.GetSlotScore(2));
        SetScore(5, tr.GetSlotScore(5));
    }

    /// <summary>The tournament the map moves to after winning <paramref name="num"/>: the early map branches, else the next one.</summary>
    public static int NextTournamentAfter(int num) => num switch { 3 => 1, 2 => 4, _ => num + 1 };

    IEnumerator<Wait> SetupLiveEvent()
    {
        StartRoutine(RibbonDisplay(0, false));
        RankingServices.For(Host).GrantSeasonEntries();
        playButton?.SetToEntriesRemaining(SavedStoreHelper.GetInt(SeasonKeys.ENTRIES_REMAINING));
        if (!showLeaderboardPanel) yield break;
        showLeaderboardPanel = false;
        yield return Wait.Seconds(0.15f);
        OpenLeaderboard();
    }

    /// <summary>Opens the leaderboard panel when the scene has one; otherwise the box says it is offline.</summary>
    public void OpenLeaderboard()
    {
        GameSounds.instance?.Play_select();
        var panel = leaderboardPanel ?? Host.FindIncludingInactive("LeaderboardPanel");
        if (panel != null && !panel.IsDestroyed) { panel.SetActive(true); return; }
        Log.Info("no leaderboard panel in this scene");
        var offline = tLiveEventBox?.FindChild("LeaderboardOffline");
        offline?.SetActive(true);
    }

    SceneObject? AnimAnchor(int round)
    {
        int slot = round == 3 ? 7 : round == 4 ? 2 : 12;
        return SlotTexts[slot]?.Object;
    }

    IEnumerator<Wait> CurrencyRoutine()
    {
        yield return Wait.Seconds(0.25f);
        int round = t?.currentRound ?? 1;
        if (showCashAnim)
        {
            showCashAnim = false;
            FlyCollection("cash", round, cashTarget, UiTheme.CashIcon);
            yield return Wait.Seconds(1.25f);
            FlyCollection("xp", round, xpTarget, GameResultsIcons.Xp);
            yield return Wait.Seconds(1.25f);
        }
        if (showGoldAnim)
        {
            showGoldAnim = false;
            FlyCollection("gold", round, goldTarget, UiTheme.GoldIcon);
        }
    }

    /// <summary>A burst of the money's own icons (notes, coins, stars) from the bracket slot the user just played to the counter it adds to.</summary>
    void FlyCollection(string kind, int round, SceneObject? target, Sprite icon)
    {
        collectionAnims.Add(kind);
        GameSounds.instance?.Play_coin_glow_2();
        var from = AnimAnchor(round);
        var layer = topNavBar ?? animLayer;
        if (from == null || layer == null) return;
        var lr = layer.GetComponent<RectTransform>()!.GetRect();
        var fr = from.GetComponent<RectTransform>()!.GetRect();
        var start = fr.Center + new Vector2(1.9f, 1.2f) * 10f - new Vector2(lr.X, lr.Y);
        var end = target?.GetComponent<RectTransform>() is { } tr2 ? tr2.GetRect().Center - new Vector2(lr.X, lr.Y) : new Vector2(lr.W - 120, 60);
        for (int i = 0; i < 6; i++)
        {
            var at = start + new Vector2((i % 3 - 1) * 30, (i / 3) * 26);
            var coin = UiTheme.Icon(layer, "Collect_" + kind, UiBox.TopLeft(at.X, at.Y, 58, 58), icon);
            var o = coin.Object;
            Host.Tweens.MoveAnchored(coin.Rect, end, 0.6f).SetDelay(0.25f + i * 0.06f).SetEase(Ease.InQuad).SetRealtime().OnComplete(() => Destroy(o));
        }
    }

    /// <summary>Shows the times won: "w/3", above three "3/3 + extra", with the ribbon icon (which pops when animating).</summary>
    public IEnumerator<Wait> RibbonDisplay(int w, bool animate)
    {
        shownRibbonCount = w;
        if (w <= 0)
        {
            if (numWins != null) numWins.Text = "";
            numWinsIcon?.SetActive(false);
            yield break;
        }
        if (numWins != null) numWins.Text = RibbonText(w);
        numWinsIcon?.SetActive(true);
        if (!animate || numWinsIcon == null) yield break;
        Host.Tweens.Scale(numWinsIcon, 1.2f, 0.3f).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(0.65f);
        Host.Tweens.Scale(numWinsIcon, 1f, 0.3f).SetEase(Ease.InQuad);
    }

    public static string RibbonText(int w) => w <= 0 ? "" : w > 3 ? "3/3 + " + (w - 3) : w + "/3";

    /// <summary>Closes the view: the play button goes back to "PLAY".</summary>
    public void CloseTournament()
    {
        if (!Object.ActiveInHierarchy) return;
        GameSounds.instance?.Play_select();
        coachMsgBox?.Hide();
        if (playButton != null) { playButton.SetToPlay(); playButton.EnableButton(); }
        reloadingBox?.SetActive(false);
        tournamentWaitBox?.Object.SetActive(false);
        Object.SetActive(false);
    }

    /// <summary>Try again / play again: a fresh bracket for the shown tournament.</summary>
    public virtual void ReloadBracket()
    {
        bracketReloads++;
        StartRoutine(ReloadBracketRoutine());
    }

    IEnumerator<Wait> ReloadBracketRoutine()
    {
        reloadingBox?.SetActive(true);
        playButton?.DisableButton();
        (t ?? Lookup(shownTournamentNum)).ReloadBracket();
        yield return Wait.Seconds(1f);
        SetViewToTournament(shownTournamentNum);
        reloadingBox?.SetActive(false);
        playButton?.EnableButton();
        playButton?.SetToPlay();
    }

    public void UpgradeWasCompleted() => SetViewToTournament(shownTournamentNum);

    /// <summary>The nudge when the locked play button is tapped: each shown requirement box pops in turn.</summary>
    public virtual void AnimateUpgradeReq()
    {
        upgradeReqAnimations++;
        StartRoutine(AnimateReqRoutine());
    }

    IEnumerator<Wait> AnimateReqRoutine()
    {
        foreach (var box in abilityReqBoxes)
        {
            if (box == null || !box.Object.ActiveInHierarchy) continue;
            var o = box.Object;
            Host.Tweens.Scale(o, 1.25f, 0.25f).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(0.5f);
            Host.Tweens.Scale(o, 1f, 0.25f).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(0.25f);
        }
    }

    /// <summary>Whether the view's start hook ran (the volume check).</summary>
    public bool IsStarted => started;
}
