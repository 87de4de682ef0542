/*
 * Dresses a card's preview of one catalogue item by switching on the object for its kind and
 * colouring that object's images. SetVisual drives it all: it toggles the objects, finds the
 * shared CharacterSprites, then hands palette colours and overlay sprites to the small setters.
 * Single images left unassigned are skipped, so a card may carry only some of them.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>One catalogue item drawn on a card: only the object of the item's kind shows.</summary>
public sealed class CustomItemVisual : Component
{
    /// <summary>One object per item kind, indexed by kind.</summary>
    public List<SceneObject> items = new();
    public UIImage? ball, ballFill, jersey, jerseyGraphics, leftShoe, leftShoeFill;
    /// <summary>
    /// Each entry gets the same colour, and entries are not null-checked, so the lists must hold no
    /// nulls.
    /// </summary>
    public List<UIImage> armbands = new(), pants = new();
    /// <summary>
    /// Looked up by tag on first use and then kept.
    /// </summary>
    public CharacterSprites? characterSprites;

    public void SetVisual(CustomItem customItem)
    {
        // Runs before the sprite lookup, so the right object shows even when no CharacterSprites
        // is found; a type outside the list hides them all.
        for (int i = 0; i < items.Count; i++) items[i].SetActive(i == customItem.type);
        var cs = characterSprites ??= Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        if (cs == null) return;
        if (customItem.type == CustomItems.BALL)
        {
            SetBallColor(cs.Clothing(customItem.color));
            SetBallFillSprite(CharacterSprites.At(cs.ballFills, customItem.overlaySprite));
            SetBallFillColor(cs.Clothing(customItem.overlayColor));
        }
        else if (customItem.type == CustomItems.JERSEY)
        {
            SetJerseyColor(cs.Clothing(customItem.color));
            SetJerseyGraphicsSprite(CharacterSprites.At(cs.jerseyGraphics, customItem.overlaySprite));
            SetJerseyGraphicsColor(cs.Clothing(customItem.overlayColor));
        }
        else if (customItem.type == CustomItems.ARM_BAND) SetArmBandColor(cs.Clothing(customItem.color));
        else if (customItem.type == CustomItems.PANTS) SetPantsColor(cs.Clothing(customItem.color));
        else if (customItem.type == CustomItems.SHOES)
        {
            // Shoes swap the two colours: the base image takes overlayColor and the fill takes
            // color, the reverse of the ball.
            SetShoesColor(cs.Clothing(customItem.overlayColor));
            SetShoesFillColor(cs.Clothing(customItem.color));
        }
    }

    public void SetBallColor(Rgba c) { if (ball != null) ball.Color = c; }
    public void SetBallFillSprite(Sprite? s) { if (ballFill != null) ballFill.Sprite = s; }
    public void SetBallFillColor(Rgba c) { if (ballFill != null) ballFill.Color = c; }
    public void SetJerseySprite(Sprite? s) { if (jersey != null) jersey.Sprite = s; }
    public void SetJerseyColor(Rgba c) { if (jersey != null) jersey.Color = c; }
    public void SetJerseyGraphicsSprite(Sprite? s) { if (jerseyGraphics != null) jerseyGraphics.Sprite = s; }
    public void SetJerseyGraphicsColor(Rgba c) { if (jerseyGraphics != null) jerseyGraphics.Color = c; }
    public void SetArmBandColor(Rgba c) { foreach (var a in armbands) a.Color = c; }
    public void SetPantsColor(Rgba c) { foreach (var p in pants) p.Color = c; }
    public void SetShoesColor(Rgba c) { if (leftShoe != null) leftShoe.Color = c; }
    public void SetShoesFillColor(Rgba c) { if (leftShoeFill != null) leftShoeFill.Color = c; }
}
