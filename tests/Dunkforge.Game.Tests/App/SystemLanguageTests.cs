using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class SystemLanguageTests
{
    [Theory]
    // LC_ALL, LC_MESSAGES, LANG, POSIX system, UI culture → the language a new player sees
    [InlineData(null, null, "zh_CN.UTF-8", true, "en-US", "zh")]
    [InlineData(null, null, "en_GB.UTF-8", true, "zh-CN", "en")]      // the locale wins over the culture on Linux
    [InlineData("de_DE.UTF-8", null, "zh_CN.UTF-8", true, "", "en")]   // LC_ALL first
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", true, "", "zh")]   // then LC_MESSAGES
    [InlineData("", "", "C", true, "zh-CN", "en")]                     // empty ones are skipped; C is English
    [InlineData(null, null, "POSIX", true, "", "en")]
    [InlineData(null, null, "zh", true, "", "zh")]
    [InlineData(null, null, "zh_CN@pinyin", true, "", "zh")]
    [InlineData(null, null, "ZH_cn", true, "", "zh")]
    [InlineData(null, null, "zhx_YY", true, "", "en")]                  // a language code only starting with zh
    [InlineData(null, null, null, true, "zh-Hans-CN", "zh")]           // nothing set: the UI culture
    [InlineData(null, null, null, true, "", "en")]                     // invariant culture
    [InlineData(null, null, "en_US.UTF-8", false, "zh-Hant-TW", "zh")] // elsewhere only the UI culture counts
    [InlineData("zh_CN.UTF-8", null, null, false, "fr-FR", "en")]
    public void TheSystemLocaleChoosesChineseOnlyForZh(string? lcAll, string? lcMessages, string? lang, bool posix, string culture, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Detect(k => env.GetValueOrDefault(k), posix, culture));
    }

    [Fact]
    public void ASavedChoiceWinsOverTheSystemLanguageAndNoChoiceKeepsIt()
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = SystemLanguage.Detect(k => k == "LANG" ? "en_US.UTF-8" : null, true, "");
            GameSettings.ApplySavedLanguage(false);
            Assert.Equal("en", Localization.Language);   // nothing saved: the system's English stays

            hh.Host.Store.SetString(SettingsKeys.LANGUAGE, "zh");
            GameSettings.ApplySavedLanguage(false);
            Assert.Equal("zh", Localization.Language);   // the player's saved choice
        }
        finally { Localization.Language = "zh"; }
    }
}
