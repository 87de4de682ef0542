using Dunkforge.Engine;
using Dunkforge.Game;
using Dunkforge.Game.Tests.Bags;
using Dunkforge.Game.Tests.Menu;
using Dunkforge.Game.Tests.Referee;
using Xunit;

namespace Dunkforge.Game.Tests.Keys;

/// <summary>The keys act on the top box only, the ring follows what can be pressed, and a panel waits for a fresh press.</summary>
public class KeyboardGapsTests
{
    static void Tap(HeadlessHost hh, Key k) { hh.Host.Input.TapKey(k); hh.Frames(3); }

    static (HeadlessHost hh, Map map) TourWithCoach()
    {
        var hh = TabTests.InMenu();
        TabChanger.instance!.SetToTab(TabChanger.TAB_TOUR);
        hh.Frames(2);
        var map = hh.Host.FindComponent<Map>()!;
        map.coachMsgBox!.Show(c => c.NewTeam());
        hh.Frames(2);
        return (hh, map);
    }

    [Fact]
    public void EnterAndSpaceOnTheTourMapAnswerTheCoachBoxNotThePlayButtonUnderIt()
    {
        foreach (var key in new[] { Key.Enter, Key.Space })
        {
            var (hh, map) = TourWithCoach();
            using var _ = hh;
            var coach = map.coachMsgBox!;
            Assert.True(coach.Object.ActiveInHierarchy);
            Tap(hh, key);
            Assert.False(coach.Object.ActiveInHierarchy);
            Assert.Equal("MainUI", hh.Host.Scenes.Current);
            Assert.Equal(TabChanger.TAB_TOUR, TabChanger.currentTabNum);
            Assert.False(hh.Host.Ui.ModalOpen);
        }
    }

    [Fact]
    public void WithTheCoachBoxOpenTheArrowsKeepTheRingInsideItAndEscapeClosesOnlyTheBox()
    {
        var (hh, map) = TourWithCoach();
        using var _ = hh;
        var ok = map.coachMsgBox!.Object.FindChild("OkButton")!.GetComponent<UIButton>()!;
        foreach (var k in new[] { Key.Up, Key.Left, Key.Down, Key.Right })
        {
            Tap(hh, k);
            Assert.Same(ok, hh.Host.Ui.FocusedButton);
        }
        Tap(hh, Key.Escape);
        Assert.False(map.coachMsgBox.Object.ActiveInHierarchy);
        Assert.False(hh.Host.FindIncludingInactive("QuitBox")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheArrowsGoToTheNearestButtonThatWayNotTheFarOneInLine()
    {
        using var hh = TabTests.InMenu();
        var canvas = UiTheme.Canvas(hh.Host, "ProbeCanvas", 500);
        canvas.AddComponent<UiLayer>();                           // its buttons alone take the keys
        var row = new Dictionary<string, UIButton>();
        void Add(string name, float x, float y, float w, float h) =>
            row[name] = UiTheme.Button(canvas, name, UiBox.TopLeft(x, y, w, h), "", UiTheme.Primary, null, 30);
        // From "From": straight up and far is "Far" (in its column); up and a little aside is "Near".
        Add("From", 1500, 900, 160, 90);
        Add("Far", 1500, 60, 160, 90);
        Add("Near", 1250, 700, 160, 90);
        Add("Side", 1800, 900, 160, 90);
        hh.Frames(2);
        hh.Host.Ui.Focus(row["From"]);
        Assert.True(hh.Host.Ui.MoveFocus(0, -1));
        Assert.Same(row["Near"], hh.Host.Ui.FocusedButton);
        Assert.True(hh.Host.Ui.MoveFocus(0, -1));
        Assert.Same(row["Far"], hh.Host.Ui.FocusedButton);
        hh.Host.Ui.Focus(row["From"]);
        Assert.True(hh.Host.Ui.MoveFocus(1, 0));                 // in its row beats a nearer one above
        Assert.Same(row["Side"], hh.Host.Ui.FocusedButton);
    }

    [Fact]
    public void AfterTheBagOpensTheRingGoesToTheCardsAndEnterCollectsThemAll()
    {
        var (hh, panel) = BagFixture.WithPanel(setUp: s => s.SetInt("NUM_STANDARD_BAGS", 1));
        using var _ = hh;
        panel.SetItem(0);
        hh.Frames(2);
        Assert.True(hh.Tap("BuyButton"));                         // bought with the mouse, then on with the keys
        hh.Frames(3);
        var open = panel.openBag!;
        Tap(hh, Key.Enter);                                       // the bag is the main button: it opens
        Assert.True(open.openedBag);
        hh.Frames(2);
        Assert.Same(open.cards[0].GetComponent<UIButton>(), hh.Host.Ui.FocusedButton);
        Assert.True(hh.Host.Ui.FocusVisible);
        for (int i = 0; i < open.cards.Length; i++)
        {
            Assert.False(open.cards[i].flipped);
            Tap(hh, Key.Enter);
            Assert.True(open.cards[i].flipped);
        }
        hh.Wait(1.2);
        Assert.Same(open.closeButton!.GetComponent<UIButton>(), hh.Host.Ui.FocusedButton);
        Tap(hh, Key.Enter);
        Assert.False(open.Object.ActiveInHierarchy);
    }

    [Fact]
    public void SpacePressedForPlayDoesNotSkipTheTutorialPanelOnlyAPressAfterAPauseDoes()
    {
        using var m = new MatchFixture(session: sv => { sv.goToTutorial = true; sv.goToScrimmage = true; });
        var t = m.hh.Host.FindComponent<Tutorial>()!;
        var input = m.hh.Host.Input;
        input.SetKey(Key.Space, true);                            // a shot held as the panel comes up...
        m.hh.Wait(0.3);
        Assert.True(t.tutorialComplete!.Value.IsOpen);
        m.hh.Wait(1.5);
        input.SetKey(Key.Space, false);                           // ...let go well after the panel's first second
        m.hh.Wait(0.2);
        // ...and the player still pressing to shoot, once more than a second after the panel opened.
        foreach (var pause in new[] { 0.5, 0.6, 0.7 })
        {
            input.TapKey(Key.Space);
            m.hh.Wait(pause);
            Assert.True(t.tutorialComplete!.Value.IsOpen);
            Assert.Equal(MatchMode.Tutorial, m.gc.mode);
        }
        m.hh.Wait(0.4);                                           // a beat without a press: the next one is a choice
        input.TapKey(Key.Space);
        m.hh.Wait(0.2);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
    }
}
