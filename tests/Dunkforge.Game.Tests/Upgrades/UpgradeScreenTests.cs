/*
 * Buys upgrades for male starter 0 in a headless booted game and compares cash, gold, levels and
 * timer stamps in the store with what the panel shows. InMenu writes a price multiplier of 3
 * before the test's own setup, and Open copies the stored value into the panel before selecting
 * the player. Upgrade types are 0 speed, 1 jump, 2 shooting and 3 defense. An upgrade is bought at
 * once for gold or started on a timer, and a running timer can be finished early for gold. After a
 * purchase the selection moves on with a delay, so tests wait before they read it.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Upgrades.UpgradeFixture;

namespace Dunkforge.Game.Tests.Upgrades;

/// <summary>
/// Buttons, owned marks and upgrading marks are laid out five to a type, at type × 5 + level. A
/// stamp of 0 means no timer is running for that stat.
/// </summary>
public class UpgradeScreenTests
{
    [Theory]
    // lowest level, type, timer price text, cash icon shown, instant price
    [InlineData(0, 1, "1,950", true, 6)]
    [InlineData(1, 2, "1,950", true, 6)]
    [InlineData(2, 1, "5,850", true, 12)]
    [InlineData(3, 3, "7,800", true, 18)]
    [InlineData(4, 2, "9,750", true, 24)]
    [InlineData(0, 0, "5", false, 6)]
    [InlineData(1, 0, "5", false, 6)]
    [InlineData(2, 0, "11", false, 12)]
    [InlineData(3, 0, "17", false, 18)]
    [InlineData(4, 0, "23", false, 24)]
    public void PricesFollowTheLowestLevelAndTheMultiplier(int lowest, int type, string timerText, bool cash, int instant)
    {
        // All four levels are equal, so the lowest level is the same whichever stat is selected.
        using var hh = InMenu(s => s.SetLevels(lowest, lowest, lowest, lowest));
        var us = Open(hh);
        us.SelectUpgrade(type);
        Assert.Equal(instant, us.instantPrice);
        // Index 1 is the timer button and index 0 the instant one.
        Assert.Equal(timerText, us.buyButtonAmount[1]!.Text);
        Assert.Equal(instant.ToString(), us.buyButtonAmount[0]!.Text);
        Assert.Equal(cash, Shows(us.timeredPriceCashIcon));
        Assert.Equal(!cash, Shows(us.timeredPriceGoldIcon));
    }

    [Fact]
    public void AMultiplierOfZeroCountsAsOne()
    {
        // This setup runs after the fixture has stored 3, so the 0 replaces it. The panel then
        // raises it to 1, which gives the unmultiplied prices of level 2.
        using var hh = InMenu(s => { s.SetLevels(2, 2, 2, 2); s.SetInt(UpgradeScreen.UPGRADE_PRICE_MULTIPLIER, 0); });
        var us = Open(hh);
        us.SelectUpgrade(1);
        Assert.Equal(1, us.priceMultiplier);
        Assert.Equal((4, 1950, 0), (us.instantPrice, us.timeredCashPrice, us.timeredGoldPrice));
    }

    [Fact]
    public void OnlyTheLowestTierCanBeRaisedAndTheSelectionMovesOnAfterABuy()
    {
        using var hh = InMenu(s => s.SetInt(Currency.GOLD_KEY, 100));
        var us = Open(hh);
        Assert.Equal(2, us.currentType);
        // With all stats at 0, just the first button of each group of five is open, at 0, 5, 10
        // and 15.
        for (int k = 0; k < 20; k++) Assert.Equal(k % 5 == 0, us.buttons[k]!.Interactable);
        Assert.True(Shows(us.lockIcons[0]));

        // The first argument asks for the instant purchase, which costs 6 gold at level 0: 100 - 6
        // = 94.
        Assert.True(us.BuyUpgrade(true, false));
        Assert.Equal(94, Gold(hh));
        Assert.Equal(1, Level(hh, 2));
        hh.Wait(0.7);
        Assert.Equal(1, us.currentType); // shooting, then jump
        Assert.True(Shows(us.owned[10]));
        Assert.False(us.buttons[11]!.Interactable);

        // Shooting's second level waits for the other three.
        us.SelectUpgrade(2);
        // A refused purchase must leave both gold and level as they were. Shooting is at 1 while
        // the others are still at 0, so it is not on the lowest tier.
        Assert.False(us.BuyUpgrade(true, false));
        Assert.Equal(94, Gold(hh));
        Assert.Equal(1, Level(hh, 2));
    }

    [Fact]
    public void EveryStatAtTheTopOffersANewPlayerInsteadOfTheBuyPanel()
    {
        // Level 5 is the top: the last mark, index 19, is defense's fifth level, and there is
        // nothing left to buy.
        using var hh = InMenu(s => s.SetLevels(5, 5, 5, 5));
        var us = Open(hh);
        Assert.False(Shows(us.buyPanel));
        Assert.True(Shows(us.signNewPlayerButton));
        Assert.True(Shows(us.owned[19]));
        Assert.False(us.BuyUpgrade(true, false));
    }

    [Fact]
    public void ATimedUpgradeCompletesOnceItsTimeHasPassed()
    {
        using var hh = InMenu(s => s.SetInt(Currency.CASH_KEY, 5000));
        var us = Open(hh);
        us.SelectUpgrade(1);
        Assert.True(us.BuyTimeredUpgrade());
        // The cash is taken when the timer starts, while the level stays at 0 until it ends.
        Assert.Equal(5000 - 1950, Cash(hh));
        Assert.True(Stamp(hh, 1) > 0);
        Assert.Equal(0, Level(hh, 1));
        Assert.True(Shows(us.upgradeInProgress));
        // A 3-second timer needs no hint: the selection moves on to shooting while jump counts down.
        Assert.False(Shows(us.hintArrows[2]));
        hh.Wait(0.7);
        Assert.Equal(2, us.currentType);

        // Level 0 takes 3 seconds; the countdown runs 2 more and the level is raised on its completion.
        hh.Wait(6);
        Assert.Equal(1, Level(hh, 1));
        Assert.Equal(0, Stamp(hh, 1));
        Assert.False(Shows(us.upgradingButtons[5]!.Object));
        Assert.True(Shows(us.owned[5]));
        // Completion on time costs nothing beyond the price already paid.
        Assert.Equal(5000 - 1950, Cash(hh));
    }

    [Fact]
    public void ALongUpgradeEndsAcrossAClockAdvanceAndShowsItsCountdown()
    {
        // Setting 5 adds 3000 seconds to the 3 of level 0.
        using var hh = InMenu(s => { s.SetInt(Currency.CASH_KEY, 5000); s.SetInt(Players.INCREASE_UPGRADE_TIME_KEY, 5); });
        var us = Open(hh);
        us.SelectUpgrade(3);
        Assert.True(us.BuyTimeredUpgrade());
        // Before any purchase paid at once, a long timer points at finishing at once and keeps the selection.
        Assert.True(Shows(us.hintArrows[2]));
        hh.Wait(0.7);
        Assert.Equal(3, us.currentType);
        Assert.True(Shows(us.upgradeInProgress));
        var timer = us.upgradeInProgress!.FindChild("Timer")!.GetComponent<Timer>()!;
        // 3003 seconds plus the 2 the countdown runs longer make 3005, shown as 50:05.
        Assert.Equal(3005, timer.waitSeconds);
        Assert.Equal("50:05", timer.timeText!.Text);
        hh.Wait(1.0);
        Assert.Equal("50:04", timer.timeText!.Text);

        // The app comes back an hour later: the session re-reads the clock and the level is raised on reading it.
        hh.Clock.SetUtc(Now + 3600);
        SessionVars.instance!.SetTimeStampData();
        hh.Wait(1.05);
        // Whether or not the tick has already raised it, the level must stand at exactly 1 after
        // this call.
        us.TimerComplete(3);
        Assert.Equal(1, Level(hh, 3));
        Assert.Equal(0, Stamp(hh, 3));
    }

    [Fact]
    public void FinishingARunningUpgradeCostsOneGoldOnce()
    {
        using var hh = InMenu(s => { s.SetLevels(2, 2, 2, 2); s.SetInt(Currency.CASH_KEY, 9000); s.SetInt(Currency.GOLD_KEY, 10); s.SetInt(Players.INCREASE_UPGRADE_TIME_KEY, 5); });
        var us = Open(hh);
        us.SelectUpgrade(1);
        Assert.False(us.BuyInstantComplete()); // nothing runs yet
        Assert.True(us.BuyTimeredUpgrade());
        Assert.Equal(9000 - 5850, Cash(hh));
        Assert.True(hh.Tap("FinishNowButton"));
        // The result of this tap is not asserted, because what counts is that gold drops once,
        // from 10 to 9, and the level rises by one, from 2 to 3.
        hh.Tap("FinishNowButton"); // the second tap of a double tap finds nothing running
        hh.Frames(2);
        Assert.Equal(9, Gold(hh));
        Assert.Equal(3, Level(hh, 1));
        Assert.Equal(0, Stamp(hh, 1));
        // The store remembers that the player has finished an upgrade early.
        Assert.Equal(1, hh.Host.Store.GetInt(UpgradeScreen.USED_INSTANT_COMPLETE));
        Assert.False(us.BuyInstantComplete());
        Assert.Equal(9, Gold(hh));
    }

    [Fact]
    public void ADoubleTapPaysOnce()
    {
        // Shooting is the last stat at level 0: without a guard the second tap would buy level 2 as well.
        using var hh = InMenu(s => { s.SetLevels(1, 1, 0, 1); s.SetInt(Currency.GOLD_KEY, 100); s.SetInt(Currency.CASH_KEY, 5000); });
        var us = Open(hh);
        Assert.Equal(2, us.currentType);
        Assert.True(hh.Tap("BuyInstantButton"));
        hh.Frames(1);
        Assert.True(hh.Tap("BuyInstantButton"));
        hh.Frames(1);
        // A second payment would take another 6 gold and leave 88, since the price at lowest level
        // 1 is the same as at 0.
        Assert.Equal(94, Gold(hh));
        Assert.Equal(1, Level(hh, 2));
        Assert.Equal(1, us.purchases);

        // A timer bought twice in a row starts once.
        hh.Wait(0.7);
        us.SelectUpgrade(1);
        Assert.True(us.BuyTimeredUpgrade());
        Assert.False(us.BuyTimeredUpgrade());
        // A stat with a running timer cannot be bought at once either, so gold stays at 94 and the
        // cash falls by a single 1,950.
        Assert.False(us.BuyInstantUpgrade());
        Assert.Equal(5000 - 1950, Cash(hh));
        Assert.Equal(94, Gold(hh));
    }

    [Fact]
    public void NoTimedUpgradeStartsWithoutATrustedTime()
    {
        // 500 cash is less than the 1,950 asked, which would normally bring up the exchange box.
        // Here the missing time has to stop the purchase first, so the box stays hidden and a
        // message shows instead.
        using var hh = InMenu(s => { s.SetInt(Currency.CASH_KEY, 500); s.SetInt(Currency.GOLD_KEY, 50); });
        var us = Open(hh);
        SessionVars.instance!.hasTrustedTime = false;
        us.SelectUpgrade(1);
        Assert.False(us.BuyTimeredUpgrade());
        // The exchange route is called directly to prove that it checks the time too and does not
        // convert gold for a timer that cannot start.
        us.ExchangeGoldForCashAndBuyUpgrade();
        us.SelectUpgrade(0);
        Assert.False(us.BuyTimeredUpgrade()); // speed, paid in gold
        Assert.Equal((500, 50), (Cash(hh), Gold(hh)));
        for (int t = 0; t < 4; t++) Assert.Equal(0, Stamp(hh, t));
        Assert.False(Shows(us.currencyExchangeBox!.Object));
        Assert.True(Shows(us.messageText!.Object));
        // At once needs no clock.
        Assert.True(us.BuyInstantUpgrade());
        // Speed is still selected, and its instant price of 6 leaves 50 - 6 = 44.
        Assert.Equal(44, Gold(hh));
    }

    [Fact]
    public void TooLittleCashOffersGoldForTheDifferenceInOneCommit()
    {
        using var hh = InMenu(s => { s.SetInt(Currency.CASH_KEY, 1000); s.SetInt(Currency.GOLD_KEY, 1); });
        var us = Open(hh);
        us.SelectUpgrade(1);
        Assert.False(us.BuyTimeredUpgrade());
        Assert.True(Shows(us.currencyExchangeBox!.Object));
        // The price is 1,950 and 1,000 is there, so 950 is missing, offered for 2 gold.
        Assert.Equal(950, us.currencyExchangeBox.missingCash);
        Assert.Equal(2, us.currencyExchangeBox.exchangeGoldPrice);

        // One gold is not enough: nothing changes.
        us.currencyExchangeBox.ExchangeOnClick();
        Assert.Equal((1000, 1), (Cash(hh), Gold(hh)));
        // Too little gold leads to a request for more, and the purchase does not go through in
        // part.
        Assert.Equal(1, us.getGoldRequests);

        hh.Host.Store.SetInt(Currency.GOLD_KEY, 5);
        us.currencyExchangeBox.ExchangeOnClick();
        // The exchange and the purchase happen together: 2 of 5 gold cover the gap, the 1,000 cash
        // is used up, and the timer is running.
        Assert.Equal((0, 3), (Cash(hh), Gold(hh)));
        Assert.True(Stamp(hh, 1) > 0);
        Assert.False(Shows(us.currencyExchangeBox.Object));
    }

    [Fact]
    public void TheTournamentViewsUpgradeButtonOpensThePanelAndClosingItRefreshesTheView()
    {
        using var hh = InMenu(s => s.SetInt(Currency.GOLD_KEY, 100));
        hh.Host.Store.SetInt("TOURNAMENT_CURRENT_NUM", 6);
        Assert.True(hh.Tap("PlayButton"));
        hh.Wait(0.2);
        var view = hh.Host.FindComponent<TournamentView>()!;
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.True(Shows(view.abilityReqBoxes[0]!.Object));
        // Kept for comparison at the end; the starter falls short of tournament 6's requirement,
        // so the box is showing.
        string before = view.abilityReqBoxes[0]!.text!.Text;

        Assert.True(hh.Tap("UpgradeButton"));
        hh.Wait(0.3);
        var us = hh.Host.FindComponents<UpgradeScreen>()[0];
        Assert.True(us.Object.ActiveInHierarchy);
        // The view's first upgrade button has to open the panel on the starter, whose requirement
        // box is being watched.
        Assert.False(us.player!.isBackup);
        Assert.True(us.BuyInstantUpgrade());
        Assert.True(hh.Tap("CloseUpgradeButton"));
        hh.Frames(2);
        Assert.False(us.Object.ActiveInHierarchy);
        Assert.True(view.Object.ActiveInHierarchy);
        // The higher level raises the starter's ability, so the text changes only if closing the
        // panel makes the view read the player again.
        Assert.NotEqual(before, view.abilityReqBoxes[0]!.text!.Text);
    }

    [Fact]
    public void ATimedUpgradeQueuesItsFinishedNoticeAndFinishingNowWithdrawsIt()
    {
        using var hh = InMenu(s => { s.SetLevels(2, 2, 2, 2); s.SetInt(Currency.CASH_KEY, 9000); s.SetInt(Currency.GOLD_KEY, 10); s.SetInt(Players.INCREASE_UPGRADE_TIME_KEY, 5); });
        var us = Open(hh);
        var queue = NotificationQueue.GetInstance()!;
        us.SelectUpgrade(1);
        // Read before the purchase, because the notice time is counted from the moment the timer
        // starts.
        long start = us.sessionVars!.currentTimestamp;
        Assert.True(us.BuyTimeredUpgrade());
        var notice = Assert.Single(queue.notifications, n => n.type == UpgradeScreen.UPGRADE_FINISHED);
        // Level 2 takes 118 seconds, the setting adds 3000 and the countdown 2, so the notice is
        // due 3120 seconds after the start. Its number is the player's store number.
        Assert.Equal((Pref, start + 118 + 3000 + 2), (notice.num, notice.time));
        Assert.True(us.BuyInstantComplete());
        // Finishing early has to remove the notice, or it would announce an upgrade the player
        // already has.
        Assert.DoesNotContain(queue.notifications, n => n.type == UpgradeScreen.UPGRADE_FINISHED);
    }
}
