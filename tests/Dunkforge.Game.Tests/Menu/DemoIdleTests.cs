/*
 * Checks that the menu's idle demo holds off while the settings panel is open and starts once
 * Escape has closed the panel and the idle time has run again.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class DemoIdleTests
{
    [Fact]
    public void TheDemoWaitsWhileAPanelIsOpenAndKeepsThePanel()
    {
        using var hh = TabTests.InMenu();
        hh.Host.CreateObject("DemoIdleWatch").AddComponent<DemoIdleWatch>();
        Assert.True(hh.Tap("SettingsButton"));
        hh.Frames(2);
        var panel = hh.Host.FindIncludingInactive("SettingsPanel")!;
        Assert.True(panel.ActiveInHierarchy);
        // Waits ten seconds beyond the idle limit, so the open panel is what holds the demo back.
        hh.Wait(DemoMode.IdleSeconds + 10);
        Assert.False(DemoMode.Running);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);

        hh.Host.Input.TapKey(Key.Escape);                   // the panel closed: the bare menu may go idle
        hh.Frames(3);
        Assert.False(panel.ActiveInHierarchy);
        hh.Wait(DemoMode.IdleSeconds + 1);
        Assert.True(DemoMode.Running);
    }
}
