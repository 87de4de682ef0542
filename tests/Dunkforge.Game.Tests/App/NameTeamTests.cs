/*
 * Covers naming the team, from typed keys to the stored value and the move to the menu. AtNameTeam
 * brings a headless host to the NameTeam scene, while the cleaning rules are tested directly on
 * TeamDetails.SetTeamName, which returns the name it stored. The expected values are in the store,
 * since the screen is gone after a confirm.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

public class NameTeamTests
{
    /// <summary>
    /// Leaves TEAM_NAME unset on a save with earlier sessions, which is what makes start-up stop at
    /// NameTeam.
    /// </summary>
    static HeadlessHost AtNameTeam()
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        hh.Host.Store.SetInt("NUM_SESSIONS", 5);
        hh.Start();
        while (hh.Host.Scenes.Current != "NameTeam") hh.Frames(1);
        hh.Frames(2);
        return hh;
    }

    [Fact]
    public void TypingANameAndPressingEnterStoresItAndOpensTheMenu()
    {
        using var hh = AtNameTeam();
        foreach (var c in "雷霆 Hawks") hh.Host.Input.AddTyped(c);
        hh.Frames(1);
        hh.Host.Input.TapKey(Key.Enter);
        hh.Frames(2);
        Assert.Equal("雷霆 Hawks", hh.Host.Store.GetString("TEAM_NAME"));
        // The store keeps the case as typed; GetTeamName returns the Latin letters in capitals.
        Assert.Equal("雷霆 HAWKS", TeamDetails.GetTeamName());
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }

    /// <summary>
    /// Tabs and text-direction marks are dropped, outer spaces trimmed and the rest held to 16
    /// UTF-16 units; if nothing is left, the default name is stored.
    /// </summary>
    [Theory]
    [InlineData("", "篮球小将")]
    [InlineData("   ", "篮球小将")]
    [InlineData("  Night Owls  ", "Night Owls")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("Tab\tName", "TabName")]
    [InlineData("ABCDEFGHIJKLMNO😀", "ABCDEFGHIJKLMNO")] // the emoji's second half would be the 17th unit
    [InlineData("ABCDEFGHIJKLMN😀", "ABCDEFGHIJKLMN😀")] // exactly 16 units
    [InlineData("ABCDEFGHIJKLMNOe\u0301", "ABCDEFGHIJKLMNO")] // an e and its accent are one character: kept or cut together
    [InlineData("\u202eskwaH\u202c", "skwaH")]
    [InlineData("Hawks\u2066\u200f", "Hawks")]
    [InlineData("\u202e", "篮球小将")]
    public void NamesAreCleanedAndAnEmptyOneTakesTheDefault(string typed, string stored)
    {
        using var hh = TestGame.Create();
        Assert.Equal(stored, TeamDetails.SetTeamName(typed));
        Assert.Equal(stored, hh.Host.Store.GetString("TEAM_NAME"));
    }

    [Fact]
    public void TheOkButtonConfirmsOnceEvenWhenTappedTwice()
    {
        using var hh = AtNameTeam();
        var entry = hh.Host.FindComponent<TeamNameEntry>()!;
        entry.Confirm();
        // Works as a marker: a second Confirm that saved again would overwrite it.
        hh.Host.Store.SetString("TEAM_NAME", "changed after");
        entry.Confirm();
        hh.Frames(1);
        Assert.Equal("changed after", hh.Host.Store.GetString("TEAM_NAME"));
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }
}
