using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A screen that can pay a cash shortfall with gold and then buy what it offered, in one commit.</summary>
public interface IGoldForCashPurchase
{
    /// <summary>Spends the gold, credits exactly the missing cash and buys; opens the get-gold box when gold is short.</summary>
    void ExchangeGoldForCashAndBuy();
}

/// <summary>
/// The dialog that offers gold for the cash a purchase is missing. The screen that opens it names itself as the
/// buyer (<see cref="Open"/>); the exchange button hands the purchase back to that screen by a typed call, which
/// spends the gold, credits the missing cash and buys, all in one commit through <see cref="Currency.ExchangeGoldForCash"/>.
/// </summary>
public class CurrencyExchangeBox : Component
{
    public UIText? cashAmount;
    public UIText? goldAmount;
    /// <summary>The screen that opened the dialog and buys once the gold is exchanged.</summary>
    public IGoldForCashPurchase? buyer;

    /// <summary>Cash the purchase is missing, as last set.</summary>
    public int missingCash;
    /// <summary>Gold the exchange costs, as last set.</summary>
    public int exchangeGoldPrice;

    /// <summary>Shows the dialog for <paramref name="purchase"/>: the cash it is missing and the gold that makes it up.</summary>
    public void Open(IGoldForCashPurchase purchase, int price, int goldPrice)
    {
        buyer = purchase;
        Object.SetActive(true);
        SetCashPrice(price, goldPrice);
    }

    /// <summary>Shows the missing cash (price − balance) and its gold price, capped by <paramref name="goldPrice"/> when positive.</summary>
    public virtual void SetCashPrice(int price, int goldPrice)
    {
        missingCash = price - Currency.GetCurrentCash();
        exchangeGoldPrice = Currency.GetCashGoldPrice(missingCash, goldPrice);
        if (cashAmount != null) cashAmount.Text = Currency.FormatAmount(missingCash);
        if (goldAmount != null) goldAmount.Text = Currency.FormatAmount(exchangeGoldPrice);
    }

    /// <summary>Hands the exchange to the screen that opened the dialog. A dialog opened for nobody is a fault.</summary>
    public virtual void ExchangeOnClick()
    {
        if (buyer == null) throw new InvalidOperationException("the exchange dialog was opened without a purchase to make");
        buyer.ExchangeGoldForCashAndBuy();
    }

    public virtual void CloseCurrencyExchangeBox()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}
