/*
 * Drives UI widgets on a headless game and checks what a player would see: text, position, scale
 * and whether an object is active. The widget tests start from Bare, which loads an empty scene
 * and hands back the host with a canvas; the test then owns that host and disposes it when it
 * ends. Tests advance the game with Frames or Wait, so the lengths and order of those calls decide
 * which stage of an animation is checked. The second class boots its own hosts and covers
 * scrolling and the lookup of portrait names.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Widgets;

/// <summary>The widgets on a bare canvas of a booted game (no menu).</summary>
public class WidgetSceneTests
{
    /// <summary>
    /// Loads a scene whose setup does nothing, so the widget under test shares the screen with no
    /// menu. The caller must dispose the returned host, which is why tests bind it with a using
    /// declaration.
    /// </summary>
    static (HeadlessHost hh, SceneObject canvas) Bare()
    {
        var hh = TestGame.Create();
        hh.Host.Scenes.Register("Bare", _ => { });
        hh.Host.Scenes.LoadNow("Bare");
        var canvas = UiTheme.Canvas(hh.Host, "Canvas");
        return (hh, canvas);
    }

    /// <summary>
    /// Counting from 0 to 250 in steps of 10 must show 26 figures, both ends included, and none may
    /// be skipped.
    /// </summary>
    [Fact]
    public void ATallyShowsEachStepThenTheFinalNumber()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var text = UiTheme.Label(canvas, "Figure", UiBox.At(0.5f, 0.5f, 400, 80), UiTheme.Figure, "");
        var tally = canvas.AddComponent<NumTallyUpper>(t => t.text = text);
        tally.UpdateNum(0, 250, 10, false);
        Assert.Equal("0", text.Text);
        var seen = new List<string> { text.Text };
        // A figure is recorded only when it differs from the last one, so one that stays up for
        // several frames counts once, while a skipped one leaves a gap that the comparison below
        // catches.
        for (int i = 0; i < 60; i++) { hh.Frames(1); if (seen[^1] != text.Text) seen.Add(text.Text); }
        Assert.Equal(Enumerable.Range(0, 26).Select(i => (i * 10).ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), seen);
        Assert.False(tally.IsTallying);
        // A step of 0 means no counting: the final number must be there after one frame. 1,500
        // also shows the thousands separator, which 250 cannot.
        tally.UpdateNum(0, 1500, 0, false);
        hh.Frames(1);
        Assert.Equal("1,500", text.Text);
    }

    [Fact]
    public void AStoppedTallyHoldsItsFigureAndComesBackToSize()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var text = UiTheme.Label(canvas, "Figure", UiBox.At(0.5f, 0.5f, 400, 80), UiTheme.Figure, "");
        var tally = canvas.AddComponent<NumTallyUpper>(t => t.text = text);
        tally.UpdateNum(0, 250, 10, false);
        hh.Frames(3);                     // just past the pulse at 0
        tally.Stop();
        Assert.False(tally.IsTallying);
        string held = text.Text;
        hh.Frames(60);
        Assert.Equal(held, text.Text);
        // Stopping in the middle of a pulse must also undo the pulse's scaling, or the label would
        // stay enlarged.
        Assert.Equal(1f, text.Object.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void NestedDialogsCountAndBringTheirObjectsBack()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        SceneObject Obj(string n) => UiTheme.Rect(canvas, n, UiBox.Sized(10, 10));
        var a1 = Obj("A1"); var a2 = Obj("A2"); var b1 = Obj("B1"); var b2 = Obj("B2");
        var first = Obj("First"); first.SetActive(false);
        var second = Obj("Second"); second.SetActive(false);
        // Both dialogs are inactive when they get their counter, so the count starts with
        // SetActive(true) below. The null entry checks that an empty slot in the list is skipped
        // and doesn't break showing or hiding.
        var d1 = first.AddComponent<ModalDialogCounter>(d => { d.objectsToHideWhenShown.Add(a1); d.inModalObjectsToHideWhenShown.Add(a2); d.objectsToHideWhenShown.Add(null); });
        second.AddComponent<ModalDialogCounter>(d => { d.objectsToHideWhenShown.Add(b1); d.inModalObjectsToHideWhenShown.Add(b2); });

        first.SetActive(true);
        Assert.Equal(1, d1.NumModalsShowing);
        Assert.False(a1.ActiveSelf); Assert.True(a2.ActiveSelf);   // the first dialog: only its plain list
        second.SetActive(true);
        Assert.Equal(2, d1.NumModalsShowing);
        Assert.False(b1.ActiveSelf); Assert.False(b2.ActiveSelf);  // over another: its in-modal list too
        second.SetActive(false);
        Assert.Equal(1, d1.NumModalsShowing);
        Assert.True(b2.ActiveSelf); Assert.False(b1.ActiveSelf);   // count still 1: its plain list stays hidden
        first.SetActive(false);
        Assert.Equal(0, d1.NumModalsShowing);
        Assert.True(a1.ActiveSelf);
        // Another host keeps its own count.
        using var other = TestGame.Create();
        // The first host is still alive here, so a count kept in a static field would be shared by
        // both games; this one must start from zero by itself.
        Assert.Equal(0, other.Host.Ui.ModalsShowing);
    }

    /// <summary>
    /// Builds a panel that rests at x = 0 and waits 800 to the side, with a slide of 0.4 s. It is
    /// told not to deactivate at the start, so tests can read its position from the first frame.
    /// </summary>
    static SlideInEffect Panel(SceneObject canvas, bool dipWhenShowing)
    {
        var p = UiTheme.Rect(canvas, "Panel", UiBox.At(0.5f, 0.5f, 400, 300));
        return p.AddComponent<SlideInEffect>(s => { s.xOffset = 800; s.time = 0.4f; s.slideOutAndInIfAlreadyShowing = dipWhenShowing; s.dontDeactivateAtTheStart = true; });
    }

    [Fact]
    public void APanelAlreadyInDipsOutAndBackAndIgnoresASecondRequestMeanwhile()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var s = Panel(canvas, true);
        hh.Frames(1);
        var rt = s.Object.GetComponent<RectTransform>()!;
        Assert.Equal(800f, rt.AnchoredPosition.X, 1);
        s.SlideIn();
        hh.Wait(0.6);
        Assert.Equal(0f, rt.AnchoredPosition.X, 1);
        s.SlideIn();                       // already in: the dip
        Assert.True(s.slideOutAndInBecauseAlreadyShowing);
        // Well inside the 0.4 s slide, so the panel is caught on its way out; beyond 200 proves
        // that it really left its resting place.
        hh.Wait(0.15);
        float mid = rt.AnchoredPosition.X;
        Assert.True(mid > 200f, $"dipped only to {mid}");
        s.SlideIn();                       // ignored during the dip
        // By now 0.95 s have passed since the dip began, longer than two slides of 0.4 s, so the
        // way out and the way back are both over.
        hh.Wait(0.8);
        Assert.False(s.slideOutAndInBecauseAlreadyShowing);
        Assert.Equal(0f, rt.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ASlideInCancelsThePendingHideOfASlideOut()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var s = Panel(canvas, false);
        hh.Frames(1);
        s.SlideIn();
        hh.Wait(0.6);
        s.SlideOut();
        // Long enough for the 0.4 s slide to end, yet 1.5 s short of the hide, which is therefore
        // still pending when the panel is called back.
        hh.Wait(0.5);
        s.SlideIn();                       // back before the slide-out's 2-second hide
        // Runs far past the moment at which the hide would have struck; a hide left pending would
        // switch the panel off here.
        hh.Wait(3);
        Assert.True(s.Object.ActiveSelf);
        Assert.True(s.isSlidIn);
        Assert.Equal(0f, s.Object.GetComponent<RectTransform>()!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ASlideInAskedForBeforeThePanelsFirstFrameStartsOffToTheSideAndStays()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var p = UiTheme.Rect(canvas, "Panel", UiBox.At(0.5f, 0.5f, 400, 300));
        var s = p.AddComponent<SlideInEffect>(e => { e.xOffset = 800; e.time = 0.4f; }); // hides itself at start unless slid in
        var rt = p.GetComponent<RectTransform>()!;
        // No frame has run since the component was added, so SlideIn itself has to put the panel
        // at its offset and keep the start-up hide from taking effect.
        s.SlideIn();
        Assert.Equal(800f, rt.AnchoredPosition.X, 1);   // never drawn at rest before it moves
        hh.Wait(1.5);
        Assert.True(p.ActiveSelf);
        Assert.True(s.isSlidIn);
        Assert.Equal(0f, rt.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// Samples three stages by frame count: after 15 frames still enlarged, after 25 settled but
    /// visible, after 55 gone.
    /// </summary>
    [Fact]
    public void APopSettlesAtFrame20AndHidesAfter50()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var o = UiTheme.Rect(canvas, "Pop", UiBox.Sized(100, 100));
        o.SetActive(false);
        var pop = o.AddComponent<BubbleEffect>();
        o.SetActive(true);
        hh.Frames(15);
        Assert.True(o.Transform.LocalScale.X > 1.05f);
        hh.Frames(10);
        Assert.True(o.ActiveSelf);
        Assert.InRange(pop.timeEnabled, 21, 50);
        hh.Frames(30);
        Assert.False(o.ActiveSelf);
        // 55 frames have run but the counter reads 51: the first value above 50 hides the object,
        // and a hidden object is no longer stepped.
        Assert.Equal(51, pop.timeEnabled);
    }

    [Fact]
    public void TheWaitingBoxOffersToCloseAfterTenSecondsEvenWhileTheGameIsFrozen()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var o = UiTheme.Rect(canvas, "Waiting", UiBox.Sized(600, 300));
        var tap = UiTheme.Text(o, "Tap", UiBox.Sized(500, 60), UiTheme.Body, "");
        o.SetActive(false);
        var box = o.AddComponent<LoadingBox>(b => b.tapToContinueText = tap);
        // Game time stands still from here on, so the ten seconds can only pass if the box counts
        // time that ignores the game's speed.
        hh.Host.Time.Speed = 0f;
        o.SetActive(true);
        // A tap before the ten seconds are over must do nothing; this one comes at the very start,
        // the next one at 9.5 s.
        box.Tap();
        hh.Wait(9.5);
        Assert.False(box.userCanClose);
        Assert.False(tap.Object.ActiveSelf);
        box.Tap();
        hh.Frames(1);
        Assert.False(o.IsDestroyed);
        // Together with the 9.5 s and the single frame before, this passes the ten-second mark by
        // about half a second.
        hh.Wait(1);
        Assert.True(box.userCanClose);
        Assert.True(tap.Object.ActiveSelf);
        box.Tap();
        hh.Frames(1);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void AMessageBoxSetUpBeforeItShowsKeepsItsTab()
    {
        var (hh, canvas) = Bare();
        using var _ = hh;
        var o = UiTheme.Rect(canvas, "Box", UiBox.Sized(600, 300));
        o.SetActive(false);
        var box = o.AddComponent<MessageBox>();
        // The set-up happens while the box is inactive, so the activation that follows must not
        // wipe the tab. Hiding the box uses the set-up up, and the next showing goes back to -1,
        // no tab.
        box.SetToPurchasedDeal("STARTER PACK");
        o.SetActive(true);
        Assert.Equal(TabChanger.TAB_PLAYERS, box.goToTab);
        o.SetActive(false);
        o.SetActive(true);                  // shown again without a set-up: the plain box
        Assert.Equal(-1, box.goToTab);
    }
}

public class ScrollAndArtTests
{
    [Fact]
    public void AVerticalScrollEndsOnItsDestination()
    {
        using var hh = TestGame.Create();
        hh.Host.Scenes.Register("Bare", _ => { });
        hh.Host.Scenes.LoadNow("Bare");
        var canvas = UiTheme.Canvas(hh.Host, "Canvas");
        var viewport = UiTheme.Rect(canvas, "Scroll", UiBox.At(0.5f, 0.5f, 400, 300));
        var scroll = viewport.AddComponent<ScrollView>(s => { s.Vertical = true; s.Horizontal = false; });
        // The content is 3000 high in a viewport of 300, so there is a real distance to scroll.
        scroll.Content.SizeDelta = new Vector2(0, 3000);
        var mover = viewport.AddComponent<ScrollRectScroller>();
        hh.Wait(0.6);                        // older than half a second: it eases
        mover.SetPos(0f, 1f);
        Assert.True(mover.isScrolling);
        hh.Wait(0.2);
        // A position strictly between the ends shows that the scroll eases and did not jump to its
        // destination.
        Assert.InRange(scroll.NormalizedPosition.Y, 0.05f, 0.95f);
        hh.Wait(0.3);
        Assert.False(mover.isScrolling);     // ended although only the vertical axis moved
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
        // A further second shows that nothing pulls the content away once the scroll has ended.
        hh.Wait(1);
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
    }

    /// <summary>
    /// The accepted names end in a number from 0 to 7; 8 and -1 lie outside. Paths and a trailing
    /// space must fail, and so must the Arabic-Indic digit three, which char.IsDigit accepts
    /// although it is not an ASCII digit.
    /// </summary>
    [Theory]
    [InlineData("portrait_0", true)]
    [InlineData("portrait_backup_7", true)]
    [InlineData("portrait_8", false)]
    [InlineData("portrait_-1", false)]
    [InlineData("portrait_../../etc/passwd", false)]
    [InlineData("/home/user/face.png", false)]
    [InlineData("portrait_1 ", false)]
    [InlineData("portrait_٣", false)]
    [InlineData("", false)]
    public void PortraitNamesResolveOnlyToTheGamesOwnArt(string name, bool known)
    {
        Assert.Equal(known, ResourceLoader.TryParse(name, out _, out _));
        using var hh = TestGame.Create();
        var loader = ResourceLoader.Ensure(hh.Host);
        // The loader must agree with the parser: a name that fails to parse yields null, and a
        // name that parses yields a texture.
        Assert.Equal(known, loader.GetTextureResource(name) != null);
    }
}
