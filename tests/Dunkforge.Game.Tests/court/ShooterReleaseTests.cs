using System.Numerics;
using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>The shooter on the live practice court: a held button, the wind-up and the ball leaving the hands.</summary>
public class ShooterReleaseTests
{
    sealed class Referee : IShotReferee
    {
        public int PlayId { get; set; }
        public bool playing = true;
        public readonly List<ReleaseKind> feedback = new();
        public bool IsPlayingGame() => playing;
        public int P1Score => 0;
        public int P2Score => 0;
        public int GetPlayToScore() => 11;
        public bool ComputerCloseToWinning() => false;
        public bool ComputerNoWayToWin() => false;
        public int ComputerOffenseLevel() => 0;
        public bool InScrimmage => false;
        public bool IsFemaleTournament => false;
        public void ReleaseFeedback(bool isPlayer2, ReleaseKind kind) => feedback.Add(kind);
    }

    /// <summary>P1 holding the ball 7 units out, the shooter answering to a referee of the test's own.</summary>
    static (HeadlessHost hh, CourtPieces court, PlayerController pc, Referee r) Holding(bool player2 = false)
    {
        var (hh, court, practice) = CourtFixture.Live();
        var pc = player2 ? practice.p2! : practice.p1!;
        var r = new Referee();
        pc.shooter!.referee = r;
        float hoopX = pc.shooter.hoop!.Transform.Position.X;
        pc.startPosX = hoopX + (player2 ? 7f : -7f);
        pc.Reset();
        hh.Frames(30);
        court.ball.Park();
        pc.GetBall();
        hh.Frames(30);
        return (hh, court, pc, r);
    }

    /// <summary>Holds the jump button for <paramref name="seconds"/>, then lets go; returns the seconds from the press to the ball leaving (or null).</summary>
    static float? HoldAndRelease(HeadlessHost hh, PlayerController pc, float seconds, Action? whileWaiting = null, float watch = 1.5f)
    {
        int before = pc.shooter!.lastShotSerial;
        pc.SetJumpButtonDown(true);
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++) hh.Frames(1);
        pc.SetJumpButtonUp(true);
        for (int i = 0; i < watch * 60; i++)
        {
            hh.Frames(1);
            // Two frames on, the shot has started and waits out its early-release delay.
            if (i == 1) whileWaiting?.Invoke();
            if (pc.shooter.lastShotSerial != before) return (frames + i + 1) / 60f;
        }
        return null;
    }

    [Fact]
    public void Released_before_the_take_off_is_a_pump_fake_and_the_ball_stays()
    {
        var (hh, _, pc, _) = Holding();
        using var __ = hh;
        Assert.Null(HoldAndRelease(hh, pc, 0.3f));
        Assert.Equal(1, pc.shooter!.GetNumPumpFakes());
        Assert.True(pc.hasBall);
        Assert.False(pc.jumpShotWindingup);
    }

    [Fact]
    public void Released_just_after_the_take_off_the_ball_leaves_at_the_minimum_wind_up()
    {
        var (hh, court, pc, r) = Holding();
        using var __ = hh;
        var left = HoldAndRelease(hh, pc, 0.45f);
        Assert.NotNull(left);
        // 0.52 s of wind-up and one physics step; the wind-up starts on the step after the press and routines resume
        // once a frame, so up to three frames late.
        Assert.InRange(left!.Value, 0.52f, 0.52f + 0.02f + 3 / 60f);
        Assert.False(pc.hasBall);
        Assert.Single(r.feedback);
        Assert.Equal(court.ball.serial, pc.shooter!.lastShotSerial);
        Assert.Equal(0, pc.shooter.GetNumPumpFakes());
    }

    [Fact]
    public void A_shot_waiting_in_the_hands_when_its_play_ends_never_leaves_into_the_next_play()
    {
        var (hh, court, pc, r) = Holding();
        using var __ = hh;
        int serial = court.ball.serial;
        // The play ends (a basket at the other end) and the next one starts while the early release waits.
        var left = HoldAndRelease(hh, pc, 0.42f, whileWaiting: () => r.PlayId++);
        Assert.Null(left);
        Assert.Equal(1, pc.shooter!.droppedShots);
        Assert.Equal(serial, court.ball.serial);
    }

    [Theory]
    [InlineData(false, false, false, true, true)]    // the user as P1: Space
    [InlineData(false, false, true, true, false)]    // P2 in a two-player match: not P1's Space
    [InlineData(true, false, true, false, true)]     // P2's own flag (its W key)
    [InlineData(false, true, false, true, false)]    // the computer never reads a key
    [InlineData(true, true, true, false, true)]
    public void Each_player_releases_on_its_own_input_only(bool flag, bool computer, bool player2, bool spaceUp, bool release) =>
        Assert.Equal(release, Shooter.IsRelease(flag, computer, player2, spaceUp));
}
