/*
 * Sends a name to an object whose Listener registered a Ping handler in Created: a known name
 * raises the counter before SendMessage returns, with no tick, and an unknown one throws carrying
 * that name and leaves the counter alone.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class MessageTests
{
    sealed class Listener : Component
    {
        public int Heard;
        protected internal override void Created() => OnMessage("Ping", () => Heard++);
    }

    [Fact]
    public void AMessageReachesItsHandlerAndAnUnhandledOneIsAFault()
    {
        var host = new GameHost(new GameHostOptions());
        var o = host.CreateObject("Box");
        var l = o.AddComponent<Listener>();
        Assert.True(o.SendMessage("Ping"));
        Assert.Equal(1, l.Heard);
        var e = Assert.Throws<UnhandledMessageException>(() => o.SendMessage("ExchangeGoldForCashAndBuy"));
        Assert.Equal("ExchangeGoldForCashAndBuy", e.Name);
        Assert.Equal(1, l.Heard);
    }
}
