/*
 * Plays the computer opponent against the real court and checks how it behaves over time, where
 * single decisions are not enough. The first tests use Bare, a practice court with the computer
 * past its opening waits, and place ball and players by hand. The later ones use Match, which
 * boots a full game, and Until, which ticks it until a condition holds or time runs out. The last
 * class runs whole simulated matches with a scripted person at the keys and checks their results
 * and the JSON summary.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game.Tests.CourtRules;
using Xunit;

namespace Dunkforge.Game.Tests.Computer;

/// <summary>The computer as an opponent a person can play: it goes for the ball, stays on the court and keeps the play going.</summary>
public class ContestTests
{
    /// <summary>
    /// The generator is shared with the computer's brain, so a test can queue the next draw and fix
    /// a choice that would otherwise be random. Disposing the rig disposes the game host.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public HeadlessHost hh = null!;
        public CourtPieces court = null!;
        public PlayerController me = null!, user = null!;
        public ComputerAI ai = null!;
        public readonly GameRandom draws = new(11);
        public void Dispose() => hh.Dispose();
        public float HoopX => court.HoopFor(true).hoop.Transform.Position.X;
        public float ShooterX => me.shooter!.shooterObject!.Transform.Position.X;

        /// <summary>
        /// Distances are measured from the shooting point, not from the body, so the gap between
        /// them is taken out. With the hoop at -10, the body at 2 and the shooting point at 1.6,
        /// StandAt(6) puts the body at -3.6 and the shooting point at -4.
        /// </summary>
        public void StandAt(float d)
        {
            float offset = ShooterX - me.Transform.Position.X;
            me.Transform.Position = new Vector2(HoopX + d - offset, me.Transform.Position.Y);
        }
    }

    /// <summary>
    /// Sets up the practice court with p2 as the computer and p1 as the user. Brain and player must
    /// know each other, hence both the pc and the computerAI assignments.
    /// </summary>
    static Rig Bare()
    {
        var (hh, court, practice) = CourtFixture.Live();
        var r = new Rig { hh = hh, court = court, me = practice.p2!, user = practice.p1! };
        r.me.isComputer = true;
        r.ai = r.me.Object.AddComponent<ComputerAI>(a => { a.pc = r.me; a.random = r.draws; a.ball = court.ball; });
        r.me.computerAI = r.ai;
        // Clears the opening wait and pretends that the play is 5 s old, so the computer may move
        // at once. Tests of the tip-off have to set the play time back to 0.
        r.ai.timeToWaitBeforeCanMove = 0;
        r.me.timeSinceStartOfPlay = 5;
        r.hh.Frames(2);
        return r;
    }

    [Fact]
    public void Chasing_a_ball_behind_its_own_backboard_the_computer_stops_at_the_court_limit_as_a_person_does()
    {
        using var r = Bare();
        r.me.Transform.Position = new Vector2(-6f, r.me.Transform.Position.Y);
        // The ball lies behind the backboard, where the computer cannot get it, so the chase has
        // to end at the court limit.
        r.court.ball.PlaceStill(new Vector2(-11.8f, CourtLayout.GroundY + 0.3f), tipoff: false);
        float furthest = 0;
        for (int i = 0; i < 180; i++)
        {
            r.hh.Frames(1);
            // The hoop side is negative x, so the smallest value is the furthest point the
            // shooting point reached during the three seconds.
            furthest = MathF.Min(furthest, r.ShooterX);
        }
        Assert.True(r.ai.xMovement <= 0, "it went for the ball");
        // The hands reach a little past the body; the body itself stays in front of the board.
        Assert.InRange(furthest, -CourtLayout.BoardX, -8f);
        Assert.True(r.me.Transform.Position.X > -CourtLayout.BoardX + 0.3f, "never behind its backboard");
    }

    [Fact]
    public void Holding_a_dead_ball_with_the_defender_in_its_face_it_shoots_within_a_few_seconds()
    {
        using var r = Bare();
        r.StandAt(6f);
        r.me.hasBall = true; r.me.hasDribble = false; r.me.hasTripleThreat = false; r.me.timeWithBall = 1f;
        // One unit towards the hoop, so the user stands right in the way of the shot.
        r.user.Transform.Position = new Vector2(r.me.Transform.Position.X - 1f, r.user.Transform.Position.Y);
        r.ai.offenseLevel = 50;
        // The spot it wanted before the dribble was gone lies 3 units on, and it would travel there for 20 s.
        r.ai.shootCurrentDestination = 3f;
        r.ai.maxSecondsTravelingToShootDest = 20f;
        float longestHold = 0, x0 = r.me.Transform.Position.X;
        for (int i = 0; i < 60 * 3 && longestHold < 0.5f; i++)
        {
            r.hh.Frames(1);
            // The hold counts down once the button is pressed, so the largest value seen tells a
            // real shot from a fake.
            longestHold = MathF.Max(longestHold, r.ai.secondsToHoldJumpButton);
        }
        Assert.True(longestHold >= 0.5f, "a real shot's hold within 3 s (a fake holds at most 0.25 s)");
        // Without a dribble the computer may not walk, so it has to shoot from where it stood and
        // give up the wanted spot.
        Assert.InRange(r.me.Transform.Position.X - x0, -0.3f, 0.3f);
    }

    [Fact]
    public void A_jump_shot_is_taken_from_where_the_computer_decided_it_not_after_walking_on_through_the_wait()
    {
        using var r = Bare();
        r.StandAt(9f);
        r.me.hasBall = true; r.me.hasDribble = true; r.me.hasTripleThreat = false; r.me.timeWithBall = 2f;
        r.ai.offenseLevel = 1;
        r.ai.shootCurrentDestination = 2f; // walking in
        r.ai.maxSecondsTravelingToShootDest = 20f;
        // Half a second of walking, checked by the direction below, so that the decision to shoot
        // falls while the computer is moving. The draw is queued only afterwards, or a choice made
        // on the way could use it up.
        r.hh.Frames(30);
        Assert.Equal(-1, r.ai.xMovement);
        // It decides to shoot here: the wait before the press is 0.99 s at this level.
        r.draws.Queue(10);
        float x0 = r.me.Transform.Position.X;
        r.ai.Shoot();
        Assert.True(r.ai.aboutToShoot);
        // NaN stands for "not pressed yet", because any ordinary number could be a real position.
        // It never equals itself, so it has to be tested with IsNaN.
        float xAtPress = float.NaN;
        // 90 frames are 1.5 s, enough for the 0.99 s wait and the press after it.
        for (int i = 0; i < 90 && float.IsNaN(xAtPress); i++)
        {
            r.hh.Frames(1);
            if (r.ai.jumpButton) xAtPress = r.me.Transform.Position.X;
        }
        Assert.False(float.IsNaN(xAtPress));
        Assert.InRange(xAtPress - x0, -0.5f, 0.5f);
    }

    [Fact]
    public void A_thrown_in_ball_far_from_the_computer_is_run_for_and_jumped_at_only_once_within_reach()
    {
        using var r = Bare();
        float myX = r.me.Transform.Position.X;
        r.court.ball.PlaceStill(new Vector2(myX - 5f, 3.5f), tipoff: true);
        // Undoes the 5 s set by Bare, so that this counts as the start of a play.
        r.me.timeSinceStartOfPlay = 0;
        r.ai.StartRoutine(r.ai.OnTipOff(false, false, false, false));
        // With the ball in reach, this kind of tip-off brings a jump after about 0.75 s. A full
        // second without one shows that distance held it back, not the delay.
        r.hh.Frames(60);
        Assert.False(r.ai.jumpButton, "no jump in place 5 units away");
        Assert.Equal(ComputerAI.Reach.OutOfReach, r.ai.TipReach());
        Assert.True(r.me.Transform.Position.X < myX - 1f, "it runs for the ball");
        // The ball comes over it: now it jumps.
        r.court.ball.PlaceStill(new Vector2(r.me.Transform.Position.X, 3.5f), tipoff: true);
        bool jumped = false;
        for (int i = 0; i < 10 && !jumped; i++) { r.hh.Frames(1); jumped = r.ai.jumpButton; }
        Assert.True(jumped);
    }

    // ------------------------------------------------------------------ in a match

    static (GameHost host, GameController gc, LiveCourt live) Match(int tournament, int seed)
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false, Headless = true, Seed = seed });
        GameApp.Boot(host);
        host.Store.SetInt("NUM_SESSIONS", 9);
        host.Store.SetString(TeamDetails.TEAM_NAME_KEY, "Hawks");
        host.Store.SetInt("TOURNAMENT_CURRENT_NUM", tournament);
        host.Store.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + tournament, 1);
        host.Scenes.LoadNow("GamePlay");
        host.Tick(1 / 60f);
        var gc = host.FindComponent<GameController>()!;
        return (host, gc, (LiveCourt)gc.court!);
    }

    /// <summary>
    /// Checks the condition before each tick, at most 60 times per second asked for. It returns
    /// quietly when time runs out, so the caller has to assert the outcome itself.
    /// </summary>
    static void Until(GameHost host, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) host.Tick(1 / 60f);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(20, 4)]
    public void With_nobody_at_the_keys_the_computer_runs_to_the_jump_ball_and_takes_it_near_the_ball(int tournament, int seed)
    {
        var (host, gc, live) = Match(tournament, seed);
        Until(host, () => gc.playingGame, 4);
        Assert.True(gc.lastTipOff.JumpBall);
        Assert.Equal(PlayerBuilder.P2StartX, live.pc2.Transform.Position.X, 1);
        float? gapAtJump = null;
        Until(host, () =>
        {
            // The condition also takes a measurement: the gap to the ball at the first press only,
            // since later presses find the value already set.
            if (gapAtJump == null && live.ai2.jumpButton) gapAtJump = MathF.Abs(live.pc2.Transform.Position.X - live.court.ball.Transform.Position.X);
            return live.pc2.hasBall;
        }, 4);
        Assert.True(live.pc2.hasBall);
        // The computer may pick up the ball without jumping; then there is no gap to check and
        // having the ball is enough.
        if (gapAtJump != null) Assert.InRange(gapAtJump.Value, 0, ComputerAI.TipReachX + 0.6f);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(30, 4)]
    public void After_the_users_basket_the_ball_thrown_for_the_computer_is_the_computers_even_with_a_quick_person_racing_for_it(int tournament, int seed)
    {
        var (host, gc, live) = Match(tournament, seed);
        Until(host, () => gc.playingGame, 4);
        // As after the user's first basket: 2–0, the ball goes to the computer.
        gc.score!.player1Score = 2;
        gc.p1ScoredLastPoint = true; gc.p2ScoredLastPoint = false;
        // Must be false before the new play starts, or the wait for playingGame below would end at
        // once and look at the previous tip-off.
        gc.playingGame = false;
        host.CreateObject("Person").AddComponent<PersonLikePlayer>(p =>
        {
            // The person reads playingGame through a callback, so it follows the state of the
            // match as it changes. Its draws are seeded too, which keeps the race repeatable.
            p.me = live.pc1; p.skill = PersonSkill.Pro; p.draws = new GameRandom(seed); p.playing = () => gc.playingGame;
        });
        gc.StartRoutine(gc.NewPlay(false));
        Until(host, () => gc.playingGame, 3);
        Assert.True(gc.lastTipOff.BallToP2, $"{gc.lastTipOff} {gc.P1Score}-{gc.P2Score} live {gc.playingGame}");
        // Stops as soon as either side has the ball, so the check below is about who got it first,
        // not who holds it later.
        Until(host, () => live.pc1.hasBall || live.pc2.hasBall, 4);
        Assert.True(live.pc2.hasBall, "the side scored on gets the ball");
    }
}

/// <summary>The measuring player: a person's keys, a person's reaction and timing.</summary>
public class PersonLikePlayerTests
{
    [Theory]
    [InlineData("new")]
    [InlineData("pro")]
    public void A_person_like_player_plays_a_whole_match_at_the_keys_and_both_sides_score(string skill)
    {
        var m = MatchSimulation.PlayPerson(0, 3, 20, 2, PersonSkill.ByName(skill)!);
        Assert.Empty(m.exceptions);
        Assert.False(m.stalled, m.ToJson());
        // The higher score may pass 11 by up to two points, which leaves room for a last basket
        // that carries the winner beyond it.
        Assert.InRange(Math.Max(m.p1Score, m.p2Score), 11, 13);
        Assert.True(m.p1Score > 0 && m.p2Score > 0, m.ToJson());
        // It runs for thrown-in balls and wins some of them.
        Assert.True(m.tips[0, 0] + m.tips[1, 0] + m.tips[2, 0] >= 1, m.ToJson());
    }

    [Fact]
    public void The_summary_names_the_player_and_adds_points_per_side_and_match_length()
    {
        // The output has one JSON line per match and the summary as the last line. It is put in a
        // list because the lines are read by position, from both ends.
        var lines = MatchSimulation.Run(2, 4, 5, 1, () => 0, person: PersonSkill.New).ToList();
        var s = System.Text.Json.JsonDocument.Parse(lines[^1]).RootElement.GetProperty("summary");
        Assert.Equal("person:new", s.GetProperty("p1").GetString());
        Assert.Equal("fresh", s.GetProperty("save").GetString());
        var first = System.Text.Json.JsonDocument.Parse(lines[0]).RootElement;
        var second = System.Text.Json.JsonDocument.Parse(lines[1]).RootElement;
        // The average is worked out again from the two match lines. Dividing by 2.0 keeps the
        // half: scores of 7 and 10 give 8.5, where whole-number division would give 8.
        double p2 = (first.GetProperty("p2Score").GetInt32() + second.GetProperty("p2Score").GetInt32()) / 2.0;
        Assert.Equal(p2, s.GetProperty("avgP2Points").GetDouble(), 2);
        Assert.True(s.GetProperty("avgMatchSeconds").GetDouble() > 10);
        Assert.True(s.TryGetProperty("p1Wins", out _) && s.TryGetProperty("makeRates", out _));
    }
}
