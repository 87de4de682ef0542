using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A purchase the game has granted, for the dialogs that show it.</summary>
public sealed record StoreGrant(ProductInfo Product, bool Restored, bool FirstTime);

/// <summary>
/// The store's receiver: turns a reported transaction into its grant exactly once. The grant and the mark
/// "IAP_GRANTED_" + transaction id commit together, so a report that comes again (a double tap, a restore, a
/// restart before the store heard back) finds the mark and grants nothing more; only a committed (or earlier)
/// grant answers true, which is when the store acknowledges; a grant held in memory while the save cannot be
/// written answers false until it is on disk. A report the game cannot grant answers false and
/// stays pending with the store. The open dialogs hear of each grant through <see cref="Granted"/>.
/// </summary>
public static class StoreBilling
{
    /// <summary>Runs after a grant was committed (on the game thread).</summary>
    public static event Action<StoreGrant>? Granted { add => GameApp.State.Session.storeGranted += value; remove => GameApp.State.Session.storeGranted -= value; }
    static IPurchases? attached { get => GameApp.State.Session.storeAttached; set => GameApp.State.Session.storeAttached = value; }

    /// <summary>Defines the catalogue with the host's store and becomes its receiver (once per store).</summary>
    public static void Attach(GameHost host)
    {
        if (attached == host.Services.Purchases) return;
        attached = host.Services.Purchases;
        StoreProducts.DefineAll(host.Services.Purchases);
        host.Services.Purchases.SetReceiver(Receive);
    }

    /// <summary>A transaction id the store may send: short, plain characters (it becomes part of a saved key).</summary>
    public static bool IsValidTransactionId(string id) =>
        !string.IsNullOrEmpty(id) && id.Length <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>Grants one report; true when its grant is committed now or was before.</summary>
    public static bool Receive(PurchaseReport report)
    {
        if (!IsValidTransactionId(report.TransactionId))
        {
            GameApp.Log.Info("Store report with an unusable transaction id ignored");
            return false;
        }
        var product = StoreProducts.Find(report.ProductId);
        if (product == null)
        {
            GameApp.Log.Info("Store report for an unknown product kept pending: " + report.ProductId);
            return false;
        }
        string mark = PurchaseKeys.IAP_GRANTED + report.TransactionId;
        bool firstTime = false;
        try
        {
            SavedStoreHelper.Transaction(() =>
            {
                if (SavedStoreHelper.GetString(mark).Length > 0) return;
                // A restore on a save that never had the product brings back what lasts, not what was spent.
                if (!(report.Restored ? GiveEntitlement(product) : Give(product))) throw new GrantRefused();
                SavedStoreHelper.SetString(mark, product.Id);
                firstTime = true;
            });
        }
        catch (GrantRefused)
        {
            GameApp.Log.Info("Store report could not be granted, kept pending: " + product.Id);
            return false;
        }
        // While the save cannot be written the grant (and its mark) live only in memory: the store must keep the
        // transaction, so a crash or an exit before the save works again grants it at the next start. The mark in
        // memory keeps a second report in this run from granting it twice.
        bool durable = SavedStoreHelper.WriteProblem == null;
        if (!durable) GameApp.Log.Info("Store report granted but not yet saved, kept pending until the save can be written: " + product.Id);
        if (firstTime || report.Restored)
        {
            try { GameApp.State.Session.storeGranted?.Invoke(new StoreGrant(product, report.Restored, firstTime)); }
            catch (Exception e) when (e is not OutOfMemoryException) { GameApp.Log.Info("Purchase listener failed: " + e.Message); }
        }
        if (firstTime && product.Kind == ProductKind.PegchutesPack) GameApp.Host.FindComponent<PegchuteGameController>()?.PurchasedPegchutes();
        if (firstTime) destroyLoadingBox();
        return durable;
    }

    sealed class GrantRefused : Exception { }

    /// <summary>What a restored non-consumable keeps on a new save: ad removal, or the deal's player. No gold, supplies or spending record.</summary>
    static bool GiveEntitlement(ProductInfo p)
    {
        switch (p.Kind)
        {
            case ProductKind.RemoveAds:
                SavedStoreHelper.SetInt(PurchaseKeys.IAP_ADS_REMOVED, 1);
                return true;
            case ProductKind.Deal:
                if (SavedStoreHelper.GetInt(DealPack.PURCHASED_DEAL + p.Num) == 1) return true;
                Players.RecieveStarterFromDeal(false, DealPack.Packages[p.Num].Player);
                SavedStoreHelper.SetInt(DealPack.PURCHASED_DEAL + p.Num, 1);
                return true;
            default:
                return Give(p);
        }
    }

    static bool Give(ProductInfo p) => p.Kind switch
    {
        ProductKind.GoldPack => PurchaseGiver.AddGoldPackage(p.Num),
        ProductKind.GoldAndCashPack => PurchaseGiver.AddGoldAndCashPackage(p.Num),
        ProductKind.Deal => PurchaseGiver.RecieveDeal(p.Num),
        ProductKind.PegchutesPack => PurchaseGiver.AddPegchutesPackage(p.Num),
        ProductKind.RemoveAds => PurchaseGiver.RemoveAds(),
        _ => false,
    };

    /// <summary>Asks the store to report earlier transactions again; <paramref name="done"/> hears whether all were delivered.</summary>
    public static void Restore(GameHost host, Action<bool>? done = null)
    {
        Attach(host);
        host.Services.Purchases.Restore(ok =>
        {
            onTransactionsRestored(ok);
            done?.Invoke(ok);
        });
    }

    public static void onTransactionsRestored(bool success) => GameApp.Log.Info("Transactions restored.");

    /// <summary>Destroys every loading box (objects tagged "LoadingBox").</summary>
    public static void destroyLoadingBox()
    {
        if (!GameApp.IsBooted) return;
        foreach (var o in GameApp.Host.FindAllWithTag("LoadingBox"))
            if (!o.IsDestroyed) GameApp.Host.Destroy(o);
    }

    /// <summary>Starts the purchase of gold pack <paramref name="pack"/> through the running game's store (scripts and soak runs use it).</summary>
    public static void BuyGoldPack(int pack) => Buy(GameApp.Host, StoreProducts.GoldPackId(pack));

    /// <summary>Starts the purchase of a product through the host's store.</summary>
    public static void Buy(GameHost host, string productId, Action<PurchaseOutcome>? done = null)
    {
        Attach(host);
        host.Services.Purchases.Buy(productId, done);
    }
}
