/*
 * Checks when the bonus reward is offered on the tour map and that an accepted offer pays once,
 * even across restarts. The first test seeds the offer counters and asks BonusReward.Due directly.
 * The second runs the game three times on one save file: it abandons an open offer, takes it in
 * the next run, then confirms that the map stays quiet. Run drives each start up to the tour tab.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

public class BonusRewardTests
{
    /// <summary>
    /// An offer is due when wins / 5, in whole numbers, has grown since the last offer, or when
    /// more were offered than paid. From 5 to 9 wins the quotient stays 1, so nothing is due; at 10
    /// it becomes 2. From 212 to 214 it stays 42.
    /// </summary>
    [Theory]
    // offered, paid, wins at the last offer, wins now → due
    [InlineData(0, 0, 0, 4, false)]
    [InlineData(0, 0, 0, 5, true)]
    [InlineData(0, 0, 0, 212, true)]     // a long career is offered one, not forty
    [InlineData(1, 1, 5, 9, false)]
    [InlineData(1, 1, 5, 10, true)]
    [InlineData(1, 1, 212, 214, false)]
    [InlineData(2, 1, 10, 10, true)]     // left unpaid: it comes back
    public void An_offer_is_due_at_each_new_multiple_of_wins_or_while_unpaid(int offered, int paid, int lastWins, int wins, bool due)
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt(CoachKeys.BONUS_REWARDS_OFFERED, offered);
            s.SetInt(CoachKeys.BONUS_REWARD_PAID, paid);
            s.SetInt(CoachKeys.BONUS_REWARD_WINS, lastWins);
        });
        Assert.Equal(due, BonusReward.Due(wins));
    }

    /// <summary>
    /// Starts the game on the given save and leaves it on the tour tab. The wins are written before
    /// Start on each run, while balances and offer counters carry over in the file. The caller
    /// disposes the host.
    /// </summary>
    static HeadlessHost Run(string path, int wins)
    {
        var hh = TestGame.Create(path);
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        s.SetInt("NUM_SESSIONS", 9);
        s.SetString("TEAM_NAME", "Hawks");
        s.SetInt("NUM_WINS", wins);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        hh.Frames(1);
        Assert.True(hh.Tap("TourTabButton"));
        hh.Wait(0.5);
        return hh;
    }

    /// <summary>
    /// A missing component counts as not offered, because null == true is false.
    /// </summary>
    static bool Offered(HeadlessHost hh) => hh.Host.FindComponent<BonusReward>()?.Object.ActiveSelf == true;

    [Theory]
    [InlineData("CashChoice")]
    [InlineData("BagChoice")]
    public void The_map_offers_it_once_and_an_offer_the_game_closed_on_comes_back_and_pays_once(string pick)
    {
        string dir = Path.Combine(Path.GetTempPath(), "dunkforge-bonus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "save.db");
        try
        {
            var first = Run(path, 5);
            Assert.True(Offered(first));
            int cash = Currency.GetCurrentCash(), bags = DealBag.GetNumStandardBags();
            // The game dies on the open offer, before a pick.
            ((SqliteStore)first.Host.Store).Abandon();
            first.Dispose();

            using var second = Run(path, 5);
            Assert.True(Offered(second));
            var bonus = second.Host.FindComponent<BonusReward>()!;
            // Still offer 1: the restart brought back the unpaid offer instead of counting a new
            // one.
            Assert.Equal(1, bonus.offer);
            Assert.False(bonus.closeAdButton!.ActiveSelf);
            Assert.True(second.Tap(pick));
            // A double tap, and the other choice behind it, pay nothing more.
            bonus.GiveCashReward();
            bonus.GiveBagReward();
            // The baseline was read in the first run, so these differences also show that nothing
            // was paid before the pick.
            int cashGot = Currency.GetCurrentCash() - cash, bagsGot = DealBag.GetNumStandardBags() - bags;
            if (pick == "BagChoice") Assert.Equal((0, 1), (cashGot, bagsGot));
            else
            {
                Assert.Equal(0, bagsGot);
                // The amount may be any of these, so the test compares the label and the later
                // balance with what was actually paid.
                Assert.Contains(cashGot, new[] { 25, 50, 75, 100, 115, 125, 200 });
                Assert.Equal(Currency.FormatAmount(cashGot), bonus.cashAmount!.Text);
            }
            Assert.Equal(1, second.Host.Store.GetInt(CoachKeys.BONUS_REWARD_PAID));
            // The way on shows after a moment; then the map stays quiet until five more wins.
            second.Wait(4.5);
            Assert.True(second.Tap("BonusReward/Card/ContinueButton"));
            Assert.False(Offered(second));
            ((SqliteStore)second.Host.Store).Abandon();
            // Closed here rather than at the end of the scope, so the third run opens the save
            // after this one has released it.
            second.Dispose();

            // Nine wins is still short of ten, the next multiple of five.
            using var third = Run(path, 9);
            Assert.False(Offered(third));
            Assert.Equal((cash + cashGot, bags + bagsGot), (Currency.GetCurrentCash(), DealBag.GetNumStandardBags()));
        }
        finally { SqliteConnectionPools(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// Pooled connections keep the database file open after a store is closed, which can stop the
    /// temporary folder from being deleted.
    /// </summary>
    static void SqliteConnectionPools() => Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
}
