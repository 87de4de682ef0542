/*
 * Drives a WindowOverlay without a window: tests open dialogs or adverts, feed it time, clicks and
 * keys through Update, and compare the outcomes its callbacks collect. Emit is used only to look
 * at what is drawn, either to find a button to click or to count the bars of the focus ring.
 * IsBlocking tells whether something is still open.
 */
using System.Numerics;
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Window.Tests;

public class WindowOverlayTests
{
    /// <summary>The centre of the drawn button labelled <paramref name="label"/>.</summary>
    static Vector2 ButtonCentre(WindowOverlay o, string label)
    {
        var list = new DrawList();
        o.Emit(list, 1920, 1080);
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            // The first exact match wins, and adding half the size treats Position as the top-left
            // corner. The result holds for the 1920 by 1080 layout emitted above.
            if (c.Kind == DrawKind.Text && c.Text == label) return c.Position + c.Size / 2;
        }
        throw new InvalidOperationException($"no button {label} is drawn");
    }

    [Fact]
    public void Purchase_dialog_reports_once_even_when_clicked_twice()
    {
        // Rethrowing makes an exception reported by the overlay surface in the test instead of
        // passing unseen.
        var o = new WindowOverlay(e => throw e);
        var outcomes = new List<bool>();
        o.AskPurchase("480 金币", "$19.99", outcomes.Add);
        Assert.True(o.IsBlocking);
        // The centre is taken while the dialog is open; after the first click the button is gone
        // and ButtonCentre would throw.
        var buy = ButtonCentre(o, "购买 $19.99");
        o.Update(1 / 60f, buy, false, false);
        o.Update(1 / 60f, buy, false, false);
        // Enter and Escape arrive together after the dialog has closed; neither may add a second
        // outcome.
        o.Update(1 / 60f, null, true, true);
        Assert.Equal(new[] { true }, outcomes);
        Assert.False(o.IsBlocking);
    }

    [Fact]
    public void Purchase_dialog_cancels_with_escape_and_queued_dialogs_follow()
    {
        var o = new WindowOverlay(e => throw e);
        var first = new List<bool>();
        var second = new List<bool>();
        o.AskPurchase("a", "", first.Add);
        o.AskPurchase("b", "", second.Add);
        // One Escape answers only the first dialog. The second takes its place unanswered, which
        // is why IsBlocking stays true.
        o.Update(1 / 60f, null, false, true);
        Assert.Equal(new[] { false }, first);
        Assert.Empty(second);
        Assert.True(o.IsBlocking);
        o.Update(1 / 60f, ButtonCentre(o, "取消"), false, false);
        Assert.Equal(new[] { false }, second);
        Assert.False(o.IsBlocking);
    }

    [Theory]
    [InlineData(false, AdCardEnd.Completed)]  // watched to the end
    [InlineData(true, AdCardEnd.Skipped)]     // skipped early: no reward
    public void Rewarded_advert_ends_exactly_once(bool skipEarly, AdCardEnd expected)
    {
        var o = new WindowOverlay(e => throw e);
        var ends = new List<AdCardEnd>();
        o.ShowRewardedAdvert(5f, ends.Add);
        // Sixty updates of 1/60 s play one second of the five, so the advert is still running when
        // the skip is clicked.
        for (int i = 0; i < 60; i++) o.Update(1 / 60f, null, false, false);
        if (skipEarly) o.Update(1 / 60f, ButtonCentre(o, "跳过"), false, false);
        // Six more seconds bring the total to about seven. The unskipped advert completes on the
        // way, and the skipped one gets the chance to report a second end, which it must not take.
        for (int i = 0; i < 6 * 60; i++) o.Update(1 / 60f, null, false, false);
        o.Update(1 / 60f, null, true, true);  // keys after the end change nothing
        Assert.Equal(new[] { expected }, ends);
        Assert.False(o.IsBlocking);
    }

    [Fact]
    public void A_throwing_game_callback_is_reported_and_the_overlay_goes_on()
    {
        var reported = new List<Exception>();
        var o = new WindowOverlay(reported.Add);
        o.ShowInterstitialAdvert(0.1f, _ => throw new InvalidOperationException("game bug"));
        // Twenty updates last about 0.33 s, well past the 0.1 s advert, so a callback that was
        // called again after throwing would show up as a second report.
        for (int i = 0; i < 20; i++) o.Update(1 / 60f, null, false, false);
        Assert.Single(reported);
        Assert.False(o.IsBlocking);
    }
}

public class WindowOverlayFocusTests
{
    /// <summary>
    /// Counts the sprites drawn in exactly UiTheme.Gold. A full ring is four bars, so any other
    /// gold sprite in the overlay would upset the count.
    /// </summary>
    static int RingBars(WindowOverlay o)
    {
        var list = new DrawList();
        o.Emit(list, 1920, 1080);
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (list[i].Kind == DrawKind.Sprite && list[i].Color.Equals(Dunkforge.Game.UiTheme.Gold)) n++;
        return n;
    }

    [Fact]
    public void ThePurchaseDialogOpensWithTheRingOnBuyAndTheArrowsMoveItToCancel()
    {
        var o = new WindowOverlay(e => throw e);
        var outcomes = new List<bool>();
        o.AskPurchase("480 gold", "$19.99", outcomes.Add);
        Assert.Equal(4, RingBars(o));                         // the ring shows at once
        // The fifth argument moves the focus: -1 is Left and 0 leaves it where it is.
        o.Update(1 / 60f, null, false, false, -1, null);      // Left: onto Cancel
        o.Update(1 / 60f, null, false, false, -1, null);      // a second Left stays there
        o.Update(1 / 60f, null, true, false, 0, null);        // Enter presses the focused button
        Assert.Equal(new[] { false }, outcomes);

        // The same overlay is used again although its focus was last on Cancel, so this also shows
        // that a new dialog starts on Buy.
        o.AskPurchase("480 gold", "$19.99", outcomes.Add);
        o.Update(1 / 60f, null, true, false, 0, null);        // untouched, Enter buys as before
        Assert.Equal(new[] { false, true }, outcomes);
    }
}
