/*
 * Builds the player catalogue in memory and reads or writes the few saved numbers that say who is
 * owned and who plays. Creating the component runs the build, which empties the four lists, picks
 * one of two tables by a saved setting and appends players in a fixed order. A player's place in
 * its list becomes its number, and from that comes the saved number other keys are completed with,
 * so row order is part of the save format. The instance lookups need the build to have run, while
 * the static methods work on saved values alone and need no catalogue.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The catalogue of 32 players (male and female starters and backups, eight each), rebuilt from constants by
/// <see cref="InstantiatePlayers"/>, and the active starter and backup of each gender.
/// </summary>
public class Players : Component
{
    /// <summary>
    /// These five numbers must stay consecutive from 0, because PlayerStatsDisplay loops from SIZE
    /// to DEFENSE and uses them as array indexes. UpgradeScreen counts its four upgradable stats
    /// from speed = 0 instead, so it adds 1 before asking a player for a stat value.
    /// </summary>
    public const int SIZE = 0;
    public const int SPEED = 1;
    public const int JUMP = 2;
    public const int SHOOTING = 3;
    public const int DEFENSE = 4;

    public const string PLAYER_PRICING_KEY = RosterKeys.PLAYER_PRICING;
    public const string INCREASE_UPGRADE_TIME_KEY = RosterKeys.INCREASE_UPGRADE_TIME;

    /// <summary>
    /// In all four lists a player's index equals its num. They are empty until InstantiatePlayers
    /// has run.
    /// </summary>
    public List<Player> starters = new();
    public List<Player> backups = new();
    public List<Player> startersFemale = new();
    public List<Player> backupsFemale = new();
    public SessionVars? sessionVars;

    protected override void Created() => InstantiatePlayers();

    /// <summary>Rebuilds the four lists from the price list that "PLAYER_PRICING" selects.</summary>
    public virtual void InstantiatePlayers()
    {
        // Must be set before any player is added, since AddPlayer hands this reference to each new
        // player.
        sessionVars = SessionVars.instance;
        // Fresh lists make the numbering start at 0 again on a rebuild. A list or player fetched
        // before the rebuild is no longer part of the catalogue.
        starters = new List<Player>();
        backups = new List<Player>();
        startersFemale = new List<Player>();
        backupsFemale = new List<Player>();
        int pricing = SavedStoreHelper.GetInt(PLAYER_PRICING_KEY);
        // Settings 0, 1 and 2 share one table at 1, 0.5 and 1.25 times the XP; a negative setting
        // or one above 2 takes the other table.
        if (pricing is >= 0 and <= 2) AddStandardPlayers(pricing == 0 ? 1f : pricing == 1 ? 0.5f : 1.25f);
        else AddAlternativePlayers();
    }

    /// <summary>
    /// The multiplier touches only the required XP; gold prices, sell rewards and stats are the
    /// same for the three settings.
    /// </summary>
    void AddStandardPlayers(float xpMultiplier)
    {
        // The cast drops any fraction, though the XP figures below all stay whole: 2500 gives
        // 2500, 1250 or 3125.
        int Xp(int baseXp) => (int)(baseXp * xpMultiplier);
        // Add new rows only at the end of a block: a row inserted or moved shifts the numbers
        // after it, and saved ownership and line-up would then point at other players.
        AddPlayer(false, false, "叶猴 ", Xp(0), -299, -299, 6, 10, 10, 10, 18);
        AddPlayer(false, false, "大树 ", Xp(2500), 35, 10, 15, 15, 10, 10, 17);
        AddPlayer(false, false, "军刀 ", Xp(16500), -36000, 20, 13, 20, 13, 14, 19);
        AddPlayer(false, false, "卫兵 ", Xp(8000), 85, 30, 15, 30, 18, 30, 15);
        AddPlayer(false, false, "充电器 ", Xp(37500), -79800, 50, 28, 24, 21, 20, 32);
        AddPlayer(false, false, "骑士 ", Xp(8000), 199, 100, 31, 27, 29, 25, 38);
        AddPlayer(false, false, "充电器 骑士", Xp(62500), -270000, 200, 29, 45, 20, 50, 30);
        AddPlayer(false, false, "充电器 卫兵", Xp(41500), 350, 999, 45, 35, 45, 40, 50);

        AddPlayer(false, true, "卫兵 ", Xp(0), -199, -199, 2, 14, 6, 6, 14);
        AddPlayer(false, true, "骑士 ", Xp(1500), 29, 10, 8, 19, 6, 6, 13);
        AddPlayer(false, true, "充电器 骑士", Xp(12500), -33000, 20, 7, 24, 9, 10, 15);
        AddPlayer(false, true, "种植者 ", Xp(10000), 59, 30, 11, 25, 14, 11, 26);
        AddPlayer(false, true, " 充电器", Xp(25000), -66000, 40, 17, 28, 17, 16, 28);
        AddPlayer(false, true, "马克 ", Xp(20500), 95, 100, 24, 29, 31, 11, 38);
        AddPlayer(false, true, "充电器 ", Xp(33000), -186000, 180, 20, 49, 16, 46, 26);
        AddPlayer(false, true, "黑豹 ", Xp(25000), 249, 995, 32, 41, 41, 37, 46);

        AddPlayer(true, false, "园丁 ", Xp(0), 9, 4, 5, 10, 10, 10, 18);
        AddPlayer(true, false, "封隔器 ", Xp(0), -29400, 10, 14, 15, 12, 11, 17);
        AddPlayer(true, false, "封隔器 ", Xp(1500), 45, 20, 12, 20, 14, 15, 19);
        AddPlayer(true, false, "园丁 ", Xp(8000), -48000, 30, 18, 21, 20, 16, 30);
        AddPlayer(true, false, "黑豹 ", Xp(10000), 99, 50, 27, 24, 22, 22, 32);
        AddPlayer(true, false, "母鸡 ", Xp(25000), -114000, 100, 31, 25, 37, 16, 42);
        AddPlayer(true, false, "狼 ", Xp(33000), 189, 200, 28, 45, 22, 55, 30);
        AddPlayer(true, false, "母鸡 ", Xp(50000), -299400, 999, 43, 35, 46, 47, 50);

        AddPlayer(true, true, "封隔器 ", Xp(0), -199, -199, 2, 16, 6, 6, 14);
        AddPlayer(true, true, " 狼", Xp(2500), 19, 10, 7, 20, 9, 8, 15);
        AddPlayer(true, true, "黑豹 狼", Xp(8000), -30000, 20, 6, 24, 10, 12, 16);
        AddPlayer(true, true, "母鸡 J", Xp(8000), 29, 30, 10, 26, 15, 15, 25);
        AddPlayer(true, true, "狼 探险家", Xp(25000), -66000, 40, 16, 28, 19, 17, 25);
        AddPlayer(true, true, "母鸡 ", Xp(20500), 89, 100, 23, 32, 32, 12, 36);
        AddPlayer(true, true, "封隔器 ", Xp(50000), -189000, 180, 19, 51, 18, 49, 26);
        AddPlayer(true, true, "探险家 封隔器", Xp(50000), 199, 995, 26, 45, 42, 39, 46);
    }

    /// <summary>
    /// Row by row, the stats and sell rewards equal those of the standard table, so a saved number
    /// means the same strengths under either; names, required XP and gold prices differ. Keep both
    /// tables in step when changing a stat.
    /// </summary>
    void AddAlternativePlayers()
    {
        AddPlayer(false, false, "叶猴 ", 0, -299, -299, 6, 10, 10, 10, 18);
        AddPlayer(false, false, "大树 ", 0, 35, 10, 15, 15, 10, 10, 17);
        AddPlayer(false, false, "军刀 ", 0, 49, 20, 13, 20, 13, 14, 19);
        AddPlayer(false, false, "卫兵 ", 0, 85, 30, 15, 30, 18, 30, 15);
        AddPlayer(false, false, "充电器 ", 2500, 125, 50, 28, 24, 21, 20, 32);
        AddPlayer(false, false, "骑士 ", 0, 199, 100, 31, 27, 29, 25, 38);
        AddPlayer(false, false, "充电器 骑士 ", 7500, 399, 200, 29, 45, 20, 50, 30);
        AddPlayer(false, false, "充电器 卫兵 ", 10000, 999, 999, 45, 35, 45, 40, 50);

        AddPlayer(false, true, "卫兵 ", 0, -199, -199, 2, 14, 6, 6, 14);
        AddPlayer(false, true, "骑士 ", 0, 29, 10, 8, 19, 6, 6, 13);
        AddPlayer(false, true, "充电器 骑士 ", 0, 45, 20, 7, 24, 9, 10, 15);
        AddPlayer(false, true, "种植者 ", 0, 59, 30, 11, 25, 14, 11, 26);
        AddPlayer(false, true, "充电器 ", 2500, 99, 40, 17, 28, 17, 16, 28);
        AddPlayer(false, true, "马克 ", 4000, 199, 100, 24, 29, 31, 11, 38);
        AddPlayer(false, true, "充电器 ", 7500, 299, 180, 20, 49, 16, 46, 26);
        AddPlayer(false, true, "黑豹 ", 10000, 749, 995, 32, 41, 41, 37, 46);

        AddPlayer(true, false, "母鸡 ", 0, 2, 4, 5, 10, 10, 10, 18);
        AddPlayer(true, false, "封隔器 ", 0, 34, 10, 14, 15, 12, 11, 17);
        AddPlayer(true, false, "杰斯 ", 0, 45, 20, 12, 20, 14, 15, 19);
        AddPlayer(true, false, "案例 ", 0, 69, 30, 18, 21, 20, 16, 30);
        AddPlayer(true, false, "凯莉 ", 2500, 129, 50, 27, 24, 22, 22, 32);
        AddPlayer(true, false, "来 ", 4000, 179, 100, 31, 25, 37, 16, 42);
        AddPlayer(true, false, "通瑞 ", 7500, 349, 200, 28, 45, 22, 55, 30);
        AddPlayer(true, false, "阿勒 ", 10000, 949, 999, 43, 35, 46, 47, 50);

        AddPlayer(true, true, "缇娜 ", 0, -199, -199, 2, 16, 6, 6, 14);
        AddPlayer(true, true, "科日死 ", 0, 30, 10, 7, 20, 9, 8, 15);
        AddPlayer(true, true, "凯莉 ", 0, 40, 20, 6, 24, 10, 12, 16);
        AddPlayer(true, true, "莫妮卡 ", 0, 64, 30, 10, 26, 15, 15, 25);
        AddPlayer(true, true, "三萨斯 ", 2500, 97, 40, 16, 28, 19, 17, 25);
        AddPlayer(true, true, "艾乐 ", 4000, 185, 100, 23, 32, 32, 12, 36);
        AddPlayer(true, true, "卡瑞啦 ", 7500, 315, 180, 19, 51, 18, 49, 26);
        AddPlayer(true, true, "婆沙", 10000, 700, 995, 26, 45, 42, 39, 46);
    }

    /// <summary>Appends one player to the list of its gender and role; its number is that list's length.</summary>
    public virtual void AddPlayer(bool isFemale, bool isBackup, string fullNameKey, int reqXP, int goldPrice, int goldSellReward,
        float size, float speed, float jump, float shooting, float defense)
    {
        var list = isFemale ? (isBackup ? backupsFemale : startersFemale) : (isBackup ? backups : starters);
        // The default name doubles as the saved key, trailing space included, so editing that text
        // in a table loses sight of a custom name stored under it.
        string customName = SavedStoreHelper.GetString(fullNameKey);
        var p = new Player
        {
            isP2 = false,
            isFemale = isFemale,
            isBackup = isBackup,
            sessionVars = sessionVars,
            fullNameKey = fullNameKey,
            fullName = customName.Length > 0 ? customName : fullNameKey,
            reqXP = reqXP,
            goldPrice = goldPrice,
            goldSellReward = goldSellReward,
            size = size, speed = speed, jump = jump, shooting = shooting, defense = defense,
            num = list.Count,
        };
        // Each group gets its own block of 1000: number 3 becomes 3 for a male starter, 1003 for a
        // male backup, 2003 for a female starter and 3003 for a female backup.
        // GetPlayerByPlayerPrefNum undoes this, so change both together.
        p.playerPrefNum = p.num + (isFemale ? 2000 : 0) + (isBackup ? 1000 : 0);
        // Appended last, because num was taken from the count before the player joined the list.
        list.Add(p);
    }

    /// <summary>
    /// Hands out the live list, so a caller's change to it changes the catalogue.
    /// </summary>
    public List<Player> GetStarters(bool female) => female ? startersFemale : starters;
    public List<Player> GetBackups(bool female) => female ? backupsFemale : backups;

    /// <summary>
    /// Starter <paramref name="num"/> of the gender. A number outside the list (−1: none chosen) gives male starter 1 for
    /// the men and women's starter 0 for the women: a women's game never fields a man.
    /// </summary>
    public Player GetStarter(bool female, int num) => Pick(GetStarters(female), female, num);

    /// <summary>Backup <paramref name="num"/> of the gender; outside the list male backup 1, or women's backup 0.</summary>
    public Player GetBackup(bool female, int num) => Pick(GetBackups(female), female, num);

    /// <summary>
    /// The fallback itself needs a filled list: one woman or two men, else the index throws. With
    /// eight players, both −1 and 8 fall back.
    /// </summary>
    static Player Pick(List<Player> list, bool female, int num) =>
        num >= 0 && num < list.Count ? list[num] : female ? list[0] : list[1];

    /// <summary>
    /// Tested from the highest block down, since 3003 would also pass the lower tests; 2005 gives
    /// startersFemale[5]. Unlike Pick there is no fallback: 8 or −1 throws.
    /// </summary>
    public Player GetPlayerByPlayerPrefNum(int n) =>
        n >= 3000 ? backupsFemale[n - 3000] : n >= 2000 ? startersFemale[n - 2000] : n >= 1000 ? backups[n - 1000] : starters[n];

    /// <summary>
    /// The result may be −1 or outside the list; GetStarter turns such a number into its fallback
    /// player.
    /// </summary>
    public static int GetActiveStarterNum(bool female) => SavedStoreHelper.GetInt(female ? RosterKeys.PLAYER_STARTER_FEMALE : RosterKeys.PLAYER_STARTER);
    /// <summary>−1 means no active starter.</summary>
    public static void SetActiveStarterNum(bool female, int num) => SavedStoreHelper.SetInt(female ? RosterKeys.PLAYER_STARTER_FEMALE : RosterKeys.PLAYER_STARTER, num);
    public static int GetActiveBackupNum(bool female) => SavedStoreHelper.GetInt(female ? RosterKeys.PLAYER_BACKUP_ACTIVE_FEMALE : RosterKeys.PLAYER_BACKUP_ACTIVE);
    public static void SetActiveBackupNum(bool female, int num) => SavedStoreHelper.SetInt(female ? RosterKeys.PLAYER_BACKUP_ACTIVE_FEMALE : RosterKeys.PLAYER_BACKUP_ACTIVE, num);

    /// <summary>The owned-key number of a starter: male starters use their number, female starters 2000 + number.</summary>
    static int StarterPrefNum(bool female, int num) => female ? 2000 + num : num;

    /// <summary>Gives the starter (from a deal) and makes it the active starter of its gender, in one commit.</summary>
    public static void RecieveStarterFromDeal(bool female, int num)
    {
        SavedStoreHelper.Transaction(() =>
        {
            // Uses the same key as IsStarterPurchased, so the starter counts as bought from then
            // on. The number is not checked against the catalogue.
            SavedStoreHelper.SetInt(Player.PLAYER_OWNED + StarterPrefNum(female, num), 1);
            SetActiveStarterNum(female, num);
        });
    }

    /// <summary>
    /// Only a stored 1 counts as purchased.
    /// </summary>
    public static bool IsStarterPurchased(bool female, int num) => SavedStoreHelper.GetInt(Player.PLAYER_OWNED + StarterPrefNum(female, num)) == 1;

    /// <summary>
    /// Seconds the upgrade from <paramref name="upgradeLevel"/> to the next takes (<see cref="UpgradeRules.UpgradeSeconds"/>
    /// with the saved "INCREASE_UPGRADE_TIME"). Draws (and discards) one random number.
    /// </summary>
    public static int GetUpgradeLength(int upgradeLevel)
    {
        // The draw advances the game's shared generator, so removing it would shift the numbers
        // later draws receive.
        GameApp.Random.Range(0, 6);
        // Level 2 with setting 3 gives 118 + 600 = 718 seconds; level 5 with setting 0 gives −2.
        return UpgradeRules.UpgradeSeconds(upgradeLevel, SavedStoreHelper.GetInt(INCREASE_UPGRADE_TIME_KEY));
    }
}
