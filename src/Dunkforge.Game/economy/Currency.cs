using System.Globalization;

namespace Dunkforge.Game;

/// <summary>
/// The wallet: cash, gold, peg-board balls (Pegchutes) and experience, each a saved-store integer read
/// and written here and never cached. Every credit names its source, which <see cref="RevenueTracker"/> tallies.
/// </summary>
public static class Currency
{
    // The wallet's keys under the names their callers use (declared in EconomyKeys).
    public const string CASH_KEY = EconomyKeys.CASH;
    public const string GOLD_KEY = EconomyKeys.GOLD;
    public const string PEGCHUTES_KEY = EconomyKeys.PEGCHUTES;
    public const string XP_KEY = EconomyKeys.XP;
    public const string IS_FRAUDULENT_USER_KEY = EconomyKeys.IS_FRAUDULENT_USER;

    /// <summary>Experience per level.</summary>
    public const int XP_PER_LEVEL = 500;

    /// <summary>A gold balance above this cannot come from play and purchases; a spend with such a balance flags the account.</summary>
    public const int MAX_PLAUSIBLE_GOLD = 250000;

    public static int GetCurrentCash() => SavedStoreHelper.GetInt(CASH_KEY);

    /// <summary>Adds <paramref name="amount"/> as given (0 and negative included; the balance stops at the ends of the int range) and tallies it under the source; returns the new balance.</summary>
    public static int AddCash(int amount, string method)
    {
        int balance = 0;
        SavedStoreHelper.Transaction(() =>
        {
            balance = Saturating.Add(GetCurrentCash(), amount);
            SavedStoreHelper.SetInt(CASH_KEY, balance);
            RevenueTracker.AddedCash(amount, method);
        });
        return balance;
    }

    /// <summary>Takes <paramref name="amount"/> cash when the balance covers it. A negative amount is refused: spending never credits.</summary>
    public static bool SpendCash(int amount)
    {
        if (amount < 0) return false;
        int balance = GetCurrentCash();
        if (balance < amount) return false;
        SavedStoreHelper.SetInt(CASH_KEY, balance - amount);
        return true;
    }

    public static int GetCurrentGold() => SavedStoreHelper.GetInt(GOLD_KEY);

    /// <summary>Adds <paramref name="amount"/> gold as given and tallies it under the source; returns the new balance.</summary>
    public static int AddGold(int amount, string method)
    {
        int balance = 0;
        SavedStoreHelper.Transaction(() =>
        {
            balance = Saturating.Add(GetCurrentGold(), amount);
            SavedStoreHelper.SetInt(GOLD_KEY, balance);
            RevenueTracker.AddedGold(amount, method);
        });
        return balance;
    }

    /// <summary>
    /// Takes <paramref name="amount"/> gold when the balance covers it (a negative amount is refused).
    /// <paramref name="itemType"/> is the caller's label and is not stored. The spend also checks the balance is plausible.
    /// </summary>
    public static bool SpendGold(int amount, string itemType = "")
    {
        if (amount < 0) return false;
        int balance = GetCurrentGold();
        if (balance < amount) return false;
        SavedStoreHelper.Transaction(() =>
        {
            if (!IsPlausibleGoldBalance(balance)) LogFraudulentUser("SpendGold");
            SavedStoreHelper.SetInt(GOLD_KEY, balance - amount);
        });
        return true;
    }

    /// <summary>The anti-cheat balance test: false for a gold balance no play or purchase can reach.</summary>
    public static bool IsPlausibleGoldBalance(int balance) => balance <= MAX_PLAUSIBLE_GOLD;

    public static int GetNumPegchutes() => SavedStoreHelper.GetInt(PEGCHUTES_KEY);

    /// <summary>Adds Pegchutes as given and tallies them under the source; returns the new balance.</summary>
    public static int AddPegchutes(int amount, string method)
    {
        int balance = 0;
        SavedStoreHelper.Transaction(() =>
        {
            balance = Saturating.Add(GetNumPegchutes(), amount);
            SavedStoreHelper.SetInt(PEGCHUTES_KEY, balance);
            RevenueTracker.AddedPegchutes(amount, method);
        });
        return balance;
    }

    /// <summary>Takes one Pegchute; false (and nothing changes) when there is none.</summary>
    public static bool UsePegchute()
    {
        int balance = GetNumPegchutes();
        if (balance <= 0) return false;
        SavedStoreHelper.SetInt(PEGCHUTES_KEY, balance - 1);
        return true;
    }

    public static int GetCurrentXp() => SavedStoreHelper.GetInt(XP_KEY);

