using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One card of a bag: gold, cash, a stack of one supply, or a custom item. Supplies and items are granted when
/// the card is drawn; the opening screen pays a card's gold and cash with the draw as well (see <see cref="OpenBag"/>).
/// An example card on the bag panel only shows sample rewards and never grants anything.
/// </summary>
public sealed class BagCard : Component
{
    public bool isExampleCard;
    public float secShowingExampleCard;
    public bool isPremiumBag;
    public bool flipped;
    public CustomItem? customItem;
    public int goldAmount, cashAmount, supplyAmount;
    public int supplyType = -1;
    public bool playChime;
    public bool showsPremiumMark, showsRareMark;
    /// <summary>The card's catalogue; found by the scene object "CustomItems" when not set.</summary>
    public CustomItems? customItems;
    public UIText? amountText;
    public OpenBag? openBag;
    public Action? onChanged;

    public void Reset()
    {
        customItem = null;
        goldAmount = cashAmount = supplyAmount = 0;
        supplyType = -1;
        flipped = playChime = showsPremiumMark = showsRareMark = false;
        if (amountText != null) amountText.Text = "";
        if (GetComponent<UIButton>() is { } b) b.Interactable = true;
    }

    /// <summary>Draws the card's reward; true when the custom-item branch was taken.</summary>
    public bool SetCardItem(bool isPremium, bool forceToBeCustomItem)
    {
        Reset();
        isPremiumBag = isPremium;
        int r = forceToBeCustomItem ? 0 : GameApp.Random.Range(0, 100);
        if (r >= 50) { CurrencyCard(isPremium); return false; }
        if (r >= 25)
        {
            int type = GameApp.Random.Range(1, 5);
            SetToSupply(type, GenerateAmount(isPremium, false, true), isPremium);
            return false;
        }
        int kind = GameApp.Random.Range(0, 5);
        customItems ??= Host.Find(CustomItems.TAG)?.GetComponent<CustomItems>() ?? CustomItems.Ensure(Host);
        var list = customItems.GetItems(kind);
        CustomItem? accepted = null;
        if (list.Count > 0)
        {
            int retries = list.Count / 5, tried = 0;
            bool standard = !isPremium && GameApp.Random.Range(0, 100) < 50;
            var candidate = list[GameApp.Random.Range(0, list.Count)];
            while (!Accepts(candidate, standard))
            {
                tried++;
                if (tried > retries) { candidate = null; break; }
                candidate = list[GameApp.Random.Range(0, list.Count)];
            }
            accepted = candidate;
        }
        if (accepted != null)
        {
            if (!isExampleCard) accepted.Claim();
            SetToItem(accepted, isPremium);
        }
        else CurrencyCard(isPremium);
        currentItemType = kind;
        return true;
    }

    /// <summary>The kind the customise screen opens on, set by the last item draw.</summary>
    public static int currentItemType { get => GameApp.State.Navigation.currentItemType; set => GameApp.State.Navigation.currentItemType = value; }

    static bool Accepts(CustomItem? item, bool standard) =>
        item != null && !item.owned && (standard ? item.goldValue is >= 0 and <= 5 : item.goldValue is >= 10 and <= 999);

    void CurrencyCard(bool isPremium)
    {
        bool isCash = GameApp.Random.Range(0, 100) >= 50;
        if (isCash && isExampleCard) isCash = GameApp.Random.Range(0, 100) > 89;
        SetToCurrency(GenerateAmount(isPremium, isCash, false), isPremium, isCash);
    }

    public int GenerateAmount(bool isPremium, bool isCash, bool isSupply)
    {
        int r = isExampleCard ? GameApp.Random.Range(isPremium ? 80 : 65, 100) : GameApp.Random.Range(0, 100);
        int amt = r >= 90 ? 8 : r >= 80 ? 6 : r >= 70 ? 4 : r >= 20 ? 2 : 1;
        if (isPremium) { amt = (int)(amt * 1.5f); if (amt == 1) amt = 2; }
        return amt * (isCash ? 750 : isSupply ? 2 : 1);
    }

    public void SetToCurrency(int amount, bool isPremiumBag, bool isCash)
    {
        if (isCash) cashAmount = amount; else goldAmount = amount;
        bool big = isCash ? amount >= 4000 : amount > 3;
        playChime = big;
        showsPremiumMark = big || isPremiumBag;
        if (amountText != null) amountText.Text = "X " + Currency.FormatAmount(amount);
        onChanged?.Invoke();
    }

    public void SetToSupply(int type, int amount, bool isPremiumBag)
    {
        supplyType = type;
        supplyAmount = amount;
        playChime = amount > 7;
        showsPremiumMark = amount > 7 || isPremiumBag;
        if (amountText != null) amountText.Text = "X " + Currency.FormatAmount(amount);
        if (!isExampleCard) Supplies.AddItem(type, amount);
        onChanged?.Invoke();
    }

    public void SetToItem(CustomItem item, bool isPremiumBag)
    {
        customItem = item;
        showsRareMark = item.goldValue > 14;
        playChime = showsRareMark;
        showsPremiumMark = item.goldValue > 9 || isPremiumBag;
        if (amountText != null) amountText.Text = "";
        onChanged?.Invoke();
    }

    /// <summary>Turns the card over (once); a real card tells the opening screen.</summary>
    public void BackOnClick()
    {
        if (flipped) return;
        flipped = true;
        if (!isExampleCard)
        {
            // A turned card is spent: the keys' focus moves on to the next one.
            if (GetComponent<UIButton>() is { } b) b.Interactable = false;
            GameSounds.instance?.Play_tap();
            if (playChime) GameSounds.instance?.Play_coin_glow();
            if (supplyAmount > 0) GameSounds.instance?.Play_thump_on_floor();
            openBag?.CardFlipped();
        }
        onChanged?.Invoke();
    }

    /// <summary>Equips the shown item.</summary>
    public void ActivateOnClick()
    {
        if (customItem == null) return;
        customItem.SetToActive();
        GameSounds.instance?.Play_select();
        onChanged?.Invoke();
    }
}
