/*
 * Saves skin tone 3 for player 0 before the menu is built, then checks in both court scenes that
 * some player visual wears that palette colour. A visual without skin parts counts as the default
 * colour.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class PlayerColourTests
{
    [Theory]
    [InlineData("GamePlay")]
    [InlineData("Matchup")]
    public void TheSavedSkinToneOfTheStarterShowsOnTheCourtToo(string scene)
    {
        using var hh = TestGame.InMenu(s => s.SetInt(Player.PLAYER_COLOR_SKIN + 0, 3));
        hh.Host.Scenes.LoadNow(scene);
        hh.Frames(3);
        var cs = hh.Host.FindWithTag(CharacterSprites.TAG)!.GetComponent<CharacterSprites>()!;
        var custom = cs.customSkinTones[3];
        var tones = hh.Host.FindComponents<PlayerVisual>().Select(v => v.skin.FirstOrDefault()?.Color).ToList();
        Assert.Contains(custom, tones.Select(t => t ?? default));
    }
}
