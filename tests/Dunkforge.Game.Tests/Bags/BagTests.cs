/*
 * Tests the bag panel and the purchase rules behind it by running a headless game with scripted
 * random draws. Each test starts a game through the fixture, which writes saved values before the
 * game boots and then builds the panel on its own canvas. Draws are used up in the order the game
 * asks for them, so a scripted list has to match that order exactly. Taking a bag stores its kind
 * under BAG_TO_OPEN, and opening it pays the cards and empties that key, so many tests read the
 * key to learn whether a bag is waiting.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Bags;

/// <summary>A menu-ready game with the bag panel built on its own canvas.</summary>
static class BagFixture
{
    /// <summary>
    /// The wins are stored before the caller's setUp runs, so a test can overwrite them. Both
    /// happen before the game starts, which lets boot code and the panel see the values as if they
    /// came from a save.
    /// </summary>
    public static (HeadlessHost hh, BagPanel panel) WithPanel(int wins = 3, Action<ISavedStore>? setUp = null)
    {
        var hh = PegFixture.InMenu(0, setUp: s => { s.SetInt("NUM_WINS", wins); setUp?.Invoke(s); });
        var canvas = UiTheme.Canvas(hh.Host, "BagCanvas", 50);
        var panel = BagPanelBuilder.Build(canvas);
        hh.Frames(2);
        return (hh, panel);
    }
}

public class BagTests
{
    /// <summary>
    /// Premium rows are one and a half times the plain amount: draw 50 on cash is 1500 plain and
    /// 2250 premium, and draw 95 on supplies is 16 plain and 24 premium. At draw 0 the plain gold
    /// of 1 becomes 1.5 and comes out as 2.
    /// </summary>
    [Theory]
    // draw, premium, cash, supply → amount
    [InlineData(0, false, false, false, 1)]
    [InlineData(19, false, true, false, 750)]
    [InlineData(20, false, false, true, 4)]
    [InlineData(75, false, true, false, 3000)]
    [InlineData(85, false, false, false, 6)]
    [InlineData(99, false, false, true, 16)]
    [InlineData(0, true, false, false, 2)]
    [InlineData(50, true, true, false, 2250)]
    [InlineData(72, true, false, false, 6)]
    [InlineData(95, true, false, true, 24)]
    public void Amounts_follow_the_draw_table(int draw, bool premium, bool cash, bool supply, int expected)
    {
        var (hh, panel) = BagFixture.WithPanel();
        using var _ = hh;
        var card = panel.openBag!.cards[0];
        // Queued only after the panel is built, so nothing during start-up can use up the draw
        // meant for the card.
        hh.Draws(draw);
        Assert.Equal(expected, card.GenerateAmount(premium, cash, supply));
    }

    [Fact]
    public void Cards_by_kind_currency_supply_and_item_with_scripted_draws()
    {
        var (hh, panel) = BagFixture.WithPanel();
        using var _ = hh;
        var card = panel.openBag!.cards[0];
        // Currency: r 60, cash (70 ≥ 50), amount draw 75 → 3000 cash; not big.
        hh.Draws(60, 70, 75);
        Assert.False(card.SetCardItem(false, false));
        Assert.Equal((0, 3000, 0), (card.goldAmount, card.cashAmount, card.supplyAmount));
        Assert.False(card.playChime);
        // Currency: 4500 cash is big.
        hh.Draws(60, 70, 85);
        card.SetCardItem(false, false);
        Assert.Equal(4500, card.cashAmount);
        // With 3000 silent and 4500 chiming, the limit for a big cash card lies between the two.
        Assert.True(card.playChime);
        // Supply: r 30, type 2 (chalk), amount draw 95 → 16, added at once.
        int chalk = Supplies.GetItemAmount(Supplies.CHALK);
        hh.Draws(30, 2, 95);
        Assert.False(card.SetCardItem(false, false));
        Assert.Equal((Supplies.CHALK, 16), (card.supplyType, card.supplyAmount));
        Assert.Equal(chalk + 16, Supplies.GetItemAmount(Supplies.CHALK));
        // Item: forced, kind 0 (balls), premium: the first candidate is a premium-or-rare ball not owned → claimed.
        var balls = CustomItems.Ensure(hh.Host).GetItems(CustomItems.BALL);
        // The index serves twice, as the expected ball and as the second scripted draw, because
        // the item draw picks a position in the whole list. FindIndex gives -1 when no ball fits,
        // and the list access below would then throw.
        int idx = balls.FindIndex(b => !b.owned && b.goldValue is >= 10 and <= 999);
        hh.Draws(0, idx);
        Assert.True(card.SetCardItem(true, true));
        Assert.Same(balls[idx], card.customItem);
        Assert.True(balls[idx].owned);
        Assert.Equal(1, hh.Host.Store.GetInt(balls[idx].OwnedKey));
        Assert.Equal(1, hh.Host.Store.GetInt("NEW_CUSTOM_ITEM"));
    }

    [Fact]
    public void An_item_draw_with_every_wanted_item_owned_becomes_currency_after_its_retries()
    {
        var (hh, panel) = BagFixture.WithPanel();
        using var _ = hh;
        var items = CustomItems.Ensure(hh.Host);
        // Balls priced under 10 stay unowned on purpose: a premium item draw does not want them,
        // so they must not rescue the search.
        foreach (var b in items.GetItems(CustomItems.BALL)) if (b.goldValue >= 10) b.Claim();
        var card = panel.openBag!.cards[0];
        int retries = items.GetItems(CustomItems.BALL).Count / 5;
        var draws = new List<double> { 0 }; // kind: balls
        // One draw for the first try plus one for each retry: a list of 40 balls gives 8 retries
        // and 9 zeros. One zero too few or too many would shift the currency draws that follow.
        for (int i = 0; i <= retries; i++) draws.Add(0);
        draws.AddRange(new double[] { 10, 90 }); // then a gold card of 8
        hh.Draws(draws.ToArray());
        // True even though the card ends up as gold, so the result tells that the item path was
        // taken, not that an item was won.
        Assert.True(card.SetCardItem(true, true));
        Assert.Null(card.customItem);
        Assert.Equal(12, card.goldAmount); // premium: 8 × 1.5
    }

    [Fact]
    public void A_stock_bag_is_taken_once_and_its_cards_pay_once_with_the_last_card_an_item_draw()
    {
        var (hh, panel) = BagFixture.WithPanel(setUp: s => s.SetInt("NUM_STANDARD_BAGS", 2));
        using var _ = hh;
        panel.SetItem(0);
        int gold = Currency.GetCurrentGold(), cash = Currency.GetCurrentCash();
        panel.Buy(false);
        Assert.Equal(1, DealBag.GetNumStandardBags());
        Assert.Equal(gold, Currency.GetCurrentGold());
        Assert.Equal("standard", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
        panel.Buy(false); // a double tap takes nothing more while a bag waits
        Assert.Equal(1, DealBag.GetNumStandardBags());
        // Card 1: gold 2 (r 80, gold 10, amount 30); card 2: cash 1500 (r 55, cash 60, amount 50);
        // card 3: forced item → kind 1, tier standard (10), an owned-or-unfit run that gives up → gold 1.
        var jerseys = CustomItems.Ensure(hh.Host).GetItems(CustomItems.JERSEY);
        int bad = jerseys.FindIndex(j => j.goldValue >= 10);
        var draws = new List<double> { 80, 10, 30, 55, 60, 50, 1, 10 };
        // The same unfit jersey is drawn for the first try and each retry, Count / 5 + 1 times in
        // all, until the card falls back to currency. The final 10 and 5 then select gold and the
        // amount 1.
        for (int i = 0; i <= jerseys.Count / 5; i++) draws.Add(bad);
        draws.AddRange(new double[] { 10, 5 });
        hh.Draws(draws.ToArray());
        var open = panel.openBag!;
        open.BagOnClick();
        // The second click must neither pay again nor ask for more draws.
        open.BagOnClick();
        // Gold and cash are paid when the bag opens, before a card is turned. The same gold total
        // after the flips below shows that turning cards pays nothing.
        Assert.Equal(gold + 2 + 1, Currency.GetCurrentGold());
        Assert.Equal(cash + 1500, Currency.GetCurrentCash());
        Assert.Equal("", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
        // Each card is clicked twice, yet numFlips must end at 3, one for each card.
        foreach (var c in open.cards) { c.BackOnClick(); c.BackOnClick(); }
        Assert.Equal(gold + 3, Currency.GetCurrentGold());
        Assert.Equal(3, open.numFlips);
        hh.Wait(1.2);
        Assert.True(open.closeButton!.ActiveSelf);
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_BAGS_OPENED"));
    }

    [Fact]
    public void A_discounted_buy_charges_gold_even_with_stock_and_a_short_wallet_opens_nothing()
    {
        var (hh, panel) = BagFixture.WithPanel(setUp: s => { s.SetInt("NUM_STANDARD_BAGS", 2); s.SetInt("GOLD", 9); });
        using var _ = hh;
        Assert.Equal(DealBag.BuyResult.Opened, DealBag.Buy(0, true));
        // 9 gold less the discounted price of 8 leaves 1.
        Assert.Equal(1, Currency.GetCurrentGold());
        Assert.Equal(2, DealBag.GetNumStandardBags());
        // DealBag.Buy was called directly, not through the panel, so the box is shown by hand.
        // Opening it uses up the waiting bag before the next purchase is tried.
        panel.openBag!.ShowOpenBagBox(false, false, "", "", 0, 0);
        panel.openBag.BagOnClick();
        Assert.Equal(DealBag.BuyResult.NotEnoughGold, DealBag.Buy(1, false));
        // Opening again without a bag taken pays nothing.
        int goldNow = Currency.GetCurrentGold(), cashNow = Currency.GetCurrentCash();
        panel.openBag.ShowOpenBagBox(false, false, "", "", 0, 0);
        panel.openBag.BagOnClick();
        Assert.False(panel.openBag.openedBag);
        Assert.Equal((goldNow, cashNow), (Currency.GetCurrentGold(), Currency.GetCurrentCash()));
        Assert.Equal("", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
    }

    [Fact]
    public void A_bag_taken_but_not_opened_before_the_game_stopped_opens_when_the_panel_shows_again()
    {
        // The key is written before the game boots, so the panel finds a waiting bag the first
        // time it shows and opens the box without a purchase.
        var (hh, panel) = BagFixture.WithPanel(setUp: s => s.SetString(OpenBag.BAG_TO_OPEN, "premium"));
        using var _ = hh;
        Assert.True(panel.openBag!.Object.ActiveSelf);
        Assert.True(panel.openBag.isPremium);
    }

    [Theory]
    [InlineData(3, 86197, 0)]
    [InlineData(3, 86198, 1)]
    [InlineData(1, 999999, 0)]
    public void The_daily_bag_comes_back_86198_seconds_after_opening_for_users_with_two_wins(int wins, int later, int expected)
    {
        var (hh, _) = BagFixture.WithPanel(wins);
        using var __ = hh;
        // Time is moved by setting the session timestamp, in seconds, rather than by running
        // frames. The rows sit on both sides of the limit: 86197 is one second short, 86198 is
        // just enough, and with one win no wait is long enough.
        var t = SessionVars.instance!.currentTimestamp;
        if (wins >= 2) Assert.Equal(1, DealBag.GetNumDailyBags());
        DealBag.UseDailyBag();
        SessionVars.instance.currentTimestamp = t + later;
        Assert.Equal(expected, DealBag.GetNumDailyBags());
    }

    [Fact]
    public void A_bought_deal_grants_its_player_and_supplies_once_and_an_expired_deal_asks_nothing()
    {
        var (hh, _) = BagFixture.WithPanel();
        using var __ = hh;
        int grip = Supplies.GetItemAmount(Supplies.GRIP), drink = Supplies.GetItemAmount(Supplies.DRINK);
        bool? result = null;
        DealPack.Buy(hh.Host, 1, ok => result = ok);
        // No frame runs between the call and this check, so the callback must have answered before
        // Buy returned.
        Assert.True(result);
        Assert.True(Players.IsStarterPurchased(false, 5));
        Assert.Equal(grip + 100, Supplies.GetItemAmount(Supplies.GRIP));
        Assert.Equal(drink + 60, Supplies.GetItemAmount(Supplies.DRINK));
        Assert.Equal(1, hh.Host.Store.GetInt("PURCHASED_DEAL_1"));
        // The store reports the same purchase again (a restore): nothing more.
        Assert.False(DealPack.RecievedDeal(1));
        Assert.Equal(grip + 100, Supplies.GetItemAmount(Supplies.GRIP));
        Assert.Equal(1, hh.Host.Store.GetInt("NUM_PURCHASES"));
        var purchases = (RecordingPurchases)hh.Host.Services.Purchases;
        // The request count is taken before the second attempt, which must answer false without
        // reaching the purchase service at all.
        int asked = purchases.Bought.Count;
        DealPack.Buy(hh.Host, 1, ok => result = ok);
        Assert.False(result);
        Assert.Equal(asked, purchases.Bought.Count);
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing()
    {
        var (hh, _) = BagFixture.WithPanel();
        using var __ = hh;
        ((RecordingPurchases)hh.Host.Services.Purchases).NextOutcome = PurchaseOutcome.Cancelled;
        DealPack.Buy(hh.Host, 0, _ => { });
        // Player 3 belongs to deal 0, as player 5 does to deal 1 in the test above.
        Assert.False(Players.IsStarterPurchased(false, 3));
        Assert.Equal(0, hh.Host.Store.GetInt("PURCHASED_DEAL_0"));
    }

    [Fact]
    public void A_video_bag_leaves_the_stock_alone_and_starts_the_hour_cooldown()
    {
        var (hh, panel) = BagFixture.WithPanel(setUp: s => s.SetInt("NUM_STANDARD_BAGS", 1));
        using var _ = hh;
        panel.SetItem(0);
        panel.VideoOnClick();
        Assert.Equal("standard", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
        Assert.Equal(1, DealBag.GetNumStandardBags());
        Assert.InRange(BagVideos.SecondsLeft(0), 3599, 3600);
        // Opening the bag empties the key first, so an empty key after the next video can only
        // mean that the cooldown refused it.
        panel.openBag!.BagOnClick();
        panel.VideoOnClick(); // still cooling down
        Assert.Equal("", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
    }

    [Theory]
    [InlineData(0, "standard", 3600)]
    [InlineData(1, "premium", 86400)]
    [InlineData(2, "daily", 86200)]
    public void Each_video_bag_waits_out_its_cooldown_before_the_next(int num, string kind, int cooldown)
    {
        var (hh, panel) = BagFixture.WithPanel();
        using var _ = hh;
        panel.SetItem(num);
        panel.VideoOnClick();
        Assert.Equal(kind, hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
        // One second of slack allows for the clock moving on between the video and this check.
        Assert.InRange(BagVideos.SecondsLeft(num), cooldown - 1, cooldown);
        panel.openBag!.BagOnClick();
        panel.VideoOnClick(); // a second video at once gives nothing
        Assert.Equal("", hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
        // Moving on by exactly the cooldown is enough, so the limit itself already counts as
        // ready.
        SessionVars.instance!.currentTimestamp += cooldown;
        panel.VideoOnClick();
        Assert.Equal(kind, hh.Host.Store.GetString(OpenBag.BAG_TO_OPEN));
    }
}
