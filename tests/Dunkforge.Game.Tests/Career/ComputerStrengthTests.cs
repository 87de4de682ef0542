/*
 * Checks how strong GameComputer plays for a given tournament, round, score and half. Computer
 * writes the saved progress first and then creates the objects that use it; Draws queues the
 * random numbers, and SetComputerAttributes turns both into levels and flags that the getters
 * return. It is called once per play, and some results carry over to later plays, so the order of
 * calls and of queued numbers matters. The stat, size and shot tests ask for their values without
 * it.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class ComputerStrengthTests
{
    /// <summary>
    /// Progress is saved before Tournaments and the computer are created, so both start from it. A
    /// round or completion count of 0 writes no key at all, which is the state of a player who has
    /// never entered that tournament.
    /// </summary>
    static GameComputer Computer(HeadlessHost hh, int num, int round, int completions = 0, SceneObject? warning = null)
    {
        Tournaments.SetCurrentTournamentNum(num);
        if (round > 0) hh.Store().SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
        if (completions > 0) hh.Store().SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + num, completions);
        CareerFixture.Tournaments(hh);
        // The warning is handed over while the component is being added, so the computer has it
        // from its first moment and can hide it.
        return hh.Host.CreateObject("Computer").AddComponent<GameComputer>(c => c.hydrationWarning = warning);
    }

    /// <summary>
    /// "50,10,99,0" becomes four draws, used from left to right.
    /// </summary>
    static double[] Parse(string draws) => draws.Length == 0 ? Array.Empty<double>() : draws.Split(',').Select(double.Parse).ToArray();

    // num, round, completions, half, p1, cpu, draws, offense, defense, canWin, shouldWin, noWay, ulvoOffense, ulvoDefense, pump fake
    [Theory]
    [InlineData(0, 1, 0, 1, 0, 0, "0,0", 1, 1, false, false, true, false, false, 100)]
    [InlineData(0, 1, 0, 1, 5, 1, "0,0", 80, 4, false, false, true, false, false, 100)]
    [InlineData(0, 1, 0, 1, 9, 0, "0,0", 100, 9, false, false, true, false, false, 100)]
    [InlineData(0, 1, 0, 1, 0, 5, "0,0", 1, 1, false, false, true, false, false, 100)]
    [InlineData(10, 2, 0, 1, 5, 2, "50,10,99,0", 80, 23, true, false, false, false, false, 60)]
    [InlineData(10, 2, 0, 1, 4, 2, "50,10,99,0", 20, 20, true, false, false, false, false, 60)]
    [InlineData(10, 2, 0, 1, 2, 3, "50,10,99,0", 10, 1, true, false, false, false, false, 60)]
    [InlineData(10, 2, 0, 1, 5, 2, "50,10,94,0", 100, 23, true, false, false, true, false, 60)]
    [InlineData(45, 1, 0, 2, 3, 8, "0,0,94,0", 100, 25, true, true, false, true, false, 30)]
    [InlineData(3, 1, 0, 1, 0, 0, "85,70,0,0", 3, 3, true, true, false, false, false, 30)]
    [InlineData(3, 1, 0, 1, 0, 0, "10,20,0,0", 3, 3, false, false, false, false, false, 60)]
    [InlineData(3, 2, 0, 1, 0, 0, "10,20,0,0", 100, 6, true, false, false, true, false, 60)]
    [InlineData(3, 2, 0, 1, 0, 0, "10,20,95,0", 6, 6, false, false, false, false, false, 60)]
    [InlineData(1, 1, 2, 1, 0, 0, "0,0", 1, 1, true, true, false, false, false, 10)]
    [InlineData(13, 1, 1, 1, 0, 0, "0,89", 13, 100, true, false, false, false, true, 6)]
    [InlineData(13, 1, 0, 1, 0, 0, "0,90", 13, 13, false, false, true, false, false, 100)]
    // A near-perfect mode in a "no way" tournament lets the computer play to win; the match stays one it cannot win.
    [InlineData(4, 2, 0, 1, 0, 0, "0,0", 100, 8, true, false, true, true, false, 100)]
    [InlineData(13, 1, 0, 1, 0, 0, "0,0", 13, 100, true, false, true, false, true, 6)]
    [InlineData(90, 3, 0, 2, 0, 0, "0,0,0,0", 100, 100, true, true, false, false, true, 6)]
    [InlineData(100, 3, 0, 2, 0, 0, "0,0,0,95", 100, 100, true, true, false, true, false, 30)]
    [InlineData(125, 1, 0, 1, 20, 0, "0,0,0,0", 30, 30, true, false, false, false, false, 50)]
    [InlineData(125, 1, 0, 1, 5, 0, "0,0,0,0", 0, 0, false, false, true, false, false, 100)]
    [InlineData(125, 1, 0, 1, 45, 0, "0,0,0,0", 90, 90, true, true, false, true, false, 10)]
    [InlineData(125, 1, 0, 1, 65, 0, "0,0,0,0", 100, 100, true, true, false, true, true, 5)]
    public void LevelsAndFlagsOfTheFirstPlay(int num, int round, int completions, int half, int p1, int cpu, string draws,
        int offense, int defense, bool canWin, bool shouldWin, bool noWay, bool ulvoOffense, bool ulvoDefense, int pumpFake)
    {
        using var hh = CareerFixture.Boot();
        var c = Computer(hh, num, round, completions);
        // In tournament 3, round 1, first draws of 85 and 70 make CanWin and ShouldWin true, while
        // 10 and 20 leave both false. The last two numbers are for the near-perfect modes: in
        // tournament 10 a third draw of 94 instead of 99 lifts offense from 80 to 100.
        hh.Draws(Parse(draws));
        c.SetComputerAttributes(p1, cpu, 11, false, half);
        // How many numbers are drawn is part of the result: one left in the queue would be taken
        // by the next play for something else.
        Assert.Equal(0, hh.Host.RandomSource.QueuedCount);
        // The base is tournament times round, so tournament 10 in round 2 starts from 20. With the
        // player ahead 5 to 2, defense becomes 20 + 3 = 23 and offense 80; at 4 to 2 both stay at
        // 20. Tournament 125 goes by the player's points instead: 5 give level 0, 20 give 30 and
        // 45 give 90.
        Assert.Equal((offense, defense), (c.GetOffenseLevel(), c.GetDefenseLevel()));
        Assert.Equal((canWin, shouldWin, noWay), (c.CanWin(), c.ShouldWin(), c.NoWayPhysicallyPossibleToWin()));
        Assert.Equal((ulvoOffense, ulvoDefense), (c.IsDefeatUlvoOffense(), c.IsDefeatUlvoDefense()));
        // The rows with the defensive mode on expect 5 or 6, even where the tournament is
        // otherwise one the computer cannot win, which alone gives 100.
        Assert.Equal(pumpFake, c.GetChanceOfGoingForPumpFake());
        Assert.True(c.hasSetAttributes);
    }

    [Theory]
    [InlineData(1, -0.15f)]
    [InlineData(2, 0.14f)]
    [InlineData(3, -0.05f)]
    public void ReactionSettingByRound(int round, float reset)
    {
        using var hh = CareerFixture.Boot();
        var c = Computer(hh, 0, round);
        // No draws are queued, since this setting must depend on the round and not on chance.
        c.SetComputerAttributes(0, 0, 11, false, 1);
        Assert.Equal(reset, c.XMovementChangeUpdateTimerResetValue());
    }

    [Theory]
    [InlineData(false, 1, 1, 6f)]
    [InlineData(false, 2, 2, 6f)]
    [InlineData(true, 1, 1, 0.5f)]
    [InlineData(true, 1, 2, 3f)]
    [InlineData(true, 1, 3, 1f)]
    [InlineData(true, 2, 1, 3f)]
    [InlineData(true, 2, 2, 0.1f)]
    [InlineData(true, 2, 3, 3f)]
    public void PatienceWhenDribblingIntoTheDefender(bool wonFirstTournament, int half, int round, float seconds)
    {
        using var hh = CareerFixture.Boot();
        // The win is saved for tournament 0, although tournament 20 is the one being played. Until
        // that first win the patience is 6 s whatever the half and round; afterwards those two
        // decide it.
        if (wonFirstTournament) hh.Store().SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + 0, 1);
        var c = Computer(hh, 20, round);
        c.SetComputerAttributes(0, 0, 11, false, half);
        Assert.Equal(seconds, c.MaxSecondsStuckDribblingIntoDefender());
    }

    [Fact]
    public void DehydrationLastsForTheHalf()
    {
        using var hh = CareerFixture.Boot();
        var warning = hh.Host.CreateObject("CpuHydrationWarning");
        var c = Computer(hh, 10, 1, warning: warning);
        Assert.False(warning.ActiveSelf);
        // The first play takes five numbers: two for CanWin and ShouldWin, then 60 for hydration,
        // which brings the dehydration on, and two for the modes.
        hh.Draws(0, 0, 60, 0, 95);
        c.SetComputerAttributes(0, 5, 11, false, 1);
        Assert.True(c.IsLowOnHydration());
        Assert.True(warning.ActiveSelf);
        Assert.Equal(1.15f, c.GetEnergyRegenerationSpeed());

        // Still the first half: a miss on the draw does not clear it.
        hh.Draws(10, 0, 95);
        // The first two draws are not repeated on a later play, so three numbers are enough, with
        // the 10 going to hydration.
        c.SetComputerAttributes(1, 5, 11, false, 1);
        Assert.True(c.IsLowOnHydration());

        hh.Draws(0, 95);
        // The new half clears the state, and with the computer now behind at 5 to 6 no hydration
        // number is drawn; both queued draws go to the modes.
        c.SetComputerAttributes(6, 5, 11, false, 2);
        Assert.Equal(0, hh.Host.RandomSource.QueuedCount);
        Assert.False(c.IsLowOnHydration());
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void AStrongComputerTiresLate()
    {
        using var hh = CareerFixture.Boot();
        var c = Computer(hh, 50, 1);
        // The third number, 75, is the hydration draw; the 99s keep both modes off.
        hh.Draws(0, 0, 75, 99, 99);
        c.SetComputerAttributes(4, 10, 11, false, 2);
        Assert.True(c.ShouldWin());
        Assert.True(c.IsLowOnHydration());
        // Energy comes back faster here than the 1.15 of the dehydrated computer in the first-half
        // test.
        Assert.Equal(1.5f, c.GetEnergyRegenerationSpeed());
    }

    [Fact]
    public void TheScrimmageLetsTheUserWinByStealing()
    {
        using var hh = CareerFixture.Boot();
        var c = Computer(hh, 30, 1);
        hh.Draws(99, 99);
        c.SetComputerAttributes(7, 3, 11, true, 1);
        Assert.False(c.NeverShoot());
        Assert.False(c.CanWin());
        Assert.Equal(1.01f, c.GetEnergyRegenerationSpeed());
        // NeverShoot is worked out again on each play: false in the scrimmage at 7 to 3, true
        // outside it at 8 to 3.
        c.SetComputerAttributes(8, 3, 11, false, 1);
        Assert.True(c.NeverShoot());
    }

    [Fact]
    public void ComputerLooksFollowTheTournament()
    {
        using var hh = CareerFixture.Boot();
        var c = hh.Host.CreateObject("Computer").AddComponent<GameComputer>();
        // Without a tournament the look falls back to number 0.
        Assert.Equal(0, c.GetComputerNum());
        hh.Store().SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 7, 2);
        CareerFixture.Tournaments(hh);
        c.SetTournament(Tournaments.GetTournament(7));
        // Tournament 7 in round 2 gives 23, which is 7 * 3 + 2.
        Assert.Equal(23, c.GetComputerNum());
        // The look for tournament 125 comes from this saved version and not from its number and
        // round.
        hh.Store().SetInt("LB_VERSION", 3);
        c.SetTournament(Tournaments.GetTournament(125));
        Assert.Equal(3, c.GetComputerNum());
    }

    /// <summary>
    /// Columns are stat, counter, tournament, round, completions and value. Completions raise only
    /// some stats: in tournament 7, round 2, three of them take stat 1 from 26.1625 to 56.1625 and
    /// stat 3 from 15 to 55, while stats 0 and 2 stay. With counter set, stat 1 takes the value of
    /// stat 4 (8.25) and stat 3 that of stat 2 (18). Stat 9 gets a plain 13.5, and stat 0 in the
    /// same round is 1.25 times that.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1, 0, 1f)]
    [InlineData(1, false, 0, 1, 0, 1.55f)]
    [InlineData(2, false, 0, 1, 0, 1.2f)]
    [InlineData(3, false, 0, 1, 0, 0.35f)]
    [InlineData(4, false, 0, 1, 0, 1f)]
    [InlineData(4, false, 0, 1, 1, 16f)]
    [InlineData(0, false, 7, 2, 0, 18.75f)]
    [InlineData(1, false, 7, 2, 0, 26.1625f)]
    [InlineData(2, false, 7, 2, 0, 18f)]
    [InlineData(3, false, 7, 2, 0, 15f)]
    [InlineData(4, false, 7, 2, 0, 8.25f)]
    [InlineData(3, true, 7, 2, 0, 18f)]
    [InlineData(1, true, 7, 2, 0, 8.25f)]
    [InlineData(0, true, 7, 2, 0, 18.75f)]
    [InlineData(0, false, 7, 2, 3, 18.75f)]
    [InlineData(1, false, 7, 2, 3, 56.1625f)]
    [InlineData(2, false, 7, 2, 3, 18f)]
    [InlineData(3, false, 7, 2, 3, 55f)]
    [InlineData(4, false, 7, 2, 3, 38.25f)]
    [InlineData(0, false, 125, 1, 0, 46f)]
    [InlineData(1, false, 125, 1, 0, 71.3f)]
    [InlineData(3, false, 125, 1, 0, 20.125f)]
    [InlineData(4, false, 125, 1, 0, 25.3f)]
    [InlineData(2, false, 1, 1, 0, 1.375f)]
    [InlineData(3, false, 1, 1, 0, 18f)]
    [InlineData(0, false, 5, 3, 0, 16.875f)]
    [InlineData(1, false, 5, 3, 0, 16.675f)]
    [InlineData(2, false, 5, 3, 0, 20.25f)]
    [InlineData(3, false, 5, 3, 0, 22.275f)]
    [InlineData(4, false, 5, 3, 0, 19.575f)]
    [InlineData(9, false, 5, 3, 0, 13.5f)]
    public void ComputerStats(int stat, bool counter, int t, int r, int completions, float value)
    {
        using var hh = CareerFixture.Boot();
        if (completions > 0) hh.Store().SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + t, completions);
        Assert.Equal(value, GameComputer.GetStatByNum(stat, counter, t, r), 3);
    }

    [Theory]
    [InlineData(tournamentTypeEnum.LiveEvent, 125, 1, 1, 0.975f)]
    [InlineData(tournamentTypeEnum.ThreeRound, 0, 1, 1, 0.905f)]
    [InlineData(tournamentTypeEnum.ThreeRound, 0, 1, 2, 0.98f)]
    [InlineData(tournamentTypeEnum.ThreeRound, 20, 3, 1, 1.15f)]
    [InlineData(tournamentTypeEnum.ThreeRound, 7, 2, 1, 1.09375f)]
    [InlineData(tournamentTypeEnum.ThreeRound, 7, 2, 2, 0.905f)]
    public void BodyScale(tournamentTypeEnum type, int num, int round, int half, float size)
    {
        using var hh = CareerFixture.Boot();
        var c = hh.Host.CreateObject("Computer").AddComponent<GameComputer>();
        // Everything needed is passed in, so no saved round or Tournaments object is required. The
        // half can outweigh the round: tournament 7, round 2 goes from 1.09375 down to 0.905 in
        // the second half.
        Assert.Equal(size, c.GetCurrentPlayerSize(type, num, round, half), 4);
        Assert.Equal(450f, c.GetCurrentPlayerJumpForce());
    }

    [Fact]
    public void ShotValuesUseTheCurrentRoundAndHalf()
    {
        using var hh = CareerFixture.Boot();
        Tournaments.SetCurrentTournamentNum(7);
        var c = hh.Host.CreateObject("Computer").AddComponent<GameComputer>();
        // No saved round is round 1: speed 14.375 + 15 in the first half.
        Assert.Equal(29.375f / 34.375f, c.GetCurrentDefendedMultiplier(5f, 1), 4);
        // Saved after the computer exists, so the round has to be read at each call and not kept
        // from its creation.
        hh.Store().SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 7, 2);
        // The multiplier is speed / (speed + first argument). Round 2 has speed 26.1625; the first
        // half takes 20 off, giving 6.1625 / 16.1625, and the second half adds 20.
        Assert.Equal(6.1625f / 16.1625f, c.GetCurrentDefendedMultiplier(10f, 1), 4);
        Assert.Equal(46.1625f / 56.1625f, c.GetCurrentDefendedMultiplier(10f, 2), 4);
        Assert.Equal(60f + 30f / 11f, c.GetCurrentShootingArch(10f, 1), 4);
        Assert.Equal(78f, c.GetCurrentShootingArch(10f, 2), 4);
        Stats.SetNumWins(6);
        // Six wins raise the arch from 78 to 82.5 with the tournament, round and half unchanged.
        Assert.Equal(82.5f, c.GetCurrentShootingArch(10f, 2), 4);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(20, 2)]
    public void AFirstAttemptMeetsTheSameOpponentAsARetryOfTheFirstRound(int num, int half)
    {
        (int, float, float) Values(GameComputer c) => (c.GetOffenseLevel(), c.GetCurrentShootingArch(10f, half), c.GetCurrentDefendedMultiplier(10f, half));

        using var first = CareerFixture.Boot();
        var fresh = Computer(first, num, round: 0);        // nothing saved yet
        // The retry below gets the same four numbers, so a difference could come only from the
        // saved round.
        first.Draws(0, 0, 99, 99);
        fresh.SetComputerAttributes(0, 0, 11, false, half);
        var firstValues = Values(fresh);

        // A second boot has a store of its own, so the first attempt leaves nothing behind in it.
        using var retry = CareerFixture.Boot();
        var again = Computer(retry, num, round: 1);        // round 1 saved after a lost attempt
        retry.Draws(0, 0, 99, 99);
        again.SetComputerAttributes(0, 0, 11, false, half);
        var retryValues = Values(again);

        Assert.Equal(retryValues, firstValues);
        Assert.Equal(num, firstValues.Item1); // base = num × round 1
        // And the body agrees: the size for the first attempt is the size of round 1.
        Assert.Equal(fresh.GetCurrentPlayerSize(tournamentTypeEnum.ThreeRound, num, 1, half),
            again.GetCurrentPlayerSize(tournamentTypeEnum.ThreeRound, num, fresh.tournament!.currentRound, half));
    }

    [Fact]
    public void A_near_perfect_mode_plays_to_win_but_a_first_time_tournament_stays_one_the_computer_cannot_win()
    {
        using var hh = CareerFixture.Boot();
        var c = Computer(hh, 4, 2);
        // Plays: mode off, mode on (offence), mode off again; then the second half.
        var plays = new (int p1, int cpu, int half, string draws)[] { (0, 0, 1, "99,99"), (1, 0, 1, "0,99"), (2, 2, 1, "99,99"), (3, 2, 2, "99,99") };
        // The first draw of 99 keeps the offensive mode off and the 0 in the second play turns it
        // on. CanWin becomes true there and stays true after the mode is gone, into the second
        // half, while the "no way" flag holds throughout.
        var seen = new List<(bool canWin, bool noWay)>();
        foreach (var (p1, cpu, half, draws) in plays)
        {
            hh.Draws(Parse(draws));
            c.SetComputerAttributes(p1, cpu, 11, false, half);
            seen.Add((c.CanWin(), c.NoWayPhysicallyPossibleToWin()));
        }
        Assert.Equal(new[] { (false, true), (true, true), (true, true), (true, true) }, seen);
    }
}
