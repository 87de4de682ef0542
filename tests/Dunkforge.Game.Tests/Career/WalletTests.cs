/*
 * Checks the player's balances (cash, gold, XP, pegchutes) and the exchange dialog and level bar
 * built on them. Tests boot a fixture host, seed balances through its store or SetStartingAmounts,
 * call the static Currency methods, then read the result back from Currency, the store or a UI
 * component. Currency takes no host argument, so a host must be booted before its balance methods
 * are called. Tests about refused operations compare snapshots taken before and after, which
 * catches side effects beyond the balance itself.
 */
using System.Text.Json.Nodes;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class WalletTests
{
    /// <summary>
    /// A level spans 500 XP and numbering starts at 1, so 12345 XP is 24 full levels plus 345,
    /// giving level 25 and progress 345/500 = 0.69. The boundary pair 499 and 500 shows progress
    /// falling back to 0 as the level rises.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(225, 1, 0.45f)]
    [InlineData(499, 1, 0.998f)]
    [InlineData(500, 2, 0f)]
    [InlineData(999, 2, 0.998f)]
    [InlineData(12345, 25, 0.69f)]
    public void LevelsFollowExperience(int xp, int level, float progress)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("XP", xp);
        Assert.Equal(level, Currency.GetXpLevelForXp(xp));
        Assert.Equal(level, Currency.GetCurrentXpLevel());
        Assert.Equal(progress, Currency.GetCurrentXpLevelProgress(), 4);
    }

    /// <summary>
    /// The prices fit 400 cash per gold, rounded half to even, with a minimum of 1. So 1000/400 =
    /// 2.5 gives 2, 1400/400 = 3.5 gives 4, and 200/400 = 0.5 would give 0 but is raised to 1. A
    /// cap of 0 means no cap: 100000 cash costs 250 gold uncapped and 45 with a cap of 45.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(200, 0, 1)]
    [InlineData(600, 0, 2)]
    [InlineData(1000, 0, 2)]
    [InlineData(1400, 0, 4)]
    [InlineData(1800, 0, 4)]
    [InlineData(36000, 0, 90)]
    [InlineData(100000, 45, 45)]
    [InlineData(100000, 0, 250)]
    [InlineData(1400, 10, 4)]
    public void GoldPriceOfMissingCash(int cash, int cap, int gold) =>
        Assert.Equal(gold, Currency.GetCashGoldPrice(cash, cap));

    [Fact]
    public void FirstLaunchFillsTheWalletOnce()
    {
        using var hh = CareerFixture.Boot();
        hh.Start();
        hh.Wait(3);
        Assert.Equal(500, Currency.GetCurrentCash());
        Assert.Equal(6, Currency.GetCurrentGold());
        Assert.Equal(0, Currency.GetNumPegchutes());
        Assert.Equal(225, Currency.GetCurrentXp());
        Assert.Equal(1, Currency.GetCurrentXpLevel());
        // The opening grant is also booked under its own source name, so the revenue counters must
        // agree with the balances.
        Assert.Equal(500, hh.Store().GetInt("CASH_REV_startingAmount"));
        Assert.Equal(6, hh.Store().GetInt("GOLD_REV_startingAmount"));
    }

    public static TheoryData<string> FailingSpends => new() { "cash-negative", "cash-too-much", "gold-negative", "gold-too-much", "xp-negative", "xp-too-much", "pegchute-none" };

    /// <summary>
    /// The wallet holds 500 cash, 6 gold, 225 XP and no pegchutes, so each "too much" case asks for
    /// exactly one unit over the balance. Negative amounts must be refused too, since subtracting
    /// one would add to the balance.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailingSpends))]
    public void AFailedSpendChangesNothing(string which)
    {
        using var hh = CareerFixture.Boot();
        Currency.SetStartingAmounts();
        var before = hh.Snapshot();
        // The discard arm takes any name not listed above it, so a new entry in FailingSpends
        // needs its own arm or it will exercise UsePegchute instead.
        bool ok = which switch
        {
            "cash-negative" => Currency.SpendCash(-100),
            "cash-too-much" => Currency.SpendCash(501),
            "gold-negative" => Currency.SpendGold(-100, "test"),
            "gold-too-much" => Currency.SpendGold(7, "test"),
            "xp-negative" => Currency.SpendXp(-1),
            "xp-too-much" => Currency.SpendXp(226),
            _ => Currency.UsePegchute(),
        };
        Assert.False(ok);
        Assert.Equal(before, hh.Snapshot());
    }

    [Fact]
    public void SpendsAndCreditsMoveTheBalances()
    {
        using var hh = CareerFixture.Boot();
        Currency.SetStartingAmounts();
        // Spending the exact balance is allowed and leaves 0; only a larger amount is refused.
        Assert.True(Currency.SpendCash(500));
        Assert.Equal(0, Currency.GetCurrentCash());
        Assert.True(Currency.SpendGold(6, "test"));
        Assert.Equal(0, Currency.GetCurrentGold());
        // AddCash accepts a negative amount, and the per-source counter records it with its sign.
        Assert.Equal(-50, Currency.AddCash(-50, "sellPlayer"));
        Assert.Equal(-50, hh.Store().GetInt("CASH_REV_sellPlayer"));
        Assert.Equal(2, Currency.AddPegchutes(2, "levelUp"));
        Assert.True(Currency.UsePegchute());
        Assert.Equal(1, Currency.GetNumPegchutes());
        // The counter holds what was collected, so using one pegchute lowers the balance to 1 but
        // leaves this at 2.
        Assert.Equal(2, hh.Store().GetInt("PEGCHUTES_COLLECTED_levelUp"));
        Assert.Equal(0, hh.Store().GetInt("IS_FRAUDULENT_USER"));
    }

    [Fact]
    public void AnImplausibleGoldBalanceIsFlaggedOnASpend()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("GOLD", Currency.MAX_PLAUSIBLE_GOLD + 1);
        // The spend still succeeds: an implausible balance marks the user but does not block the
        // purchase.
        Assert.True(Currency.SpendGold(1, "test"));
        Assert.Equal(1, hh.Store().GetInt("IS_FRAUDULENT_USER"));
    }

    [Fact]
    public void TheExchangeIsOneCommitOrNothing()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", 500);
        hh.Store().SetInt("GOLD", 10);
        var before = hh.Snapshot();

        // The purchase fails after the gold and cash moved: everything is undone.
        Assert.False(Currency.ExchangeGoldForCash(1000, 2, "gold_for_player", () => false));
        Assert.Equal(before, hh.Snapshot());
        // Too little gold.
        Assert.False(Currency.ExchangeGoldForCash(1000, 11, "gold_for_player", () => Currency.SpendCash(1500)));
        Assert.Equal(before, hh.Snapshot());

        // The purchase needs 1500 while the wallet starts with 500, so it can only succeed if the
        // 1000 exchanged cash is credited before the callback runs. Afterwards cash is 500 + 1000
        // - 1500 = 0 and gold is 10 - 2 = 8.
        Assert.True(Currency.ExchangeGoldForCash(1000, 2, "gold_for_player", () => Currency.SpendCash(1500)));
        Assert.Equal(0, Currency.GetCurrentCash());
        Assert.Equal(8, Currency.GetCurrentGold());
        Assert.Equal(1000, hh.Store().GetInt("CASH_REV_gold_for_player"));
    }

    [Fact]
    public void ExchangeDialogShowsTheMissingCashAndItsGold()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", 500);
        var o = hh.Host.CreateObject("Exchange");
        var cash = hh.Host.CreateObject("Cash", o).AddComponent<UIText>();
        var gold = hh.Host.CreateObject("Gold", o).AddComponent<UIText>();
        var box = o.AddComponent<CurrencyExchangeBox>(b => { b.cashAmount = cash; b.goldAmount = gold; });
        // The dialog prices only the shortfall: 36500 - 500 = 36000 cash, which is 90 gold. The
        // second call repeats it with a cap of 45.
        box.SetCashPrice(36500, 0);
        Assert.Equal("36,000", cash.Text);
        Assert.Equal("90", gold.Text);
        box.SetCashPrice(36500, 45);
        Assert.Equal("45", gold.Text);
        box.CloseCurrencyExchangeBox();
        Assert.False(o.ActiveSelf);
    }

    sealed class RecordingPurchase : IGoldForCashPurchase
    {
        /// <summary>
        /// A count rather than a flag, so that a purchase triggered twice would show.
        /// </summary>
        public int Calls;
        public void ExchangeGoldForCashAndBuy() => Calls++;
    }

    [Fact]
    public void TheExchangeButtonBuysForTheScreenThatOpenedTheDialog()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", 500);
        var o = hh.Host.CreateObject("Exchange");
        var box = o.AddComponent<CurrencyExchangeBox>();
        // Opened for nobody, the button must not pass for a purchase.
        Assert.Throws<InvalidOperationException>(box.ExchangeOnClick);
        var buyer = new RecordingPurchase();
        // Hidden first, so the active check below proves that Open itself shows the dialog.
        o.SetActive(false);
        box.Open(buyer, 36500, 0);
        Assert.True(o.ActiveSelf);
        Assert.Equal(36000, box.missingCash);
        box.ExchangeOnClick();
        Assert.Equal(1, buyer.Calls);
    }

    /// <summary>
    /// Only the drawn bar is raised to 0.05; the text keeps the true figures. At 510 XP the real
    /// progress is 10/500 = 0.02, so the bar shows 0.05 beside "10/500". The last case also covers
    /// the thousands separator in the level.
    /// </summary>
    [Theory]
    [InlineData(500, 0.05f, "0/500", "2")]
    [InlineData(510, 0.05f, "10/500", "2")]
    [InlineData(750, 0.5f, "250/500", "2")]
    [InlineData(499999, 0.998f, "499/500", "1,000")]
    public void LevelBarNeverShowsLessThanFivePercent(int xp, float shown, string xpText, string level)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("XP", xp);
        var bar = hh.Host.CreateObject("XpBar").AddComponent<XpLevelBar>();
        Assert.Equal(shown, bar.shownProgress, 4);
        Assert.Equal(xpText, bar.xpText);
        Assert.Equal(level, bar.levelText);
    }

    [Fact]
    public void LevelBarFillCoversTheProgressFromTheLeft()
    {
        using var hh = CareerFixture.Boot();
        // 1250 XP is two full levels plus 250, so progress is 0.5 and the fill must be half of the
        // 400 wide background, 200.
        hh.Store().SetInt("XP", 1250);
        var bg = hh.Host.CreateObject("Bg").AddComponent<RectTransform>(r => r.SizeDelta = new System.Numerics.Vector2(400, 20));
        var fill = hh.Host.CreateObject("Fill", bg.Object).AddComponent<RectTransform>(r => r.Stretch());
        hh.Host.CreateObject("XpBar").AddComponent<XpLevelBar>(b => { b.xpLevelBarBg = bg; b.xpLevelBarFill = fill; }).Refresh();
        Assert.Equal(bg.GetRect().X, fill.GetRect().X, 3);
        Assert.Equal(200f, fill.GetRect().W, 3);
    }

    [Fact]
    public void HeadlessCallsReachTheWalletAndCatalogue()
    {
        using var hh = CareerFixture.Boot();
        // Headless calls pass their arguments as strings, so this also covers converting them to
        // the parameter types of the method named.
        Assert.Equal(2, hh.Call("static", "Currency.GetXpLevelForXp", new[] { "500" }));
        var t = hh.Call("static", "Tournaments.GetTournament", new[] { "0" });
        // Reading the tournament through its JSON dump checks what a headless caller sees,
        // including the type written as its name.
        var json = Dumps.ToJson(t, 0) as JsonObject;
        Assert.NotNull(json);
        Assert.Equal("明尼苏达州", (string?)json!["name"]);
        Assert.Equal(800, (int?)json["cashPrize"]);
        Assert.Equal(250, (int?)json["xpPrize"]);
        Assert.Equal("ThreeRound", (string?)json["type"]);
        Assert.Equal("阿里", (string?)json["opponentNames"]![0]);
        var stat = hh.Call("static", "GameComputer.GetStatByNum", new[] { "1", "false", "7", "2" });
        Assert.Equal(26.1625f, (float)stat!, 3);
    }
}
