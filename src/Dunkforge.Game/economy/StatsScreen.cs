/*
 * Turns the lifetime totals from Stats, plus trophies, championships and the account id, into
 * display strings. Being shown triggers Refresh, which first fills the texts dictionary and then
 * copies each entry to its UI text, if one is assigned. The static helpers do the arithmetic and
 * cover the case of no games, so a new save shows zeros instead of a division result. Nothing is
 * written back to the store.
 */
using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The lifetime statistics panel: totals, averages, rates and streaks, refreshed when shown.</summary>
public class StatsScreen : Component
{
    /// <summary>
    /// Any of these may be left null; Show skips it, while its string is still computed into texts.
    /// </summary>
    public UIText? gamesText, winsText, lossesText, winRateText, currentStreakText, bestStreakText;
    public UIText? pointsAvgText, pointsTotalText, reboundsAvgText, reboundsTotalText;
    public UIText? blocksAvgText, blocksTotalText, stealsAvgText, stealsTotalText;
    public UIText? shootingPctText, shootingMadeText, threePtPctText, threePtMadeText;
    public UIText? secondsAvgText, secondsTotalText, trophiesText, championshipsText, accountIdText;

    /// <summary>The texts as last computed, keyed by what they show.</summary>
    public Dictionary<string, string> texts = new();

    protected override void Shown() => Refresh();

    /// <summary>Recomputes every text from the saved totals.</summary>
    public virtual void Refresh()
    {
        // The number of games is derived, not stored: SaveGame adds one to either wins or losses
        // for each game.
        int wins = Stats.GetNumWins(), losses = Stats.GetNumLosses(), games = wins + losses;
        texts["games"] = Currency.FormatAmount(games);
        texts["wins"] = Currency.FormatAmount(wins);
        texts["losses"] = Currency.FormatAmount(losses);
        texts["winRate"] = GetWinRateText(wins, games);
        texts["currentStreak"] = Currency.FormatAmount(Stats.GetWinStreak());
        texts["bestStreak"] = Currency.FormatAmount(Stats.GetBestWinStreak());
        SetAverage("points", Stats.GetNumPoints(), games);
        SetAverage("rebounds", Stats.GetNumRebounds(), games);
        SetAverage("blocks", Stats.GetNumBlocks(), games);
        SetAverage("steals", Stats.GetNumSteals(), games);
        texts["shootingPct"] = GetPercentText(Stats.GetNumMakes(), Stats.GetNumShots(), games);
        texts["shootingMade"] = Stats.GetNumMakes() + "/" + Stats.GetNumShots();
        texts["threePtPct"] = GetPercentText(Stats.GetNum3PtMakes(), Stats.GetNum3PtShots(), games);
        texts["threePtMade"] = Stats.GetNum3PtMakes() + "/" + Stats.GetNum3PtShots();
        // Time is divided by the games whose seconds were recorded, not by wins + losses. The cast
        // drops the tenth left after GetAverage has rounded: 700 seconds over 3 games gives 233.3
        // and shows 233, while 1499 over 25 is 59.96, rounds to 60.0 and shows 60.
        texts["secondsAvg"] = FernhollowUtils.GetTimeFromSeconds((int)GetAverage(Stats.GetNumSeconds(), Stats.GetNumGameSecondsRecorded()));
        texts["secondsTotal"] = FernhollowUtils.GetTimeFromSeconds(Stats.GetNumSeconds());
        texts["trophies"] = Currency.FormatAmount(Tournaments.numTrophies);
        texts["championships"] = Currency.FormatAmount(Tournaments.numChampionships);
        texts["accountId"] = "#" + SavedStoreHelper.GetString(EconomyKeys.ACCOUNT_RESULT_ID);

        // Copying comes after all the computing, because Show looks its key up with the indexer,
        // which throws for a key that was never filled in.
        Show(gamesText, "games"); Show(winsText, "wins"); Show(lossesText, "losses"); Show(winRateText, "winRate");
        Show(currentStreakText, "currentStreak"); Show(bestStreakText, "bestStreak");
        Show(pointsAvgText, "pointsAvg"); Show(pointsTotalText, "pointsTotal");
        Show(reboundsAvgText, "reboundsAvg"); Show(reboundsTotalText, "reboundsTotal");
        Show(blocksAvgText, "blocksAvg"); Show(blocksTotalText, "blocksTotal");
        Show(stealsAvgText, "stealsAvg"); Show(stealsTotalText, "stealsTotal");
        Show(shootingPctText, "shootingPct"); Show(shootingMadeText, "shootingMade");
        Show(threePtPctText, "threePtPct"); Show(threePtMadeText, "threePtMade");
        Show(secondsAvgText, "secondsAvg"); Show(secondsTotalText, "secondsTotal");
        Show(trophiesText, "trophies"); Show(championshipsText, "championships"); Show(accountIdText, "accountId");
    }

    /// <summary>
    /// Fills two entries from one name: "points" yields "pointsAvg" and "pointsTotal", the keys
    /// Refresh passes to Show. Renaming one side means renaming the other.
    /// </summary>
    void SetAverage(string name, int total, int games)
    {
        texts[name + "Avg"] = GetAverage(total, games).ToString("N1", CultureInfo.InvariantCulture);
        texts[name + "Total"] = Currency.FormatAmount(total);
    }

    void Show(UIText? t, string key) { if (t != null) t.Text = texts[key]; }

    /// <summary>Per-game average to one decimal, half to even on the tenths; 0 when there are no games.</summary>
    public static float GetAverage(int statTotal, int numGames)
    {
        if (numGames <= 0) return 0f;
        // The total becomes a float before multiplying, so no integer product can overflow. For 37
        // points in 4 games: 370 / 40 = 9.25, times 10 is 92.5, which rounds to the even 92 and
        // gives 9.2; 39 points would give 97.5, then 98 and 9.8.
        return MathF.Round(statTotal * 10f / (numGames * 10f) * 10f, MidpointRounding.ToEven) / 10f;
    }

    /// <summary>
    /// The win rate as a batting average: ".500", ".430"; "0.000" with no games, "1.000" for an unbeaten record
    /// (and "0.000" for no wins).
    /// </summary>
    public static string GetWinRateText(int wins, int games)
    {
        if (games <= 0) return "0.000";
        // Rounds to whole hundredths, so the third decimal shown is always 0: 3 wins in 7 is
        // 42.86, then 43, then 0.43. The tests below see the rounded rate, so 1 win in 300 reads
        // "0.000" and 299 in 300 reads "1.000".
        float r = MathF.Round(wins / (float)games * 100f, MidpointRounding.ToEven) / 100f;
        if (r <= 0f) return "0.000";
        if (r >= 1f) return "1.000";
        // The invariant culture guarantees a point as separator. From here 0.5 becomes "0.5",
        // loses its leading zero to give ".5", and is padded on the right to ".500".
        string s = r.ToString(CultureInfo.InvariantCulture);
        if (s.StartsWith("0", StringComparison.Ordinal)) s = s[1..];
        return s.PadRight(4, '0');
    }

    /// <summary>round(makes / shots × 100) + "%", or "0%" with no games or no shots.</summary>
    public static string GetPercentText(int makes, int shots, int games)
    {
        // Testing shots keeps the division below away from zero; testing games shows "0%" until a
        // win or loss is saved, whatever the shot totals hold.
        if (games <= 0 || shots <= 0) return "0%";
        // An exact half goes to the even number: 1 of 8 is 12.5 and shows "12%", 3 of 8 is 37.5
        // and shows "38%".
        return ((int)MathF.Round(makes / (float)shots * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
