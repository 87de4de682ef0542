using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class SettingsTests
{
    [Theory]
    // saved volume (-1: never set), sound off, step → new volume and the listener's volume
    [InlineData(-1, 0, -1, 9, 0.9f)]
    [InlineData(10, 0, 1, 10, 1f)]       // already at the top
    [InlineData(1, 0, -1, 0, 0f)]
    [InlineData(0, 0, -1, 0, 0f)]        // never below 0
    [InlineData(5, 1, 1, 6, 0f)]         // sound off: the figure moves, the game stays silent
    public void TheVolumeStepsWithinItsRangeAndIsAppliedOnlyWithSoundOn(int saved, int soundOff, int step, int expected, float listener)
    {
        using var hh = TestGame.Create();
        if (saved >= 0) hh.Host.Store.SetInt(SettingsKeys.MASTER_VOLUME, saved);
        hh.Host.Store.SetInt(MuteButton.SOUND_OFF_PREF_KEY, soundOff);
        hh.Host.Audio.MasterVolume = 0f;
        Assert.Equal(expected, GameSettings.StepVolume(hh.Host, step));
        Assert.Equal(expected, hh.Host.Store.GetInt(SettingsKeys.MASTER_VOLUME));
        Assert.Equal(listener, hh.Host.Audio.MasterVolume, 3);
    }

    [Theory]
    // saved language, chosen on the command line → the language the game starts in
    [InlineData("en", false, "en")]
    [InlineData("en", true, "zh")]       // --lang zh for this run wins over the saved choice
    [InlineData("", false, "zh")]
    [InlineData("fr", false, "zh")]      // a value the game does not know is ignored
    public void TheSavedLanguageAppliesUnlessTheCommandLineChoseOne(string saved, bool commandLine, string expected)
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = "zh";
            hh.Host.Store.SetString(SettingsKeys.LANGUAGE, saved);
            GameSettings.ApplySavedLanguage(commandLine);
            Assert.Equal(expected, Localization.Language);
        }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void TheLanguageButtonRebuildsTheMenuInTheOtherLanguageWithTheCardOpen()
    {
        using var hh = TabTests.InMenu();
        try
        {
            Assert.True(hh.Tap("SettingsButton"));
            hh.Frames(2);
            Assert.True(hh.Tap("LanguageButton"));
            hh.Frames(3);
            Assert.Equal("en", Localization.Language);
            Assert.Equal("en", hh.Host.Store.GetString(SettingsKeys.LANGUAGE));
            Assert.True(hh.Host.FindIncludingInactive("SettingsPanel")!.ActiveSelf);
            Assert.Equal("CLOSE", hh.Host.FindIncludingInactive("CloseSettingsButton")!.FindChild("Text")!.GetComponent<UIText>()!.Text);
        }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void TheFullScreenSwitchAsksTheWindowAndIsSaved()
    {
        using var hh = TabTests.InMenu();
        var asked = new List<bool>();
        hh.Host.Ui.Window.Supported = true;
        hh.Host.Ui.Window.Requested += asked.Add;
        GameSettings.SetFullScreen(hh.Host, true);
        Assert.Equal(new[] { true }, asked);
        Assert.True(hh.Host.Ui.Window.FullScreen);
        Assert.Equal(1, hh.Host.Store.GetInt(SettingsKeys.FULL_SCREEN));
    }
}
