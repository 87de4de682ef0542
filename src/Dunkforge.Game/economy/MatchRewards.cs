namespace Dunkforge.Game;

/// <summary>The kind of one-player game a results screen pays.</summary>
public enum RewardedGame
{
    /// <summary>A round of a three-round tournament.</summary>
    Tournament,
    /// <summary>The tutorial's scrimmage: paid as a first-round game, never a final.</summary>
    Tutorial,
    /// <summary>A practice: no opponent, a small fixed reward.</summary>
    Practice,
    /// <summary>A live event: the score goes to the ranking, no win and no margin.</summary>
    LiveEvent,
}

/// <summary>The numbers of a finished one-player match, as the statistics hold them when the results open.</summary>
public sealed record MatchRecord(
    int Shots, int Makes, int ThreePtShots, int ThreePtMakes, int Rebounds, int Blocks, int Steals, int Seconds,
    bool Forfeited, int P1Score, int P2Score)
{
    /// <summary>The match the per-match statistics describe now.</summary>
    public static MatchRecord FromStats() => new(
        Stats.numShots, Stats.numMakes, Stats.num3PtShots, Stats.num3PtMakes, Stats.numRebounds, Stats.numBlocks,
        Stats.numSteals, Stats.numSeconds, Stats.forfeited, Stats.p1Score, Stats.p2Score);
}

/// <summary>What a finished match pays, row by row, and the result it was paid for.</summary>
public readonly record struct MatchPay(
    bool Won, bool IsChampionship,
    int Shooting, int Rebounds, int Blocks, int Steals, int Seconds,
    int WinMargin, int WinMarginCash, int ChampionCash, int ChampionXp,
    int Xp, int Gold)
{
    /// <summary>The cash of every row together.</summary>
    public int Cash => Shooting + Rebounds + Blocks + ChampionCash + Steals + Seconds + WinMarginCash;

    /// <summary>The win-margin row is shown only for a won game that has one (not a practice, not a forfeit).</summary>
    public bool ShowsWinMargin { get; init; }
}

/// <summary>
/// The results screen's prizes: what a finished one-player match pays in cash, experience and gold, from the
/// match's numbers, the kind of game, the round played and the tournament's own prizes. Paying is the screen's
/// (one commit with the bracket report); this class only decides the amounts.
/// </summary>
public static class MatchRewards
{
    /// <summary>The shooting row: the make rate in steps of 1/25 (rounded half to even), each step worth 6 (0..150).</summary>
    public const int SHOOTING_STEPS = 25, SHOOTING_CASH_PER_STEP = 6;
    public const int REBOUND_CASH = 40, BLOCK_CASH = 30, STEAL_CASH = 45;
    /// <summary>Cash per point of a won game's margin.</summary>
    public const int WIN_MARGIN_CASH_PER_POINT = 20;
    /// <summary>The seconds row pays the quicker games more: under 50 s, under 90 s, longer.</summary>
    public const int QUICK_GAME_SECONDS = 50, MEDIUM_GAME_SECONDS = 90;
    public const int QUICK_GAME_CASH = 90, MEDIUM_GAME_CASH = 70, LONG_GAME_CASH = 50;
    /// <summary>A practice's seconds row: under 50 s, else.</summary>
    public const int PRACTICE_QUICK_CASH = 50, PRACTICE_CASH = 25;
    public const int PRACTICE_XP = 20, LIVE_EVENT_XP = 100;
    /// <summary>Experience per round number of a tournament game that is not a won final.</summary>
    public const int XP_PER_ROUND = 35;
    /// <summary>The round that is a tournament's final.</summary>
    public const int FINAL_ROUND = 3;

    /// <summary>The shooting row's cash for <paramref name="makes"/> of <paramref name="shots"/>; 0 without shots.</summary>
    public static int ShootingPrize(int makes, int shots) =>
        shots < 1 ? 0 : (int)Math.Round((double)makes / shots * SHOOTING_STEPS, MidpointRounding.ToEven) * SHOOTING_CASH_PER_STEP;

    /// <summary>The kind of game from the session's flags and the tournament's type (practice first, then the tutorial).</summary>
    public static RewardedGame KindOf(bool tutorial, bool practice, Tournament tournament) =>
        practice ? RewardedGame.Practice
        : tutorial ? RewardedGame.Tutorial
        : tournament.type == tournamentTypeEnum.LiveEvent ? RewardedGame.LiveEvent
        : RewardedGame.Tournament;

    /// <summary>
    /// What <paramref name="m"/> pays as a game of <paramref name="kind"/> in <paramref name="round"/> of
    /// <paramref name="tournament"/>. A forfeit pays nothing; a won final pays the tournament's cash, experience and
    /// gold instead of the round's experience.
    /// </summary>
    public static MatchPay For(MatchRecord m, RewardedGame kind, int round, Tournament tournament)
    {
        bool liveEvent = kind == RewardedGame.LiveEvent, practice = kind == RewardedGame.Practice;
        bool championship = round == FINAL_ROUND && !practice && !liveEvent;
        bool won = m.P1Score > m.P2Score && !m.Forfeited && !liveEvent;
        var pay = new MatchPay { Won = won, IsChampionship = championship };
        if (m.Forfeited) return pay;
        int shooting = ShootingPrize(m.Makes, m.Shots);
        if (practice)
            return pay with { Shooting = shooting, Xp = PRACTICE_XP, Seconds = m.Seconds < QUICK_GAME_SECONDS ? PRACTICE_QUICK_CASH : PRACTICE_CASH };
        pay = pay with
        {
            Shooting = shooting,
            Rebounds = m.Rebounds * REBOUND_CASH,
            Blocks = m.Blocks * BLOCK_CASH,
            Steals = m.Steals * STEAL_CASH,
            Seconds = m.Seconds < QUICK_GAME_SECONDS ? QUICK_GAME_CASH : m.Seconds < MEDIUM_GAME_SECONDS ? MEDIUM_GAME_CASH : LONG_GAME_CASH,
        };
        if (won && championship)
            pay = pay with { ChampionCash = tournament.cashPrize, ChampionXp = tournament.xpPrize, Xp = tournament.xpPrize, Gold = tournament.goldPrize };
        else pay = pay with { Xp = liveEvent ? LIVE_EVENT_XP : round * XP_PER_ROUND };
        if (won)
        {
            int margin = m.P1Score - m.P2Score;
            pay = pay with { WinMargin = margin, WinMarginCash = margin * WIN_MARGIN_CASH_PER_POINT, ShowsWinMargin = true };
        }
        return pay;
    }
}
