/*
 * Holds the painted looks of the arenas as plain data, with no logic of its own. ArenaSkinData
 * keeps two parallel arrays, Names and Themes, in which one index stands for one skin: number 4
 * pairs "ArenaSkin_04_Desert" with the Desert theme. Each ArenaTheme joins a scene and a floor
 * material from the two enums with eight colour strings, two flags and a variant number for themes
 * that share a scene. An index must lie between 0 and Count - 1, since the arrays throw on
 * anything else. The position is the identity of a skin, so the order of entries must stay put.
 */
namespace Dunkforge.Game;

/// <summary>Where an arena stands: chooses the backdrop painter.</summary>
public enum ArenaScene
{
    /// <summary>
    /// Values follow the order of declaration, from Indoor = 0 to Platforms = 13 on this line, so
    /// inserting a scene renumbers those after it. The value is not the skin number. The two agree
    /// only for skins 0 to 11, where City, for example, is 7 both times. Skin 12 returns to Indoor,
    /// value 0, while value 12 is Mountains, first used by skin 14. Scenes are reused with
    /// different variants: City serves 23 themes with variants 0 to 22, and Indoor serves nine with
    /// variants 0 to 8.
    /// </summary>
    Indoor, Urban, Waterfront, Beach, Desert, SpookyIce, NightPark, City, Lush, Hell, Autumn, Alien, Mountains, Platforms,
    /// <summary>
    /// Values 14 to 25. Most of these serve a single skin; Mesa serves three, FerrisWheel two and
    /// Christmas five. Christmas shows that scene and variant together do not identify a theme:
    /// skins 59 and 60 are both Christmas with variant 2, and differ in the Night flag, which only
    /// 59 sets, and in their colours. Anything that stores or caches a painted arena by scene and
    /// variant alone would mix up those two, while the skin number keeps them apart. Variants need
    /// not follow skin order either: skin 49 has variant 3, and skin 57 has variant 0.
    /// </summary>
    Playground, Mesa, NewYork, FerrisWheel, Christmas, Halloween, Renewables, Thanksgiving, Philly, Boston, Pittsburgh, Farm,
    /// <summary>
    /// Values 26 to 31. Blank and Basic belong to skins 78 and 79 and are scenes of their own, yet
    /// both themes set the Indoor flag. Eleven themes carry that flag: the nine whose scene is
    /// Indoor, and these two. A test for an indoor arena therefore has to read ArenaTheme.Indoor,
    /// because comparing Scene with ArenaScene.Indoor misses skins 78 and 79. No theme sets Indoor
    /// and Night together. Park, used by skins 20 and 74, is separate from NightPark, used by skin
    /// 6, so a change to one scene's handling does not reach the other.
    /// </summary>
    Patriotic, Park, AfricanCity, Cactus, Blank, Basic,
}

/// <summary>The floor material of an arena.</summary>
public enum FloorKind { Wood, SportSurface, Asphalt, Ice, Boardwalk }

/// <summary>The painted look of one arena: its place, its sky, its floor and its paint.</summary>
public sealed record ArenaTheme(
    ArenaScene Scene, string SkyTop, string SkyBottom, FloorKind Floor, string FloorColor, string LineColor, string PaintColor,
    string CenterColor, string ApronColor, string AccentColor, bool Night = false, bool Indoor = false, int Variant = 0);

/// <summary>The eighty arena skins: their asset names (the skin number is the position) and looks.</summary>
public static class ArenaSkinData
{
    /// <summary>
    /// Written out by hand, not taken from the arrays, so nothing here makes the compiler compare
    /// the three. Adding a skin means one entry at the end of Names, one at the end of Themes, and
    /// this number raised by one: the next skin would be number 80 and Count would become 81. If
    /// Count ran ahead of an array, a loop up to it would end in IndexOutOfRangeException; if it
    /// lagged, the last skins would not be reached. As a const it is also copied into any other
    /// assembly that uses it, which then needs rebuilding after a change.
    /// </summary>
    public const int Count = 80;

