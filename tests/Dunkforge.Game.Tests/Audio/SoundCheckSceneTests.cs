/*
 * Pages through the sound check panel, clicks each play button apart from the music ones, and
 * requires a sound or vibration event from every click.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class SoundCheckSceneTests
{
    [Fact]
    public void EveryButtonOfTheSoundCheckPlaysSomething()
    {
        var hh = AudioFixture.Boot();
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);
        var panel = hh.Host.FindComponent<SoundCheckPanel>()!;
        var caption = hh.Host.Find("Caption")!.GetComponent<UIText>()!;
        var buttons = hh.Host.FindComponents<UIButton>().Where(b => b.Name.StartsWith("Play ") && !b.Name.StartsWith("Play music")).ToList();
        // 48 effect operations, the block sound, 2 loops, 70 lines and 9 vibrations (the music buttons aside).
        Assert.Equal(48 + 1 + 2 + 70 + 9, buttons.Count);
        int pages = 0;
        var seen = new HashSet<string>();
        do
        {
            // Only buttons on the current page are active, so each round of the loop covers one
            // page and Next brings up the following one.
            foreach (var b in buttons.Where(b => b.IsActiveAndEnabled))
            {
                hh.Host.Events.Drain();
                b.Click();
                hh.Wait(0.2);
                var got = hh.Host.Events.Drain().Where(e => e.Kind is "sound" or "vibrate").ToList();
                Assert.True(got.Count > 0, b.Name + " made no sound");
                seen.Add(b.Name);
                if (b.Name == "Play HereIsTheTipoff01") Assert.Equal("跳球开始！", caption.Text);
            }
            panel.Next();
            pages++;
        } while (panel.page != 0);
        // The set holds names, so equal counts mean that no button was left out and that no two
        // share a name. Next must wrap to page 0 after the fourth page, or the loop would not end.
        Assert.Equal(buttons.Count, seen.Count);
        Assert.Equal(4, pages);
    }
}
