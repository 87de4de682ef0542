using System.Globalization;

namespace Dunkforge.Game;

public enum tournamentTypeEnum
{
    ThreeRound = 0,
    LiveEvent = 1,
}

/// <summary>
/// One tournament of the catalogue and its saved progress: an eight-team knockout bracket of three rounds whose
/// other games are simulated when the user's result comes in. Slots 0..13 hold the teams and scores of the bracket.
/// </summary>
public class Tournament
{
    // The per-tournament key prefixes under the names callers know (declared in CareerKeys).
    public const string TOURNAMENT_COMPLETED_KEY = CareerKeys.TOURNAMENT_COMPLETED;
    public const string TOURNAMENT_CURRENT_ROUND_KEY = CareerKeys.TOURNAMENT_CURRENT_ROUND;
    public const string TOURNAMENT_GAME_SCORE_KEY = CareerKeys.TOURNAMENT_GAME_SCORE;
    public const string TOURNAMENT_LOST_LAST_ATTEMPT = CareerKeys.TOURNAMENT_LOST_LAST_ATTEMPT;
    public const string TOURNAMENT_REIGNING_CHAMP = CareerKeys.TOURNAMENT_REIGNING_CHAMP;
    public const string TOURNAMENT_WAIT_TIMESTAMP = CareerKeys.TOURNAMENT_WAIT_TIMESTAMP;

    /// <summary>Experience for winning a tournament again.</summary>
    public const int XP_PRIZE_AFTER_FIRST_WIN = 85;
    /// <summary>The name of a slot whose team cannot be told.</summary>
    public const string UNKNOWN_OPPONENT = "对手";
    /// <summary>The notification type of the tournament tab.</summary>
    const int NOTIFICATION_TAB_TOUR = 5;

    public bool isFemale;
    public int num;
    public int prereq = -1;
    public tournamentTypeEnum type;
    public string name = "";
    public int xpPrize;
    public int xpPrizeForFirstWin;
    public int cashPrize;
    public int goldPrize;
    public int arena;
    public bool completed;
    public bool locked;
    public int currentRound = 1;
    public List<string> opponentNames = new();
    public List<int> opponentWins = new();
    public List<int> opponentLosses = new();
    /// <summary>The tournament's achievement and leaderboard on an online ranking service (none in this build).</summary>
    public string? achievementId;
    public string? leaderboardId;
    public int lastRandomScore;

    // ---- catalogue side ----

    public bool IsCompleted() => Tournaments.GetNumCompletions(num) > 0;

    /// <summary>Shown on the map: no prerequisite, or the prerequisite has been won once.</summary>
    public bool IsVisible() => prereq == -1 || Tournaments.GetNumCompletions(prereq) > 0;

    /// <summary>The stat total the starter (0) or backup (1) needs to enter; 1 means no requirement.</summary>
    public int GetReqAbility(int playerNum)
    {
        if ((SavedStoreHelper.GetInt(CareerKeys.UPGRADE_REQ_OFF) == 1 && num > 1)
            || num is 0 or 2 or 3 or 4 or 5 or 7 or 9 or 12 || num == Tournaments.LIVE_EVENT_NUM
            || IsCompleted() || currentRound > 1)
            return 1;
        if (num == 6) return playerNum == 0 ? 62 : 45;
        if (num == 13) return playerNum == 0 ? 60 : 50;
        bool q = (num + 1) % 5 == 0 && num > 6;
        float req;
        if (playerNum == 0)
        {
            req = 53f + 1.6f * num;
            if (num == 4) req -= 8f;
            else if (q) req -= 12f;
            else if ((num + 1) % 3 == 0 && num >= 5) req -= 8f;
        }
        else
        {
            req = 36f + 1.6f * num;
            if (q) req -= 12f;
        }
        return (int)MathF.Round(req, MidpointRounding.ToEven);
    }

    /// <summary>Seconds a first attempt has to wait.</summary>
    public int GetSecondsToWait() => num switch
    {
        2 => 547,
        5 => 2647,
        7 => 3247,
        9 => 5227,
        12 => 8827,
        _ => num >= 15 && num % 6 == 0 ? 5227 : 0,
    };

    // ---- progress ----

    /// <summary>The saved round, 1 when absent or 0.</summary>
    public int GetCurrentRound()
    {
        int r = Tournaments.GetCurrentRound(num);
        return r == 0 ? 1 : r;
    }

    public void SetCurrentRound(int round)
    {
        SavedStoreHelper.SetInt(TOURNAMENT_CURRENT_ROUND_KEY + num, round);
        currentRound = round;
    }

