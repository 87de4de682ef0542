/*
 * Drives the league's screens through a running menu: the leaderboard opened from the live event,
 * and the panel that shows a finished season. Each test seeds the store before the menu starts,
 * waits for the screens to react, then taps buttons and checks both the objects shown and the
 * saved values. Setting the stored season to the previous one is what makes the menu close a
 * season and show its result.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>The league's screens in the menu: the leaderboard from the live event, and a season ending while the menu shows.</summary>
public class SeasonScreensTests
{
    /// <summary>
    /// The seeded seasons and the expected countdown are worked out from this time, so it has to
    /// agree with the clock the menu runs on.
    /// </summary>
    const long Now = 1_800_000_000;

    [Fact]
    public void TheLiveEventOpensThisComputersLeagueWithTheUsersCell()
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt(SeasonKeys.LEAGUE_NUM, 2);
            s.SetInt(SeasonKeys.LEAGUE_SEASON, LocalLeague.SeasonAt(Now));
            s.SetInt(SeasonKeys.EventScore(2), 38);
        });
        var view = Tour.TourFixture.Open(hh, Tournaments.LIVE_EVENT_NUM);
        Assert.True(hh.Tap("LeaderboardButton"));
        hh.Wait(0.5);
        var panel = hh.Host.FindComponent<LeaderboardPanel>()!;
        Assert.Same(view.leaderboardPanel, panel.Object);
        Assert.Equal("联赛 #2", panel.leagueNumText!.Text);
        Assert.Equal("本机联赛", panel.sourceText!.Text);
        var entries = panel.leaderboardEntries!;
        Assert.Equal(LeaderboardPanel.MAX_ROWS, entries.entries.Count(e => e.Object.ActiveSelf));
        var mine = entries.currentUserEntry!;
        Assert.True(mine.Object.ActiveInHierarchy && mine.isCurrentUser);
        Assert.Equal("Hawks", mine.displayName!.Text);
        Assert.Equal("38", mine.statAmount!.Text);
        var countdown = hh.Host.FindComponent<TimeUntilLeaderboardReset>()!;
        long left = LocalLeague.SeasonStart(LocalLeague.SeasonAt(Now)) + LocalLeague.SEASON_SECONDS - Now;
        // The countdown keeps running while the test taps and waits, so up to three seconds may
        // already be gone.
        Assert.InRange(countdown.secondsLeft, left - 3, left);

        Assert.True(hh.Tap("FriendsTab"));
        // With no friends in the list, the user's cell is the only active one and its rank becomes
        // 1, whatever it was in the full table.
        Assert.Equal(1, entries.entries.Count(e => e.Object.ActiveSelf));
        Assert.Equal("1", mine.rankNum!.Text);
        Assert.True(hh.Tap("GlobalTab"));
        Assert.True(hh.Tap("PrevSeasonButton"));
        Assert.True(panel.showingPrevious);
        Assert.True(entries.userEmptyText!.Object.ActiveInHierarchy); // no score last season
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void ASeasonEndingInTheMenuShowsItsResultAndPaysOnce()
    {
        // The season before the current one has already ended, so the menu finds it finished with
        // 38 points.
        int last = LocalLeague.SeasonAt(Now) - 1;
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt(SeasonKeys.LEAGUE_NUM, 3);
            s.SetInt(SeasonKeys.LEAGUE_SEASON, last);
            s.SetInt(SeasonKeys.EventScore(3), 38);
            s.SetInt("GOLD", 12);
        });
        var s = hh.Host.Store;
        hh.Wait(2);
        var panel = hh.Host.FindComponents<SeasonCompletePanel>().Single();
        Assert.True(panel.Object.ActiveSelf);
        Assert.Equal(1, s.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS));
        int pos = s.GetInt(SeasonKeys.SEASON_COMPLETED_POS);
        // The rank 38 points earn depends on the generated rivals, so the expected prize is
        // derived from the recorded position instead of being fixed.
        var prize = SeasonPrizes.ForPosition(pos)!.Value;
        Assert.Equal("#" + Currency.FormatAmount(pos + 1), panel.rankText!.Text);
        Assert.Equal("得分：38", panel.scoreText!.Text);
        Assert.False(panel.claimButton!.Object.ActiveSelf); // revealed after the result and the prize
        // The claim button appears only after the timed reveal, and a tap before that would find
        // it inactive.
        hh.Wait(3.2);
        Assert.True(panel.claimButton.Object.ActiveInHierarchy);

        Assert.True(hh.Tap("ClaimButton"));
        // Called directly, because the first claim closes the panel and leaves no button to tap.
        panel.ClaimOnClick(); // a second click
        // The bonus is gold for every prize type, but the amount counts as gold only when the
        // prize itself is gold. Bags are checked separately.
        int gold = 12 + prize.BonusGold + (prize.Type == prizeTypeEnum.gold ? prize.Amount : 0);
        Assert.Equal(gold, s.GetInt("GOLD"));
        Assert.Equal(prize.Type == prizeTypeEnum.standardBag ? prize.Amount : 0, s.GetInt("NUM_STANDARD_BAGS"));
        Assert.Equal(0, s.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS));
        Assert.False(panel.Object.ActiveSelf);

        // Later checks of the top bar neither reopen the panel nor pay again.
        hh.Wait(3);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(gold, s.GetInt("GOLD"));
    }

    /// <summary>
    /// The waiting flag without a position still opens the panel, but with the no-result box in
    /// place of the prize. Confirming it clears the flag, so the panel has no reason to return.
    /// </summary>
    [Fact]
    public void AWaitingResultWithNoPositionSaysSoAndPaysNothing()
    {
        using var hh = TestGame.InMenu(s => { s.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 1); s.SetInt("GOLD", 12); });
        hh.Wait(2);
        var panel = hh.Host.FindComponents<SeasonCompletePanel>().Single();
        Assert.True(panel.noResultBox!.ActiveInHierarchy);
        Assert.False(panel.prizeBox!.ActiveSelf);
        Assert.Equal("本赛季没有记录到你的成绩", panel.noResultBox.FindChild("Title")!.GetComponent<UIText>()!.Text);
        Assert.True(hh.Tap("NoResultOkButton"));
        Assert.Equal(12, hh.Host.Store.GetInt("GOLD"));
        Assert.Equal(0, hh.Host.Store.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS));
    }

    /// <summary>
    /// The extra points are used only in the first-place case. Second place is always the winner's
    /// score less one.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(0, false)]
    public void TheFirstTwoPlacesGetTheirAward(int extra, bool first)
    {
        int last = LocalLeague.SeasonAt(Now) - 1;
        using var hh = TestGame.InMenu(s =>
        {
            s.SetInt(SeasonKeys.LEAGUE_NUM, 1);
            s.SetInt(SeasonKeys.LEAGUE_SEASON, last);
            // Second place: one point under the season's winner.
            int winner = new LocalLeague(s, () => Now).Table(1, last, LocalLeague.SEASON_SECONDS, 0, 1).Rows[0].Score;
            // Ties rank the rival ahead, so second place needs a runner-up at least two points
            // below the winner. With rivals at 60 and 58, a score of 59 gives position 1, but a
            // runner-up at 59 would push the user to position 2.
            s.SetInt(SeasonKeys.EventScore(1), first ? winner + extra : winner - 1);
        });
        hh.Wait(2);
        var panel = hh.Host.FindComponents<SeasonCompletePanel>().Single();
        Assert.Equal(first ? 0 : 1, hh.Host.Store.GetInt(SeasonKeys.SEASON_COMPLETED_POS));
        var award = panel.champAward!;
        Assert.True(award.Object.ActiveInHierarchy);
        Assert.Equal(first, award.award1!.ActiveSelf);
        Assert.Equal(!first, award.award2!.ActiveSelf);
        Assert.Equal(first ? "联赛冠军！" : "联赛亚军！", award.msgText!.Text);
        // The award grows over time, so its scale is read only after six more seconds.
        hh.Wait(6);
        var grown = (first ? award.award1 : award.award2)!.Transform.LocalScale.X;
        Assert.InRange(grown, 1.4f, 1.45f);
    }
}
