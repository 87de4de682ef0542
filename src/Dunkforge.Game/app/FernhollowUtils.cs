namespace Dunkforge.Game;

/// <summary>Time formatting for countdowns.</summary>
public static class FernhollowUtils
{
    /// <summary>
    /// "h:mm:ss" when there are hours, else "m:ss"; whole days are dropped. A negative input shows 0:00.
    /// </summary>
    public static string GetTimeFromSeconds(int totalSec)
    {
        if (totalSec < 0) totalSec = 0;
        int hours = totalSec / 3600 % 24, minutes = totalSec / 60 % 60, seconds = totalSec % 60;
        return hours > 0 ? $"{hours}:{minutes:00}:{seconds:00}" : $"{minutes}:{seconds:00}";
    }
}
