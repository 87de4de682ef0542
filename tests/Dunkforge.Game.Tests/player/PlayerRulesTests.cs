/*
 * Checks the rules that need no running scene: shot force, touch zones, held fingers, sprint bar
 * and player state. The static functions are called directly and the small objects are built on
 * the spot. Many rows sit on either side of a threshold, so changing a comparison from < to <=
 * fails a test. Heights are measured from the bottom of the window.
 */
using Xunit;

namespace Dunkforge.Game.Tests.PlayerControl;

public class PlayerRulesTests
{
    /// <summary>
    /// The upper end of each band belongs to it: 50 wins still give 586, and 51 give 595.
    /// </summary>
    [Theory]
    [InlineData(0, 500f)]
    [InlineData(3, 500f)]
    [InlineData(4, 520f)]
    [InlineData(9, 520f)]
    [InlineData(10, 586f)]
    [InlineData(50, 586f)]
    [InlineData(51, 595f)]
    [InlineData(200, 595f)]
    [InlineData(201, 605f)]
    public void Computer_jump_shot_force_by_user_wins(int wins, float force) => Assert.Equal(force, PlayerController.ComputerJumpShotForce(wins));

    /// <summary>
    /// Left and lower edges belong to a zone, right and upper ones do not: 383 is left and 384
    /// right, while x = 960 and y = 540 are already outside.
    /// </summary>
    [Theory]
    // one-player, 1920 × 1080, y from the bottom; the split at 0.2 × width = 384
    [InlineData(100, 100, -1)]
    [InlineData(383, 539, -1)]
    [InlineData(384, 100, 1)]
    [InlineData(959, 100, 1)]
    [InlineData(960, 100, 0)]
    [InlineData(100, 540, 0)]
    public void One_player_move_zones(float x, float y, int dir) => Assert.Equal(dir, TouchZones.OnePlayerMove(x, y, 1920, 1080, 384));

    [Theory]
    [InlineData(1500, 100, true)]
    [InlineData(1500, 756, true)]
    [InlineData(1500, 757, false)] // the top 30 % (pause and timeout buttons) never jumps
    [InlineData(960, 100, false)]
    public void One_player_jump_zone(float x, float y, bool jump) => Assert.Equal(jump, TouchZones.OnePlayerJump(x, y, 1920, 1080));

    /// <summary>
    /// Player 0 is measured from the top edge: y = 900 is 180 away, under 270, so −1, while 600 is
    /// 480 away and gives 1. Heights in neither zone return player −1 and direction 0.
    /// </summary>
    [Theory]
    // two-player: the split at 0.25 × height = 270
    [InlineData(100, 900, 0, -1)]
    [InlineData(100, 600, 0, 1)]
    [InlineData(100, 300, -1, 0)]
    [InlineData(1500, 100, 1, -1)]
    [InlineData(1500, 400, 1, 1)]
    [InlineData(1500, 700, -1, 0)]
    public void Two_player_move_zones(float x, float y, int player, int dir) => Assert.Equal((player, dir), TouchZones.TwoPlayerMove(x, y, 1920, 1080, 270));

    [Fact]
    public void A_finger_that_slides_off_the_jump_zone_still_releases_and_others_do_not()
    {
        var j = new JumpTouches();
        j.Press(3, 0, 200);
        // A finger that never pressed is refused, and the refusal must leave finger 3 held.
        Assert.False(j.Lift(7, out _, out _));
        Assert.True(j.Lift(3, out int owner, out float y));
        Assert.Equal((0, 200f), (owner, y));
        Assert.False(j.IsHeld(3));
    }

    /// <summary>
    /// The rate is generate × 0.1, so low hydration gives 1.15 × 0.1 × 0.15 = 0.01725. The last row
    /// sits exactly at 0.2 and is not cut.
    /// </summary>
    [Theory]
    // from full, running with the ball (rate −1) reaches tired in 5.8 s
    [InlineData(-1f, false, -0.1f)]
    // regeneration 1.15 refills at 0.115 per second
    [InlineData(1.15f, false, 0.115f)]
    // low hydration cuts regeneration above 0.2 to 15 %, drains unchanged
    [InlineData(1.15f, true, 0.01725f)]
    [InlineData(-1f, true, -0.1f)]
    [InlineData(0.2f, true, 0.02f)]
    public void Sprint_bar_rates(float generate, bool low, float perSecond) => Assert.Equal(perSecond, SprintBar.RatePerSecond(generate, 0.1f, low), 5);

    /// <summary>
    /// A positive offset d means in front of the ball. There, plus x velocity moves to the ball;
    /// behind it, minus x does.
    /// </summary>
    [Theory]
    [InlineData(-7.9f, 0, 0, PlayerState.Location.VeryFarInFrontOfBall, PlayerState.Momemtum.None)]
    [InlineData(-4, 2f, 4, PlayerState.Location.FarInFrontOfBall, PlayerState.Momemtum.MovingToBall)]
    [InlineData(0, -2f, 1, PlayerState.Location.DirectlyInFrontOfBall, PlayerState.Momemtum.MovingAwayFromBall)]
    [InlineData(0, 0, 0, PlayerState.Location.DirectlyOnTopOfBall, PlayerState.Momemtum.None)]
    [InlineData(0, 2f, -3, PlayerState.Location.DirectlyBehindBall, PlayerState.Momemtum.MovingAwayFromBall)]
    [InlineData(0, -2f, -6, PlayerState.Location.FarBehindBall, PlayerState.Momemtum.MovingToBall)]
    public void Player_state_by_offset_and_velocity(float _, float vx, float d, PlayerState.Location loc, PlayerState.Momemtum mom)
    {
        var s = new PlayerState();
        // The underscore is a real parameter here: only the first row matches all three conditions
        // and passes 7.5, the others pass d.
        s.Update(d == 0 && vx == 0 && _ == -7.9f ? 7.5f : d, new System.Numerics.Vector2(vx, 0), false, 1f, true);
        Assert.Equal((loc, mom), (s.currentLocation, s.currentMomemtum));
    }

    [Theory]
    // from full, running with the ball (rate −1) turns tired after (1 − 0.42) / 0.1 = 5.8 s
    [InlineData(1f, -1f, 5.75f, false)]
    [InlineData(1f, -1f, 5.85f, true)]
    // with regeneration 1.15 a tired bar (0.41) is full (above 0.65) after about (0.65 − 0.41) / 0.115 ≈ 2.1 s
    [InlineData(0.41f, 1.15f, 2.0f, false)]
    [InlineData(0.41f, 1.15f, 2.2f, true)]
    public void Sprint_bar_timings(float start, float generate, float seconds, bool reached)
    {
        var bar = new SprintBar { fillPercent = start, generate = generate };
        bar.Advance(0);
        // The small margin keeps float rounding from adding one step too many at the end.
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60f) bar.Advance(1f / 60f);
        Assert.Equal(reached, generate < 0 ? bar.isTired : bar.isFull);
    }

    [Fact]
    public void The_sprint_bar_never_drops_below_0_1()
    {
        var bar = new SprintBar { generate = -1.5f };
        // Thirty seconds at 0.15 per second would drain 4.5 bars, so the floor is reached early
        // and must then hold.
        for (int i = 0; i < 60 * 30; i++) bar.Advance(1f / 60f);
        Assert.Equal(0.1f, bar.GetFillPercent(), 4);
    }
}
