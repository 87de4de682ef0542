/*
 * Backs three separate store panels: restoring purchases, buying ad removal and buying a
 * gold-and-cash pack. The two offer boxes read their prices from the store service each time they
 * are shown, and hand a buy to the wired GetGoldBox or, without one, straight to StoreBilling.
 * Results come back later: a restore through its callback, ad removal through the
 * StoreBilling.Granted event. Nothing here credits the player; the panels only start requests and
 * display state.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Asks the store to report earlier purchases again; what was granted before is not granted again.</summary>
public sealed class RestorePurchasesButton : Component
{
    public UIText? text;
    /// <summary>
    /// Set before the restore starts so that repeated clicks are ignored; Restored or the next
    /// Shown clears it.
    /// </summary>
    bool restoring;

    protected override void Shown()
    {
        restoring = false;
        if (text != null) text.Term = "RESTORE PURCHASES";
    }

    public void OnClick()
    {
        if (restoring) return;
        restoring = true;
        GameSounds.instance?.Play_select();
        if (text != null) text.Term = "RESTORING";
        StoreBilling.Restore(Host, _ => Restored());
    }

    public void Restored()
    {
        restoring = false;
        // The store may answer after the button is gone, so sound and label are skipped then.
        if (Object.IsDestroyed) return;
        GameSounds.instance?.Play_ascend_chime_bright();
        if (text != null) text.Term = "RESTORED";
    }
}

/// <summary>The ad-removal offer: its price against a struck-through old price; bought once, it says so.</summary>
public sealed class RemoveAdsMsgBox : Component
{
    public UIText? oldPriceText, priceText;
    public SceneObject? purchaseCompleteBox, showRemoveAdsButton;
    public GetGoldBox? getGoldBox;

    protected override void Shown()
    {
        var store = Host.Services.Purchases;
        // The struck-through price is that of gold pack 0, recorded at $5 in PurchaseGiver against
        // $2 for ad removal.
        if (oldPriceText != null) oldPriceText.Text = store.PriceOf(StoreProducts.GoldPackId(0));
        if (priceText != null) priceText.Text = store.PriceOf(StoreProducts.RemoveAdsId);
        if (store.Find(StoreProducts.RemoveAdsId) == null) GameApp.Log.Info("Error loading remove ads IAP: no such product");
        purchaseCompleteBox?.SetActive(PurchaseGiver.AdsRemoved());
        GameSounds.instance?.Play_coin_glow();
        // Unsubscribing first keeps a single subscription if Shown runs again without Hidden;
        // removing an absent handler does nothing.
        StoreBilling.Granted -= OnGranted;
        StoreBilling.Granted += OnGranted;
    }

    protected override void Hidden() => StoreBilling.Granted -= OnGranted;
    /// <summary>
    /// Granted is static and would keep a destroyed box referenced and called.
    /// </summary>
    protected override void Destroyed() => StoreBilling.Granted -= OnGranted;

    void OnGranted(StoreGrant g) { if (g.Product.Kind == ProductKind.RemoveAds && !Object.IsDestroyed) RemovedAds(); }

    public void BuyButtonOnClick()
    {
        if (PurchaseGiver.AdsRemoved()) { RemovedAds(); return; }
        GameSounds.instance?.Play_ball_dribble();
        if (getGoldBox != null) getGoldBox.StartPurchase(StoreProducts.RemoveAdsId);
        else StoreBilling.Buy(Host, StoreProducts.RemoveAdsId);
    }

    /// <summary>
    /// Display only, and reached both from a grant and from a buy click when ads are already
    /// removed, so it must stay repeatable.
    /// </summary>
    public void RemovedAds()
    {
        purchaseCompleteBox?.SetActive(true);
        GameSounds.instance?.Play_coin_glow();
        showRemoveAdsButton?.SetActive(false);
        TopNavBar.HT?.UpdateCurrencyDisplay();
    }

    public void CloseButtonOnClick()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}

/// <summary>
/// The bonus purchase offer: a gold-and-cash pack at its store price against the old price. The buy control
/// starts the purchase (with a loading box); the box closes once the store's grant arrives.
/// </summary>
public sealed class BonusOfferMsgBox : Component
{
    public UIText? oldPriceText, priceText, cashAmtText, goldAmtText;
    public GetGoldBox? getGoldBox;
    /// <summary>
    /// Indexes GoldPacks unchecked in Shown, so it must be 0 to 7.
    /// </summary>
    public int packNum = StoreProducts.BONUS_OFFER_PACK;
    /// <summary>The pack whose price is shown struck through.</summary>
    public int oldPricePack = 4;

    protected override void Shown()
    {
        GameSounds.instance?.Play_coin_glow();
        var store = Host.Services.Purchases;
        if (oldPriceText != null) oldPriceText.Text = store.PriceOf(StoreProducts.GoldPackId(oldPricePack));
        if (priceText != null) priceText.Text = store.PriceOf(StoreProducts.GoldAndCashPackId(packNum));
        // Includes the deals bonus, as the credit does: 500 gold with a bonus of 20 shows 600. The
        // cash gets no bonus.
        if (goldAmtText != null) goldAmtText.Text = Currency.FormatAmount(PurchaseGiver.GetGoldAmountForPackage(packNum));
        if (cashAmtText != null) cashAmtText.Text = Currency.FormatAmount(PurchaseGiver.GoldPacks[packNum].Cash);
    }

    public void BuyButtonOnClick()
    {
        GameSounds.instance?.Play_select();
        if (getGoldBox != null) getGoldBox.StartPurchase(StoreProducts.GoldAndCashPackId(packNum));
        else StoreBilling.Buy(Host, StoreProducts.GoldAndCashPackId(packNum));
    }

    public void CompletedPurchase() => Object.SetActive(false);

    public void CloseButtonOnClick()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}
