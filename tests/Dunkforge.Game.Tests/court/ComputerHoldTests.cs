using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>
/// The computer's jump-shot hold lengths, moved onto the jump it really makes: on the live court a written good hold
/// is a good release, a written short one early and a written long one late, at every take-off force it uses.
/// </summary>
public class ComputerHoldTests
{
    sealed class Referee : IShotReferee
    {
        public int PlayId { get; set; }
        public bool IsPlayingGame() => true;
        public int P1Score => 0;
        public int P2Score => 0;
        public int GetPlayToScore() => 11;
        public bool ComputerCloseToWinning() => false;
        public bool ComputerNoWayToWin() => false;
        public int ComputerOffenseLevel() => 0;
        public bool InScrimmage => false;
        public bool IsFemaleTournament => false;
        public void ReleaseFeedback(bool isPlayer2, ReleaseKind kind) { }
    }

    /// <summary>A shooter 7 units out with the computer's release rules and the given take-off force; holds, lets go, returns the release.</summary>
    static ReleaseKind? Release(float force, float seconds)
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var pc = practice.p1!;
        pc.shooter!.referee = new Referee();
        pc.startPosX = pc.shooter.hoop!.Transform.Position.X - 7f;
        pc.Reset();
        hh.Frames(30);
        court.ball.Park();
        pc.GetBall();
        hh.Frames(30);
        pc.isComputer = true;
        pc.jumpShotForce = force;
        int before = pc.shooter.lastShotSerial;
        pc.SetJumpButtonDown(true);
        hh.Frames((int)MathF.Round(seconds * 60));
        pc.SetJumpButtonUp(true);
        for (int i = 0; i < 90; i++)
        {
            hh.Frames(1);
            if (pc.shooter.lastShotSerial != before) return pc.shooter.lastRelease;
        }
        return null;
    }

    [Theory]
    // force, hold as written, the release it must give
    [InlineData(500f, 0.80f, ReleaseKind.Early)]
    [InlineData(500f, 0.86f, ReleaseKind.Perfect)]
    [InlineData(500f, 0.95f, ReleaseKind.Perfect)]
    [InlineData(500f, 1.00f, ReleaseKind.Late)]
    [InlineData(520f, 0.80f, ReleaseKind.Early)]
    [InlineData(520f, 0.95f, ReleaseKind.Perfect)]
    [InlineData(520f, 1.00f, ReleaseKind.Late)]
    [InlineData(586f, 0.80f, ReleaseKind.Early)]
    [InlineData(586f, 0.86f, ReleaseKind.Perfect)]
    [InlineData(586f, 0.95f, ReleaseKind.Perfect)]
    [InlineData(586f, 1.00f, ReleaseKind.Late)]
    public void A_written_hold_gives_its_release_on_the_jump_actually_made(float force, float written, ReleaseKind expected)
    {
        float hold = ComputerAI.HoldOnThisJump(written, force, 0.4f);
        Assert.Equal(expected, Release(force, hold));
    }

    [Fact]
    public void Unmoved_a_late_good_hold_on_the_weak_jump_is_a_late_release()
    {
        // The fault the move mends: the upper part of the written good range comes down after the window closed.
        Assert.Equal(ReleaseKind.Late, Release(500f, 0.95f));
        Assert.Equal(ReleaseKind.Late, Release(586f, 0.96f));
    }
}
