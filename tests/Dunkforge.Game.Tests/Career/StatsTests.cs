/*
 * Checks how a finished game is added to the saved career statistics and how the statistics screen
 * turns those totals into text. Stats keeps the running game's counters in static fields; NewGame
 * clears them, play fills them and SaveGame adds them to the stored totals and updates wins,
 * losses and streaks. StatsScreen then derives averages and percentages from the totals, with set
 * results for zero games or shots.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class StatsTests
{
    [Fact]
    public void StreaksFollowWinsAndLosses()
    {
        using var hh = CareerFixture.Boot();
        // The streak goes 1, 2, 0, 1, so the current one ends at 1 while the best stays at 2.
        foreach (bool won in new[] { true, true, false, true }) Stats.SaveGame(won);
        Assert.Equal(1, Stats.GetWinStreak());
        Assert.Equal(2, Stats.GetBestWinStreak());
        Assert.Equal(3, Stats.GetNumWins());
        Assert.Equal(1, Stats.GetNumLosses());
    }

    [Fact]
    public void AGameAddsItsNumbersAndCommitsAtOnce()
    {
        string path = Path.Combine(Path.GetTempPath(), "dunkforge-stats-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using (var hh = TestGame.Create(path))
            {
                // Four shots are stored and committed by a frame first, so that 14 afterwards
                // proves the game's 10 were added and did not replace them.
                Stats.SetNumShots(4);
                hh.Frames(1);
                Stats.NewGame();
                Stats.numShots = 10; Stats.numMakes = 6; Stats.num3PtShots = 3; Stats.num3PtMakes = 1;
                Stats.numPoints = 13; Stats.numRebounds = 2; Stats.numBlocks = 1; Stats.numSteals = 4; Stats.numSeconds = 250;
                Stats.SaveGame(true);

                // Another reader of the file sees the whole game already, before the frame's own commit.
                var reader = SaveFileReader.Read(path);
                Assert.Equal(1, reader.GetInt("NUM_WINS"));
                Assert.Equal(14, reader.GetInt("NUM_SHOTS"));
                Assert.Equal(6, reader.GetInt("NUM_MAKES"));
                Assert.Equal(3, reader.GetInt("NUM_3PTSHOTS"));
                Assert.Equal(1, reader.GetInt("NUM_3PTMAKES"));
                Assert.Equal(13, reader.GetInt("NUM_POINTS"));
                Assert.Equal(2, reader.GetInt("NUM_REBOUNDS"));
                Assert.Equal(1, reader.GetInt("NUM_BLOCKS"));
                Assert.Equal(4, reader.GetInt("NUM_STEALS"));
                Assert.Equal(250, reader.GetInt("NUM_SECONDS"));
                Assert.Equal(1, reader.GetInt("NUM_GAME_SECONDS_RECORDED"));
                Assert.Equal(1, reader.GetInt("WIN_STREAK"));
            }
        }
        finally
        {
            // Runs after the host is disposed, so its database is no longer held open. The
            // wildcard also takes files stored beside it under the same name with a suffix.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }

    /// <summary>
    /// The scores and the forfeit flag outlive NewGame; code that needs them cleared must do so
    /// itself.
    /// </summary>
    [Fact]
    public void NewGameClearsTheCountersButNotTheResult()
    {
        using var hh = CareerFixture.Boot();
        Stats.numPoints = 9; Stats.numSeconds = 100; Stats.forfeited = true; Stats.p1Score = 11; Stats.p2Score = 4;
        Stats.NewGame();
        Assert.Equal(0, Stats.numPoints);
        Assert.Equal(0, Stats.numSeconds);
        Assert.True(Stats.forfeited);
        Assert.Equal(11, Stats.p1Score);
    }

    /// <summary>
    /// 1/4 is 0.25, a tie that goes to the even digit, 0.2, while 0.75 goes to 0.8. Zero or
    /// negative game counts give 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1.7f)]
    [InlineData(1, 4, 0.2f)]
    [InlineData(3, 4, 0.8f)]
    [InlineData(10, 4, 2.5f)]
    [InlineData(7, 0, 0f)]
    [InlineData(7, -1, 0f)]
    public void AveragesRoundToOneDecimalHalfToEven(int total, int games, float avg) =>
        Assert.Equal(avg, StatsScreen.GetAverage(total, games), 5);

    /// <summary>
    /// The rate is rounded to two decimals and shown with three: 3/7 is 0.4286, then 0.43, then
    /// ".430". That is why 199 of 200 already reads "1.000". The leading zero is dropped only
    /// between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3, 7, ".430")]
    [InlineData(1, 2, ".500")]
    [InlineData(2, 3, ".670")]
    [InlineData(1, 3, ".330")]
    [InlineData(0, 0, "0.000")]
    [InlineData(0, 5, "0.000")]
    [InlineData(7, 7, "1.000")]
    [InlineData(199, 200, "1.000")]
    public void WinRateReadsLikeABattingAverage(int wins, int games, string text) =>
        Assert.Equal(text, StatsScreen.GetWinRateText(wins, games));

    [Fact]
    public void ScreenShowsZeroPercentWithoutShots()
    {
        using var hh = CareerFixture.Boot();
        Stats.SetNumWins(2);
        Stats.SetNumLosses(1);
        Stats.SetNumPoints(5);
        Stats.SetNum3PtShots(3);
        Stats.SetNum3PtMakes(1);
        var screen = hh.Host.CreateObject("Stats").AddComponent<StatsScreen>();
        Assert.Equal("0%", screen.texts["shootingPct"]);
        Assert.Equal("0/0", screen.texts["shootingMade"]);
        Assert.Equal("33%", screen.texts["threePtPct"]);
        // Two wins and one loss make three games, so 5 points average 1.7.
        Assert.Equal("1.7", screen.texts["pointsAvg"]);
        Assert.Equal(".670", screen.texts["winRate"]);
        Assert.Equal("#", screen.texts["accountId"]);
    }
}
