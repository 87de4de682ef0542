namespace Dunkforge.Game;

/// <summary>The saved keys of the bags, the deal packs and the pegchute board.</summary>
public static class BagKeys
{
    /// <summary>int: standard bags waiting to be opened.</summary>
    public const string NUM_STANDARD_BAGS = "NUM_STANDARD_BAGS";
    /// <summary>int: premium bags waiting to be opened.</summary>
    public const string NUM_PREMIUM_BAGS = "NUM_PREMIUM_BAGS";
    /// <summary>long: trusted time from which the next daily bag is free.</summary>
    public const string NEXT_DAILY_BAG_TS = "NEXT_DAILY_BAG_TS";
    /// <summary>string: the bag taken and not opened yet: "" none, else "standard", "premium" or "daily".</summary>
    public const string BAG_TO_OPEN = "BAG_TO_OPEN";
    /// <summary>string: the last waiting-bag mark that named no bag kind, kept as it was found.</summary>
    public const string BAG_TO_OPEN_SET_ASIDE = "BAG_TO_OPEN_SET_ASIDE";
    /// <summary>int, prefix + deal number: 1 once the deal pack was bought (each pays once).</summary>
    public const string PURCHASED_DEAL = "PURCHASED_DEAL_";
    /// <summary>string: end of the daily bag video's cooldown, whole UTC seconds.</summary>
    public const string END_TIME_DAILY_VIDEO = "EndTimeDailyVideo";
    /// <summary>string: the pegchute drop in flight ("air:…") or its landed prize ("type:amount:label"); "" none.</summary>
    public const string PEGCHUTE_DROP = "PEGCHUTE_DROP";
    /// <summary>string: the last saved drop that named no prize of the board, kept as it was found.</summary>
    public const string PEGCHUTE_DROP_SET_ASIDE = "PEGCHUTE_DROP_SET_ASIDE";
}
