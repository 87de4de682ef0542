using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The bag panel: the three bags to pick from, the shown bag's price or "open" label and stock badge, its buy and
/// free-video controls, and the opening screen. A bag still waiting to be opened (the game stopped after taking it)
/// opens again the next time the panel shows.
/// </summary>
public sealed class BagPanel : Component
{
    public int num;
    public UIText? titleText, priceText, videoText;
    /// <summary>The stock on the bag's picture (hidden at 0).</summary>
    public Badge? stockBadge;
    /// <summary>The gold coin beside a paid bag's price on the open button.</summary>
    public SceneObject? priceIcon;
    public UIImage? bagPicture;
    public Rgba[] colors = Array.Empty<Rgba>();
    public OpenBag? openBag;
    public SceneObject? getGoldHint;

    protected override void Started() => Refresh();
    protected override void Shown() => Refresh();

    /// <summary>Shows the bag last selected, or reopens a bag still waiting to be opened.</summary>
    public void Refresh()
    {
        int waiting = DealBag.WaitingBag();
        if (waiting >= 0) { num = waiting; ShowPurchasedBag(); }
        else SetItem(num);
    }

    public void SetItem(int n)
    {
        num = Math.Clamp(n, 0, 2);
        if (titleText != null) titleText.Term = DealBag.Kinds[num].Title;
        if (bagPicture != null && colors.Length > num) bagPicture.Color = colors[num];
        getGoldHint?.SetActive(false);
        int stock = num == 0 ? DealBag.GetNumStandardBags() : num == 1 ? DealBag.GetNumPremiumBags() : DealBag.GetNumDailyBags();
        stockBadge?.SetCount(stock);
        bool paid = stock <= 0 && num != 2;
        if (priceText != null)
        {
            if (stock > 0) priceText.Term = "OPEN";
            else if (num == 2) priceText.Text = FormatCountdown(Math.Max(0, DealBag.SecondsUntilDailyBagAvailable()));
            else priceText.Text = Currency.FormatAmount(DealBag.Kinds[num].GoldPrice);
            // The price sits right of the coin.
            priceText.Rect.AnchoredPosition = new System.Numerics.Vector2(paid ? 40 : 0, 0);
        }
        priceIcon?.SetActive(paid);
        RefreshVideo();
    }

    void RefreshVideo()
    {
        if (videoText == null) return;
        int left = BagVideos.SecondsLeft(num);
        if (left > 0) videoText.Text = FormatCountdown(left);
        else videoText.Term = "FREE";
    }

    static string FormatCountdown(int s) => $"{s / 3600:00}:{s / 60 % 60:00}:{s % 60:00}";

    protected override void Frame(float dt) => RefreshVideo();

    public void BuyOnClick() => Buy(false);

    public void Buy(bool useDiscount)
    {
        GameSounds.instance?.Play_ball_dribble();
        var r = DealBag.Buy(num, useDiscount);
        if (r == DealBag.BuyResult.NotEnoughGold) { getGoldHint?.SetActive(true); GetGoldBox.Open(Host); return; }
        ShowPurchasedBag();
    }

    public void VideoOnClick() => BagVideos.BuyFreeGetBag(Host, num, ok => { if (ok) ShowPurchasedBag(); });

    public void ShowPurchasedBag()
    {
        if (openBag == null) return;
        if (num == 2) openBag.ShowOpenBagBox(false, true, "BONUS OFFER", "PREMIUM BAG", 15, 12);
        else openBag.ShowOpenBagBox(num == 1, false, "ONE MORE BAG", DealBag.Kinds[num].Title, DealBag.Kinds[num].GoldPrice, DealBag.Kinds[num].GoldPriceDiscounted);
    }

    public void ClosedOpenBag() => SetItem(num);
}
