using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// What the dressing code needs of a player: its look number, its group flags and its custom colour
/// indexes (0 = the default colour). The colour rules: a computer player (or index 0) takes the
/// group's default colour for its look; otherwise the custom palette entry.
/// </summary>
public class PlayerLook
{
    public int num;
    public bool isP2, isBackup, isFemale;
    public int skinToneNum, hairColorNum, browsColorNum, eyesColorNum;

    public PlayerLook() { }
    public PlayerLook(int num, bool isP2 = false, bool isBackup = false, bool isFemale = false)
    { this.num = num; this.isP2 = isP2; this.isBackup = isBackup; this.isFemale = isFemale; }

    CharacterSprites.Group G(CharacterSprites cs) => cs.GetGroup(isP2, isBackup, isFemale);

    public Rgba GetDefaultSkinToneColor(CharacterSprites cs) => CharacterSprites.At(G(cs).SkinTones, num);
    public Rgba GetDefaultHeadColor(CharacterSprites cs) => CharacterSprites.At(G(cs).HeadColors, num);
    public Rgba GetDefaultHairColor(CharacterSprites cs) => CharacterSprites.At(G(cs).HairColors, num);
    public Rgba GetDefaultBrowsColor(CharacterSprites cs) => CharacterSprites.At(G(cs).BrowsColors, num);
    public Rgba GetDefaultEyesColor(CharacterSprites cs) => CharacterSprites.At(G(cs).EyesColors, num);

    static bool Custom(Rgba[] palette, int index) => index > 0 && index < palette.Length;

    public Rgba GetSkinToneColor(CharacterSprites cs) => !isP2 && Custom(cs.customSkinTones, skinToneNum) ? cs.customSkinTones[skinToneNum] : GetDefaultSkinToneColor(cs);
    public Rgba GetHeadColor(CharacterSprites cs) => !isP2 && Custom(cs.customSkinTones, skinToneNum) ? cs.customSkinTones[skinToneNum] : GetDefaultHeadColor(cs);
    public Rgba GetHairColor(CharacterSprites cs) => !isP2 && Custom(cs.customHairColors, hairColorNum) ? cs.customHairColors[hairColorNum] : GetDefaultHairColor(cs);
    public Rgba GetBrowsColor(CharacterSprites cs) => !isP2 && Custom(cs.customHairColors, browsColorNum) ? cs.customHairColors[browsColorNum] : GetDefaultBrowsColor(cs);
    public Rgba GetEyesColor(CharacterSprites cs) => !isP2 && Custom(cs.customEyesColors, eyesColorNum) ? cs.customEyesColors[eyesColorNum] : GetDefaultEyesColor(cs);
}
