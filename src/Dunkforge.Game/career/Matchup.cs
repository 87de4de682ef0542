using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The pre-match screen: the round and the tournament, both teams with their records, and bars that compare the
/// user's starter and backup with the computer team, stat by stat and overall. The power-up panel redraws the
/// comparison ("ShowComparison") and starts the match ("StartMatch").
/// </summary>
public class Matchup : Component
{
    /// <summary>The user's bar colour, and its colour while a change is highlighted.</summary>
    public static readonly Rgba BAR_COLOR = new(1f, 0.376f, 0.0941f, 1f);
    public static readonly Rgba BAR_HIGHLIGHT_COLOR = new(1f, 0.658f, 0.505f, 1f);
    /// <summary>Seconds a bar's change takes.</summary>
    public const float BAR_SECONDS = 0.65f;

    public Tournament? tournament;
    public bool isLiveEvent;
    public UIText? tournamentName;
    public SceneObject? tWomenIcon;
    public SceneObject? tLiveEventIcon;
    public UIImage? headingBoxImage1;
    public UIImage? headingBoxImage2;
    public Rgba lightBlueColor = Rgba.FromHex("#3E8EDE");
    public Rgba redColor = Rgba.FromHex("#D8433A");
    public UIText? player1Name;
    public UIText? player1Record;
    public UIText? player2Name;
    public UIText? player2Record;
    /// <summary>Entry 0 is the overall bar, entries 1..4 the stats speed, jump, shooting and defense.</summary>
    public UIImage?[] player1StatBars = new UIImage?[5];
    public UIImage?[] player2StatBars = new UIImage?[5];
    public UIText?[] player1StatVal = new UIText?[5];
    public UIText?[] player2StatVal = new UIText?[5];
    public SceneObject? tipBox;
    public UIText? tipText;
    public float barHighlightedTime = 1e11f;
    public Tournaments? tournaments;
    public Players? players;
    public SessionVars? sessionVars;
    public GameSounds? gameSounds;
    public Music? music;

    /// <summary>The computer's share of each bar as last shown (0 overall, 1..4 stats).</summary>
    public float[] computerShares = new float[5];
    /// <summary>The user's share of each stat bar as last shown (entry 0: the user's overall sum).</summary>
    public float[] userShares = new float[5];
    /// <summary>The user's and the computer's stat values of the last comparison (0: their sums).</summary>
    public int[] userValues = new int[5];
    public int[] computerValues = new int[5];

    /// <summary>True once the match was started from this screen (it starts once).</summary>
    public bool matchStarted;

    protected override void Created()
    {
        music = Host.Find("Music")?.GetComponent<Music>() ?? Music.GetInstance();
        sessionVars ??= SessionVars.instance;
        gameSounds ??= GameSounds.GetInstance();
        FillScreen();
    }

    /// <summary>The current tournament's round, teams and records; the session's current tournament becomes it.</summary>
    public virtual void FillScreen()
    {
        int num = Tournaments.GetCurrentTournamentNum();
        tournament = tournaments != null && num >= 0 && num < tournaments.tournaments.Count
            ? tournaments.tournaments[num]
            : Tournaments.GetTournament(num);
        isLiveEvent = tournament.type == tournamentTypeEnum.LiveEvent;
        if (sessionVars != null) sessionVars.currentTournament = tournament;

        if (tournamentName != null)
        {
            tournamentName.EditHook = OnModifyTouramentNameLocalization;
            tournamentName.Term = tournament.GetCurrentRoundName();
        }
        tWomenIcon?.SetActive(tournament.isFemale);
        tLiveEventIcon?.SetActive(isLiveEvent);
        var heading = isLiveEvent ? redColor : lightBlueColor;
        if (headingBoxImage1 != null) headingBoxImage1.Color = heading;
        if (headingBoxImage2 != null) headingBoxImage2.Color = heading;

        if (player1Name != null) player1Name.Text = TeamDetails.GetTeamName();
        if (player1Record != null) player1Record.Text = isLiveEvent ? "" : Stats.GetNumWins() + "-" + Stats.GetNumLosses();
        if (player2Name != null) player2Name.Text = DataNames.Show(tournament.GetCurrentOpponentName());
        if (player2Record != null) player2Record.Text = isLiveEvent ? "" : tournament.GetCurrentOpponentRecord();

        Player.playerNamesMayHaveChanged = false;
        SavedStoreHelper.SetInt(CareerKeys.GAMES_SINCE_WATCHING_AD, Saturating.AddCount(SavedStoreHelper.GetInt(CareerKeys.GAMES_SINCE_WATCHING_AD), 1));
    }

    /// <summary>The localised round name, prefixed with the tournament's name and ": ".</summary>
    public string OnModifyTouramentNameLocalization(string translated) =>
        tournament == null ? translated : DataNames.Show(tournament.name) + ": " + translated;

    bool DevMode => SavedStoreHelper.GetInt(AppKeys.DEVMODE) == 1;

    /// <summary>
    /// The computer's value of stat bar <paramref name="stat"/>: twice the stat that opposes the user's, lifted when
    /// low (+15.3 below 10, +10.2 below 15, +5.1 below 20) and rounded half to even.
    /// </summary>
    public static int GetComputerBarValue(int stat, int tournamentNum, int round) =>
        LiftComputerValue(GameComputer.GetStatByNum(stat, true, tournamentNum, round));

