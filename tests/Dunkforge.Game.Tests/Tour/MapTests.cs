/*
 * Checks the tour map in the menu and the round labels of a bracket. MapTests starts a game in the
 * menu with chosen completions, rounds and roster, opens the map through OpenMap, and reads the
 * pins, the tournament view and the scroll position after letting frames or seconds pass. The map
 * takes its state from the store, so a test that changes the store while the map is open must call
 * ShowCorrectPins or show the map again. BracketRoundLabelsTests needs no menu: it wires a labels
 * component from bare objects and checks its dimmers and colours.
 */
using System.Numerics;
using Dunkforge.Engine;
using static Dunkforge.Game.Tests.Tour.TourFixture;

namespace Dunkforge.Game.Tests.Tour;

public class MapTests
{
    /// <summary>
    /// Needs a host that is in the menu. It goes through the real tab button, so a tab that cannot
    /// be tapped or a map that stays hidden fails here and not in a later check.
    /// </summary>
    static Map OpenMap(HeadlessHost hh)
    {
        Assert.True(hh.Tap("TourTabButton"));
        hh.Frames(2);
        var map = hh.Host.FindComponent<Map>()!;
        Assert.True(map.Object.ActiveInHierarchy);
        return map;
    }

    [Fact]
    public void PinsShowHowOftenEachTournamentWasWonAndWhichBracketIsUnderWay()
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(0, 3);
            s.SetCompletions(1, 2);
            s.SetCompletions(3, 1);
            s.SetRound(2, 2);
        });
        var map = OpenMap(hh);
        // The graphic follows the number of wins: completedGraphic for 1, completedGraphic2 for 2
        // and completedGraphic3 for 3.
        Assert.Same(map.PinOf(0)!.completedGraphic3, map.PinOf(0)!.shownGraphic);
        Assert.Same(map.PinOf(1)!.completedGraphic2, map.PinOf(1)!.shownGraphic);
        Assert.Same(map.PinOf(3)!.completedGraphic, map.PinOf(3)!.shownGraphic);
        var midway = map.PinOf(2)!;
        // Tournament 2 is in round 2 without a win yet. Its graphic stays the plain one, and the
        // bracket under way shows in isActive and the continue icon.
        Assert.Same(midway.unselectedGraphic, midway.shownGraphic);
        Assert.True(midway.isActive);
        Assert.True(Shows(midway.continueIcon));
        Assert.False(map.PinOf(0)!.isActive);
        // The icon is null on a pin that has had no use for it, so tests must allow for null as
        // well as for a hidden icon.
        Assert.Null(map.PinOf(0)!.continueIcon);

        // Only tournaments whose prerequisite was won are on the map; the practice pin needs two wins.
        Assert.True(map.PinOf(6)!.Object.ActiveSelf);   // after 3
        Assert.False(map.PinOf(7)!.Object.ActiveSelf);  // after 5, never won
        Assert.True(map.pins[0]!.isPractice);
        Assert.True(map.pins[0]!.Object.ActiveSelf);
    }

    /// <summary>
    /// Missing the requirement tints a pin and adds the upgrade icon, but the pin stays on the map.
    /// Being hidden is for tournaments whose prerequisite has not been won.
    /// </summary>
    [Fact]
    public void APinIsTintedWhileThePlayersMissItsRequirementUnlessItWasWon()
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(0, 1);
            s.SetCompletions(1, 1);
            s.SetCompletions(3, 1);
        });
        var map = OpenMap(hh);
        // Tournament 6 asks 62 of the starter, who has 54; tournament 2 asks nothing extra.
        var locked = map.PinOf(6)!;
        Assert.True(locked.Object.ActiveSelf);
        Assert.Equal(TournamentPin.NotReadyTint, locked.tint);
        Assert.True(Shows(locked.upradeReqTournamentIcon));
        var open = map.PinOf(2)!;
        Assert.True(open.Object.ActiveSelf);
        Assert.Equal(Rgba.White, open.tint);
        Assert.Null(open.upradeReqTournamentIcon);

        // A won tournament is never tinted, whatever the requirement.
        hh.Host.Store.SetCompletions(6, 1);
        map.ShowCorrectPins();
        Assert.Equal(Rgba.White, locked.tint);
        // This icon was shown before and is now hidden, unlike the one on tournament 2, which is
        // still null.
        Assert.False(Shows(locked.upradeReqTournamentIcon));
    }

    [Fact]
    public void AWomensPinIsJudgedAgainstTheWomensRoster()
    {
        using var hh = InMenu(s => s.SetCompletions(0, 1));
        var map = OpenMap(hh);
        var women = map.PinOf(4)!;   // a women's tournament after tournament 0
        Assert.True(Tournaments.GetTournament(4).isFemale);
        // Men's players are fine, but there is no women's starter: 0 against the requirement.
        Assert.Equal(TournamentPin.NotReadyTint, women.tint);
        // Turns the roster round: a women's starter and backup are set, and -1 takes the men's
        // starter away. Both judgements must flip, which they would not if a pin looked at the
        // wrong roster.
        hh.Host.Store.SetInt("PLAYER_STARTER_FEMALE", 0);
        hh.Host.Store.SetInt("PLAYER_BACKUP_ACTIVE_FEMALE", 0);
        hh.Host.Store.SetInt("PLAYER_STARTER", -1);
        map.ShowCorrectPins();
        Assert.Equal(Rgba.White, women.tint);
        // ...while a men's pin with a requirement now misses its (absent) men's starter.
        Assert.True(map.PinOf(1)!.Object.ActiveSelf);
        Assert.Equal(TournamentPin.NotReadyTint, map.PinOf(1)!.tint);
        // Shown again without a men's starter, the map's coach asks for a new team's first player.
        Assert.Equal("", map.coachMsgBox!.message);
        Assert.Equal("YOU GOT A TEAM", ReopenedMessage(hh, map));
    }

    /// <summary>The coach's message after the map is shown again.</summary>
    static string ReopenedMessage(HeadlessHost hh, Map map)
    {
        // Switching the object off and on makes the map run what it does when shown, and the frame
        // gives the coach's message time to be set.
        map.Object.SetActive(false);
        map.Object.SetActive(true);
        hh.Frames(1);
        return map.coachMsgBox!.message;
    }

    [Fact]
    public void TappingAPinOpensItsTournamentAndPlayGoesToTheMatchup()
    {
        // Tournament 2 is made the current one so that tapping pin 3 has to move both the stored
        // current tournament and the selection.
        using var hh = InMenu(s => { s.SetCompletions(0, 1); s.SetCompletions(1, 1); s.SetInt("TOURNAMENT_CURRENT_NUM", 2); });
        var map = OpenMap(hh);
        hh.Wait(1);
        var view = hh.Host.FindComponent<Map>()!.tournamentView!;
        // The current tournament is in round 1 with no lost attempt: the map only selects its pin.
        Assert.True(map.PinOf(2)!.selected);
        Assert.False(view.Object.ActiveInHierarchy);
        Assert.True(hh.Tap("Pin3"));
        hh.Wait(0.6);
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.Equal(3, view.shownTournamentNum);
        Assert.Equal(3, Tournaments.GetCurrentTournamentNum());
        Assert.True(map.PinOf(3)!.selected);
        Assert.False(map.PinOf(2)!.selected);

        Assert.True(hh.Tap("PlayButton"));
        hh.Frames(1);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
    }

    /// <summary>
    /// Both end positions are first measured with instant jumps, and the animated scroll is then
    /// held against them.
    /// </summary>
    [Fact]
    public void TheMapGlidesToAPinAndEndsExactlyOnIt()
    {
        using var hh = InMenu(_ => { });
        var map = OpenMap(hh);
        hh.Wait(1);
        var sv = map.scrollView!;
        // A pin's place along the road is read from the left anchor of its rectangle.
        float X(TournamentPin p) => p.Object.GetComponent<RectTransform>()!.AnchorMin.X;
        // OfType also drops null entries from the pin array, which would otherwise break the
        // anchor lookup.
        var first = map.pins.OfType<TournamentPin>().MinBy(X)!;
        var last = map.pins.OfType<TournamentPin>().Where(p => X(p) < 0.2f).MaxBy(X)!;   // a few screens along the road
        map.ScrollToPin(last, animate: false);
        var target = sv.NormalizedPosition;
        map.ScrollToPin(first, animate: false);
        var start = sv.NormalizedPosition;
        // The two pins must lie well apart, or the halfway check below could not tell a glide from
        // a jump.
        Assert.True(Vector2.Distance(start, target) > 0.1f, $"{start} → {target}");
        map.ScrollToPin(last, animate: true);
        hh.Wait(0.3);
        var mid = sv.NormalizedPosition;
        // After 0.3 seconds the view must have left the start and not yet reached the target,
        // which rules out both an instant jump and a scroll that has not begun.
        Assert.True(Vector2.Distance(start, mid) > 0.02f && Vector2.Distance(mid, target) > 0.02f, $"{start} {mid} {target}");
        hh.Wait(0.5);
        Assert.Equal(target.X, sv.NormalizedPosition.X, 4);
        Assert.Equal(target.Y, sv.NormalizedPosition.Y, 4);
        // Another second shows that nothing left over from the scroll moves the view off the pin.
        hh.Wait(1);
        Assert.Equal(target.X, sv.NormalizedPosition.X, 4);   // and stays there
        Assert.Equal(target.Y, sv.NormalizedPosition.Y, 4);
    }

    /// <summary>
    /// Differs from the tapping test in the stored round: with the current tournament in round 2
    /// the map opens its view by itself, where round 1 merely selected the pin.
    /// </summary>
    [Fact]
    public void TheMapOpensTheCurrentTournamentWhenABracketIsUnderWay()
    {
        using var hh = InMenu(s =>
        {
            s.SetCompletions(0, 1);
            s.SetCompletions(1, 1);
            s.SetRound(3, 2);
            s.SetInt("TOURNAMENT_CURRENT_NUM", 3);
        });
        OpenMap(hh);
        hh.Wait(0.7);
        var view = hh.Host.FindComponent<Map>()!.tournamentView!;
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.Equal(3, view.shownTournamentNum);
    }

    [Fact]
    public void ANewPlayerIsPointedAtTheFirstTournament()
    {
        using var hh = InMenu();
        var map = OpenMap(hh);
        hh.Wait(0.3);
        Assert.False(Shows(map.hintArrow));
        // Tournament 0 with a starter opens straight away; the hint arrow pulses once it is closed again.
        var view = hh.Host.FindComponent<Map>()!.tournamentView!;
        hh.Wait(0.6);
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.True(Shows(map.hintArrow));
        Assert.False(SessionVars.instance!.justCompletedMatch);
    }

    [Fact]
    public void TheMenuOpensOnTheTourTabWhenThatTabWasLeftOpen()
    {
        using var hh = InMenu();
        // The map is closed at this point, so it is reached through the play button's tournament
        // view.
        var map = hh.Host.FindComponent<PlayButton>()!.tournamentView!.map!;
        Assert.False(map.Object.ActiveInHierarchy);
        // The tab number is static and so outlives the scene load, which is how the reloaded menu
        // knows what to open.
        TabChanger.currentTabNum = TabChanger.TAB_TOUR;
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        // Looked up again, so that the checks look at the reloaded scene and not at the map found
        // before it.
        map = hh.Host.FindComponent<Map>()!;
        Assert.True(map.Object.ActiveInHierarchy);
        Assert.Equal(1, SessionVars.instance!.numMapViewsThisSession);
    }

    [Fact]
    public void EscapeClosesTheTournamentFirstThenAsksWhetherToQuit()
    {
        using var hh = InMenu(s => { s.SetCompletions(0, 1); s.SetCompletions(1, 1); s.SetInt("TOURNAMENT_CURRENT_NUM", 2); });
        var map = OpenMap(hh);
        hh.Wait(0.6);
        Assert.True(hh.Tap("Pin3"));
        hh.Wait(0.6);
        var view = hh.Host.FindComponent<Map>()!.tournamentView!;
        Assert.True(view.Object.ActiveInHierarchy);
        // One Escape closes one layer: the open view goes, and the map under it stays. The quit
        // question takes a second press.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(view.Object.ActiveInHierarchy);
        Assert.True(map.Object.ActiveInHierarchy);
        // On the map itself Escape asks whether to quit; the map stays.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.True(map.Object.ActiveInHierarchy);
        // The box is looked up even if inactive, so a dialog that failed to open shows as a failed
        // check on IsOpen.
        Assert.True(hh.Host.FindIncludingInactive("QuitBox")!.GetComponent<ModalDialog>()!.IsOpen);
    }
}

