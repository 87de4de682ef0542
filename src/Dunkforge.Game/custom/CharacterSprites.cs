/*
 * Holds the sprite and colour arrays that player heads and bodies are built from, in one component
 * found by its tag. Ensure returns the tagged component or creates it, and Created fills a
 * component whose sets are still empty by passing CharacterArt.Shared to Fill. Fill copies
 * references out of the art and the shared palettes into flat fields, one run of fields per group
 * of heads. GetGroup then bundles one group's fields into a Group, and At picks an entry by look
 * number with wrapping. Until Fill has run, the arrays are empty and the single sprites are null.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The long-lived character sprite and colour sets (scene object "CharacterSprites"): head parts per
/// group and look number, default colours, the colour-customiser palettes, hats, ball fills, jerseys,
/// jersey graphics and the 170 clothing colours.
/// </summary>
public sealed class CharacterSprites : Component
{
    /// <summary>
    /// Ensure searches by this tag and puts it on the object it creates, and Created hands it to
    /// KeepAsOnlyOne, so all three must use the same value.
    /// </summary>
    public const string TAG = "CharacterSprites";

    /// <summary>
    /// Entries are nullable, so a look number inside the range can still give null and a reader has
    /// to allow for a part with no sprite. The order of these nine fields is the order of the out
    /// parameters of Parts and of the sprite members of Group.
    /// </summary>
    public Sprite?[] p1HairBehind = [], p1Head = [], p1HeadOutline = [], p1Mouth = [], p1Face = [], p1Hair = [], p1Eyes = [], p1Nose = [], p1Brows = [];
    public Sprite?[] p1FemaleHairBehind = [], p1FemaleHead = [], p1FemaleHeadOutline = [], p1FemaleMouth = [], p1FemaleFace = [], p1FemaleHair = [], p1FemaleEyes = [], p1FemaleNose = [], p1FemaleBrows = [];
    /// <summary>
    /// GetGroup reaches the backup sets only when isP2 is false; there is no backup version of the
    /// p2 sets.
    /// </summary>
    public Sprite?[] p1BackupHairBehind = [], p1BackupHead = [], p1BackupHeadOutline = [], p1BackupMouth = [], p1BackupFace = [], p1BackupHair = [], p1BackupEyes = [], p1BackupNose = [], p1BackupBrows = [];
    public Sprite?[] p1BackupFemaleHairBehind = [], p1BackupFemaleHead = [], p1BackupFemaleHeadOutline = [], p1BackupFemaleMouth = [], p1BackupFemaleFace = [], p1BackupFemaleHair = [], p1BackupFemaleEyes = [], p1BackupFemaleNose = [], p1BackupFemaleBrows = [];
    public Sprite?[] p2HairBehind = [], p2Head = [], p2HeadOutline = [], p2Mouth = [], p2Face = [], p2Hair = [], p2Eyes = [], p2Nose = [], p2Brows = [];
    public Sprite?[] p2FemaleHairBehind = [], p2FemaleHead = [], p2FemaleHeadOutline = [], p2FemaleMouth = [], p2FemaleFace = [], p2FemaleHair = [], p2FemaleEyes = [], p2FemaleNose = [], p2FemaleBrows = [];

    /// <summary>
    /// Only five of the nine parts have default colours here: head, mouth, hair, eyes and brows.
    /// The order matches the out parameters of Colors.
    /// </summary>
    public Rgba[] p1HeadColors = [], p1MouthColors = [], p1HairColors = [], p1EyesColors = [], p1BrowsColors = [];
    public Rgba[] p1FemaleHeadColors = [], p1FemaleMouthColors = [], p1FemaleHairColors = [], p1FemaleEyesColors = [], p1FemaleBrowsColors = [];
    public Rgba[] p1BackupHeadColors = [], p1BackupMouthColors = [], p1BackupHairColors = [], p1BackupEyesColors = [], p1BackupBrowsColors = [];
    public Rgba[] p1BackupFemaleHeadColors = [], p1BackupFemaleMouthColors = [], p1BackupFemaleHairColors = [], p1BackupFemaleEyesColors = [], p1BackupFemaleBrowsColors = [];
    public Rgba[] p2HeadColors = [], p2MouthColors = [], p2HairColors = [], p2EyesColors = [], p2BrowsColors = [];
    public Rgba[] p2FemaleHeadColors = [], p2FemaleMouthColors = [], p2FemaleHairColors = [], p2FemaleEyesColors = [], p2FemaleBrowsColors = [];

    /// <summary>
    /// The female skin tones carry Female at the end of the name, unlike the arrays above, where it
    /// follows the group. Fill sets these six directly, not through Colors.
    /// </summary>
    public Rgba[] p1SkinTones = [], p1SkinTonesFemale = [], p1BackupSkinTones = [], p1BackupSkinTonesFemale = [], p2SkinTones = [], p2SkinTonesFemale = [];

    /// <summary>Colour-customiser palettes; entry 0 stands for the player's default colour.</summary>
    public Rgba[] customSkinTones = [], customHairColors = [], customEyesColors = [];

    /// <summary>Entry 0 the everyday entry (no hat), entry 1 the holiday hat.</summary>
    public Sprite?[] hats = [];
    public Sprite[] ballFills = [];
    public Sprite? ball;
    public Sprite? jersey, jerseyFemale;
    public Sprite[] jerseyGraphics = [], jerseyGraphicsFemale = [];
    /// <summary>
    /// The length doubles as the "already filled" flag that Created tests. While it is empty,
    /// Clothing answers white for every index.
    /// </summary>
    public Rgba[] clothingColors = [];
    /// <summary>Body layers of the player rig.</summary>
    public Sprite? arm, armBand, leg, shorts, shortsLeg, shoe, shoeFill, neck;

    protected override void Created()
    {
        // When KeepAsOnlyOne returns false, this component stops here and its sets stay unfilled.
        if (!KeepAsOnlyOne(TAG)) return;
        // Sets already put in place by an earlier Fill are left alone, so art other than the
        // shared one is not overwritten.
        if (clothingColors.Length == 0) Fill(CharacterArt.Shared);
    }

    /// <summary>Creates the sprite sets object, kept across scenes (or finds the kept one).</summary>
    public static CharacterSprites Ensure(GameHost host)
    {
        // The null-conditional call covers both a missing object and a tagged object without this
        // component; either way a new object is created below.
        var kept = host.FindWithTag(TAG)?.GetComponent<CharacterSprites>();
        if (kept != null) return kept;
        var o = host.CreateObject("CharacterSprites");
        // The tag goes on before the component is added, so it is already in place when Created
        // runs.
        o.Tag = TAG;
        return o.AddComponent<CharacterSprites>();
    }

    /// <summary>Sets every array from painted art.</summary>
    public void Fill(CharacterArt art)
    {
        // All nine outputs have the same type, so two swapped arguments would compile and silently
        // show, say, noses as brows. Keep every call in this exact order. Only references are
        // assigned, so changing an element through a field changes the array the art handed over.
        static void Parts(HeadSet s, out Sprite?[] hb, out Sprite?[] h, out Sprite?[] ho, out Sprite?[] m, out Sprite?[] f, out Sprite?[] hr, out Sprite?[] e, out Sprite?[] n, out Sprite?[] b)
        { hb = s.hairBehind; h = s.head; ho = s.headOutline; m = s.mouth; f = s.face; hr = s.hair; e = s.eyes; n = s.nose; b = s.brows; }
        // The same ordering hazard applies to these five colour arrays.
        static void Colors(HeadSet s, out Rgba[] h, out Rgba[] m, out Rgba[] hr, out Rgba[] e, out Rgba[] b)
        { h = s.headColors; m = s.mouthColors; hr = s.hairColors; e = s.eyesColors; b = s.browsColors; }

        Parts(art.p1, out p1HairBehind, out p1Head, out p1HeadOutline, out p1Mouth, out p1Face, out p1Hair, out p1Eyes, out p1Nose, out p1Brows);
        Parts(art.p1Female, out p1FemaleHairBehind, out p1FemaleHead, out p1FemaleHeadOutline, out p1FemaleMouth, out p1FemaleFace, out p1FemaleHair, out p1FemaleEyes, out p1FemaleNose, out p1FemaleBrows);
        Parts(art.p1Backup, out p1BackupHairBehind, out p1BackupHead, out p1BackupHeadOutline, out p1BackupMouth, out p1BackupFace, out p1BackupHair, out p1BackupEyes, out p1BackupNose, out p1BackupBrows);
        Parts(art.p1BackupFemale, out p1BackupFemaleHairBehind, out p1BackupFemaleHead, out p1BackupFemaleHeadOutline, out p1BackupFemaleMouth, out p1BackupFemaleFace, out p1BackupFemaleHair, out p1BackupFemaleEyes, out p1BackupFemaleNose, out p1BackupFemaleBrows);
        Parts(art.p2, out p2HairBehind, out p2Head, out p2HeadOutline, out p2Mouth, out p2Face, out p2Hair, out p2Eyes, out p2Nose, out p2Brows);
        Parts(art.p2Female, out p2FemaleHairBehind, out p2FemaleHead, out p2FemaleHeadOutline, out p2FemaleMouth, out p2FemaleFace, out p2FemaleHair, out p2FemaleEyes, out p2FemaleNose, out p2FemaleBrows);
        Colors(art.p1, out p1HeadColors, out p1MouthColors, out p1HairColors, out p1EyesColors, out p1BrowsColors);
        Colors(art.p1Female, out p1FemaleHeadColors, out p1FemaleMouthColors, out p1FemaleHairColors, out p1FemaleEyesColors, out p1FemaleBrowsColors);
        Colors(art.p1Backup, out p1BackupHeadColors, out p1BackupMouthColors, out p1BackupHairColors, out p1BackupEyesColors, out p1BackupBrowsColors);
        Colors(art.p1BackupFemale, out p1BackupFemaleHeadColors, out p1BackupFemaleMouthColors, out p1BackupFemaleHairColors, out p1BackupFemaleEyesColors, out p1BackupFemaleBrowsColors);
        Colors(art.p2, out p2HeadColors, out p2MouthColors, out p2HairColors, out p2EyesColors, out p2BrowsColors);
        Colors(art.p2Female, out p2FemaleHeadColors, out p2FemaleMouthColors, out p2FemaleHairColors, out p2FemaleEyesColors, out p2FemaleBrowsColors);
        // Skin tones are the sixth colour array of a group and are not covered by Colors, so a new
        // group needs its own assignment here as well.
        p1SkinTones = art.p1.skinTones; p1SkinTonesFemale = art.p1Female.skinTones;
        p1BackupSkinTones = art.p1Backup.skinTones; p1BackupSkinTonesFemale = art.p1BackupFemale.skinTones;
        p2SkinTones = art.p2.skinTones; p2SkinTonesFemale = art.p2Female.skinTones;
        // The customiser palettes come from ArtPalettes, not from the art argument, so they do not
        // depend on which art is passed in.
        customSkinTones = ArtPalettes.CustomSkinTones; customHairColors = ArtPalettes.CustomHairColors; customEyesColors = ArtPalettes.CustomEyesColors;
        hats = art.hats; ballFills = art.ballFills; ball = art.ball;
        jersey = art.jersey; jerseyFemale = art.jerseyFemale;
        jerseyGraphics = art.jerseyGraphics; jerseyGraphicsFemale = art.jerseyGraphicsFemale;
        // Once this is non-empty, Created no longer fills the component by itself.
        clothingColors = ArtPalettes.ClothingColors;
        // The names differ for one layer: shortsLeg takes the art's cuff.
        arm = art.arm; armBand = art.armBand; leg = art.leg; shorts = art.shorts; shortsLeg = art.cuff; shoe = art.shoe; shoeFill = art.shoeFill; neck = art.neck;
    }

    /// <summary>One group's nine part arrays and colour arrays, chosen as the head builder chooses them.</summary>
    public readonly record struct Group(
        Sprite?[] HairBehind, Sprite?[] Head, Sprite?[] HeadOutline, Sprite?[] Mouth, Sprite?[] Face, Sprite?[] Hair, Sprite?[] Eyes, Sprite?[] Nose, Sprite?[] Brows,
        Rgba[] HeadColors, Rgba[] MouthColors, Rgba[] HairColors, Rgba[] EyesColors, Rgba[] BrowsColors, Rgba[] SkinTones);

    /// <summary>A computer player uses the p2 sets; otherwise a backup the p1Backup sets; otherwise p1 (female sets when female).</summary>
    public Group GetGroup(bool isP2, bool isBackup, bool isFemale)
    {
        // P2 is tested first, so it wins over backup: (true, true, false) gives the male p2 sets.
        // The Group holds the arrays as they are now; a later Fill replaces the fields but not a
        // Group already handed out.
        if (isP2)
            return isFemale
                ? new(p2FemaleHairBehind, p2FemaleHead, p2FemaleHeadOutline, p2FemaleMouth, p2FemaleFace, p2FemaleHair, p2FemaleEyes, p2FemaleNose, p2FemaleBrows, p2FemaleHeadColors, p2FemaleMouthColors, p2FemaleHairColors, p2FemaleEyesColors, p2FemaleBrowsColors, p2SkinTonesFemale)
                : new(p2HairBehind, p2Head, p2HeadOutline, p2Mouth, p2Face, p2Hair, p2Eyes, p2Nose, p2Brows, p2HeadColors, p2MouthColors, p2HairColors, p2EyesColors, p2BrowsColors, p2SkinTones);
        if (isBackup)
            return isFemale
                ? new(p1BackupFemaleHairBehind, p1BackupFemaleHead, p1BackupFemaleHeadOutline, p1BackupFemaleMouth, p1BackupFemaleFace, p1BackupFemaleHair, p1BackupFemaleEyes, p1BackupFemaleNose, p1BackupFemaleBrows, p1BackupFemaleHeadColors, p1BackupFemaleMouthColors, p1BackupFemaleHairColors, p1BackupFemaleEyesColors, p1BackupFemaleBrowsColors, p1BackupSkinTonesFemale)
                : new(p1BackupHairBehind, p1BackupHead, p1BackupHeadOutline, p1BackupMouth, p1BackupFace, p1BackupHair, p1BackupEyes, p1BackupNose, p1BackupBrows, p1BackupHeadColors, p1BackupMouthColors, p1BackupHairColors, p1BackupEyesColors, p1BackupBrowsColors, p1BackupSkinTones);
        return isFemale
            ? new(p1FemaleHairBehind, p1FemaleHead, p1FemaleHeadOutline, p1FemaleMouth, p1FemaleFace, p1FemaleHair, p1FemaleEyes, p1FemaleNose, p1FemaleBrows, p1FemaleHeadColors, p1FemaleMouthColors, p1FemaleHairColors, p1FemaleEyesColors, p1FemaleBrowsColors, p1SkinTonesFemale)
            : new(p1HairBehind, p1Head, p1HeadOutline, p1Mouth, p1Face, p1Hair, p1Eyes, p1Nose, p1Brows, p1HeadColors, p1MouthColors, p1HairColors, p1EyesColors, p1BrowsColors, p1SkinTones);
    }

    /// <summary>
    /// A look number wrapped into a set of <paramref name="length"/> looks, the way opponents' looks wrap:
    /// beyond the end it starts again from 0 (and a negative number counts back from the end).
    /// </summary>
    public static int WrapLook(int num, int length) => length <= 0 ? 0 : ((num % length) + length) % length;

    /// <summary>
    /// Wrapping means no number is out of range: with 5 entries, 7 gives entry 2 and -1 gives entry
    /// 4. An empty array gives the default of T, which is null for sprites but a zeroed value, not
    /// null, when T is a value type.
    /// </summary>
    public static T? At<T>(T[] array, int num) => array.Length == 0 ? default : array[WrapLook(num, array.Length)];

    /// <summary>A palette colour, white for an index outside the palette.</summary>
    public Rgba Clothing(int index) => index >= 0 && index < clothingColors.Length ? clothingColors[index] : Rgba.White;
}
