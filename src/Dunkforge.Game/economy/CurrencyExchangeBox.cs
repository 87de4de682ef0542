using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The dialog that offers gold for the cash a purchase is missing. The screen that opened it does the exchange
/// (it registers the handler named by the message below, spends the gold, credits the missing cash and buys,
/// all in one commit through <see cref="Currency.ExchangeGoldForCash"/>).
/// </summary>
public class CurrencyExchangeBox : Component
{
    public UIText? cashAmount;
    public UIText? goldAmount;
    /// <summary>The bag dialog (handles "ExchangeGoldForCashAndBuy").</summary>
    public SceneObject? dealBag;
    /// <summary>The upgrade screen (handles "ExchangeGoldForCashAndBuyUpgrade").</summary>
    public SceneObject? upgradeScreen;
    /// <summary>The players screen's player details (handles "ExchangeGoldForCashAndBuyPlayer").</summary>
    public SceneObject? playersScreenPlayerDetails;

    /// <summary>Cash the purchase is missing, as last set.</summary>
    public int missingCash;
    /// <summary>Gold the exchange costs, as last set.</summary>
    public int exchangeGoldPrice;

    /// <summary>Shows the missing cash (price − balance) and its gold price, capped by <paramref name="goldPrice"/> when positive.</summary>
    public virtual void SetCashPrice(int price, int goldPrice)
    {
        missingCash = price - Currency.GetCurrentCash();
        exchangeGoldPrice = Currency.GetCashGoldPrice(missingCash, goldPrice);
        if (cashAmount != null) cashAmount.Text = Currency.FormatAmount(missingCash);
        if (goldAmount != null) goldAmount.Text = Currency.FormatAmount(exchangeGoldPrice);
    }

    /// <summary>Hands the exchange to the screen under the dialog: the upgrade screen, else the player details, else the bag.</summary>
    public virtual void ExchangeOnClick()
    {
        if (upgradeScreen != null && upgradeScreen.ActiveInHierarchy) upgradeScreen.SendMessage("ExchangeGoldForCashAndBuyUpgrade");
        else if (playersScreenPlayerDetails != null && playersScreenPlayerDetails.ActiveInHierarchy) playersScreenPlayerDetails.SendMessage("ExchangeGoldForCashAndBuyPlayer");
        else dealBag?.SendMessage("ExchangeGoldForCashAndBuy");
    }

    public virtual void CloseCurrencyExchangeBox()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}
