using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The panel that closes a season: the user's final rank and score, then the prize for that rank and the bonus, then
/// the claim button, which pays them once (<see cref="SeasonClaim"/>). A season with no valid result recorded says
/// so, and its button only closes the panel.
/// </summary>
public sealed class SeasonCompletePanel : Component
{
    public int score;
    public prizeTypeEnum prizeType;
    public int prizeAmt, bonusPrizeAmt;
    public UIText? rankText, scoreText, prizeText, bonusPrizeText, prizeNameText, seasonText;
    public SceneObject? goldPrizeIcon, standardBagPrizeIcon, premiumBagPrizeIcon;
    public SceneObject? resultsBox, prizeBox, bonusBox, noResultBox;
    public UIButton? claimButton, closeButton;
    public TopNavBar? topNavBar;
    public SceneObject? leaderboardPanel;
    public ChampAward_C? champAward;

    /// <summary>The result shown (null: none recorded), and the prize it earns.</summary>
    public SeasonResult? result;
    public SeasonPrize? prize;
    /// <summary>True once the claim ran on this showing: later clicks do nothing.</summary>
    public bool claimed;

    protected override void Shown()
    {
        claimed = false;
        resultsBox?.SetActive(false);
        prizeBox?.SetActive(false);
        claimButton?.Object.SetActive(false);
        noResultBox?.SetActive(false);
        champAward?.Object.SetActive(false);
        if (leaderboardPanel != null && leaderboardPanel.ActiveSelf) leaderboardPanel.SetActive(false);

        result = SeasonPrizes.RecordedResult();
        prize = result is { } r ? SeasonPrizes.ForPosition(r.Position) : null;
        if (prize is not { } p)
        {
            noResultBox?.SetActive(true);
            if (closeButton != null) closeButton.Object.SetActive(true);
            return;
        }
        closeButton?.Object.SetActive(false);
        score = result!.Value.Score;
        prizeType = p.Type;
        prizeAmt = p.Amount;
        bonusPrizeAmt = p.BonusGold;
        if (rankText != null) rankText.Text = "#" + Currency.FormatAmount(p.Rank);
        if (scoreText != null) scoreText.Text = Localization.Get("SEASON SCORE: ") + Currency.FormatAmount(score);
        if (seasonText != null)
            seasonText.Text = Localization.Get("LEAGUE #") + SavedStoreHelper.GetInt(SeasonKeys.LEAGUE_NUM) + "   " +
                SeasonTexts.Format("SEASON N", result.Value.Season.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (prizeText != null) prizeText.Text = "X " + Currency.FormatAmount(prizeAmt);
        if (prizeNameText != null) prizeNameText.Term = p.Type switch
        {
            prizeTypeEnum.premiumBag => "PRIZE PREMIUM BAGS",
            prizeTypeEnum.standardBag => "PRIZE STANDARD BAGS",
            _ => "PRIZE GOLD",
        };
        if (bonusPrizeText != null) bonusPrizeText.Text = bonusPrizeAmt > 0 ? "X " + Currency.FormatAmount(bonusPrizeAmt) : "";
        bonusBox?.SetActive(bonusPrizeAmt > 0);
        goldPrizeIcon?.SetActive(p.Type == prizeTypeEnum.gold);
        standardBagPrizeIcon?.SetActive(p.Type == prizeTypeEnum.standardBag);
        premiumBagPrizeIcon?.SetActive(p.Type == prizeTypeEnum.premiumBag);
        StartRoutine(Reveal(p.Rank));
    }

    IEnumerator<Wait> Reveal(int rank)
    {
        var sounds = GameSounds.instance;
        sounds?.Play_coin_glow();
        sounds?.Play_trumpet_chime_3();
        resultsBox?.SetActive(true);
        if (rank <= 2 && champAward != null)
        {
            champAward.Object.SetActive(true);
            champAward.ShowAward(rank == 1);
        }
        yield return Wait.Seconds(2f);
        prizeBox?.SetActive(true);
        sounds?.Play_coin_glow_2();
        yield return Wait.Seconds(1f);
        claimButton?.Object.SetActive(true);
    }

    /// <summary>Pays the prize and the bonus once and closes the panel; a second click pays nothing.</summary>
    public void ClaimOnClick()
    {
        if (claimed) return;
        claimed = true;
        var sounds = GameSounds.instance;
        sounds?.Play_one_dribble();
        sounds?.Play_dunk();
        if (claimButton != null) claimButton.Interactable = false;
        var paid = SeasonClaim.Claim();
        if (paid != null) sounds?.Play_dunk();
        topNavBar?.UpdateGoldDisplay();
        foreach (var bags in Host.FindComponents<BagPanel>())
            if (bags.IsActiveAndEnabled) bags.Refresh();
        Object.SetActive(false);
    }

    /// <summary>No result to pay: the waiting flag is cleared (nothing is paid) and the panel closes.</summary>
    public void CloseWithoutResult()
    {
        GameSounds.instance?.Play_select();
        SeasonClaim.Claim();
        Object.SetActive(false);
    }
}
