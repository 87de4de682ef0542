namespace Dunkforge.Game;

/// <summary>
/// Consumable supplies counted in the saved store: oxygen, grip, chalk, protein and drink. Grip, chalk and protein
/// are the three power-ups a match can use (power-up 0, 1, 2); the drink refills hydration during a timeout.
/// </summary>
public static class Supplies
{
    public const int OXYGEN = 0;
    public const int GRIP = 1;
    public const int CHALK = 2;
    public const int PROTEIN = 3;
    public const int DRINK = 4;
    public const int NUM_TYPES = 5;

    /// <summary>Held units of a kind are stored under this prefix and the kind number.</summary>
    public const string ITEM_KEY = EconomyKeys.ITEM;
    /// <summary>1 under this prefix and the kind number once that kind's free sample pack was claimed.</summary>
    public const string COLLECTED_FREE_KEY = EconomyKeys.RECEIVED_SAMPLE;

    /// <summary>Names of the kinds for spend logs, indexed by kind.</summary>
    public static readonly string[] NAMES_FOR_LOGGING = { "oxygen", "grip", "chalk", "protein", "drink" };

    /// <summary>Units held of <paramref name="type"/> (0 when none were ever stored).</summary>
    public static int GetItemAmount(int type) => SavedStoreHelper.GetInt(ITEM_KEY + type);

    /// <summary>Adds <paramref name="amount"/> units of <paramref name="type"/> and returns the new total.</summary>
    public static int AddItem(int type, int amount)
    {
        int total = Saturating.AddCount(GetItemAmount(type), amount);
        SavedStoreHelper.SetInt(ITEM_KEY + type, total);
        return total;
    }

    /// <summary>Uses up <paramref name="amount"/> units; false (and nothing changes) when fewer are held or the amount is negative.</summary>
    public static bool UseItem(int type, int amount)
    {
        if (amount < 0) return false;
        int held = GetItemAmount(type);
        if (held < amount) return false;
        SavedStoreHelper.SetInt(ITEM_KEY + type, held - amount);
        return true;
    }

    /// <summary>The supply a power-up uses: 0 grip, 1 chalk, 2 protein; any other number gives 0.</summary>
    public static int GetSupplyByPowerupNum(int num) => num switch
    {
        0 => GRIP,
        1 => CHALK,
        2 => PROTEIN,
        _ => 0,
    };

    /// <summary>The developer reset's stock: 31 grip, 20 chalk and 43 protein more, in one commit.</summary>
    public static void SetStartingAmounts()
    {
        SavedStoreHelper.Transaction(() =>
        {
            AddItem(GRIP, 31);
            AddItem(CHALK, 20);
            AddItem(PROTEIN, 43);
        });
    }

    /// <summary>Whether the free sample pack of <paramref name="type"/> was claimed.</summary>
    public static bool ReceivedSample(int type) => SavedStoreHelper.GetInt(COLLECTED_FREE_KEY + type) == 1;
}
