namespace Dunkforge.Game;

/// <summary>
/// Saved keys of the wallet, the lifetime statistics, the results screen, the notification queue, the supplies
/// and the revenue tallies. Purchases and videos keep theirs in <see cref="PurchaseKeys"/>, the coach in
/// <see cref="CoachKeys"/>.
/// </summary>
public static class EconomyKeys
{
    // The wallet.
    /// <summary>Cash balance.</summary>
    public const string CASH = "CASH";
    /// <summary>Gold balance.</summary>
    public const string GOLD = "GOLD";
    /// <summary>Pegchutes owned.</summary>
    public const string PEGCHUTES = "PEGCHUTES";
    /// <summary>Experience earned in all.</summary>
    public const string XP = "XP";
    /// <summary>1 once a balance failed the plausibility test (the account is flagged, never cut).</summary>
    public const string IS_FRAUDULENT_USER = "IS_FRAUDULENT_USER";

    // Lifetime statistics (tournament games only, unless said).
    /// <summary>App sessions started.</summary>
    public const string NUM_SESSIONS = "NUM_SESSIONS";
    /// <summary>Tournament games won and lost (a forfeit counts neither).</summary>
    public const string NUM_WINS = "NUM_WINS", NUM_LOSSES = "NUM_LOSSES";
    /// <summary>Shots taken and made.</summary>
    public const string NUM_SHOTS = "NUM_SHOTS", NUM_MAKES = "NUM_MAKES";
    /// <summary>Three-point shots taken and made.</summary>
    public const string NUM_3PTSHOTS = "NUM_3PTSHOTS", NUM_3PTMAKES = "NUM_3PTMAKES";
    /// <summary>Points scored.</summary>
    public const string NUM_POINTS = "NUM_POINTS";
    /// <summary>Rebounds, blocks and steals.</summary>
    public const string NUM_REBOUNDS = "NUM_REBOUNDS", NUM_BLOCKS = "NUM_BLOCKS", NUM_STEALS = "NUM_STEALS";
    /// <summary>Seconds played.</summary>
    public const string NUM_SECONDS = "NUM_SECONDS";
    /// <summary>Games whose seconds were added to <see cref="NUM_SECONDS"/> (the average's divisor).</summary>
    public const string NUM_GAME_SECONDS_RECORDED = "NUM_GAME_SECONDS_RECORDED";
    /// <summary>Live-event games played (not in the totals above).</summary>
    public const string NUM_LIVE_EVENTS = "NUM_LIVE_EVENTS";
    /// <summary>Wins in a row now, and the best run.</summary>
    public const string WIN_STREAK = "WIN_STREAK", WIN_STREAK_BEST = "WIN_STREAK_BEST";
    /// <summary>Bags opened and pegchutes dropped in all.</summary>
    public const string NUM_BAGS_OPENED = "NUM_BAGS_OPENED", NUM_PEGCHUTES_DROPPED = "NUM_PEGCHUTES_DROPPED";
    /// <summary>The account number the statistics screen shows (read only: nothing in the game writes it now).</summary>
    public const string ACCOUNT_RESULT_ID = AccountKeys.ACCOUNT_RESULT_ID;

    // The results screen.
    /// <summary>Matches finished so far; a match adds one before it loads the results.</summary>
    public const string RESULTS_MATCH_NUM = "RESULTS_MATCH_NUM";
    /// <summary>The last match whose rewards were paid, and the round it was played in.</summary>
    public const string RESULTS_PAID_MATCH = "RESULTS_PAID_MATCH", RESULTS_PAID_ROUND = "RESULTS_PAID_ROUND";
    /// <summary>The last match whose rewards were doubled by a video.</summary>
    public const string RESULTS_DOUBLED_MATCH = "RESULTS_DOUBLED_MATCH";
    /// <summary>Interstitial adverts shown (read only: the remove-ads offer follows the first).</summary>
    public const string NUM_INT_ADS = "NUM_INT_ADS";

    // The notification queue: three lists of one length, stored by IntArrayStore.
    /// <summary>When each queued notification is due (trusted seconds), its type and its number.</summary>
    public const string NOTIFY_QUEUE_TIME = "NOTIFY_QUEUE_TIME", NOTIFY_QUEUE_TYPE = "NOTIFY_QUEUE_TYPE", NOTIFY_QUEUE_NUM = "NOTIFY_QUEUE_NUM";

    // Supplies.
    /// <summary>Prefix: + supply kind holds the units owned.</summary>
    public const string ITEM = "ITEM_";
    /// <summary>Prefix: + supply kind is 1 once its free sample was claimed.</summary>
    public const string RECEIVED_SAMPLE = "RECEIVED_SAMPLE_";

    // Revenue tallies.
    /// <summary>Prefixes: + source name holds the cash, gold, pegchutes and standard bags that source credited.</summary>
    public const string CASH_REV = "CASH_REV_", GOLD_REV = "GOLD_REV_", PEGCHUTES_COLLECTED = "PEGCHUTES_COLLECTED_", STANDARD_BAGS_COLLECTED = "STANDARD_BAGS_COLLECTED_";
    /// <summary>Premium and daily bags opened, and bags bought (the key's spelling is kept for saved games).</summary>
    public const string PREMIUM_BAGS_OPENED = "PREMIUM_BAGS_OPENED", DAILY_BAGS_OPENED = "DAILY_BAGS_OPENED", PURCHSED_BAG = "PURCHSED_BAG";
}
