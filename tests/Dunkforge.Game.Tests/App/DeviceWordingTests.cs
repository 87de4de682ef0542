/*
 * Checks two texts that change with circumstances: the intro's key hint, which follows the input
 * device used last, and the default team name, which follows the language. Input set on the host
 * shows in the wording only once frames have been stepped, so each change is followed by Frames.
 */
using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class DeviceWordingTests
{
    [Fact]
    public void TheWelcomeSaysHowToPlayWithTheDeviceInUse()
    {
        using var hh = TestGame.InMenu();
        hh.Host.Scenes.LoadNow("FirstLaunchIntro");
        hh.Frames(2);
        var keys = hh.Host.Find("Keys")!.GetComponent<UIText>()!;
        Assert.Equal("INTRO KEYS", keys.Term);                 // a desktop starts on the keys: no touch wording

        // No pad button is held, so the stick at 0.9 has to be enough to switch the wording.
        hh.Host.Input.SetPad(true, new Vector2(0.9f, 0), _ => false);
        hh.Frames(2);
        Assert.Equal("INTRO PAD", keys.Term);
        hh.Host.Input.SetPad(false, Vector2.Zero, _ => false);

        // A finger well away from the buttons.
        hh.Host.Input.ScriptTouch(0, new Vector2(100, 100), TouchPhase.Began);
        hh.Frames(1);
        hh.Host.Input.ScriptTouch(0, new Vector2(100, 100), TouchPhase.Ended);
        hh.Frames(2);
        Assert.Equal("INTRO TOUCH", keys.Term);

        hh.Host.Input.TapKey(Key.Left);
        hh.Frames(2);
        Assert.Equal("INTRO KEYS", keys.Term);
    }
}

public class DefaultTeamNameTests
{
    [Theory]
    [InlineData("en", "篮球小将", "YOUNG BALLERS")]
    [InlineData("zh", "篮球小将", "篮球小将")]
    [InlineData("en", "雷霆", "雷霆")]       // a name the player typed is shown as typed
    public void TheDefaultTeamNameIsShownInTheLanguagePlayed(string lang, string stored, string shown)
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = lang;
            // The same stored 篮球小将 reads back as YOUNG BALLERS in en and as itself in zh, so the
            // language is applied on reading, not on saving.
            hh.Host.Store.SetString(TeamDetails.TEAM_NAME_KEY, stored);
            Assert.Equal(shown, TeamDetails.GetTeamName());
        }
        finally { Localization.Language = "zh"; }
    }
}
