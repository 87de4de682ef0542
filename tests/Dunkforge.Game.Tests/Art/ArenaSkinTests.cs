/*
 * Checks how arena skins are found by number or name and how ArenaSkinController paints a court
 * with them. BuildCourt creates the layers without a skin; UpdateArenaSkin then takes a number or
 * a skin, sets sprites and colours on the layers, swaps the background and logs what it did. Tests
 * read the layers and the host's event log, which Drain empties on each read.
 */
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Game.Tests.Art;

public class ArenaSkinTests
{
    /// <summary>
    /// The table holds skins 0 to 79, so 80 and above give 79 and negative numbers give 0.
    /// </summary>
    [Theory]
    [InlineData(120, 79)]
    [InlineData(80, 79)]
    [InlineData(-1, 0)]
    [InlineData(-50, 0)]
    [InlineData(46, 46)]
    public void SkinNumbersClampToTheTable(int asked, int used) => Assert.Equal(used, ArenaSkinUtilities.LoadSkinFromIndex(asked)!.ID);

    /// <summary>
    /// The number counts only straight after the ArenaSkin prefix: 78 in the background's name
    /// gives -1, as does a part that is not a number. Leading zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData("ArenaSkin_57_Christmas", 57)]
    [InlineData("AS_Bkg_78_Blank", -1)]
    [InlineData("ArenaSkin", -1)]
    [InlineData("ArenaSkin_x_Bad", -1)]
    [InlineData("ArenaSkin_07_CityBright", 7)]
    public void FileNameIndex(string name, int n) => Assert.Equal(n, ArenaSkinUtilities.SkinFilenameIndex(name));

    [Fact]
    public void FileNameUtilities()
    {
        // The first gap in the numbering is returned, here 2. Without a gap the result is the next
        // free number, 3 after 01 and 02.
        Assert.Equal(2, ArenaSkinUtilities.CheckMissingIndex(new[] { "ArenaSkin_01_A", "ArenaSkin_03_B", "ArenaSkin_04_C" }));
        Assert.Equal(3, ArenaSkinUtilities.CheckMissingIndex(new[] { "ArenaSkin_01_A", "ArenaSkin_02_B" }));
        Assert.Equal("ArenaSkin_05_Beach", ArenaSkinUtilities.SkinShortName("Assets/Resources/ArenaSkins/ArenaSkin_05_Beach.asset"));
        Assert.Equal(80, ArenaSkinData.Names.Length);
        Assert.Equal(80, ArenaSkinData.Themes.Length);
    }

    [Fact]
    public void ApplyingASkinSharesTheBaselinePaintAndSwapsTheBackground()
    {
        var h = TestGame.Create();
        var ctl = ArenaSkinController.BuildCourt(h.Host);
        // Empties the log, so that the search below sees only what the update writes.
        h.Host.Events.Drain();
        ctl.UpdateArenaSkin(120);
        Assert.Contains(h.Host.Events.Drain(), e => e.Kind == "log" && (e["text"] as string) == "Applying Skin: VeryBasic");
        var skin = ArenaSkinUtilities.LoadSkinFromIndex(79)!;
        // 120 is clamped to 79. Being the same object, not just an equal one, shows that loading a
        // skin twice shares one instance.
        Assert.Same(skin, ctl.CurrentArenaSkin);
        Assert.Same(skin.Floor.SpriteImage, ctl.Floor!.Sprite);
        Assert.All(ctl.FloorSidelines, s => Assert.Equal(skin.FloorBaseline.SpriteColor, s.Color));
        Assert.Equal(skin.FloorBaseline.SpriteColor, ctl.FloorHalfCourtLine!.Color);
        Assert.Single(ctl.BkgRoot!.Children);

        var blank = ArenaSkinUtilities.LoadSkinFromIndex(78)!;
        Assert.Null(blank.BkgTemplate);
        ctl.UpdateArenaSkin(blank, true);
        Assert.Contains(h.Host.Events.Drain(), e => e.Kind == "log" && (e["text"] as string) == "No Background Set");
        // Gives the old background a frame to go away. The check asks for IsDestroyed because a
        // destroyed child may still be listed.
        h.Frames(1);
        Assert.DoesNotContain(ctl.BkgRoot.Children, c => !c.IsDestroyed);
    }

    [Fact]
    public void MissingSkinChangesNothing()
    {
        var h = TestGame.Create();
        var ctl = ArenaSkinController.BuildCourt(h.Host);
        ctl.UpdateArenaSkin(null, true);
        Assert.Null(ctl.CurrentArenaSkin);
        Assert.Null(ctl.Floor!.Sprite);
        Assert.Null(ArenaSkinUtilities.Load("ArenaSkins/NoSuchSkin"));
    }

    [Fact]
    public void TesterAppliesItsSkinAfterTheDelay()
    {
        var h = TestGame.Create();
        var ctl = ArenaSkinController.BuildCourt(h.Host);
        h.Host.CreateObject("Tester").AddComponent<TestSkin>(t => { t.SkinToTest = 5; t.Delay = 0.5f; });
        // Ten frames stay below the 0.5 s delay; with forty more it has passed.
        h.Frames(10);
        Assert.Null(ctl.CurrentArenaSkin);
        h.Frames(40);
        Assert.Equal(5, ctl.CurrentArenaSkin!.ID);
    }

    [Fact]
    public void CourtWithoutPlayerArcLayerKeepsBothArcs()
    {
        var h = TestGame.Create();
        var ctl = ArenaSkinController.BuildCourt(h.Host);
        // Held in a local so the check looks at the layer that was built, whatever the controller
        // does with its own reference.
        var enemyArc = ctl.ThreePointArc_Enemy!;
        ctl.ThreePointArc_Player = null;
        ctl.UpdateArenaSkin(ArenaSkinUtilities.LoadSkinFromIndex(3), false);
        Assert.Null(enemyArc.Sprite);
        Assert.NotNull(ctl.Floor!.Sprite);
    }
}
