/*
 * Checks the decisions of CatchRules on plain values: what kind of catch a ball gives, when a
 * steal or a block is allowed, how large the block box is and what velocity a blocked ball gets.
 * No scene or host is started. The Ball and Handler helpers build the fact records, member data or
 * inline rows vary them, and the tests compare the rule's answer with the expected one. Several
 * rows come in pairs on either side of a limit, so shifting a limit in CatchRules shows up as one
 * failing row.
 */
using System.Numerics;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

public class CatchRulesTests
{
    /// <summary>
    /// The defaults describe another player's ball that has not scored and can still be blocked, so
    /// a row names only the fact it changes. BallFacts takes its values in a different order from
    /// these parameters, and its second value is fixed at false.
    /// </summary>
    static BallFacts Ball(float age, bool own = false, bool blocked = false, bool tip = false, bool aboveCyl = false, bool canBlock = true, bool scored = false) =>
        new(scored, false, aboveCyl, canBlock, age, tip, blocked, own);

    /// <summary>
    /// Columns: failure message, ball, catching part, whether the catcher is on the floor, seconds
    /// it has been without the ball, expected kind. The 0.5 s and 0.56 s rows bracket the age where
    /// an interception turns into a rebound. For the high hand on a 0.3 s old shot, only the time
    /// without the ball differs: 3 s is refused, 1 s intercepts.
    /// </summary>
    public static TheoryData<string, BallFacts, CatchPart, bool, float, CatchKind> Catches => new()
    {
        { "opponent's shot at 0.5 s: interception", Ball(0.5f), CatchPart.Middle, true, 3f, CatchKind.Interception },
        { "at 0.56 s: rebound", Ball(0.56f), CatchPart.Middle, true, 3f, CatchKind.Rebound },
        { "at 0.6 s: rebound", Ball(0.6f), CatchPart.Middle, true, 3f, CatchKind.Rebound },
        { "own shot back in the hands: no block", Ball(0.4f, own: true), CatchPart.Middle, true, 0.4f, CatchKind.Fresh },
        { "catching a deflection just blocked: no second block", Ball(0.45f, blocked: true), CatchPart.Middle, false, 3f, CatchKind.Fresh },
        { "high hand may not pluck a fresh shot", Ball(0.3f), CatchPart.High, false, 3f, CatchKind.Refused },
        { "high hand of a player who just had the ball may", Ball(0.3f), CatchPart.High, false, 1f, CatchKind.Interception },
        { "high hand takes a tip-off ball", Ball(0.3f, tip: true), CatchPart.High, false, 5f, CatchKind.TipOff },
        { "low hand in the air: no", Ball(2f), CatchPart.Low, false, 5f, CatchKind.Refused },
        { "low hand on the floor", Ball(2f), CatchPart.Low, true, 5f, CatchKind.Rebound },
        { "over the cylinder, falling in: goaltending", Ball(1.2f, aboveCyl: true, canBlock: false), CatchPart.High, false, 5f, CatchKind.Refused },
        { "over the cylinder, still blockable", Ball(1.2f, aboveCyl: true), CatchPart.High, false, 5f, CatchKind.Rebound },
        { "a ball that scored", Ball(2f, scored: true), CatchPart.Middle, true, 5f, CatchKind.Refused },
    };

    /// <summary>
    /// The result is compared inside Assert.True so that a failure prints the row's description.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catches))]
    public void Catch_kinds(string why, BallFacts ball, CatchPart part, bool grounded, float withoutBall, CatchKind kind) =>
        Assert.True(kind == CatchRules.Judge(ball, part, grounded, withoutBall), why);

    /// <summary>
    /// The defaults are a tired person on the floor who has held the ball 2.3 s, a handler that can
    /// be robbed. Each refusing row therefore has to spoil a condition itself.
    /// </summary>
    static HandlerFacts Handler(bool tired = true, bool computer = false, bool windingUp = false, float windup = 0f, bool grounded = true, float held = 2.3f) =>
        new(tired, computer, windingUp, windup, grounded, held);

