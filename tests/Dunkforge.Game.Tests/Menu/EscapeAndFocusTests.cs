using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class EscapeAndFocusTests
{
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
        Assert.False(hh.Host.QuitRequested);
    }

    [Fact]
    public void EscapeOnThePegBoardGoesBackToTheMenuWithTheBallsKept()
    {
        using var hh = TestGame.InMenu(s => s.SetInt(Currency.PEGCHUTES_KEY, 3));
        hh.Host.Scenes.LoadNow("Pegchute");
        hh.Frames(3);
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
}
