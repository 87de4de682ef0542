/*
 * Plays matches from the menu fixture and reads the saved store to see which of them reach the
 * league. A live-event result is stored under the league's number together with its season, and a
 * tournament result writes neither key. The host must load after each match before the store is
 * read.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Results.ResultsFixture;

namespace Dunkforge.Game.Tests.Career;

/// <summary>A live-event game reports its score to the league; the league keeps the season's best.</summary>
public class LeagueScoreTests
{
    [Fact]
    public void ALiveEventResultEntersTheLeagueWithTheSeasonsBest()
    {
        using var hh = InMenu(s => { InTournament(s, Tournaments.LIVE_EVENT_NUM, 1); s.SetInt(SeasonKeys.LEAGUE_NUM, 4); });
        var s = hh.Host.Store;
        Match(14, 0);
        Load(hh);
        Assert.Equal(14, s.GetInt(SeasonKeys.EventScore(4)));
        Assert.Equal(LocalLeague.SeasonAt(SessionVars.instance!.currentTimestamp), s.GetInt(SeasonKeys.LEAGUE_SEASON));

        // Nine is below the stored 14, so neither the saved score nor the standings may drop.
        Match(9, 0);
        Load(hh);
        Assert.Equal(14, s.GetInt(SeasonKeys.EventScore(4)));
        Assert.Equal(14, RankingServices.For(hh.Host).Standings(false, 0).User!.Value.Score);
    }

    [Fact]
    public void ATournamentGameLeavesTheLeagueAlone()
    {
        using var hh = InMenu(s => { InTournament(s, 4, 1); s.SetInt(SeasonKeys.LEAGUE_NUM, 4); });
        Match(11, 3);
        Load(hh);
        Assert.False(hh.Host.Store.HasKey(SeasonKeys.EventScore(4)));
        Assert.False(hh.Host.Store.HasKey(SeasonKeys.LEAGUE_SEASON));
    }
}
