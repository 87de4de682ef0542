/*
 * Checks how players are drawn: the colour palette, the sprite sets, and the way a PlayerLook, the
 * equipped items and the arena number turn into sprites and colours. Most dressing tests call Rig
 * for a host with a built player, seed the store if needed, call SetVisual and read the parts of
 * the PlayerVisual. SetVisual takes equipped items and the holiday from the store when it is
 * called, so those keys must be set before it. The colour rules and sprite sets are also tested
 * without a host, on a CharacterSprites filled directly.
 */
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Game.Tests.Art;

public class AppearanceTests
{
    [Fact]
    public void ClothingPaletteHas170DistinctColoursAndContrastingKits()
    {
        var p = ArtPalettes.ClothingColors;
        // Entries from 20 on come in families of five shades, which makes 30 families. The loop
        // below skips the last shade of each, where (i - 20) % 5 is 4: entry 24 is not compared
        // with 25, which starts a new family, and 169 is not compared with an entry past the end.
        Assert.Equal(170, p.Length);
        // Adds up the differences in red, green and blue; alpha does not count.
        static float Dist(Rgba a, Rgba b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
        // The first two jerseys in the catalogue are built from entries 0, 11 and 12, so these
        // must differ strongly in each pairing.
        Assert.True(Dist(p[0], p[11]) > 0.8f && Dist(p[0], p[12]) > 0.8f && Dist(p[11], p[12]) > 0.8f);
        // Neighbouring shades of a family are told apart.
        for (int i = 20; i < 170; i++) if ((i - 20) % 5 != 4) Assert.True(Dist(p[i], p[i + 1]) > 0.12f, $"shade {i}");
    }

    [Fact]
    public void SpriteSetsAreComplete()
    {
        var cs = new CharacterSprites();
        cs.Fill(CharacterArt.Shared);
        Assert.True(cs.p2Head.Length >= 16 && cs.p2FemaleHead.Length >= 16);
        Assert.Equal(8, cs.p1BackupFemaleHead.Length);
        Assert.All(cs.p2FemaleHead, s => Assert.NotNull(s));
        Assert.Equal(24, cs.jerseyGraphics.Length);
        Assert.Equal(24, cs.jerseyGraphicsFemale.Length);
        // Index 0 means no hat, so it holds null on purpose; index 1 is the holiday hat.
        Assert.Null(cs.hats[0]);
        Assert.NotNull(cs.hats[1]);
        Assert.Equal(170, cs.clothingColors.Length);
    }

    /// <summary>
    /// Builds the sprites and the item list before the player. The store is still unseeded at this
    /// point, so tests can equip items afterwards.
    /// </summary>
    static (HeadlessHost h, PlayerVisual pv, CharacterSprites cs, CustomItems items) Rig()
    {
        var h = TestGame.Create();
        var cs = CharacterSprites.Ensure(h.Host);
        var items = CustomItems.Ensure(h.Host);
        var pv = PlayerRigBuilder.Build(h.Host, null);
        return (h, pv, cs, items);
    }

    [Fact]
    public void DressingTakesPaletteIndexesFromEquippedItems()
    {
        var (h, pv, cs, items) = Rig();
        // The number is a row in the jersey list, not a colour. Row 11 holds colour 22, graphic 6
        // and graphic colour 23, and moving that row would break the expectations below.
        h.Host.Store.SetInt("CUSTOM_ITEM_1_ACTIVE", 11);  // jersey 22 / graphic 6 / 23
        h.Host.Store.SetInt("CUSTOM_ITEM_2_ACTIVE", 19);  // arm band 50
        h.Host.Store.SetInt("CUSTOM_ITEM_3_ACTIVE", 17);  // pants 50
        h.Host.Store.SetInt("CUSTOM_ITEM_4_ACTIVE", 3);   // shoes fill 0, shoe 12
        pv.SetVisual(new PlayerLook(2), cs, items, 0);
        var pal = cs.clothingColors;
        Assert.Equal(pal[22], pv.jersey!.Color);
        Assert.Same(cs.jerseyGraphics[6], pv.jerseyGraphics!.Sprite);
        Assert.Equal(pal[23], pv.jerseyGraphics.Color);
        Assert.All(pv.armbands, a => Assert.Equal(pal[50], a.Color));
        Assert.All(pv.pants, p => Assert.Equal(pal[50], p.Color));
        Assert.Equal(pal[12], pv.leftShoe!.Color);
        Assert.Equal(pal[12], pv.rightShoe!.Color);
        Assert.Equal(pal[0], pv.leftShoeFill!.Color);
        Assert.All(pv.skin, s => Assert.Equal(cs.p1SkinTones[2], s.Color));
        Assert.Same(cs.jersey, pv.jersey.Sprite);
    }

    [Fact]
    public void FemaleBackupUsesItsOwnSetsAndTheFemaleJersey()
    {
        var (_, pv, cs, items) = Rig();
        pv.SetVisual(new PlayerLook(3, isBackup: true, isFemale: true), cs, items, 0);
        Assert.Same(cs.p1BackupFemaleHead[3], pv.headVisual!.head!.Sprite);
        Assert.Equal(cs.p1BackupFemaleMouthColors[3], pv.headVisual.mouth!.Color);
        Assert.Same(cs.jerseyFemale, pv.jersey!.Sprite);
        // White leaves the sprite's own colours as they are, while the mouth is tinted from the
        // backup table.
        Assert.Equal(Rgba.White, pv.headVisual.nose!.Color);
    }

    [Theory]
    [InlineData(3, 57, false, 0, false, true)]   // male starter 0 keeps his hair under the hat
    [InlineData(3, 60, false, 2, false, false)]
    [InlineData(3, 58, true, 1, true, false)]
    [InlineData(3, 56, false, 2, false, true)]   // not a holiday arena: no hat
    [InlineData(0, 57, false, 2, false, true)]   // not Christmas: no hat
    public void HolidayHatInChristmasArenas(int holiday, int arena, bool female, int num, bool p2, bool hairShown)
    {
        var (h, pv, cs, items) = Rig();
        h.Host.Store.SetInt("CURRENT_HOLIDAY", holiday);
        pv.SetVisual(new PlayerLook(num, p2, false, female), cs, items, arena);
        // The hat needs both conditions: holiday 3, which is Christmas, and an arena from 57 to
        // 60.
        bool hat = holiday == 3 && arena is >= 57 and <= 60;
        Assert.Equal(hat ? cs.hats[1] : null, pv.headVisual!.hat!.Sprite);
        // A look whose set has no hair sprite counts as shown, because there is nothing the hat
        // could have hidden.
        Assert.Equal(hairShown, pv.headVisual.hair!.Sprite != null || (cs.GetGroup(p2, false, female).Hair[num] == null));
    }

    [Theory]
    [InlineData(40, 16)]
    [InlineData(24, 0)]
    [InlineData(-1, 23)]
    public void LookNumbersBeyondTheSetWrap(int num, int expected)
    {
        var (_, pv, cs, items) = Rig();
        // The number wraps around the 24 heads: 40 gives 16 and 24 gives 0. For -1 the C#
        // remainder is -1, so a plain % would index outside the array; the wrap has to bring it to
        // 23.
        pv.SetVisual(new PlayerLook(num, isP2: true), cs, items, 0);
        Assert.Equal(24, cs.p2Head.Length);
        Assert.Same(cs.p2Head[expected], pv.headVisual!.head!.Sprite);
        Assert.Equal(cs.p2HeadColors[expected], pv.headVisual.head.Color);
    }

    [Fact]
    public void CustomColoursApplyToOwnPlayersOnly()
    {
        var cs = new CharacterSprites();
        cs.Fill(CharacterArt.Shared);
        // The custom numbers replace skin and hair colours, and the head follows the skin. The
        // brows have no custom number here and still go by look number 1.
        var own = new PlayerLook(1) { skinToneNum = 3, hairColorNum = 2 };
        Assert.Equal(cs.customSkinTones[3], own.GetSkinToneColor(cs));
        Assert.Equal(cs.customSkinTones[3], own.GetHeadColor(cs));
        Assert.Equal(cs.customHairColors[2], own.GetHairColor(cs));
        Assert.Equal(cs.p1BrowsColors[1], own.GetBrowsColor(cs));
        // The same custom skin number is ignored for the other side, which keeps the tone of its
        // look number.
        var cpu = new PlayerLook(1, isP2: true) { skinToneNum = 3 };
        Assert.Equal(cs.p2SkinTones[1], cpu.GetSkinToneColor(cs));
    }

    /// <summary>
    /// The maximum is exclusive, as in an integer random range, and is then capped by the number of
    /// objects. Limits 2 and 5 with four objects allow 2 to 4 shown; 3 and 10 with three objects
    /// allow exactly 3.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 4)]
    [InlineData(1, 3, 3)]
    [InlineData(3, 10, 3)]
    public void RandomizerShowsDistinctObjectsAndNeverMoreThanExist(int min, int max, int objects)
    {
        var h = TestGame.Create();
        var objs = Enumerable.Range(0, objects).Select(i => h.Host.CreateObject("Deco" + i)).ToList();
        // The runs share the same objects, so each new randomizer must also hide what an earlier
        // one left visible, or the count would creep above the maximum.
        for (int run = 0; run < 20; run++)
        {
            var o = h.Host.CreateObject("Randomizer" + run);
            o.AddComponent<SpriteRandomizer>(r => { r.RandomObjects = objs; r._minObjects = min; r._maxObjects = max; });
            h.Frames(1);
            int shown = objs.Count(x => x.ActiveSelf);
            Assert.InRange(shown, Math.Min(min, objects), Math.Min(max - 1, objects));
        }
    }
}
