/*
 * Checks how a knockout tournament stores scores, works out which team stands in each slot, and
 * advances, stays put or completes after a reported result. Setup boots a headless game with a
 * saved team name, and the tests then call CompleteRound and read the slots back. Scores in slots
 * 0/3, 6/8, 10/11 and 12/13 decide the teams in 1, 4, 7 and 9; 1/4 then decide 2, and 7/9 decide
 * 5. The user moves through slots 13, 9 and 5. Fixed simulated scores must be queued before
 * CompleteRound, in the order it simulates the games.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class BracketTests
{
    /// <summary>Draw pairs for simulated scores: each score takes a discarded draw and then the score itself.</summary>
    static double[] Scores(params int[] scores) => scores.SelectMany(s => new double[] { 0, s }).ToArray();

    /// <summary>
    /// The name is saved in lower case while the slots report "HAWKS", so these tests also cover
    /// the upper-casing. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost hh, Tournament t) Setup(int num = 0)
    {
        var hh = CareerFixture.Boot();
        hh.Store().SetString("TEAM_NAME", "hawks");
        var t = CareerFixture.Tournaments(hh).GetTournaments()[num];
        return (hh, t);
    }

    /// <summary>
    /// Reads the numeric score, which is -1 for a game not yet played; GetSlotScore gives an empty
    /// string for the same slot.
    /// </summary>
    static int Slot(Tournament t, int s) => t.GetSlotScoreInt(s);

    [Fact]
    public void AWonTournamentAdvancesRoundByRound()
    {
        var (hh, t) = Setup();
        using var _ = hh;
        Assert.Equal("四分之一决赛", t.GetCurrentRoundName());
        Assert.Equal("邓克马斯特兹", t.GetCurrentOpponentName());
        Assert.Equal("", t.GetSlotTeam(1));
        Assert.Equal("", t.GetSlotScore(0));

        // The six scores land in slots 0, 3, 6, 8, 10 and 11. The user's own game uses no draws:
        // the reported 11-5 puts 5 in slot 12 and 11 in slot 13.
        hh.Draws(Scores(12, 7, 11, 6, 12, 9));
        t.CompleteRound(11, 5, false);
        Assert.Equal(0, hh.Host.RandomSource.QueuedCount);
        Assert.Equal(2, t.currentRound);
        Assert.Equal(2, Tournaments.GetCurrentRound(0));
        Assert.False(t.LostLastAttempt());
        Assert.Equal(new[] { 12, 7, 11, 6, 12, 9, 5, 11 }, new[] { 0, 3, 6, 8, 10, 11, 12, 13 }.Select(s => Slot(t, s)));
        Assert.All(new[] { 1, 4, 7, 9, 2, 5 }, s => Assert.Equal(-1, Slot(t, s)));
        Assert.Equal("阿里", t.GetSlotTeam(1));
        Assert.Equal("3芭蕾舞团", t.GetSlotTeam(4));
        Assert.Equal("B球王", t.GetSlotTeam(7));
        Assert.Equal("HAWKS", t.GetSlotTeam(9));
        Assert.Equal("", t.GetSlotTeam(2));
        Assert.Equal("", t.GetSlotScore(1));
        Assert.Equal("11", t.GetSlotScore(13));
        Assert.Equal("半决赛", t.GetCurrentRoundName());
        Assert.Equal("B球王", t.GetCurrentOpponentName());

        // One semi-final is left to simulate, slots 1 and 4, so two scores are enough. The
        // reported 11-8 fills 9 and 7.
        hh.Draws(Scores(11, 5));
        t.CompleteRound(11, 8, false);
        Assert.Equal(0, hh.Host.RandomSource.QueuedCount);
        Assert.Equal(3, t.currentRound);
        Assert.Equal((11, 5, 8, 11), (Slot(t, 1), Slot(t, 4), Slot(t, 7), Slot(t, 9)));
        Assert.Equal("冠军地位", t.GetCurrentRoundName());
        Assert.Equal("阿里", t.GetCurrentOpponentName());

        // The final has no parallel game, hence no queued draws. Winning it moves the round to 4,
        // one past the last, where round and opponent names are empty.
        t.CompleteRound(11, 9, false);
        Assert.Equal(4, t.currentRound);
        Assert.True(t.completed);
        Assert.Equal(1, Tournaments.GetNumCompletions(0));
        Assert.Equal((9, 11), (Slot(t, 2), Slot(t, 5)));
        Assert.Equal("HAWKS", t.GetSlotTeam(5));
        Assert.Equal("", t.GetCurrentRoundName());
        Assert.Equal("", t.GetCurrentOpponentName());

        // A repeated report of the final changes nothing.
        var done = hh.Snapshot();
        // Comparing the whole store catches a stray write that the completion count alone would
        // miss.
        t.CompleteRound(11, 9, false);
        Assert.Equal(done, hh.Snapshot());
        Assert.Equal(1, Tournaments.GetNumCompletions(0));

        // Set to true first, so that the false read after ReloadBracket proves that the reload
        // clears it.
        t.SetReigningChamp(true);
        Assert.True(Tournaments.IsReigningChamp(0));
        t.ReloadBracket();
        Assert.Equal((1, false, false), (t.currentRound, t.ReigningChamp(), t.LostLastAttempt()));
    }

    /// <summary>
    /// A loss keeps the user in round 1 but still fills all fourteen slots, so the finished bracket
    /// can be shown without the user.
    /// </summary>
    [Fact]
    public void LosingTheFirstRoundSimulatesTheWholeBracket()
    {
        var (hh, t) = Setup(3);
        using var _ = hh;
        // Final, then semi-finals, then the quarter-finals.
        hh.Draws(Scores(12, 6, 11, 7, 12, 8, 11, 5, 12, 10, 11, 9));
        // Traced from the queue: the final puts 12 and 6 in slots 2 and 5, the semi-finals 11, 7,
        // 12, 8 in 1, 4, 7, 9, and the quarter-finals 11, 5, 12, 10, 11, 9 in 0, 3, 6, 8, 10, 11.
        t.CompleteRound(5, 11, false);
        Assert.Equal(0, hh.Host.RandomSource.QueuedCount);
        Assert.True(t.LostLastAttempt());
        Assert.Equal(1, t.currentRound);
        Assert.Equal(1, Tournaments.GetCurrentRound(3));
        Assert.Equal(new[] { 11, 11, 12, 5, 7, 6, 12, 12, 10, 8, 11, 9, 11, 5 }, Enumerable.Range(0, 14).Select(s => Slot(t, s)));
        var o = t.opponentNames;
        Assert.Equal(o[0], t.GetSlotTeam(1));
        Assert.Equal(o[2], t.GetSlotTeam(4));
        Assert.Equal(o[4], t.GetSlotTeam(7));
        // The user's opponent won slot 12 against 13 by 11-5, so it takes the place the user would
        // have had.
        Assert.Equal(o[6], t.GetSlotTeam(9));
        Assert.Equal(o[0], t.GetSlotTeam(2));
        Assert.Equal(o[4], t.GetSlotTeam(5));
        Assert.Equal("5", t.GetSlotScore(13));
        Assert.Equal("HAWKS", t.GetSlotTeam(13));
        Assert.Equal(0, Tournaments.GetNumCompletions(3));
    }

    /// <summary>
    /// Nothing is queued here, so the result must hold for unscripted draws. Winners score 11 or 12
    /// and losers 5 to 10; the ranges do not overlap, so a simulated game cannot tie or be upset.
    /// </summary>
    [Fact]
    public void SimulatedGamesAlwaysGoToTheFirstListedTeam()
    {
        var (hh, t) = Setup(40);
        using var _ = hh;
        t.CompleteRound(3, 11, false);
        var o = t.opponentNames;
        Assert.Equal(o[0], t.GetSlotTeam(2));
        Assert.Equal(o[4], t.GetSlotTeam(5));
        Assert.True(Slot(t, 5) < Slot(t, 2));
        foreach (int s in new[] { 0, 6, 10, 1, 7, 2 }) Assert.InRange(Slot(t, s), 11, 12);
        foreach (int s in new[] { 3, 8, 11, 4, 9, 5 }) Assert.InRange(Slot(t, s), 5, 10);
    }

    /// <summary>
    /// The forfeit argument overrides the reported 11-3: the opponent's slot 2 gets 1 and the
    /// user's slot 5 gets 0. The static flag is false, which shows that the argument decides.
    /// </summary>
    [Fact]
    public void AForfeitedFinalStoresOneToNothing()
    {
        var (hh, t) = Setup();
        using var _ = hh;
        t.SetCurrentRound(3);
        Stats.forfeited = false;
        t.CompleteRound(11, 3, true);
        Assert.Equal((1, 0), (Slot(t, 2), Slot(t, 5)));
        Assert.True(t.LostLastAttempt());
        Assert.Equal(3, t.currentRound);
        Assert.Equal(0, Tournaments.GetNumCompletions(0));
    }

    /// <summary>
    /// The reverse case: the static flag is true but the argument is false, so the played 11-7 is
    /// stored and the round advances.
    /// </summary>
    [Fact]
    public void AStaleForfeitFlagDoesNotChangeAPlayedGame()
    {
        var (hh, t) = Setup();
        using var _ = hh;
        t.SetCurrentRound(3);
        Stats.forfeited = true;
        t.CompleteRound(11, 7, false);
        Assert.Equal((7, 11), (Slot(t, 2), Slot(t, 5)));
        Assert.Equal(4, t.currentRound);
    }

    /// <summary>
    /// The first team goes through only with a strictly higher score: 8-8 sends slot 3's team to
    /// slot 1, 9-8 sends slot 0's. Slot 14 lies past the last one and yields the unknown opponent,
    /// as does a tournament that was never set up.
    /// </summary>
    [Fact]
    public void EqualScoresSendTheSecondTeamThrough()
    {
        var (hh, t) = Setup();
        using var _ = hh;
        t.SetLostLastAttempt(true);
        hh.Store().SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "0_0", 8);
        hh.Store().SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "0_3", 8);
        Assert.Equal("曼巴队。", t.GetSlotTeam(1));
        hh.Store().SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "0_0", 9);
        Assert.Equal("阿里", t.GetSlotTeam(1));
        Assert.Equal(Tournament.UNKNOWN_OPPONENT, t.GetSlotTeam(14));
        Assert.Equal(Tournament.UNKNOWN_OPPONENT, new Tournament().GetSlotTeam(3));
    }

    /// <summary>
    /// Round 4 means the final is already won, so there is no opponent and the record is empty even
    /// with a draw queued.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "5-12")]
    [InlineData(2, 2, "6-6")]
    [InlineData(3, 0, "8-9")]
    [InlineData(4, 0, "")]
    public void InventedOpponentRecords(int round, int draw, string record)
    {
        var (hh, t) = Setup();
        using var _ = hh;
        Stats.SetNumWins(3);
        Stats.SetNumLosses(1);
        t.SetCurrentRound(round);
        hh.Draws(draw);
        Assert.Equal(record, t.GetCurrentOpponentRecord());
    }

    /// <summary>
    /// A null edition leaves the key unsaved, which gives a different name from a saved 0. Negative
    /// editions must still map to a name; int.MinValue is the hard one, because it has no positive
    /// counterpart in an int.
    /// </summary>
    [Theory]
    [InlineData(null, "DA DUNKERZ")]
    [InlineData(0, "THE SWISHERS")]
    [InlineData(9, "THE SUPERSTARZ")]
    [InlineData(-3, "DA DUNKERZ")]
    [InlineData(int.MinValue, "TEAM ELITE")]
    public void LiveEventOpponentFollowsTheEdition(int? edition, string name)
    {
        var (hh, _) = Setup();
        using var __ = hh;
        if (edition.HasValue) hh.Store().SetInt("LB_VERSION", edition.Value);
        var live = Tournaments.GetTournament(125);
        Assert.Equal(name, live.GetCurrentOpponentName());
        Assert.Equal("连续得分挑战", live.GetCurrentRoundName());
    }

    /// <summary>
    /// Two calls within the same second leave two identical notifications, due 547 seconds after
    /// the start. The call 300 seconds later adds none and leaves the stored start time alone, so
    /// the wait is not prolonged.
    /// </summary>
    [Fact]
    public void TheFirstAttemptWaitStartsOnceAndNotifies()
    {
        var (hh, _) = Setup();
        using var __ = hh;
        NotificationQueue.Ensure(hh.Host);
        var queue = NotificationQueue.GetInstance()!;
        queue.notifications.Clear();
        var t = Tournaments.GetTournament(2);
        Assert.Equal(0, t.GetSecondsWaited(1_800_000_000));
        t.StartWaiting(1_800_000_000);
        t.StartWaiting(1_800_000_000);
        Assert.Equal(new[] { (1_800_000_547L, 5, 0), (1_800_000_547L, 5, 0) }, queue.notifications.Select(n => (n.time, n.type, n.num)));
        Assert.Equal(300, t.GetSecondsWaited(1_800_000_300));
        t.StartWaiting(1_800_000_300);
        Assert.Equal(2, queue.notifications.Count);
        Assert.Equal(1_800_000_000, hh.Store().GetInt(Tournament.TOURNAMENT_WAIT_TIMESTAMP + 2));
    }

    /// <summary>
    /// NotificationQueue.Ensure is not called here, so starting the wait must not depend on this
    /// test having made a queue.
    /// </summary>
    [Fact]
    public void TheWaitStartsWithoutANotificationQueue()
    {
        var (hh, _) = Setup();
        using var __ = hh;
        var t = Tournaments.GetTournament(12);
        t.StartWaiting(1_800_000_000);
        Assert.Equal(100, t.GetSecondsWaited(1_800_000_100));
    }
}
