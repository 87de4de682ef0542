using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// How strong the computer is: its body values by tournament and round, and the decision levels and flags
/// recomputed from the score at every new play (<see cref="SetComputerAttributes"/>), which the computer AI copies.
/// Early tournaments are meant to be lost by the computer, close games kept close, and later rounds played at full strength.
/// </summary>
public class GameComputer : Component
{
    public Tournaments? tournaments;
    /// <summary>The dehydration sign over the computer player.</summary>
    public SceneObject? hydrationWarning;
    public Tournament? tournament;
    public bool inScrimmage;
    public int computerOffenseLevel = 1;
    public int computerDefenseLevel = 1;
    public bool computerCanWin;
    public bool computerNoWayPhysicallyPossibleToWin;
    public bool computerShouldWin;
    public bool defeatUlvoOffense;
    public bool defeatUlvoDefense;
    public float xMovementChangeUpdateTimerResetValue;
    public float maxSecondsStuckDribblingIntoDefender;
    public bool hasSetAttributes;
    public int chanceOfGoingForPumpFake = 50;
    public bool isDehydrated;
    public bool neverShoot;
    public int currentHalf = 1;

    protected override void Created()
    {
        hydrationWarning?.SetActive(false);
    }

    static int Draw() => GameApp.Random.Range(0, 100);

    bool IsLiveEvent => tournament != null && tournament.type == tournamentTypeEnum.LiveEvent;
    int TournamentNum => tournament?.num ?? 0;
    int TournamentRound => tournament?.currentRound ?? 1;

    /// <summary>
    /// Recomputes levels and flags for a new play. The first call of a match also fixes who may win, the pump-fake
    /// chance and the reaction setting. <paramref name="cpuScore"/> is 0 in a live event.
    /// </summary>
    public virtual void SetComputerAttributes(int p1Score, int cpuScore, int playToScore, bool inScrimmage, int currentHalf)
    {
        if (!hasSetAttributes) SetOncePerMatch(inScrimmage);

        int num = TournamentNum, round = TournamentRound;
        neverShoot = this.inScrimmage && p1Score + 3 >= playToScore;

        int lvlBase = IsLiveEvent ? 1 : num * round;
        int d = p1Score - cpuScore;
        int offense, defense;
        if (d >= 3)
        {
            offense = lvlBase + 20 * d + (p1Score + 2 >= playToScore ? 20 : 0);
            defense = lvlBase + d;
        }
        else if (d >= 0)
        {
            offense = defense = lvlBase;
        }
        else
        {
            offense = lvlBase + 10 * d;
            defense = lvlBase + 20 * d;
        }

        if (currentHalf != this.currentHalf)
        {
            isDehydrated = false;
            this.currentHalf = currentHalf;
        }

        if (computerShouldWin)
        {
            if (p1Score + 9 >= playToScore)
            {
                offense += 80;
                defense += 80;
            }
            if (cpuScore > 9 && Draw() >= 75) isDehydrated = true;
        }
        else if (cpuScore > 7 && Draw() >= 50) isDehydrated = true;
        else if (cpuScore > 3 && currentHalf == 1 && Draw() >= 50) isDehydrated = true;

        defeatUlvoOffense = ShouldTurnOnDefeatUlvoOffense();
        if (defeatUlvoOffense)
        {
            RaiseCanWin();
            computerOffenseLevel = 100;
        }
        else computerOffenseLevel = Math.Clamp(offense, 1, 100);

        defeatUlvoDefense = ShouldTurnOnDefeatUlvoDefense();
        if (defeatUlvoDefense)
        {
            RaiseCanWin();
            chanceOfGoingForPumpFake = 6;
            computerDefenseLevel = 100;
        }
        else computerDefenseLevel = Math.Clamp(defense, 1, 100);

        ShowHydrationWarning(isDehydrated);

        if (!Tournaments.TournamentIsCompleted(0)) maxSecondsStuckDribblingIntoDefender = 6f;
        else if (currentHalf == 1) maxSecondsStuckDribblingIntoDefender = round == 1 ? 0.5f : round == 2 ? 3f : 1f;
        else maxSecondsStuckDribblingIntoDefender = round == 2 ? 0.1f : 3f;

        if (IsLiveEvent) SetForLiveEvent(p1Score);
    }

