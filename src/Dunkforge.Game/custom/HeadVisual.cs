/*
 * Dresses a head from a player's look by picking a sprite group from the look's flags and indexing
 * each layer with its number. SetVisual passes sprite and colour to one setter per layer, and the
 * nine part setters share Apply, which writes to the world renderer or, failing that, the
 * interface image. The hat is chosen last from the saved holiday and the arena, because it decides
 * whether the hair stays.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A head of ten layers (nine parts and the hat), as world sprites or, in menus, interface images.</summary>
public sealed class HeadVisual : Component
{
    public SpriteRenderer? hairBehind, head, headOutline, mouth, face, hair, eyes, nose, brows, hat;
    public UIImage? hairBehindUiImage, headUiImage, headOutlineUiImage, mouthUiImage, faceUiImage, hairUiImage, eyesUiImage, noseUiImage, browsUiImage;

    /// <summary>Arenas whose heads wear the holiday hat at Christmas.</summary>
    public static bool IsHolidayHatArena(int arenaNum) => arenaNum >= 57 && arenaNum <= 60;

    public void SetVisual(PlayerLook p, CharacterSprites cs, int arenaNum)
    {
        var g = cs.GetGroup(p.isP2, p.isBackup, p.isFemale);
        int n = p.num;
        SetHairBehind(CharacterSprites.At(g.HairBehind, n), p.GetHairColor(cs));
        SetHead(CharacterSprites.At(g.Head, n), p.GetHeadColor(cs));
        SetHeadOutline(CharacterSprites.At(g.HeadOutline, n), Rgba.White);
        // A group with no mouth colours draws its mouth sprites untinted, in white.
        SetMouth(CharacterSprites.At(g.Mouth, n), g.MouthColors.Length == 0 ? Rgba.White : CharacterSprites.At(g.MouthColors, n));
        SetFace(CharacterSprites.At(g.Face, n), p.GetHeadColor(cs));
        SetHair(CharacterSprites.At(g.Hair, n), p.GetHairColor(cs));
        SetEyes(CharacterSprites.At(g.Eyes, n), p.GetEyesColor(cs));
        SetNose(CharacterSprites.At(g.Nose, n), Rgba.White);
        SetBrows(CharacterSprites.At(g.Brows, n), p.GetBrowsColor(cs));
        bool holiday = HolidayItem.GetCurrentHoliday() == HolidayType.Christmas && IsHolidayHatArena(arenaNum);
        // Index 1 is the holiday hat and index 0 the everyday one. With a single entry in hats, a
        // holiday arena gives null, so no hat shows and the hair stays.
        var hatSprite = cs.hats.Length > (holiday ? 1 : 0) ? cs.hats[holiday ? 1 : 0] : null;
        SetHat(hatSprite, Rgba.White);
        // Under a hat the hair goes, except for the first male starter, whose hair is part of his look.
        bool keepsHair = !p.isP2 && !p.isBackup && !p.isFemale && p.num == 0;
        // Must follow the SetHair call above, which would otherwise put the hair back. The hair
        // behind the head is left as it is.
        if (hatSprite != null && !keepsHair) SetHair(null, Rgba.White);
    }

    /// <summary>
    /// A layer with a world renderer never touches its interface image. With transparentWhenEmpty,
    /// an image without a sprite gets alpha 0, so it draws nothing; world renderers ignore the
    /// flag.
    /// </summary>
    static void Apply(SpriteRenderer? r, UIImage? ui, Sprite? s, Rgba c, bool transparentWhenEmpty = false)
    {
        if (r != null) { r.Sprite = s; r.Color = c; return; }
        if (ui == null) return;
        ui.Sprite = s;
        ui.Color = transparentWhenEmpty && s == null ? c.WithAlpha(0f) : c;
    }

    public void SetHairBehind(Sprite? s, Rgba c) => Apply(hairBehind, hairBehindUiImage, s, c, true);
    public void SetHead(Sprite? s, Rgba c) => Apply(head, headUiImage, s, c);
    public void SetHeadOutline(Sprite? s, Rgba c) => Apply(headOutline, headOutlineUiImage, s, c);
    public void SetMouth(Sprite? s, Rgba c) => Apply(mouth, mouthUiImage, s, c);
    public void SetFace(Sprite? s, Rgba c) => Apply(face, faceUiImage, s, c);
    /// <summary>
    /// Passes true because SetVisual clears this layer under a hat.
    /// </summary>
    public void SetHair(Sprite? s, Rgba c) => Apply(hair, hairUiImage, s, c, true);
    public void SetEyes(Sprite? s, Rgba c) => Apply(eyes, eyesUiImage, s, c);
    public void SetNose(Sprite? s, Rgba c) => Apply(nose, noseUiImage, s, c);
    public void SetBrows(Sprite? s, Rgba c) => Apply(brows, browsUiImage, s, c);
    /// <summary>The hat exists only as a world sprite.</summary>
    public void SetHat(Sprite? s, Rgba c) { if (hat != null) { hat.Sprite = s; hat.Color = c; } }

    /// <summary>The layers in drawing order (back to front).</summary>
    public IEnumerable<SpriteRenderer?> Layers => new[] { hairBehind, head, headOutline, mouth, face, hair, eyes, nose, brows, hat };
}
