using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The get-gold dialog: gold packs for sale, gold for videos, ad removal and restore. It is where every purchase
/// that lacks gold leads. Store grants reach it through <see cref="StoreBilling.Granted"/> while it is open;
/// its message box shows what arrived.
/// </summary>
public sealed class GetGoldBox : Component
{
    public const string NAME = "GetGoldBox";
    public SceneObject? messageBox;
    public UIText? messageTitle, messageAmountText;
    public TopNavBar? topNavBar;
    public BonusOfferMsgBox? bonusOffer;

    protected override void Shown()
    {
        GameSounds.instance?.Play_dunk();
        messageBox?.SetActive(false);
        StoreBilling.Granted -= OnGranted;
        StoreBilling.Granted += OnGranted;
    }

    protected override void Hidden() => StoreBilling.Granted -= OnGranted;
    protected override void Destroyed() => StoreBilling.Granted -= OnGranted;

    void OnGranted(StoreGrant g)
    {
        if (Object.IsDestroyed || !g.FirstTime) return;
        switch (g.Product.Kind)
        {
            case ProductKind.GoldPack: AddedGoldPackage(g.Product.Num); break;
            case ProductKind.GoldAndCashPack: AddedGoldAndCashPackage(g.Product.Num); bonusOffer?.CompletedPurchase(); break;
            case ProductKind.RemoveAds: ShowMessage("ADS REMOVED", Gold(PurchaseGiver.REMOVE_ADS_GOLD)); break;
            case ProductKind.PegchutesPack: ShowMessage("PURCHASE COMPLETE", "+" + Currency.FormatAmount(PurchaseGiver.PegchutesPacks[g.Product.Num].Pegchutes)); break;
            case ProductKind.Deal: ShowMessage("PURCHASE COMPLETE", Localization.Get(g.Product.TitleTerm)); break;
        }
    }

    public void AddedGoldPackage(int pkgNum)
    {
        topNavBar?.UpdateCurrencyDisplay();
        SetToPurchasedCurrency(PurchaseGiver.GetGoldAmountForPackage(pkgNum), 0);
    }

    public void AddedGoldAndCashPackage(int pkgNum)
    {
        topNavBar?.UpdateCurrencyDisplay();
        SetToPurchasedCurrency(PurchaseGiver.GetGoldAmountForPackage(pkgNum), PurchaseGiver.GoldPacks[pkgNum].Cash);
    }

    void SetToPurchasedCurrency(int gold, int cash) =>
        ShowMessage("PURCHASE COMPLETE", Gold(gold) + (cash > 0 ? "   +" + Localization.Get("AMOUNT CASH").Replace("{0}", Currency.FormatAmount(cash)) : ""));

    static string Gold(int amount) => "+" + Localization.Get("AMOUNT GOLD").Replace("{0}", Currency.FormatAmount(amount));

    /// <summary>A video's gold: credits it under <paramref name="method"/> and shows it.</summary>
    public void RewardGold(int amount, string amountTxt, string method)
    {
        Currency.AddGold(amount, method);
        ShowRewardedGold(amount, amountTxt);
    }

    public void AdComplete(int amount) => RewardGold(amount, Currency.FormatAmount(amount), "rewVid");

    /// <summary>Shows gold that was already paid; a message still open adds "+" and the new amount.</summary>
    public void ShowRewardedGold(int amount, string? amountTxt = null)
    {
        topNavBar?.UpdateGoldWithNoAnimationOrAnyDelay();
        string text = "+" + Localization.Get("AMOUNT GOLD").Replace("{0}", amountTxt ?? Currency.FormatAmount(amount));
        if (messageBox != null && messageBox.ActiveSelf && messageAmountText != null) messageAmountText.Text += "  " + text;
        else ShowMessage("YOU GOT", text);
    }

    /// <summary>The purchase was paid but is not granted yet: said plainly, never as a success.</summary>
    public void ShowPending() => ShowMessage("PURCHASE PENDING", "");

    void ShowMessage(string titleTerm, string amount)
    {
        if (messageTitle != null) messageTitle.Term = titleTerm;
        if (messageAmountText != null) messageAmountText.Text = amount;
        messageBox?.SetActive(true);
        GameSounds.instance?.Play_coin_glow();
    }

    public void CloseMessage()
    {
        GameSounds.instance?.Play_select();
        messageBox?.SetActive(false);
    }

    public void Close()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }

    /// <summary>Opens the dialog of the loaded scene (where a purchase that lacks gold leads); false when it has none.</summary>
    public static bool Open(GameHost host)
    {
        var box = Find(host);
        if (box == null || box.Object.IsDestroyed) return false;
        box.Object.SetActive(true);
        return true;
    }

    /// <summary>The dialog of the loaded scene, if it has one.</summary>
    public static GetGoldBox? Find(GameHost host) => host.FindIncludingInactive(NAME)?.GetComponent<GetGoldBox>();

    /// <summary>Starts the purchase of <paramref name="productId"/> with a loading box; the outcome closes it and a pending one is said.</summary>
    public void StartPurchase(string productId)
    {
        var loading = ShowLoadingBox(Host);
        StoreBilling.Buy(Host, productId, outcome =>
        {
            if (!loading.IsDestroyed) Host.Destroy(loading);
            if (outcome == PurchaseOutcome.Pending && !Object.IsDestroyed) ShowPending();
        });
    }

    /// <summary>A "LoadingBox" over everything under the scene object "Canvas" (or at the root).</summary>
    public static SceneObject ShowLoadingBox(GameHost host)
    {
        var parent = host.Find("Canvas");
        var o = parent != null ? UiTheme.Fill(parent, "LoadingBox") : UiTheme.Canvas(host, "LoadingBox", 950);
        o.Tag = "LoadingBox";
        o.AddComponent<UIImage>(i => i.Color = UiTheme.Ink.WithAlpha(0.55f));
        UiTheme.Label(o, "Text", new UiBox(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600, 90)), new TextStyle(52, UiTheme.Cream, 0, true), "", TextAlign.Center, shrink: false).Term = "LOADING";
        return o;
    }
}

/// <summary>Opens the get-gold dialog (the "+" beside the gold figure).</summary>
public sealed class GetGoldButton : Component
{
    public GetGoldBox? getGoldBox;

    public void ShowGetGoldBox()
    {
        var box = getGoldBox ?? GetGoldBox.Find(Host);
        if (box == null) return;
        GameSounds.instance?.Play_select();
        box.Object.SetActive(true);
    }
}

/// <summary>The earn control: shows the offers (the get-gold dialog). Looking at offers pays nothing by itself.</summary>
public sealed class EarnButton : Component
{
    public GetGoldButton? getGoldButton;

    protected override void Shown() => Object.SetActive(true);

    public void DisplayOffers()
    {
        if (getGoldButton != null) getGoldButton.ShowGetGoldBox();
        else GetGoldBox.Find(Host)?.Object.SetActive(true);
    }
}
