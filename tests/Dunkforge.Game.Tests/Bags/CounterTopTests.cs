using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Bags;

/// <summary>Saved counts at the top of the int range stay there; none wraps round into a new player's start or a lost match.</summary>
public class CounterTopTests
{
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-5)] // a damaged count below zero is no first launch either
    public void A_session_count_at_its_top_stays_there_and_runs_no_first_launch(int sessions)
    {
        using var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        s.SetInt("NUM_SESSIONS", sessions);
        s.SetString("TEAM_NAME", "Hawks");
        s.SetInt("PLAYER_STARTER", 3);
        s.SetInt("CASH", 777);
        s.SetInt("CASH_REV_play", 777);
        hh.Start();
        // A first launch would lead into the tutorial instead of the menu.
        for (int i = 0; i < 900 && hh.Host.Scenes.Current != "MainUI"; i++) hh.Frames(1);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.Equal(sessions > 0 ? int.MaxValue : 1, s.GetInt("NUM_SESSIONS"));
        Assert.Equal(777, s.GetInt("CASH"));
        Assert.Equal(0, s.GetInt("CASH_REV_startingAmount"));
        Assert.Equal(3, s.GetInt("PLAYER_STARTER"));
    }

    [Fact]
    public void Stocks_and_tallies_at_their_top_stay_there()
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt(DealBag.NUM_STANDARD_BAGS, int.MaxValue);
            s.SetInt(Currency.PEGCHUTES_KEY, int.MaxValue);
            s.SetInt("NUM_PURCHASES", int.MaxValue);
            s.SetString(PegchuteGameController.DROP_KEY, "air");
        });
        var s = hh.Host.Store;
        DealBag.AddStandardBags(5, "test");
        Assert.Equal(int.MaxValue, s.GetInt(DealBag.NUM_STANDARD_BAGS));
        // A ball that never landed is given back, onto a stock already full.
        PegchuteGameController.RecoverUnfinishedDrop();
        Assert.Equal(int.MaxValue, s.GetInt(Currency.PEGCHUTES_KEY));
        Assert.True(PurchaseGiver.AddGoldPackage(1));
        Assert.Equal(int.MaxValue, s.GetInt("NUM_PURCHASES"));
    }

    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(-3, 1)]
    [InlineData(41, 42)]
    public void The_match_number_never_names_no_match_or_the_one_just_paid(int last, int next)
    {
        using var hh = TestGame.InMenu(s => { s.SetInt(GameResults.MATCH_NUM_KEY, last); s.SetInt(GameResults.PAID_MATCH_KEY, last); });
        int n = 0;
        hh.Host.Store.Transaction(() => n = GameResults.MatchFinished());
        Assert.Equal(next, n);
        Assert.NotEqual(hh.Host.Store.GetInt(GameResults.PAID_MATCH_KEY), n);
    }
}
