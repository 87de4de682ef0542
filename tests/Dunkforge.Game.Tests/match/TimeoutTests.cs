/*
 * Plays matches through MatchFixture and checks how time-outs, half-time, pausing, restarting and
 * the set-up watchdog act on play. Each test seeds the saved store first, then acts on
 * GameController or its time-out screen, and moves time on by hand with frames or waits. Two
 * readings carry most of the proof: Time.Speed, which is 0 while the game is frozen, and the
 * court's count of throws, which goes up by one for each play that starts. Scores, drinks and gold
 * are read back after the wait that would have changed them.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

public class TimeoutTests
{
    /// <summary>
    /// Seeds tournament 0 at round 1. The round is stored under a key that ends in the tournament
    /// number, so the 0 in both writes has to match.
    /// </summary>
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
    }

    [Fact]
    public void ATimeoutFreezesTheGameWhileDrinksAndSubstitutionsWork()
    {
        // Two drinks are stocked because the test spends both: the first takes player 0 from 0.3
        // to 0.8, the second is cut off at full. The refused one in between must cost nothing.
        using var m = new MatchFixture(s => { InTournament(s); s.SetInt(Supplies.ITEM_KEY + Supplies.DRINK, 2); });
        var roster = m.gc.gameRoster!;
        roster.playerHydration[0] = 0.3f;
        m.Events();
        m.TakeTimeout();
        Assert.True(MatchFixture.Sound(m.Events(), "whistle_02"));
        Assert.Equal(2, m.gc.timeouts);
        Assert.Equal(2, m.hh.Host.FindComponents<ScoreboardTimeouts>().Single().shown);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        Assert.False(m.gc.playingGame);
        Assert.Equal(1, m.court.p1.cancelledShots);   // a shot wound up before the whistle never fires
        Assert.True(m.court.p1.refills >= 1 && m.court.p2.refills >= 1);
        var screen = m.gc.timeoutScreen!;
        Assert.False(screen.isHalfTime);
        Assert.Equal("0 - 0：先得11分获胜", screen.rightHeadingText!.Text);

        // Frozen: nothing in play moves on however long the screen stays up.
        int throws = m.court.Throws;
        // Both values are compared exactly after the wait, with no tolerance, because a frozen
        // game may not add even a fraction of a second.
        float seconds = m.gc.gameSeconds;
        m.hh.Wait(8);
        Assert.Equal(throws, m.court.Throws);
        Assert.Equal(seconds, m.gc.gameSeconds);

        // A drink on a full player is refused; on a tired one it adds half a bar, and the bar grows in real time.
        screen.UseDrink(1);
        Assert.Equal(2, Supplies.GetItemAmount(Supplies.DRINK));
        screen.UseDrink(0);
        Assert.Equal(1, Supplies.GetItemAmount(Supplies.DRINK));
        // 0.3 + 0.5 = 0.8 holds at once in the roster, while the bar on screen needs the wait
        // below to grow to the same value.
        Assert.Equal(0.8f, roster.GetPlayerHydration(0), 3);
        Assert.Equal(1, m.Store.GetInt("USED_DRINK"));
        m.hh.Wait(0.6);
        Assert.Equal(0.8f, screen.hydrationBarFill[0]!.Object.Transform.LocalScale.X, 3);
        Assert.Equal("1", screen.drinkAmounts[0]!.Text);
        // 0.8 + 0.5 would be 1.3, so this use reaches the cap.
        screen.UseDrink(0);
        Assert.Equal(1f, roster.GetPlayerHydration(0), 3);   // at most full

        // The put-in button is hidden for whoever is on court, so sending in player 1 brings back
        // button 0 and hides button 1.
        screen.PutInPlayer(1);
        Assert.Equal(1, roster.GetPlayerInGame());
        Assert.True(screen.putInGameButtons[0]!.ActiveSelf);
        Assert.False(screen.putInGameButtons[1]!.ActiveSelf);
        Assert.True(screen.ballOutlines[1]!.ActiveSelf);

        // Back to play: the ball goes to the user.
        m.hh.Draws(Enumerable.Repeat(10.0, 30).ToArray());
        screen.ContinueOnClick();
        // A second click right after the first must start nothing more: the checks below still
        // want normal speed and a single new throw.
        screen.ContinueOnClick();
        Assert.Equal(m.gc.gamePlayTimeScale, m.hh.Host.Time.Speed);
        m.UntilLive();
        Assert.Equal(throws + 1, m.court.Throws);
        // The negative x sends the ball toward the user's side. A jump ball goes straight up
        // instead, as the restart test shows with (0, 18).
        Assert.Equal(new Vector2(-0.95f, 16f), m.court.Last!.throws.Last().v);
        Assert.False(screen.Object.ActiveSelf);
    }

    [Fact]
    public void ContinuingAtOnceDoesNotLeaveTheGameFrozen()
    {
        using var m = new MatchFixture(s => InTournament(s));
        m.UntilLive();
        // Without the ball the time-out would be refused and the test would pass without opening
        // the screen.
        m.court.p1.HasBall = true;
        m.gc.TakeTimeout();
        m.gc.timeoutScreen!.ContinueOnClick();   // inside the screen's first 0.05 s
        // One second is well past the screen's opening 0.05 s, so a freeze that arrives late,
        // after the click, would show up as speed 0.
        m.hh.Wait(1);
        Assert.NotEqual(0f, m.hh.Host.Time.Speed);
    }

    // Has the ball, timeouts left → the hint shown, or none (the timeout was taken).
    [Theory]
    [InlineData(false, 3, "NeedBallForTimeout")]
    [InlineData(true, 0, "NoTimeoutsLeft")]
    public void ATimeoutNeedsTheBallAndOneLeft(bool hasBall, int left, string hint)
    {
        // Each row breaks just one condition: the first has time-outs but no ball, the second the
        // ball but no time-outs. The count must stay at its old value, so a refusal costs nothing.
        using var m = new MatchFixture(s => InTournament(s));
        m.UntilLive();
        m.gc.timeouts = left;
        m.court.p1.HasBall = hasBall;
        m.Events();
        m.gc.TakeTimeout();
        Assert.False(m.gc.showingMsg);
        Assert.Equal(left, m.gc.timeouts);
        // The hint arrives as the name of a HintKind member, so renaming that member makes the
        // parse throw at run time and gives no compile error.
        Assert.Equal(Enum.Parse<HintKind>(hint), m.gc.hintBoxTop!.Current);
        Assert.True(m.gc.hintMessageTopOfScreen!.ActiveSelf);
        m.hh.Frames(5);
        Assert.NotEqual(0f, m.hh.Host.Time.Speed);
    }

    [Fact]
    public void TheTimeoutScreenIsHalfTimeOnlyOnItsFirstShowingAfterTheHalfChanges()
    {
        using var m = new MatchFixture(s => InTournament(s));
        var screen = m.gc.timeoutScreen!;
        m.TakeTimeout();
        Assert.False(screen.isHalfTime);
        screen.ContinueOnClick();
        m.TakeTimeout();
        Assert.False(screen.isHalfTime);
        screen.ContinueOnClick();
        // Three baskets of 2 points make it 6 - 0 and end the first half. The half-time screen has
        // to be dismissed before the time-out screen shows.
        for (int i = 0; i < 3; i++) m.Basket(false, true);
        m.gc.halfTime!.ContinueOnClick();
        m.hh.Wait(0.7);
        Assert.True(screen.isHalfTime);
        Assert.Equal("6 - 0：先得11分获胜", screen.rightHeadingText!.Text);
        Assert.Equal(3, m.gc.timeouts);   // refilled at half-time
        screen.ContinueOnClick();
        // The half is still the second one here, so the flag must depend on the change of half and
        // not on which half is played.
        m.TakeTimeout();
        Assert.False(screen.isHalfTime);
    }

    [Fact]
    public void ResumingFromAPauseOverTheTimeoutScreenKeepsTheGameFrozen()
    {
        using var m = new MatchFixture(s => InTournament(s));
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.UntilLive();
        pause.OnClick();
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        pause.OnClick();
        Assert.Equal(1f, m.hh.Host.Time.Speed);
        m.TakeTimeout();
        // The same two clicks that brought the speed back to 1 in live play must end at 0 here,
        // because the time-out still holds the game.
        pause.OnClick();
        pause.OnClick();
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        // The timeout screen is the top layer: Escape leaves the timeout, not the match, and pauses nothing.
        m.hh.Host.Input.TapKey(Key.Escape);
        m.hh.Frames(2);
        Assert.False(m.gc.timeoutScreen!.Object.ActiveSelf);
        Assert.False(pause.IsPaused);
        Assert.Equal("GamePlay", m.Scene);
    }

    [Fact]
    public void DrinkButtonsHideWithoutDrinksOrSampleAndOtherwiseOfferTheQuickPurchase()
    {
        // With no drinks in stock and the free one not collected, the button stays hidden. The
        // second fixture sets only the collected flag, still with no stock, and that is enough to
        // show it.
        using (var m = new MatchFixture(s => InTournament(s)))
        {
            Assert.False(m.gc.timeoutScreen!.useDrinkButtons[0]!.ActiveSelf);
        }
        using (var m = new MatchFixture(s => { InTournament(s); s.SetInt(Supplies.COLLECTED_FREE_KEY + Supplies.DRINK, 1); }))
        {
            var screen = m.gc.timeoutScreen!;
            // Below full on purpose, since a full player is refused a drink anyway and the
            // purchase box would not be tested.
            m.gc.gameRoster!.playerHydration[0] = 0.5f;
            m.TakeTimeout();
            Assert.True(screen.useDrinkButtons[0]!.ActiveSelf);
            screen.UseDrink(0);
            Assert.True(screen.hotPurchaseBox!.Object.ActiveInHierarchy);
            Assert.Equal(Supplies.DRINK, screen.hotPurchaseBox.selectedItemType);
            Assert.Equal(0.5f, m.gc.gameRoster.GetPlayerHydration(0));
        }
    }

    [Fact]
    public void RestartStopsTheOldMatchAndStartsAgainFromNothing()
    {
        using var m = new MatchFixture(s => InTournament(s));
        m.Basket(false, true);
        // Left unsettled, so that this basket's follow-up is still running when the restart comes
        // 0.3 s later.
        m.Basket(true, false, settle: false);
        m.hh.Wait(0.3);
        int throws = m.court.Throws;
        m.gc.RestartGame();
        Assert.Equal((0, 0), (m.gc.P1Score, m.gc.P2Score));
        m.hh.Wait(6);
        // Only the new match's first play went up: a jump ball, and the old basket's routine scored nothing more.
        Assert.Equal(throws + 1, m.court.Throws);
        Assert.Equal(new Vector2(0, 18), m.court.Last!.throws.Last().v);
        Assert.Equal((0, 0), (m.gc.P1Score, m.gc.P2Score));
        Assert.Equal(1, m.gc.currentHalf);
    }

    [Fact]
    public void TheWatchdogRestartsAHungSetUpOnceAndNeverAfterTheThrow()
    {
        using var m = new MatchFixture(s => InTournament(s));
        m.UntilLive();
        int throws = m.court.Throws;
        m.hh.Frames(1);
        // A set-up that never finishes (nothing is running it).
        m.gc.settingUpNewPlay = true;
        // The two waits bracket the limit: no restart after 5.9 s, exactly one by 8.9 s.
        m.hh.Wait(5.9);
        Assert.Equal(0, m.gc.watchdogRestarts);
        m.hh.Wait(3);
        Assert.Equal(1, m.gc.watchdogRestarts);
        Assert.False(m.gc.settingUpNewPlay);
        Assert.Equal(throws + 1, m.court.Throws);
        // Ten more seconds exceed the limit again, but the play is live by now, so neither count
        // may move.
        m.hh.Wait(10);
        Assert.Equal(1, m.gc.watchdogRestarts);
        Assert.Equal(throws + 1, m.court.Throws);
    }

    [Fact]
    public void TheQuickPurchaseWorksWhileTheGameIsFrozen()
    {
        using var m = new MatchFixture(s => { InTournament(s); s.SetInt(Supplies.COLLECTED_FREE_KEY + Supplies.DRINK, 1); });
        Currency.AddGold(100, "test");
        // Read after the gold is added, so the price check holds whatever the starting balance
        // was.
        int gold = Currency.GetCurrentGold();
        var screen = m.gc.timeoutScreen!;
        m.gc.gameRoster!.playerHydration[0] = 0.5f;
        m.TakeTimeout();
        screen.UseDrink(0);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        var pack = screen.hotPurchaseBox!.suppliesPacks[0];
        pack.BuyPack();
        // The stock was empty before, so the amount in the pack must equal the whole stock
        // afterwards.
        int bought = pack.amounts[Supplies.DRINK];
        Assert.Equal(bought, Supplies.GetItemAmount(Supplies.DRINK));
        Assert.Equal(gold - pack.GetPrice(), Currency.GetCurrentGold());
        // The count-up on the card runs in real time: it finishes although the game stands still.
        m.hh.Wait(1);
        Assert.False(pack.isPurchasing);
        Assert.Equal(Currency.FormatAmount(bought), screen.drinkAmounts[0]!.Text);
    }
}
