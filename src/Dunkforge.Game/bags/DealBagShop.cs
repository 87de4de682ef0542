namespace Dunkforge.Game;

/// <summary>One kind of bag: its title, its gold price (in full and discounted) and the name its waiting mark saves.</summary>
public readonly record struct BagKind(string Title, int GoldPrice, int GoldPriceDiscounted, string SavedName);

/// <summary>The bag kinds' table and the ways a bag is taken: from stock, the daily bag, or for gold.</summary>
public static partial class DealBag
{
    /// <summary>The kinds, by bag number: standard, premium, daily.</summary>
    public static readonly BagKind[] Kinds =
    {
        new("STANDARD BAG", GoldPrice: 10, GoldPriceDiscounted: 8, SavedName: "standard"),
        new("PREMIUM BAG", GoldPrice: 15, GoldPriceDiscounted: 12, SavedName: "premium"),
        new("DAILY BAG", GoldPrice: 0, GoldPriceDiscounted: 0, SavedName: "daily"),
    };

    /// <summary>The bag number whose waiting mark is <paramref name="savedName"/>, or -1.</summary>
    static int KindNamed(string savedName) => Array.FindIndex(Kinds, k => k.SavedName == savedName);

    /// <summary>1 when the daily bag can be opened: at least 2 wins and its time stamp less than 3 seconds ahead.</summary>
    public static int GetNumDailyBags() => Stats.GetNumWins() >= 2 && SecondsUntilDailyBagAvailable() < 3 ? 1 : 0;

    /// <summary>How far opening the daily bag moves its time stamp past now.</summary>
    public const int DAILY_BAG_SECONDS = 86200;

    public static int SecondsUntilDailyBagAvailable() => Saturating.Seconds(SavedStoreHelper.GetLong(NEXT_DAILY_BAG_TS) - Now());

    public static void UseDailyBag()
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetLong(NEXT_DAILY_BAG_TS, Now() + DAILY_BAG_SECONDS);
            RevenueTracker.OpenedDailyBag();
        });
    }

    static long Now() => SessionVars.instance?.currentTimestamp ?? 0;

    public enum BuyResult { Opened, NotEnoughGold, AlreadyWaiting }

    /// <summary>
    /// Takes bag <paramref name="num"/> as the shop's buy control does: a bag in stock (or the daily bag) unless
    /// <paramref name="useDiscount"/>, else for gold. What it costs and the mark that the bag waits to be opened
    /// commit together; while a bag waits, no other is taken.
    /// </summary>
    public static BuyResult Buy(int num, bool useDiscount)
    {
        if (BagWaiting()) return BuyResult.AlreadyWaiting;
        bool ok = false;
        void Mark() => SavedStoreHelper.SetString(OpenBag.BAG_TO_OPEN, Kinds[num].SavedName);
        if (num == 0 && !useDiscount && GetNumStandardBags() > 0)
            SavedStoreHelper.Transaction(() => { ok = UseStandardBag(); if (ok) Mark(); });
        else if (num == 1 && !useDiscount && GetNumPremiumBags() > 0)
            SavedStoreHelper.Transaction(() => { ok = UsePremiumBag(); if (ok) Mark(); });
        else if (num == 2)
            SavedStoreHelper.Transaction(() => { if (GetNumDailyBags() < 1) return; UseDailyBag(); Mark(); ok = true; });
        else
        {
            int price = useDiscount ? Kinds[num].GoldPriceDiscounted : Kinds[num].GoldPrice;
            ok = Currency.SpendGoldFor(price, "bag", () => { Mark(); RevenueTracker.PurchasedBag(); return true; });
        }
        return ok ? BuyResult.Opened : BuyResult.NotEnoughGold;
    }

    /// <summary>A free bag after a rewarded video: the stock is not touched, the bag just waits to be opened.</summary>
    public static bool GiveFreeBag(int num)
    {
        if (BagWaiting()) return false;
        SavedStoreHelper.SetString(OpenBag.BAG_TO_OPEN, Kinds[num].SavedName);
        return true;
    }

    /// <summary>The last waiting-bag mark that named no bag kind, kept as it was found.</summary>
    public const string BAG_SET_ASIDE_KEY = BagKeys.BAG_TO_OPEN_SET_ASIDE;

    /// <summary>
    /// Whether a bag of a known kind waits to be opened. A mark naming no kind (a damaged save) opens nothing and
    /// would block every later bag: it is set aside with a log line and no bag waits.
    /// </summary>
    public static bool BagWaiting()
    {
        var mark = SavedStoreHelper.GetString(OpenBag.BAG_TO_OPEN);
        if (string.IsNullOrEmpty(mark)) return false;
        if (KindNamed(mark) >= 0) return true;
        GameApp.Log.Info($"Bags: the saved waiting bag \"{mark}\" is no kind of bag; it is set aside");
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetString(BAG_SET_ASIDE_KEY, mark);
            SavedStoreHelper.SetString(OpenBag.BAG_TO_OPEN, "");
        });
        return false;
    }

    /// <summary>The kind of the bag waiting to be opened, or -1.</summary>
    public static int WaitingBag() => KindNamed(SavedStoreHelper.GetString(OpenBag.BAG_TO_OPEN));
}
