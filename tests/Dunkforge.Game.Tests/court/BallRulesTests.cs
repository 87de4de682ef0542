/*
 * Checks the ball's rules on the live practice court: scoring, bounces, rim touches, getting
 * unstuck, air balls and the drawn flicker. The court tests take a running court from
 * CourtFixture.Live, launch the ball at a chosen spot, often overwrite its fields to reach a state
 * quickly, then step frames and read back the ball, the score or the recorded events. Reading the
 * events with DumpEvents also empties the log, so a test dumps once before the action to count
 * just what follows. The bounce volume and score effect tables call their functions directly,
 * without a court.
 */
using System.Numerics;
using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

public class BallRulesTests
{
    [Fact]
    public void A_shot_that_rattles_the_rim_and_drops_in_scores_with_its_rim_hits()
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var _ = hh;
        // Dropped onto the front of the rim: it can score from above, hits the rim, turns into a rebound layer, then falls in.
        CourtFixture.Launch(court, new Vector2(CourtLayout.RimX - CourtLayout.RimEdge + 0.15f, CourtLayout.RimY + 2.2f), Vector2.Zero);
        // Starts with the launch layer and then adds a name only when it changes, so the list is
        // the order of layers passed through, however many frames each lasts.
        var layers = new List<string> { court.ball.LayerName };
        for (int i = 0; i < 200 && !court.ball.didScore; i++)
        {
            hh.Frames(1);
            if (layers.Count == 0 || layers[^1] != court.ball.LayerName) layers.Add(court.ball.LayerName);
        }
        Assert.True(court.ball.didScore, string.Join(",", layers) + " hits " + court.ball.numRimHits);
        Assert.Equal(new[] { "Ball", "AboveRimBall", "ReadyToRebound", "ScoredBall" }, layers);
        Assert.True(court.ball.numRimHits >= 1);
        Assert.Equal(2, practice.p1Score);
    }

    [Fact]
    public void A_ball_that_touched_the_floor_cannot_score_even_without_a_bounce_sound()
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        CourtFixture.Launch(court, new Vector2(0, CourtLayout.GroundY + 0.5f), new Vector2(0, -1));
        // Scoring is switched on by hand, so a false canScore at the end can come only from the
        // floor touch.
        court.ball.SetToCanScore();
        court.ball.bounceNum = court.ball.bounceMaxNum; // no sound left to play
        hh.Frames(20);
        Assert.False(court.ball.canScore);
        Assert.Equal("Ball", court.ball.LayerName);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ball_that_bounced_off_the_floor_and_then_drops_through_the_hoop_is_no_basket(bool bounceFirst, bool scores)
    {
        // A spoiled short shot lands in front of the rim, kicks up high off the floor and can come down through it.
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        // Dropped onto the floor, or still high in the air at centre court.
        CourtFixture.Launch(court, new Vector2(0, bounceFirst ? CourtLayout.GroundY + 0.5f : CourtLayout.RimY + 5f), new Vector2(0, bounceFirst ? -1 : 0));
        // Twenty frames let the low ball reach the floor; five leave the high one still in the
        // air.
        hh.Frames(bounceFirst ? 20 : 5);
        Assert.Equal(bounceFirst, court.ball.bounced);
        // The same ball, still in play, then falls cleanly through the hoop from above.
        court.ball.Transform.Position = new Vector2(CourtLayout.RimX, CourtLayout.RimY + 2f);
        // Clearing the speed left from the first flight makes both cases drop straight down, so
        // the earlier bounce is the one difference between them.
        court.ball.rb!.Velocity = Vector2.Zero;
        for (int i = 0; i < 120 && !court.ball.didScore; i++) hh.Frames(1);
        Assert.Equal(scores, court.ball.didScore);
        Assert.Equal(scores ? 2 : 0, practice.p1Score);
    }

    [Fact]
    public void A_dropped_ball_plays_five_bounce_sounds_at_falling_volumes_then_none()
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        hh.DumpEvents();
        CourtFixture.Launch(court, new Vector2(0, CourtLayout.GroundY + 6f), Vector2.Zero);
        hh.Wait(12);
        var volumes = hh.DumpEvents()["events"]!.AsArray()
            .Where(e => (string?)e!["kind"] == "sound" && (string?)e["name"] == "ball_dribble")
            .Select(e => Math.Round((double)e!["volume"]!, 2)).ToArray();
        // Each bounce loses a quarter, but the fifth stays at 0.25 instead of falling to 0, and a
        // sixth makes no sound.
        Assert.Equal(new[] { 1.0, 0.75, 0.5, 0.25, 0.25 }, volumes);
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.25f)]
    [InlineData(4, 0.25f)]
    public void Bounce_volume_table(int n, float v) => Assert.Equal(v, Ball.BounceVolume(n), 3);

    /// <summary>
    /// Run at three frame rates because the nudge belongs to the fixed physics step: a nudge per
    /// frame would push the ball 144 times in a second at one rate and 30 times at another.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    public void A_stuck_ball_is_nudged_once_per_step_from_10_s_and_moved_to_0_4_at_20_s_once(float frameSeconds)
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        // Floating (no gravity, nothing touching): only the nudge moves it.
        CourtFixture.Launch(court, new Vector2(0, 6f), Vector2.Zero);
        court.ball.rb!.GravityScale = 0;
        // Twelve frames are about 0.2 s, which takes the age from 9.9 s past the 10 s mark, so
        // nudging is under way before v0 is read.
        court.ball.secondsAlive = 9.9f;
        hh.Frames(12);
        float v0 = court.ball.rb.Velocity.X;
        // One second: 50 steps of a 0.02 force on a 0.6 mass, whatever the frame rate.
        for (float t = 0; t < 1f - 1e-4f; t += frameSeconds) hh.Host.Tick(frameSeconds);
        float dv = court.ball.rb.Velocity.X - v0;
        // In numbers, 50 * 0.02 * 0.02 / 0.6 is a gain of about 0.033.
        Assert.Equal(50 * 0.02f * 0.02f / CourtPhysics.BallMass, dv, 3);
        court.ball.secondsAlive = 20.05f;
        hh.Frames(1);
        Assert.True(court.ball.movedToGetUnstuck);
        Assert.InRange(court.ball.Transform.Position.Y, 3.9f, 4.01f);
        // The age is still over 20 s here, so if movedToGetUnstuck did not hold it back, the ball
        // would jump up to height 4 again.
        court.ball.Transform.Position = new Vector2(2, 0);
        hh.Frames(1);
        Assert.InRange(court.ball.Transform.Position.Y, -0.1f, 0.01f);
    }

    [Fact]
    public void A_second_rim_touch_within_0_1_s_makes_no_sound_or_shake()
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        var rim = court.hoops[0].rims[0];
        var shake = court.hoops[0].shake;
        int Rattles() => hh.DumpEvents()["events"]!.AsArray().Count(e => (string?)e!["kind"] == "sound" && (string?)e["name"] == "rattling_hinge");
        Rattles();
        // A full second since the last touch, so the coming one counts as new. The touch resets
        // the timer, which is how the loop below notices it.
        rim.timer = 1f;
        CourtFixture.Launch(court, new Vector2(CourtLayout.RimX - CourtLayout.RimEdge + 0.15f, CourtLayout.RimY + 0.6f), new Vector2(0, -2));
        for (int i = 0; i < 30 && rim.timer > 0.5f; i++) hh.Frames(1);
        Assert.True(rim.timer < 0.5f, "the rim was touched");
        Assert.Equal(0.065f, shake.shakeAmount, 3);
        Assert.Equal(1, Rattles());
        // Puts in 0.5 as a marker: a touch that was let through would overwrite it with 0.065.
        shake.Shake(0, 0.5f);
        // From 0.02 s, three frames add about 0.05 s, so the timer stays inside the 0.1 s limit
        // for the whole check.
        rim.timer = 0.02f;
        CourtFixture.Launch(court, new Vector2(CourtLayout.RimX - CourtLayout.RimEdge + 0.15f, CourtLayout.RimY + 0.4f), new Vector2(0, -3));
        hh.Frames(3);
        Assert.Equal(0.5f, shake.shakeAmount, 3);
        Assert.Equal(0, Rattles());
    }

    [Fact]
    public void A_rebound_coming_back_down_above_the_rim_does_not_become_scoreable()
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        CourtFixture.Launch(court, new Vector2(CourtLayout.RimX, CourtLayout.RimY + 2.5f), Vector2.Zero);
        // Forces the rebound layer while the ball is still above the rim, the spot where a fresh
        // shot would become scoreable.
        court.ball.Object.Layer = court.ball.readyToReboundLayer;
        hh.Frames(20);
        Assert.False(court.ball.canScore);
    }

    /// <summary>
    /// A dunk has its own effect for the home side; an away dunk gets the plain Score2Enemy. Zero
    /// points fall back to the two-point effect.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, "Score3")]
    [InlineData(3, false, false, "Score3Enemy")]
    [InlineData(2, true, true, "ScoreDunk")]
    [InlineData(2, false, true, "Score2Enemy")]
    [InlineData(2, true, false, "Score2")]
    [InlineData(0, true, false, "Score2")]
    [InlineData(2, false, false, "Score2Enemy")]
    public void Score_effect_by_points_side_and_dunk(int points, bool home, bool dunk, string effect) =>
        Assert.Equal(effect, BasketTrigger.ScoreEffectName(points, home, dunk));

    [Fact]
    public void The_reused_ball_reads_as_a_new_ball_after_each_launch()
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        CourtFixture.Launch(court, new Vector2(0, 2), Vector2.Zero);
        // Dirties the state a used ball would carry, so the second launch has something to clear.
        // The serial must go up by exactly one, since it tells one launch from the next.
        court.ball.numRimHits = 3; court.ball.wasBlocked = true; court.ball.secondsAlive = 5;
        int serial = court.ball.serial;
        court.ball.Park();
        CourtFixture.Launch(court, new Vector2(0, 2), Vector2.Zero);
        Assert.Equal((0, false, 0f, serial + 1, "Ball", false), (court.ball.numRimHits, court.ball.wasBlocked, court.ball.secondsAlive, court.ball.serial, court.ball.LayerName, court.ball.aboutToBeDestroyed));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void A_shot_landing_behind_the_basket_untouched_is_called_an_air_ball(int rimHits, bool blocked, bool called)
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        hh.DumpEvents();
        CourtFixture.Launch(court, new Vector2(CourtLayout.BoardX + 1.2f, CourtLayout.GroundY + 2.5f), Vector2.Zero);
        // Set after the launch, because launching clears both fields.
        court.ball.numRimHits = rimHits;
        court.ball.wasBlocked = blocked;
        hh.Wait(1);
        var voices = hh.DumpEvents()["events"]!.AsArray().Count(e => (string?)e!["kind"] == "voice");
        Assert.Equal(called, voices > 0);
    }

    [Fact]
    public void A_clean_drop_through_the_hoop_scores_swishes_the_net_and_shakes_the_hoop()
    {
        var (hh, court, practice) = CourtFixture.Live();
        using var __ = hh;
        hh.Wait(2.1); // the net swishes from the front or middle at most once per 2 s
        hh.DumpEvents();
        CourtFixture.Launch(court, new Vector2(CourtLayout.RimX, CourtLayout.RimY + 2f), Vector2.Zero);
        for (int i = 0; i < 120 && !court.ball.didScore; i++) hh.Frames(1);
        // The extra frames give the net and score effects time to fire after the basket itself is
        // counted.
        hh.Frames(10);
        var triggers = hh.DumpEvents()["events"]!.AsArray().Where(e => (string?)e!["kind"] == "trigger").Select(e => (string?)e!["name"]).ToList();
        Assert.Equal((true, 0, 2), (court.ball.didScore, court.ball.numRimHits, practice.p1Score));
        Assert.Contains("SwishMiddle", triggers);
        Assert.DoesNotContain("SwishBack", triggers);
        Assert.Contains("Score2", triggers);
        Assert.True(court.hoops[0].shake.shakeDuration > 0);
    }

    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.45f)]
    public void The_drawn_ball_flickers_in_tenths_for_its_time_then_shows_its_own_look(bool red, float seconds)
    {
        var (hh, court, _) = CourtFixture.Live();
        using var __ = hh;
        var v = court.ballVisual;
        var normal = v.ball!.Color;
        if (red) v.FlickerRed(); else v.ShortFlicker();
        // Red alternates the blocked look in white and in red; the short flicker alternates white and the ball's own look.
        var colours = new List<Rgba>();
        bool sawRed = false;
        // Samples 0.2 s beyond the flicker's length, so the last frames show the ball after it has
        // ended.
        for (float t = 0; t < seconds + 0.2f; t += 1f / 60f)
        {
            hh.Frames(1);
            colours.Add(v.ball.Color);
            sawRed |= v.ShowingFlickerLook && v.ball.Color == v.flickeringColorRed;
        }
        // Compares each frame's colour with the next and counts the changes.
        int switches = colours.Zip(colours.Skip(1), (a, b) => a != b).Count(x => x);
        // At one switch per tenth, 0.75 s gives 7 and allows 5 to 8, while 0.45 s gives 4 and
        // allows 2 to 5. The slack covers where frames fall against the tenths.
        Assert.InRange(switches, (int)(seconds / 0.1f) - 2, (int)(seconds / 0.1f) + 1);
        Assert.Equal(red, sawRed);
        Assert.False(v.ShowingFlickerLook);
        Assert.Equal(normal, v.ball.Color);
    }
}
