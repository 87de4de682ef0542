using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>
/// A match the computer may not win: near its end the computer's shots are spoiled, the long three that would win
/// included, while a long three that leaves it short of the target still counts.
/// </summary>
public class SpoiledShotTests
{
    sealed class Referee : IShotReferee
    {
        public int cpu;
        public bool noWay = true;
        public int PlayId => 0;
        public bool IsPlayingGame() => true;
        public int P1Score => 11;
        public int P2Score => cpu;
        public int GetPlayToScore() => 12;
        public bool ComputerCloseToWinning() => cpu + 4 >= 12;
        public bool ComputerNoWayToWin() => noWay;
        public int ComputerOffenseLevel() => 100;
        public bool InScrimmage => false;
        public bool IsFemaleTournament => false;
        public void ReleaseFeedback(bool isPlayer2, ReleaseKind kind) { }
    }

    [Theory]
    [InlineData(true, true, 5f, 8, 2, true)]       // a two near the end
    [InlineData(true, true, 10.5f, 9, 3, true)]    // a long three that would win
    [InlineData(true, true, 10.5f, 8, 3, false)]   // a long three to 11 still counts
    [InlineData(true, true, 9.3f, 10, 2, true)]    // a long two that would win, past the close range
    [InlineData(true, false, 5f, 7, 2, false)]     // not yet close to winning
    [InlineData(false, true, 10.5f, 9, 3, false)]  // a match the computer may win
    public void Which_computer_shots_are_spoiled(bool noWay, bool close, float dist, int cpu, int points, bool spoiled) =>
        Assert.Equal(spoiled, ShotRules.ComputerShotSpoiled(noWay, close, dist, cpu, points, 12));

    /// <summary>The computer (P2) jump-shooting from <paramref name="distance"/> with the score at <paramref name="cpu"/>; returns the shooter and whether the ball went in.</summary>
    static (bool is3, bool spoiled, bool scored) ComputerShot(float distance, int cpu, bool noWay = true)
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var pc = practice.p2!;
        pc.isComputer = true;
        var r = new Referee { cpu = cpu, noWay = noWay };
        pc.shooter!.referee = r;
        pc.startPosX = pc.shooter.hoop!.Transform.Position.X + distance;
        pc.Reset();
        hh.Frames(30);
        court.ball.Park();
        pc.GetBall();
        hh.Frames(30);
        int before = pc.shooter.lastShotSerial;
        pc.SetJumpButtonDown(true);
        hh.Frames(48);
        pc.SetJumpButtonUp(true);
        bool scored = false;
        for (int i = 0; i < 240; i++) { hh.Frames(1); scored |= court.ball.didScore; }
        Assert.NotEqual(before, pc.shooter.lastShotSerial);
        return (pc.shooter.is3PT, pc.shooter.lastShotSpoiled, scored);
    }

    [Fact]
    public void A_long_three_that_would_win_a_match_the_computer_may_not_win_is_spoiled_and_misses()
    {
        var (is3, spoiled, scored) = ComputerShot(10.8f, 9);
        Assert.True(is3);
        Assert.True(spoiled);
        Assert.False(scored);
    }

    [Theory]
    [InlineData(10.8f, 8, true, false)]  // three to 11: it counts if it drops
    [InlineData(10.8f, 9, false, false)] // a match it may win
    [InlineData(6f, 8, true, true)]      // close in near the end: spoiled as before
    public void Other_shots_near_the_end(float distance, int cpu, bool noWay, bool spoiled) =>
        Assert.Equal(spoiled, ComputerShot(distance, cpu, noWay).spoiled);
}
