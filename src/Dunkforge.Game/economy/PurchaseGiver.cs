namespace Dunkforge.Game;

/// <summary>
/// A gold pack: its store product suffix (after the application identifier), its gold, its price in dollars, the
/// cash its gold-and-cash form adds, and for a bonus offer its factor (the offers screen gives a free video
/// 1/factor of its gold; 1 for a plain pack).
/// </summary>
public readonly record struct GoldPack(string Suffix, int Gold, int Usd, int Cash, int BonusFactor = 1);

/// <summary>A pack of pegchutes: its store product suffix, its pegchutes and its price in dollars.</summary>
public readonly record struct PegchutesPack(string Suffix, int Pegchutes, int Usd);

/// <summary>
/// What each store product grants, and the spending record. Every grant here is one commit with its spending
/// record; <see cref="StoreBilling"/> calls these once per store transaction.
/// </summary>
public static class PurchaseGiver
{
    /// <summary>The gold packs by pack number (the store's product ids follow these numbers).</summary>
    public static readonly GoldPack[] GoldPacks =
    {
        new(".goldpack1", Gold: 100, Usd: 5, Cash: 100000),
        new(".goldpack2", Gold: 200, Usd: 10, Cash: 100000),
        new(".goldpack3", Gold: 480, Usd: 20, Cash: 100000),
        new(".goldpack4", Gold: 750, Usd: 30, Cash: 100000),
        new(".goldpack5", Gold: 1325, Usd: 50, Cash: 100000),
        new(".goldpack6", Gold: 3200, Usd: 100, Cash: 100000),
        new(".goldpack4xbonusoffer", Gold: 80, Usd: 2, Cash: 100000, BonusFactor: 4),
        new(".goldpack5xbonusoffer", Gold: 500, Usd: 6, Cash: 100000, BonusFactor: 5),
    };
    public static readonly PegchutesPack[] PegchutesPacks = { new(".pegchutes15", Pegchutes: 15, Usd: 5), new(".pegchutes5", Pegchutes: 5, Usd: 2) };
    public const int REMOVE_ADS_USD = 2, REMOVE_ADS_GOLD = 100;

    /// <summary>The pack's gold with the deals bonus: a + round(b / 100 × a), single precision, half to even.</summary>
    public static int GetGoldAmountForPackage(int pkgNum)
    {
        int a = GoldPacks[pkgNum].Gold;
        int b = SavedStoreHelper.GetInt(PurchaseKeys.OFFERWALL_BONUS);
        return b >= 1 ? a + (int)MathF.Round(b / 100f * a, MidpointRounding.ToEven) : a;
    }

    static bool ValidPack(int n) => n >= 0 && n < GoldPacks.Length;

    /// <summary>Credits a gold pack in full (the balance test may flag the account, never cut the pack) and records its price.</summary>
    public static bool AddGoldPackage(int pkgNum)
    {
        if (!ValidPack(pkgNum)) return false;
        SavedStoreHelper.Transaction(() =>
        {
            int balance = Currency.AddGold(GetGoldAmountForPackage(pkgNum), "iap");
            LogPurchase("AddGoldPackage", GoldPacks[pkgNum].Gold, pkgNum, GoldPacks[pkgNum].Usd);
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
            Currency.AddCash(GoldPacks[pkgNum].Cash, "iap");
            LogPurchase("AddGoldAndCashPackage", GoldPacks[pkgNum].Gold, pkgNum, GoldPacks[pkgNum].Usd);
            if (!Currency.IsPlausibleGoldBalance(balance)) Currency.LogFraudulentUser("AddGoldPackage");
        });
        return true;
    }

    public static bool AddPegchutesPackage(int pkgNum)
    {
        if (pkgNum < 0 || pkgNum >= PegchutesPacks.Length) return false;
        SavedStoreHelper.Transaction(() =>
        {
            Currency.AddPegchutes(PegchutesPacks[pkgNum].Pegchutes, "iap");
            LogPurchase("AddPegchutesPackage", PegchutesPacks[pkgNum].Pegchutes, pkgNum, PegchutesPacks[pkgNum].Usd);
        });
        return true;
    }

    /// <summary>The deal's player and supplies with its price; a deal granted before is not granted or recorded again.</summary>
    public static bool RecieveDeal(int dealNum)
    {
        if (dealNum < 0 || dealNum >= DealPack.Packages.Length) return false;
        bool granted = false;
        SavedStoreHelper.Transaction(() =>
        {
            granted = DealPack.RecievedDeal(dealNum);
            if (granted) LogPurchase("RecieveDeal", 1, dealNum, DealPack.Packages[dealNum].Usd);
        });
        return true;
    }

    /// <summary>Ad removal: the mark, 100 gold and the $2 record, only the first time.</summary>
    public static bool RemoveAds()
    {
        SavedStoreHelper.Transaction(() =>
        {
            if (SavedStoreHelper.GetInt(PurchaseKeys.IAP_ADS_REMOVED) == 1) return;
            SavedStoreHelper.SetInt(PurchaseKeys.IAP_ADS_REMOVED, 1);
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
            SavedStoreHelper.SetInt(PurchaseKeys.NUM_PURCHASES, Saturating.AddCount(SavedStoreHelper.GetInt(PurchaseKeys.NUM_PURCHASES), 1));
            RecordSpendingInfoInUsd(usd);
        });
        GameApp.Log.Info($"Purchase: {eventName} pack {pkgNum} amount {amt} usd {usd}");
    }

    public static void RecordSpendingInfoInUsd(int usd)
    {
        if (SavedStoreHelper.GetInt(PurchaseKeys.IAP_BIGGEST_IN_USD) < usd) SavedStoreHelper.SetInt(PurchaseKeys.IAP_BIGGEST_IN_USD, usd);
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_TOTAL_IN_USD, Saturating.AddCount(SavedStoreHelper.GetInt(PurchaseKeys.IAP_TOTAL_IN_USD), usd));
        SavedStoreHelper.SetString(PurchaseKeys.IAP_HISTORY_IN_USD, SavedStoreHelper.GetString(PurchaseKeys.IAP_HISTORY_IN_USD) + usd.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", ");
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_MOST_RECENT_IN_USD, usd);
        SavedStoreHelper.SetLong(PurchaseKeys.IAP_MOST_RECENT_TIMESTAMP, SessionVars.instance?.currentTimestamp ?? SavedStoreHelper.GetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP));
        SavedStoreHelper.SetInt(PurchaseKeys.IAP_MOST_RECENT_NUMGAMES, Stats.GetNumWins() + Stats.GetNumLosses());
    }

    public static bool IsPayer() => SavedStoreHelper.GetInt(PurchaseKeys.NUM_PURCHASES) > 0;
}
