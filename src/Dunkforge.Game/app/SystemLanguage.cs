using System.Globalization;

namespace Dunkforge.Game;

/// <summary>
/// The language a new player sees before choosing one: the system's, Chinese for any <c>zh</c> locale and
/// English for every other. A choice made in the settings (saved) or with <c>--lang</c> always wins over it.
/// </summary>
public static class SystemLanguage
{
    /// <summary>
    /// The game language for a locale environment. On Linux and other POSIX systems the messages locale decides,
    /// in its standard order (<c>LC_ALL</c>, then <c>LC_MESSAGES</c>, then <c>LANG</c>; the first one set);
    /// when none is set, or elsewhere, the UI culture's name does.
    /// </summary>
    public static string Detect(Func<string, string?> env, bool posix, string uiCultureName)
    {
        if (posix)
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
                if (env(name) is { Length: > 0 } locale) return FromLocaleName(locale);
        }
        return FromLocaleName(uiCultureName);
    }

    /// <summary>The language for this process's environment.</summary>
    public static string Detect() => Detect(Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsMacOS(), CultureInfo.CurrentUICulture.Name);

    /// <summary>"zh" for zh, zh_CN.UTF-8, zh-Hans, zh_TW@…; "en" for everything else (C, POSIX, en_GB, de_DE …).</summary>
    public static string FromLocaleName(string locale)
    {
        var lang = locale.Split('_', '-', '.', '@')[0];
        return lang.Equals("zh", StringComparison.OrdinalIgnoreCase) ? "zh" : "en";
    }
}
