/*
 * Types a team name key by key into the entry screen and checks that input stops at 16 characters
 * and that the user is told so.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class NameEntryTests
{
    [Theory]
    // typed → kept, the count shown, whether the limit is said
    [InlineData("Hawks", "Hawks", "5/16", false)]
    [InlineData("Sixteen Letters!", "Sixteen Letters!", "16/16", true)]
    [InlineData("Thunder Hawks of the North", "Thunder Hawks of", "16/16", true)]
    public void TheLimitIsSaidWhileTypingSoANameIsNeverCutSilently(string typed, string kept, string count, bool said)
    {
        // The message appears on reaching 16, even when nothing was cut, as the second row shows.
        // The third row loses its text after "of", the 16th character.
        using var hh = TestGame.Create();
        hh.Host.Scenes.LoadNow("NameTeam");
        hh.Frames(2);
        var entry = hh.Host.FindComponent<TeamNameEntry>()!;
        foreach (var c in typed) hh.Host.Input.AddTyped(c);
        hh.Frames(2);
        Assert.Equal(kept, entry.field!.Text);
        Assert.Equal(count, entry.lengthText!.Text);
        Assert.Equal(said, entry.limitText!.Text.Length > 0);
    }
}
