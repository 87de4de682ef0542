/*
 * Checks the course of the tutorial from the move lesson through jumping, energy, shooting, layups
 * and dunks to the panel that starts the scrimmage. The first class calls the tutorial's event
 * methods by hand and reads which lesson is showing after a set time; the second reaches the early
 * steps with keys on the real court. The steps build on each other: a jump counts after enough
 * time under the hoop, and the first ball follows the energy lesson. Many waits sit just before or
 * just after a change, so a new delay in the tutorial shifts the times expected here.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;

namespace Dunkforge.Game.Tests.Tutorials;

/// <summary>The tutorial on a recording court, driven by the events P1 and the referee report, frame by frame.</summary>
public class TutorialTests
{
    /// <summary>
    /// The caller disposes the fixture. With scrimmageDue the session also asks for the scrimmage,
    /// which makes the tutorial skip its lessons and open the panel.
    /// </summary>
    static MatchFixture Tutorial(out Tutorial t, bool scrimmageDue = false)
    {
        var m = new MatchFixture(session: sv => { sv.goToTutorial = true; sv.goToScrimmage = scrimmageDue; });
        t = m.hh.Host.FindComponent<Tutorial>()!;
        return m;
    }

    static bool Shown(SceneObject? o) => o != null && o.ActiveInHierarchy;
    /// <summary>
    /// A hidden box may still hold its last term, so the term counts only while the box is visible;
    /// otherwise the lesson reads as empty.
    /// </summary>
    static string Lesson(Tutorial t) => Shown(t.messageBox) ? t.messageText!.Term : "";

    /// <summary>Walks the tutorial to the first ball: under the hoop, 3.2 seconds there, one jump, the energy lesson.</summary>
    static void ToFirstBall(MatchFixture m, Tutorial t)
    {
        // The 3.2 seconds are just over the three that a jump needs to count. The 6.2 seconds
        // cover clearing the jump lesson, the pause after it and four seconds of the energy
        // lesson.
        t.SetUnderHoop(true);
        m.hh.Wait(3.2);
        t.JumpBlocked();
        m.hh.Wait(6.2);
    }

    [Fact]
    public void TheFirstLessonFollowsTheLeftThumbAndNamesTheArrowKeysAtAKeyboard()
    {
        using var m = Tutorial(out var t);
        Assert.True(m.gc.inTutorial);
        // Thumb and box come in one after the other: nothing at the start, the thumb alone after
        // 0.15 seconds, the lesson by 0.65 seconds.
        Assert.False(Shown(t.leftThumb));
        Assert.False(Shown(t.messageBox));
        m.hh.Wait(0.15);
        Assert.True(Shown(t.leftThumb));
        Assert.False(Shown(t.messageBox));
        m.hh.Wait(0.5);
        Assert.Equal(TutorialTexts.MOVE, t.prevTerm);
        Assert.Equal("USE ARROW KEYS TO MOVE", Lesson(t));
        Assert.Equal("RUN UNDER THE BASKET", t.messageSubText!.Term);
        Assert.Equal("← →", t.leftThumbCaption!.Text);
        Assert.Empty(m.court.balls);
    }

    [Fact]
    public void TheThumbsRiseFromBelowTheScreenToTheirPlaceAndSinkAgainAfterTheJump()
    {
        using var m = Tutorial(out var t);
        var left = t.leftThumb!.GetComponent<RectTransform>()!;
        var rest = left.AnchoredPosition;
        // Steps single frames and stops at the first one in which the thumb is visible, since a
        // fixed wait could miss the start of its rise.
        for (int i = 0; i < 30 && !Shown(t.leftThumb); i++) m.hh.Frames(1);
        Assert.True(Shown(t.leftThumb));
        // Its first shown frame is well below its place (it starts 720 down), never at rest.
        Assert.True(left.AnchoredPosition.Y > rest.Y + 300, $"first shown at {left.AnchoredPosition}, rest {rest}");
        // After the slide the position must equal the resting place exactly, not just come close
        // to it.
        m.hh.Wait(0.6);
        Assert.Equal(rest, left.AnchoredPosition);
        t.SetUnderHoop(true);
        m.hh.Wait(3.2);
        var right = t.rightThumb!.GetComponent<RectTransform>()!;
        // Read after 3.2 seconds, when the right thumb has finished rising; read earlier, it could
        // be a point halfway up.
        var rightRest = right.AnchoredPosition;
        t.JumpBlocked();
        m.hh.Wait(0.6);
        // Y grows downwards here, so a thumb that has sunk has a larger Y than at rest.
        Assert.True(left.AnchoredPosition.Y > rest.Y + 600 && right.AnchoredPosition.Y > rightRest.Y + 600);
    }

    [Fact]
    public void UnderTheHoopTheMoveLessonGivesWayToTheJumpLessonAndTheRightThumb()
    {
        using var m = Tutorial(out var t);
        m.hh.Wait(1);
        t.SetUnderHoop(true);
        // The steps are measured from arriving under the hoop: at 0.9 seconds the move lesson
        // still shows, at 1.25 it is gone, and at 2.1 the jump lesson is up.
        m.hh.Wait(0.9);
        Assert.Equal("USE ARROW KEYS TO MOVE", Lesson(t));
        m.hh.Wait(0.35);
        Assert.Equal("", Lesson(t));
        m.hh.Wait(0.85);
        Assert.Equal("HOLD DOWN SPACE TO JUMP", Lesson(t));
        Assert.True(Shown(t.rightThumb));
        // Leaving and coming back does not start the lesson again.
        t.SetUnderHoop(false);
        t.SetUnderHoop(true);
        // Long enough for a restarted lesson to have cleared the box, so an unchanged text shows
        // that the second arrival was ignored.
        m.hh.Wait(2.5);
        Assert.Equal("HOLD DOWN SPACE TO JUMP", Lesson(t));
    }

    // Seconds under the hoop, then seconds away, then seconds back before the jump: only time there counts.
    [Theory]
    [InlineData(2.0, 0, 0, false)]
    [InlineData(3.2, 0, 0, true)]
    [InlineData(2.0, 5, 0, false)]
    [InlineData(2.0, 5, 1.2, true)]
    public void AJumpCountsOnlyAfterThreeSecondsActuallySpentUnderTheHoop(double under, double away, double back, bool counts)
    {
        using var m = Tutorial(out var t);
        t.SetUnderHoop(true);
        m.hh.Wait(under);
        if (away > 0)
        {
            // Time under the hoop adds up across visits: 2.0 and then 1.2 seconds give 3.2 and
            // count, while 2.0 seconds there and 5 away remain 2.0 and do not.
            t.SetUnderHoop(false);
            m.hh.Wait(away);
            t.SetUnderHoop(true);
            m.hh.Wait(back);
        }
        t.JumpBlocked();
        Assert.Equal(counts ? 1 : 0, t.numJumpBlocks);
        m.hh.Wait(2.2);
        // Compares both ways: a counted jump must lead to the energy lesson, and one that does not
        // count must not.
        Assert.Equal(counts, Lesson(t) == TutorialTexts.ENERGY);
    }

    [Fact]
    public void TheEnergyLessonLastsFourSecondsThenTheFirstBallIsThrown()
    {
        using var m = Tutorial(out var t);
        t.SetUnderHoop(true);
        m.hh.Wait(3.2);
        t.JumpBlocked();
        t.JumpBlocked(); // only the first counted jump goes on
        // The box is empty at 1.25 seconds after the jump and the energy lesson shows at 2.15.
        // Four seconds later it is gone and ball 1 has been thrown.
        m.hh.Wait(1.25);
        Assert.Equal("", Lesson(t));
        m.hh.Wait(0.9);
        Assert.Equal(TutorialTexts.ENERGY, Lesson(t));
        Assert.Empty(m.court.balls);
        m.hh.Wait(4);
        Assert.False(Shown(t.leftThumb));
        Assert.Equal("", Lesson(t));
        Assert.Single(m.court.balls);
        Assert.Equal(1, m.gc.numTutorialBalls);
    }

    [Fact]
    public void TheFirstCatchAsksForAShotAndTheFirstShotClearsItThreeSecondsLater()
    {
        using var m = Tutorial(out var t);
        ToFirstBall(m, t);
        t.GotBall();
        m.hh.Wait(0.6);
        Assert.Equal("HOLD DOWN SPACE TO SHOOT", Lesson(t));
        Assert.Equal("LET GO TO SHOOT", t.messageSubText!.Term);
        t.GotBall(); // a second catch asks nothing more
        t.ShotBall();
        // The two waits enclose the three seconds: the lesson still shows 2.9 seconds after the
        // shot and is gone at 3.3.
        m.hh.Wait(2.9);
        Assert.Equal("HOLD DOWN SPACE TO SHOOT", Lesson(t));
        m.hh.Wait(0.4);
        Assert.Equal("", Lesson(t));
    }

    // Shot times (seconds after the first): the release tip comes when exactly two shots are in one second after a shot.
    [Theory]
    [InlineData(new double[] { 0 }, false)]
    [InlineData(new double[] { 0, 0.5 }, true)]
    [InlineData(new double[] { 0, 0.5, 0.9 }, false)]
    [InlineData(new double[] { 0, 3.5 }, true)]
    public void TheReleaseTipFollowsTheSecondShotUnlessAThirdComesQuickly(double[] at, bool tip)
    {
        using var m = Tutorial(out var t);
        ToFirstBall(m, t);
        double now = 0;
        foreach (var s in at)
        {
            // Turns times counted from the first shot into gaps: 0, 0.5 and 0.9 become waits of 0,
            // 0.5 and 0.4. With those three shots, the check at 1.0 already sees three and gives
            // no tip. With shots at 0 and 3.5, the check at 4.5 sees two and gives it.
            m.hh.Wait(s - now);
            now = s;
            t.ShotBall();
        }
        bool seen = false;
        // Looks at each frame for six seconds, because the tip may come and go between two single
        // checks.
        for (int i = 0; i < 60 * 6; i++)
        {
            m.hh.Frames(1);
            seen |= Lesson(t) == TutorialTexts.RELEASE_TIP;
        }
        Assert.Equal(tip, seen);
        Assert.Equal(at.Length, t.numShots);
    }

    // The made baskets in order (true: a layup): the layup tip after the fourth, the dunk lesson after a fifth that is a layup.
    [Theory]
    [InlineData(new[] { false, false, false, false }, false, true, false)]
    [InlineData(new[] { false, false, false, false, true }, true, true, true)]
    [InlineData(new[] { false, false, false, false, false }, false, true, false)]
    [InlineData(new[] { true, true, true, false, false }, false, true, false)]
    public void TheLayupTipComesAfterTheFourthBasketAndTheDunkLessonOnlyAfterAFifthLayup(bool[] layups, bool dunk, bool layupTip, bool dunkTip)
    {
        using var m = Tutorial(out var t);
        ToFirstBall(m, t);
        t.GotBall();
        m.hh.Wait(0.6);
        Assert.True(Shown(t.rightThumb));
        var seen = new HashSet<string>();
        foreach (var layup in layups)
        {
            m.gc.StartRoutine(t.MadeShot(layup));
            // Each basket gets 90 frames, 1.5 seconds, before the next. Lessons are gathered in a
            // set as they appear, so a tip that is later replaced still counts as seen.
            for (int i = 0; i < 90; i++) { m.hh.Frames(1); seen.Add(Lesson(t)); }
        }
        // Four baskets bring the layup tip whether or not they were layups. The last row has three
        // early layups but an ordinary fifth basket, so the dunk lesson stays away.
        Assert.Equal(layupTip, seen.Contains(TutorialTexts.LAYUP_TIP));
        Assert.Equal(dunkTip, seen.Contains(TutorialTexts.DUNK_TIP));
        Assert.Equal(layups.Length, t.numMadeShots);
        Assert.Equal(layups.Count(l => l), t.numMadeLayups);
        _ = dunk;
        if (dunkTip)
        {
            // The dunk lesson clears by itself, without a further event.
            m.hh.Wait(6);
            Assert.Equal("", Lesson(t));
        }
    }

    [Fact]
    public void TheSameLessonTwiceChangesNothingButALessonAfterAClearIsShownAgain()
    {
        using var m = Tutorial(out var t);
        m.hh.Wait(1);
        t.SetMessage(TutorialTexts.MOVE);
        Assert.Equal("USE ARROW KEYS TO MOVE", Lesson(t));
        // An empty lesson is a request to clear the box, and it takes effect after a short delay,
        // hence the wait before the box is checked.
        t.SetMessage("");
        m.hh.Wait(0.3);
        Assert.False(Shown(t.messageBox));
        t.SetMessage(TutorialTexts.MOVE);
        // No frame runs after SetMessage, so the box has to open within the call itself.
        Assert.True(Shown(t.messageBox));
        Assert.Equal("USE ARROW KEYS TO MOVE", Lesson(t));
        // A lesson asked for while a clear waits keeps the box.
        t.SetMessage("");
        t.SetMessage(TutorialTexts.ENERGY);
        // Waits past the moment when the pending clear would have hidden the box.
        m.hh.Wait(0.3);
        Assert.Equal(TutorialTexts.ENERGY, Lesson(t));
    }

    [Fact]
    public void TheSeventhBallRequestOpensThePanelAndItsButtonStartsTheScrimmage()
    {
        using var m = Tutorial(out var t);
        ToFirstBall(m, t);
        // Ball 1 is already out, so these six calls are requests 2 to 7. Five of them throw, which
        // makes six balls in all, and the seventh opens the panel instead.
        for (int n = 2; n <= 7; n++) m.gc.StartRoutine(m.gc.NewTutorialPlay());
        Assert.Equal(6, m.court.balls.Count);
        // The panel opens after a short delay, between 0.2 and 0.3 seconds after the request.
        m.hh.Wait(0.2);
        Assert.False(t.tutorialComplete!.Value.IsOpen);
        m.hh.Wait(0.1);
        Assert.True(t.tutorialComplete!.Value.IsOpen);
        // The mode must not change by itself, however long the panel stays open. The wait also
        // passes the first second, in which a press would be ignored.
        m.hh.Wait(3);
        Assert.Equal(MatchMode.Tutorial, m.gc.mode);
        m.hh.Host.Input.TapKey(Key.Enter);
        m.hh.Wait(0.2);
        Assert.False(t.tutorialComplete!.Value.IsOpen);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
        Assert.False(Shown(t.Object));
    }

    [Fact]
    public void WithTheLessonsDoneThePanelComesAtOnceWithoutALesson()
    {
        using var m = Tutorial(out var t, scrimmageDue: true);
        m.hh.Wait(0.3);
        Assert.True(t.tutorialComplete!.Value.IsOpen);
        Assert.False(Shown(t.messageBox));
        Assert.False(Shown(t.leftThumb));
        // A press in the panel's first second is a shot still held, not a choice.
        t.Continue();
        m.hh.Wait(0.1);
        Assert.Equal(MatchMode.Tutorial, m.gc.mode);
        // Brings the panel past its first second, so the same call to Continue is now taken as a
        // choice.
        m.hh.Wait(1);
        t.Continue();
        m.hh.Wait(0.1);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
        Assert.Equal(7, m.gc.playToScore);
    }

    /// <summary>
    /// ENERGY names no control, so it stays the same for a pad; the lessons that do name one keep
    /// their own term for touch only.
    /// </summary>
    [Theory]
    [InlineData(TutorialTexts.MOVE, InputDevice.Touch, TutorialTexts.MOVE)]
    [InlineData(TutorialTexts.JUMP, InputDevice.Touch, TutorialTexts.JUMP)]
    [InlineData(TutorialTexts.SHOOT, InputDevice.Touch, TutorialTexts.SHOOT)]
    [InlineData(TutorialTexts.JUMP, InputDevice.Keys, "HOLD DOWN SPACE TO JUMP")]
    [InlineData(TutorialTexts.SHOOT, InputDevice.Pad, "HOLD DOWN A TO SHOOT")]
    [InlineData(TutorialTexts.MOVE, InputDevice.Pad, "USE STICK TO MOVE")]
    [InlineData(TutorialTexts.ENERGY, InputDevice.Pad, TutorialTexts.ENERGY)]
    public void LessonsNamingAThumbAreWordedForTheControlsInUse(string term, InputDevice input, string shown) =>
        Assert.Equal(shown, TutorialTexts.Worded(term, input));

    [Fact]
    public void EveryLessonAndWordingHasAChineseText()
    {
        using var m = Tutorial(out _);
        // Combines each lesson with each device, so a wording that exists for just one device
        // needs its text too.
        foreach (var term in TutorialTexts.Messages)
            foreach (var input in Enum.GetValues<InputDevice>())
                Assert.True(Localization.Has(TutorialTexts.Worded(term, input)), term + " / " + input);
    }

    [Fact]
    public void ATouchOnTheControlsSwitchesTheLessonToThumbs()
    {
        using var m = Tutorial(out var t);
        m.hh.Wait(0.7);
        Assert.Equal("USE ARROW KEYS TO MOVE", Lesson(t));
        var h = m.hh.Host;
        // The finger goes down near the lower left and is not lifted, so the lesson must change on
        // the press alone, within two frames.
        h.Input.ScriptTouch(1, new System.Numerics.Vector2(0.2f * h.ScreenWidth, 0.9f * h.ScreenHeight), TouchPhase.Began);
        m.hh.Frames(2);
        Assert.Equal(TutorialTexts.MOVE, Lesson(t));
        Assert.Equal("LEFT THUMB", t.leftThumbCaption!.Term);
    }

    // Metres from the rim toward the court (negative) or behind it; the other basket is never P1's.
    [Theory]
    [InlineData(-1.3f, false)]
    [InlineData(-1.1f, true)]
    [InlineData(0f, true)]
    [InlineData(0.85f, true)]
    [InlineData(1.0f, false)]
    [InlineData(-2 * CourtLayout.RimX, false)]
    public void UnderTheHoopIsTheCourtsAreaAtTheBasketP1Attacks(float fromRim, bool under) =>
        Assert.Equal(under, Game.Tutorial.IsUnderHoop(CourtLayout.RimX + fromRim));
}

/// <summary>The tutorial on the real court, played with the keys as a new player would.</summary>
public class TutorialOnCourtTests
{
    /// <summary>
    /// Here the player's own movement and the real ball must set off the events that the tests
    /// above call by hand. The stages have to stay in this order, since each one relies on the
    /// state the last one left.
    /// </summary>
    [Fact]
    public void RunningUnderTheBasketAndJumpingThereBringsTheFirstBallWhichIsCaughtAndShot()
    {
        using var hh = TestGame.InMenu();
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToScrimmage = sv.twoPlayerMode = false;
        sv.goToTutorial = true;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(1);
        var t = hh.Host.FindComponent<Tutorial>()!;
        var gc = hh.Host.FindComponent<GameController>()!;
        var input = hh.Host.Input;
        hh.Wait(1);
        // A jump far from the basket teaches nothing.
        input.SetKey(Key.Space, true); hh.Wait(0.3); input.SetKey(Key.Space, false); hh.Wait(1);
        Assert.Equal(0, t.numJumpBlocks);
        Assert.False(t.enteredUnderHoop);

        input.SetKey(Key.Right, true);
        // Runs right until the tutorial itself sees the player under the hoop, for at most six
        // seconds, and then lets go at once so the player does not run through.
        for (int i = 0; i < 60 * 6 && !t.isUnderHoop; i++) hh.Frames(1);
        input.SetKey(Key.Right, false);
        Assert.True(t.enteredUnderHoop);
        // Together with the one second below this makes 3.3 seconds under the hoop, just enough
        // for the jump to count. The jump lesson is checked on the way.
        hh.Wait(2.3);
        Assert.Equal(TutorialTexts.JUMP, t.prevTerm);
        hh.Wait(1);
        // Makes sure the player has not drifted out, as time spent elsewhere would not count
        // towards the jump.
        Assert.True(t.isUnderHoop);
        input.SetKey(Key.Space, true); hh.Wait(0.3); input.SetKey(Key.Space, false);
        hh.Wait(0.5);
        Assert.Equal(1, t.numJumpBlocks);
        // Covers the rest of the jump lesson and the four seconds of the energy lesson, after
        // which ball 1 is due.
        hh.Wait(6);
        Assert.Equal(1, gc.numTutorialBalls);
        // The ball falls to the player standing under the basket.
        for (int i = 0; i < 60 * 6 && !t.gotBall; i++) hh.Frames(1);
        Assert.True(t.gotBall);
        // A tutorial ball caught is a catch: no block or interception is counted for it.
        Assert.Equal(0, Stats.numBlocks);
        // Leaves time for the shooting lesson to follow the catch.
        hh.Wait(0.7);
        Assert.Equal(TutorialTexts.SHOOT, t.prevTerm);
        input.SetKey(Key.Space, true); hh.Wait(0.45); input.SetKey(Key.Space, false);
        hh.Wait(0.5);
        // The key is held for 0.45 seconds and released, and that must register as one shot.
        // Whether the ball goes in is not checked.
        Assert.Equal(1, t.numShots);
    }
}
