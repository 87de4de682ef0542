/*
 * Checks the figures in the top bar and the marks on the menu's tabs. Each test seeds the store
 * through the setup callback, builds the menu, then changes a currency or taps a tab and reads the
 * texts and flags after a measured wait. The waits matter: a gain is shown after a delay and then
 * counts up, while a loss shows at once. TopNavBar.HT is static and is read only after the menu
 * exists.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class TopBarAndLockTests
{
    [Fact]
    public void TheTopBarShowsTheTeamTheLevelAndTheFigures()
    {
        using var hh = TabTests.InMenu(setup: h =>
        {
            h.Store.SetInt(Currency.CASH_KEY, 12500);
            h.Store.SetInt(Currency.GOLD_KEY, 1340);
            // Two and a quarter levels' worth of experience: two full levels put the player on
            // level 3, with a quarter of the next one done.
            h.Store.SetInt(Currency.XP_KEY, Currency.XP_PER_LEVEL * 2 + Currency.XP_PER_LEVEL / 4);
        });
        var bar = TopNavBar.HT!;
        Assert.Equal("雷霆队", bar.teamNameText!.Text);
        Assert.Equal("12,500", bar.cashText!.Text);
        Assert.Equal("1,340", bar.goldText!.Text);
        Assert.Equal("3", bar.levelText!.Text);
        hh.Frames(2);
        // The fill's size is relative to its background, so it is negative by the part still
        // missing. At a quarter full, a background 200 wide gives -150.
        Assert.Equal(-(bar.xpBarBackground!.SizeDelta.X * 0.75f), bar.xpBarFill!.SizeDelta.X, 2);
    }

    [Fact]
    public void AGainIsShownLateAndALossAtOnce()
    {
        using var hh = TabTests.InMenu(setup: h => h.Store.SetInt(Currency.GOLD_KEY, 1000));
        var gold = TopNavBar.HT!.goldText!;
        Currency.AddGold(10, "test");
        // The old figure must still stand after 2.3 seconds and the new one must be there by 3.1,
        // so the two waits bracket the delay.
        hh.Wait(2.3);
        Assert.Equal("1,000", gold.Text);
        hh.Wait(0.8);
        Assert.Equal("1,010", gold.Text);
        // A purchase on the supplies tab: the figure drops at once.
        Assert.True(hh.Tap("SuppliesTabButton"));
        hh.Frames(1);
        var pack = hh.Host.FindComponent<SuppliesScreen>()!.suppliesPacks[1];
        int price = pack.GetPrice();
        pack.BuyPack();
        hh.Frames(2);
        // The stored gold and the shown text are checked separately, since the text can lag behind
        // the store.
        Assert.Equal(1010 - price, Currency.GetCurrentGold());
        Assert.Equal(Currency.FormatAmount(1010 - price), gold.Text);
    }

    [Fact]
    public void ARiseCountsUpToTheNewFigureAndANewerRiseReplacesIt()
    {
        using var hh = TabTests.InMenu(setup: h => h.Store.SetInt(Currency.CASH_KEY, 1000));
        var cash = TopNavBar.HT!.cashText!;
        Currency.AddCash(400, "test");
        hh.Wait(2.4);
        Assert.Equal("1,000", cash.Text);
        var seen = new HashSet<string>();
        // Samples the text on each frame to catch the figures in between. A rise of 400 in
        // twentieths moves by 20, so the tenth step shows 1,200.
        for (int i = 0; i < 90; i++) { hh.Frames(1); seen.Add(cash.Text); }
        Assert.Equal("1,400", cash.Text);
        // It passed through figures between the two, in steps of a twentieth of the rise.
        Assert.Contains("1,200", seen);
        Assert.True(seen.Count >= 15, string.Join(" ", seen));
        // Two rises close together end on the last figure, not on the first one's.
        Currency.AddCash(100, "test");
        hh.Wait(1.0);
        // Comes one second after the first rise, while that one is still waiting to be shown. The
        // bar must end on 1,400 + 100 + 60 = 1,560.
        Currency.AddCash(60, "test");
        hh.Wait(4.0);
        Assert.Equal("1,560", cash.Text);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 1, false)]
    public void TheDealsLockOpensAtTwoWinsOrInDeveloperMode(int wins, int devMode, bool locked)
    {
        using var hh = TabTests.InMenu(wins, h => h.Store.SetInt("DEVMODE", devMode));
        var lockObj = hh.Host.FindIncludingInactive("DealsTabButton")!.FindChild("Lock")!;
        Assert.Equal(locked, lockObj.ActiveSelf);
        Assert.True(hh.Tap("DealsTabButton"));
        hh.Frames(1);
        // A tap on the locked tab leaves the player on the home tab and shows the message instead.
        Assert.Equal(locked ? TabChanger.TAB_HOME : TabChanger.TAB_DEALS, TabChanger.currentTabNum);
        var msg = lockObj.FindChild("LockMessage")!;
        Assert.Equal(locked, msg.ActiveSelf);
        // The message hides itself in just over a second; in the unlocked cases it was never
        // shown.
        hh.Wait(1.1);
        Assert.False(msg.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, false)]
    public void TheSuppliesMarkShowsUntilTheFirstTap(int wins, int clicked, bool shown)
    {
        using var hh = TabTests.InMenu(wins, h => h.Store.SetInt("CLICKED_SUPPLIES_TAB", clicked));
        var mark = hh.Host.FindIncludingInactive("SuppliesTabButton")!.FindChild("Exclamation")!;
        // The mark needs at least one win and no earlier tap: it stays hidden with 0 wins, and
        // also with 3 wins once the tap is on record.
        Assert.Equal(shown, mark.ActiveSelf);
        Assert.True(hh.Tap("SuppliesTabButton"));
        hh.Frames(1);
        Assert.False(mark.ActiveSelf);
        Assert.Equal(1, hh.Host.Store.GetInt("CLICKED_SUPPLIES_TAB"));
        // Rebuilding the menu proves that the mark is kept away by the stored flag and not just by
        // the old object's state.
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        Assert.False(hh.Host.FindIncludingInactive("SuppliesTabButton")!.FindChild("Exclamation")!.ActiveSelf);
    }
}
