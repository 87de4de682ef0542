using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One offer card of the supplies screen: a number of units of the selected kind for gold (its amounts and prices
/// are <see cref="SuppliesOffers"/>'s), or once a free sample. Paying and the units bought commit together; a card that has just sold stays
/// locked until its count has finished, so a double tap buys once.
/// </summary>
public class SuppliesPack : Component
{
    public int packNum;
    /// <summary>Indexed by supply kind.</summary>
    public Sprite?[] pictures = new Sprite?[Supplies.NUM_TYPES];
    public int[] prices = new int[Supplies.NUM_TYPES];
    public int[] amounts = new int[Supplies.NUM_TYPES];
    /// <summary>The screen's count text of each kind.</summary>
    public UIText?[] buttonAmounts = new UIText?[Supplies.NUM_TYPES];
    public SceneObject? priceIcon;
    public UIImage? picture;
    public UIText? priceText;
    public UIText? amountText;
    public SceneObject? notEnoughGold;
    public SceneObject? hintArrow;
    /// <summary>The wallet display to refresh after a purchase.</summary>
    public UIText? topNavBar;
    public SceneObject? getGoldButton;
    /// <summary>The time-out screen whose supply counts a purchase here refreshes (only inside a match).</summary>
    public ISupplyAmountsView? timeoutScreen;
    public int currentType;
    public bool isFree;
    public bool claimedFree;
    public float priceMultiplier = SuppliesOffers.PRICE_MULTIPLIER;

    /// <summary>True while a purchase's count runs; the card takes no tap then.</summary>
    public bool isPurchasing;

    /// <summary>The gold a purchase of this card costs now.</summary>
    public int GetPrice() => (int)(prices[currentType] * priceMultiplier);

    Routine? typeRoutine;

    /// <summary>Starts <see cref="SetType"/>, replacing one still under way (its hint would come late).</summary>
    public void ShowType(int type, bool isFree)
    {
        typeRoutine?.Cancel();
        typeRoutine = StartRoutine(SetType(type, isFree));
    }

    /// <summary>Shows the card as an offer of <paramref name="type"/>, free or for gold.</summary>
    public IEnumerator<Wait> SetType(int type, bool isFree)
    {
        priceMultiplier = SuppliesOffers.PRICE_MULTIPLIER;
        currentType = Math.Clamp(type, 0, Supplies.NUM_TYPES - 1);
        claimedFree = false;
        this.isFree = isFree;
        if (picture != null) picture.Sprite = pictures[currentType];
        if (amountText != null) amountText.Text = "×" + Currency.FormatAmount(amounts[currentType]);
        if (isFree)
        {
            priceIcon?.SetActive(false);
            if (priceText != null) priceText.Term = "FREE";
            yield return Wait.Realtime(0.65f);
            hintArrow?.SetActive(true);
        }
        else
        {
            if (priceText != null) priceText.Text = Currency.FormatAmount(GetPrice());
            priceIcon?.SetActive(true);
            hintArrow?.SetActive(false);
        }
    }

    /// <summary>The card's control: claims the free sample or buys the units with gold.</summary>
    public virtual void BuyPack()
    {
        if (claimedFree || isPurchasing) return;
        notEnoughGold?.SetActive(false);
        int type = currentType;
        int amount = amounts[type];
        int total = 0;
        bool bought;
        if (isFree)
        {
            SavedStoreHelper.Transaction(() =>
            {
                total = Supplies.AddItem(type, amount);
                SavedStoreHelper.SetInt(Supplies.COLLECTED_FREE_KEY + type, 1);
            });
            bought = true;
        }
        else
        {
            bought = Currency.SpendGoldFor(GetPrice(), Supplies.NAMES_FOR_LOGGING[type], () =>
            {
                total = Supplies.AddItem(type, amount);
                return true;
            });
        }
        if (!bought)
        {
            if (getGoldButton != null) getGoldButton.SetActive(true);
            if (notEnoughGold != null)
            {
                GameSounds.GetInstance()?.Play_pinball_beep();
                notEnoughGold.SetActive(true);
            }
            GetGoldBox.Open(Host);
            return;
        }
        var sounds = GameSounds.GetInstance();
        sounds?.Play_catch_ball();
        sounds?.Play_ascend_chime_bright();
        sounds?.Play_thump_on_floor_2();
        isPurchasing = true;
        StartRoutine(UpdateButtonSupplyAmount(type, amount, total));
        timeoutScreen?.UpdateSupplyAmounts();
        if (topNavBar != null) topNavBar.Text = Currency.FormatAmount(Currency.GetCurrentGold());
        if (isFree)
        {
            claimedFree = true;
            hintArrow?.SetActive(false);
            Host.Find(NotificationQueue.TAG)?.GetComponent<NotificationQueue>()?.CheckForNotifications();
            // The sample is gone: from now on the card sells this kind for gold.
            isFree = false;
            claimedFree = false;
            ShowType(type, false);
            onFreeClaimed?.Invoke();
        }
    }

    /// <summary>Called once the free sample was claimed (the screen hides its reminder).</summary>
    public Action? onFreeClaimed;

    /// <summary>Counts the kind's count text up from the old total to the new one over half a second.</summary>
    public IEnumerator<Wait> UpdateButtonSupplyAmount(int type, int purchasedAmount, int newTotalAmount)
    {
        var text = type >= 0 && type < buttonAmounts.Length ? buttonAmounts[type] : null;
        int previous = newTotalAmount - purchasedAmount;
        int last = previous;
        if (text != null) text.Bold = true;
        for (int i = 1; i <= 25; i++)
        {
            yield return Wait.Realtime(0.02f);
            int v = (int)MathF.Round(i / 25f * purchasedAmount + previous, MidpointRounding.ToEven);
            if (v != last && text != null) text.Text = Currency.FormatAmount(v);
            last = v;
        }
        if (text != null) { text.Text = Currency.FormatAmount(newTotalAmount); text.Bold = false; }
        isPurchasing = false;
    }

    protected override void Hidden() => isPurchasing = false;
}