    /// <summary>
    /// The digits inside each name repeat its position, from 00 to 79, and they are what keeps
    /// names unique: "ArenaSkin_17_Alien2" and "ArenaSkin_22_Alien2" differ in nothing else. The
    /// prefix is not uniform, since the last two entries begin with "AS_Bkg_" instead of
    /// "ArenaSkin_", so a name cannot be put together from the number alone. Similar words do not
    /// promise the same look: 37 and 38 are both FlatMesoGrey, but their themes have different
    /// floors, SportSurface and Asphalt. These are asset names, so the spelling is part of the key;
    /// keep each string exactly as it stands.
    /// </summary>
    public static readonly string[] Names =
    {
        "ArenaSkin_00_Default", "ArenaSkin_01_UrbanCourt", "ArenaSkin_02_Waterfront", "ArenaSkin_03_Beach", "ArenaSkin_04_Desert",
        "ArenaSkin_05_SpookyIce", "ArenaSkin_06_NightGreen", "ArenaSkin_07_CityBright", "ArenaSkin_08_LushGreen", "ArenaSkin_09_Hell",
        "ArenaSkin_10_Autumn", "ArenaSkin_11_Alien", "ArenaSkin_12_Blue-ish", "ArenaSkin_13_BrightGreen", "ArenaSkin_14_Mountains",
        "ArenaSkin_15_Hell2", "ArenaSkin_16_PurplePlatforms", "ArenaSkin_17_Alien2", "ArenaSkin_18_GenericIndoor", "ArenaSkin_19_ConcreteBeems",
        "ArenaSkin_20_GenericOutside", "ArenaSkin_21_GreyFloor", "ArenaSkin_22_Alien2", "ArenaSkin_23_UrbanCourt", "ArenaSkin_24_Autumn",
        "ArenaSkin_25_SpookyIce", "ArenaSkin_26_IndoorNatural", "ArenaSkin_27_CartoonLights", "ArenaSkin_28_fadedBakery", "ArenaSkin_29_CityPurple",
        "ArenaSkin_30_CityModern", "ArenaSkin_31_PanoramaCity", "ArenaSkin_32_PanormamaCityGreyScale", "ArenaSkin_33_PlayGround", "ArenaSkin_34_TropicalBeach",
        "ArenaSkin_35_CityWalk", "ArenaSkin_36_FlatMeso", "ArenaSkin_37_FlatMesoGrey", "ArenaSkin_38_FlatMesoGrey", "ArenaSkin_39_DistantCity",
        "ArenaSkin_40_DistantCity", "ArenaSkin_41_DistantCity", "ArenaSkin_42_VectorCity", "ArenaSkin_43_VectorCity", "ArenaSkin_44_VectorCity",
        "ArenaSkin_45_VectorCity", "ArenaSkin_46_NewYork", "ArenaSkin_47_FerrisWheel", "ArenaSkin_48_FerrisWheelWater", "ArenaSkin_49_nightBeforeChristmas",
        "ArenaSkin_50_SummerCity", "ArenaSkin_51_SummerCity", "ArenaSkin_52_Renewables", "ArenaSkin_53_RoadToCity", "ArenaSkin_54_SpringCity",
        "ArenaSkin_55_VectorCity", "ArenaSkin_56_Halloween", "ArenaSkin_57_Christmas", "ArenaSkin_58_ChristmasHouse", "ArenaSkin_59_ChristmasLogHouse",
        "ArenaSkin_60_ChristmasLogHouse", "ArenaSkin_61_ThanksGiving", "ArenaSkin_62_NightCitySky", "ArenaSkin_63_CityPurpleSky", "ArenaSkin_64_Philly",
        "ArenaSkin_65_Boston", "ArenaSkin_66_Pittsburgh", "ArenaSkin_67_BeachFullColor", "ArenaSkin_68_FarmLand", "ArenaSkin_69_GenericIndoor",
        "ArenaSkin_70_Patriotic", "ArenaSkin_71_SummerCityWithSign", "ArenaSkin_72_SummerCityWithSign", "ArenaSkin_73_SummerCityWithSign", "ArenaSkin_74_ParkWalkway",
        "ArenaSkin_75_AfricanCity", "ArenaSkin_76_CactusMountains", "ArenaSkin_77_MountainSunset", "AS_Bkg_78_Blank", "AS_Bkg_79_VeryBasic",
    };

