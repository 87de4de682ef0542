using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One deal package: its store product, its title, its worth in gold, its price in dollars, the male starter it
/// brings (catalogue number) and the units of each supply it holds.
/// </summary>
public sealed record DealPackage(string ProductId, string Title, int GoldPrice, int Usd, int Player,
    int Grip = 0, int Chalk = 0, int Protein = 0, int Drink = 0, int Oxygen = 0)
{
    /// <summary>The units of supply <paramref name="supply"/> (a <see cref="Supplies"/> number) the package holds.</summary>
    public int UnitsOf(int supply) => supply switch
    {
        Supplies.GRIP => Grip, Supplies.CHALK => Chalk, Supplies.PROTEIN => Protein, Supplies.DRINK => Drink, Supplies.OXYGEN => Oxygen, _ => 0,
    };
}

/// <summary>The two deal packages: a male starter plus supplies, bought in the store and granted once.</summary>
public static class DealPack
{
    /// <summary>The packages, by deal number.</summary>
    public static readonly DealPackage[] Packages =
    {
        new("dunkforge.deal1", "ALL STAR PACKAGE", GoldPrice: 133, Usd: 10, Player: 3, Grip: 40, Chalk: 40, Protein: 40),
        new("dunkforge.deal2", "SUPER STAR PACKAGE", GoldPrice: 370, Usd: 20, Player: 5, Grip: 100, Chalk: 100, Protein: 100, Drink: 60),
    };
    /// <summary>The order in which a grant adds the supplies.</summary>
    static readonly int[] SupplyOrder = { Supplies.GRIP, Supplies.CHALK, Supplies.PROTEIN, Supplies.DRINK, Supplies.OXYGEN };
    public const string PURCHASED_DEAL = BagKeys.PURCHASED_DEAL;

    /// <summary>The deal number whose package brings male starter <paramref name="player"/>, or -1.</summary>
    public static int DealNumOfPlayer(int player) => Array.FindIndex(Packages, p => p.Player == player);

    /// <summary>A package is over once its player is owned as a male starter.</summary>
    public static bool IsExpired(int num) => Players.IsStarterPurchased(false, Packages[num].Player);

    /// <summary>
    /// Asks the store for the package. The store's report is granted by <see cref="StoreBilling"/>; <paramref name="done"/>
    /// hears true once the grant is committed. Nothing is asked for an expired package.
    /// </summary>
    public static void Buy(GameHost host, int num, Action<bool>? done = null)
    {
        if (num < 0 || num >= Packages.Length || IsExpired(num)) { done?.Invoke(false); return; }
        GameSounds.instance?.Play_catch_ball();
        GameSounds.instance?.Play_ascend_chime_bright();
        SavedStoreHelper.SetInt(PurchaseKeys.OFFERWALL_BONUS, 0);
        StoreBilling.Attach(host);
        host.Services.Purchases.Buy(Packages[num].ProductId, outcome => done?.Invoke(outcome == PurchaseOutcome.Completed));
    }

    /// <summary>
    /// Grants package <paramref name="dealNum"/>: its player as the active male starter and its supplies, with the
    /// package's purchased mark, in one commit. A package already granted is not granted again (false).
    /// The spending record is the store's part (<see cref="PurchaseGiver.RecieveDeal"/>).
    /// </summary>
    public static bool RecievedDeal(int dealNum)
    {
        if (dealNum < 0 || dealNum >= Packages.Length) return false;
        var package = Packages[dealNum];
        bool granted = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (SavedStoreHelper.GetInt(PURCHASED_DEAL + dealNum) == 1) return;
            Players.RecieveStarterFromDeal(false, package.Player);
            for (int i = 0; i < SupplyOrder.Length; i++)
            {
                int units = package.UnitsOf(SupplyOrder[i]);
                GameApp.Log.Info("i: " + i + " amt: " + units);
                if (units > 0) Supplies.AddItem(SupplyOrder[i], units);
            }
            SavedStoreHelper.SetInt(PURCHASED_DEAL + dealNum, 1);
            granted = true;
        });
        if (granted && SessionVars.instance != null) SessionVars.instance.selectedStarterNum = package.Player;
        return granted;
    }
}

/// <summary>
/// Free bags for a rewarded video, with the one-hour (standard) and 24-hour (premium) cooldowns. The daily bag by
/// video waits as long as the daily bag itself between two openings; without that, one video after another
/// would hand out daily bags without end.
/// </summary>
public static class BagVideos
{
    public const string DAILY_VIDEO_END_KEY = BagKeys.END_TIME_DAILY_VIDEO;

    /// <summary>Cooldown end times, whole seconds, kept under the timer keys "EndTime1", "EndTime24" and the daily bag's own.</summary>
    static string KeyFor(int num) => num switch { 0 => RosterKeys.END_TIME_1, 1 => RosterKeys.END_TIME_24, _ => DAILY_VIDEO_END_KEY };

    /// <summary>Seconds each bag's video waits before it can be watched again.</summary>
    static int CooldownOf(int num) => num switch { 0 => 3600, 1 => 86400, _ => DealBag.DAILY_BAG_SECONDS };

    static long Now() => SessionVars.instance?.currentTimestamp ?? 0;

    /// <summary>Seconds left of the video cooldown of bag <paramref name="num"/>.</summary>
    public static int SecondsLeft(int num)
    {
        return long.TryParse(SavedStoreHelper.GetString(KeyFor(num)), out var end) ? (int)Math.Clamp(end - Now(), 0, int.MaxValue) : 0;
    }

    /// <summary>Shows a rewarded video; once watched, bag <paramref name="num"/> waits to be opened and its cooldown starts.</summary>
    public static void BuyFreeGetBag(GameHost host, int num, Action<bool>? done = null)
    {
        if (SecondsLeft(num) > 0) { done?.Invoke(false); return; }
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, () =>
        {
            bool ok = false;
            SavedStoreHelper.Transaction(() =>
            {
                if (SecondsLeft(num) > 0 || !DealBag.GiveFreeBag(num)) return;
                SavedStoreHelper.SetString(KeyFor(num), (Now() + CooldownOf(num)).ToString(System.Globalization.CultureInfo.InvariantCulture));
                ok = true;
            });
            done?.Invoke(ok);
        }, () => done?.Invoke(false));
    }
}