    /// <summary>
    /// Columns: failure message, stealer's bar full, stealer on the floor, handler, whether the
    /// steal is allowed. Holding for 2.25 s refuses and 2.3 s allows, so the limit lies between
    /// them. A wind-up of 0.1 s protects a person but not the computer, which is protected at 0.4
    /// s.
    /// </summary>
    public static TheoryData<string, bool, bool, HandlerFacts, bool> Steals => new()
    {
        { "tired handler held 2.3 s, stealer full", true, true, Handler(), true },
        { "held only 2.25 s", true, true, Handler(held: 2.25f), false },
        { "handler not tired", true, true, Handler(tired: false), false },
        { "stealer's bar not full", false, true, Handler(), false },
        { "stealer in the air", true, false, Handler(), false },
        { "handler in the air", true, true, Handler(grounded: false), false },
        { "a person winding up a shot", true, true, Handler(windingUp: true, windup: 0.1f), false },
        { "the computer winding up can be robbed", true, true, Handler(computer: true, windingUp: true, windup: 0.1f), true },
        { "but not past the take-off", true, true, Handler(computer: true, windingUp: true, windup: 0.4f), false },
    };

    [Theory]
    [MemberData(nameof(Steals))]
    public void Steal_conditions(string why, bool stealerFull, bool stealerGrounded, HandlerFacts h, bool can) =>
        Assert.True(can == CatchRules.CanSteal(stealerFull, stealerGrounded, h), why);

    /// <summary>
    /// The near band ends just below 1: at 0.99 the size depends on who defends, while from 1 on
    /// both get the same narrow box.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, 0.55f, 1.05f)]
    [InlineData(0.99f, true, 0.2f, 0.95f)]
    [InlineData(1f, false, 0.12f, 1f)]
    [InlineData(4f, true, 0.12f, 1f)]
    public void Block_box_bands(float dist, bool computer, float w, float h) => Assert.Equal(new Vector2(w, h), CatchRules.BlockBoxSize(dist, computer));

    /// <summary>
    /// The limit is strict: exactly 2 s without the ball still refuses, 2.1 s allows.
    /// </summary>
    [Theory]
    [InlineData(2.1f, false, true)]
    [InlineData(2f, false, false)]    // held the ball within 2 s
    [InlineData(3f, true, false)]     // on the floor
    public void Block_needs_a_jumping_defender_who_has_not_just_had_the_ball(float withoutBall, bool grounded, bool can) =>
        Assert.Equal(can, CatchRules.CanBlock(Ball(0.3f), grounded, withoutBall));

    /// <summary>
    /// The defender is in the air and 5 s without the ball in all three calls, so only the changed
    /// ball flag can cause the refusal.
    /// </summary>
    [Fact]
    public void A_ball_already_blocked_or_a_tip_off_ball_cannot_be_blocked()
    {
        Assert.False(CatchRules.CanBlock(Ball(0.3f, blocked: true), false, 5f));
        Assert.False(CatchRules.CanBlock(Ball(0.3f, tip: true), false, 5f));
        Assert.False(CatchRules.CanBlock(Ball(0.3f, canBlock: false), false, 5f));
    }

    // P1 defends the −x hoop facing right, toward P2's shot flying at (−8, 6).
    [Theory]
    [InlineData(90, false, false, 5.2f, 8.1f, false)]     // −8 × −0.65 = 5.2 back at the shooter
    [InlineData(35, false, false, 1.75f, 7.5f, false)]    // 1.2 is pushed up to the 1.75 floor
    [InlineData(20, false, false, 1.75f, 8.4f, true)]     // −1.2 → 1.75 the way the blocker faces, a tip
    [InlineData(5, true, false, 1.75f, 8.1f, true)]
    [InlineData(90, false, true, 5.2f, 15f, false)]       // a blocked dunk goes up at 15
    public void Block_effect(int d, bool shooterIsComputer, bool dunked, float vx, float vy, bool tip)
    {
        // The draw d is passed in, which makes the outcome exact. The second vector is zero here,
        // so vx and vy come from the shot and the draw alone.
        var (v, t) = CatchRules.Block(new Vector2(-8f, 6f), Vector2.Zero, d, shooterIsComputer, blockerIsP2: false, facingRight: true, dunked);
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        Assert.Equal(tip, t);
    }

    /// <summary>
    /// The same shot and draw of 90 give +5.2 without a tip when the blocker faces right. Facing
    /// left, the sign flips to −5.2 and the tip flag is set.
    /// </summary>
    [Fact]
    public void A_block_that_would_go_behind_the_blocker_turns_round_as_a_tip()
    {
        // P1 facing left, a ball flying −x knocked by a negative factor would go +x, behind it.
        var (v, tip) = CatchRules.Block(new Vector2(-8f, 6f), new Vector2(0, 2f), 90, false, blockerIsP2: false, facingRight: false, false);
        Assert.True(tip);
        Assert.Equal(-5.2f, v.X, 3);
        // The 2 upward in the second argument adds 0.5 to the 8.1 that a draw of 90 gives.
        Assert.Equal(0.5f + 8.1f, v.Y, 3);
    }
}
