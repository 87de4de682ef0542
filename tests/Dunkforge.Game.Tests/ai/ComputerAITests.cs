using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game.Tests.CourtRules;
using Xunit;

namespace Dunkforge.Game.Tests.Computer;

/// <summary>The computer's decision rules on a bare court, each draw queued at the brain itself.</summary>
public class ComputerAITests
{
    /// <summary>
    /// Keeps the host, both players, the brain and its random source together for one test;
    /// disposing the rig disposes the host.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public HeadlessHost hh = null!;
        public CourtPieces court = null!;
        public PlayerController me = null!, user = null!;
        public ComputerAI ai = null!;
        public GameRandom draws = new(7);
        public float HoopX => court.HoopFor(true).hoop.Transform.Position.X;
        public void Dispose() => hh.Dispose();

        /// <summary>Puts the computer's shooting point <paramref name="d"/> from its hoop.</summary>
        public float StandAt(float d)
        {
            // Distance to the hoop is taken from the shooter object, not from the body, so the gap
            // between them is subtracted. With a gap of 0.5 and d of 6 the body goes to HoopX +
            // 5.5 and the shooter to HoopX + 6.
            float offset = me.shooter!.shooterObject!.Transform.Position.X - me.Transform.Position.X;
            me.Transform.Position = new Vector2(HoopX + d - offset, me.Transform.Position.Y);
            // Callers compare against this measured distance rather than the d they asked for, so
            // a small difference between the two does not matter.
            return me.shooter.GetDistanceToHoop();
        }
    }

    static Rig Build()
    {
        var (hh, court, practice) = CourtFixture.Live();
        var r = new Rig { hh = hh, court = court, me = practice.p2!, user = practice.p1! };
        // The brain gets the same GameRandom object that the tests queue on; with another source
        // the queued numbers would have no effect.
        r.ai = r.me.Object.AddComponent<ComputerAI>(a => { a.pc = r.me; a.random = r.draws; });
        return r;
    }

    /// <summary>
    /// The last two rows differ only in their first draw: 0 steps back by 1, 99 goes 1.25 nearer,
    /// so from about 6 the targets are 7 and 4.75. Rows that end in a draw of 80 travel for 1 s,
    /// the one ending in 60 for 2.5 s and the one ending in 10 for 5.5 s.
    /// </summary>
    [Theory]
    // dribble, triple threat, queued draws → destination (d = the current distance, d+1 a step-back), travel seconds
    [InlineData(false, false, new double[] { 0, 0, 10, 10 }, "d", 5.5f)]
    [InlineData(true, true, new double[] { 0, 0, 30, 80 }, "d", 1f)]
    [InlineData(true, true, new double[] { 0, 0, 60, 60, 9.0, 10, 10, 60 }, "10.2", 2.5f)]
    [InlineData(true, true, new double[] { 0, 0, 60, 60, 9.0, 70, 80 }, "9", 1f)]
    [InlineData(true, false, new double[] { 0, 2, 80 }, "d+1", 1f)]
    [InlineData(true, false, new double[] { 99, 2, 80 }, "d-1.25", 1f)]
    public void The_destination_after_getting_the_ball(bool dribble, bool tripleThreat, double[] queued, string expected, float travel)
    {
        using var r = Build();
        float d = r.StandAt(6f);
        r.me.hasBall = true; r.me.hasDribble = dribble; r.me.hasTripleThreat = tripleThreat;
        r.ai.offenseLevel = 50;
        r.draws.Queue(queued);
        r.ai.GotBall();
        // Expected values are text because d is known only once the player stands; plain numbers
        // are parsed with the invariant culture so that "10.2" reads the same on any machine.
        float want = expected switch { "d" => d, "d+1" => d + 1, "d-1.25" => d - 1.25f, _ => float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture) };
        Assert.Equal(want, r.ai.shootCurrentDestination, 3);
        Assert.Equal(travel, r.ai.maxSecondsTravelingToShootDest);
        // A leftover would mean the brain took another branch with fewer draws, even if the
        // destination happened to match.
        Assert.Equal(0, r.draws.QueuedCount);
    }

    [Theory]
    // Far out past the deep-three line (a throw-in or a long rebound): a step-back there would shoot from 17, so
    // with its dribble the computer moves in to a drawn spot; a dead ball is still shot from where it is.
    [InlineData(true, new double[] { 0, 2, 9.5, 80 }, "9.5", 1f)]
    [InlineData(false, new double[] { 0, 0, 10, 10 }, "d", 5.5f)]
    public void Past_the_deep_three_line_the_computer_moves_in_before_it_shoots(bool dribble, double[] queued, string expected, float travel)
    {
        using var r = Build();
        float d = r.StandAt(17f);
        r.me.hasBall = true; r.me.hasDribble = dribble; r.me.hasTripleThreat = false;
        r.ai.offenseLevel = 50;
        r.draws.Queue(queued);
        r.ai.GotBall();
        float want = expected == "d" ? d : float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(want, r.ai.shootCurrentDestination, 3);
        Assert.Equal(travel, r.ai.maxSecondsTravelingToShootDest);
        Assert.Equal(0, r.draws.QueuedCount);
    }

    [Theory]
    [InlineData(17f, true, 9f)]
    [InlineData(17f, false, 17f)]
    [InlineData(11.5f, true, 11.5f)]
    public void A_timed_out_travel_shoots_from_here_unless_here_is_past_the_deep_three_line(float here, bool hasDribble, float spot) =>
        Assert.Equal(spot, ComputerAI.MovesInFromDeep(here, hasDribble, () => 9f));

    /// <summary>
    /// With 10 wanted, four choices give two step-backs, each followed by a cross-over. With 0
    /// wanted the preset spot at d + 2 is kept each time and no step-back is counted.
    /// </summary>
    [Theory]
    // step-backs wanted → the destinations of four choices in a row, as offsets from the distance
    [InlineData(10, new[] { 1f, -1.25f, 1f, -1.25f }, 2)]
    [InlineData(0, new[] { 2f, 2f, 2f, 2f }, 0)]
    public void Step_backs_alternate_with_cross_overs_until_enough_are_taken(int wanted, float[] offsets, int stepBacks)
    {
        using var r = Build();
        float d = r.StandAt(6f);
        r.me.hasBall = r.me.hasDribble = true; r.me.hasTripleThreat = false;
        r.ai.numStepBackReqBeforeShooting = wanted;
        // Alternation depends on this flag; cleared, it makes the first choice a step-back.
        r.ai.lastMoveWasStepback = false;
        r.ai.shootCurrentDestination = d + 2f;
        foreach (var off in offsets)
        {
            // one draw under 50 keeps an old spot in the shooting-spot branch; one over 74 gives a 1 s travel
            if (wanted == 0) r.draws.Queue(10, 80); else r.draws.Queue(80);
            r.ai.SetShootDest();
            Assert.Equal(d + off, r.ai.shootCurrentDestination, 3);
        }
        Assert.Equal(stepBacks, r.ai.numStepBacks);
    }

    /// <summary>
    /// For low draws, offence 50 and 1 wait 0.5 s and 0.99 s, one second less a hundredth per
    /// point, while offence 80 waits 0.3 s. A draw of 90 cuts the wait to 0.01 s. In the
    /// near-perfect rows time with the ball decides: 0.35 s at 0.3 s held, 0.01 s at 0.6 s,
    /// whatever the time on the ground.
    /// </summary>
    [Theory]
    // offence, draw, seconds with the ball, near-perfect offence, seconds on the ground → delay
    [InlineData(50, 10, 1.0f, false, 1.0f, 0.5f)]
    [InlineData(50, 90, 1.0f, false, 1.0f, 0.01f)]
    [InlineData(80, 10, 0.2f, false, 1.0f, 0.3f)]
    [InlineData(50, 10, 0.2f, false, 1.0f, 0.5f)]
    [InlineData(1, 10, 0.2f, false, 1.0f, 0.99f)]
    [InlineData(100, 10, 0.3f, true, 0.3f, 0.35f)]
    [InlineData(100, 10, 0.6f, true, 1.0f, 0.01f)]
    [InlineData(100, 10, 0.3f, true, 1.0f, 0.35f)]
    public void The_wait_before_a_jump_shot(int offense, int draw, float withBall, bool ulvo, float onGround, float delay)
    {
        using var r = Build();
        r.ai.offenseLevel = offense; r.ai.defeatUlvoOffense = ulvo;
        r.me.timeWithBall = withBall; r.me.timeOnGround = onGround;
        r.draws.Queue(draw);
        Assert.Equal(delay, r.ai.GetShootDelay(), 4);
    }

    [Fact]
    public void Holding_the_ball_too_long_forces_one_emergency_shot_and_the_limit_falls_to_five()
    {
        using var r = Build();
        // 21 seconds lies beyond each limit in the list below, so each step finds the ball held
        // too long and lowers the limit by 5 until it rests at 5.
        r.me.hasBall = true; r.me.timeWithBall = 21f;
        r.ai.timeToWaitBeforeCanMove = 99f; // no movement decisions in the way
        float[] limits = { 15, 10, 5, 5 };
        foreach (var limit in limits)
        {
            r.ai.Step(0.02f);
            Assert.Equal(limit, r.ai.maxTimeWithBall);
            Assert.True(r.ai.shotEmergencyShot);
        }
        // one 2 s hold, never topped up by the later steps
        Assert.Equal(2f - 4 * 0.02f, r.ai.secondsToHoldJumpButton, 3);
        Assert.True(r.ai.jumpButton);
        // a new tip-off allows the next one
        r.ai.StartRoutine(r.ai.OnTipOff(true, false, false, false));
        Assert.False(r.ai.shotEmergencyShot);
    }

    [Fact]
    public void A_ball_won_back_in_the_same_play_can_end_in_an_emergency_shot_too()
    {
        using var r = Build();
        r.me.hasBall = true; r.me.timeWithBall = 21f;
        r.ai.timeToWaitBeforeCanMove = 99f;
        r.ai.Step(0.02f);
        Assert.True(r.ai.shotEmergencyShot);
        r.ai.secondsToHoldJumpButton = 0; r.ai.shootingEmergencyShot = false; // that shot is gone

        // Won back, dribble used up, held past the lowered limit: the computer shoots again instead of holding for good.
        r.ai.GotBall();
        r.me.timeWithBall = 16f;
        r.ai.Step(0.02f);
        Assert.True(r.ai.shootingEmergencyShot);
        Assert.True(r.ai.jumpButton);
    }

    [Theory]
    // to P1, to P2, extra high, hard for the user, draw → wait before moving, jump delay (−1: no jump), with the ball in reach
    [InlineData(true, false, false, false, 0, 1.0f, -1f)]
    [InlineData(false, true, false, false, 0, 0.15f, 0.3f)]
    [InlineData(false, true, true, false, 10, 0.15f, 0.7f)]
    [InlineData(false, true, true, false, 60, 0.15f, 0.6f)]
    [InlineData(false, true, true, true, 10, 0.15f, 0.27f)]
    [InlineData(false, true, false, true, 60, 0.15f, 0.08f)]
    [InlineData(false, false, false, true, 10, 0.15f, 0.55f)]
    [InlineData(false, false, false, false, 0, 0.15f, 0.75f)]
    public void Tip_off_waits_and_the_jump_for_the_tip(bool toP1, bool toP2, bool extraHigh, bool hard, int draw, float wait, float jumpAfter)
    {
        using var r = Build();
        // The ball hangs over the computer's head, where a jump meets it.
        r.court.ball.PlaceStill(new Vector2(r.me.Transform.Position.X, 3.5f), tipoff: true);
        r.ai.ball = r.court.ball;
        if (toP2 && extraHigh || hard) r.draws.Queue(draw);
        r.me.timeSinceStartOfPlay = 0;
        double t0 = r.hh.Host.Time.GameSeconds;
        r.ai.StartRoutine(r.ai.OnTipOff(toP1, toP2, extraHigh, hard));
        Assert.Equal(wait, r.ai.timeToWaitBeforeCanMove, 3);
        double jumpedAt = -1;
        for (int i = 0; i < 70 && jumpedAt < 0; i++)
        {
            r.hh.Frames(1);
            if (r.ai.jumpButton) jumpedAt = r.hh.Host.Time.GameSeconds - t0;
        }
        if (jumpAfter < 0) Assert.Equal(-1, jumpedAt);
        else Assert.InRange(jumpedAt, jumpAfter, jumpAfter + 0.06);
    }

    /// <summary>
    /// The two columns add up to a fixed threshold of 0.15: a timer restarted at -0.15 needs 0.30 s
    /// to reach it, one at -0.05 needs 0.20 s, and one at 0.14 needs 0.01 s.
    /// </summary>
    [Theory]
    // reset value → shortest time between two direction changes
    [InlineData(-0.15f, 0.30f)]
    [InlineData(0.14f, 0.01f)]
    [InlineData(-0.05f, 0.20f)]
    public void Direction_changes_come_at_a_rate_set_by_the_reset_value(float reset, float seconds)
    {
        using var r = Build();
        r.ai.ball = null;
        r.court.ball.Park();
        r.ai.timeToWaitBeforeCanMove = 0; r.me.timeSinceStartOfPlay = 5;
        r.ai.xMovementChangeUpdateTimerResetValue = reset;
        r.ai.defenseTimer = -1000;
        var changes = new List<int>();
        for (int step = 0; step < 60; step++)
        {
            r.ai.Step(0.02f);
            // a taken direction restarts the timer from the reset value, and the step then adds its own time
            if (MathF.Abs(r.ai.xMovementChangeUpdateTimer - (reset + 0.02f)) < 1e-4f) changes.Add(step);
        }
        // Each gap is the step count between neighbouring changes times 0.02 s, so the 0.01 s row
        // cannot show less than one step; the upper margin of 0.04 s allows for that.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => (b - a) * 0.02f).ToList();
        // Without this check a run with fewer than two changes would pass, because the loop below
        // would have nothing to test.
        Assert.NotEmpty(gaps);
        foreach (var g in gaps) Assert.InRange(g, seconds - 0.001f, seconds + 0.04f);
    }

    /// <summary>
    /// Against a carrier at 0 the standard defender closes in from 3, backs off from 0.5 and holds
    /// at 1.1. At that same 1.1 the mode against jump shots still moves closer, while the mode
    /// against drives backs off even from 2. A carrier under its hoop overrides that last case and
    /// draws the defender in.
    /// </summary>
    [Theory]
    // mode, carrier under its hoop, carrier x, defender x → direction (x in the computer's frame: its hoop at −x)
    [InlineData(ComputerAI.DEFENSE_STANDARD, false, 0f, 3f, -1)]
    [InlineData(ComputerAI.DEFENSE_STANDARD, false, 0f, 0.5f, 1)]
    [InlineData(ComputerAI.DEFENSE_STANDARD, false, 0f, 1.1f, 0)]
    [InlineData(ComputerAI.DEFENSE_NO_JUMPSHOT, false, 0f, 1.1f, -1)]
    [InlineData(ComputerAI.DEFENSE_NO_DRIVE, false, 0f, 2f, 1)]
    [InlineData(ComputerAI.DEFENSE_STEEL, false, 0f, 0f, -1)]
    [InlineData(ComputerAI.DEFENSE_NO_DRIVE, true, 0f, 2f, -1)]
    [InlineData(ComputerAI.DEFENSE_STANDARD, false, 8.5f, 9.4f, 0)]
    public void The_defender_holds_its_spot_in_front_of_the_carrier(int mode, bool underHoop, float carrierX, float myX, int dir)
    {
        using var r = Build();
        r.user.hasBall = true; r.user.isUnderHoop = underHoop; r.user.jumpShotWindingup = false;
        r.user.Transform.Position = new Vector2(carrierX, r.user.Transform.Position.Y);
        r.me.Transform.Position = new Vector2(myX, r.me.Transform.Position.Y);
        r.me.grounded = true; r.me.timeOnGround = 1f;
        r.ai.timeToWaitBeforeCanMove = 0; r.me.timeSinceStartOfPlay = 5;
        r.ai.defense = mode; r.ai.defenseTimer = 0.1f;
        // One second is well over the 0.15 a direction change needs, so the single step below is
        // free to pick a new direction.
        r.ai.xMovementChangeUpdateTimer = 1f;
        r.ai.Step(0.02f);
        Assert.Equal(dir, r.ai.xMovement);
    }

    /// <summary>
    /// After a shot the delay is 1.35 s less a hundredth per point of offence: 0.85 at 50 and 0.36
    /// at 99. Offence 100 has its own value of 0.2, or 0.08 when near-perfect, and the first
    /// moments of a play have no delay. For other loose balls offence 10 waits 0.5 s and 20 does
    /// not wait.
    /// </summary>
    [Theory]
    // offence, near-perfect offence, loose from a shot, seconds since the play began → fetch delay
    [InlineData(50, false, true, 0.5f, 0f)]
    [InlineData(50, false, true, 2f, 0.85f)]
    [InlineData(99, false, true, 2f, 0.36f)]
    [InlineData(100, false, true, 2f, 0.2f)]
    [InlineData(100, true, true, 2f, 0.08f)]
    [InlineData(10, false, false, 2f, 0.5f)]
    [InlineData(20, false, false, 2f, 0f)]
    public void The_wait_before_fetching_a_loose_ball(int offense, bool ulvo, bool fromShot, float sinceStart, float delay)
    {
        using var r = Build();
        r.ai.offenseLevel = offense; r.ai.defeatUlvoOffense = ulvo;
        r.me.lastAirWasFromShot = fromShot; r.me.timeSinceStartOfPlay = sinceStart;
        Assert.Equal(delay, r.ai.GetFetchBallDelay(), 4);
    }

    /// <summary>
    /// In a game to 6 the computer still shoots when the user needs four more points, and holds
    /// back from three.
    /// </summary>
    [Theory]
    // the user's score in a practice game to 6 → does the computer start a shot?
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void In_the_practice_game_the_computer_does_not_shoot_while_the_user_is_near_winning(int userScore, bool shoots)
    {
        using var r = Build();
        var gc = r.hh.Host.CreateObject("GameComputer").AddComponent<GameComputer>();
        gc.SetComputerAttributes(userScore, 0, 6, true, 1);
        r.ai.gameComputer = gc;
        r.StandAt(6f);
        r.me.hasBall = true;
        r.ai.Shoot();
        Assert.Equal(shoots, r.ai.aboutToShoot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_steal_during_the_wait_before_a_jump_shot_ends_the_shot(bool robbed)
    {
        using var r = Build();
        r.StandAt(6f);
        r.me.hasBall = true; r.me.hasDribble = true;
        r.ai.offenseLevel = 1; // a 0.99 s wait
        r.ai.timeToWaitBeforeCanMove = 99f;
        r.draws.Queue(10);
        r.ai.Shoot();
        Assert.True(r.ai.aboutToShoot);
        // Ten frames are about 0.17 s, well inside the 0.99 s wait, so the ball is lost before the
        // jump would start.
        r.hh.Frames(10);
        if (robbed) r.me.hasBall = false;
        bool pressed = false;
        // The button may be down for only part of the 80 frames, so presses are gathered over the
        // whole loop. The row without a steal proves that the wait would have ended in a jump.
        for (int i = 0; i < 80; i++) { r.hh.Frames(1); pressed |= r.ai.jumpButton; }
        Assert.Equal(!robbed, pressed);
        Assert.False(r.ai.aboutToShoot);
        Assert.False(r.ai.pumpFaking);
    }

    /// <summary>
    /// With no wind-up the hold survives 0.2 s (10 steps) but is gone by 0.4 s. A wind-up keeps it
    /// alive even at 0.8 s, since a jump is still on its way.
    /// </summary>
    [Theory]
    // a wind-up under way, steps → still held
    [InlineData(false, 10, true)]
    [InlineData(false, 20, false)]
    [InlineData(true, 40, true)]
    public void A_hold_until_the_peak_lets_go_when_no_jump_is_coming(bool windingUp, int steps, bool held)
    {
        using var r = Build();
        r.ai.timeToWaitBeforeCanMove = 99f;
        r.ai.defenseTimer = -1000;
        r.me.grounded = true;
        r.me.jumpShotWindingup = windingUp;
        r.ai.holdJumpButtonUntilPeak = true;
        for (int i = 0; i < steps; i++) r.ai.Step(0.02f);
        Assert.Equal(held, r.ai.jumpButton);
        Assert.Equal(held, r.ai.holdJumpButtonUntilPeak);
    }
}
