/*
 * Drives the keyboard, the focus ring and the mouse hover through a headless host, and checks
 * which layer answers each key. A test builds the menu or loads a scene, lets some frames run so
 * the screen settles, then taps keys and reads the focus, the open boxes and the current scene.
 * Escape is expected to act on the top layer alone: a field being typed in, then a box, then the
 * screen itself. TabChanger.instance is static, so it is used only after the host has been built.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class EscapeAndFocusTests
{
    /// <summary>
    /// Runs three frames after the key, so that the screen has reacted before the caller asserts
    /// anything.
    /// </summary>
    static void Tap(HeadlessHost hh, Key k) { hh.Host.Input.TapKey(k); hh.Frames(3); }

    [Theory]
    [InlineData("FirstLaunchIntro")]
    [InlineData("NameTeam")]
    public void EscapeOnTheFirstScreensAsksWhetherToQuitAndASecondOneCancels(string scene)
    {
        using var hh = TestGame.InMenu();
        hh.Host.Scenes.LoadNow(scene);
        hh.Frames(3);
        var box = hh.Host.FindIncludingInactive("QuitBox")!;
        if (scene == "NameTeam")
        {
            // The team name scene opens with its field already focused, so it takes one Escape
            // more than the intro scene before the quit box shows.
            Assert.NotNull(hh.Host.Ui.FocusedField);
            Tap(hh, Key.Escape);               // the first Escape only ends the typing
            Assert.Null(hh.Host.Ui.FocusedField);
            Assert.False(box.ActiveInHierarchy);
        }
        Tap(hh, Key.Escape);
        Assert.True(box.ActiveInHierarchy);
        Assert.True(hh.Host.Ui.ModalOpen);
        Tap(hh, Key.Escape);                   // the box is the top layer: only it closes
        Assert.False(box.ActiveInHierarchy);
        Assert.Equal(scene, hh.Host.Scenes.Current);
        // Cancelling must leave no quit request behind, or the host would still close after the
        // box has gone.
        Assert.False(hh.Host.QuitRequested);
    }

    [Fact]
    public void EscapeOnThePegBoardGoesBackToTheMenuWithTheBallsKept()
    {
        using var hh = TestGame.InMenu(s => s.SetInt(Currency.PEGCHUTES_KEY, 3));
        hh.Host.Scenes.LoadNow("Pegchute");
        hh.Frames(3);
        // Read after the scene has settled rather than assumed to be the 3 that was stored, so the
        // comparison below covers only what leaving the board does.
        int balls = Currency.GetNumPegchutes();
        Tap(hh, Key.Escape);
        hh.Frames(3);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.Equal(balls, Currency.GetNumPegchutes());
    }

    [Fact]
    public void EnterOnTheLockedDealsTabSaysHowToUnlockItAsAClickDoes()
    {
        using var hh = TabTests.InMenu(wins: 0);
        var lockObj = hh.Host.Find("DealsTabButton")!.FindChild("Lock")!;
        var message = lockObj.FindChild("LockMessage")!;
        Assert.False(message.ActiveSelf);
        hh.Host.Ui.Focus(lockObj.GetComponent<UIButton>());
        // The lock's button must be among those the keys can reach; focusing it from code alone
        // would not prove that a player could get there.
        Assert.Contains(lockObj.GetComponent<UIButton>()!, hh.Host.Ui.KeyScopeButtons());
        Tap(hh, Key.Enter);
        Assert.True(message.ActiveSelf);
    }

    [Fact]
    public void ABoxOpenedFromTheKeysTakesTheRingAndGivesTheFocusBackWhenItCloses()
    {
        using var hh = TabTests.InMenu();
        TabChanger.instance!.SetToTab(TabChanger.TAB_TOUR);
        hh.Frames(2);
        Tap(hh, Key.Right);                                  // the ring onto the menu
        // Remembered so the end of the test can check that the very same button gets the focus
        // back when the box closes.
        var below = hh.Host.Ui.FocusedButton;
        Assert.NotNull(below);
        Tap(hh, Key.Escape);                                 // on the tour Escape asks whether to quit
        var box = hh.Host.FindIncludingInactive("QuitBox")!.GetComponent<ModalDialog>()!;
        Assert.True(box.IsOpen);
        Assert.Same(box.OkButton, hh.Host.Ui.FocusedButton);
        Assert.True(hh.Host.Ui.FocusVisible);
        Tap(hh, Key.Left);                                   // the nearest button that way: cancel
        Assert.Same(box.CancelButton, hh.Host.Ui.FocusedButton);
        Tap(hh, Key.Escape);                                 // closes the box only
        Assert.False(box.IsOpen);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        Assert.Same(below, hh.Host.Ui.FocusedButton);
    }

    [Fact]
    public void TheTourMapsPinsTakeTheRingInTheOrderTheyAreSeen()
    {
        using var hh = TabTests.InMenu();
        TabChanger.instance!.SetToTab(TabChanger.TAB_TOUR);
        hh.Frames(3);
        var ui = hh.Host.Ui;
        string Focused() => ui.FocusedButton!.Object.Name;
        ui.Focus(hh.Host.Find("PlayButton")!.GetComponent<UIButton>());
        // Up from the play button: the nearest pin above, not the settings far to the right.
        foreach (var (key, expected) in new[] { (Key.Up, "Pin0"), (Key.Left, "PracticePin"), (Key.Right, "Pin0") })
        {
            Tap(hh, key);
            Assert.Equal(expected, Focused());
            Assert.True(ui.FocusVisible);
        }
        Tap(hh, Key.Enter);                                  // Enter on a pin opens it as a tap does
        Assert.True(hh.Host.FindComponents<TournamentPin>().Single(p => p.Object.Name == "Pin0").selected);
    }

    [Fact]
    public void TheButtonUnderTheMouseIsDrawnLighterAndOnlyInTheTopLayer()
    {
        using var hh = TabTests.InMenu();
        var settings = hh.Host.Find("SettingsButton")!;
        var face = settings.GetComponent<UIImage>()!;
        // The rect is in canvas reference units and the pointer in screen pixels, hence the
        // scaling by height. With a reference height of 1000 and a screen height of 500, a centre
        // at (200, 100) becomes the pointer position (100, 50).
        var centre = settings.GetComponent<RectTransform>()!.GetRect().Center * (hh.Host.ScreenHeight / Canvas.ReferenceHeight);
        // Looks for a sprite of the same alpha whose red is above the face's and whose green has
        // moved towards white by the HoverLighten share. With a green of 0.4 and a share of 0.25,
        // that is 0.4 + 0.6 * 0.25 = 0.55, give or take 0.01.
        bool Lit()
        {
            var list = hh.Host.BuildDrawList();
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Sprite && list[i].Color.R > face.Color.R + 0.01f && list[i].Color.A == face.Color.A
                    && MathF.Abs(list[i].Color.G - (face.Color.G + (1 - face.Color.G) * hh.Host.Ui.HoverLighten)) < 0.01f) return true;
            return false;
        }
        hh.Host.BuildDrawList();
        Assert.False(Lit());
        hh.Host.Input.SetPointerPosition(centre);
        hh.Frames(1);
        hh.Host.BuildDrawList();
        Assert.True(Lit());
        Assert.Same(settings.GetComponent<UIButton>(), hh.Host.Ui.HoveredButton);
        Assert.Equal(face.Color, settings.GetComponent<UIImage>()!.Color);   // the face itself is left as it was

        Tap(hh, Key.Escape);                                  // a box over the menu: the button under it is not hovered
        TabChanger.instance!.SetToTab(TabChanger.TAB_TOUR);
        hh.Frames(2);
        // The pointer has not moved since it was put on the settings button, so it is the open box
        // that must end the hover.
        Tap(hh, Key.Escape);
        hh.Host.BuildDrawList();
        Assert.True(hh.Host.Ui.ModalOpen);
        Assert.NotSame(settings.GetComponent<UIButton>(), hh.Host.Ui.HoveredButton);
    }

    [Fact]
    public void EnterWithNothingToPressShowsTheRingInsteadOfDoingNothing()
    {
        using var hh = TabTests.InMenu();
        TabChanger.instance!.SetToTab(TabChanger.TAB_TOUR);
        hh.Frames(2);
        // With the play button disabled and the focus cleared, Enter has no target. It must then
        // bring up the ring on some button and stay in the same scene.
        hh.Host.Find("PlayButton")!.GetComponent<UIButton>()!.Interactable = false;   // as with no starter signed
        hh.Host.Ui.Focus(null);
        Tap(hh, Key.Enter);
        Assert.True(hh.Host.Ui.FocusVisible);
        Assert.NotNull(hh.Host.Ui.FocusedButton);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }
}