    /// <summary>Adds experience (no tally), held to 0 … int.MaxValue so the level stays sensible; returns the new total.</summary>
    public static int AddXp(int amount)
    {
        int xp = Saturating.AddCount(GetCurrentXp(), amount);
        SavedStoreHelper.SetInt(XP_KEY, xp);
        return xp;
    }

    /// <summary>Takes experience when there is enough; a negative amount is refused.</summary>
    public static bool SpendXp(int amount)
    {
        if (amount < 0) return false;
        int xp = GetCurrentXp();
        if (xp < amount) return false;
        SavedStoreHelper.SetInt(XP_KEY, xp - amount);
        return true;
    }

    /// <summary>Level 1 for 0..499 experience, 2 for 500..999, and so on without limit.</summary>
    public static int GetXpLevelForXp(int xp) => xp / XP_PER_LEVEL + 1;

    public static int GetCurrentXpLevel() => GetXpLevelForXp(GetCurrentXp());

    /// <summary>How far through the current level, 0 (inclusive) to 1 (exclusive).</summary>
    public static float GetCurrentXpLevelProgress() => GetCurrentXp() % XP_PER_LEVEL / (float)XP_PER_LEVEL;

    public static int GetCurrentXpLevelGoldReward() => 0;
    public static int GetCurrentXpLevelCashReward() => 0;
    public static int GetCurrentXpLevelPegchutesReward() => 1;

    /// <summary>
    /// Gold that buys <paramref name="cash"/> missing cash: cash / 400 rounded half to even, at least 1,
    /// capped by <paramref name="maxGoldPrice"/> when that is positive.
    /// </summary>
    public static int GetCashGoldPrice(int cash, int maxGoldPrice)
    {
        int g = (int)MathF.Round(cash / 400f, MidpointRounding.ToEven);
        if (g == 0) g = 1;
        return maxGoldPrice > 0 && maxGoldPrice < g ? maxGoldPrice : g;
    }

    /// <summary>The first launch's wallet: +225 experience, +500 cash and +6 gold (source "startingAmount").</summary>
    public static void SetStartingAmounts()
    {
        SavedStoreHelper.Transaction(() =>
        {
            AddXp(225);
            AddCash(500, "startingAmount");
            AddGold(6, "startingAmount");
        });
    }

    /// <summary>Flags the account once; <paramref name="detectedBy"/> is not stored.</summary>
    public static void LogFraudulentUser(string detectedBy)
    {
        if (SavedStoreHelper.GetInt(IS_FRAUDULENT_USER_KEY) != 0) return;
        GameApp.Log.Info("Currency: balance judged implausible by " + detectedBy);
        SavedStoreHelper.SetInt(IS_FRAUDULENT_USER_KEY, 1);
    }

    /// <summary>
    /// Spends cash and runs what it buys as one commit. When the balance is short, or <paramref name="grant"/>
    /// returns false, nothing changes and the result is false.
    /// </summary>
    public static bool SpendCashFor(int amount, Func<bool> grant) => Pay(() => SpendCash(amount), grant);

    /// <summary>Spends gold and runs what it buys as one commit; nothing changes when either side fails.</summary>
    public static bool SpendGoldFor(int amount, string itemType, Func<bool> grant) => Pay(() => SpendGold(amount, itemType), grant);

    /// <summary>
    /// The exchange: spends <paramref name="goldPrice"/> gold, credits exactly <paramref name="missingCash"/> cash
    /// under <paramref name="method"/>, then runs the purchase (which spends the cash) — all one commit, or nothing.
    /// </summary>
    public static bool ExchangeGoldForCash(int missingCash, int goldPrice, string method, Func<bool> purchase) =>
        Pay(() => SpendGold(goldPrice, method), () => { AddCash(missingCash, method); return purchase(); });

    /// <summary>
    /// A reward paid exactly once: <paramref name="markPaid"/> takes the reward's marker (false when it was taken
    /// before, e.g. by a second click) and <paramref name="grant"/> credits it; both commit together or nothing does.
    /// </summary>
    public static bool PayOnce(Func<bool> markPaid, Func<bool> grant) => Pay(markPaid, grant);

    sealed class PaymentRefused : Exception { }

    static bool Pay(Func<bool> debit, Func<bool> grant)
    {
        try
        {
            SavedStoreHelper.Transaction(() =>
            {
                if (!debit() || !grant()) throw new PaymentRefused();
            });
            return true;
        }
        catch (PaymentRefused)
        {
            return false;
        }
    }

    /// <summary>A whole number with thousands separators, as the wallet's texts show it.</summary>
    public static string FormatAmount(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
