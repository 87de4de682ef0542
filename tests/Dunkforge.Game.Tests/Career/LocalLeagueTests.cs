/*
 * Exercises the local league against a clock the tests set by hand: entry grants, season bounds,
 * rival scores, the user's rank and the close of a season. Make boots a host, stores a league
 * number and team name, and returns the league with its clock, two days into season 157. The
 * league reads time through a delegate and keeps its state in the host's store, so a test moves
 * time on and calls the league again. Season closing depends on that order: submit, pass the end,
 * close, then read the result.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>The league kept on this computer: its seeded rivals, the user's place among them and the season's end.</summary>
public class LocalLeagueTests
{
    /// <summary>Season 157 starts here (a Monday, 00:00 UTC).</summary>
    static readonly long Start = LocalLeague.SeasonStart(157);

    /// <summary>
    /// A reference type, so the league's delegate sees each change a test makes to Now.
    /// </summary>
    sealed class Clock { public long Now; }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// variable.
    /// </summary>
    static (HeadlessHost hh, LocalLeague league, Clock clock) Make(int leagueNum = 3)
    {
        var hh = CareerFixture.Boot();
        var clock = new Clock { Now = Start + 2 * 86400 };
        hh.Store().SetInt(SeasonKeys.LEAGUE_NUM, leagueNum);
        hh.Store().SetString("TEAM_NAME", "Hawks");
        return (hh, new LocalLeague(hh.Store(), () => clock.Now), clock);
    }

    [Fact]
    public void EachSeasonHandsOutItsLiveEventEntriesOnce()
    {
        var (hh, league, clock) = Make();
        using var _ = hh;
        var store = hh.Store();
        Assert.True(league.GrantSeasonEntries());
        Assert.Equal(LocalLeague.ENTRIES_PER_SEASON, store.GetInt(SeasonKeys.ENTRIES_REMAINING));
        // Used up, asked again in the same season (a second menu visit, a double call): nothing more.
        store.SetInt(SeasonKeys.ENTRIES_REMAINING, 0);
        Assert.False(league.GrantSeasonEntries());
        Assert.Equal(0, store.GetInt(SeasonKeys.ENTRIES_REMAINING));
        // The clock set back into an earlier season hands out nothing either.
        clock.Now -= 3 * LocalLeague.SEASON_SECONDS;
        // Three seasons back is season 154, earlier than the last one granted, so going back and
        // forth in time cannot earn entries twice.
        Assert.False(league.GrantSeasonEntries());
        // The next season tops the entries up; entries left over are kept, not added to.
        clock.Now = Start + LocalLeague.SEASON_SECONDS + 60;
        store.SetInt(SeasonKeys.ENTRIES_REMAINING, 1);
        // Season 158 has begun. One entry is left, and the count rises to the season's quota
        // rather than to quota plus one.
        Assert.True(league.GrantSeasonEntries());
        Assert.Equal(LocalLeague.ENTRIES_PER_SEASON, store.GetInt(SeasonKeys.ENTRIES_REMAINING));
        clock.Now += LocalLeague.SEASON_SECONDS;
        store.SetInt(SeasonKeys.ENTRIES_REMAINING, 5);
        // The result reports that a new season was granted, even though the five entries held stay
        // at five.
        Assert.True(league.GrantSeasonEntries());
        Assert.Equal(5, store.GetInt(SeasonKeys.ENTRIES_REMAINING));
    }

    [Fact]
    public void SeasonsAreWeeksOfTheClock()
    {
        // A season includes its first second and excludes its end: the last second still belongs
        // to 157, and the next one opens 158.
        Assert.Equal(157, LocalLeague.SeasonAt(Start));
        Assert.Equal(157, LocalLeague.SeasonAt(Start + LocalLeague.SEASON_SECONDS - 1));
        Assert.Equal(158, LocalLeague.SeasonAt(Start + LocalLeague.SEASON_SECONDS));
        Assert.Equal(DayOfWeek.Monday, DateTimeOffset.FromUnixTimeSeconds(Start).DayOfWeek);
        var (hh, league, clock) = Make();
        using var _ = hh;
        clock.Now = Start + LocalLeague.SEASON_SECONDS - 3661;
        Assert.Equal(3661, league.SecondsUntilReset());
    }

    /// <summary>
    /// Rival scores are computed from league, season, team and elapsed seconds, with nothing
    /// stored. They must therefore repeat exactly and never fall as time passes, or a table would
    /// change between two views.
    /// </summary>
    [Fact]
    public void RivalsGrowThroughTheSeasonTheSameWayEveryTime()
    {
        int grew = 0, differ = 0;
        for (int team = 0; team < 200; team++)
        {
            int last = 0;
            for (long t = 0; t <= LocalLeague.SEASON_SECONDS; t += 6 * 3600)
            {
                int s = LocalLeague.RivalScore(2, 157, team, t);
                Assert.True(s >= last, $"team {team} fell from {last} to {s}");
                last = s;
            }
            // A week is 28 steps of six hours, so the loop's last sample falls on the season's end
            // and this call must repeat it.
            Assert.Equal(last, LocalLeague.RivalScore(2, 157, team, LocalLeague.SEASON_SECONDS));
            Assert.InRange(last, 0, LocalLeague.MAX_FINAL_SCORE);
            if (last > LocalLeague.RivalScore(2, 157, team, LocalLeague.SEASON_SECONDS / 2)) grew++;
            if (last != LocalLeague.RivalScore(4, 157, team, LocalLeague.SEASON_SECONDS) || last != LocalLeague.RivalScore(2, 158, team, LocalLeague.SEASON_SECONDS)) differ++;
        }
        // These two limits are loose checks on the spread over 200 teams, not exact counts. A
        // change to how scores are generated can move them.
        Assert.True(grew > 40, $"only {grew} of 200 teams moved in the second half");
        Assert.True(differ > 150, $"leagues and seasons look alike ({differ} of 200 differ)");
    }

    [Fact]
    public void TheUserRanksAmongTheTournamentsTeams()
    {
        var (hh, league, clock) = Make();
        using var _ = hh;
        var empty = league.Standings(false, 100);
        Assert.Null(empty.User);
        Assert.Equal(100, empty.Rows.Count);
        Assert.All(empty.Rows, r => Assert.Contains(r.DisplayName, Tournaments.RivalTeamNames()));
        Assert.Equal(empty.Rows.Select(r => r.Score).OrderByDescending(x => x), empty.Rows.Select(r => r.Score));
        Assert.Equal(Enumerable.Range(0, 100), empty.Rows.Select(r => r.Position));

        league.SubmitScore(30);
        league.SubmitScore(12); // the best of the season counts
        var t = league.Standings(false, 100);
        var me = Assert.IsType<LeagueEntry>(t.User);
        Assert.Equal(30, me.Score);
        Assert.Equal("Hawks", me.DisplayName);
        // Rivals with an equal score stand ahead of the user, hence the >= here. Counting within
        // 100 rows works only while the rivals at 30 or more all fit in them.
        Assert.Equal(t.Rows.Count(r => !r.IsCurrentUser && r.Score >= 30), me.Position);
        Assert.Equal(30, hh.Store().GetInt("EVENT_SCORE_3"));

        // No rival's final score exceeds the maximum, so one point more must take position 0.
        league.SubmitScore(LocalLeague.MAX_FINAL_SCORE + 1);
        Assert.Equal(0, league.Standings(false, 100).User!.Value.Position);
        // The table fills as the week goes on: by its end most of the 516 teams have played.
        int early = league.Standings(false, 0).Entrants, final = league.Table(3, 157, LocalLeague.SEASON_SECONDS, 0, 0).Entrants;
        Assert.True(early < final, $"{early} entrants after two days, {final} at the end");
        Assert.InRange(final, 420, 516);
    }

    [Fact]
    public void ASeasonEndsOnTheClockAndItsResultIsWrittenOnce()
    {
        var (hh, league, clock) = Make();
        using var _ = hh;
        var s = hh.Store();
        Assert.False(league.CloseFinishedSeason()); // nothing played, nothing to close
        league.SubmitScore(24);
        int lb = s.GetInt("LB_VERSION");

        clock.Now = Start + LocalLeague.SEASON_SECONDS - 1;
        // One second before the end the season is still open, so no result may be written.
        Assert.False(league.CloseFinishedSeason());
        Assert.False(s.HasKey(SeasonKeys.SEASON_COMPLETED_POS));

        clock.Now = Start + LocalLeague.SEASON_SECONDS + 5;
        Assert.True(league.CloseFinishedSeason());
        int pos = s.GetInt(SeasonKeys.SEASON_COMPLETED_POS);
        // The recorded position is the one 24 points earn against the rivals' final scores of
        // season 157. Closing also clears the event score, moves the stored season to 158 and
        // raises the leaderboard version by one.
        Assert.Equal(league.PositionAmongRivals(3, 157, 24), pos);
        Assert.Equal(24, s.GetInt(SeasonKeys.SEASON_COMPLETED_SCORE));
        Assert.Equal(157, s.GetInt(SeasonKeys.SEASON_COMPLETED_NUM));
        Assert.Equal(1, s.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS));
        Assert.Equal(0, s.GetInt("EVENT_SCORE_3"));
        Assert.Equal(158, s.GetInt(SeasonKeys.LEAGUE_SEASON));
        Assert.Equal(lb + 1, s.GetInt("LB_VERSION"));

        // Written once: closing again changes nothing.
        var before = s.Snapshot().ToList();
        Assert.False(league.CloseFinishedSeason());
        // The whole store is compared, so a second close may not touch even an unrelated key.
        Assert.Equal(before, s.Snapshot().ToList());

        // The previous season's tab shows the final table with the user where the result put it.
        var prev = league.Standings(true, 100);
        Assert.Equal(157, prev.Season);
        Assert.Equal(pos, prev.User!.Value.Position);
        // The score was reset at the close, so the user has no place in the new season until
        // another score is submitted.
        Assert.Null(league.Standings(false, 100).User);
        Assert.Equal(24, league.Friends(true).User!.Value.Score);

        // A result not claimed yet is never replaced by the next season's.
        league.SubmitScore(80);
        clock.Now += LocalLeague.SEASON_SECONDS;
        // The first result still waits to be claimed, so this close returns false and keeps its
        // position. The season still advances to 159 and the 80 points are kept as the previous
        // score.
        Assert.False(league.CloseFinishedSeason());
        Assert.Equal(pos, s.GetInt(SeasonKeys.SEASON_COMPLETED_POS));
        Assert.Equal(159, s.GetInt(SeasonKeys.LEAGUE_SEASON));
        Assert.Equal(80, s.GetInt(SeasonKeys.LEAGUE_PREV_SCORE));
    }

    [Fact]
    public void PreviousWinnersAreTheTopOfEachFinishedSeason()
    {
        var (hh, league, _) = Make();
        using var __ = hh;
        var winners = league.PreviousWinners(4);
        // Season 157 is still running, so the list starts at 156 and goes back, newest first.
        Assert.Equal(new[] { 156, 155, 154, 153 }, winners.Select(w => w.Season));
        foreach (var (season, w) in winners)
            Assert.Equal(league.Table(3, season, LocalLeague.SEASON_SECONDS, 0, 1).Rows[0], w);
    }
}
