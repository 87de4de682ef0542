/*
 * Checks how the main menu moves between tabs, full screens, dialogs and the match-up scene, by
 * touch and by key. InMenu builds a headless game with a returning player and brings it to the
 * home tab; tests then tap, press keys or call TabChanger, advance some frames and read what is
 * active. The current tab, screen, back action and bar delay are static in TabChanger, so they
 * survive a scene load and steer the next one. ShownTab and TakesTouches check what the user sees
 * and can reach, not just the stored numbers.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class TabTests
{
    /// <summary>
    /// The order must follow the tab numbers, since the tests use the same index for the button and
    /// for its tab.
    /// </summary>
    static readonly string[] Buttons = { "HomeTabButton", "PlayersTabButton", "SuppliesTabButton", "DealsTabButton", "TwoPlayerTabButton", "TourTabButton" };

    /// <summary>
    /// The setup callback runs after the default entries and before the start, so it can override
    /// them and the game reads its values while loading.
    /// </summary>
    internal static HeadlessHost InMenu(int wins = 4, Action<GameHost>? setup = null)
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        hh.Host.Store.SetInt("NUM_SESSIONS", 9);
        hh.Host.Store.SetString("TEAM_NAME", "雷霆队");
        hh.Host.Store.SetInt("NUM_WINS", wins);
        setup?.Invoke(hh.Host);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        hh.Frames(2);
        // New players open on the tour; these tests start at home.
        if (TabChanger.currentTabNum != TabChanger.TAB_HOME) { TabChanger.instance!.SetToTab(TabChanger.TAB_HOME); hh.Frames(1); }
        return hh;
    }

    /// <summary>
    /// Looked up at each use, so that a test which loads the menu again does not keep an earlier
    /// instance.
    /// </summary>
    static TabChanger Changer => TabChanger.instance!;

    static int ShownTab()
    {
        var shown = Enumerable.Range(0, TabChanger.NUM_TABS).Where(i => Changer.tabs[i]!.ActiveSelf).ToArray();
        // Fails when no tab or more than one is active, so each call also checks that tabs exclude
        // one another.
        Assert.Single(shown);
        return shown[0];
    }

    [Theory]
    [InlineData(-1, TabChanger.TAB_HOME)]
    [InlineData(TabChanger.TAB_SUPPLIES, TabChanger.TAB_SUPPLIES)]
    [InlineData(TabChanger.TAB_DEALS, TabChanger.TAB_DEALS)]
    [InlineData(TabChanger.TAB_TOUR, TabChanger.TAB_TOUR)]
    public void TheMenuOpensOnTheTabAskedFor(int asked, int shown)
    {
        using var hh = InMenu();
        // Set after InMenu, which always ends on the home tab, and read by the menu when it loads
        // again. A value of -1 asks for no tab and gives home.
        TabChanger.currentTabNum = asked;
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        Assert.Equal(shown, ShownTab());
        Assert.Equal(shown, TabChanger.currentTabNum);
        Assert.Equal(shown, NotificationQueue.instance!.currentTabNum);
    }

    [Fact]
    public void EachTabButtonShowsItsTabAlone()
    {
        using var hh = InMenu();
        for (int i = 0; i < TabChanger.NUM_TABS; i++)
        {
            // The tour tab covers the bottom bar; its own back control leads home.
            if (i > 0 && TabChanger.currentTabNum == TabChanger.TAB_TOUR) Changer.SetToTab(TabChanger.TAB_HOME);
            hh.Frames(1);
            Assert.True(hh.Tap(Buttons[i]), Buttons[i]);
            hh.Frames(1);
            Assert.Equal(i, ShownTab());
            Assert.Equal(i, TabChanger.currentTabNum);
            // A screen number of -1 means that no full screen covers the tabs.
            Assert.Equal(-1, TabChanger.currentScreenNum);
            for (int j = 0; j < TabChanger.NUM_TABS; j++)
                Assert.Equal(j == i ? Changer.selectedColor : Changer.unselectedColor, Changer.tabButtonImages[j]!.Color);
            Assert.Equal(i == TabChanger.TAB_HOME || i == TabChanger.TAB_TOUR, hh.Host.FindIncludingInactive("PlayButton")!.ActiveSelf);
        }
    }

    [Fact]
    public void TheTabsShowTheirPanels()
    {
        using var hh = InMenu();
        Assert.NotNull(hh.FindTapTarget("PracticeButton"));
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(1);
        var players = hh.Host.FindComponent<Players>()!;
        var card = hh.Host.Find("TeamPlayerDetails")!.GetComponent<PlayerDetails>()!;
        // The card shows the name without outer spaces, so the starter's name is trimmed before
        // the comparison.
        Assert.Equal(players.GetStarter(false, Players.GetActiveStarterNum(false)).fullName.Trim(), card.fullNameInputField!.Text);
        Assert.NotNull(hh.FindTapTarget("MenStartersButton"));
        Assert.True(hh.Tap("SuppliesTabButton"));
        hh.Frames(1);
        Assert.NotNull(hh.FindTapTarget("SuppliesPack0"));
        // As a tab, the supplies have no close control; the user leaves through the bottom bar.
        Assert.Null(hh.FindTapTarget("CloseSuppliesButton"));
        Assert.True(hh.Tap("DealsTabButton"));
        hh.Frames(1);
        Assert.NotNull(hh.FindTapTarget("BuyButton"));
        Assert.True(hh.Tap("TwoPlayerTabButton"));
        hh.Frames(1);
        Assert.NotNull(hh.FindTapTarget("TwoPlayerButton"));
        Assert.True(hh.Tap("TwoPlayerBackButton"));
        hh.Frames(2);
        Assert.Equal(TabChanger.TAB_HOME, ShownTab());
    }

    [Fact]
    public void EscapeOnTheTourAsksWhetherToQuitAndOnlyTheAnswerQuits()
    {
        using var hh = InMenu();
        Assert.True(hh.Tap("TourTabButton"));
        hh.Frames(2);
        var quit = hh.Host.FindIncludingInactive("QuitBox")!.GetComponent<ModalDialog>()!;
        Assert.False(quit.IsOpen);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        Assert.True(quit.IsOpen);
        Assert.Equal(TabChanger.TAB_TOUR, ShownTab());
        // Escape closes the box (the top layer), not the game and not the tab.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        Assert.False(quit.IsOpen);
        Assert.False(hh.Host.QuitRequested);
        Assert.Equal(TabChanger.TAB_TOUR, ShownTab());
        // The box is opened a second time so that Enter can confirm it. Escape alone only opens
        // and closes it in turn, and never quits.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        hh.Host.Input.TapKey(Key.Enter);
        hh.Frames(2);
        Assert.True(hh.Host.QuitRequested);
    }

    [Theory]
    [InlineData("SuppliesTabButton")]
    [InlineData("DealsTabButton")]
    [InlineData("TwoPlayerTabButton")]
    public void EscapeOnATabGoesToTheTourAndFromAScreenBackToItsTab(string tab)
    {
        using var hh = InMenu();
        Assert.True(hh.Tap(tab));
        hh.Frames(1);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal(TabChanger.TAB_TOUR, ShownTab());
        Assert.False(hh.Host.FindIncludingInactive("QuitBox")!.GetComponent<ModalDialog>()!.IsOpen);

        Changer.SetToTab(TabChanger.TAB_DEALS);
        hh.Frames(1);
        // A screen hides all tabs while it is open. This test sets no back action, and Escape then
        // closes the screen and lands on the tour, not on the deals tab below it.
        Changer.SetToScreen((int)screenEnum.Upgrade);
        hh.Frames(1);
        Assert.All(Changer.tabs, t => Assert.False(t!.ActiveSelf));
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal(-1, TabChanger.currentScreenNum);
        Assert.Equal(TabChanger.TAB_TOUR, ShownTab());
    }

    [Theory]
    [InlineData("HomeTabButton", TabChanger.TAB_HOME)]
    [InlineData("SuppliesTabButton", TabChanger.TAB_SUPPLIES)]
    [InlineData("TwoPlayerTabButton", TabChanger.TAB_TWO_PLAYER)]
    public void ChangingTabClosesTheTournamentView(string button, int tab)
    {
        using var hh = InMenu();
        // The play button opens the tournament view over the home tab. In the home row the tapped
        // tab is therefore already the current one, and the tap must still close the view.
        Assert.True(hh.Tap("PlayButton"));
        hh.Wait(0.3);
        var view = hh.Host.FindComponent<TournamentView>()!;
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.True(hh.Tap(button));
        hh.Frames(2);
        Assert.False(view.Object.ActiveInHierarchy);
        Assert.Equal(tab, ShownTab());
        // The tab's own buttons take the touches again.
        Assert.True(TakesTouches(hh, tab == TabChanger.TAB_HOME ? "PracticeButton" : tab == TabChanger.TAB_SUPPLIES ? "SuppliesTabButton" : "TwoPlayerButton"));
    }

    [Fact]
    public void EnterPressesThePlayButtonAndTheArrowsMoveAVisibleFocus()
    {
        using var hh = InMenu();
        var ui = hh.Host.Ui;
        // The first arrow key only makes the focus visible, on the play button; the second one
        // moves it.
        hh.Host.Input.TapKey(Key.Right);
        hh.Frames(2);
        Assert.True(ui.FocusVisible);
        Assert.Equal("PlayButton", ui.FocusedButton?.Name);
        hh.Host.Input.TapKey(Key.Right);
        hh.Frames(2);
        Assert.Equal("TwoPlayerMenuButton", ui.FocusedButton?.Name);
        hh.Host.Input.TapKey(Key.Down);
        hh.Frames(2);
        Assert.EndsWith("TabButton", ui.FocusedButton?.Name);
        hh.Host.Input.TapKey(Key.Up);
        hh.Frames(2);
        // Up and Left lead back from the bottom bar to the play button. The open tournament view
        // at the end proves it, as Enter presses whatever has the focus.
        hh.Host.Input.TapKey(Key.Left);
        hh.Frames(2);
        hh.Host.Input.TapKey(Key.Enter);
        hh.Frames(2);
        hh.Wait(0.3);
        Assert.True(hh.Host.FindComponent<TournamentView>()!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void TheSettingsCardBlocksTheMenuBelowAndEscapeClosesOnlyIt()
    {
        using var hh = InMenu();
        Assert.True(hh.Tap("SettingsButton"));
        hh.Frames(2);
        var settings = hh.Host.FindIncludingInactive("SettingsPanel")!;
        Assert.True(settings.ActiveSelf);
        // The menu's buttons under the card take no touch and no key.
        Assert.False(TakesTouches(hh, "PracticeButton"));
        Assert.False(TakesTouches(hh, "SuppliesTabButton"));
        hh.Host.Input.TapKey(Key.Down);
        hh.Frames(2);
        // The key press must keep the focus inside the card, or Enter could press a menu button
        // hidden below it.
        Assert.True(IsUnder(hh.Host.Ui.FocusedButton!.Object, settings));
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(2);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(TabChanger.TAB_HOME, ShownTab());
        Assert.True(TakesTouches(hh, "PracticeButton"));
    }

    /// <summary>Whether a touch at the centre of the named object reaches it (nothing drawn over it takes it).</summary>
    static bool TakesTouches(HeadlessHost hh, string name)
    {
        // A target that is missing or cannot be tapped counts as taking no touch, so callers need
        // no separate check.
        var o = hh.FindTapTarget(name);
        if (o == null) return false;
        // Rects are in canvas units and ElementAt expects screen pixels. On a screen twice the
        // reference height, a centre at (100, 50) is probed at (200, 100).
        float scale = hh.Host.ScreenHeight / Canvas.ReferenceHeight;
        var hit = hh.Host.Ui.ElementAt(o.GetComponent<RectTransform>()!.GetRect().Center * scale);
        // The hit may be a child of the button, such as its label, so any descendant counts.
        return hit != null && IsUnder(hit.Object, o);
    }

    static bool IsUnder(SceneObject o, SceneObject root)
    {
        // The walk starts at the object itself, so an object counts as being under itself, and
        // ends at a root without a parent.
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Fact]
    public void BackFromAScreenOpenedFromTheSettingsReturnsThereThenToTheTab()
    {
        using var hh = InMenu();
        Assert.True(hh.Tap("DealsTabButton"));
        hh.Frames(1);
        var back = hh.Host.FindIncludingInactive("BackButton")!;
        Assert.False(back.ActiveSelf);
        // The back action is set before the screen opens and is used up one step at a time:
        // Settings opens the settings screen and leaves CurrentTab, which returns to the deals tab
        // and leaves 0.
        TabChanger.currentBackAction = (int)backAction.Settings;
        Changer.SetToScreen((int)screenEnum.Upgrade);
        Assert.True(back.ActiveSelf);
        Assert.True(hh.Tap("BackButton"));
        hh.Frames(1);
        Assert.Equal((int)screenEnum.Settings, TabChanger.currentScreenNum);
        Assert.Equal((int)backAction.CurrentTab, TabChanger.currentBackAction);
        // The second back is the Escape key.
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.Equal(-1, TabChanger.currentScreenNum);
        Assert.Equal(TabChanger.TAB_DEALS, ShownTab());
        Assert.Equal(0, TabChanger.currentBackAction);
        Assert.False(back.ActiveSelf);
    }

    [Fact]
    public void BackWithTheMatchupActionLoadsTheMatchup()
    {
        using var hh = InMenu();
        TabChanger.currentBackAction = (int)backAction.Matchup;
        // Changing tab must keep the pending back action, since the back button reads it
        // afterwards. Once used it is 0, so a later back does not load the match-up again.
        Changer.SetToTab(TabChanger.TAB_SUPPLIES);
        hh.Frames(1);
        Assert.True(hh.Tap("BackButton"));
        hh.Frames(2);
        Assert.Equal("Matchup", hh.Host.Scenes.Current);
        Assert.Equal(0, TabChanger.currentBackAction);
    }

    [Fact]
    public void TheBottomBarWaitsOutItsDelayAfterResults()
    {
        using var hh = InMenu();
        TabChanger.currentTabNum = TabChanger.TAB_HOME;
        TabChanger.bottomNavSlideInDelay = 4f;
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        var bar = hh.Host.FindIncludingInactive("BottomNavBar")!;
        Assert.Equal(TabChanger.TAB_HOME, ShownTab());
        Assert.False(bar.ActiveSelf);
        // With a delay of 4 seconds the bar is still hidden at 3.8 and shown at 4.2.
        hh.Wait(3.8);
        Assert.False(bar.ActiveSelf);
        hh.Wait(0.4);
        Assert.True(bar.ActiveSelf);
        hh.Wait(0.6);
        // The delay is static, so it has to be cleared after use or the next load of the menu
        // would hide the bar again.
        Assert.Equal(0f, TabChanger.bottomNavSlideInDelay);
        Assert.True(hh.Tap("SuppliesTabButton"));
        hh.Frames(1);
        Assert.True(bar.ActiveSelf);
    }

    [Fact]
    public void ADueTourNotificationPutsADotOnTheTourButton()
    {
        using var hh = InMenu();
        var q = NotificationQueue.instance!;
        var dot = hh.Host.FindIncludingInactive("TourTabButton")!.FindChild("Badge")!;
        Assert.False(dot.ActiveSelf);
        q.Add(100, Notification.TAB_TOUR, 0);
        q.CheckForNotifications();
        hh.Frames(2);
        Assert.True(dot.ActiveSelf);
    }

    [Theory]
    // Screens whose one way on is a single big button: Enter takes it, as a click would.
    [InlineData("FirstLaunchIntro", "GamePlay")]
    public void EnterPressesTheScreensMainButton(string scene, string next)
    {
        using var hh = TestGame.InMenu();
        hh.Host.Scenes.LoadNow(scene);
        hh.Frames(5);
        hh.Host.Input.TapKey(Key.Enter);
        // The change of scene may take a while, so the loop ends as soon as it happens. The limit
        // of 180 frames makes a missing change fail the test instead of hanging it.
        for (int i = 0; i < 180 && hh.Host.Scenes.Current != next; i++) hh.Frames(1);
        Assert.Equal(next, hh.Host.Scenes.Current);
    }
}
