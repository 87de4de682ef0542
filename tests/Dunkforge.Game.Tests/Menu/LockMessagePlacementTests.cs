using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Menu;

/// <summary>The locked Deals tab's message reads in full where it shows, clear of the play button.</summary>
public class LockMessagePlacementTests
{
    [Theory]
    [InlineData(TabChanger.TAB_HOME)]
    [InlineData(TabChanger.TAB_TOUR)]
    public void TheLockedDealsMessageCoversItsOwnButtonAndNotThePlayButton(int tab)
    {
        using var hh = TabTests.InMenu(1);
        {
            hh.Host.FindComponent<TabChanger>()!.SetToTab(tab);
            hh.Frames(2);
            Assert.True(hh.Tap("DealsTabButton"));
            hh.Frames(2);
            var deals = hh.Host.FindIncludingInactive("DealsTabButton")!;
            var msg = deals.FindChild("Lock")!.FindChild("LockMessage")!;
            Assert.True(msg.ActiveInHierarchy);
            var m = msg.GetComponent<RectTransform>()!.GetRect();
            var play = hh.Host.FindIncludingInactive("PlayButton")!;
            Assert.True(play.ActiveInHierarchy);
            Assert.Equal(0f, m.Intersect(play.GetComponent<RectTransform>()!.GetRect()).W * m.Intersect(play.GetComponent<RectTransform>()!.GetRect()).H);
            // Inside its own button, so no other tab is covered either.
            var b = deals.GetComponent<RectTransform>()!.GetRect();
            Assert.Equal(m, m.Intersect(b));
            // The text, in two lines where it needs them, on a card of a readable size.
            var text = msg.FindChild("Text")!.GetComponent<UIText>()!;
            Assert.Equal("LOCKED DEALS", text.Term);
            Assert.True(text.FontSize >= 30);
            Assert.True(m.W >= 250 && m.H >= 80, m.ToString());
        }
    }
}