    /// <summary>Twice the computer's stat, lifted when low and rounded half to even (a stat of 4 shows as 23).</summary>
    public static int LiftComputerValue(float stat)
    {
        float c = 2f * stat;
        if (c < 10f) c += 15.3f;
        else if (c < 15f) c += 10.2f;
        else if (c < 20f) c += 5.1f;
        return (int)MathF.Round(c, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The computer's and the user's shares of a stat bar; a power-up that boosts the stat moves 0.25 to the user,
    /// and a share that would fall below 0 shows as 0.02 against 0.98.
    /// </summary>
    public static (float computer, float user) GetShares(int c, int u, bool boosted)
    {
        float o = c + u > 0 ? c / (float)(c + u) : 0.5f;
        float s = c + u > 0 ? u / (float)(c + u) : 0.5f;
        if (boosted)
        {
            o -= 0.25f;
            s += 0.25f;
            if (o < 0f) { o = 0.02f; s = 0.98f; }
        }
        return (o, s);
    }

    /// <summary>Redraws the bars from the active players, the computer team and the chosen power-ups.</summary>
    public virtual void ShowComparison()
    {
        if (tournament == null || players == null) return;
        bool female = tournament.isFemale;
        var starter = players.GetStarter(female, Players.GetActiveStarterNum(female));
        var backup = players.GetBackup(female, Players.GetActiveBackupNum(female));
        var powerups = sessionVars?.usingPowerups ?? new bool[3];
        bool dev = DevMode;
        float sumO = 0f, sumS = 0f;
        int sumU = 0, sumC = 0;
        for (int k = Players.SPEED; k <= Players.DEFENSE; k++)
        {
            int u = starter.GetStatByNum(k) + backup.GetStatByNum(k);
            int c = GetComputerBarValue(k, tournament.num, tournament.currentRound);
            var (o, s) = GetShares(c, u, (powerups[0] && k == Players.SPEED) || (powerups[1] && k == Players.SHOOTING));
            userValues[k] = u; computerValues[k] = c;
            computerShares[k] = o; userShares[k] = s;
            sumU += u; sumC += c;
            sumO += o; sumS += s;
            if (dev)
            {
                SetText(player1StatVal[k], u.ToString());
                SetText(player2StatVal[k], c.ToString());
            }
            var bar = player2StatBars[k];
            if (bar != null)
            {
                float current = bar.Transform.LocalScale.X;
                if (current < 0.95f && MathF.Abs(current - o) > 0.1f) Highlight(k);
                ScaleBar(bar, o);
            }
        }
        if (powerups[2]) { sumO -= 0.4f; sumS += 0.4f; }
        float share = MathF.Max(sumO / (sumO + sumS), 0.01f);
        computerShares[0] = share; userShares[0] = 1f - share;
        userValues[0] = sumU; computerValues[0] = sumC;
        var overall = player2StatBars[0];
        if (overall != null)
        {
            if (overall.Transform.LocalScale.X < 0.95f) Highlight(0);
            ScaleBar(overall, share);
        }
        if (dev)
        {
            SetText(player1StatVal[0], sumU.ToString());
            SetText(player2StatVal[0], sumC.ToString());
        }
        else SetText(player1StatVal[0], "");
    }

    static void SetText(UIText? t, string s) { if (t != null) t.Text = s; }

    void ScaleBar(UIImage bar, float to)
    {
        Host.Tweens.Cancel(bar.Object);
        Host.Tweens.Scale(bar.Object, new Vector2(to, 1f), BAR_SECONDS).SetEase(Ease.OutExpo);
    }

    void Highlight(int k)
    {
        var bar = player1StatBars[k];
        if (bar == null) return;
        bar.Color = BAR_HIGHLIGHT_COLOR;
        barHighlightedTime = BAR_SECONDS;
    }

    protected override void FixedStep(float dt)
    {
        barHighlightedTime -= dt;
        if (barHighlightedTime >= 0f) return;
        foreach (var bar in player1StatBars) if (bar != null) bar.Color = BAR_COLOR;
        barHighlightedTime = 1e9f;
    }

    /// <summary>Real seconds the tip shows before the match loads.</summary>
    public const float TIP_SECONDS = 0.8f;

    /// <summary>
    /// Uses one supply for each chosen power-up (one that cannot be paid is dropped), fades the music, shows the tip
    /// and loads the match a moment later. Starts once: a second call does nothing.
    /// </summary>
    public virtual void StartMatch()
    {
        if (matchStarted) return;
        matchStarted = true;
        var powerups = sessionVars?.usingPowerups;
        if (powerups != null)
            SavedStoreHelper.Transaction(() =>
            {
                for (int i = 0; i < powerups.Length; i++)
                    if (powerups[i] && !Supplies.UseItem(Supplies.GetSupplyByPowerupNum(i), 1)) powerups[i] = false;
            });
        gameSounds ??= GameSounds.GetInstance();
        gameSounds?.Play_ascend_chime_low();
        gameSounds?.Play_one_dribble();
        music?.FadeOutMusic();
        TabChanger.currentTabNum = TabChanger.TAB_TOUR;
        tipBox?.SetActive(true);
        if (tipText != null)
        {
            if (isLiveEvent) tipText.Term = "ENTERING LIVE EVENT!";
            else tipText.Text = MatchTexts.FirstTo(MatchRules.PlayToScore(MatchMode.Tournament, SavedStoreHelper.GetInt(AppKeys.DEVMODE) == 1));
        }
        Time.Speed = 1f;
        StartRoutine(LoadMatch());
    }

    IEnumerator<Wait> LoadMatch()
    {
        yield return Wait.Realtime(TIP_SECONDS);
        Scenes.Load(SceneNames.GamePlay);
    }
}
