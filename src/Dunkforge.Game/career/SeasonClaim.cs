namespace Dunkforge.Game;

/// <summary>
/// Claiming a finished season's prize: the waiting flag is the paid-once marker, so the prize, the bonus and the
/// cleared flag are one commit, and a second click (or a crash and a new start) pays nothing more.
/// </summary>
public static class SeasonClaim
{
    /// <summary>The source the wallet tallies season prizes under.</summary>
    public const string SOURCE = "seasonPrize";

    /// <summary>
    /// Pays the waiting result's prize and bonus and clears the flag, all in one commit; returns what was paid.
    /// Null when nothing waits (already claimed), or when no valid result was recorded: then the flag is cleared
    /// and nothing is paid.
    /// </summary>
    public static SeasonPrize? Claim()
    {
        if (!SeasonPrizes.ResultWaiting()) return null;
        var prize = SeasonPrizes.RecordedResult() is { } r ? SeasonPrizes.ForPosition(r.Position) : null;
        if (prize is not { } p)
        {
            SavedStoreHelper.Transaction(() => SavedStoreHelper.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 0));
            return null;
        }
        bool paid = Currency.PayOnce(
            () =>
            {
                if (!SeasonPrizes.ResultWaiting()) return false;
                SavedStoreHelper.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 0);
                return true;
            },
            () => { Grant(p); return true; });
        return paid ? p : null;
    }

    static void Grant(SeasonPrize p)
    {
        switch (p.Type)
        {
            case prizeTypeEnum.premiumBag: DealBag.AddPremiumBags(p.Amount, SOURCE); break;
            case prizeTypeEnum.standardBag: DealBag.AddStandardBags(p.Amount, SOURCE); break;
            default: Currency.AddGold(p.Amount, SOURCE); break;
        }
        if (p.BonusGold > 0) Currency.AddGold(p.BonusGold, SOURCE);
    }
}
