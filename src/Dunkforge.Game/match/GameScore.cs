using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The match's score and its scoreboard. The true score changes the moment a basket counts; the board counts
/// up one point at a time with a crowd reaction for each point, so the referee never waits for the show.
/// </summary>
public sealed class GameScore : Component
{
    public const float POINT_SHOW_SECONDS = 0.15f, POINT_GAP_SECONDS = 0.05f;

    public int player1Score, player2Score;
    /// <summary>The scores the board shows (they catch up with the true ones).</summary>
    public int shown1, shown2;
    public SceneObject? visual;
    public UIText? score1Name, score2Name;
    public UIText? score1, score2;
    public bool playCrowdReactionSounds;
    public bool isLiveEvent, isTwoPlayer;
    GameSounds? gameSounds;

    /// <summary>Names over the scores by the match's mode (the referee calls it as the match scene starts).</summary>
    public void SetUp(MatchMode mode, Tournament t)
    {
        isTwoPlayer = mode == MatchMode.TwoPlayer;
        isLiveEvent = mode == MatchMode.LiveEvent;
        // The tutorial hides the board until its scrimmage, which is played against the rookie.
        if (mode == MatchMode.Tutorial) { visual?.SetActive(false); SetNames(TeamDetails.GetTeamName(), Localization.Get(MatchTexts.SCRIMMAGE_OPPONENT)); }
        else if (isTwoPlayer) { }
        else if (mode == MatchMode.Scrimmage) SetNames(TeamDetails.GetTeamName(), Localization.Get(MatchTexts.SCRIMMAGE_OPPONENT));
        else if (mode == MatchMode.Practice) SetNames(TeamDetails.GetTeamName(), Localization.Get(MatchTexts.PRACTICE_OPPONENT));
        else if (isLiveEvent) { SetTerm(score1Name, "CURRENT"); SetTerm(score2Name, "BEST ENTRY"); }
        else SetNames(TeamDetails.GetTeamName(), DataNames.Show(t.GetCurrentOpponentName()));
    }

    void SetNames(string a, string b)
    {
        if (score1Name != null) score1Name.Text = a;
        if (score2Name != null) score2Name.Text = b;
    }

    static void SetTerm(UIText? t, string term) { if (t != null) t.Term = term; }

    /// <summary>0 – 0 on the board and in truth; the crowd reacts again.</summary>
    public void Reset()
    {
        StopAllRoutines();
        player1Score = player2Score = shown1 = shown2 = 0;
        if (!isLiveEvent) UpdateScoreBoard(0, 0);
        visual?.SetActive(true);
        playCrowdReactionSounds = true;
    }

    /// <summary>Each score as one number.</summary>
    public void UpdateScoreBoard(int s1, int s2)
    {
        if (score1 != null) score1.Text = s1.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (score2 != null) score2.Text = s2.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Adds a basket at once, then shows it point by point.</summary>
    public IEnumerator<Wait> AddShot(bool isEnemyBasket, int pointValue)
    {
        var r = scoreRoutines.Take();
        r.score = this;
        r.effect = false;
        r.isEnemyBasket = isEnemyBasket;
        r.pointValue = pointValue;
        return r;
    }

    readonly RoutinePool<ScoreRoutine> scoreRoutines = new();

    /// <summary>A basket's points counted up one by one, and the scoreboard's chime: kept routines reused basket after basket.</summary>
    sealed class ScoreRoutine : ReusableRoutine
    {
        internal GameScore score = null!;
        internal bool effect, isEnemyBasket;
        internal int pointValue;
        int i;
        bool cheer;

        protected override bool Next()
        {
            var s = score;
            if (effect)
            {
                if (Step == 0)
                {
                    s.gameSounds?.Play_chime_shimmer();
                    return Yield(Wait.Seconds(0.05f), 1);
                }
                s.gameSounds?.Play_coin_glow();
                return false;
            }
            switch (Step)
            {
                case 0:
                    s.gameSounds ??= GameSounds.GetInstance();
                    cheer = !isEnemyBasket || s.isTwoPlayer;
                    if (isEnemyBasket) s.player2Score += pointValue;
                    else s.player1Score += pointValue;
                    i = 0;
                    break;
                case 1:
                    if (!s.isLiveEvent) s.UpdateScoreBoard(s.shown1, s.shown2);
                    return Yield(Wait.Seconds(POINT_GAP_SECONDS), 2);
                default:
                    i++;
                    break;
            }
            if (i >= pointValue) return false;
            if (isEnemyBasket) s.shown2++;
            else s.shown1++;
            if (s.playCrowdReactionSounds) s.CrowdReaction(cheer);
            if (cheer) s.StartRoutine(s.ScoreboardEffect());
            s.Pulse(isEnemyBasket ? s.score2 : s.score1);
            return Yield(Wait.Seconds(POINT_SHOW_SECONDS), 1);
        }

        protected override void Ended() => score = null!;
    }

    void CrowdReaction(bool cheer)
    {
        int r = Random.Range(0, 100);
        if (cheer)
        {
            if (r <= 25) gameSounds?.Play_crowd_long_cheer_01();
            else if (r <= 50) gameSounds?.Play_quick_applause();
            else if (r <= 75) gameSounds?.Play_applause();
        }
        else if (r <= 50) gameSounds?.Play_crowd_boo_01();
    }

    IEnumerator<Wait> ScoreboardEffect()
    {
        var r = scoreRoutines.Take();
        r.score = this;
        r.effect = true;
        return r;
    }

    void Pulse(UIText? digit)
    {
        if (digit == null || isLiveEvent) return;
        var o = digit.Object;
        Host.Tweens.Cancel(o);
        o.Transform.LocalScale = new Vector2(1.35f, 1.35f);
        Host.Tweens.Scale(o, 1f, POINT_SHOW_SECONDS + POINT_GAP_SECONDS).SetEase(Ease.OutBack);
    }
}
