/*
 * Plays the tutorial's sequence of balls: thrown, caught, fetched, shot and laid up. LiveTutorial
 * loads the real scene and lets the court decide where the ball goes, while the tests on
 * MatchFixture report baskets or places by hand to check counting and wording alone. A ball is
 * started by setting numTutorialBalls and running NewTutorialPlay as a routine; frames then run
 * until a condition holds or a time limit is reached. What one ball leaves behind can affect the
 * next, so the loops clean up between throws.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;

namespace Dunkforge.Game.Tests.Tutorials;

/// <summary>The tutorial's balls on the live court: passed to the player, never scoring by themselves, fetched, laid up.</summary>
public class TutorialBallsTests
{
    /// <summary>
    /// Owns the host of one running tutorial and must be disposed by the test. The helpers run
    /// frames themselves, so the state read after a call is already up to date.
    /// </summary>
    sealed class LiveTutorial : IDisposable
    {
        public readonly HeadlessHost hh;
        public readonly GameController gc;
        public readonly Tutorial t;
        public readonly PlayerController p1;
        public readonly Ball ball;

        public LiveTutorial()
        {
            hh = TestGame.InMenu();
            var sv = SessionVars.instance!;
            sv.goToPractice = sv.goToScrimmage = sv.twoPlayerMode = false;
            sv.goToTutorial = true;
            hh.Host.Scenes.LoadNow("GamePlay");
            hh.Frames(2);
            gc = hh.Host.FindComponent<GameController>()!;
            // Guards the setup: on a recording court the catches and layups below would prove
            // nothing.
            Assert.IsType<LiveCourt>(gc.court);
            t = hh.Host.FindComponent<Tutorial>()!;
            p1 = hh.Host.FindComponents<PlayerController>().First(p => !p.isComputer && !p.isPlayer2);
            ball = hh.Host.FindComponent<Ball>()!;
        }

        /// <summary>
        /// Thirty frames, half a second at the sixty per second used in the loops here, let the
        /// player settle after being moved.
        /// </summary>
        public void StandAt(float x) { gc.court!.P1.PlaceAtX(x); hh.Frames(30); }

        /// <summary>Passes ball number <paramref name="n"/> and runs until the player holds it (at most <paramref name="seconds"/>).</summary>
        public bool PassAndCatch(int n, double seconds = 2.5)
        {
            // NewTutorialPlay raises the number by one before it throws, so ball 5 is asked for by
            // setting 4.
            gc.numTutorialBalls = n - 1;
            gc.StartRoutine(gc.NewTutorialPlay());
            // The default of 2.5 seconds gives at most 150 frames. If the player already holds a
            // ball, the loop ends at once and reports a catch, so the last ball must be cleared
            // first.
            for (int i = 0; i < seconds * 60 && !p1.hasBall; i++) hh.Frames(1);
            return p1.hasBall;
        }

        /// <summary>Holds Space from the ground and lets go at the top of the jump.</summary>
        public void JumpAndReleaseAtTheTop()
        {
            hh.Host.Input.SetKey(Key.Space, true);
            hh.Frames(2);
            float prev = p1.Transform.Position.Y;
            for (int f = 0; f < 90; f++)
            {
                hh.Frames(1);
                float y = p1.Transform.Position.Y;
                // The top is found one frame late, at the first height lower than the one before.
                // Equal heights do not end the loop, so a frame without movement is harmless.
                // After 90 frames the key is let go in any case.
                if (y < prev) break;
                prev = y;
            }
            hh.Host.Input.SetKey(Key.Space, false);
        }

        public bool RunsUntil(Func<bool> done, double seconds)
        {
            for (int i = 0; i < seconds * 60 && !done(); i++) hh.Frames(1);
            // The condition is asked once more after the loop, without a frame in between, so a
            // callback with side effects must stand being called twice in a row.
            return done();
        }

        public void Dispose() => hh.Dispose();
    }

    [Theory]
    [InlineData(-7f)]
    [InlineData(-2f)]
    [InlineData(2.5f)]
    [InlineData(6f)]
    [InlineData(7.8f)]
    [InlineData(8.8f)]
    [InlineData(9.45f)]
    [InlineData(10.3f)]
    public void EveryBallIsPassedToThePlayersHandsAndNoneCountsUnshot(float x)
    {
        using var l = new LiveTutorial();
        for (int n = 1; n <= 6; n++)
        {
            l.StandAt(x);
            Assert.True(l.PassAndCatch(n), $"ball {n} passed to x = {x} never reached the player (ball at {l.ball.Transform.Position})");
            // Takes the ball out of play and ends the running play, so that the next PassAndCatch
            // waits for a real catch.
            l.gc.court!.P1.Reset();
            l.gc.StopAllRoutines();
            l.ball.Park();
        }
        Assert.Equal(0, l.t.numMadeShots);
    }

    [Fact]
    public void ABallNobodyCatchesNeverDropsInAsAMadeShot()
    {
        using var l = new LiveTutorial();
        // Far beyond the far rim: the pass falls short and rolls about, caught by nobody, for ten seconds, ball after ball.
        for (int n = 1; n <= 6; n++)
        {
            l.StandAt(-12.5f);
            l.gc.numTutorialBalls = n - 1;
            l.gc.StartRoutine(l.gc.NewTutorialPlay());
            // The result is ignored on purpose: the test is about what the loose ball does, and
            // the limit gives it ten seconds to do it.
            l.RunsUntil(() => l.p1.hasBall, 10);
            l.gc.court!.P1.Reset();
        }
        Assert.Equal(0, l.t.numMadeShots);
        Assert.Equal(0, l.gc.P1Score + l.gc.P2Score);
    }

    // basket, the player shot it → counted as a made shot
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void OnlyTheBallThePlayerShotIntoTheNearBasketCounts(bool farBasket, bool playerShot, bool counts)
    {
        using var m = new MatchFixture(session: sv => sv.goToTutorial = true);
        var t = m.hh.Host.FindComponent<Tutorial>()!;
        m.gc.StartRoutine(m.gc.NewTutorialPlay());
        Assert.False(m.gc.p1ShotBall); // a thrown-in ball is nobody's shot
        // Set after the throw, because throwing a ball in leaves the flag false.
        m.gc.p1ShotBall = playerShot;
        // Taken after the first throw, so the difference of one below is the ball that follows the
        // basket.
        int throws = m.court.Throws;
        m.gc.BallInBasket(farBasket, 0, false);
        m.hh.Wait(1);
        Assert.Equal(counts ? 1 : 0, t.numMadeShots);
        // Either way the next ball comes: the same number again when the basket did not count.
        Assert.Equal(throws + 1, m.court.Throws);
        Assert.Equal(counts ? 2 : 1, m.gc.numTutorialBalls);
    }

    [Fact]
    public void ABallLeftLyingAsksThePlayerToFetchItAndTheFetchedBallCounts()
    {
        using var l = new LiveTutorial();
        l.hh.Wait(1); // past the opening lesson
        l.t.SetMessage(TutorialTexts.SHOOT);
        // The same far spot as in the test above, where the pass falls short and the ball is left
        // on the floor.
        l.StandAt(-12.5f);
        l.gc.numTutorialBalls = 0;
        l.gc.StartRoutine(l.gc.NewTutorialPlay());
        l.hh.Wait(Tutorial.FETCH_AFTER_SECONDS + 0.5);
        Assert.False(l.p1.hasBall);
        Assert.Equal(TutorialTexts.FETCH, l.t.prevTerm);
        Assert.Equal("GO GET THE BALL", l.t.messageText!.Term);
        // Run to the ball until it is in the hands.
        Assert.True(l.RunsUntil(() =>
        {
            // The direction is worked out anew each frame, so the player turns round if the ball
            // rolls past. One key is set to the opposite of the other, so exactly one is down.
            bool right = l.ball.Transform.Position.X > l.p1.Transform.Position.X;
            l.hh.Host.Input.SetKey(Key.Right, right);
            l.hh.Host.Input.SetKey(Key.Left, !right);
            return l.p1.hasBall;
        }, 10), "the player never got to the ball");
        l.hh.Host.Input.SetKey(Key.Right, false);
        l.hh.Host.Input.SetKey(Key.Left, false);
        l.hh.Frames(2);
        // Once the ball is fetched, the lesson that the reminder replaced comes back.
        Assert.Equal(TutorialTexts.SHOOT, l.t.prevTerm);
        // Carry it toward the hoop: a ball carrier stops on the layup spot; lay it in there and the fetched ball counts.
        float last = float.NaN;
        int still = 0;
        l.hh.Host.Input.SetKey(Key.Right, true);
        Assert.True(l.RunsUntil(() =>
        {
            float x = l.p1.Transform.Position.X;
            // The player counts as stopped after 21 frames in a row with less than 0.001 of
            // movement. The first comparison is with NaN and is false, so it starts the count at
            // 0.
            still = MathF.Abs(x - last) < 0.001f ? still + 1 : 0;
            last = x;
            return still > 20;
        }, 12), $"the player never stopped (x = {l.p1.Transform.Position.X})");
        Assert.Equal(TutorialBalls.LayupPlace.OnTheSpot, TutorialBalls.PlaceForLayup(l.p1.Transform.Position.X));
        l.hh.Host.Input.SetKey(Key.Right, false);
        // A short pause between letting go of the run key and the jump, so the layup starts from a
        // standing player.
        l.hh.Wait(0.4);
        l.JumpAndReleaseAtTheTop();
        Assert.True(l.RunsUntil(() => l.t.numMadeShots == 1, 3), $"the layup from x = {l.p1.Transform.Position.X} did not count");
    }

    /// <summary>
    /// The two outer values lie 0.1 inside the ends of the layup range, so the whole width is
    /// covered and not just its middle.
    /// </summary>
    [Theory]
    [InlineData(TutorialBalls.LayupNearX + 0.1f)]
    [InlineData(TutorialBalls.LayupSpotX)]
    [InlineData(TutorialBalls.LayupFarX - 0.1f)]
    public void AcrossTheLayupSpotALayupReleasedAtTheTopGoesIn(float x)
    {
        using var l = new LiveTutorial();
        for (int k = 0; k < 4; k++)
        {
            l.StandAt(x);
            Assert.True(l.PassAndCatch(5));
            l.hh.Wait(0.4);
            // The count carries on through the repeats, so each layup is measured against the
            // value just before it: the second one must raise it from 1 to 2.
            int made = l.t.numMadeLayups;
            l.JumpAndReleaseAtTheTop();
            Assert.True(l.RunsUntil(() => l.t.numMadeLayups > made, 3), $"layup {k + 1} from x = {x} missed");
            l.hh.Wait(0.5);
            // Ends the running play before the next round sets the ball number and starts its own
            // throw.
            l.gc.StopAllRoutines();
        }
    }

    // lesson, where the player stands → its second line
    [Theory]
    [InlineData(TutorialTexts.LAYUP_TIP, 3f, TutorialTexts.LAYUP_CLOSER)]
    [InlineData(TutorialTexts.LAYUP_TIP, TutorialBalls.LayupNearX - 0.05f, TutorialTexts.LAYUP_CLOSER)]
    [InlineData(TutorialTexts.LAYUP_TIP, TutorialBalls.LayupSpotX, TutorialTexts.LAYUP_HERE)]
    [InlineData(TutorialTexts.LAYUP_TIP, TutorialBalls.LayupFarX, TutorialTexts.LAYUP_HERE)]
    [InlineData(TutorialTexts.LAYUP_TIP, CourtLayout.RimX, TutorialTexts.LAYUP_STEP_BACK)]
    [InlineData(TutorialTexts.SHOOT, 3f, "LET GO TO SHOOT")]
    [InlineData(TutorialTexts.SHOOT, TutorialBalls.LayupSpotX, "LET GO TO SHOOT")]
    [InlineData(TutorialTexts.SHOOT, CourtLayout.RimX, TutorialTexts.LAYUP_STEP_BACK)]
    public void TheShootAndLayupLessonsLeadThePlayerToTheSpotInFrontOfTheRim(string lesson, float x, string line)
    {
        using var m = new MatchFixture(session: sv => sv.goToTutorial = true);
        var t = m.hh.Host.FindComponent<Tutorial>()!;
        t.SetMessage(lesson);
        // The place is handed over directly, without moving a player. The second line depends on
        // lesson and place together: at x = 3 the layup lesson asks the player to come closer,
        // while the shooting lesson keeps its usual line. Under the rim both ask for a step back.
        t.SetLayupPlace(TutorialBalls.PlaceForLayup(x));
        Assert.Equal(line, t.messageSubText!.Term);
    }
}
