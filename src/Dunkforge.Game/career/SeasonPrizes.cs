namespace Dunkforge.Game;

/// <summary>What a season prize is paid in (the numbers are kept for the season-complete panel's callers).</summary>
public enum prizeTypeEnum { gold = 0, standardBag = 1, premiumBag = 2 }

/// <summary>A season's prize for a final rank (1-based): its kind and amount, and the bonus gold on top.</summary>
public readonly record struct SeasonPrize(int Rank, prizeTypeEnum Type, int Amount, int BonusGold);

/// <summary>A finished season's result as recorded in the save: the 0-based position, the score and the season.</summary>
public readonly record struct SeasonResult(int Position, int Score, int Season)
{
    public int Rank => Position + 1;
}

/// <summary>
/// The season prizes by final rank. A result that was never recorded, or a position below 0, has no prize: the
/// panel says no result was recorded and nothing is paid.
/// </summary>
public static class SeasonPrizes
{
    public const int FIRST_PLACE_GOLD = 250;
    public const int TOP_TEN_PREMIUM_BAGS = 10;
    public const int TOP_FIFTY_STANDARD_BAGS = 10;
    public const int TOP_HUNDRED_GOLD = 20;
    public const int TOP_FIVE_HUNDRED_GOLD = 15;
    public const int EVERYONE_ELSE_GOLD = 1;
    /// <summary>Bonus gold for every rank up to <see cref="BONUS_LAST_RANK"/>.</summary>
    public const int BONUS_GOLD = 10;
    public const int BONUS_LAST_RANK = 1000;

    /// <summary>The prize of a 1-based rank; null below rank 1.</summary>
    public static SeasonPrize? ForRank(int rank)
    {
        if (rank < 1) return null;
        int bonus = rank <= BONUS_LAST_RANK ? BONUS_GOLD : 0;
        return rank switch
        {
            1 => new SeasonPrize(rank, prizeTypeEnum.gold, FIRST_PLACE_GOLD, bonus),
            <= 10 => new SeasonPrize(rank, prizeTypeEnum.premiumBag, TOP_TEN_PREMIUM_BAGS, bonus),
            <= 50 => new SeasonPrize(rank, prizeTypeEnum.standardBag, TOP_FIFTY_STANDARD_BAGS, bonus),
            <= 100 => new SeasonPrize(rank, prizeTypeEnum.gold, TOP_HUNDRED_GOLD, bonus),
            <= 500 => new SeasonPrize(rank, prizeTypeEnum.gold, TOP_FIVE_HUNDRED_GOLD, bonus),
            _ => new SeasonPrize(rank, prizeTypeEnum.gold, EVERYONE_ELSE_GOLD, bonus),
        };
    }

    /// <summary>The prize of a 0-based position; null when it is below 0 (a position past the int range counts as last).</summary>
    public static SeasonPrize? ForPosition(int position) => position < 0 ? null : ForRank(position == int.MaxValue ? int.MaxValue : position + 1);

    /// <summary>The result the save holds, or null when none was recorded or its position is invalid.</summary>
    public static SeasonResult? RecordedResult()
    {
        if (!SavedStoreHelper.HasKey(SeasonKeys.SEASON_COMPLETED_POS)) return null;
        int pos = SavedStoreHelper.GetInt(SeasonKeys.SEASON_COMPLETED_POS);
        if (pos < 0) return null;
        return new SeasonResult(pos, SavedStoreHelper.GetInt(SeasonKeys.SEASON_COMPLETED_SCORE), SavedStoreHelper.GetInt(SeasonKeys.SEASON_COMPLETED_NUM));
    }

    /// <summary>True while a season's result waits to be shown and claimed.</summary>
    public static bool ResultWaiting() => SavedStoreHelper.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS) == 1;
}
