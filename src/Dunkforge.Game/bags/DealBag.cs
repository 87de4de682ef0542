namespace Dunkforge.Game;

/// <summary>The stock of bags: standard and premium bags won or bought and not opened yet, and the daily bag's time stamp.</summary>
public static partial class DealBag
{
    public const string NUM_STANDARD_BAGS = BagKeys.NUM_STANDARD_BAGS;
    public const string NUM_PREMIUM_BAGS = BagKeys.NUM_PREMIUM_BAGS;
    public const string NEXT_DAILY_BAG_TS = BagKeys.NEXT_DAILY_BAG_TS;

    public static int GetNumStandardBags() => SavedStoreHelper.GetInt(NUM_STANDARD_BAGS);
    public static int GetNumPremiumBags() => SavedStoreHelper.GetInt(NUM_PREMIUM_BAGS);

    public static void AddStandardBag(string method) => AddStandardBags(1, method);

    /// <summary>Adds to the standard stock and tallies the addition under the source, as one commit.</summary>
    public static void AddStandardBags(int amt, string method)
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(NUM_STANDARD_BAGS, Saturating.AddCount(GetNumStandardBags(), amt));
            RevenueTracker.AddedStandardBags(amt, method);
        });
    }

    /// <summary>Takes one standard bag from the stock; false when there is none.</summary>
    public static bool UseStandardBag()
    {
        int n = GetNumStandardBags();
        if (n <= 0) return false;
        SavedStoreHelper.SetInt(NUM_STANDARD_BAGS, n - 1);
        return true;
    }

    /// <summary>Takes one premium bag from the stock; false when there is none.</summary>
    public static bool UsePremiumBag()
    {
        int n = GetNumPremiumBags();
        if (n <= 0) return false;
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(NUM_PREMIUM_BAGS, n - 1);
            RevenueTracker.OpenedPremiumBag();
        });
        return true;
    }
}
