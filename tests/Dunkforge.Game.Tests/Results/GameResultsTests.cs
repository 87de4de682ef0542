/*
 * Plays out finished matches on a headless host and checks what the GameResults screen pays, shows
 * and opens next. A test writes the saved store through InMenu, sets any practice or tutorial
 * flag, has Match produce a score and statistics, and then has Load open the screen, whose fields
 * and click handlers it uses directly. The order matters: balances are read before the payment
 * they are compared with, and Load needs a counted match to pay anything. Currency, Stats,
 * SessionVars, TabChanger and the store carry the state between these steps. Time passes through
 * hh.Wait and hh.Frames, so the delays checked here are those of the host's clock.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Results.ResultsFixture;

namespace Dunkforge.Game.Tests.Results;

public class GameResultsTests
{
    // Tournament, round, score, forfeit → cash, experience.
    [Theory]
    [InlineData(0, 2, 11, 5, false, 542, 70)]  // shooting 72, rebounds 160, blocks 30, steals 90, seconds 70, margin 120
    [InlineData(4, 1, 11, 9, false, 462, 35)]  // margin 2 × 20
    [InlineData(4, 1, 6, 11, false, 422, 35)]  // a loss has no margin
    [InlineData(7, 3, 9, 11, false, 422, 105)] // a lost final pays no champion prize
    [InlineData(4, 2, 11, 5, true, 0, 0)]      // a forfeit pays nothing
    public void ATournamentGamePaysItsRowsAndTheRoundsExperience(int num, int round, int p1, int p2, bool forfeited, int cash, int xp)
    {
        using var hh = InMenu(s => InTournament(s, num, round));
        // Both balances are read before the match, so the later checks hold for the amount added,
        // whatever the menu start left in them.
        int cash0 = Currency.GetCurrentCash(), xp0 = Currency.GetCurrentXp();
        Match(p1, p2, forfeited);
        var r = Load(hh);
        Assert.Equal(cash, r.totalCashNum);
        Assert.Equal(xp, r.totalXpNum);
        Assert.Equal(cash0 + cash, Currency.GetCurrentCash());
        Assert.Equal(xp0 + xp, Currency.GetCurrentXp());
        // A forfeit counts as not won even when the score is ahead, as in the 11-5 row.
        Assert.Equal(p1 > p2 && !forfeited, SessionVars.instance!.wonLastGame);
        Assert.True(SessionVars.instance.justCompletedMatch);
        // The bracket round is stored per tournament, under the key prefix followed by the
        // tournament number. A win moves it on by one; a loss or a forfeit leaves it where it was.
        Assert.Equal(p1 > p2 && !forfeited ? round + 1 : round, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num));
        if (forfeited)
        {
            Assert.True(Tournaments.GetTournament(num).LostLastAttempt());
            Assert.False(r.winMarginRow!.ActiveSelf);
        }
    }

    /// <summary>
    /// Round 3 is the final. The cash prize comes on top of the game's own 542, whereas the
    /// experience prize replaces the 35 per round.
    /// </summary>
    [Fact]
    public void WinningTheFinalPaysTheTournamentsPrizeInsteadOfTheRoundsExperience()
    {
        using var hh = InMenu(s => InTournament(s, 3, 3));
        var t = Tournaments.GetTournament(3);
        // With a prize of zero the sums below would also hold if no prize were paid, so this makes
        // sure they prove something.
        Assert.True(t.cashPrize > 0);
        int cash0 = Currency.GetCurrentCash();
        Match(11, 5);
        var r = Load(hh);
        Assert.True(r.isChampionship);
        Assert.Equal(100, r.totalXpNum);            // a first win's prize, not 3 × 35
        Assert.Equal(542 + t.cashPrize, r.totalCashNum);
        Assert.Equal(cash0 + 542 + t.cashPrize, Currency.GetCurrentCash());
        Assert.Equal(9.5f, TabChanger.bottomNavSlideInDelay);
        Assert.Equal(1, Tournaments.GetNumCompletions(3));
        // Round 4 is the stored value for a bracket whose final has been won.
        Assert.Equal(4, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 3));
        Assert.True(r.championRow!.ActiveSelf);
        Assert.Equal(Currency.FormatAmount(t.cashPrize), r.championCashPrize!.Text);
    }

    /// <summary>
    /// The 14-0 score would be a win with a margin in a bracket game. In a live event it is not
    /// counted as won, and the 120 for the margin is missing from the usual 542, which leaves 422.
    /// </summary>
    [Fact]
    public void ALiveEventPaysTheStatRowsAndAHundredExperienceWithoutTouchingTheBracket()
    {
        using var hh = InMenu(s => InTournament(s, Tournaments.LIVE_EVENT_NUM, 1));
        Match(14, 0);
        // Read after the match but before the screen loads, so the comparison below covers what
        // the results screen itself does to the round.
        var before = hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + Tournaments.LIVE_EVENT_NUM);
        var r = Load(hh);
        Assert.True(r.isLiveEvent);
        Assert.False(r.won);
        Assert.Equal(100, r.totalXpNum);
        Assert.Equal(542 - 120, r.totalCashNum);
        Assert.Equal(0, r.championCashPrizeNum);
        Assert.Equal(before, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + Tournaments.LIVE_EVENT_NUM));
        Assert.Equal("得分", r.p1Name!.Text);
        Assert.True(TournamentView.showLeaderboardPanel);
    }

    /// <summary>
    /// Practice is paid from fewer rows: 72 for shooting and 25 for time, 97 in all, where a
    /// tournament game gets 70 for its seconds. Experience is a flat 20 and does not follow the
    /// stored round 2.
    /// </summary>
    [Fact]
    public void APracticeGamePaysShootingTimeAndTwentyExperienceWithAnEmptyHeader()
    {
        using var hh = InMenu(s => InTournament(s, 4, 2));
        // The flag is set before the match is played, so that both the match and the results
        // screen see a practice game.
        SessionVars.instance!.goToPractice = true;
        Match(11, 5);
        var r = Load(hh);
        Assert.Equal(72 + 25, r.totalCashNum);
        Assert.Equal(20, r.totalXpNum);
        Assert.Equal("", r.p1Name!.Text);
        Assert.Equal("", r.p2Score!.Text);
        Assert.Equal(2, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 4));
    }

    /// <summary>
    /// The bracket stands in round 2, yet experience is that of round 1, 1 × 35 = 35, and the
    /// stored round stays 2 after the win. Cash is the full 542.
    /// </summary>
    [Fact]
    public void TheTutorialCountsAsRoundOneAndLeavesTheBracketAlone()
    {
        using var hh = InMenu(s => InTournament(s, 4, 2));
        SessionVars.instance!.goToTutorial = true;
        Match(11, 5);
        var r = Load(hh);
        Assert.Equal(1, r.roundThatWeJustPlayed);
        Assert.Equal(35, r.totalXpNum);
        Assert.Equal(542, r.totalCashNum);
        Assert.False(r.gameEligibleForAchievements);
        Assert.Equal(2, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 4));
        // Four seconds take the screen past its count-up, so the claim is made in the state a
        // player would claim in. The tutorial flag is cleared by the time the claim returns.
        hh.Wait(4);
        r.ClaimOnClick();
        Assert.False(SessionVars.instance.goToTutorial);
    }

    [Fact]
    public void TheRowsShowTheStatisticsAndTheTotalsCountUp()
    {
        using var hh = InMenu(s => InTournament(s, 0, 2));
        Match(11, 5);
        var r = Load(hh);
        Assert.Equal("三分球:3/6       10/20", r.shootingStat!.Text);
        Assert.Equal("72", r.shootingPrize!.Text);
        Assert.Equal("+6", r.winMarginStat!.Text);
        Assert.Equal("HAWKS", r.p1Name!.Text);
        Assert.False(r.championRow!.ActiveSelf);
        Assert.False(r.totalGoldIcon!.ActiveSelf);
        Assert.False(Active(r.msgBox));
        // The waits add up from the load: at 0.6 seconds the box is open and the total still reads
        // 0, at 1.8 seconds it is counting, and at 3.3 seconds it is done and the claim buttons
        // are shown.
        hh.Wait(0.6);
        Assert.True(Active(r.msgBox));
        Assert.False(Active(r.claimButtonsHolder));
        Assert.Equal("0", r.totalCash!.Text);
        hh.Wait(1.2);
        int mid = int.Parse(r.totalCash.Text.Replace(",", ""));
        Assert.InRange(mid, 1, 541);
        // The count moves in steps of 40. As 542 is 13 × 40 + 22, the last step is cut short to
        // land on the exact total, which is why the range above stops at 541.
        Assert.Equal(0, mid % 40);
        hh.Wait(1.5);
        Assert.Equal("542", r.totalCash.Text);
        Assert.Equal("70", r.totalXp!.Text);
        Assert.True(Active(r.claimButtonsHolder));
    }

    /// <summary>
    /// Payment is tied to the match and not to opening the screen. The first load pays and moves
    /// the bracket from round 2 to 3; the second shows the same figures with paidHere false.
    /// </summary>
    [Fact]
    public void EnteringTheResultsAgainForTheSameMatchPaysNothingAndKeepsTheBracket()
    {
        using var hh = InMenu(s => InTournament(s, 0, 2));
        Match(11, 5);
        Load(hh);
        int cash = Currency.GetCurrentCash(), xp = Currency.GetCurrentXp();
        var r = Load(hh);
        Assert.False(r.paidHere);
        Assert.Equal(542, r.totalCashNum);      // the same numbers, from the round that was played
        // 70 is 2 × 35, from the round that was played. Taking the stored round, by now 3, would
        // give 105.
        Assert.Equal(70, r.totalXpNum);
        Assert.Equal(cash, Currency.GetCurrentCash());
        Assert.Equal(xp, Currency.GetCurrentXp());
        Assert.Equal(3, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0));
        // The next match is paid again.
        Match(11, 5);
        Load(hh);
        Assert.Equal(4, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0));
        Assert.True(Currency.GetCurrentCash() > cash);
    }

    [Fact]
    public void AResultsScreenReachedAfterACrashDoesNotPayTheMatchAgain()
    {
        // A real file is needed because the second host must find what the first one saved. The
        // random part of the name keeps parallel or repeated runs apart.
        var path = Path.Combine(Path.GetTempPath(), "dunkforge-results-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            int cash;
            // The inner using disposes the first host before the second opens the same file. What
            // lives in memory is not carried over on purpose; the store is.
            using (var hh = InMenu(s => InTournament(s, 0, 1), path))
            {
                Match(11, 5);
                Load(hh);
                hh.Frames(1);
                cash = Currency.GetCurrentCash();
            }
            using (var hh = InMenu(null, path))
            {
                // The statistics are gone with the crash; the screen opens on the counted match.
                var r = Load(hh);
                Assert.False(r.paidHere);
                Assert.Equal(cash, Currency.GetCurrentCash());
                // The win in round 1 was stored once, as round 2. Paying or counting it again on
                // this load would show up here or in the cash.
                Assert.Equal(2, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0));
            }
        }
        finally
        {
            // The wildcard also catches companion files that SQLite can put beside a database,
            // such as one ending in -wal.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }

    [Fact]
    public void WithoutACountedMatchNothingIsPaid()
    {
        using var hh = InMenu(s => InTournament(s, 0, 1));
        int cash = Currency.GetCurrentCash();
        // The score is set directly and Match is not called, so there is a winning score on the
        // board but no counted match behind it.
        Stats.p1Score = 11;
        var r = Load(hh);
        Assert.False(r.paidHere);
        Assert.Equal(cash, Currency.GetCurrentCash());
    }

    /// <summary>
    /// Starts at 480 experience, and the 35 for round 1 takes it to 515, past the step from level 1
    /// to 2. Doubling adds another 35, making 550, but the pegchute belongs to the level and its
    /// count stays at 1.
    /// </summary>
    [Fact]
    public void CrossingALevelPaysOnePegchuteShowsTheLevelUpAndDoublingDoesNotPayASecond()
    {
        using var hh = InMenu(s => { InTournament(s, 4, 1); s.SetInt("XP", 480); s.SetInt("PEGCHUTES", 0); });
        Match(11, 5);
        var r = Load(hh);
        Assert.True(r.leveledUp);
        Assert.Equal(1, Currency.GetNumPegchutes());
        Assert.Equal(515, Currency.GetCurrentXp());
        hh.Wait(4);
        Assert.True(Active(r.doubleRewardsBox));
        r.DoubleRewardsOnClick();
        Assert.True(Active(r.cashDoubledMessageBox));
        r.AdMessageContinueOnClick();
        Assert.Equal(1, Currency.GetNumPegchutes());
        Assert.Equal(550, Currency.GetCurrentXp());

        // With a level gained, the claim opens the level-up screen inside the GameResults scene
        // first. The pegchute scene follows from that screen's own continue button.
        hh.Tap("ClaimButton");
        hh.Wait(0.5);
        Assert.Equal("GameResults", hh.Host.Scenes.Current);
        var level = hh.Host.FindComponent<LevelUpScreen>()!;
        Assert.True(level.Object.ActiveInHierarchy);
        Assert.Equal("1", level.prevLevelText!.Text);
        Assert.Equal("2", level.newLevelText!.Text);
        Assert.True(level.pegchutePanel!.ActiveSelf);
        // The continue button is held back while the level change plays, and is there 2.6 seconds
        // after the claim.
        Assert.False(level.continueButton!.ActiveSelf);
        hh.Wait(2.1);
        Assert.True(level.continueButton.ActiveInHierarchy);
        // It ends on the new level with the reward named, not on an empty star.
        Assert.True(level.newLevel!.ActiveInHierarchy);
        Assert.True(level.rewards!.ActiveInHierarchy);
        Assert.Equal(Localization.Get("REWARD PEGCHUTE"), level.pegchutePanel.FindChild("Name")!.GetComponent<UIText>()!.Text);
        hh.Tap("LevelUpContinueButton");
        hh.Frames(2);
        Assert.Equal("Pegchute", hh.Host.Scenes.Current);
    }

    [Fact]
    public void AWatchedVideoDoublesTheRewardsOnceAndAFailedOnePaysNothing()
    {
        using var hh = InMenu(s => InTournament(s, 0, 2));
        Match(11, 5);
        var r = Load(hh);
        hh.Wait(4);
        int cash = Currency.GetCurrentCash(), xp = Currency.GetCurrentXp();
        // The test host's ad service is a recording one, whose NextRewarded decides how the next
        // rewarded video ends.
        var ads = (RecordingAdNetwork)hh.Host.Services.Ads;

        // A skipped video pays nothing and leaves the offer open, so the same button can be used
        // again below.
        ads.NextRewarded = AdCardEnd.Skipped;
        r.DoubleRewardsOnClick();
        Assert.False(Active(r.cashDoubledMessageBox));
        Assert.True(Active(r.doubleRewardsBox));
        Assert.Equal(cash, Currency.GetCurrentCash());

        ads.NextRewarded = AdCardEnd.Completed;
        r.DoubleRewardsOnClick();
        // Completion, continue and the offer are all repeated here on purpose. However often the
        // handlers run, the match may be doubled once: 542 more cash and 70 more experience, shown
        // as 1,084 and 140 in total.
        r.AdComplete();            // a second completion report
        r.AdMessageContinueOnClick();
        r.AdMessageContinueOnClick();
        r.DoubleRewardsOnClick();
        r.AdMessageContinueOnClick();
        Assert.Equal(cash + 542, Currency.GetCurrentCash());
        Assert.Equal(xp + 70, Currency.GetCurrentXp());
        Assert.Equal("1,084", r.cashDoubledNum!.Text);
        Assert.Equal("140", r.xpDoubledNum!.Text);
        Assert.Equal(3, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0));

        // Entering again offers no second doubling.
        var again = Load(hh);
        hh.Wait(4);
        Assert.False(Active(again.doubleRewardsBox));
        // The handler is called although its offer is hidden, to show that the guard against a
        // second payment does not depend on the button being out of reach.
        again.AdMessageContinueOnClick();
        Assert.Equal(cash + 542, Currency.GetCurrentCash());
    }

    /// <summary>
    /// The cover over the screen must not trap a player whose video sends no report, yet giving up
    /// waiting must not lose a reward that is reported later.
    /// </summary>
    [Fact]
    public void A_video_that_never_reports_lets_the_player_on_after_twenty_seconds_and_a_late_report_pays_once()
    {
        using var hh = InMenu(s => InTournament(s, 0, 2));
        Match(11, 5);
        var r = Load(hh);
        hh.Wait(4);
        int cash = Currency.GetCurrentCash();
        var ads = (RecordingAdNetwork)hh.Host.Services.Ads;
        ads.HoldReports = true;
        r.DoubleRewardsOnClick();
        var cover = r.collectingVidRewButton!;
        Assert.True(cover.Object.ActiveInHierarchy);
        // Just under the limit, at 19 seconds, the cover offers no way out and the tap finds
        // nothing to hit. At 20.5 seconds the same tap works.
        hh.Wait(19);
        Assert.False(cover.tapToContinueText!.ActiveInHierarchy);
        Assert.False(hh.Tap("CollectingVidRewButton/Card/TapToContinue"));
        hh.Wait(1.5);
        Assert.True(hh.Tap("CollectingVidRewButton/Card/TapToContinue"));
        Assert.False(cover.Object.ActiveSelf);
        // Leaving the cover returns to the open offer with the cash unchanged, since no completion
        // has been reported yet.
        Assert.True(Active(r.doubleRewardsBox));
        Assert.Equal(cash, Currency.GetCurrentCash());

        // The completion arrives after all: the doubling is paid, once.
        ads.HoldReports = false;
        ads.DeliverHeld();
        hh.Frames(2);
        r.AdMessageContinueOnClick();
        r.AdMessageContinueOnClick();
        Assert.Equal(cash + 542, Currency.GetCurrentCash());
        Assert.False(cover.Object.ActiveSelf);
    }

    /// <summary>
    /// The cases are in order of precedence as far as they show it: a pegchute in hand leads to its
    /// scene, a missing team name to NameTeam, and otherwise the menu follows.
    /// </summary>
    [Theory]
    [InlineData(1, "Hawks", false, "Pegchute")]
    [InlineData(0, "", false, "NameTeam")]
    [InlineData(0, "Hawks", false, "MainUI")]
    [InlineData(0, "Hawks", true, "MainUI")]   // a used continue control with a draw of 74 or less
    public void TheClaimGoesOnToThePegBoardTheTeamNameOrTheMenu(int pegchutes, string team, bool continued, string next)
    {
        using var hh = InMenu(s => { InTournament(s, 0, 1); s.SetInt("PEGCHUTES", pegchutes); });
        hh.Host.Store.SetString("TEAM_NAME", team);
        Match(5, 11);
        var r = Load(hh);
        hh.Wait(4);
        if (continued) r.ContinueButton();
        // Fixes the next random draw at 74, the highest value that still goes straight to the
        // menu; 75 brings up the remove-ads offer in the test below.
        if (continued) hh.Draws(74);
        hh.Tap("ClaimButton");
        // The second tap checks that a double press does not load the next scene twice.
        hh.Tap("ClaimButton");
        hh.Wait(0.3);
        Assert.Equal(next, hh.Host.Scenes.Current);
        // The scene history already holds the menu the test started from, so for MainUI one entry
        // is taken off: 2 - 1 = 1. The other scenes are expected exactly once.
        Assert.Equal(1, hh.Host.Scenes.History.Count(s => s == next) - (next == "MainUI" ? 1 : 0));
    }

    /// <summary>
    /// The counterpart of the draw of 74: at 75 the claim stays in the results scene with the offer
    /// on top, and the menu is reached through the offer's own continue button.
    /// </summary>
    [Fact]
    public void AfterTheContinueControlAHighDrawShowsTheRemoveAdsOffer()
    {
        using var hh = InMenu(s => { InTournament(s, 0, 1); s.SetInt("PEGCHUTES", 0); });
        Match(5, 11);
        var r = Load(hh);
        hh.Wait(4);
        r.ContinueButton();
        Assert.True(r.intCompleted);
        hh.Draws(75);
        hh.Tap("ClaimButton");
        hh.Wait(0.3);
        Assert.Equal("GameResults", hh.Host.Scenes.Current);
        Assert.True(Active(r.removeAdsMsgBox));
        hh.Tap("RemoveAdsMsgBoxContinue");
        hh.Frames(2);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }

    [Fact]
    public void TheFourthLifetimeWinQueuesTheSuppliesBadge()
    {
        using var hh = InMenu(s => { InTournament(s, 0, 1); s.SetInt("NUM_WINS", 4); });
        Match(11, 5);
        Load(hh);
        var q = NotificationQueue.GetInstance()!;
        // Looks for one matching entry instead of comparing the whole queue, so other
        // notifications queued by the same win do not disturb the test.
        Assert.Contains(q.notifications, n => n.type == Notification.TAB_STORE && n.time == 100 && n.num == 0);
    }

    [Theory]
    // practice, score → the title's term and colour, and whether the header names the teams or says "practice"
    [InlineData(false, 11, 5, "RESULTS WIN", true)]
    [InlineData(false, 6, 11, "RESULTS LOSS", true)]
    [InlineData(true, 11, 5, "RESULTS TITLE", false)]
    public void TheTitleSaysTheResultAndAPracticeHeaderIsNeverEmpty(bool practice, int p1, int p2, string term, bool teams)
    {
        using var hh = InMenu(s => InTournament(s, 4, 1));
        // Set in all cases, also to false, so the row alone decides whether this is a practice
        // game.
        SessionVars.instance!.goToPractice = practice;
        Match(p1, p2);
        var r = Load(hh);
        Assert.Equal(Localization.Get(term), r.resultTitle!.Text);
        // The title term stands for the outcome, so the colour is derived from it: Go for a win,
        // Danger for a loss and Primary for practice, which has neither.
        var expected = term == "RESULTS WIN" ? UiTheme.Go : term == "RESULTS LOSS" ? UiTheme.Danger : UiTheme.Primary;
        Assert.Equal(expected, r.resultTitleBand!.Color);
        // The dash between the teams and the practice label exclude each other, so exactly one of
        // them is active.
        Assert.Equal(teams, r.headerDash!.ActiveSelf);
        Assert.Equal(!teams, r.practiceLabel!.ActiveSelf);
        if (teams) Assert.NotEqual("", r.p2Name!.Text);
    }

    /// <summary>
    /// A won final holds the message box back while the banner is up. By 3.5 seconds they have
    /// changed places, and 6 seconds later the claim buttons are there, a longer count because of
    /// the prize.
    /// </summary>
    [Fact]
    public void AWonFinalShowsTheChampionsBannerDuringItsPauseAndEnterClaims()
    {
        using var hh = InMenu(s => InTournament(s, 3, 3));
        Match(11, 5);
        var r = Load(hh);
        Assert.True(Active(r.championBanner));
        Assert.False(Active(r.msgBox));
        hh.Wait(3.5);
        Assert.False(Active(r.championBanner));
        Assert.True(Active(r.msgBox));
        hh.Wait(6);
        Assert.True(Active(r.claimButtonsHolder));
        // Enter does the work of the claim button; the closed message box shows that the claim was
        // taken.
        hh.Host.Input.TapKey(Key.Enter);
        hh.Frames(2);
        Assert.False(Active(r.msgBox));
    }
}
