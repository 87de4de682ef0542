using Dunkforge.Engine;

namespace Dunkforge.Game;

public enum HolidayType { None = 0, Halloween = 1, Easter = 2, Christmas = 3 }

/// <summary>A decoration that shows only during its holiday.</summary>
public sealed class HolidayItem : Component
{
    public HolidayType type;

    /// <summary>The current holiday as saved under "CURRENT_HOLIDAY" (kept up to date by <see cref="HolidayCalendar"/>).</summary>
    public static HolidayType GetCurrentHoliday() => (HolidayType)SavedStoreHelper.GetInt(HolidayCalendar.CURRENT_HOLIDAY);

    protected override void Created()
    {
        if (type != GetCurrentHoliday()) Object.SetActive(false);
    }
}
