namespace Dunkforge.Game;

/// <summary>Saved keys of purchases, spending and rewarded videos.</summary>
public static class PurchaseKeys
{
    /// <summary>Completed purchases; read by many screens to treat payers differently.</summary>
    public const string NUM_PURCHASES = "NUM_PURCHASES";
    /// <summary>Largest, total and latest purchase in whole dollars.</summary>
    public const string IAP_BIGGEST_IN_USD = "IAP_BIGGEST_IN_USD", IAP_TOTAL_IN_USD = "IAP_TOTAL_IN_USD", IAP_MOST_RECENT_IN_USD = "IAP_MOST_RECENT_IN_USD";
    /// <summary>Time (trusted seconds) of the latest purchase.</summary>
    public const string IAP_MOST_RECENT_TIMESTAMP = "IAP_MOST_RECENT_TIMESTAMP";
    /// <summary>Wins + losses at the latest purchase.</summary>
    public const string IAP_MOST_RECENT_NUMGAMES = "IAP_MOST_RECENT_NUMGAMES";
    /// <summary>Every purchase's dollar amount, each followed by ", ".</summary>
    public const string IAP_HISTORY_IN_USD = "IAP_HISTORY_IN_USD";
    /// <summary>1 once ad removal was bought.</summary>
    public const string IAP_ADS_REMOVED = "IAP_ADS_REMOVED";
    /// <summary>Percentage bonus on gold packs (written by the deals feature); 0 when absent.</summary>
    public const string OFFERWALL_BONUS = "OFFERWALL_BONUS";
    /// <summary>Trusted time from which the next free gold video is available.</summary>
    public const string NEXT_GOLD_VID_TS = "NEXT_GOLD_VID_TS";
    /// <summary>Free-gold-video split test (0..5), written at the first launch.</summary>
    public const string GOLD_VID = "GOLD_VID";
    /// <summary>Rewarded videos watched to the end.</summary>
    public const string NUM_VIDEO_ADS = "NUM_VIDEO_ADS";
    /// <summary>Prefix of a store transaction already granted: "IAP_GRANTED_" + transaction id holds its product.</summary>
    public const string IAP_GRANTED = "IAP_GRANTED_";
}
