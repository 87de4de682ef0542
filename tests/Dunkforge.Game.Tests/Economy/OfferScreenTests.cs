/*
 * Checks the offer screens inside the running menu: the timed double rewards button, adverts
 * before and after ad removal, and the gold shop. Tests seed the store or buy through the billing
 * layer, act on the real components or services, then read UI state, balances and the host's
 * recorded events. Advert and purchase answers come from simulated services, so results can be
 * checked straight after a call or one frame later.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

public class OfferScreenTests
{
    [Theory]
    // split value, payer → bubble with timer shown, the offer lapsed after 8 s
    [InlineData(3, false, true, true)]
    [InlineData(1, false, false, false)]   // the plain bubble, no timer
    [InlineData(3, true, false, false)]    // a payer who is not flagged: no timer
    public void The_double_rewards_offer_lapses_by_its_timer(int split, bool payer, bool timerBubble, bool lapsed)
    {
        using var hh = TestGame.InMenu(s => { s.SetInt("DOUBLEREWARD_BUBBLE", split); s.SetInt("NUM_PURCHASES", payer ? 1 : 0); });
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas", 10);
        var button = UiTheme.Button(canvas, "DoubleRewardsBox", UiBox.At(0.5f, 0.5f, 480, 112), "RESULTS DOUBLE", UiTheme.Go);
        // Inactive while the timer is attached, so the offer first becomes active fully built.
        button.Object.SetActive(false);
        var box = OffersBuilder.AddDoubleRewardsTimer(button);
        button.Object.SetActive(true);
        hh.Wait(0.5);
        Assert.Equal(timerBubble, box.bubbleWithTimer!.ActiveSelf);
        // The plain bubble belongs to split 1 only, so the payer with split 3 sees neither bubble.
        Assert.Equal(split == 1, box.bubble!.ActiveSelf);
        hh.Wait(8);
        Assert.Equal(lapsed, !button.Object.ActiveSelf);
    }

    [Fact]
    public void After_ad_removal_only_the_videos_a_player_asks_for_show()
    {
        using var hh = TestGame.InMenu();
        StoreBilling.Buy(hh.Host, StoreProducts.RemoveAdsId);
        // Empties the event list, so that the adverts read below come only from the requests that
        // follow.
        hh.Host.Events.Drain();
        int closed = 0, watched = 0;
        AdGlobal.StartAds().CallAds(AdConfigs.INTERSTITIAL, () => closed++).CallAds(AdConfigs.INTERSTITIAL, () => closed++);
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, () => watched++);
        var shows = hh.Host.Events.Drain().Where(e => e.Kind == "ad").Select(e => (string?)e["method"]).ToList();
        // After ad removal, interstitials still run their callbacks although nothing is shown, so
        // game flow that waits on them continues.
        Assert.Equal(2, closed);
        Assert.Equal(1, watched);
        Assert.Equal(new[] { "showRewardVideo" }, shows);
    }

    [Fact]
    public void Requests_made_on_the_host_service_go_through_the_ad_layer_rules()
    {
        using var hh = TestGame.InMenu();
        var ads = hh.Host.Services.Ads;
        int watched = 0, closed = 0;
        Assert.True(ads.IsRewardedReady);
        ads.ShowRewarded(AdConfigs.VIDEO, () => watched++, () => Assert.Fail("a watched video does not fail"));
        ads.ShowInterstitial(AdConfigs.INTERSTITIAL, () => closed++);   // the first of a run is skipped and starts the cooldown
        ads.ShowInterstitial(AdConfigs.INTERSTITIAL, () => closed++);   // inside the two-minute cooldown
        // Neither interstitial callback has run: a request skipped or refused by these rules does
        // not report a close.
        Assert.Equal((1, 0), (watched, closed));
        AdLayer.instance!.Manager.Update(121f);   // two minutes of real time later
        ads.ShowInterstitial(AdConfigs.INTERSTITIAL, () => closed++);
        Assert.Equal(1, closed);
        // No advert may leave the game paused behind it.
        Assert.Equal(1f, hh.Host.Time.Speed);
    }

    [Fact]
    public void The_get_gold_dialog_opens_from_the_plus_and_a_bought_pack_shows_what_arrived()
    {
        using var hh = TestGame.InMenu();
        hh.Frames(2);
        var plus = hh.FindTapTarget("PlusButton")!;
        plus.GetComponent<GetGoldButton>()!.ShowGetGoldBox();
        hh.Frames(1);
        var box = GetGoldBox.Find(hh.Host)!;
        Assert.True(box.Object.ActiveSelf);
        int gold = Currency.GetCurrentGold();
        // Searches inactive objects too, so the pack is found whether or not its part of the
        // dialog is showing.
        var pack = hh.Host.FindIncludingInactive("GoldPack2")!.GetComponent<BuyGoldButton>()!;
        Assert.Equal("480", pack.amountText!.Text);
        pack.Buy();
        hh.Frames(1);
        // The balance must grow by the same 480 that the pack advertises.
        Assert.Equal(gold + 480, Currency.GetCurrentGold());
        Assert.True(box.messageBox!.ActiveSelf);
        Assert.Equal("+480 金币", box.messageAmountText!.Text);
        // The loading overlay must be gone once the purchase is answered; objects already
        // destroyed are ignored.
        Assert.DoesNotContain(hh.Host.FindAllWithTag("LoadingBox"), o => !o.IsDestroyed);
    }

    [Fact]
    public void A_pending_purchase_is_said_plainly_and_never_as_a_success()
    {
        using var hh = TestGame.InMenu();
        var box = GetGoldBox.Find(hh.Host)!;
        box.Object.SetActive(true);
        // The cast gives access to Define and PendingCount, which the test needs to add a product
        // and inspect the open purchase.
        var store = (RecordingPurchases)hh.Host.Services.Purchases;
        store.Define(new StoreProduct("dunkforge.mystery", "?", "$0.99", true));   // sold by the store, unknown to the game
        int gold = Currency.GetCurrentGold();
        box.StartPurchase("dunkforge.mystery");
        Assert.Equal("PURCHASE PENDING", box.messageTitle!.Term);
        // The purchase stays open in the store because the game could not grant it, so no gold is
        // added and it does not count as a purchase.
        Assert.Equal(1, store.PendingCount);
        Assert.Equal(gold, Currency.GetCurrentGold());
        Assert.Equal(0, hh.Host.Store.GetInt("NUM_PURCHASES"));
    }
}
