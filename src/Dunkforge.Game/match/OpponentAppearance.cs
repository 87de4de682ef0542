using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// How the computer opponent looks, in one place for the match-up and the match: its face follows the
/// computer's number, its kit comes from the custom item lists, and in the second half a fresh face comes on.
/// </summary>
public static class OpponentAppearance
{
    /// <summary>The scrimmage's sparring partner wears this face, jersey and shoes.</summary>
    public const int SCRIMMAGE_LOOK = 14, SCRIMMAGE_JERSEY = 5, SCRIMMAGE_SHOES = 0;
    public const int LOOK_OFFSET = 38, SECOND_HALF_SHIFT = 3;
    /// <summary>The plain colour that the kit rules fall back to.</summary>
    public const int PLAIN_COLOR = 4;

    /// <summary>The head number for computer number <paramref name="c"/> among <paramref name="headCount"/> heads.</summary>
    public static int LookNum(int c, bool scrimmage, bool secondHalf, int headCount)
    {
        int h = scrimmage ? SCRIMMAGE_LOOK : c + LOOK_OFFSET;
        h = Wrap(h, headCount);
        if (secondHalf && !scrimmage) h = Wrap(h + SECOND_HALF_SHIFT, headCount);
        return h;
    }

    static int Wrap(int h, int count) => count > 0 && h >= count ? h % count : h;

    public readonly record struct Kit(int Jersey, int Shoes, int JerseyColor, int GraphicSprite, int GraphicColor, int ArmBandColor, int PantsColor, int ShoesColor, int ShoesFillColor);

    /// <summary>The kit by computer number: which jersey and shoes, and the colours of every part.</summary>
    public static Kit KitFor(int c, bool scrimmage, IReadOnlyList<CustomItem> jerseys, IReadOnlyList<CustomItem> shoes)
    {
        int j = jerseys.Count == 0 ? -1 : scrimmage ? Math.Min(SCRIMMAGE_JERSEY, jerseys.Count - 1) : Mod(c + (c % 2 != 0 ? 2 : 23), jerseys.Count);
        int s = shoes.Count == 0 ? -1 : scrimmage ? SCRIMMAGE_SHOES : Mod(c, shoes.Count);
        var ji = j < 0 ? new CustomItem() : jerseys[j];
        var si = s < 0 ? new CustomItem() : shoes[s];
        int band, pants;
        if (c % 3 == 0) { band = ji.color; pants = PLAIN_COLOR; }
        else if (c % 2 != 0) { band = ji.overlayColor; pants = ji.color; }
        else { band = PLAIN_COLOR; pants = ji.overlayColor; }
        return new Kit(j, s, ji.color, ji.overlaySprite, ji.overlayColor, band, pants, si.overlayColor, si.color);
    }

    static int Mod(int a, int n) => ((a % n) + n) % n;

    /// <summary>Dresses the opponent's rig by the rule and returns its head number.</summary>
    public static int Dress(PlayerVisual visual, int c, bool scrimmage, bool secondHalf, bool female, CharacterSprites cs, CustomItems? items, int arena)
    {
        var heads = cs.GetGroup(true, false, female).Head;
        int h = LookNum(c, scrimmage, secondHalf, heads.Length);
        visual.SetVisual(new PlayerLook(h, isP2: true, isFemale: female), cs, null, arena);
        if (items == null) return h;
        var kit = KitFor(c, scrimmage, items.GetItems(CustomItems.JERSEY), items.GetItems(CustomItems.SHOES));
        visual.SetJerseyColor(cs.Clothing(kit.JerseyColor));
        var graphics = female && cs.jerseyGraphicsFemale.Length > 0 ? cs.jerseyGraphicsFemale : cs.jerseyGraphics;
        visual.SetJerseyGraphicsSprite(CharacterSprites.At(graphics, kit.GraphicSprite));
        visual.SetJerseyGraphicsColor(cs.Clothing(kit.GraphicColor));
        visual.SetArmBandColor(cs.Clothing(kit.ArmBandColor));
        visual.SetPantsColor(cs.Clothing(kit.PantsColor));
        visual.SetShoesColor(cs.Clothing(kit.ShoesColor));
        visual.SetShoesFillColor(cs.Clothing(kit.ShoesFillColor));
        return h;
    }

    /// <summary>The two persons of a two-player match: looks 14 and 2, jersey graphic 0 in colour 11, pants colour 1; jerseys 0 and 12.</summary>
    public static void DressTwoPlayer(PlayerVisual visual, bool isP1, CharacterSprites cs, int arena)
    {
        visual.SetVisual(new PlayerLook(isP1 ? 14 : 2, isP2: true), cs, null, arena);
        visual.SetJerseyGraphicsSprite(CharacterSprites.At(cs.jerseyGraphics, 0));
        visual.SetJerseyGraphicsColor(cs.Clothing(11));
        visual.SetPantsColor(cs.Clothing(1));
        var kit = cs.Clothing(isP1 ? 0 : 12);
        visual.SetJerseyColor(kit);
        visual.SetArmBandColor(kit);
    }
}
