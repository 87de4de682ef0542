/*
 * Dresses a player's rig by writing sprites and colours into renderers that PlayerRigBuilder
 * creates and stores in the public fields. SetVisual is the full pass: it sets the shared body
 * art, then the head, skin tone and jersey cut from the player's look, and last the colours of the
 * equipped items. The small setters each touch one kind of layer and skip single layers that are
 * null, so a partly built rig can still be dressed. Sprites are chosen by layer name, which ties
 * this class to the names the builder gives.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A player's drawn body: head, skin layers, jersey and its graphic, arm bands, pants and shoes, each tinted.</summary>
public sealed class PlayerVisual : Component
{
    /// <summary>
    /// PlayerRigBuilder leaves this null, and SetVisual then skips the ball.
    /// </summary>
    public IBallVisual? ballVisual;
    public HeadVisual? headVisual;
    public SceneObject? spriteHead;
    /// <summary>The pose pivots: the upper body (at the hips) and the four limbs.</summary>
    public SceneObject? upperBody, leftArm, rightArm, leftLeg, rightLeg;
    /// <summary>Legs, arms and neck (in that order when built by <see cref="PlayerRigBuilder"/>).</summary>
    public List<SpriteRenderer> skin = new();
    /// <summary>
    /// Both sit at the same spot in the rig; the graphic's sorting order is one higher (10 over 9),
    /// so it draws on top of the jersey.
    /// </summary>
    public SpriteRenderer? jersey, jerseyGraphics;
    public List<SpriteRenderer> armbands = new();
    /// <summary>Leg openings, then the shorts body.</summary>
    public List<SpriteRenderer> pants = new();
    public SpriteRenderer? leftShoe, rightShoe, leftShoeFill, rightShoeFill;

    /// <summary>Dresses the player: head, skin, jersey by gender, and the user's equipped items.</summary>
    public void SetVisual(PlayerLook player, CharacterSprites characterSprites, CustomItems? customItems, int arenaNum)
    {
        var cs = characterSprites;
        if (customItems != null) ballVisual?.SetVisual(cs, customItems);
        SetBodySprites(cs);
        headVisual?.SetVisual(player, cs, arenaNum);
        SetSkinTone(player.GetSkinToneColor(cs));
        SetJerseySprite(player.isFemale ? cs.jerseyFemale : cs.jersey);
        // Without items the pass ends here, so item colours and the jersey graphic keep whatever
        // they had before. An empty slot below does the same for its own layers.
        if (customItems == null) return;
        var j = customItems.GetActiveItem(CustomItems.JERSEY);
        if (j != null)
        {
            SetJerseyColor(cs.Clothing(j.color));
            // An empty female set falls back to the shared graphics; overlaySprite indexes
            // whichever array was picked.
            var graphics = player.isFemale && cs.jerseyGraphicsFemale.Length > 0 ? cs.jerseyGraphicsFemale : cs.jerseyGraphics;
            SetJerseyGraphicsSprite(CharacterSprites.At(graphics, j.overlaySprite));
            SetJerseyGraphicsColor(cs.Clothing(j.overlayColor));
        }
        var band = customItems.GetActiveItem(CustomItems.ARM_BAND);
        if (band != null) SetArmBandColor(cs.Clothing(band.color));
        var pantsItem = customItems.GetActiveItem(CustomItems.PANTS);
        if (pantsItem != null) SetPantsColor(cs.Clothing(pantsItem.color));
        var shoes = customItems.GetActiveItem(CustomItems.SHOES);
        if (shoes != null)
        {
            // Shoes take their colours the other way round from the jersey: the overlay colour
            // goes on the shoe layer and the main colour on the fill drawn above it.
            SetShoesColor(cs.Clothing(shoes.overlayColor));
            SetShoesFillColor(cs.Clothing(shoes.color));
        }
    }

    /// <summary>Gives the rig's body layers their sprites (the same art for every player).</summary>
    public void SetBodySprites(CharacterSprites cs)
    {
        // Matches by name ending, so "LeftArm" and "RightArm" share one sprite. A layer with any
        // other name keeps its sprite, or gets the arm if it has none.
        foreach (var s in skin)
            s.Sprite = s.Name.EndsWith("Arm") ? cs.arm : s.Name.EndsWith("Leg") ? cs.leg : s.Name == "Neck" ? cs.neck : s.Sprite ?? cs.arm;
        foreach (var a in armbands) a.Sprite = cs.armBand;
        // Needs the exact name "Pants" for the shorts body; "LeftPantsLeg" and "RightPantsLeg" get
        // the leg opening.
        foreach (var p in pants) p.Sprite = p.Name == "Pants" ? cs.shorts : cs.shortsLeg;
        if (leftShoe != null) leftShoe.Sprite = cs.shoe;
        if (rightShoe != null) rightShoe.Sprite = cs.shoe;
        if (leftShoeFill != null) leftShoeFill.Sprite = cs.shoeFill;
        if (rightShoeFill != null) rightShoeFill.Sprite = cs.shoeFill;
    }

    public void SetSkinTone(Rgba color) { foreach (var s in skin) s.Color = color; }
    public void SetJerseySprite(Sprite? sprite) { if (jersey != null) jersey.Sprite = sprite; }
    public void SetJerseyColor(Rgba color) { if (jersey != null) jersey.Color = color; }
    public void SetJerseyGraphicsSprite(Sprite? sprite) { if (jerseyGraphics != null) jerseyGraphics.Sprite = sprite; }
    public void SetJerseyGraphicsColor(Rgba color) { if (jerseyGraphics != null) jerseyGraphics.Color = color; }
    public void SetArmBandColor(Rgba color) { foreach (var a in armbands) a.Color = color; }
    public void SetPantsColor(Rgba color) { foreach (var p in pants) p.Color = color; }
    public void SetShoesColor(Rgba color) { if (leftShoe != null) leftShoe.Color = color; if (rightShoe != null) rightShoe.Color = color; }
    public void SetShoesFillColor(Rgba color) { if (leftShoeFill != null) leftShoeFill.Color = color; if (rightShoeFill != null) rightShoeFill.Color = color; }
}