    public bool LostLastAttempt() => SavedStoreHelper.GetInt(TOURNAMENT_LOST_LAST_ATTEMPT + num) == 1;
    public void SetLostLastAttempt(bool b) => SavedStoreHelper.SetInt(TOURNAMENT_LOST_LAST_ATTEMPT + num, b ? 1 : 0);
    public bool ReigningChamp() => SavedStoreHelper.GetInt(TOURNAMENT_REIGNING_CHAMP + num) == 1;
    public void SetReigningChamp(bool b) => SavedStoreHelper.SetInt(TOURNAMENT_REIGNING_CHAMP + num, b ? 1 : 0);

    /// <summary>
    /// Records the user's bracket game (p1 is the user) and simulates the rest of the round. A loss (or forfeit)
    /// keeps the round; a win moves to the next round, or after the final completes the tournament (round 4).
    /// Everything of one report commits together.
    /// </summary>
    public void CompleteRound(int p1Score, int p2Score, bool forfeited)
    {
        // Only rounds 1..3 have a game to report: a second report after the final (a double tap on the
        // results screen) must not count the championship twice.
        if (currentRound < 1 || currentRound > 3)
        {
            GameApp.Log.Info("Tournament " + num + ": no game to record in round " + currentRound);
            return;
        }
        SavedStoreHelper.Transaction(() =>
        {
            if (p1Score < p2Score || forfeited)
            {
                SetLostLastAttempt(true);
                UpdateTournamentScores(currentRound, p1Score, p2Score, false, forfeited);
                SetCurrentRound(currentRound);
            }
            else
            {
                SetLostLastAttempt(false);
                UpdateTournamentScores(currentRound, p1Score, p2Score, true, forfeited);
                if (currentRound == 3) CompleteTournament();
                SetCurrentRound(currentRound + 1);
            }
        });
    }

    void SetSlotScore(int slot, int score) => SavedStoreHelper.SetInt(CareerKeys.GameScore(num, slot), score);

    /// <summary>
    /// Writes the slot scores of a round: the user's game, and random scores for the games that the result decides.
    /// A forfeited game is stored as 1 for the opponent and 0 for the user.
    /// </summary>
    public void UpdateTournamentScores(int round, int p1Score, int p2Score, bool won, bool forfeited = false)
    {
        int user = forfeited ? 0 : p1Score;
        int opp = forfeited ? 1 : p2Score;
        if (round == 3 || (round <= 2 && !won))
        {
            if (round == 3)
            {
                SetSlotScore(2, opp);
                SetSlotScore(5, user);
            }
            else
            {
                SetSlotScore(2, GetRandomScore());
                SetSlotScore(5, GetRandomScore());
            }
        }
        if (round == 2 || (round == 1 && !won))
        {
            SetSlotScore(1, GetRandomScore());
            SetSlotScore(4, GetRandomScore());
            if (round == 1)
            {
                SetSlotScore(7, GetRandomScore());
                SetSlotScore(9, GetRandomScore());
            }
            else
            {
                SetSlotScore(7, opp);
                SetSlotScore(9, user);
            }
        }
        if (round == 1)
        {
            foreach (int slot in new[] { 0, 3, 6, 8, 10, 11 }) SetSlotScore(slot, GetRandomScore());
            SetSlotScore(12, opp);
            SetSlotScore(13, user);
            if (won)
                foreach (int slot in new[] { 1, 4, 7, 9, 2, 5 }) SetSlotScore(slot, -1);
        }
    }

    /// <summary>A simulated score, alternately high (11–12) and low (5–10). One extra draw is taken and discarded first.</summary>
    public int GetRandomScore()
    {
        GameApp.Random.Range(5, 14);
        lastRandomScore = lastRandomScore > 10 ? GameApp.Random.Range(5, 11) : GameApp.Random.Range(11, 13);
        return lastRandomScore;
    }

    public int GetSlotScoreInt(int slot) => SavedStoreHelper.GetInt(CareerKeys.GameScore(num, slot));

