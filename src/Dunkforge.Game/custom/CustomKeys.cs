using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The saved keys of custom items and the holiday calendar.</summary>
public static class CustomKeys
{
    /// <summary>int: 1 once the item is owned, under prefix + kind + "_" + item number (see <see cref="OwnedItem"/>).</summary>
    public const string CUSTOM_ITEM_OWNED = "CUSTOM_ITEM_OWNED_";
    /// <summary>int: the equipped item number of a kind, under <see cref="ActiveItem"/>.</summary>
    public const string CUSTOM_ITEM_ACTIVE_PREFIX = "CUSTOM_ITEM_", CUSTOM_ITEM_ACTIVE_SUFFIX = "_ACTIVE";
    /// <summary>int: 1 while a newly won item waits on the customise screen.</summary>
    public const string NEW_CUSTOM_ITEM = "NEW_CUSTOM_ITEM";
    /// <summary>int: 1 once the customise screen was opened.</summary>
    public const string SHOWED_CUSTOMIZE_SCREEN = "SHOWED_CUSTOMIZE_SCREEN";
    /// <summary>int: the holiday in force (<see cref="HolidayType"/>), kept up to date by <see cref="HolidayCalendar"/>.</summary>
    public const string CURRENT_HOLIDAY = "CURRENT_HOLIDAY";
    /// <summary>int: 0 (absent) follows the calendar; 1–3 pins that holiday; −1 pins no holiday. Read, never written.</summary>
    public const string HOLIDAY_OVERRIDE = "HOLIDAY_OVERRIDE";

    /// <summary>The ownership key of item <paramref name="num"/> of kind <paramref name="type"/>.</summary>
    public static string OwnedItem(int type, int num) => CUSTOM_ITEM_OWNED + type + "_" + num;

    /// <summary>The key of the equipped item of kind <paramref name="type"/>.</summary>
    public static string ActiveItem(int type) => StoreKey.Of(StoreKey.Of(CUSTOM_ITEM_ACTIVE_PREFIX, type), CUSTOM_ITEM_ACTIVE_SUFFIX);
}