    /// <summary>
    /// A near-perfect mode lets the computer play to win: it no longer saves its shots for a lead it may not take. At a
    /// tournament the user must win the first time (0, 1, 4, 13, the practice game) it stays "no way to win" all the
    /// same, so its shots are still spoiled near the end: it fights hard and scores, and the match stays the user's.
    /// </summary>
    void RaiseCanWin() => computerCanWin = true;

    /// <summary>
    /// The round every strength value reads: the tournament's current round, i.e. the saved round with an absent one
    /// read as round 1 (the levels, the size, the arch and the defended multiplier all agree on it).
    /// </summary>
    int CurrentRound(int num)
    {
        if (tournament != null && tournament.num == num) return tournament.currentRound;
        int r = Tournaments.GetCurrentRound(num);
        return r == 0 ? 1 : r;
    }

    void SetOncePerMatch(bool inScrimmage)
    {
        this.inScrimmage = inScrimmage;
        int current = Tournaments.GetCurrentTournamentNum();
        var list = tournaments?.GetTournaments();
        tournament = list != null && current >= 0 && current < list.Count ? list[current] : Tournaments.GetTournament(current);
        int num = TournamentNum;
        if (num < 2 || inScrimmage || num == 4 || num == 13)
        {
            computerCanWin = false;
            computerNoWayPhysicallyPossibleToWin = true;
            computerShouldWin = false;
            chanceOfGoingForPumpFake = 100;
        }
        else
        {
            int r = Draw();
            if (r >= 80 || num >= 40) computerShouldWin = computerCanWin = true;
            else
            {
                computerShouldWin = false;
                computerCanWin = num > 4 || r >= 20;
            }
            chanceOfGoingForPumpFake = Draw() >= 50 || num > 24 ? 30 : 60;
        }

        int c = Tournaments.GetNumCompletions(num);
        if (c >= 2)
        {
            computerShouldWin = computerCanWin = true;
            computerNoWayPhysicallyPossibleToWin = false;
            chanceOfGoingForPumpFake = 10;
        }
        else if (c == 1)
        {
            computerCanWin = true;
            computerNoWayPhysicallyPossibleToWin = false;
            chanceOfGoingForPumpFake = 30;
        }

        int round = TournamentRound;
        xMovementChangeUpdateTimerResetValue = round == 1 ? -0.15f : round == 2 ? 0.14f : -0.05f;
        hasSetAttributes = true;
    }

    void ShowHydrationWarning(bool show)
    {
        if (hydrationWarning == null) return;
        hydrationWarning.SetActive(show && SavedStoreHelper.GetInt(PlayerKeys.SPRINTBARS_OFF) != 1);
    }

    /// <summary>The live event's strength by the user's running score.</summary>
    public virtual void SetForLiveEvent(int p1Score)
    {
        if (p1Score >= 60) SetLive(false, true, true, true, true, 100, 5, 0.1f, 0.08f);
        else if (p1Score >= 30) SetLive(false, true, true, true, false, 90, 10, 1f, 0.15f);
        else if (p1Score >= 15) SetLive(false, true, false, false, false, 30, 50, 2f, -0.15f);
        else SetLive(true, false, false, false, false, 0, 100, 6f, -0.25f);
    }

    void SetLive(bool noWay, bool canWin, bool shouldWin, bool ulvoOffense, bool ulvoDefense, int level, int pumpFake, float stuck, float reset)
    {
        computerNoWayPhysicallyPossibleToWin = noWay;
        computerCanWin = canWin;
        computerShouldWin = shouldWin;
        defeatUlvoOffense = ulvoOffense;
        defeatUlvoDefense = ulvoDefense;
        computerOffenseLevel = computerDefenseLevel = level;
        chanceOfGoingForPumpFake = pumpFake;
        maxSecondsStuckDribblingIntoDefender = stuck;
        xMovementChangeUpdateTimerResetValue = reset;
    }