    /// <summary>The slot's score as text; empty while hidden (negative) or before round 1 has been played.</summary>
    public string GetSlotScore(int slot)
    {
        int s = GetSlotScoreInt(slot);
        if (s < 0 || (currentRound == 1 && !LostLastAttempt())) return "";
        return s.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The team in a bracket slot; empty for a game not reached yet.</summary>
    public string GetSlotTeam(int slot)
    {
        bool lost = LostLastAttempt();
        if (currentRound == 1 && !lost && slot is 1 or 2 or 4 or 5 or 7 or 9) return "";
        if (currentRound == 2 && !lost && slot is 2 or 5) return "";
        if (opponentNames == null || opponentNames.Count == 0 || slot < 0 || slot > 13) return UNKNOWN_OPPONENT;
        return SlotTeam(slot);
    }

    string Opponent(int k) => k - 1 < opponentNames.Count ? opponentNames[k - 1] : UNKNOWN_OPPONENT;

    /// <summary>The team of the game's first-listed slot goes through only on a strictly higher score.</summary>
    string Winner(int x, int y) => GetSlotScoreInt(y) < GetSlotScoreInt(x) ? SlotTeam(x) : SlotTeam(y);

    string SlotTeam(int slot) => slot switch
    {
        0 => Opponent(1),
        3 => Opponent(2),
        6 => Opponent(3),
        8 => Opponent(4),
        10 => Opponent(5),
        11 => Opponent(6),
        12 => Opponent(7),
        13 => GetTeamName(),
        1 => Winner(0, 3),
        4 => Winner(6, 8),
        7 => Winner(10, 11),
        9 => Winner(12, 13),
        2 => Winner(1, 4),
        5 => Winner(7, 9),
        _ => UNKNOWN_OPPONENT,
    };

    /// <summary>The user's team name as the bracket shows it (upper case).</summary>
    static string GetTeamName() => TeamDetails.GetTeamName();

    /// <summary>The live event's edition, 4 when none is stored, as an index into the seven opponents.</summary>
    int LiveEventOpponentIndex()
    {
        int v = SavedStoreHelper.HasKey(CareerKeys.LB_VERSION) ? SavedStoreHelper.GetInt(CareerKeys.LB_VERSION) : 4;
        return (v % 7 + 7) % 7;
    }

    public string GetCurrentOpponentName()
    {
        if (type == tournamentTypeEnum.LiveEvent)
        {
            int i = LiveEventOpponentIndex();
            return i < opponentNames.Count ? opponentNames[i] : UNKNOWN_OPPONENT;
        }
        return currentRound switch
        {
            1 => GetSlotTeam(12),
            2 => GetSlotTeam(7),
            3 => GetSlotTeam(2),
            _ => "",
        };
    }

    public string GetCurrentRoundName()
    {
        if (type == tournamentTypeEnum.LiveEvent) return "连续得分挑战";
        return currentRound switch
        {
            1 => "四分之一决赛",
            2 => "半决赛",
            3 => "冠军地位",
            _ => "",
        };
    }

    /// <summary>An invented win–loss record for the current opponent, "W-L".</summary>
    public string GetCurrentOpponentRecord()
    {
        int a = GameApp.Random.Range(0, 5);
        int w = Stats.GetNumWins(), l = Stats.GetNumLosses();
        return currentRound switch
        {
            1 => (a + l + num + 2) + "-" + (w + 9),
            2 => (a + w + num + 1) + "-" + (l + 5),
            3 => (a + w + num + 5) + "-" + (l + 8),
            _ => "",
        };
    }

    /// <summary>Back to round 1 with no lost attempt and no reigning title.</summary>
    public void ReloadBracket()
    {
        SavedStoreHelper.Transaction(() =>
        {
            SetLostLastAttempt(false);
            SetReigningChamp(false);
            SetCurrentRound(1);
        });
    }

    /// <summary>Saves round 1 without changing <see cref="currentRound"/>.</summary>
    public void PersistToRoundOne() => SavedStoreHelper.SetInt(TOURNAMENT_CURRENT_ROUND_KEY + num, 1);

    /// <summary>Seconds since the first-attempt wait started; 0 when it has not.</summary>
    public int GetSecondsWaited(long ts)
    {
        long start = SavedStoreHelper.GetLong(TOURNAMENT_WAIT_TIMESTAMP + num);
        return start < 2 ? 0 : Saturating.Seconds(ts - start);
    }

    /// <summary>Starts the first-attempt wait at <paramref name="ts"/> unless it is running, and queues the tab notification for its end.</summary>
    public void StartWaiting(long ts)
    {
        if (GetSecondsWaited(ts) > 0) return;
        SavedStoreHelper.SetLong(TOURNAMENT_WAIT_TIMESTAMP + num, ts);
        QueueNotification(ts + GetSecondsToWait(), NOTIFICATION_TAB_TOUR, 0);
    }

    /// <summary>Adds a notification to the kept queue; nothing when there is none.</summary>
    static void QueueNotification(long time, int type, int n)
    {
        if (!GameApp.IsBooted) return;
        NotificationQueue.GetInstance()?.Add(time, type, n);
    }

    /// <summary>One more completion of the tournament.</summary>
    public void CompleteTournament()
    {
        completed = true;
        SavedStoreHelper.SetInt(TOURNAMENT_COMPLETED_KEY + num, Saturating.AddCount(Tournaments.GetNumCompletions(num), 1));
    }
}
