using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The tournament catalogue: 125 three-round tournaments on the map and the live event (entry 125), built from
/// constants with each entry's saved progress. The latest build also answers the static lookups.
/// </summary>
public partial class Tournaments : Component
{
    public const int LIVE_EVENT_NUM = 125;
    public const int NUM_TOURNAMENTS = 126;

    public List<Tournament> tournaments = new();

    /// <summary>Sum of all completion counts at the last build.</summary>
    public static int numChampionships { get => GameApp.State.Session.numChampionships; set => GameApp.State.Session.numChampionships = value; }
    /// <summary>Three-round tournaments completed three times or more, at the last build.</summary>
    public static int numTrophies { get => GameApp.State.Session.numTrophies; set => GameApp.State.Session.numTrophies = value; }

    /// <summary>The records of the latest build.</summary>
    static List<Tournament>? latest { get => GameApp.State.Session.latestTournaments; set => GameApp.State.Session.latestTournaments = value; }

    protected override void Created() => InstantiateTournaments();

    /// <summary>Builds the list: the 125 map tournaments in order, then the live event.</summary>
    public virtual void InstantiateTournaments()
    {
        numChampionships = 0;
        numTrophies = 0;
        tournaments = new List<Tournament>();
        AddThreeRoundTournaments();
        bool liveFemale = SavedStoreHelper.GetInt(RosterKeys.PLAYER_STARTER_FEMALE) >= 0 && SavedStoreHelper.GetInt(CareerKeys.LB_VERSION) % 2 == 0;
        AddTournament(liveFemale, ArenaChooser.GetLiveEventName(), 1, 0, 0, tournamentTypeEnum.LiveEvent,
            "THE SWISHERS", "ON FIRE!", "THE SUPERSTARZ", "ELEVATORS^", "DA DUNKERZ", "TEAM ELITE", "DINO THRASHERZ",
            ArenaChooser.GetLiveEventArena());
        latest = tournaments;
    }

    /// <summary>Appends the next record, reading its completions and round from the store.</summary>
    public virtual void AddTournament(bool isFemale, string name, int prereq, int cash, int gold, tournamentTypeEnum type,
        string o1, string o2, string o3, string o4, string o5, string o6, string o7, int arena)
    {
        int n = tournaments.Count;
        int c = GetNumCompletions(n);
        numChampionships += c;
        if (type == tournamentTypeEnum.ThreeRound && c >= 3) numTrophies++;
        var t = new Tournament
        {
            isFemale = isFemale,
            num = n,
            prereq = prereq,
            type = type,
            name = name,
            xpPrizeForFirstWin = n < 2 ? 250 : 100,
            cashPrize = cash,
            arena = arena,
            locked = false,
            completed = c > 0,
        };
        if (c <= 0)
        {
            t.goldPrize = gold;
            t.xpPrize = t.xpPrizeForFirstWin;
        }
        else
        {
            t.goldPrize = 0;
            t.xpPrize = Tournament.XP_PRIZE_AFTER_FIRST_WIN;
        }
        int round = GetCurrentRound(n);
        t.currentRound = round == 0 ? 1 : round;
        t.opponentNames = new List<string> { o1, o2, o3, o4, o5, o6, o7 };
        tournaments.Add(t);
    }

    /// <summary>Appends the map's tournaments from their table, in order.</summary>
    void AddThreeRoundTournaments()
    {
        foreach (var row in ThreeRoundRows())
        {
            if (row.Number != tournaments.Count) throw new InvalidOperationException($"tournament row {row.Number} out of order");
            var o = row.Opponents;
            AddTournament(row.WomenOnly, row.Name, row.Prereq, row.CashPrize, 0, tournamentTypeEnum.ThreeRound,
                o[0], o[1], o[2], o[3], o[4], o[5], o[6], row.Arena);
        }
    }

    public List<Tournament> GetTournaments() => tournaments;

    /// <summary>The catalogue entry <paramref name="num"/> of the latest build (built now if there is none); a number outside 0..125 is clamped.</summary>
    public static Tournament GetTournament(int num)
    {
        var list = latest;
        if (list == null)
        {
            new Tournaments().InstantiateTournaments();
            list = latest!;
        }
        return list[Math.Clamp(num, 0, list.Count - 1)];
    }

    public static int GetCurrentTournamentNum() => SavedStoreHelper.GetInt(CareerKeys.TOURNAMENT_CURRENT_NUM);
    public static void SetCurrentTournamentNum(int n) => SavedStoreHelper.SetInt(CareerKeys.TOURNAMENT_CURRENT_NUM, n);

    /// <summary>The saved round as stored (0 when absent).</summary>
    public static int GetCurrentRound(int num) => SavedStoreHelper.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num);
    public static int GetNumCompletions(int num) => SavedStoreHelper.GetInt(StoreKey.Of(Tournament.TOURNAMENT_COMPLETED_KEY, num));
    public static bool TournamentIsCompleted(int num) => GetNumCompletions(num) > 0;
    public static bool IsReigningChamp(int num) => SavedStoreHelper.GetInt(Tournament.TOURNAMENT_REIGNING_CHAMP + num) == 1;
}
