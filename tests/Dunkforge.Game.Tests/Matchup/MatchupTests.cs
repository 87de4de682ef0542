/*
 * Checks the match-up screen from its number rules up to the loading of the match. Two theories
 * call the static arithmetic directly; the facts boot a headless game through MatchupFixture, seed
 * the store before the screen is built, then act on live components. Time is driven by hand:
 * Frames lets input and scene changes land, Wait lets bars, the start delay and the tip run out.
 * Choices live in SessionVars and stock in the store, so both outlast a scene load, while
 * components must be fetched again after one.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.MatchupScreen;

public class MatchupTests
{
    /// <summary>
    /// Below 20 the doubled value gains 1.275 for each missing point: 4 doubles to 8, is 12 short,
    /// gains 15.3 and shows 23. So a weaker stat can show more than a stronger one. The last two
    /// cases pin the rounding: 24.5 goes down to 24 and 25.5 up to 26.
    /// </summary>
    [Theory]
    [InlineData(4f, 23)]      // 8, lifted by 15.3
    [InlineData(6f, 22)]      // 12, lifted by 10.2
    [InlineData(8f, 21)]      // 16, lifted by 5.1
    [InlineData(10f, 20)]     // 20 is not lifted
    [InlineData(12.25f, 24)]  // 24.5 rounds to the even neighbour
    [InlineData(12.75f, 26)]
    public void TheComputerValueIsDoubledLiftedWhenLowAndRoundedHalfToEven(float stat, int shown) =>
        Assert.Equal(shown, Matchup.LiftComputerValue(stat));

    /// <summary>
    /// A share is the value over the sum of both: 17 / (17 + 68) = 0.2. A boost takes 0.25 off the
    /// computer's share, with 0.02 as the floor here, and the user gets the rest, so the two still
    /// add up to 1.
    /// </summary>
    [Theory]
    [InlineData(17, 68, false, 0.2f, 0.8f)]
    [InlineData(17, 68, true, 0.02f, 0.98f)]  // −0.05 would be below 0
    [InlineData(10, 10, true, 0.25f, 0.75f)]
    [InlineData(30, 10, false, 0.75f, 0.25f)]
    public void ABoostMovesAQuarterOfTheBarToTheUser(int c, int u, bool boosted, float computer, float user)
    {
        var (o, s) = Matchup.GetShares(c, u, boosted);
        Assert.Equal(computer, o, 4);
        Assert.Equal(user, s, 4);
    }

    /// <summary>
    /// Runs as the fixture's setUp, before the game starts, so the screen finds the bracket already
    /// in the store.
    /// </summary>
    static void MidBracket(ISavedStore s)
    {
        // Charlotte (a women's tournament), semi-final: the other quarter-final went to slot 10's team.
        s.SetInt("TOURNAMENT_CURRENT_NUM", 4);
        // The key ends in the tournament number, and the value 2 is the round the screen names as
        // the semi-final.
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 4, 2);
        // Score keys end in tournament_slot. The 11 to 5 for slots 10 and 11 puts slot 10 through;
        // slot 13 beats slot 12 in the same way.
        s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "4_10", 11);
        s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "4_11", 5);
        s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "4_12", 7);
        s.SetInt(Tournament.TOURNAMENT_GAME_SCORE_KEY + "4_13", 11);
    }

    [Fact]
    public void MidBracketTheScreenShowsTheRoundTheTeamsAndTheirRecords()
    {
        // The queued draw 2 feeds the opponent's record: 2 + 3 + 4 + 1 = 10 wins against 1 + 5 = 6
        // losses. The reload further down queues 0 instead and gets 8-6.
        using var hh = MatchupFixture.AtMatchup(MidBracket, wins: 3, losses: 1, draws: 2);
        var m = MatchupFixture.Screen(hh);
        Assert.Equal("夏洛特: 半决赛", m.tournamentName!.Text);
        Assert.Equal("HAWKS", m.player1Name!.Text);
        Assert.Equal("3-1", m.player1Record!.Text);
        Assert.Equal("皇家*掠夺者", m.player2Name!.Text);
        // Semi-final: (draw + wins + number + 1) - (losses + 5).
        Assert.Equal("10-6", m.player2Record!.Text);
        Assert.True(m.tWomenIcon!.ActiveSelf);
        Assert.False(m.tLiveEventIcon!.ActiveSelf);
        Assert.Equal(m.lightBlueColor, m.headingBoxImage1!.Color);
        Assert.Equal(m.lightBlueColor, m.headingBoxImage2!.Color);
        Assert.Same(m.tournament, SessionVars.instance!.currentTournament);
        Assert.Equal(4, SessionVars.instance.currentTournament!.num);
        // Counts visits to this screen: one load gives 1, and the reload below makes it 2.
        Assert.Equal(1, hh.Host.Store.GetInt("GAMES_SINCE_WATCHING_AD"));
        Assert.False(Player.playerNamesMayHaveChanged);
        MatchupFixture.LoadMatchup(hh, 0);
        Assert.Equal(2, hh.Host.Store.GetInt("GAMES_SINCE_WATCHING_AD"));
        Assert.Equal("8-6", MatchupFixture.Screen(hh).player2Record!.Text);
    }

    [Fact]
    public void InALiveEventTheRecordsAreEmptyAndTheTipSaysSo()
    {
        using var hh = MatchupFixture.AtMatchup(s => s.SetInt("TOURNAMENT_CURRENT_NUM", Tournaments.LIVE_EVENT_NUM));
        var m = MatchupFixture.Screen(hh);
        Assert.True(m.isLiveEvent);
        Assert.Equal("", m.player1Record!.Text);
        Assert.Equal("", m.player2Record!.Text);
        Assert.Equal(m.redColor, m.headingBoxImage1!.Color);
        Assert.True(m.tLiveEventIcon!.ActiveSelf);
        Assert.EndsWith(": 连续得分挑战", m.tournamentName!.Text);
        // Called on the screen itself, so the start button's delay and the supplies play no part;
        // the tip is up at once.
        m.StartMatch();
        Assert.True(m.tipBox!.ActiveSelf);
        Assert.Equal("ENTERING LIVE EVENT!", m.tipText!.Term);
        Assert.Equal(Localization.Get("ENTERING LIVE EVENT!"), m.tipText.Text);
    }

    // Tournament 0, round 1, against the first male starter and backup (speed 24, jump 16, shooting 16, defense 32):
    // the computer shows 17, 16, 18, 18, so its shares are 17/41, 16/32, 18/34, 18/50 and the overall share is their mean.
    const float Speed = 17f / 41, Jump = 0.5f, Shooting = 18f / 34, Defense = 18f / 50;
    /// <summary>
    /// About 0.451. As it is a mean of four, moving one stat's share by 0.25 moves the overall bar
    /// by 0.0625.
    /// </summary>
    const float Overall = (Speed + Jump + Shooting + Defense) / 4;

    /// <summary>
    /// ITEM_1 to ITEM_3 match the indexes 0 to 2 that SelectItem, typeAmounts and usingPowerups
    /// take.
    /// </summary>
    static HeadlessHost WithSupplies(int grip, int chalk, int protein, int wins = 3) =>
        MatchupFixture.AtMatchup(s =>
        {
            s.SetInt("ITEM_1", grip);
            s.SetInt("ITEM_2", chalk);
            s.SetInt("ITEM_3", protein);
        }, wins: wins);

    [Fact]
    public void ThePowerupsChangeTheComparisonAsTheyAreChosen()
    {
        using var hh = WithSupplies(2, 1, 1);
        var m = MatchupFixture.Screen(hh);
        var p = MatchupFixture.Powerups(hh);
        // The bars glide to their shares, so their scale is read only after a wait.
        hh.Wait(1);
        // Index 0 holds the overall figure; speed, jump, shooting and defense follow at 1 to 4, in
        // the bars and labels too.
        Assert.Equal(new[] { 24, 16, 16, 32 }, m.userValues[1..]);
        Assert.Equal(new[] { 17, 16, 18, 18 }, m.computerValues[1..]);
        Assert.Equal(Speed, m.player2StatBars[1]!.Transform.LocalScale.X, 3);
        Assert.Equal(Overall, m.player2StatBars[0]!.Transform.LocalScale.X, 3);
        Assert.Equal("", m.player1StatVal[0]!.Text);

        p.SelectItem(0);
        // The target share changes at once, to about 0.165, while the bar is still on its way and
        // highlighted; its plain colour is back after the wait.
        Assert.Equal(Speed - 0.25f, m.computerShares[1], 4);
        Assert.Equal(Matchup.BAR_HIGHLIGHT_COLOR, m.player1StatBars[1]!.Color);
        // The label shows what would be left: 2 in stock less the one chosen.
        Assert.Equal("1", p.typeAmounts[0]!.Text);
        Assert.True(p.typeCheckMarks[0]!.ActiveSelf);
        Assert.False(p.typeAnimators[0]!.pulsing);
        hh.Wait(1);
        Assert.Equal(Speed - 0.25f, m.player2StatBars[1]!.Transform.LocalScale.X, 3);
        Assert.Equal(Overall - 0.25f / 4, m.player2StatBars[0]!.Transform.LocalScale.X, 3);
        Assert.Equal(Matchup.BAR_COLOR, m.player1StatBars[1]!.Color);

        p.SelectItem(1);
        p.SelectItem(2);
        hh.Wait(1);
        Assert.Equal(Shooting - 0.25f, m.player2StatBars[3]!.Transform.LocalScale.X, 3);
        // The four shares lose 0.9 in total: speed and shooting 0.25 each, so jump and defense
        // give up the other 0.4 between them.
        Assert.Equal(Overall - 0.9f / 4, m.player2StatBars[0]!.Transform.LocalScale.X, 3);
        Assert.True(p.usingAllPowerups);
        Assert.Equal(new[] { "1", "0", "0" }, p.typeAmounts.Select(t => t!.Text));

        // Switched off again, the bar returns.
        p.SelectItem(0);
        hh.Wait(1);
        Assert.Equal(Speed, m.player2StatBars[1]!.Transform.LocalScale.X, 3);
        Assert.True(p.typeAnimators[0]!.pulsing);
        Assert.Equal("2", p.typeAmounts[0]!.Text);
    }

    [Fact]
    public void InDeveloperModeTheBarsShowTheRawNumbers()
    {
        using var hh = MatchupFixture.AtMatchup(s => s.SetInt("DEVMODE", 1));
        var m = MatchupFixture.Screen(hh);
        Assert.Equal("24", m.player1StatVal[1]!.Text);
        Assert.Equal("17", m.player2StatVal[1]!.Text);
        // The overall numbers are plain sums: 24 + 16 + 16 + 32 = 88 and 17 + 16 + 18 + 18 = 69.
        Assert.Equal("88", m.player1StatVal[0]!.Text);
        Assert.Equal("69", m.player2StatVal[0]!.Text);
    }

    [Fact]
    public void APowerupWithNoSupplyCannotStayOnAndOffersMore()
    {
        using var hh = WithSupplies(0, 3, 0);
        var p = MatchupFixture.Powerups(hh);
        // With none in stock the choice is refused, and the slot offers its get-more button
        // instead.
        p.SelectItem(0);
        Assert.False(SessionVars.instance!.usingPowerups[0]);
        Assert.True(p.getMoreButtons[0]!.ActiveSelf);
        Assert.False(p.getMoreButtons[1]!.ActiveSelf);
        Assert.Equal(p.amountEmptyColor, p.typeAmountIcons[0]!.Color);
        Assert.Equal("0", p.typeAmounts[0]!.Text);

        // More grip opens the supplies on grip; Escape closes them before it goes back.
        Assert.True(hh.Tap("GRIPPowerup/GetMoreButton"));
        var panel = hh.Host.FindIncludingInactive("SuppliesPanel")!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Supplies.GRIP, SessionVars.instance.selectedSupply);
        Assert.Equal(Supplies.GRIP, hh.Host.FindComponent<SuppliesScreen>()!.selectedItemType);
        // Added while the panel is open, so the 4 asserted after Escape shows that the labels are
        // read again from the store.
        Supplies.AddItem(Supplies.GRIP, 4);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
        Assert.Equal("4", p.typeAmounts[0]!.Text);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }

    [Fact]
    public void StartUsesOneOfEachChosenSupplyDropsOneThatCannotBePaidAndLoadsTheMatch()
    {
        using var hh = WithSupplies(2, 0, 1);
        var p = MatchupFixture.Powerups(hh);
        p.SelectItem(0);
        p.SelectItem(2);
        // Outlasts the delay during which the start control stays locked.
        hh.Wait(1.6);
        // The protein went elsewhere before the match started.
        hh.Host.Store.SetInt("ITEM_3", 0);
        // Throws away earlier events, so the sounds collected at the end come from the start of
        // the match onwards.
        hh.Host.Events.Drain();
        var music = Music.GetInstance()!;
        Assert.True(music.IsMusicPlaying());
        p.TryToStartMatch();
        // The second call must change nothing: grip goes from 2 to 1, not to 0.
        p.TryToStartMatch();
        Assert.Equal(1, Supplies.GetItemAmount(Supplies.GRIP));
        Assert.Equal(0, Supplies.GetItemAmount(Supplies.PROTEIN));
        // Protein was chosen but its stock is gone, so its flag is cleared and the match starts
        // without it.
        Assert.Equal(new[] { true, false, false }, SessionVars.instance!.usingPowerups);
        var m = MatchupFixture.Screen(hh);
        // The tip names the points the match is really played to.
        Assert.Equal("先得11分者获胜", m.tipText!.Text);
        // The menu's music fades (or stops at once while its track is still being made).
        Assert.True(music.isFadingOut || !music.IsMusicPlaying());
        // The tip shows over the screen for a moment, and Escape no longer goes back.
        Assert.True(m.tipBox!.ActiveSelf);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
        hh.Wait(Matchup.TIP_SECONDS);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
        Assert.Equal(TabChanger.TAB_TOUR, TabChanger.currentTabNum);
        var sounds = hh.Host.Events.Drain().Where(e => e.Kind == "sound").Select(e => (string)e["name"]!).ToList();
        Assert.Contains("ascend_chime_low", sounds);
        Assert.Contains("one_dribble", sounds);
        // Loading the match takes no second grip; the one charge was made when the start was
        // accepted.
        Assert.Equal(1, Supplies.GetItemAmount(Supplies.GRIP));
        // The choice carries over to the next match-up.
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
        // The flag is kept in the session, so the new screen already sets aside the last grip and
        // its label reads 0.
        Assert.True(SessionVars.instance.usingPowerups[0]);
        Assert.Equal("0", MatchupFixture.Powerups(hh).typeAmounts[0]!.Text);
    }

    [Fact]
    public void TheStartControlWaitsAMomentBeforeItStartsTheMatch()
    {
        using var hh = WithSupplies(1, 1, 1);
        var p = MatchupFixture.Powerups(hh);
        Assert.False(p.canStartGame);
        Assert.Equal(p.greyedOutColor, p.startButtonImg!.Color);
        // The tap reaches the greyed button, yet the scene must stay.
        Assert.True(hh.Tap("StartButton"));
        hh.Frames(1);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
        hh.Wait(1.5);
        Assert.True(p.canStartGame);
        Assert.Equal(UiTheme.Primary, p.startButtonImg.Color);
        Assert.True(hh.Tap("StartButton"));
        hh.Wait(Matchup.TIP_SECONDS);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
    }

    [Fact]
    public void AFirstTimeUserMeetsTheCoachAndTheArrowsLeadToTheStart()
    {
        using var hh = WithSupplies(1, 1, 1, wins: 0);
        var p = MatchupFixture.Powerups(hh);
        Assert.True(p.coachMsgBox!.IsOpen);
        // Arrows 0 to 2 belong to the power-ups and arrow 3 to the start; choosing one moves the
        // hint on to the next.
        Assert.True(p.showArrowsToEncourage);
        Assert.True(p.hintArrows[0]!.ActiveSelf);
        Assert.False(p.hintArrows[3]!.ActiveSelf);
        // Escape answers the coach (the stats, then the power-ups) and stays on the screen.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal("POWER-UPS", p.coachMsgBox.Title.Term);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(p.coachMsgBox.IsOpen);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);

        p.SelectItem(0);
        Assert.True(p.hintArrows[1]!.ActiveSelf);
        Assert.False(p.hintArrows[0]!.ActiveSelf);
        p.SelectItem(1);
        p.SelectItem(2);
        Assert.True(p.hintArrows[3]!.ActiveSelf);
        Assert.All(p.hintArrows.Take(3), a => Assert.False(a!.ActiveSelf));
    }

    [Fact]
    public void TheArenaControlShowsOnlyWhenEnabledAndStepsThroughTheArenas()
    {
        // Scoped so that this game is disposed before the second one boots.
        using (var off = MatchupFixture.AtMatchup())
            Assert.False(off.Host.FindIncludingInactive("NextArenaButton")!.ActiveSelf);

        using var hh = MatchupFixture.AtMatchup(s => { s.SetInt(NextArenaButton.ENABLED_KEY, 1); s.SetInt("TOURNAMENT_CURRENT_NUM", 1); });
        var b = hh.Host.FindComponent<NextArenaButton>()!;
        Assert.Equal(10, NextArenaButton.num); // the arena of tournament 1
        Assert.Equal("10", b.text!.Text);
        b.OnClick(false);
        // False steps forward and true steps back; stepping back from 0 wraps to the last arena.
        Assert.Equal(11, NextArenaButton.num);
        Assert.Equal(ArenaSkinUtilities.LoadSkinFromIndex(11)!.Description, ArenaSkinController.Instance!.CurrentArenaSkin!.Description);
        NextArenaButton.num = 0;
        b.OnClick(true);
        Assert.Equal(ArenaSkinData.Count - 1, NextArenaButton.num);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);

        // In tournament mode the current tournament changes and the match reloads.
        var t = hh.Host.CreateObject("TournamentStepper").AddComponent<NextArenaButton>(n => n.changeActualTournament = true);
        // The flag is set while the component is added, so the shared num now holds the tournament
        // number, still 1 because stepping arenas left it alone.
        Assert.Equal(1, NextArenaButton.num);
        t.OnClick(false);
        Assert.Equal(2, Tournaments.GetCurrentTournamentNum());
        hh.Frames(1);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
    }
}