    /// <summary>
    /// Colours shared by many themes, so one edit here repaints every skin that names the constant.
    /// W is used only as a LineColor, and the other four only as the FloorColor of themes whose
    /// floor is FloorKind.Wood: Wood in nine, Honey in six, Pale in five and Dark in skin 59 alone.
    /// The reverse does not hold, as some wooden floors, such as skins 21 and 65, give a colour of
    /// their own. Inside the table a bare Wood is this string, while FloorKind.Wood is the
    /// material, hence the pair "FloorKind.Wood, Wood" in skin 0.
    /// </summary>
    const string W = "#F6F3EA", Wood = "#E2A963", Honey = "#D99A55", Pale = "#ECC992", Dark = "#A8693A";

    /// <summary>
    /// Ten positional values per entry, then named ones only where they differ from the defaults
    /// (not night, not indoor, variant 0). Eight of the ten are strings, so two swapped colours
    /// still compile and show up only on the court. Skin 0 reads: Indoor scene, sky from #1D2547 to
    /// #3A4677, wooden floor in Wood, lines in W, paint and centre both #2C63E8, apron #1C2B57,
    /// accent #F5C21B. The numbers in front are plain comments that the compiler does not check; an
    /// entry inserted midway would shift every later theme away from its name.
    /// </summary>
    public static readonly ArenaTheme[] Themes =
    {
        /* 0 */ new(ArenaScene.Indoor, "#1D2547", "#3A4677", FloorKind.Wood, Wood, W, "#2C63E8", "#2C63E8", "#1C2B57", "#F5C21B", Indoor: true),
        /* 1 */ new(ArenaScene.Urban, "#6DB6F2", "#CFE8F7", FloorKind.Asphalt, "#4B4E57", "#F4F1E4", "#C8452F", "#C8452F", "#3C3F47", "#F5C21B"),
        /* 2 */ new(ArenaScene.Waterfront, "#4FA6E8", "#BFE3F5", FloorKind.SportSurface, "#2F7F6E", W, "#1E5C8A", "#1E5C8A", "#24614F", "#F5C21B"),
        /* 3 */ new(ArenaScene.Beach, "#3FB4F0", "#C8F0FA", FloorKind.Boardwalk, "#E6C79A", W, "#F0775A", "#F0775A", "#C9A676", "#FFDE59"),
        /* 4 */ new(ArenaScene.Desert, "#F29A4A", "#FCE0A2", FloorKind.SportSurface, "#C0703F", W, "#8C3B22", "#8C3B22", "#9B5730", "#F5D36B"),
        /* 5 */ new(ArenaScene.SpookyIce, "#101B3A", "#3C5B8C", FloorKind.Ice, "#BFE2F2", "#3D6FA8", "#7FB6DA", "#7FB6DA", "#8CB9D4", "#C7F0FF", Night: true),
        /* 6 */ new(ArenaScene.NightPark, "#0E1A33", "#2C4A5E", FloorKind.SportSurface, "#2F6B3F", W, "#224F30", "#224F30", "#1F4A2C", "#F5C21B", Night: true),
        /* 7 */ new(ArenaScene.City, "#7CC7FA", "#E2F4FD", FloorKind.SportSurface, "#3A79C9", W, "#E5533D", "#E5533D", "#2A5C9C", "#FFD23F"),
        /* 8 */ new(ArenaScene.Lush, "#79C9F0", "#DDF3E1", FloorKind.SportSurface, "#4E9B4A", W, "#2F6E35", "#2F6E35", "#3C7F3A", "#F5E663"),
        /* 9 */ new(ArenaScene.Hell, "#3A0A0A", "#C2401A", FloorKind.SportSurface, "#5A1D16", "#FFB347", "#9E2A14", "#9E2A14", "#3D120E", "#FF7A1A", Night: true),
        /* 10 */ new(ArenaScene.Autumn, "#F4A65C", "#FBE3B8", FloorKind.Wood, Honey, W, "#B5472B", "#B5472B", "#8E4A2A", "#F5C21B"),
        /* 11 */ new(ArenaScene.Alien, "#1B0E3A", "#5B2B8C", FloorKind.SportSurface, "#3D2A6B", "#7CFFB2", "#2BAA7A", "#2BAA7A", "#2A1D4D", "#7CFFB2", Night: true),
        /* 12 */ new(ArenaScene.Indoor, "#10243F", "#2B5D8C", FloorKind.Wood, Pale, W, "#2E86C1", "#1B4F72", "#1B4F72", "#5DB7F0", Indoor: true, Variant: 1),
        /* 13 */ new(ArenaScene.Lush, "#6BD3F5", "#E8FBD0", FloorKind.SportSurface, "#5BBF3D", W, "#2F8A2A", "#2F8A2A", "#3F9A2C", "#FFF15C", Variant: 1),
        /* 14 */ new(ArenaScene.Mountains, "#6FA9E6", "#E3F1FA", FloorKind.Wood, Pale, W, "#3C6E91", "#3C6E91", "#5B7A8C", "#F5C21B"),
        /* 15 */ new(ArenaScene.Hell, "#1F0505", "#8C1F0A", FloorKind.Asphalt, "#3A1A16", "#FF9E3D", "#C23B1A", "#C23B1A", "#2A0E0B", "#FF5A1A", Night: true, Variant: 1),
        /* 16 */ new(ArenaScene.Platforms, "#2A1550", "#8C4FC9", FloorKind.SportSurface, "#6A3FA8", W, "#3E2478", "#F27BB3", "#4A2C80", "#F27BB3", Night: true),
        /* 17 */ new(ArenaScene.Alien, "#0A2A2A", "#2E8C7A", FloorKind.SportSurface, "#28524D", "#F2FF7C", "#8C2BAA", "#8C2BAA", "#173835", "#F2FF7C", Night: true, Variant: 1),
        /* 18 */ new(ArenaScene.Indoor, "#2A2320", "#5A4638", FloorKind.Wood, Honey, W, "#B03A2E", "#B03A2E", "#6E2C22", "#F5C21B", Indoor: true, Variant: 2),
        /* 19 */ new(ArenaScene.Indoor, "#3A3F47", "#6B7380", FloorKind.SportSurface, "#8A8F9C", "#F5C21B", "#4A4D57", "#4A4D57", "#5A5E68", "#F5C21B", Indoor: true, Variant: 3),
        /* 20 */ new(ArenaScene.Park, "#8FD0F5", "#E5F5FB", FloorKind.Asphalt, "#55585F", W, "#2C63E8", "#2C63E8", "#44464C", "#F5C21B"),
        /* 21 */ new(ArenaScene.Indoor, "#22262E", "#4A505C", FloorKind.Wood, "#B8B2A8", W, "#5A5E68", "#3A3F47", "#3A3F47", "#E2302B", Indoor: true, Variant: 4),
        /* 22 */ new(ArenaScene.Alien, "#2B0A2E", "#A04FA8", FloorKind.SportSurface, "#5A2660", "#9CF7FF", "#2BA8AA", "#2BA8AA", "#3A1740", "#9CF7FF", Night: true, Variant: 2),
        /* 23 */ new(ArenaScene.Urban, "#F2B36B", "#FCE6C4", FloorKind.Asphalt, "#5C5651", "#F4F1E4", "#2F8F9D", "#2F8F9D", "#4A4540", "#F27BB3", Variant: 1),
        /* 24 */ new(ArenaScene.Autumn, "#E9844A", "#F9D7A8", FloorKind.SportSurface, "#A8562E", W, "#6E2E16", "#6E2E16", "#7A3D1F", "#F5C21B", Variant: 1),
        /* 25 */ new(ArenaScene.SpookyIce, "#1C0F33", "#5B3C8C", FloorKind.Ice, "#D4D8F2", "#5A3FA8", "#9C86DA", "#9C86DA", "#A7A0D4", "#E3D4FF", Night: true, Variant: 1),
        /* 26 */ new(ArenaScene.Indoor, "#3E4A2E", "#7A8C5A", FloorKind.Wood, Pale, W, "#4E7A3A", "#4E7A3A", "#5A6B3E", "#F5E663", Indoor: true, Variant: 5),
        /* 27 */ new(ArenaScene.Indoor, "#1B1240", "#4C2A8C", FloorKind.Wood, Wood, W, "#E5533D", "#F5C21B", "#2A1D60", "#FF5FA2", Indoor: true, Variant: 6),
        /* 28 */ new(ArenaScene.Indoor, "#5A3A2A", "#A87A5A", FloorKind.Wood, "#D9B48A", "#FFF4E0", "#C77C55", "#C77C55", "#8C5A3E", "#F2D7B0", Indoor: true, Variant: 7),
        /* 29 */ new(ArenaScene.City, "#3A1F6B", "#B26BD4", FloorKind.SportSurface, "#5B3C99", W, "#E05FA8", "#E05FA8", "#3F2A6E", "#FFD23F", Night: true, Variant: 1),
        /* 30 */ new(ArenaScene.City, "#5FB4F0", "#DDF1FC", FloorKind.Wood, Pale, W, "#1F9A93", "#1F9A93", "#2C6F6B", "#F5C21B", Variant: 2),
        /* 31 */ new(ArenaScene.City, "#F6A96B", "#FCE7C8", FloorKind.SportSurface, "#C24A3A", W, "#2A3F7A", "#2A3F7A", "#8C3329", "#F5C21B", Variant: 3),
        /* 32 */ new(ArenaScene.City, "#6B6F78", "#D8DADF", FloorKind.SportSurface, "#5A5E68", W, "#26262C", "#26262C", "#45484F", "#F2F2F2", Variant: 4),
        /* 33 */ new(ArenaScene.Playground, "#7DD0F7", "#E6F7FD", FloorKind.SportSurface, "#E05C3A", W, "#2C63E8", "#F5C21B", "#B8462C", "#F5C21B"),
        /* 34 */ new(ArenaScene.Beach, "#22B8D9", "#BDF5F2", FloorKind.Boardwalk, "#E9D2A6", W, "#12A39A", "#FF8C5A", "#C9AE7F", "#FF5FA2", Variant: 1),
        /* 35 */ new(ArenaScene.City, "#8CCBF0", "#EEF7FB", FloorKind.Asphalt, "#5E6169", W, "#E2302B", "#E2302B", "#4B4D54", "#F5C21B", Variant: 5),
        /* 36 */ new(ArenaScene.Mesa, "#F5B46B", "#FDE8C2", FloorKind.SportSurface, "#C7683A", W, "#7A3A22", "#7A3A22", "#9E4F2B", "#FFE08A"),
        /* 37 */ new(ArenaScene.Mesa, "#8F939B", "#DDDFE3", FloorKind.SportSurface, "#7C7F86", W, "#4A4D57", "#4A4D57", "#64676E", "#E2E2E2", Variant: 1),
        /* 38 */ new(ArenaScene.Mesa, "#5E6270", "#B8BCC8", FloorKind.Asphalt, "#5A5D64", W, "#2E3038", "#2E3038", "#45474D", "#F5C21B", Variant: 2),
        /* 39 */ new(ArenaScene.City, "#F08A5D", "#FDDCB5", FloorKind.SportSurface, "#3F6FB5", W, "#E8731F", "#E8731F", "#2F5590", "#FFD23F", Variant: 6),
        /* 40 */ new(ArenaScene.City, "#2A3A6B", "#8C7FB5", FloorKind.SportSurface, "#3A4A80", W, "#C24A8C", "#C24A8C", "#2A3766", "#FFD23F", Night: true, Variant: 7),
        /* 41 */ new(ArenaScene.City, "#7ABFE8", "#F0E6D0", FloorKind.Wood, Wood, W, "#3A6B9E", "#3A6B9E", "#2C4F73", "#F5C21B", Variant: 8),
        /* 42 */ new(ArenaScene.City, "#4FC3E8", "#D5F3FA", FloorKind.SportSurface, "#2E9AB5", W, "#F2545B", "#F2545B", "#23778C", "#FFE45C", Variant: 9),
        /* 43 */ new(ArenaScene.City, "#FF9A76", "#FFE3C7", FloorKind.SportSurface, "#7A4FB5", W, "#FF6F61", "#FF6F61", "#5C3A8C", "#FFE45C", Variant: 10),
        /* 44 */ new(ArenaScene.City, "#1A2340", "#4A5A8C", FloorKind.SportSurface, "#2E3A66", "#FFE45C", "#3FA8E0", "#3FA8E0", "#1F2848", "#FFE45C", Night: true, Variant: 11),
        /* 45 */ new(ArenaScene.City, "#A8E06B", "#EAF8D0", FloorKind.SportSurface, "#3F8C5A", W, "#F5C21B", "#F5C21B", "#2E6B44", "#F27BB3", Variant: 12),
        /* 46 */ new(ArenaScene.NewYork, "#F3A35D", "#FCE2BA", FloorKind.Asphalt, "#4E5159", W, "#F57C1F", "#1C2B57", "#3D4047", "#F5C21B"),
        /* 47 */ new(ArenaScene.FerrisWheel, "#FF9E7A", "#FFE6CC", FloorKind.Boardwalk, "#D9B58A", W, "#2C63E8", "#E2302B", "#B8956A", "#F5C21B"),
        /* 48 */ new(ArenaScene.FerrisWheel, "#1F2A5A", "#7A6BB5", FloorKind.Boardwalk, "#B89A78", W, "#E05FA8", "#3FA8E0", "#8C7356", "#FFD23F", Night: true, Variant: 1),
        /* 49 */ new(ArenaScene.Christmas, "#0C1638", "#3A4F8C", FloorKind.Wood, Wood, W, "#C21F2E", "#1F7A3A", "#7A1420", "#F5C21B", Night: true, Variant: 3),
        /* 50 */ new(ArenaScene.City, "#5EC8F5", "#E6F8FE", FloorKind.SportSurface, "#F08A3A", W, "#2C63E8", "#2C63E8", "#C4682A", "#FFE45C", Variant: 13),
        /* 51 */ new(ArenaScene.City, "#FFB36B", "#FFF0D0", FloorKind.SportSurface, "#2FA87A", W, "#F2545B", "#F2545B", "#23805C", "#FFE45C", Variant: 14),
        /* 52 */ new(ArenaScene.Renewables, "#76C5F2", "#E5F6FC", FloorKind.SportSurface, "#3A9E5A", W, "#2C63E8", "#2C63E8", "#2C7A45", "#F5E663"),
        /* 53 */ new(ArenaScene.City, "#F5C46B", "#FFF2D0", FloorKind.Asphalt, "#595B61", W, "#E8731F", "#E8731F", "#46484D", "#F5C21B", Variant: 15),
        /* 54 */ new(ArenaScene.City, "#9ADFF5", "#F5FAE8", FloorKind.SportSurface, "#F27BB3", W, "#7A3FD1", "#7A3FD1", "#C25A8E", "#FFF15C", Variant: 16),
        /* 55 */ new(ArenaScene.City, "#3FD0C8", "#E0FAF5", FloorKind.SportSurface, "#E85A3A", W, "#2A3F7A", "#2A3F7A", "#B8452C", "#FFE45C", Variant: 17),
        /* 56 */ new(ArenaScene.Halloween, "#1A0F2E", "#6B3A5A", FloorKind.Wood, "#9C6A3E", "#FF9E3D", "#5A2A6B", "#E8731F", "#3A1F2E", "#FF9E3D", Night: true),
        /* 57 */ new(ArenaScene.Christmas, "#1A3A6B", "#9CC8E8", FloorKind.Ice, "#DDEFF7", "#C21F2E", "#1F7A3A", "#C21F2E", "#A8C8D8", "#F5C21B"),
        /* 58 */ new(ArenaScene.Christmas, "#0E1A40", "#45609C", FloorKind.Wood, Honey, W, "#C21F2E", "#1F7A3A", "#7A1420", "#F5C21B", Night: true, Variant: 1),
        /* 59 */ new(ArenaScene.Christmas, "#14224D", "#5A78B0", FloorKind.Wood, Dark, W, "#1F7A3A", "#C21F2E", "#5A3318", "#F5C21B", Night: true, Variant: 2),
        /* 60 */ new(ArenaScene.Christmas, "#6B8CC8", "#E6F0F8", FloorKind.Wood, Wood, W, "#C21F2E", "#1F7A3A", "#7A4A2A", "#F5C21B", Variant: 2),
        /* 61 */ new(ArenaScene.Thanksgiving, "#E58A4A", "#F8D6A0", FloorKind.Wood, Honey, W, "#8C3B22", "#C77C2A", "#6E3A1F", "#F5C21B"),
        /* 62 */ new(ArenaScene.City, "#0A1030", "#2A3A7A", FloorKind.SportSurface, "#24306B", "#FFE45C", "#E05FA8", "#E05FA8", "#1A2250", "#FFE45C", Night: true, Variant: 18),
        /* 63 */ new(ArenaScene.City, "#4A1F6B", "#E08CC8", FloorKind.SportSurface, "#6B3FA8", W, "#F5C21B", "#F5C21B", "#4A2A7A", "#FFE45C", Variant: 19),
        /* 64 */ new(ArenaScene.Philly, "#7FBDEB", "#EAF4FA", FloorKind.Wood, Wood, W, "#0B5FA8", "#0B5FA8", "#0A3F73", "#E2302B"),
        /* 65 */ new(ArenaScene.Boston, "#8CC4E8", "#F0F5F5", FloorKind.Wood, "#C98A4E", W, "#1F7A3A", "#1F7A3A", "#145228", "#F5E6C8"),
        /* 66 */ new(ArenaScene.Pittsburgh, "#F2B45A", "#FBE6B8", FloorKind.Wood, Honey, "#26262C", "#F5C21B", "#26262C", "#26262C", "#F5C21B"),
        /* 67 */ new(ArenaScene.Beach, "#00A8E8", "#A8F0FF", FloorKind.SportSurface, "#FF7F50", W, "#00A8A8", "#FFD23F", "#D95F38", "#FF5FA2", Variant: 2),
        /* 68 */ new(ArenaScene.Farm, "#86C8F0", "#EAF6E0", FloorKind.Wood, "#C48A52", W, "#A8322B", "#A8322B", "#7A4A2A", "#F5E663"),
        /* 69 */ new(ArenaScene.Indoor, "#1E2A3A", "#405A78", FloorKind.Wood, Wood, W, "#E2302B", "#2C63E8", "#26262C", "#F5C21B", Indoor: true, Variant: 8),
        /* 70 */ new(ArenaScene.Patriotic, "#1C2B6B", "#5A7AC8", FloorKind.Wood, Wood, W, "#C21F2E", "#1C2B6B", "#1C2B57", "#F8F8F4", Night: true),
        /* 71 */ new(ArenaScene.City, "#66CCF5", "#E8F8FD", FloorKind.SportSurface, "#2C63E8", W, "#F5C21B", "#E2302B", "#1F4AB0", "#FFE45C", Variant: 20),
        /* 72 */ new(ArenaScene.City, "#FFA86B", "#FFEBD0", FloorKind.SportSurface, "#1F9A93", W, "#E2302B", "#F5C21B", "#187A74", "#FFE45C", Variant: 21),
        /* 73 */ new(ArenaScene.City, "#20244A", "#6B5A9C", FloorKind.SportSurface, "#3A2F6B", "#FFE45C", "#1F9A93", "#F27BB3", "#272050", "#FFE45C", Night: true, Variant: 22),
        /* 74 */ new(ArenaScene.Park, "#9ADAF5", "#F0FAEA", FloorKind.SportSurface, "#4F8FC9", W, "#2E5E99", "#2E5E99", "#3A6E9E", "#F5E663", Variant: 1),
        /* 75 */ new(ArenaScene.AfricanCity, "#F5A04A", "#FDE3B0", FloorKind.SportSurface, "#C2582A", W, "#1F7A3A", "#F5C21B", "#8C3F1F", "#F5C21B"),
        /* 76 */ new(ArenaScene.Cactus, "#F5B05A", "#FDE8BE", FloorKind.SportSurface, "#B8703A", W, "#2F7A4A", "#2F7A4A", "#8C5228", "#FFE08A"),
        /* 77 */ new(ArenaScene.Mountains, "#E8604A", "#FFC78A", FloorKind.Wood, Honey, W, "#6B3A8C", "#6B3A8C", "#5A3050", "#FFD23F", Variant: 1),
        /* 78 */ new(ArenaScene.Blank, "#3A3F4A", "#5A606E", FloorKind.Wood, Wood, W, "#8A8F9C", "#8A8F9C", "#4A4D57", "#C9CDD6", Indoor: true),
        /* 79 */ new(ArenaScene.Basic, "#3B4A66", "#8CA0C0", FloorKind.Wood, Pale, W, "#5A7AA8", "#5A7AA8", "#44546E", "#F5C21B", Indoor: true),
    };
}
