namespace Dunkforge.Game;

/// <summary>What a level of one stat costs.</summary>
/// <param name="InstantGold">Gold to raise the level at once.</param>
/// <param name="TimerCash">Cash to raise it on a timer (0 when the timer is paid in gold).</param>
/// <param name="TimerGold">Gold to raise it on a timer (0 when the timer is paid in cash).</param>
public readonly record struct UpgradePrices(int InstantGold, int TimerCash, int TimerGold);

/// <summary>
/// The amounts of the upgrade screen: what the next level of a stat costs at once or on a timer, what finishing a
/// running upgrade costs, and how long a timed upgrade takes. Prices follow the lowest level of the player's four
/// stats (only a stat at that level can be raised) and the saved price multiplier.
/// </summary>
public static class UpgradeRules
{
    /// <summary>The stat (speed) whose timer is paid in gold; the other three are paid in cash.</summary>
    public const int GOLD_TIMER_STAT = 0;
    /// <summary>Cash per price step for a timer upgrade.</summary>
    public const int TIMER_CASH_PER_STEP = 650;
    /// <summary>Gold per price step at once, before rounding half to even.</summary>
    public const double INSTANT_GOLD_PER_STEP = 1.5;
    /// <summary>Gold the speed timer saves against buying the level at once.</summary>
    public const int TIMER_GOLD_DISCOUNT = 1;
    /// <summary>Gold to finish a running upgrade at once.</summary>
    public const int FINISH_NOW_GOLD = 1;
    /// <summary>Seconds the countdowns and the finished notice run past an upgrade's end, so the level is complete when they fire.</summary>
    public const int TIMER_MARGIN_SECONDS = 2;
    /// <summary>Seconds of a timed upgrade from a level past the last (no such upgrade is sold).</summary>
    public const int PAST_LAST_LEVEL_SECONDS = -2;

    /// <summary>Seconds of a timed upgrade from level 0, 1, 2, 3, 4 to the next.</summary>
    static ReadOnlySpan<int> LevelSeconds => [3, 58, 118, 238, 298];
    /// <summary>Seconds the "INCREASE_UPGRADE_TIME" setting 1..5 adds to every timed upgrade.</summary>
    static ReadOnlySpan<int> AddedSeconds => [60, 300, 600, 1800, 3000];

    /// <summary>The price step of a lowest level: 1, 1, 3, 4, 5 for levels 0..4.</summary>
    public static int PriceStep(int lowest) => lowest == 1 ? 1 : lowest + 1;

    /// <summary>Gold for the next level at once: multiplier × round-half-even(step × 1.5). A multiplier below 1 counts as 1.</summary>
    public static int InstantGold(int lowest, int multiplier) =>
        Math.Max(1, multiplier) * (int)Math.Round(PriceStep(lowest) * INSTANT_GOLD_PER_STEP, MidpointRounding.ToEven);

    /// <summary>Cash for the next level of stat <paramref name="type"/> on a timer: multiplier × step × 650, 0 for speed.</summary>
    public static int TimerCash(int type, int lowest, int multiplier) =>
        type == GOLD_TIMER_STAT ? 0 : Math.Max(1, multiplier) * PriceStep(lowest) * TIMER_CASH_PER_STEP;

    /// <summary>Gold for the next level of stat <paramref name="type"/> on a timer: one less than at once for speed, else 0.</summary>
    public static int TimerGold(int type, int lowest, int multiplier) =>
        type == GOLD_TIMER_STAT ? InstantGold(lowest, multiplier) - TIMER_GOLD_DISCOUNT : 0;

    /// <summary>All three prices of the next level of stat <paramref name="type"/>.</summary>
    public static UpgradePrices Prices(int type, int lowest, int multiplier) =>
        new(InstantGold(lowest, multiplier), TimerCash(type, lowest, multiplier), TimerGold(type, lowest, multiplier));

    /// <summary>
    /// Seconds a timed upgrade from <paramref name="level"/> takes: 3, 58, 118, 238, 298 for levels 0..4 (−2 past them),
    /// plus 60, 300, 600, 1800 or 3000 for <paramref name="increaseSetting"/> 1..5 (nothing for any other value).
    /// </summary>
    public static int UpgradeSeconds(int level, int increaseSetting)
    {
        int seconds = level >= 0 && level < LevelSeconds.Length ? LevelSeconds[level] : PAST_LAST_LEVEL_SECONDS;
        if (increaseSetting >= 1 && increaseSetting <= AddedSeconds.Length) seconds += AddedSeconds[increaseSetting - 1];
        return seconds;
    }
}
