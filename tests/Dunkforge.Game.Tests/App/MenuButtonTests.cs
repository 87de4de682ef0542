/*
 * Drives the main menu by taps and keys and checks where each one leads: a scene change, a mode
 * flag in SessionVars, a stored setting, or a panel opened or closed. The tests start from InMenu,
 * which seeds the saved store, starts the game and steps frames until MainUI is current. Key
 * presses and scene changes are given frames to take effect before the result is read.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

public class MenuButtonTests
{
    /// <summary>
    /// The store is seeded before Start, so the game starts with these values in place. An empty
    /// team leaves the key unset instead of storing an empty name.
    /// </summary>
    static HeadlessHost InMenu(string team = "Hawks")
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        hh.Host.Store.SetInt("NUM_SESSIONS", 9);
        if (team.Length > 0) hh.Host.Store.SetString("TEAM_NAME", team);
        hh.Host.Store.SetInt("NUM_WINS", 4);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        // Gives the menu one more frame after it becomes current, before a test touches it.
        hh.Frames(1);
        return hh;
    }

    [Fact]
    public void SceneChangerToTheMenuWithoutATeamNameGoesToNameTeamAndLeavesTheTab()
    {
        using var hh = InMenu();
        // The name is cleared only once the menu is reached, so the changer's click is what meets
        // the missing name, not the start of the game.
        hh.Host.Store.SetString("TEAM_NAME", "");
        var o = hh.Host.CreateObject("Changer");
        var changer = o.AddComponent<SceneChanger>(c => { c.scene = "MainUI"; c.tabNum = 2; });
        // The changer asks for tab 2, so a -1 that survives the click shows that the detour to
        // NameTeam skipped the tab as well.
        TabChanger.currentTabNum = -1;
        changer.OnClick();
        hh.Frames(1);
        Assert.Equal("NameTeam", hh.Host.Scenes.Current);
        Assert.Equal(-1, TabChanger.currentTabNum);
    }

    [Fact]
    public void EscapeActsAsTheBackButton()
    {
        using var hh = InMenu();
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
        hh.Host.Input.SetKey(Key.Escape, true);
        hh.Frames(2);
        hh.Host.Input.SetKey(Key.Escape, false);
        hh.Frames(3);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NoEntriesLeftDisablesThePlayButton(int entries)
    {
        using var hh = InMenu();
        var pb = hh.Host.FindComponent<PlayButton>()!;
        // Both 0 and -3 must read as 0 entries, so a negative count is never shown. The later call
        // with 2 shows that the button can be enabled again.
        pb.SetToEntriesRemaining(entries);
        Assert.True(pb.disabled);
        Assert.Equal("剩余0次参赛机会", pb.text!.Text);
        pb.SetToEntriesRemaining(2);
        Assert.False(pb.disabled);
        Assert.Equal("剩余2次参赛机会", pb.text.Text);
        // In English the same count reads in English (a language change refreshes the term).
        Localization.Language = "en";
        try { pb.text.Refresh(); Assert.Equal("2 ENTRIES LEFT", pb.text.Text); }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void PlayOpensTheTournamentViewThenGoesToTheMatchup()
    {
        using var hh = InMenu();
        hh.Host.Store.SetInt("TOURNAMENT_CURRENT_NUM", 4);
        // Tournament 4 is a women's tournament: the user needs a women's starter to enter it.
        hh.Host.Store.SetInt("PLAYER_STARTER_FEMALE", 0);
        Assert.True(hh.Tap("PlayButton"));
        hh.Wait(0.2);
        var view = hh.Host.FindComponent<TournamentView>()!;
        Assert.Equal(4, view.shownTournamentNum);
        // The first tap only opened the view, as shownTournamentNum showed; it takes this second
        // one to load Matchup.
        Assert.True(hh.Tap("PlayButton"));
        hh.Frames(1);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
    }

    [Fact]
    public void PracticeAndTwoPlayerSetTheModeAndStartTheMatch()
    {
        using var hh = InMenu();
        // The practice button opens the team's practice facility; its men's game starts the match.
        Assert.True(hh.Tap("PracticeButton"));
        hh.Frames(1);
        Assert.Equal(TeamDetails.GetTeamName(), hh.Host.Find("PracticeTeamName")!.GetComponent<UIText>()!.Text);
        Assert.True(hh.Tap("MenPracticeButton"));
        hh.Frames(1);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
        Assert.True(SessionVars.instance!.goToPractice);
        Assert.False(SessionVars.instance.twoPlayerMode);

        // goToPractice is still true from the first half, so the two-player button has to clear it
        // as well as set its own flag.
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        // The two-player screen explains both players' keys first; joining starts the game.
        Assert.Null(hh.FindTapTarget("TwoPlayerButton"));
        Assert.True(hh.Tap("TwoPlayerMenuButton"));
        Assert.True(hh.Tap("TwoPlayerButton"));
        hh.Frames(1);
        Assert.Equal("GamePlay", hh.Host.Scenes.Current);
        Assert.True(SessionVars.instance.twoPlayerMode);
        Assert.False(SessionVars.instance.goToPractice);
    }

    [Fact]
    public void EscapeThatClosesADialogDoesNotAlsoGoBack()
    {
        using var hh = InMenu();
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
        var dialog = hh.Host.CreateObject("Dialog").AddComponent<ModalDialog>();
        bool cancelled = false;
        // Only the BACK callback sets cancelled, so the test can tell that Escape took the cancel
        // path and not OK.
        dialog.Show("Title", "Message", "OK", "BACK", () => { }, () => cancelled = true);
        hh.Frames(1);
        hh.Host.Input.SetKey(Key.Escape, true);
        hh.Frames(2);
        hh.Host.Input.SetKey(Key.Escape, false);
        // The same frames as in EscapeActsAsTheBackButton, where the press does reach MainUI; a
        // press passed on past the dialog would therefore have time to show here.
        hh.Frames(3);
        Assert.True(cancelled);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
    }

    [Fact]
    public void SettingsHoldTheSoundSwitchesAndTheirChoiceIsStored()
    {
        using var hh = InMenu();
        // The switches can be tapped only while the panel is open: there is no target before it
        // opens, and none after it closes.
        Assert.Null(hh.FindTapTarget("MUSICButton"));
        Assert.True(hh.Tap("SettingsButton"));
        Assert.True(hh.Tap("MUSICButton"));
        // The stored flags are inverted: 1 means off, so a store without the key leaves the music
        // on, and one tap turns it off.
        Assert.Equal(1, hh.Host.Store.GetInt("MUSIC_OFF"));
        Assert.True(hh.Tap("SOUNDButton"));
        Assert.Equal(1, hh.Host.Store.GetInt("SOUND_OFF"));
        // The sound switch also acts at once, by bringing the master volume to 0.
        Assert.Equal(0f, hh.Host.Audio.MasterVolume);
        Assert.True(hh.Tap("CloseSettingsButton"));
        Assert.Null(hh.FindTapTarget("SOUNDButton"));
    }

    [Fact]
    public void AnOpenPanelCoversTheMenuAndEscapeClosesIt()
    {
        using var hh = InMenu();
        Assert.True(hh.Tap("SettingsButton"));
        // The two-player button is under the panel's dimmer: a tap there reaches nothing.
        Assert.True(hh.Tap("TwoPlayerMenuButton"));
        // Tap returned true although the button was covered, so its result does not prove that the
        // button was reached; the screen staying inactive does.
        Assert.False(hh.Host.FindIncludingInactive("TwoPlayerScreen")!.ActiveSelf);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        Assert.False(hh.Host.FindIncludingInactive("SettingsPanel")!.ActiveSelf);
        Assert.Equal(TabChanger.TAB_HOME, TabChanger.currentTabNum); // the press that closed the panel did nothing else
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }

    [Fact]
    public void ReplayTutorialFromTheSettingsGoesBackToTheIntro()
    {
        using var hh = InMenu();
        Assert.True(hh.Tap("SettingsButton"));
        Assert.True(hh.Tap("ReplayTutorialButton"));
        hh.Frames(1);
        Assert.Equal("FirstLaunchIntro", hh.Host.Scenes.Current);
        // The scene alone does not tell what the session does next, so both flags are checked:
        // tutorial on, scrimmage off.
        Assert.True(SessionVars.instance!.goToTutorial);
        Assert.False(SessionVars.instance.goToScrimmage);
    }
}
