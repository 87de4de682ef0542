using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Tests;

public class HeldBackKeysTests
{
    [Fact]
    public void TheEscapeThatClosesADialogNeverReachesThePanelUnderIt()
    {
        var hold = new HeldBackKeys();
        bool[] Keys(params Key[] down)
        {
            var k = new bool[(int)Key.Count];
            foreach (var d in down) k[(int)d] = true;
            return k;
        }

        var frame = Keys(Key.Escape);
        hold.Filter(frame, dialogUp: true);            // the update whose Escape closed the dialog
        Assert.False(frame[(int)Key.Escape]);

        frame = Keys(Key.Escape, Key.Left);
        hold.Filter(frame, dialogUp: false);           // still held after it closed: hidden; a new key passes
        Assert.False(frame[(int)Key.Escape]);
        Assert.True(frame[(int)Key.Left]);

        frame = Keys();
        hold.Filter(frame, dialogUp: false);           // let go
        frame = Keys(Key.Escape);
        hold.Filter(frame, dialogUp: false);           // a fresh press is the game's again
        Assert.True(frame[(int)Key.Escape]);
    }
}
