/*
 * Checks the tournament view inside a headless booted game, from a fresh bracket through wins,
 * losses, waits and locks to the live event. The scene tests seed the store through InMenu before
 * the menu is built, or write to it afterwards, then call Open, which taps the play button and
 * returns the view whose texts, visibility and button state they read back. hh.Wait moves
 * simulated time, so asserts placed between waits pin the stages of an animation. The static flags
 * showCashAnim and showLeaderboardPanel must be set before Open, and the view clears them once it
 * has acted on them. The last two theories call static functions and need no game.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Tour.TourFixture;

namespace Dunkforge.Game.Tests.Tour;

/// <summary>
/// The tests index bracket slots by number. Slots 0 and 3 play for slot 1, 6 and 8 for slot 4, 10
/// and 11 for slot 7, and 12 and the player's own 13 for slot 9. Slots 2 and 5 hold the two
/// finalists.
/// </summary>
public class TournamentViewTests
{
    [Fact]
    public void ANewTournamentShowsItsNameFirstRoundAndPrizes()
    {
        using var hh = InMenu();
        var v = Open(hh, 0);
        var t = Tournaments.GetTournament(0);
        Assert.Equal("明尼苏达州", v.tName!.Text);
        Assert.Equal("800", v.tCashPrize!.Text);
        Assert.Equal(t.xpPrize.ToString(), v.tXpPrize!.Text);
        // Tournament 0 pays cash and experience, so both the gold icon and the gold amount have to
        // be hidden, not just left blank.
        Assert.False(Shows(v.tGoldIcon));
        Assert.False(Shows(v.tGoldPrize!.Object));
        // Never won: no ribbon.
        Assert.Equal("", v.numWins!.Text);
        Assert.False(Shows(v.numWinsIcon));

        // On a fresh bracket the eight first-round slots carry names. The six slots listed in the
        // loop belong to later rounds and stay empty until a game decides who moves into them.
        var names = Names(v);
        Assert.Equal("HAWKS", names[13]);
        Assert.Equal(t.opponentNames[6], names[12]);
        Assert.Equal(t.opponentNames[0], names[0]);
        foreach (int later in new[] { 1, 2, 4, 5, 7, 9 }) Assert.Equal("", names[later]);
        Assert.All(Scores(v), s => Assert.Equal("", s));

        // Highlights are indexed from 0 while rounds count from 1, so round 1 lights index 0.
        Assert.True(Shows(v.highLights[0]));
        Assert.False(Shows(v.highLights[1]));
        Assert.Equal(1, v.bracketRoundLabels!.currentRound);
        Assert.False(Shows(v.warningMsgs[0]));
        Assert.False(Shows(v.warningMsgs[1]));
        Assert.False(Shows(v.tournamentWaitBox!.Object));
        var pb = Play(hh);
        Assert.False(pb.disabled);
        Assert.Equal("比赛", pb.text!.Text);
    }

    [Fact]
    public void AfterAWonQuarterfinalTheBracketShowsTheScoresAndTheCollectedPrize()
    {
        using var hh = InMenu();
        var tours = hh.Host.FindComponent<Tournaments>()!;
        // The tournaments must exist before CompleteRound can be called on one of them. The draws
        // are queued after this step and right before the round that uses them.
        tours.InstantiateTournaments();
        // Six simulated games, each score taking a discarded draw first: high, low, high, low, ...
        hh.Draws(5, 12, 5, 6, 5, 11, 5, 9, 5, 12, 5, 5);
        // The player's score comes first: 11 ends up in slot 13 and the opponent's 7 in slot 12.
        // The kept draws 12, 6, 11, 9, 12 and 5 fill slots 0, 3, 6, 8, 10 and 11.
        tours.tournaments[1].CompleteRound(11, 7, false);
        TournamentView.showCashAnim = true;
        var v = Open(hh, 1);
        var t = Tournaments.GetTournament(1);

        var names = Names(v);
        var scores = Scores(v);
        Assert.Equal(new[] { "12", "", "", "6", "", "", "11", "", "9", "", "12", "5", "7", "11" }, scores);
        Assert.Equal(t.opponentNames[0], names[1]);  // 12 beat 6
        Assert.Equal(t.opponentNames[2], names[4]);  // 11 beat 9
        Assert.Equal(t.opponentNames[4], names[7]);  // 12 beat 5
        // The player's 11 to 7 win carries the team from slot 13 into slot 9.
        Assert.Equal("HAWKS", names[9]);
        // The finalists' slots stay empty because no semifinal has been played yet.
        Assert.Equal("", names[2]);
        Assert.Equal("", names[5]);
        Assert.True(Shows(v.highLights[1]));
        Assert.False(Shows(v.highLights[2]));

        // The round just won stays current for a moment, then the labels move on to the semifinal.
        Assert.Equal(1, v.bracketRoundLabels!.currentRound);
        hh.Wait(3.0);
        // The order matters: cash is collected before experience. The flag is down again
        // afterwards, so opening the view later does not replay the collection.
        Assert.Equal(new[] { "cash", "xp" }, v.collectionAnims);
        Assert.False(TournamentView.showCashAnim);
        hh.Wait(1.5);
        Assert.Equal(2, v.bracketRoundLabels.currentRound);
        Assert.False(Play(hh).disabled);
    }

    [Fact]
    public void ALostAttemptOffersTryAgainAndReloadsAFreshBracket()
    {
        using var hh = InMenu();
        var tours = hh.Host.FindComponent<Tournaments>()!;
        tours.InstantiateTournaments();
        // Twenty draws give ten kept scores, four more than the won quarterfinal above supplies.
        hh.Draws(5, 12, 5, 6, 5, 11, 5, 9, 5, 12, 5, 5, 5, 12, 5, 6, 5, 11, 5, 9);
        tours.tournaments[0].CompleteRound(3, 11, false);
        var v = Open(hh, 0);
        var pb = Play(hh);
        Assert.Equal("再试一次", pb.text!.Text);
        Assert.False(pb.disabled);
        // The loss stays on the board, opponent's 11 above the player's 3, until the player asks
        // for another try.
        Assert.Equal("11", Scores(v)[12]);
        Assert.Equal("3", Scores(v)[13]);

        // After a loss the button reloads the bracket instead of starting a game, so the scene
        // must still be MainUI. The button is locked while the reloading box is up, which keeps a
        // second tap from acting during the reload.
        Assert.True(hh.Tap("PlayButton"));
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.True(Shows(v.reloadingBox));
        Assert.True(pb.disabled);
        hh.Wait(1.1);
        Assert.False(Shows(v.reloadingBox));
        // The reload is written to the store as well as shown: the round is back at 1 and the lost
        // attempt is forgotten.
        Assert.Equal(1, hh.Host.Store.GetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0));
        Assert.False(Tournaments.GetTournament(0).LostLastAttempt());
        Assert.Equal("比赛", pb.text.Text);
        Assert.All(Scores(v), s => Assert.Equal("", s));
    }

    [Fact]
    public void AWonFinalCelebratesThenTheMapMovesOnToTheNextTournament()
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(0, 1);
            s.SetCompletions(1, 1);
            s.SetCompletions(3, 1);
            // Round 4 lies past the final, which is round 3, so it marks a won tournament. The
            // reigning-champion key is left unset here, and that is what makes the view celebrate;
            // with the key set, as in the next test, the result is shown at once.
            s.SetRound(3, 4);
            // The score key ends in tournament number and slot, so "3_2" and "3_5" are the two
            // finalists' scores in tournament 3.
            s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "3_2", 8);
            s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "3_5", 11);
        });
        var v = Open(hh, 3);
        var pb = Play(hh);
        // Play and the upgrade buttons are out of reach during the celebration, so nothing can
        // interrupt it before the title is recorded.
        Assert.True(pb.disabled);
        Assert.All(v.upgradeButtons, u => Assert.False(Shows(u)));
        // The first title: the ribbon counts up from 0 and the first-win experience is shown.
        Assert.Equal("", v.numWins!.Text);
        Assert.Equal(Tournaments.GetTournament(3).xpPrizeForFirstWin.ToString(), v.tXpPrize!.Text);
        // The stored final scores are held back at first and revealed one after the other: slot 2
        // at about four seconds, slot 5 about half a second later.
        Assert.Equal("", Scores(v)[2]);
        Assert.Equal("", Scores(v)[5]);
        Assert.False(Shows(v.winnerHighlights[0]));

        hh.Wait(4.1);
        Assert.Equal("8", Scores(v)[2]);
        Assert.Equal("", Scores(v)[5]);
        hh.Wait(0.5);
        Assert.Equal("11", Scores(v)[5]);
        hh.Wait(0.2);
        Assert.True(Shows(v.winnerHighlights[0]));
        Assert.Equal("1/3", v.numWins.Text);
        // The title is not recorded yet when the ribbon changes. It is set only by the time the
        // view has closed and the map is showing.
        Assert.False(Tournaments.IsReigningChamp(3));

        hh.Wait(2.6);
        Assert.True(Tournaments.IsReigningChamp(3));
        Assert.False(v.Object.ActiveInHierarchy);
        var map = hh.Host.FindComponent<Map>()!;
        Assert.True(map.Object.ActiveInHierarchy);
        hh.Wait(2.2);
        // Winning tournament 3 leads back to tournament 1 on the map.
        Assert.Equal(1, Tournaments.GetCurrentTournamentNum());
        Assert.True(map.PinOf(1)!.selected);
        Assert.False(pb.disabled);
        Assert.Equal("比赛", pb.text!.Text);
    }

    [Fact]
    public void TheReigningChampionSeesTheFinalAndCanPlayAgain()
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(2, 5);
            s.SetRound(2, 4);
            // With this key set the celebration is skipped, so the scores, the winner highlight
            // and an enabled button are there right after Open.
            s.SetInt(Tournament.TOURNAMENT_REIGNING_CHAMP + 2, 1);
            s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "2_2", 9);
            s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "2_5", 11);
        });
        var v = Open(hh, 2);
        var pb = Play(hh);
        Assert.False(pb.disabled);
        Assert.Equal("再来一场", pb.text!.Text);
        // Five titles read as three of three plus the two beyond it.
        Assert.Equal("3/3 + 2", v.numWins!.Text);
        Assert.True(Shows(v.winnerHighlights[0]));
        Assert.Equal("9", Scores(v)[2]);
        Assert.Equal("11", Scores(v)[5]);
        // The stored round is 4, but the labels stop at 3, the final.
        Assert.Equal(3, v.bracketRoundLabels!.currentRound);
        // A title already won shows no wait, however long the first attempt had to wait.
        Assert.False(Shows(v.tournamentWaitBox!.Object));
    }

    [Fact]
    public void AFirstAttemptWaitsThenTheCountdownFreesThePlayButton()
    {
        using var hh = InMenu();
        // The session clock is fixed before Open because the first opening stores it as the start
        // of the wait.
        SessionVars.instance!.currentTimestamp = Now;
        var v = Open(hh, 2);
        var pb = Play(hh);
        var box = v.tournamentWaitBox!;
        Assert.True(Shows(box.Object));
        // 9:07 is 547 seconds, the full wait for this tournament.
        Assert.Equal("9:07", box.timeText!.Text);
        Assert.True(pb.disabled);
        Assert.Equal("STARTING SOON", v.coachMsgBox!.message);
        Assert.Equal(SessionVars.instance.currentTimestamp, hh.Host.Store.GetInt(Tournament.TOURNAMENT_WAIT_TIMESTAMP + 2));

        // Reopened with one second left: the next tick ends the wait.
        v.CloseTournament();
        // Moving the stored start back 546 seconds leaves 547 - 546 = 1 second. The view is closed
        // first so that Open reads the changed start.
        hh.Host.Store.SetLong(Tournament.TOURNAMENT_WAIT_TIMESTAMP + 2, SessionVars.instance.currentTimestamp - 546);
        v = Open(hh, 2);
        Assert.Equal("0:01", box.timeText.Text);
        Assert.True(pb.disabled);
        // Slightly more than a second, so that one whole tick of the countdown is sure to fall
        // inside the wait.
        hh.Wait(1.05);
        Assert.False(Shows(box.Object));
        Assert.False(pb.disabled);
        Assert.Equal("比赛", pb.text!.Text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void PlayersBelowTheRequirementLockThePlayButton(int coachShown, bool coachExpected)
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(3, 1);
            s.SetInt("SHOWED_COACHMSGBOX_UPGRADEPLAYER", coachShown);
        });
        // Tournament 6 asks 62 of the starter and 45 of the backup; the first players have 54 and 42.
        var v = Open(hh, 6);
        var pb = Play(hh);
        Assert.True(pb.disabled);
        // Warning 1 is for players who are too weak, warning 0 for a missing starter, so just the
        // first of these may show here.
        Assert.True(Shows(v.warningMsgs[1]));
        Assert.False(Shows(v.warningMsgs[0]));
        var starterBox = v.abilityReqBoxes[0]!;
        var backupBox = v.abilityReqBoxes[1]!;
        Assert.True(Shows(starterBox.Object));
        Assert.Equal((54, 62), (starterBox.current, starterBox.required));
        Assert.Equal("需要 54 / 62", starterBox.text!.Text);
        Assert.True(Shows(backupBox.Object));
        Assert.Equal((42, 45), (backupBox.current, backupBox.required));
        Assert.Equal(coachExpected ? "UPGRADE YOUR PLAYERS" : "", v.coachMsgBox!.message);

        // Tapping the locked button nudges the requirement boxes instead of starting a game.
        Assert.True(hh.Tap("PlayButton"));
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.Equal(1, v.upgradeReqAnimations);
        hh.Wait(0.2);
        // Checked 0.2 seconds after the tap, while the nudge still has the box enlarged.
        Assert.True(starterBox.Object.Transform.LocalScale.X > 1.1f);
    }

    [Fact]
    public void AWomensTournamentNeedsAWomensStarter()
    {
        using var hh = InMenu();
        var v = Open(hh, 4);
        Assert.True(Shows(v.tWomenIcon));
        // The default store has a men's starter but no women's one, so the view loads with an
        // empty starter place and the label for an unsigned player.
        Assert.True(v.loadedWithoutStarter);
        Assert.True(Shows(v.warningMsgs[0]));
        Assert.Equal("WOMEN'S TOURNAMENT", v.coachMsgBox!.message);
        Assert.Equal("这是女子锦标赛，先签下一名女子首发球员吧！", v.warningMsgs[0]!.GetComponent<UIText>()!.Text);
        Assert.True(Play(hh).disabled);
        Assert.Equal("未签约", v.playerDetails!.nameTexts[0]!.Text);

        // With a women's starter (and no men's one) the same tournament opens.
        v.CloseTournament();
        // Index 0 signs the first women's player and -1 means no starter. The men's place is
        // emptied to prove that the view picks the women's team by the tournament and does not
        // fall back on the men's.
        hh.Host.Store.SetInt("PLAYER_STARTER_FEMALE", 0);
        hh.Host.Store.SetInt("PLAYER_BACKUP_ACTIVE_FEMALE", 0);
        hh.Host.Store.SetInt("PLAYER_STARTER", -1);
        v = Open(hh, 4);
        Assert.False(v.loadedWithoutStarter);
        Assert.True(v.playerDetails!.showingFemales);
        // The label shows the name trimmed, so the expected value has to be trimmed as well.
        Assert.Equal(v.players!.startersFemale[0].fullName.Trim(), v.playerDetails.nameTexts[0]!.Text);
        Assert.False(Shows(v.warningMsgs[0]));
        Assert.False(Play(hh).disabled);
    }

    [Fact]
    public void TheLiveEventShowsItsBoxAndEntriesInsteadOfABracket()
    {
        using var hh = InMenu(s => s.SetInt("ENTRIES_REMAINING", 3));
        // Raised before Open, as the game would leave it after a live-event game; the view lowers
        // it when it opens the leaderboard.
        TournamentView.showLeaderboardPanel = true;
        var v = Open(hh, Tournaments.LIVE_EVENT_NUM);
        hh.Wait(0.2);
        Assert.True(Shows(v.tLiveEventBox));
        Assert.False(Shows(v.tBracketBox));
        Assert.False(Shows(v.prizesBox));
        Assert.True(Shows(v.tLiveEventIcon));
        Assert.Equal(v.redColor, v.headingBoxImage!.Color);
        Assert.Equal("", v.numWins!.Text);
        var pb = Play(hh);
        Assert.Equal("剩余3次参赛机会", pb.text!.Text);
        Assert.False(pb.disabled);
        // After a live-event game the league's leaderboard opens over the view.
        Assert.False(TournamentView.showLeaderboardPanel);
        Assert.True(Shows(v.leaderboardPanel));
        Assert.False(Shows(v.tLiveEventBox!.FindChild("LeaderboardOffline")));
        v.leaderboardPanel!.GetComponent<LeaderboardPanel>()!.Close();

        v.CloseTournament();
        // The entries are read again on opening: with none left the same button is locked, where
        // three had left it free.
        hh.Host.Store.SetInt("ENTRIES_REMAINING", 0);
        Open(hh, Tournaments.LIVE_EVENT_NUM);
        Assert.True(pb.disabled);
    }

    [Fact]
    public void EscapeClosesTheViewAndResetsThePlayButton()
    {
        using var hh = InMenu();
        // Tournament 2 is used because its first-attempt wait locks the button, which gives the
        // close something to reset.
        var v = Open(hh, 2);
        Assert.True(Play(hh).disabled);
        // The coach's "starting soon" box is on top: the first Escape closes it only, the next one the view.
        Assert.Equal("STARTING SOON", v.coachMsgBox!.message);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal("", v.coachMsgBox.message);
        Assert.True(v.Object.ActiveInHierarchy);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(v.Object.ActiveInHierarchy);
        // The wait has not run out, yet the button is free again, because the lock belongs to the
        // open view and not to the menu.
        Assert.False(Play(hh).disabled);
        Assert.Equal("比赛", Play(hh).text!.Text);
    }

    [Fact]
    public void EscapeThatClosesTheSettingsLeavesTheViewOpen()
    {
        using var hh = InMenu();
        var v = Open(hh, 0);
        Assert.True(hh.Tap("SettingsButton"));
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        // The panel is inactive once closed, so it has to be looked up among inactive objects too.
        Assert.False(hh.Host.FindIncludingInactive("SettingsPanel")!.ActiveSelf);
        // One key press closes one layer: the settings use up the first Escape, and the view
        // reacts to the second.
        Assert.True(v.Object.ActiveInHierarchy);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(v.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1/3")]
    [InlineData(3, "3/3")]
    [InlineData(5, "3/3 + 2")]
    public void TheRibbonCountsToThreeThenAddsTheExtraTitles(int wins, string text) =>
        Assert.Equal(text, TournamentView.RibbonText(wins));

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 4)]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    public void AfterATitleTheMapMovesToTheNextTournament(int won, int next) =>
        Assert.Equal(next, TournamentView.NextTournamentAfter(won));
}