    /// <summary>The near-perfect offence for this play: listed (tournament, half, round) cells, 95% of the time.</summary>
    public virtual bool ShouldTurnOnDefeatUlvoOffense()
    {
        int r = Draw();
        int num = TournamentNum, round = TournamentRound, half = currentHalf;
        bool listed;
        if (num < 2) listed = false;
        else if (num >= 100) listed = true;
        else
        {
            listed = half == 1 && round == 2;
            if (num >= 8) listed |= half == 1 && round == 3;
            if (num >= 25) listed |= half == 2 && round == 1;
            if (num >= 50) listed |= half == 2 && round == 2;
            if (num >= 75) listed |= half == 1;
        }
        return listed && r < 95;
    }

    /// <summary>The near-perfect defence for this play: listed (tournament, half, round) cells, 90% of the time.</summary>
    public virtual bool ShouldTurnOnDefeatUlvoDefense()
    {
        int r = Draw();
        int num = TournamentNum, round = TournamentRound, half = currentHalf;
        bool listed;
        if (num < 6) listed = false;
        else if (num >= 90) listed = true;
        else
        {
            listed = half == 1 && round == 1;
            if (num >= 15) listed |= half == 1 && round == 2;
            if (num >= 30) listed |= half == 1 && round == 3;
            if (num >= 60) listed |= half == 2 && round == 1;
        }
        return listed && r < 90;
    }

    public int GetOffenseLevel() => computerOffenseLevel;
    public int GetDefenseLevel() => computerDefenseLevel;
    public bool CanWin() => computerCanWin;
    public bool NoWayPhysicallyPossibleToWin() => computerNoWayPhysicallyPossibleToWin;
    public bool ShouldWin() => computerShouldWin;
    public bool IsDefeatUlvoOffense() => defeatUlvoOffense;
    public bool IsDefeatUlvoDefense() => defeatUlvoDefense;
    public float XMovementChangeUpdateTimerResetValue() => xMovementChangeUpdateTimerResetValue;
    public float MaxSecondsStuckDribblingIntoDefender() => maxSecondsStuckDribblingIntoDefender;
    public int GetChanceOfGoingForPumpFake() => chanceOfGoingForPumpFake;
    public bool IsLowOnHydration() => isDehydrated;
    public bool NeverShoot() => neverShoot;

    public void SetTournament(Tournament t) => tournament = t;

    /// <summary>Which computer player's looks to use: 0 without a tournament, the edition in a live event, else round + 3 × number.</summary>
    public int GetComputerNum() => ComputerNumFor(tournament);

    /// <summary>The computer's number for a tournament's current round (the match-up's opponent uses it too).</summary>
    public static int ComputerNumFor(Tournament? t)
    {
        if (t == null) return 0;
        if (t.type == tournamentTypeEnum.LiveEvent) return SavedStoreHelper.GetInt(CareerKeys.LB_VERSION);
        return t.currentRound + 3 * t.num;
    }

