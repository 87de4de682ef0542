namespace Dunkforge.Game;

/// <summary>
/// What each store product grants, and the spending record. Every grant here is one commit with its spending
/// record; <see cref="StoreBilling"/> calls these once per store transaction.
/// </summary>
public static class PurchaseGiver
{
    public static readonly int[] goldPackAmounts = { 100, 200, 480, 750, 1325, 3200, 80, 500 };
    public static readonly int[] goldPackUsd = { 5, 10, 20, 30, 50, 100, 2, 6 };
    public static readonly int[] cashPackAmounts = { 100000, 100000, 100000, 100000, 100000, 100000, 100000, 100000 };
    public static readonly int[] dealUsd = { 10, 20 };
    public static readonly int[] pegchutesPackAmounts = { 15, 5 };
    public static readonly int[] pegchutesUsd = { 5, 2 };
    public const int REMOVE_ADS_USD = 2, REMOVE_ADS_GOLD = 100;

    /// <summary>The pack's gold with the deals bonus: a + round(b / 100 × a), single precision, half to even.</summary>
    public static int GetGoldAmountForPackage(int pkgNum)
    {
        int a = goldPackAmounts[pkgNum];
        int b = SavedStoreHelper.GetInt(PurchaseKeys.OFFERWALL_BONUS);
        return b >= 1 ? a + (int)MathF.Round(b / 100f * a, MidpointRounding.ToEven) : a;
    }

    static bool ValidPack(int n) => n >= 0 && n < goldPackAmounts.Length;

    /// <summary>Credits a gold pack in full (the balance test may flag the account, never cut the pack) and records its price.</summary>
    public static bool AddGoldPackage(int pkgNum)
    {
        if (!ValidPack(pkgNum)) return false;
        SavedStoreHelper.Transaction(() =>
        {
            int balance = Currency.AddGold(GetGoldAmountForPackage(pkgNum), "iap");
            LogPurchase("AddGoldPackage", goldPackAmounts[pkgNum], pkgNum, goldPackUsd[pkgNum]);
            if (!Currency.IsPlausibleGoldBalance(balance)) Currency.LogFraudulentUser("AddGoldPackage");
        });
        return true;
    }

    /// <summary>Credits a pack's gold and its cash, and records the pack's own price.</summary>
    public static bool AddGoldAndCashPackage(int pkgNum)
    {
        if (!ValidPack(pkgNum)) return false;
        SavedStoreHelper.Transaction(() =>
        {
            int balance = Currency.AddGold(GetGoldAmountForPackage(pkgNum), "iap");
            Currency.AddCash(cashPackAmounts[pkgNum], "iap");
            LogPurchase("AddGoldAndCashPackage", goldPackAmounts[pkgNum], pkgNum, goldPackUsd[pkgNum]);
            if (!Currency.IsPlausibleGoldBalance(balance)) Currency.LogFraudulentUser("AddGoldPackage");
        });
        return true;
    }

    public static bool AddPegchutesPackage(int pkgNum)
    {
        if (pkgNum < 0 || pkgNum >= pegchutesPackAmounts.Length) return false;
        SavedStoreHelper.Transaction(() =>
        {
            Currency.AddPegchutes(pegchutesPackAmounts[pkgNum], "iap");
            LogPurchase("AddPegchutesPackage", pegchutesPackAmounts[pkgNum], pkgNum, pegchutesUsd[pkgNum]);
        });
        return true;
    }

    /// <summary>The deal's player and supplies with its price; a deal granted before is not granted or recorded again.</summary>
    public static bool RecieveDeal(int dealNum)
    {
        if (dealNum < 0 || dealNum >= dealUsd.Length) return false;
        bool granted = false;
        SavedStoreHelper.Transaction(() =>
        {
            granted = DealPack.RecievedDeal(dealNum);
            if (granted) LogPurchase("RecieveDeal", 1, dealNum, dealUsd[dealNum]);
        });
        return true;
    }

    /// <summary>Ad removal: the mark, 100 gold and the $2 record, only the first time.</summary>
    public static bool RemoveAds()
    {
        SavedStoreHelper.Transaction(() =>
        {
            if (SavedStoreHelper.GetInt(PurchaseKeys.IAP_ADS_REMOVED) == 1) return;
            SavedStoreHelper.SetInt(PurchaseKeys.IAP_ADS_REMOVED, 1, true);
            Currency.AddGold(REMOVE_ADS_GOLD, "iap");
            LogPurchase("RemoveAds", REMOVE_ADS_GOLD, 0, REMOVE_ADS_USD);
        });
        return true;
    }

    public static bool AdsRemoved() => SavedStoreHelper.GetInt(PurchaseKeys.IAP_ADS_REMOVED) == 1;

    public static void LogPurchase(string eventName, int amt, int pkgNum, int usd)
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(PurchaseKeys.NUM_PURCHASES, Saturating.AddCount(SavedStoreHelper.GetInt(PurchaseKeys.NUM_PURCHASES), 1), true);
            RecordSpendingInfoInUsd(usd);
        });
        GameApp.Log.Info($"Purchase: {eventName} pack {pkgNum} amount {amt} usd {usd}");
    }

    public static void RecordSpendingInfoInUsd(int usd)
    {
        if (SavedStoreHelper.GetInt(PurchaseKeys.IAP_BIGGEST_IN_USD) < usd) SavedStoreHelper.SetInt(PurchaseKeys.IAP_BIGGEST_IN_USD, usd, true);
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_TOTAL_IN_USD, Saturating.AddCount(SavedStoreHelper.GetInt(PurchaseKeys.IAP_TOTAL_IN_USD), usd), true);
        SavedStoreHelper.SetString(PurchaseKeys.IAP_HISTORY_IN_USD, SavedStoreHelper.GetString(PurchaseKeys.IAP_HISTORY_IN_USD) + usd.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", ", true);
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_MOST_RECENT_IN_USD, usd, true);
        SavedStoreHelper.SetLong(PurchaseKeys.IAP_MOST_RECENT_TIMESTAMP, SessionVars.instance?.currentTimestamp ?? SavedStoreHelper.GetLong("LAST_RECORDED_TIMESTAMP"));
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_MOST_RECENT_NUMGAMES, Stats.GetNumWins() + Stats.GetNumLosses(), true);
    }

    public static bool IsPayer() => SavedStoreHelper.GetInt(PurchaseKeys.NUM_PURCHASES) > 0;
}
