using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Opens a support (or suggestion) mail draft to the support address, with the player's support id in the subject.</summary>
public sealed class EmailButton : Component
{
    /// <summary>The sibling peg-board build's button (same address on the desktop).</summary>
    public bool isPegchute;
    public bool isSuggestion;
    /// <summary>Shows "ID: " and the support id, when set.</summary>
    public UIText? supportIdText;
    /// <summary>The support id, taken at creation.</summary>
    public string userTag = "";

    protected override void Created()
    {
        userTag = Store.GetString(AccountKeys.ACCOUNT_RESULT_ID);
        if (supportIdText != null) supportIdText.Text = "ID: " + userTag;
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    /// <summary>The draft's link (what <see cref="OnClick"/> opens).</summary>
    public string MailLink() =>
        SupportMail.Link(LinkSettings.SUPPORT_ADDRESS, SupportMail.Subject(isSuggestion, userTag, Stats.GetNumWins(), Stats.GetNumLosses(), Store.GetInt(PurchaseKeys.IAP_TOTAL_IN_USD)));

    public void OnClick()
    {
        GameSounds.instance?.Play_select();
        Host.Services.Urls.Open(MailLink());
    }
}
