/*
 * Runs purchases through StoreBilling against a recording store and checks the balances, supplies
 * and spending records they leave in the save. Most tests open a host in the menu, note the
 * balances, buy through the Buy helper and compare the difference. Others hand a report straight
 * to StoreBilling.Receive, which lets them repeat one or give it a bad id. Where the store's own
 * memory matters, a test replaces Services.Purchases before it buys or restores, since records and
 * pending transactions belong to that object.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

public class PurchaseTests
{
    static RecordingPurchases Store(HeadlessHost hh) => (RecordingPurchases)hh.Host.Services.Purchases;

    /// <summary>
    /// The outcome arrives through the callback and no frame is run here, so a result other than
    /// null also shows that the store answered within the call. Null means that no answer came.
    /// </summary>
    static PurchaseOutcome? Buy(HeadlessHost hh, string productId)
    {
        PurchaseOutcome? outcome = null;
        StoreBilling.Buy(hh.Host, productId, o => outcome = o);
        return outcome;
    }

    [Theory]
    // pack, deals bonus %, gold granted, dollars recorded
    [InlineData(0, 0, 100, 5)]
    [InlineData(2, 20, 576, 20)]     // 480 + 96
    [InlineData(3, 1, 758, 30)]      // 750 × 0.01f = 7.5 → 8 (half to even)
    [InlineData(3, 3, 772, 30)]      // 750 × 0.03f = 22.5 → 22 (half to even)
    [InlineData(5, 0, 3200, 100)]
    [InlineData(6, 0, 80, 2)]
    [InlineData(7, 15, 575, 6)]
    public void A_gold_pack_grants_its_gold_with_the_bonus_and_records_its_price(int pack, int bonus, int gold, int usd)
    {
        // The bonus is put in the save before the purchase and is a percentage of the pack's gold:
        // pack 7 with 15 pays 500 + 75 = 575.
        using var hh = TestGame.InMenu(s => s.SetInt("OFFERWALL_BONUS", bonus));
        int before = Currency.GetCurrentGold();
        Assert.Equal(PurchaseOutcome.Completed, Buy(hh, StoreProducts.GoldPackId(pack)));
        Assert.Equal(before + gold, Currency.GetCurrentGold());
        // The revenue counter holds the gold with its bonus, so 576 and not 480 for pack 2 at 20
        // %.
        Assert.Equal(gold, hh.Host.Store.GetInt("GOLD_REV_iap"));
        Assert.Equal(usd, hh.Host.Store.GetInt("IAP_MOST_RECENT_IN_USD"));
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_PURCHASES"));
        // Nothing pending means the grant was also acknowledged; a transaction left open would be
        // reported again later.
        Assert.Equal(0, Store(hh).PendingCount);
    }

    [Theory]
    [InlineData(0, 100, 5)]
    [InlineData(7, 500, 6)]   // each gold-and-cash pack records its own price, not $2
    public void A_gold_and_cash_pack_grants_both_and_records_its_own_price(int pack, int gold, int usd)
    {
        using var hh = TestGame.InMenu();
        int g = Currency.GetCurrentGold(), c = Currency.GetCurrentCash();
        Assert.Equal(PurchaseOutcome.Completed, Buy(hh, StoreProducts.GoldAndCashPackId(pack)));
        Assert.Equal((g + gold, c + 100000), (Currency.GetCurrentGold(), Currency.GetCurrentCash()));
        // The total equals the price of this one pack because nothing was bought before it on this
        // save.
        Assert.Equal(usd, hh.Host.Store.GetInt("IAP_TOTAL_IN_USD"));
    }

    [Fact]
    public void Deal_1_gives_starter_5_its_supplies_and_records_20_dollars()
    {
        using var hh = TestGame.InMenu();
        // The order of the kinds is the order of the expected amounts below, so change both
        // together.
        int[] kinds = { Supplies.GRIP, Supplies.CHALK, Supplies.PROTEIN, Supplies.DRINK, Supplies.OXYGEN };
        int[] before = kinds.Select(Supplies.GetItemAmount).ToArray();
        Assert.Equal(PurchaseOutcome.Completed, Buy(hh, DealPack.Packages[1].ProductId));
        Assert.True(Players.IsStarterPurchased(false, 5));
        Assert.Equal(5, Players.GetActiveStarterNum(false));
        int[] after = kinds.Select(Supplies.GetItemAmount).ToArray();
        // Zip subtracts the amount before from the amount after, kind by kind. The last entry,
        // oxygen, is 0: the deal leaves it as it was.
        Assert.Equal(new[] { 100, 100, 100, 60, 0 }, after.Zip(before, (a, b) => a - b));
        Assert.Equal(1, hh.Host.Store.GetInt("PURCHASED_DEAL_1"));
        Assert.Equal(20, hh.Host.Store.GetInt("IAP_MOST_RECENT_IN_USD"));
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_PURCHASES"));
    }

    [Fact]
    public void The_spending_history_keeps_every_purchase()
    {
        using var hh = TestGame.InMenu(s => s.SetInt("NUM_LOSSES", 3));
        Buy(hh, StoreProducts.GoldPackId(0));
        Buy(hh, StoreProducts.GoldPackId(2));
        Buy(hh, StoreProducts.PegchutesPackId(1));
        var s = hh.Host.Store;
        Assert.Equal(3, s.GetInt("NUM_PURCHASES"));
        // The prices are 5, 20 and 2, so the biggest stays 20 after the smaller last purchase, the
        // total is 27 and the most recent is 2.
        Assert.Equal(20, s.GetInt("IAP_BIGGEST_IN_USD"));
        Assert.Equal(27, s.GetInt("IAP_TOTAL_IN_USD"));
        Assert.Equal(2, s.GetInt("IAP_MOST_RECENT_IN_USD"));
        // Each price is appended with its separator, so the text ends in a comma and a blank even
        // after the last one.
        Assert.Equal("5, 20, 2, ", s.GetString("IAP_HISTORY_IN_USD"));
        Assert.Equal(SessionVars.instance!.currentTimestamp, s.GetInt("IAP_MOST_RECENT_TIMESTAMP"));
        // The 3 is the losses put in the save above: lost games count as games played.
        Assert.Equal(4 + 3, s.GetInt("IAP_MOST_RECENT_NUMGAMES"));
        Assert.Equal(5, Currency.GetNumPegchutes());
    }

    [Fact]
    public void Reports_that_come_again_grant_once()
    {
        using var hh = TestGame.InMenu();
        int gold = Currency.GetCurrentGold();
        // All three reports share the id tx-1, and the id is what marks them as one purchase; the
        // restored flag on the last makes no difference.
        var report = new PurchaseReport("tx-1", StoreProducts.GoldPackId(2), false);
        Assert.True(StoreBilling.Receive(report));
        // A repeat still returns true: the transaction is settled, although nothing is added to
        // the balance.
        Assert.True(StoreBilling.Receive(report));                // a double tap's second report
        Assert.True(StoreBilling.Receive(report with { Restored = true }));
        Assert.Equal(gold + 480, Currency.GetCurrentGold());
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_PURCHASES"));
    }

    [Fact]
    public void Restores_and_a_second_ad_removal_grant_nothing_more()
    {
        using var hh = TestGame.InMenu();
        int gold = Currency.GetCurrentGold();
        Buy(hh, StoreProducts.RemoveAdsId);
        Buy(hh, DealPack.Packages[0].ProductId);
        Buy(hh, StoreProducts.RemoveAdsId);                           // bought twice: 100 gold once
        // It starts as null so that a callback that never comes fails the check as surely as a
        // false answer.
        bool? restored = null;
        StoreBilling.Restore(hh.Host, ok => restored = ok);
        StoreBilling.Restore(hh.Host);
        Assert.True(restored);
        Assert.Equal(gold + 100, Currency.GetCurrentGold());
        Assert.Equal(1, hh.Host.Store.GetInt("IAP_ADS_REMOVED"));
        // Three purchases were made but two are counted: the repeated ad removal adds neither a
        // purchase nor a price to the history.
        Assert.Equal(2, hh.Host.Store.GetInt("NUM_PURCHASES"));
        Assert.Equal("2, 10, ", hh.Host.Store.GetString("IAP_HISTORY_IN_USD"));
    }

    [Fact]
    public void A_restore_on_a_new_save_brings_back_ad_removal_and_the_deal_player_only()
    {
        // The journal already holds two purchases this save knows nothing of, as when a player
        // starts over with the same store account.
        var journal = new MemoryPurchaseJournal();
        journal.Save(new[]
        {
            new PurchaseRecord("old-1", StoreProducts.RemoveAdsId, false, true),
            new PurchaseRecord("old-2", DealPack.Packages[1].ProductId, false, true),
        });
        using var hh = TestGame.InMenu();
        // No Attach call is needed after the swap, because StoreBilling.Restore is given the host
        // and the restored purchases still reach the game.
        hh.Host.Services.Purchases = new RecordingPurchases(hh.Host.Events, journal);
        int gold = Currency.GetCurrentGold(), grip = Supplies.GetItemAmount(Supplies.GRIP);
        StoreBilling.Restore(hh.Host);
        StoreBilling.Restore(hh.Host);
        Assert.True(PurchaseGiver.AdsRemoved());
        Assert.True(Players.IsStarterPurchased(false, 5));
        Assert.Equal(1, hh.Host.Store.GetInt("PURCHASED_DEAL_1"));
        // Bought anew, this deal would add 100 grip. A restore returns what lasts, the player and
        // the ad removal, and leaves out what can be used up.
        Assert.Equal((gold, grip), (Currency.GetCurrentGold(), Supplies.GetItemAmount(Supplies.GRIP)));
        Assert.Equal(0, hh.Host.Store.GetInt("NUM_PURCHASES"));
    }

    [Fact]
    public void A_purchase_the_store_cannot_record_fails_and_grants_nothing()
    {
        using var hh = TestGame.InMenu();
        var full = new CrashingJournal();
        full.failWith = new IOException("disk full");
        // The first save is the one that records the payment. It throws an IOException instead of
        // the simulated kill, and the store has to turn that into a Failed outcome, with nothing
        // left pending.
        full.dieAtSave = 1;
        hh.Host.Services.Purchases = new RecordingPurchases(hh.Host.Events, full);
        int gold = Currency.GetCurrentGold();
        Assert.Equal(PurchaseOutcome.Failed, Buy(hh, StoreProducts.GoldPackId(0)));
        Assert.Equal(gold, Currency.GetCurrentGold());
        Assert.Equal(0, hh.Host.Services.Purchases.PendingCount);
    }

    [Fact]
    public void A_report_the_game_cannot_grant_stays_pending_and_is_not_shown_as_success()
    {
        using var hh = TestGame.InMenu();
        var store = new RecordingPurchases(hh.Host.Events);
        hh.Host.Services.Purchases = store;
        store.Define(new StoreProduct(StoreProducts.GoldPackId(1), "200", "$9.99", true));
        store.Define(new StoreProduct("dunkforge.unknown", "?", "$1", true));
        PurchaseOutcome? first = null, second = null;
        // Buying from the store object directly goes round StoreBilling, so there is nobody to
        // take the report and the purchase waits as Pending.
        store.Buy(StoreProducts.GoldPackId(1), o => first = o);        // no receiver yet
        // Read the balance before Attach: attaching delivers the waiting purchase, and a later
        // reading would already include its 200 gold.
        int gold = Currency.GetCurrentGold();
        StoreBilling.Attach(hh.Host);
        store.Buy("dunkforge.unknown", o => second = o);                // nobody grants this product
        Assert.Equal(PurchaseOutcome.Pending, first);
        Assert.Equal(PurchaseOutcome.Pending, second);
        Assert.Equal(gold + 200, Currency.GetCurrentGold());            // the first was delivered once a receiver came
        Assert.Equal(1, store.PendingCount);
        Assert.Equal("dunkforge.unknown", store.Records.Single(r => !r.Acknowledged).ProductId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x'; DELETE FROM kv; --")]
    [InlineData("../../save")]
    [InlineData("a very long id that goes on and on and on and on and on and on and on")]
    public void A_report_with_an_unusable_transaction_id_grants_nothing(string id)
    {
        using var hh = TestGame.InMenu();
        int gold = Currency.GetCurrentGold();
        // False is the refusal: the report is turned down without an exception and before any gold
        // is added.
        Assert.False(StoreBilling.Receive(new PurchaseReport(id, StoreProducts.GoldPackId(0), false)));
        Assert.Equal(gold, Currency.GetCurrentGold());
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing_and_keeps_nothing()
    {
        using var hh = TestGame.InMenu();
        // The outcome must be set before Buy, which answers at once.
        Store(hh).NextOutcome = PurchaseOutcome.Cancelled;
        int gold = Currency.GetCurrentGold();
        Assert.Equal(PurchaseOutcome.Cancelled, Buy(hh, StoreProducts.GoldPackId(0)));
        Assert.Equal(gold, Currency.GetCurrentGold());
        Assert.Equal(0, Store(hh).PendingCount);
    }
}