public class BracketRoundLabelsTests
{
    /// <summary>
    /// In round 2, not failed, round 1 is done and dimmed, round 2 is current and round 3 is plain:
    /// 100 and dcn. Failing there dims round 2 as well and turns the arrows from round 2 on to the
    /// failed colour: 110 and dff. Round 4 means that all three rounds are done.
    /// </summary>
    [Theory]
    // round, failed, allow dimming of the final → dimmed 1..3 (the final's dimmer stays off unless allowed), arrow colour kind 1..3 (n normal, c current, d done, f failed)
    [InlineData(1, false, false, "010", "cnn")]
    [InlineData(2, false, false, "100", "dcn")]
    [InlineData(3, false, true, "110", "ddc")]
    [InlineData(2, true, false, "110", "dff")]
    [InlineData(2, true, true, "111", "dff")]
    [InlineData(4, false, false, "110", "ddd")]
    public void LabelsShowDoneCurrentAndLaterRounds(int round, bool failed, bool allowDim, string dimmed, string kinds)
    {
        // The host is created but not started; the component needs objects to live on, not a
        // running menu.
        using var hh = TestGame.Create();
        var o = hh.Host.CreateObject("Labels");
        var labels = o.AddComponent<BracketRoundLabels>();
        // All three slots of each array are filled before SetCurrentRound, which works on these
        // parts.
        for (int i = 0; i < 3; i++)
        {
            labels.arrows[i] = hh.Host.CreateObject("Arrow" + i, o).AddComponent<UIImage>();
            labels.names[i] = hh.Host.CreateObject("Name" + i, o).AddComponent<UIText>();
            labels.dimmers[i] = hh.Host.CreateObject("Dim" + i, o);
        }
        labels.SetCurrentRound(round, failed, allowDim);
        // IsDimmed counts rounds from 1, while the arrays and the expected strings are indexed
        // from 0.
        Assert.Equal(dimmed, string.Concat(Enumerable.Range(1, 3).Select(i => labels.IsDimmed(i) ? '1' : '0')));
        for (int i = 0; i < 3; i++)
        {
            var expected = kinds[i] switch
            {
                'c' => labels.currentRoundArrowColor,
                'd' => labels.completedRoundArrowColor,
                'f' => labels.failedRoundArrowColor,
                _ => labels.roundArrowColor,
            };
            Assert.Equal(expected, labels.arrows[i]!.Color);
        }
    }
}
