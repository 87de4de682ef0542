using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The game's colour sets: the 170 clothing colours and the skin, hair and eye palettes.</summary>
public static class ArtPalettes
{
    /// <summary>The twenty basics. 0 royal blue, 11 white and 12 red are the contrasting home, trim and away kits.</summary>
    static readonly string[] Basics =
    {
        "#2C63E8", // 0 royal blue (home kit)
        "#1C2B57", // 1 navy
        "#5DB7F0", // 2 sky blue
        "#1F9A93", // 3 teal
        "#26262C", // 4 charcoal black
        "#4A4D57", // 5 dark grey
        "#8A8F9C", // 6 mid grey
        "#C9CDD6", // 7 light grey
        "#F1E6C8", // 8 cream
        "#F5C21B", // 9 gold
        "#7A3FD1", // 10 purple
        "#F8F8F4", // 11 white (trim)
        "#E2302B", // 12 red (away kit)
        "#E8731F", // 13 basketball orange
        "#5A3318", // 14 dark brown
        "#C89A64", // 15 tan
        "#DDE3EA", // 16 silver
        "#F27BB3", // 17 pink
        "#1F7A3A", // 18 forest green
        "#7E1F33", // 19 maroon
    };

    /// <summary>Thirty families (hue in degrees, saturation), each shaded from light to dark.</summary>
    static readonly (float hue, float sat)[] Families =
    {
        (355, 0.80f), (12, 0.85f), (25, 0.90f), (36, 0.92f), (46, 0.95f), (56, 0.90f),
        (75, 0.70f), (100, 0.60f), (135, 0.60f), (155, 0.70f), (172, 0.70f), (188, 0.80f),
        (200, 0.80f), (213, 0.75f), (226, 0.75f), (240, 0.60f), (255, 0.60f), (270, 0.60f),
        (285, 0.60f), (302, 0.60f), (322, 0.70f), (338, 0.75f), (25, 0.45f), (40, 0.35f),
        (60, 0.30f), (210, 0.18f), (0, 0.00f), (30, 0.10f), (160, 0.40f), (8, 0.55f),
    };

    static readonly float[] ShadeLightness = { 0.80f, 0.66f, 0.53f, 0.41f, 0.29f };

    public static readonly Rgba[] ClothingColors = BuildClothing();

    static Rgba[] BuildClothing()
    {
        var list = new List<Rgba>();
        foreach (var h in Basics) list.Add(Rgba.FromHex(h));
        foreach (var (hue, sat) in Families)
            foreach (var l in ShadeLightness) list.Add(Hsl(hue, sat, l));
        return list.ToArray();
    }

    /// <summary>HSL to RGB, hue in degrees.</summary>
    public static Rgba Hsl(float h, float s, float l)
    {
        float c = (1 - MathF.Abs(2 * l - 1)) * s, hp = (h % 360 + 360) % 360 / 60f, x = c * (1 - MathF.Abs(hp % 2 - 1));
        (float r, float g, float b) = hp < 1 ? (c, x, 0f) : hp < 2 ? (x, c, 0f) : hp < 3 ? (0f, c, x) : hp < 4 ? (0f, x, c) : hp < 5 ? (x, 0f, c) : (c, 0f, x);
        float m = l - c / 2;
        return new Rgba(r + m, g + m, b + m);
    }

    /// <summary>Skin tones from light to deep.</summary>
    public static readonly Rgba[] SkinTones =
    {
        Rgba.FromHex("#FAD9C0"), Rgba.FromHex("#F2C3A0"), Rgba.FromHex("#E7B08A"), Rgba.FromHex("#D39A6E"),
        Rgba.FromHex("#BF8459"), Rgba.FromHex("#A86C45"), Rgba.FromHex("#8C5636"), Rgba.FromHex("#71432A"),
        Rgba.FromHex("#5A3421"), Rgba.FromHex("#F5CFA8"),
    };

    public static readonly Rgba[] HairColors =
    {
        Rgba.FromHex("#1E1A1A"), Rgba.FromHex("#3B2619"), Rgba.FromHex("#5E3A1F"), Rgba.FromHex("#8A5A2B"),
        Rgba.FromHex("#C68C45"), Rgba.FromHex("#E8C46A"), Rgba.FromHex("#B3402A"), Rgba.FromHex("#8E8E96"),
        Rgba.FromHex("#E9E6E1"), Rgba.FromHex("#2E3E86"), Rgba.FromHex("#D6417F"), Rgba.FromHex("#2F9A6C"),
    };

    public static readonly Rgba[] EyeColors =
    {
        Rgba.FromHex("#3A2416"), Rgba.FromHex("#5B3A1E"), Rgba.FromHex("#2F6FB3"), Rgba.FromHex("#3C8A4F"),
        Rgba.FromHex("#7E8C96"), Rgba.FromHex("#8A6A2E"), Rgba.FromHex("#1C1C22"), Rgba.FromHex("#6D3FA8"),
    };

    public static readonly Rgba[] MouthColors =
    {
        Rgba.FromHex("#B8494B"), Rgba.FromHex("#9E3F42"), Rgba.FromHex("#C75B5E"), Rgba.FromHex("#7F3336"), Rgba.FromHex("#D46A70"),
    };

    /// <summary>Colour-customiser palettes: entry 0 stands for the player's default colour and is never drawn.</summary>
    public static Rgba[] CustomSkinTones => Prepend(SkinTones);
    public static Rgba[] CustomHairColors => Prepend(HairColors);
    public static Rgba[] CustomEyesColors => Prepend(EyeColors);

    static Rgba[] Prepend(Rgba[] a)
    {
        var r = new Rgba[a.Length + 1];
        r[0] = Rgba.White;
        Array.Copy(a, 0, r, 1, a.Length);
        return r;
    }
}
