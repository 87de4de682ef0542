using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One gold button of the get-gold dialog. A pack button sells its pack through the store with the store's
/// price and grants exactly the gold it shows. The two bonus-offer buttons are, for a user who has not paid,
/// video offers: they show the pack's gold divided by their bonus factor and pay exactly that for a watched
/// video, as often as the gold-video cooldown allows; for a payer they give way to their featured pack.
/// </summary>
public sealed class BuyGoldButton : Component
{
    public int num;
    public UIText? amountText, priceText;
    public SceneObject? featuredPack;
    public UIButton? button;
    /// <summary>What the button pays or sells, fixed when shown.</summary>
    public bool isVideoOffer;
    public int shownAmount;
    /// <summary>A payer's featured pack: the bonus-offer pack sold through the store.</summary>
    public bool featured;
    bool watching;

    /// <summary>4 for the 4× bonus offer, 5 for the 5× one, else 1 (the pack's row says).</summary>
    public static int BonusFactor(int num) => PurchaseGiver.GoldPacks[num].BonusFactor;

    protected override void Shown()
    {
        int b = featured ? 1 : BonusFactor(num);
        if (b >= 2 && PurchaseGiver.IsPayer())
        {
            Object.SetActive(false);
            featuredPack?.SetActive(true);
            return;
        }
        featuredPack?.SetActive(false);
        isVideoOffer = b >= 2;
        shownAmount = isVideoOffer ? PurchaseGiver.GoldPacks[num].Gold / b : PurchaseGiver.GetGoldAmountForPackage(num);
        if (amountText != null) amountText.Text = Currency.FormatAmount(shownAmount);
        if (priceText != null)
        {
            if (isVideoOffer) priceText.Term = "WATCH VIDEO FREE";
            else priceText.Text = Host.Services.Purchases.PriceOf(StoreProducts.GoldPackId(num));
        }
        if (button != null && isVideoOffer) UiTheme.SetEnabled(button, WatchVideoButton.GetNumGoldVids() == 1, UiTheme.Go);
    }

    protected override void Frame(float dt)
    {
        // The video offers share the gold-video cooldown: they follow it while the dialog is open.
        if (isVideoOffer && button != null && button.Interactable != (WatchVideoButton.GetNumGoldVids() == 1))
            UiTheme.SetEnabled(button, !button.Interactable, UiTheme.Go);
    }

    public void Buy()
    {
        GameSounds.instance?.Play_ball_dribble();
        if (!isVideoOffer)
        {
            var box = GetGoldBox.Find(Host);
            if (box != null) box.StartPurchase(StoreProducts.GoldPackId(num));
            else StoreBilling.Buy(Host, StoreProducts.GoldPackId(num));
            return;
        }
        if (watching || WatchVideoButton.GetNumGoldVids() == 0) return;
        watching = true;
        int amount = shownAmount;
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, () => VideoWatched(amount), () => watching = false);
    }

    void VideoWatched(int amount)
    {
        watching = false;
        int hours = WatchVideoButton.AmountAndHours(SavedStoreHelper.GetInt(PurchaseKeys.GOLD_VID)).hours;
        if (!WatchVideoButton.UseGoldVid(amount, hours, "GOLD")) return;
        if (button != null && !Object.IsDestroyed) UiTheme.SetEnabled(button, false, UiTheme.Go);
        TopNavBar.HT?.UpdateGoldWithNoAnimationOrAnyDelay();
        GetGoldBox.Find(Host)?.ShowRewardedGold(amount);
    }
}
