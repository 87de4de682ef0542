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
            if (c.Kind == DrawKind.Text && c.Text == label) return c.Position + c.Size / 2;
        }
        throw new InvalidOperationException($"no button {label} is drawn");
    }

    [Fact]
    public void Purchase_dialog_reports_once_even_when_clicked_twice()
    {
        var o = new WindowOverlay(e => throw e);
        var outcomes = new List<PurchaseOutcome>();
        o.AskPurchase("goldpack1", "", outcomes.Add);
        Assert.True(o.IsBlocking);
        var buy = ButtonCentre(o, "购买");
        o.Update(1 / 60f, buy, false, false);
        o.Update(1 / 60f, buy, false, false);
        o.Update(1 / 60f, null, true, true);
        Assert.Equal(new[] { PurchaseOutcome.Completed }, outcomes);
        Assert.False(o.IsBlocking);
    }

    [Fact]
    public void Purchase_dialog_cancels_with_escape_and_queued_dialogs_follow()
    {
        var o = new WindowOverlay(e => throw e);
        var first = new List<PurchaseOutcome>();
        var second = new List<PurchaseOutcome>();
        o.AskPurchase("a", "", first.Add);
        o.AskPurchase("b", "", second.Add);
        o.Update(1 / 60f, null, false, true);
        Assert.Equal(new[] { PurchaseOutcome.Cancelled }, first);
        Assert.Empty(second);
        Assert.True(o.IsBlocking);
        o.Update(1 / 60f, ButtonCentre(o, "取消"), false, false);
        Assert.Equal(new[] { PurchaseOutcome.Cancelled }, second);
        Assert.False(o.IsBlocking);
    }

    [Theory]
    [InlineData(false, 1, 0)]  // watched to the end: completes once
    [InlineData(true, 0, 1)]   // closed early: fails once
    public void Rewarded_advert_completes_or_fails_exactly_once(bool closeEarly, int completes, int fails)
    {
        var o = new WindowOverlay(e => throw e);
        int done = 0, failed = 0;
        o.ShowRewardedAdvert(5f, () => done++, () => failed++);
        for (int i = 0; i < 60; i++) o.Update(1 / 60f, null, false, false);
        if (closeEarly) o.Update(1 / 60f, ButtonCentre(o, "关闭"), false, false);
        for (int i = 0; i < 6 * 60; i++) o.Update(1 / 60f, null, false, false);
        Assert.Equal((completes, fails), (done, failed));
        Assert.False(o.IsBlocking);
    }

    [Fact]
    public void A_throwing_game_callback_is_reported_and_the_overlay_goes_on()
    {
        var reported = new List<Exception>();
        var o = new WindowOverlay(reported.Add);
        o.ShowInterstitialAdvert(0.1f, () => throw new InvalidOperationException("game bug"));
        for (int i = 0; i < 20; i++) o.Update(1 / 60f, null, false, false);
        Assert.Single(reported);
        Assert.False(o.IsBlocking);
    }
}
