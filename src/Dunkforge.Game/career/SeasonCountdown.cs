namespace Dunkforge.Game;

/// <summary>The season's countdown as the reset label shows it: whole days, then "hh:mm:ss".</summary>
public static class SeasonCountdown
{
    /// <summary>Days, hours, minutes and seconds of <paramref name="seconds"/> (below 0 reads as 0).</summary>
    public static (long d, int h, int m, int s) Parts(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return (seconds / 86400, (int)(seconds / 3600 % 24), (int)(seconds / 60 % 60), (int)(seconds % 60));
    }

    /// <summary>"hh:mm:ss", each part padded to two digits (the days are shown on their own).</summary>
    public static string CreateHrMinSecText(long d, int h, int m, int s) => $"{h:00}:{m:00}:{s:00}";

    /// <summary>"3 DAYS 04:05:06", "1 DAY 00:00:09", or "hh:mm:ss" alone on the last day (in the language played).</summary>
    public static string Text(long seconds)
    {
        var (d, h, m, s) = Parts(seconds);
        string hms = CreateHrMinSecText(d, h, m, s);
        if (d == 0) return hms;
        return SeasonTexts.Format(d == 1 ? "N DAY" : "N DAYS", d.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " " + hms;
    }
}
