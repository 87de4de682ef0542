namespace Dunkforge.Game;

/// <summary>The controls of a player's details panel.</summary>
[Flags]
public enum DetailControls
{
    None = 0,
    Buy = 1,
    BuyCash = 2,
    ViewDeal = 4,
    Locked = 8,
    Customize = 16,
    Upgrade = 32,
    Activate = 64,
    ActiveLabel = 128,
}

/// <summary>What a tap on a player's buy control came to.</summary>
public enum PlayerBuyResult { Bought, AlreadyOwned, NeedCash, NeedGold }

/// <summary>The details panel's rules: which controls a player shows, and buying a player (paid once, one commit).</summary>
public static class PlayerDetailsRules
{
    /// <summary>
    /// The active player offers upgrade and customise; an owned one also activate; a player not owned the lock and the
    /// gold or cash price, and a deal's starter the deal. Before the first win there is nothing to upgrade for.
    /// </summary>
    public static DetailControls ControlsFor(bool owned, bool active, bool pricedInCash, int dealNum, int lifetimeWins)
    {
        DetailControls c;
        if (active) c = DetailControls.Upgrade | DetailControls.ActiveLabel | DetailControls.Customize;
        else if (owned) c = DetailControls.Upgrade | DetailControls.Activate | DetailControls.Customize;
        else
        {
            c = DetailControls.Locked | (pricedInCash ? DetailControls.BuyCash : DetailControls.Buy);
            if (dealNum >= 0) c |= DetailControls.ViewDeal;
        }
        if (lifetimeWins <= 0) c &= ~DetailControls.Upgrade;
        return c;
    }

    /// <summary>The deal package whose player this is (male starters only), or −1.</summary>
    public static int DealNumFor(Player p)
    {
        if (p.isBackup || p.isFemale) return -1;
        return DealPack.DealNumOfPlayer(p.num);
    }

    public static bool IsActive(Player p) =>
        (p.isBackup ? Players.GetActiveBackupNum(p.isFemale) : Players.GetActiveStarterNum(p.isFemale)) == p.num;

    /// <summary>
    /// Charges the price and signs the player in one commit. A player already owned is never charged again
    /// (a second tap of the same press); a short balance changes nothing.
    /// </summary>
    public static PlayerBuyResult Buy(Player p)
    {
        if (p.IsOwned()) return PlayerBuyResult.AlreadyOwned;
        if (p.PurchaseWithPrice()) return PlayerBuyResult.Bought;
        return p.IsPricedInGold() ? PlayerBuyResult.NeedGold : PlayerBuyResult.NeedCash;
    }

    /// <summary>The cash price of a player priced in cash (0 for gold).</summary>
    public static int CashPrice(Player p) => p.goldPrice < 0 ? -p.goldPrice : 0;

    /// <summary>The most gold the exchange asks for a player's missing cash: the cash price / 800 (0: no cap).</summary>
    public static int ExchangeGoldCap(Player p) => CashPrice(p) / 800;

    /// <summary>Cash missing for the player now, and the gold that buys it.</summary>
    public static (int missingCash, int gold) ExchangeQuote(Player p)
    {
        int missing = CashPrice(p) - Currency.GetCurrentCash();
        return (missing, missing > 0 ? Currency.GetCashGoldPrice(missing, ExchangeGoldCap(p)) : 0);
    }

    /// <summary>
    /// The exchange dialog's offer: gold for the missing cash, the cash credited (source "gold_for_player") and the
    /// player bought, all one commit. With enough cash meanwhile it is a plain purchase.
    /// </summary>
    public static PlayerBuyResult ExchangeAndBuy(Player p)
    {
        if (p.IsOwned()) return PlayerBuyResult.AlreadyOwned;
        if (p.IsPricedInGold()) return Buy(p);
        var (missing, gold) = ExchangeQuote(p);
        if (missing <= 0) return Buy(p);
        bool ok = Currency.ExchangeGoldForCash(missing, gold, "gold_for_player", p.PurchaseWithPrice);
        return ok ? PlayerBuyResult.Bought : PlayerBuyResult.NeedGold;
    }
}

/// <summary>
/// The size rule of a player shown on a panel: bigger players are drawn bigger, with heads that grow less so every
/// face reads the same, and a lift that keeps the feet where they were.
/// </summary>
public readonly record struct PanelScale(float Scale, float Y, float HeadScale, float BallScale)
{
    public static PanelScale For(float sizeStat, float defaultScale)
    {
        float s = GameRoster.GetScaleFromSizeStat(sizeStat);
        float s2 = s * s;
        var (d, c) = defaultScale > 50f ? (40f, 220f) : defaultScale < 30f ? (-2.5f, 80f) : (2f, 130f);
        return new PanelScale(s2 * defaultScale, d - c * (1f - s2), 2.0900002f - s2, 1.8399999f - s2);
    }
}
