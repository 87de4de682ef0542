using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The two deal packages: a male starter plus supplies, bought in the store and granted once.</summary>
public static class DealPack
{
    public static readonly string[] titles = { "ALL STAR PACKAGE", "SUPER STAR PACKAGE" };
    public static readonly int[] goldPrices = { 133, 370 };
    public static readonly int[] dealPlayers = { 3, 5 };
    /// <summary>Units of grip, chalk, protein, drink and oxygen, in that order.</summary>
    public static readonly int[][] dealAmounts = { new[] { 40, 40, 40, 0, 0 }, new[] { 100, 100, 100, 60, 0 } };
    static readonly int[] SupplyOrder = { Supplies.GRIP, Supplies.CHALK, Supplies.PROTEIN, Supplies.DRINK, Supplies.OXYGEN };
    /// <summary>Store product of each package (a setting).</summary>
    public static readonly IReadOnlyList<string> productIds = new[] { "dunkforge.deal1", "dunkforge.deal2" };
    public const string PURCHASED_DEAL = "PURCHASED_DEAL_";

    /// <summary>A package is over once its player is owned as a male starter.</summary>
    public static bool IsExpired(int num) => Players.IsStarterPurchased(false, dealPlayers[num]);

    /// <summary>
    /// Asks the store for the package. The store's report is granted by <see cref="StoreBilling"/>; <paramref name="done"/>
    /// hears true once the grant is committed. Nothing is asked for an expired package.
    /// </summary>
    public static void Buy(GameHost host, int num, Action<bool>? done = null)
    {
        if (num < 0 || num >= titles.Length || IsExpired(num)) { done?.Invoke(false); return; }
        GameSounds.instance?.Play_catch_ball();
        GameSounds.instance?.Play_ascend_chime_bright();
        SavedStoreHelper.SetInt("OFFERWALL_BONUS", 0);
        StoreBilling.Attach(host);
        host.Services.Purchases.Buy(productIds[num], outcome => done?.Invoke(outcome == PurchaseOutcome.Completed));
    }

    /// <summary>
    /// Grants package <paramref name="dealNum"/>: its player as the active male starter and its supplies, with the
    /// package's purchased mark, in one commit. A package already granted is not granted again (false).
    /// The spending record is the store's part (<see cref="PurchaseGiver.RecieveDeal"/>).
    /// </summary>
    public static bool RecievedDeal(int dealNum)
    {
        if (dealNum < 0 || dealNum >= titles.Length) return false;
        bool granted = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (SavedStoreHelper.GetInt(PURCHASED_DEAL + dealNum) == 1) return;
            Players.RecieveStarterFromDeal(false, dealPlayers[dealNum]);
            for (int i = 0; i < SupplyOrder.Length; i++)
            {
                GameApp.Log.Info("i: " + i + " amt: " + dealAmounts[dealNum][i]);
                if (dealAmounts[dealNum][i] > 0) Supplies.AddItem(SupplyOrder[i], dealAmounts[dealNum][i]);
            }
            SavedStoreHelper.SetInt(PURCHASED_DEAL + dealNum, 1, true);
            granted = true;
        });
        if (granted && SessionVars.instance != null) SessionVars.instance.selectedStarterNum = dealPlayers[dealNum];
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
    public const string DAILY_VIDEO_END_KEY = "EndTimeDailyVideo";

    /// <summary>Cooldown end times, whole seconds, kept under the timer keys "EndTime1", "EndTime24" and the daily bag's own.</summary>
    static string KeyFor(int num) => num switch { 0 => "EndTime1", 1 => "EndTime24", _ => DAILY_VIDEO_END_KEY };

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
                SavedStoreHelper.SetString(KeyFor(num), (Now() + CooldownOf(num)).ToString(System.Globalization.CultureInfo.InvariantCulture), true);
                ok = true;
            });
            done?.Invoke(ok);
        }, () => done?.Invoke(false));
    }
}