    /// <summary>
    /// A computer stat for tournament <paramref name="t"/>, round <paramref name="r"/>. With <paramref name="returnCounterStat"/>
    /// the stat that opposes the one asked for is given (shooting ↔ jump, speed ↔ defense).
    /// </summary>
    public static float GetStatByNum(int stat, bool returnCounterStat, int t, int r)
    {
        if (returnCounterStat)
            stat = stat switch
            {
                Players.SHOOTING => Players.JUMP,
                Players.JUMP => Players.SHOOTING,
                Players.SPEED => Players.DEFENSE,
                Players.DEFENSE => Players.SPEED,
                _ => stat,
            };
        int b = t == Tournaments.LIVE_EVENT_NUM ? 30 : t;
        float statBase = b * 0.5f * r + b + 1f;
        int k = Math.Min(Tournaments.GetNumCompletions(t), 2);
        int m = (b % 3 + 3) % 3;
        switch (stat)
        {
            case Players.SIZE:
                if (r == 3 && m == 0) return statBase * 1.45f;
                if (r >= 2) return statBase * 1.25f;
                return statBase;
            case Players.SPEED:
            {
                float x = m == 1 && r == 2 ? statBase * 1.45f : statBase;
                x = m == 0 && (r == 1 || r == 3) ? x * 1.55f : x + 0.15f * (x + 1f) + 1f;
                return x + 15f * k;
            }
            case Players.JUMP:
                if (r == 3 && m == 2) return statBase * 1.5f;
                if (r == 1 && m == 1) return statBase * 0.55f;
                return statBase * 1.2f;
            case Players.SHOOTING:
            {
                float f = r == 1 ? (m == 0 ? 0.35f : m == 1 ? 1f : 1.65f)
                    : r == 2 ? (m == 0 ? 1.65f : m == 1 ? 1f : 0.35f)
                    : 1f;
                float x = statBase * f;
                if (b % 2 != 0 && (r == 1 || r == 3)) x *= 1.65f;
                if (b == 1 && r == 1) x = 18f;
                if (b >= 10) x *= 1.25f;
                return x + 20f * k;
            }
            case Players.DEFENSE:
            {
                float x = b < 2 ? 1f : m == 2 && (r == 1 || r == 3) ? statBase * 1.45f : statBase * 0.55f;
                return x + 15f * k;
            }
            default:
                return statBase;
        }
    }

    /// <summary>The computer's body scale, 0.9..1.15, from its size stat adjusted by round and half.</summary>
    public float GetCurrentPlayerSize(tournamentTypeEnum type, int num, int round, int currentHalf)
    {
        float s = GetStatByNum(Players.SIZE, false, num, round);
        float a = round switch { 0 => -15f, 1 => -15f, 2 => 20f, 3 => -10f, _ => 0f };
        if (type == tournamentTypeEnum.LiveEvent && currentHalf == 1) s = 15f;
        else s = currentHalf == 1 ? s + a : s - a;
        if (s < 1f) s = 1f;
        return MathF.Min(0.9f + s * 0.25f / 50f, 1.15f);
    }

    public float GetCurrentPlayerJumpForce() => 450f;

    public float GetEnergyRegenerationSpeed() => inScrimmage ? 1.01f : computerShouldWin ? 1.5f : 1.15f;

    /// <summary>
    /// How well the computer's shots beat the user's defense: its speed, adjusted by round and half, against
    /// <paramref name="oppDefStat"/>. The round is the current one (absent = 1), as for the levels and the size.
    /// </summary>
    public float GetCurrentDefendedMultiplier(float oppDefStat, int currentHalf)
    {
        int t = Tournaments.GetCurrentTournamentNum();
        int r = CurrentRound(t);
        float a = r switch { 0 => 15f, 1 => 15f, 2 => -20f, 3 => 10f, _ => 0f };
        float s = GetStatByNum(Players.SPEED, false, t, r) + (currentHalf == 1 ? a : -a);
        if (s < 1f) s = 1f;
        return s / (s + oppDefStat);
    }

    /// <summary>
    /// The computer's shot arch in degrees, 60..90: its shooting, adjusted by round and half, against the user's jump.
    /// A positive adjustment only counts once the user has won more than 5 games. The round is the current one (absent = 1).
    /// </summary>
    public float GetCurrentShootingArch(float oppConStat, int currentHalf)
    {
        int t = Tournaments.GetCurrentTournamentNum();
        int r = CurrentRound(t);
        float a = r switch { 0 => 10f, 1 => 10f, 2 => -15f, 3 => 20f, _ => 0f };
        if (currentHalf != 1) a = -a;
        if (a > 0f && Stats.GetNumWins() <= 5) a = 0f;
        float s = GetStatByNum(Players.SHOOTING, false, t, r) + a;
        if (s < 1f) s = 1f;
        return 60f + 30f * s / (s + oppConStat);
    }
}
