/*
 * Runs a match play by play: sets up the ball and players, throws the ball up, credits a basket,
 * and then moves on to the next play, half time or the end of the match. NewPlay and
 * BallInBasketComplete both hand out a pooled PlayRoutine, which calls back into the controller
 * between its waits: SetUpNewPlay then ThrowUp for a play, TallyBasket then AfterBasket for a
 * basket. playingGame is the gate between them, opened by ThrowUp and closed by a basket or a
 * timeout. ShotBall must run before BallInBasket, because the points and the calls come from the
 * flags it stores. Timeouts and half time share showingMsg, and ExitTimeout leaves both by
 * starting a new play.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

public sealed partial class GameController
{
    // ------------------------------------------------------------------ a play

    public IEnumerator<Wait> NewPlay(bool comingFromTimeout)
    {
        // The pooled routine may still hold values from its last use, so whatever the new-play
        // steps read is filled in here before it is handed over.
        var r = playRoutines.Take();
        r.gc = this;
        r.what = PlayRoutine.What.NewPlay;
        r.comingFromTimeout = comingFromTimeout;
        return r;
    }

    /// <summary>A new play's set-up, up to its wait before the throw: the ball, the players, the hints; returns the tip-off.</summary>
    TipOff SetUpNewPlay(bool comingFromTimeout, out int p1, out int p2, out bool firstPlay, out bool firstOfSecondHalf)
    {
        // Nothing is live until the ball goes up.
        playingGame = false;
        // 1.
        if (Store.GetInt(MatchKeys.RAN_TOURNAMENT_EACH_NEWPLAY) == 1)
        {
            // Comes first because the tip-off choice further down reads tournament.num.
            PickRandomTournament();
            RefreshAppearanceAndRatings();
        }
        // 2.
        p1 = P1Score; p2 = P2Score;
        // A timeout taken at 0 – 0 must not replay the opening, so the score alone does not decide
        // it.
        firstPlay = p1 + p2 == 0 && !comingFromTimeout;
        // 3.
        if (!twoPlayerMode) gameComputer?.SetComputerAttributes(p1, isLiveEvent ? 0 : p2, playToScore, inScrimmage, currentHalf);
        RefreshDebugText();
        timeoutButton?.SetHasBall(false);
        RefreshAppearanceAndRatings();
        // Counted before firstOfSecondHalf is worked out, so the opening play of the half sees 1.
        // A play after a later timeout counts too and sees 2 or more, so the half is not opened
        // twice.
        if (currentHalf == 2) numPlaysInSecondHalf++;
        // 4. A set-up started again keeps the ball it already made.
        if (!(settingUpNewPlay && ball != null && !ball.IsGone))
        {
            settingUpNewPlay = true;
            ball?.Remove();
            ball = court?.NewBall();
        }
        settingUpNewPlay = true;
        // Applies to a kept ball as well as a new one, so both start the tip-off from the same
        // state.
        ball?.SetUpForTipOff();
        // 5.
        firstOfSecondHalf = numPlaysInSecondHalf == 1 && currentHalf == 2;
        // Needs p2ScoredLastPoint as the last basket left it; the result also steers the hints,
        // the score call and the throw itself.
        var tip = MatchRules.ChooseTipOff(mode, firstPlay, firstOfSecondHalf, comingFromTimeout, p2ScoredLastPoint, tournament.num > 5, Random);
        lastTipOff = tip;
        // 6.
        P1?.Reset();
        if (P2OnCourt) P2!.Reset();
        // Must run before the wait for the throw: it may set justStartedRecording, which the
        // routine reads to lengthen that wait.
        TurnOnRecordingObjects();
        // With no source the rate is NaN, which fails the comparisons below and leaves the trail
        // alone, as do rates of 1 or less. A rate of 8 passes them and switches it off.
        float fps = averageFps?.Invoke() ?? float.NaN;
        if (fps > 1f && fps < 999f && !float.IsNaN(fps) && fps < 10f) ball?.SetTrail(false);
        // 7.
        if (!isShowingHint && !twoPlayerMode) TeachingHints(p1, p2, tip);
        return tip;
    }

    /// <summary>The ball goes up: the play is live.</summary>
    void ThrowUp(TipOff tip)
    {
        // 9.
        ball?.SetTrail(true);
        // From here BallInBasket accepts a basket; before this it returns 0.
        playingGame = true;
        Time.Speed = gamePlayTimeScale;
        // The second argument follows the sideways part of the throw: an X of 0.2 gives 100, -0.2
        // gives -100, and a straight throw gives 0.
        ball?.Throw(new Vector2(tip.X, tip.Y), tip.X * 500f);
        if (gameNoise != null) gameNoise.StartRoutine(gameNoise.PlayBgSqueaks());
        P1?.OnTipOff(tip.BallToP1, tip.BallToP2, tip.ExtraHighBall, tournament.num > 5);
        if (P2OnCourt) P2!.OnTipOff(tip.BallToP1, tip.BallToP2, tip.ExtraHighBall, tournament.num > 5);
        // Cleared only once the ball is up. While it is still set, a repeated set-up keeps the
        // existing ball instead of making another.
        settingUpNewPlay = false;
    }

    /// <summary>
    /// Shows at most one hint per play, the first in the chain whose conditions hold, and saves
    /// that it was shown. At 2 – 0 with the ball going to P1, the threes hint comes first; a later
    /// play of that kind can then reach the pump fake hint, except in a scrimmage.
    /// </summary>
    void TeachingHints(int p1, int p2, TipOff tip)
    {
        int total = p1 + p2;
        if (total > 1 && tip.BallToP1 && Store.GetInt(MatchKeys.SHOWED_THREES) == 0)
        {
            ShowHintMessage(HintKind.Threes, true);
            SavedStoreHelper.SetInt(MatchKeys.SHOWED_THREES, 1);
        }
        else if (p1 > 3 && tip.BallToP2 && Store.GetInt(MatchKeys.SHOWED_STEAL) < 2)
        {
            // The saved value is a count, not a flag: 0 shows Stealing and saves 1, 1 shows
            // Stealing2 and saves 2, and 2 closes this branch for good.
            int shown = Store.GetInt(MatchKeys.SHOWED_STEAL);
            ShowHintMessage(shown == 0 ? HintKind.Stealing : HintKind.Stealing2, false);
            SavedStoreHelper.SetInt(MatchKeys.SHOWED_STEAL, shown + 1);
        }
        else if (total > 1 && tip.BallToP1 && !inScrimmage && Store.GetInt(MatchKeys.SHOWED_PUMPFAKE) == 0)
        {
            ShowHintMessage(HintKind.PumpFake, true);
            SavedStoreHelper.SetInt(MatchKeys.SHOWED_PUMPFAKE, 1);
        }
    }

    /// <summary>
    /// Three of the calls are routines and run on the announcer rather than on this controller; the
    /// other two are played directly. A call without a case here stays silent.
    /// </summary>
    void SayScoreCall(ScoreCall call)
    {
        var v = voiceOvers;
        if (v == null) return;
        switch (call)
        {
            case ScoreCall.GamePoint: v.StartRoutine(v.PlayGamePoint()); break;
            case ScoreCall.CanWinWithABucket: v.Play_CanWinWithABucketHere01(); break;
            case ScoreCall.AThreeWinsTheGame: v.Play_AThreeHereWinsTheGame01(); break;
            case ScoreCall.Tied: v.StartRoutine(v.PlayTied()); break;
            case ScoreCall.OnePossessionGame: v.StartRoutine(v.PlayOnePosGame()); break;
        }
    }

    /// <summary>Replay capture is switched on for plays that may win the game, when the game runs smoothly enough.</summary>
    void TurnOnRecordingObjects()
    {
        // Three is the most one basket is worth here, so capture starts when P1 is three short:
        // playing to 11, from 8 points on.
        if (twoPlayerMode || P1Score + 3 < playToScore || replayObjects.Count == 0) return;
        // An unknown rate counts as smooth, so a missing source does not cost the match its
        // replay.
        float fps = averageFps?.Invoke() ?? 60f;
        if (fps >= 10f && Store.GetInt(MatchKeys.DISABLE_REPLAYS) != 1)
        {
            foreach (var o in replayObjects) o.SetActive(true);
            string team = Store.GetString(MatchKeys.TEAM_NAME).ToUpperInvariant();
            if (replayTopText != null)
                replayTopText.Text = mode == MatchMode.Practice ? team : inScrimmage ? Localization.Get("GAME WINNER") : team + ": " + Localization.Get("GAME WINNER");
            // Asks the next set-up for a longer wait before the throw; PlayRoutine clears it when
            // it grants that wait.
            justStartedRecording = true;
        }
        else
        {
            // Destroyed rather than hidden, and the list is emptied afterwards, so later plays
            // stop at the count check above and do not touch dead objects.
            foreach (var o in replayObjects) Destroy(o);
            replayObjects.Clear();
        }
    }

    // ------------------------------------------------------------------ baskets

    /// <summary>The ball went through a basket (the enemy basket is the one P2 attacks). Returns the points credited.</summary>
    public int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked)
    {
        // One throw pays one basket: outside the tutorial the next line closes the gate, so a
        // second report of the same ball returns 0 until ThrowUp opens it again.
        if (!playingGame || ending) return 0;
        if (!inTutorial) playingGame = false;
        gameSounds?.Play_swoosh();
        gameNoise?.PauseBgSqueaks();
        var vib = GameVibrations.Instance();
        // Rests on the flags of the latest ShotBall, not on where the ball is now.
        int points = MatchRules.PointsFor(isEnemyBasket, shooting3PT, p1ShotBall);
        // A three is tested first, then a dunk, then a layup, so a basket with several flags set
        // gets one call and one vibration.
        if (points == 3)
        {
            if (voiceOvers != null) voiceOvers.StartRoutine(voiceOvers.PlayMadeThree(numRimHits));
            vib?.PlayMadeThree();
        }
        else if (dunkTriggered) { voiceOvers?.PlayMadeDunk(); vib?.PlayMadeDunk(); }
        else if (shootingLayup) { voiceOvers?.PlayMadeLayup(); vib?.PlayMadeLayup(); }
        else
        {
            if (voiceOvers != null) voiceOvers.StartRoutine(voiceOvers.PlayMadeTwo(numRimHits, wasBlocked));
            vib?.PlayMadeTwo();
        }
        // The score and the statistics are not touched in this method; the routine tallies them in
        // its first step, after deciding whether a tutorial ball counts.
        StartRoutine(BallInBasketComplete(isEnemyBasket, points));
        return points;
    }

    /// <summary>
    /// Carries the side and the points into the routine, since the controller's shot flags may
    /// change before its later steps run.
    /// </summary>
    IEnumerator<Wait> BallInBasketComplete(bool isEnemyBasket, int points)
    {
        var r = playRoutines.Take();
        r.gc = this;
        r.what = PlayRoutine.What.Basket;
        r.isEnemyBasket = isEnemyBasket;
        r.points = points;
        return r;
    }

    /// <summary>A basket's tally at once: the stats, the scoreboard, the hydration, whether the half or the game is over.</summary>
    void TallyBasket(bool isEnemyBasket, int points, out bool halfWay, out bool end, out bool userWon)
    {
        // 1. The user's own makes; the points are the user's side's.
        if (!isEnemyBasket)
        {
            if (p1ShotBall)
            {
                Stats.numMakes++;
                if (points == 3) Stats.num3PtMakes++;
            }
            Stats.numPoints += points;
        }
        // 3. (2. is the tutorial's, in the routine)
        if (score != null) score.StartRoutine(score.AddShot(isEnemyBasket, points));
        // Remembered for the next set-up, where ChooseTipOff takes the P2 flag into account.
        p1ScoredLastPoint = !isEnemyBasket;
        p2ScoredLastPoint = isEnemyBasket;
        // 4.
        if (isLiveEvent && Store.GetInt(MatchKeys.LEAGUE_NUM) == 0) SavedStoreHelper.SetInt(MatchKeys.LEAGUE_NUM, Random.Range(1, 6));
        // 5.
        if (!twoPlayerMode && !inScrimmage && gameRoster != null)
        {
            int r = Random.Range(0, 100);
            // The rate is per point, so a three changes the hydration by three times what one
            // point would at the same roll.
            gameRoster.UsePlayerHydration(MatchRules.HydrationPerPoint(!isEnemyBasket, r) * points);
        }
        // 6.
        int p1 = P1Score, p2 = P2Score;
        // Half time and the end are judged on the score with this basket in it, so AddShot has to
        // be started before these reads.
        halfWay = MatchRules.IsHalfWay(p1, p2, playToScore, currentHalf);
        end = IsEndOfGame();
        userWon = p1 >= playToScore;
        // Said now rather than after the pause. endLineStarted is latched by this call, so the one
        // GameOver makes later does not repeat the line.
        if (end) SayEndOfGame(userWon);
    }

    /// <summary>After a basket's pause: the won message, then half time, the end of the game or the next play.</summary>
    void AfterBasket(bool halfWay, bool end, bool userWon)
    {
        // 9.
        if (end && userWon && !twoPlayerMode && mode != MatchMode.Practice && !isLiveEvent)
        {
            youWonMsg?.SetActive(true);
            gameSounds?.Play_ascend_chime_bright_2();
        }
        // 10.
        if (halfWay)
        {
            // Set before any new play starts, so the set-up counts that play as the first of the
            // second half.
            currentHalf = 2;
            SetHalfLabel(isLiveEvent ? "X" : "2");
            if (isLiveEvent)
            {
                // A live event has no half-time screen: energy is refilled and play goes straight
                // on. The other branch that starts no play here leaves that to ExitTimeout.
                RefillEnergy();
                StartNewPlay(false);
            }
            else if (twoPlayerMode || inScrimmage) StartNewPlay(false);
            else StartRoutine(EnterHalfTime());
        }
        else if (end)
        {
            // EndGame comes first because it cancels a pending new play; the celebration then runs
            // alongside the end sequence.
            EndGame(false);
            if (userWon && P1 != null) StartRoutine(P1.CelebrateWin());
        }
        else StartNewPlay(false);
    }

    readonly RoutinePool<PlayRoutine> playRoutines = new();

    /// <summary>
    /// A play's set-up (<see cref="NewPlay"/>) and a basket's aftermath (<see cref="BallInBasketComplete"/>) as kept
    /// routines, reused play after play rather than a new iterator for each.
    /// </summary>
    sealed class PlayRoutine : ReusableRoutine
    {
        public enum What { NewPlay, Basket }

        internal GameController gc = null!;
        internal What what;
        internal bool comingFromTimeout, isEnemyBasket;
        internal int points;
        /// <summary>
        /// Kept in fields because Next is entered afresh after each wait and locals would be lost:
        /// the tip chosen in step 0 is thrown in a later step, and the tally is acted on after the
        /// pause.
        /// </summary>
        TipOff tip;
        bool halfWay, end, userWon;

        /// <summary>
        /// The named steps stay clear of the plain 1 to 3 used by the ordinary paths. Launch has no
        /// case in NewPlay on purpose: it falls out of the switch to the throw.
        /// </summary>
        const int Launch = 10, TutorialPass = 20, TutorialTrail = 21, TutorialNext = 22;

        /// <summary>
        /// Returning false ends the routine; Yield stores the step to resume at after the wait.
        /// </summary>
        protected override bool Next() => what == What.NewPlay ? NewPlay() : Basket();

        /// <summary>
        /// The wait before the throw depends on the play: 1.5 s for the opening, 1 + 0.5 s for the
        /// first of the second half, otherwise 0.25 s, plus 1.75 s when replay capture has just
        /// come on.
        /// </summary>
        bool NewPlay()
        {
            var g = gc;
            switch (Step)
            {
                case 0:
                {
                    tip = g.SetUpNewPlay(comingFromTimeout, out int p1, out int p2, out bool firstPlay, out bool firstOfSecondHalf);
                    // 8.
                    bool halfJumpBall = firstOfSecondHalf && (g.mode == MatchMode.Tournament || g.mode == MatchMode.Practice);
                    if (firstPlay) return Yield(Wait.Seconds(1.5f), Launch);
                    if (halfJumpBall || firstOfSecondHalf) return Yield(Wait.Seconds(1f), 1);
                    // Judged on the score read during set-up, and reached only by plays that open
                    // neither the match nor the second half.
                    g.lastScoreCall = MatchRules.ChooseScoreCall(p1, p2, g.playToScore, tip.BallToP1, tip.BallToP2);
                    g.SayScoreCall(g.lastScoreCall);
                    return Yield(Wait.Seconds(0.25f), 2);
                }
                case 1:
                    if (!g.twoPlayerMode && !g.inScrimmage && !g.isLiveEvent) g.voiceOvers?.PlayStartOfSecHalf(g.tournament.currentRound);
                    return Yield(Wait.Seconds(0.5f), Launch);
                case 2:
                    // After a timeout the extra wait is skipped and the flag stays set for a later
                    // play.
                    if (g.justStartedRecording && !comingFromTimeout)
                    {
                        g.justStartedRecording = false;
                        return Yield(Wait.Seconds(1.75f), Launch);
                    }
                    break;
            }
            g.ThrowUp(tip);
            return false;
        }

        /// <summary>
        /// A counted match basket passes through steps 0, 1, 2 and 3, so 0.95 + 0.1 + 0.5 = 1.55 s
        /// go by before AfterBasket. A tutorial basket takes 0.75 s to the next pass, counted or
        /// not.
        /// </summary>
        bool Basket()
        {
            var g = gc;
            switch (Step)
            {
                case 0:
                    // In the tutorial a ball the player did not shoot in (or any in the far basket) counts for nothing: it is passed in again.
                    if (g.inTutorial && !TutorialBalls.Counts(isEnemyBasket, g.p1ShotBall)) return Yield(Wait.Seconds(0.75f), TutorialPass);
                    // 2.
                    if (g.inTutorial)
                    {
                        // The tutorial keeps its own tally because it leaves before TallyBasket,
                        // and so skips hydration, half time and the end check.
                        if (!isEnemyBasket)
                        {
                            if (g.p1ShotBall)
                            {
                                Stats.numMakes++;
                                if (points == 3) Stats.num3PtMakes++;
                            }
                            Stats.numPoints += points;
                        }
                        if (g.tutorialMadeShot != null) g.StartRoutine(g.tutorialMadeShot(g.shootingLayup));
                        if (g.score != null) g.score.StartRoutine(g.score.AddShot(isEnemyBasket, points));
                        return Yield(Wait.Seconds(0.25f), TutorialTrail);
                    }
                    // The three results describe the moment of the basket and are acted on only in
                    // the last step.
                    g.TallyBasket(isEnemyBasket, points, out halfWay, out end, out userWon);
                    // 7.
                    return Yield(Wait.Seconds(0.95f), 1);
                case TutorialPass:
                    // Lowered before the next pass starts, so the repeated ball does not add to
                    // the count.
                    g.numTutorialBalls--;
                    g.StartRoutine(g.NewTutorialPlay());
                    return false;
                case TutorialTrail:
                    g.ball?.SetTrail(false);
                    return Yield(Wait.Seconds(0.5f), TutorialNext);
                case TutorialNext:
                    g.StartRoutine(g.NewTutorialPlay());
                    return false;
                case 1:
                    // Sounds only in the modes that go on to the half-time screen.
                    if (halfWay && !g.isLiveEvent && !g.twoPlayerMode && !g.inScrimmage) g.gameSounds?.Play_bball_buzzer();
                    // 8.
                    return Yield(Wait.Seconds(0.1f), 2);
                case 2:
                    g.ball?.SetTrail(false);
                    return Yield(Wait.Seconds(0.5f), 3);
                default:
                    // The match can be given up during the pause. Without this check AfterBasket
                    // could start a new play under the end sequence.
                    if (g.ending) return false;
                    g.AfterBasket(halfWay, end, userWon);
                    return false;
            }
        }

        /// <summary>
        /// An idle routine in the pool must not hold on to its controller; the remaining inputs are
        /// overwritten at the next use.
        /// </summary>
        protected override void Ended() { gc = null!; tip = default; }
    }

    public bool IsEndOfGame() => MatchRules.IsEndOfGame(P1Score, P2Score, playToScore, isLiveEvent, inTutorial);

    /// <summary>
    /// Four points or fewer from the target counts as close: playing to 11, from 7 points on. In a
    /// live event the answer is yes at any score.
    /// </summary>
    public bool ComputerCloseToWinning() => P2Score + 4 >= playToScore || isLiveEvent;

    /// <summary>
    /// Opens the half-time screen and refills the timeouts, but starts no play: that waits for
    /// ExitTimeout, which needs showingMsg set here. The same flag makes TakeTimeout do nothing
    /// meanwhile.
    /// </summary>
    public IEnumerator<Wait> EnterHalfTime()
    {
        Time.Speed = 1f;
        if (isShowingHint) CloseHint();
        gameNoise?.PauseBgSqueaks();
        showingMsg = true;
        timeouts = MatchRules.TIMEOUTS_PER_HALF;
        score1Timeouts?.SetNumTimeouts(timeouts);
        halfTime?.Object.SetActive(true);
        yield return Wait.Seconds(1.25f);
        voiceOvers?.PlayEndOfHalf();
    }

    // ------------------------------------------------------------------ shots and possession

    /// <summary>A new free ball just left a shooter's hands.</summary>
    public void ShotBall(IMatchBall newBall, bool p1ShotBall, bool is3PT, bool isLayup, bool dunkTriggered)
    {
        // Only one free ball is in play: the previous one goes, unless the shooter released that
        // same ball.
        if (ball != null && ball != newBall) ball.Remove();
        ball = newBall;
        // These flags describe the latest shot and stay until the next one; BallInBasket turns
        // them into points, calls and statistics.
        this.p1ShotBall = p1ShotBall;
        shootingLayup = isLayup;
        shooting3PT = is3PT;
        this.dunkTriggered = dunkTriggered;
        timeoutButton?.SetHasBall(false);
        if (p1ShotBall)
        {
            // First shown on a P1 shot with eight early releases in a row behind it.
            if (numConsecutiveEarlyReleases > 7) ShowHintMessage(HintKind.HoldDownShootLonger, false);
            Stats.numShots++;
            if (is3PT) Stats.num3PtShots++;
        }
        bool lowOnHydration = gameRoster?.IsLowOnHydration() ?? false;
        // The sum allows a two while numTutorialBalls is 4 or less and a three while it is 3 or
        // less. Low hydration rules the hint out, as does a hint already open.
        if (P1 != null && P1.IsTired && !lowOnHydration && !showedEnduranceHint && numTutorialBalls + (is3PT ? 3 : 2) <= 6 && !isShowingHint)
        {
            ShowHintMessage(HintKind.EnergyRecovery, false);
            SavedStoreHelper.SetInt(MatchKeys.SHOWED_ENDURANCE, 1);
            showedEnduranceHint = true;
        }
    }

    public void PlayerGotBall()
    {
        // A missing P1 counts as not having the ball.
        timeoutButton?.SetHasBall(P1?.HasBall ?? false);
        if (P1 != null && P2 != null && P1.IsTired && P2.IsTired && (gameRoster?.IsLowOnHydration() ?? false)) voiceOvers?.PlayBothTeamsTired();
    }

    public void UserSwipedUp() => ShowHintMessage(HintKind.DontSwipe, false);

    public IEnumerator<Wait> ShowReleaseMsg(bool isP2, bool lateRelease)
    {
        yield return Wait.Seconds(0.05f);
        // Against the computer one shared pair of messages serves and isP2 is ignored; with two
        // players each side has its own pair.
        var m = !twoPlayerMode ? (lateRelease ? lateR : earlyR) : isP2 ? (lateRelease ? lateRP2 : earlyRP2) : (lateRelease ? lateRP1 : earlyRP1);
        if (m == null) yield break;
        m.SetActive(true);
        // Whatever moves the message while it is up, it is put back before hiding, so the next
        // showing starts from the same place.
        var at = m.Transform.LocalPosition;
        yield return Wait.Seconds(2f);
        m.Transform.LocalPosition = at;
        m.SetActive(false);
    }

    // ------------------------------------------------------------------ timeouts

    public void TakeTimeout()
    {
        // Covers half time as well as an open timeout, since both set showingMsg.
        if (showingMsg || ending || gameIsOver) return;
        gameNoise?.PauseBgSqueaks();
        gameSounds?.Play_light_click();
        timeoutButton?.SetHasBall(false);
        bool hasBall = P1?.HasBall ?? false;
        if (hasBall && timeouts > 0)
        {
            gameSounds?.Play_whistle_02();
            showingMsg = true;
            // Spent before the screen opens, so the display there shows what is left: with 2 in
            // hand it reads 1.
            timeouts--;
            // The play stops here: a shot being wound up never fires after the break.
            playingGame = false;
            P1?.CancelShot();
            P2?.CancelShot();
            // Kept so that ExitTimeout can cancel the freeze if the player leaves before it lands.
            timeoutRoutine = StartRoutine(ShowTimeout());
        }
        else if (hasBall) ShowHintMessage(HintKind.NoTimeoutsLeft, true);
        else ShowHintMessage(HintKind.NeedBallForTimeout, true);
    }

    IEnumerator<Wait> ShowTimeout()
    {
        score1Timeouts?.SetNumTimeouts(twoPlayerMode ? 0 : timeouts);
        if (pauseDialog != null && pauseDialog.ActiveSelf) pauseDialog.SetActive(false);
        P1?.Reset();
        timeoutScreen?.Object.SetActive(true);
        // A timeout can be called from the pause dialog with the game frozen. It runs briefly so
        // the screen can open, and the wait is in real time so that it does not depend on the game
        // speed.
        if (Time.Speed <= 0f) Time.Speed = 1f;
        yield return Wait.Realtime(0.05f);
        Time.Speed = 0f;
    }

    public void ExitTimeout()
    {
        // Without an open screen there is nothing to leave, and once the match is ending no new
        // play may start.
        if (!showingMsg || ending) return;
        gameSounds?.Play_select();
        foreach (var a in hintArrows) a.SetActive(false);
        showingMsg = false;
        // A freeze still pending from the opening of the screen must not land in live play.
        timeoutRoutine?.Cancel();
        if (halfTime != null)
        {
            halfTime.StopAllRoutines();
            halfTime.Object.SetActive(false);
        }
        Time.Speed = gamePlayTimeScale;
        timeoutScreen?.Object.SetActive(false);
        // Half time comes through here too, so its next play also counts as coming from a timeout.
        // It still opens the second half, because that test looks at the play count and not at
        // this flag.
        StartNewPlay(true);
    }

    Routine? timeoutRoutine;

    /// <summary>
    /// The game speed a resumed pause gives back: the speed from before the pause, except over the timeout screen,
    /// which always waits frozen (a pause taken while it was still opening saw the short unfrozen moment before).
    /// </summary>
    public float SpeedAfterPause(float speedBeforePause) =>
        showingMsg && !ending && timeoutScreen != null && timeoutScreen.Object.ActiveSelf ? 0f : speedBeforePause;

    // ------------------------------------------------------------------ hints

    public void ShowHint(bool topOfScreen)
    {
        // A new hint restarts the clock even when another is already showing.
        secShowingHint = 0f;
        (topOfScreen ? hintMessageTopOfScreen : hintMessage)?.SetActive(true);
        isShowingHint = true;
    }

    /// <summary>Opens a hint box and shows one message on it.</summary>
    public void ShowHintMessage(HintKind kind, bool topOfScreen)
    {
        ShowHint(topOfScreen);
        (topOfScreen ? hintBoxTop : hintBox)?.Show(kind);
        Host.Events.Add("hint", "name", kind.ToString());
    }

    /// <summary>A hint named by the court's players ("DoubleDribble", "Fatigued"); an unknown name shows nothing.</summary>
    public bool ShowHintMessage(string name, bool topOfScreen)
    {
        // The match is case-sensitive: "Fatigued" is found, "fatigued" is not.
        if (!Enum.TryParse<HintKind>(name, out var kind)) return false;
        ShowHintMessage(kind, topOfScreen);
        return true;
    }

    public void CloseHint()
    {
        // Both boxes are closed because nothing here remembers which one was opened.
        isShowingHint = false;
        hintMessage?.SetActive(false);
        hintMessageTopOfScreen?.SetActive(false);
    }

    public void ShowHintArrow(int num)
    {
        // At most one arrow stays on; a number outside the list, such as -1, turns them all off.
        for (int i = 0; i < hintArrows.Count; i++) hintArrows[i].SetActive(i == num);
    }

    // ------------------------------------------------------------------ reads

    public int GetCurrentHalf() => currentHalf;
    public int GetTimeouts() => timeouts;
    public int GetPlayToScore() => playToScore;
    public bool IsShooting3PT() => shooting3PT;
    public bool IsDunkTriggered() => dunkTriggered;
    public float GetGamePlayTimeScale() => gamePlayTimeScale;
    public bool InTutorial => inTutorial;
    public bool InScrimmage => inScrimmage;
    /// <summary>
    /// The skip button adds its made-up time here before EndGame, because GameOver turns
    /// gameSeconds into the reported figure.
    /// </summary>
    public void AddGameSeconds(float seconds) => gameSeconds += seconds;
}
