/*
 * Taps the replay switch in the settings panel and checks the stored value and the label together:
 * DISABLE_REPLAYS is 1 while replays are off, and a tap shows a confirmation instead of the next
 * offer.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Replay;

public class ReplaySwitchTests
{
    [Fact]
    public void TheSettingsSwitchTurnsReplaysOffAndOnAndSaysWhatItDid()
    {
        using var hh = TestGame.InMenu();
        var panel = hh.Host.FindIncludingInactive("SettingsPanel")!;
        panel.SetActive(true);
        hh.Frames(1);
        var toggle = hh.Host.FindComponent<ToggleRecordingGameWinners>()!;
        Assert.Equal(ToggleRecordingGameWinners.TEXT_DISABLE, toggle.label!.Term);
        Assert.True(hh.Tap("ToggleRecordingGameWinners"));
        Assert.Equal(1, hh.Host.Store.GetInt(MatchKeys.DISABLE_REPLAYS));
        Assert.Equal(ToggleRecordingGameWinners.TEXT_DISABLED, toggle.label.Term);
        // Hiding and showing the panel swaps the confirmation for the offer of the opposite
        // action.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(ToggleRecordingGameWinners.TEXT_ENABLE, toggle.label.Term);
        Assert.True(hh.Tap("ToggleRecordingGameWinners"));
        Assert.Equal(0, hh.Host.Store.GetInt(MatchKeys.DISABLE_REPLAYS));
        Assert.Equal(ToggleRecordingGameWinners.TEXT_ENABLED, toggle.label.Term);
    }
}
