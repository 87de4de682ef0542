/*
 * Moves players on a live practice court and compares speed, take-off force, jumps, layups and
 * dunks with the expected figures. Most tests set startPosX, call Reset, which puts the player
 * there, and run a few frames before anything else. Where the ball is needed, it is parked and
 * then given with GetBall, after the reset. Input comes either straight through SetMove and
 * SetJumpButtonDown or through scripted keys, and tests that count physics steps tick 0.02 s at a
 * time.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game.Tests.CourtRules;
using Xunit;

namespace Dunkforge.Game.Tests.PlayerControl;

public class PlayerMotionTests
{
    [Theory]
    // without the ball while the opponent has none: 8 after (8 − 0.1) / 0.2 ≈ 40 steps
    [InlineData(8f, 40, false)]
    // defending a ball handler in front: 6 after (6 − 0.1) / 0.2 ≈ 30 steps
    [InlineData(6f, 30, true)]
    public void Running_from_standstill_reaches_top_speed_in_the_rule_steps(float top, int steps, bool opponentHasBall)
    {
        var (hh, _, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        // Whether the opponent holds the ball picks the top speed: 6 when defending, 8 when the
        // ball is loose.
        practice.p2!.hasBall = opponentHasBall;
        p1.startPosX = -6; p1.Reset();
        hh.Frames(10);
        p1.SetMove(1);
        var seen = new List<float>();
        for (int i = 0; i < steps + 5; i++) { hh.Host.Tick(0.02f); p1.SetMove(1); seen.Add(p1.rig2D!.Velocity.X); }
        Assert.Equal(top, seen[^1], 2);
        // Pins the rate from below as well: at 0.2 a step, speed is still about 7.7 two steps
        // before the fortieth, so a player who speeds up too fast fails here.
        Assert.True(seen[steps - 3] < top, string.Join(",", seen));
    }

    /// <summary>
    /// Asks for a speed of 6 and checks what is left of it. With the ball the player slows to 1.25
    /// at 7.0 and stops at 8.0; without it both limits lie farther out, at 8.5 and 9.6.
    /// </summary>
    [Theory]
    [InlineData(8.0f, true, 0f)]
    [InlineData(7.0f, true, 1.25f)]
    [InlineData(5.0f, true, 6f)]
    [InlineData(9.6f, false, 0f)]
    [InlineData(8.5f, false, 1.25f)]
    public void P1_court_limits_with_and_without_the_ball(float x, bool ball, float vx)
    {
        var pc = new PlayerController { hasBall = ball };
        Assert.Equal(vx, pc.ApplyCourtLimits(6f, x, 0f));
    }

    /// <summary>
    /// The 777 force needs a start distance inside the perfect window and a full sprint bar
    /// together. At 4.3 the distance misses, in the last row the bar does, and both fall back to
    /// 676.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 4f, 586f)]
    [InlineData(true, false, false, 2f, 520f)]
    [InlineData(false, true, true, 4.0f, 777f)]
    [InlineData(false, true, true, 4.3f, 676f)]
    [InlineData(false, true, false, 4.0f, 676f)]
    public void Take_off_forces(bool layup, bool dunk, bool fullBar, float startDistance, float force)
    {
        var (hh, _, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        p1.shootingLayup = layup; p1.dunkWindingup = dunk; p1.dunkStartDistance = startDistance;
        p1.sprintBar!.fillPercent = fullBar ? 1f : 0.5f;
        // Advancing by zero leaves the fill as set and brings the bar's full or tired state up to
        // date before the force is read.
        p1.sprintBar.Advance(0);
        Assert.Equal(force, p1.TakeOffForce());
    }

    [Fact]
    public void Letting_go_of_the_direction_leaves_a_drift_of_0_1_toward_plus_x()
    {
        var (hh, _, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        p1.startPosX = -6; p1.Reset();
        hh.Frames(10);
        // The run goes toward minus x, so the +0.1 found at the end cannot be a remainder of it.
        for (int i = 0; i < 20; i++) { p1.SetMove(-1); hh.Host.Tick(0.02f); }
        for (int i = 0; i < 5; i++) { p1.SetMove(0); hh.Host.Tick(0.02f); }
        Assert.Equal(0.1f, p1.rig2D!.Velocity.X, 3);
    }

    [Fact]
    public void A_jump_press_with_the_ball_winds_up_a_shot_and_never_springs()
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        // Far from the hoop, so that the press starts a jump shot and not a layup.
        p1.startPosX = -6; p1.Reset();
        hh.Frames(10);
        court.ball.Park(); p1.GetBall();
        hh.Frames(20);
        p1.SetJumpButtonDown(true);
        hh.Frames(1);
        Assert.Equal((true, false), (p1.jumpShotWindingup, p1.springing));
    }

    [Fact]
    public void A_jump_press_in_the_air_soon_after_a_spring_is_buffered_and_fires_on_landing()
    {
        var (hh, _, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        p1.startPosX = -6; p1.Reset();
        hh.Frames(10);
        p1.SetJumpButtonDown(true);
        hh.Frames(1);
        // Let go here so that the press in the air counts as a new one.
        p1.SetJumpButtonDown(false);
        Assert.True(p1.springing);
        // crouch 0.14 s, then in the air
        for (int i = 0; i < 60 && p1.grounded; i++) hh.Frames(1);
        Assert.False(p1.grounded);
        while (p1.timeSinceLastSpring < 0.6f) hh.Frames(1);
        p1.SetJumpButtonDown(true);
        hh.Frames(1);
        p1.SetJumpButtonDown(false);
        Assert.True(p1.springWhenPlayerLands);
        // The frame limit keeps a failure from hanging the test; the two checks after it tell
        // whether the spring came. It must start on the floor, because a spring begins with a
        // crouch.
        for (int i = 0; i < 120 && !p1.springing; i++) hh.Frames(1);
        Assert.True(p1.springing);
        Assert.True(p1.grounded);
    }

    [Fact]
    public void The_practice_defender_steps_in_front_of_the_ball_handler()
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!; var p2 = practice.p2!;
        foreach (var d in hh.Host.FindComponents<PracticeDefender>()) d.Enabled = true;
        p1.startPosX = -2; p1.Reset();
        p2.startPosX = 6; p2.Reset();
        hh.Frames(5);
        court.ball.Park(); p1.GetBall();
        hh.Wait(3);
        // The hoop is on the plus x side, so a positive gap means the defender stands between it
        // and the ball handler. He started 8 units away.
        Assert.InRange(p2.Transform.Position.X - p1.Transform.Position.X, 1.0f, 2.2f);
    }

    [Theory]
    // Run into the stop with the ball, stand, press and let go: a layup that drops in.
    [InlineData(0.25f)]
    [InlineData(0.05f)]
    public void A_standing_layup_from_the_stop_scores(float holdSeconds)
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        p1.startPosX = 4; p1.Reset();
        hh.Frames(5);
        court.ball.Park(); p1.GetBall();
        var input = hh.Host.Input;
        input.SetKey(Key.Right, true);
        // Long enough to run from 4 into the ball handler's court limit; the 0.6 s after the key
        // is let go bring the player to a stand.
        hh.Wait(4);
        input.SetKey(Key.Right, false);
        hh.Wait(0.6);
        Assert.InRange(p1.shooter!.shooterObject!.Transform.Position.X, 7.6f, 7.9f);
        Assert.True(p1.DistanceToHoop() < Shooter.LAYUP_DISTANCE);
        input.SetKey(Key.Space, true);
        hh.Wait(holdSeconds);
        input.SetKey(Key.Space, false);
        for (int i = 0; i < 180 && !court.ball.didScore; i++) hh.Frames(1);
        Assert.True(court.ball.didScore);
        Assert.Equal(2, practice.p1Score);
    }

    [Theory]
    // start distances inside the dunk window: a plain dunk and the perfect (3.7–4.15, full bar) one
    [InlineData(4.9f, 676f)]
    [InlineData(4.0f, 777f)]
    public void A_running_dunk_goes_down_through_the_rim_and_pulls_the_hoop(float startDistance, float force)
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        p1.startPosX = -1; p1.Reset();
        hh.Frames(5);
        court.ball.Park(); p1.GetBall();
        var input = hh.Host.Input;
        input.SetKey(Key.Right, true);
        // Stops at the first frame at or inside the wanted distance, so the press that follows
        // winds up from there.
        for (int i = 0; i < 600 && p1.DistanceToHoop() > startDistance; i++) hh.Frames(1);
        Assert.True(p1.SpeedTowardHoop() > 3.8f);
        input.SetKey(Key.Space, true);
        hh.Frames(2);
        Assert.True(p1.dunkWindingup);
        Assert.Equal(force, p1.TakeOffForce());
        bool pulled = false;
        // The pull is collected over frames because the hoop may give way before or after the
        // score counts and may spring back. The 30 extra frames catch a late one.
        for (int i = 0; i < 120 && !court.ball.didScore; i++) { hh.Frames(1); pulled |= court.hoops[0].anchor.isPulledDown; }
        for (int i = 0; i < 30; i++) { hh.Frames(1); pulled |= court.hoops[0].anchor.isPulledDown; }
        input.SetKey(Key.Space, false); input.SetKey(Key.Right, false);
        Assert.True(court.ball.wasDunked && court.ball.didScore);
        Assert.True(pulled);
    }

    [Fact]
    public void A_layup_started_between_physics_steps_still_takes_off()
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        var p1 = practice.p1!;
        // Close enough to the hoop for the press to become a layup.
        p1.startPosX = 7; p1.Reset();
        hh.Frames(10);
        court.ball.Park(); p1.GetBall();
        hh.Frames(30);
        p1.SetJumpButtonDown(true);
        // Two short frames with no physics step in them: the wind-up starts, then the take-off finds no feet yet.
        hh.Host.Tick(0.001f);
        hh.Host.Tick(0.001f);
        // The request has to stay pending while no physics step has reported the floor. If it were
        // dropped here, the press would be lost and the player would never leave the ground.
        Assert.True(p1.startingLayup);
        hh.Frames(3);
        Assert.True(p1.isJumpShooting);
    }
}
