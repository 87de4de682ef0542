using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The purchase message box: a body and a continue button (terms), a picture with an amount, a cash holder,
/// and the tab the continue button goes to. A box set up before it shows keeps what it was set up for; only a
/// box shown without a set-up starts from the plain form.
/// </summary>
public sealed class MessageBox : Component
{
    public UIText? bodyText, continueButtonText;
    public SceneObject? picture, cashAmountHolder;
    public UIText? amount, cashAmount;
    /// <summary>The tab the continue button shows, −1 for none.</summary>
    public int goToTab = -1;
    /// <summary>Set by the set-up calls until the box has shown with them.</summary>
    bool setUp;

    protected override void Shown()
    {
        if (!setUp)
        {
            goToTab = -1;
            picture?.SetActive(true);
            amount?.Object.SetActive(true);
            cashAmountHolder?.SetActive(false);
        }
        setUp = false;
        GameSounds.instance?.Play_coin_glow();
    }

    public void SetToPurchasedDeal(string title)
    {
        if (bodyText != null) { bodyText.Term = "SUCCESSFULLY PURCHASED "; bodyText.EditHook = s => s + title; }
        if (continueButtonText != null) continueButtonText.Term = "PLAYERS";
        picture?.SetActive(false);
        amount?.Object.SetActive(false);
        cashAmountHolder?.SetActive(false);
        goToTab = TabChanger.TAB_PLAYERS;
        setUp = true;
    }

    public void SetToPurchasedCurrency(int gold, int cash)
    {
        if (bodyText != null) { bodyText.EditHook = null; bodyText.Term = "YOU HAVE PURCHASED"; }
        if (continueButtonText != null) continueButtonText.Term = "OK";
        picture?.SetActive(true);
        amount?.Object.SetActive(true);
        if (amount != null) amount.Text = Currency.FormatAmount(gold);
        cashAmountHolder?.SetActive(cash > 0);
        if (cashAmount != null && cash > 0) cashAmount.Text = Currency.FormatAmount(cash);
        goToTab = -1;
        setUp = true;
    }

    public void ContinueButton()
    {
        GameSounds.instance?.Play_select();
        if (goToTab >= 0) Host.FindComponent<TabChanger>()?.SetToTab(goToTab);
        Object.SetActive(false);
    }
}
