namespace Dunkforge.Game;

/// <summary>Running totals of what each source credited, and a few bag counters, in the saved store.</summary>
public static class RevenueTracker
{
    public const string CASH_REV = EconomyKeys.CASH_REV;
    public const string GOLD_REV = EconomyKeys.GOLD_REV;
    public const string PEGCHUTES_COLLECTED = EconomyKeys.PEGCHUTES_COLLECTED;
    public const string STANDARD_BAGS_COLLECTED = EconomyKeys.STANDARD_BAGS_COLLECTED;

    public static void AddedCash(int amount, string method) => Track(CASH_REV + method, amount);
    public static void AddedGold(int amount, string method) => Track(GOLD_REV + method, amount);
    public static void AddedPegchutes(int amount, string method) => Track(PEGCHUTES_COLLECTED + method, amount);
    public static void AddedStandardBags(int amount, string method) => Track(STANDARD_BAGS_COLLECTED + method, amount);

    /// <summary>Adds <paramref name="amount"/> to any integer key; a tally stops at the ends of the int range.</summary>
    public static void Track(string key, int amount) => SavedStoreHelper.SetInt(key, Saturating.Add(SavedStoreHelper.GetInt(key), amount));

    public static void OpenedPremiumBag() => Track(EconomyKeys.PREMIUM_BAGS_OPENED, 1);
    public static void OpenedDailyBag() => Track(EconomyKeys.DAILY_BAGS_OPENED, 1);
    public static void PurchasedBag() => Track(EconomyKeys.PURCHSED_BAG, 1);
}
