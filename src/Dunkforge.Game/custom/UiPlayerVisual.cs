using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A player drawn with interface images, for panels that sit over the world (the world's sprites draw below every
/// canvas). The layers follow the match rig: same art, same places, same order, so the panel shows the player the
/// match shows. The root is the point between the feet; <see cref="unitsPerWorld"/> canvas units make one world unit.
/// </summary>
public sealed class UiPlayerVisual : Component
{
    public float unitsPerWorld = 100f;
    public HeadVisual? headVisual;
    /// <summary>The head parts' own object, scaled by the panel's size rule.</summary>
    public SceneObject? head, hairBehindHolder;
    public List<UIImage> skin = new(), armbands = new(), pants = new();
    public UIImage? jersey, jerseyGraphics, leftShoe, rightShoe, leftShoeFill, rightShoeFill;

    /// <summary>Every layer with its place in world units from its parent, and the scale it draws at.</summary>
    readonly List<(UIImage image, Vector2 world)> layers = new();

    /// <summary>Dresses the figure: the same rules as the match's body, then sizes every layer from its sprite.</summary>
    public void SetVisual(PlayerLook player, CharacterSprites cs, CustomItems? items, int arenaNum)
    {
        headVisual?.SetVisual(player, cs, arenaNum);
        foreach (var s in skin)
        {
            s.Sprite = s.Object.Name.EndsWith("Arm") ? cs.arm : s.Object.Name.EndsWith("Leg") ? cs.leg : cs.neck;
            s.Color = player.GetSkinToneColor(cs);
        }
        foreach (var a in armbands) a.Sprite = cs.armBand;
        foreach (var p in pants) p.Sprite = p.Object.Name == "Pants" ? cs.shorts : cs.shortsLeg;
        foreach (var s in new[] { leftShoe, rightShoe }) if (s != null) s.Sprite = cs.shoe;
        foreach (var s in new[] { leftShoeFill, rightShoeFill }) if (s != null) s.Sprite = cs.shoeFill;
        if (jersey != null) jersey.Sprite = player.isFemale ? cs.jerseyFemale : cs.jersey;
        if (items != null) Dress(player, cs, items);
        LayoutLayers();
    }

    void Dress(PlayerLook player, CharacterSprites cs, CustomItems items)
    {
        var j = items.GetActiveItem(CustomItems.JERSEY);
        if (j != null)
        {
            if (jersey != null) jersey.Color = cs.Clothing(j.color);
            var graphics = player.isFemale && cs.jerseyGraphicsFemale.Length > 0 ? cs.jerseyGraphicsFemale : cs.jerseyGraphics;
            if (jerseyGraphics != null) { jerseyGraphics.Sprite = CharacterSprites.At(graphics, j.overlaySprite); jerseyGraphics.Color = cs.Clothing(j.overlayColor); }
        }
        var band = items.GetActiveItem(CustomItems.ARM_BAND);
        if (band != null) foreach (var a in armbands) a.Color = cs.Clothing(band.color);
        var pantsItem = items.GetActiveItem(CustomItems.PANTS);
        if (pantsItem != null) foreach (var p in pants) p.Color = cs.Clothing(pantsItem.color);
        var shoes = items.GetActiveItem(CustomItems.SHOES);
        if (shoes != null)
        {
            foreach (var s in new[] { leftShoe, rightShoe }) if (s != null) s.Color = cs.Clothing(shoes.overlayColor);
            foreach (var s in new[] { leftShoeFill, rightShoeFill }) if (s != null) s.Color = cs.Clothing(shoes.color);
        }
    }

    /// <summary>Sizes each layer to its sprite and pins it by the sprite's pivot, as the world draws it.</summary>
    public void LayoutLayers()
    {
        foreach (var (image, world) in layers) Place(image, world, unitsPerWorld);
    }

    /// <summary>Sizes an image to its sprite at <paramref name="k"/> canvas units per world unit, pinned by the sprite's pivot at a world place.</summary>
    public static void Place(UIImage image, Vector2 world, float k)
    {
        var rt = image.Rect;
        var s = image.Sprite;
        rt.AnchoredPosition = new Vector2(world.X, -world.Y) * k;
        if (s == null) { rt.SizeDelta = Vector2.Zero; return; }
        rt.Pivot = new Vector2(s.PivotX, 1f - s.PivotY);
        rt.SizeDelta = new Vector2(s.WorldWidth, s.WorldHeight) * k;
    }

    /// <summary>Scales the head (and the hair behind it) relative to the body.</summary>
    public void SetHeadScale(float scale)
    {
        var s = new Vector2(scale, scale);
        if (head != null) head.Transform.LocalScale = s;
        if (hairBehindHolder != null) hairBehindHolder.Transform.LocalScale = s;
    }

    /// <summary>The colour setters the colour customiser uses on its preview (sprites stay, colours change).</summary>
    public void SetSkinTone(Rgba c) { foreach (var s in skin) s.Color = c; }

    // ---- building ----

    /// <summary>A whole player, feet at <paramref name="offset"/> from the parent's <paramref name="anchor"/>.</summary>
    public static UiPlayerVisual Build(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float unitsPerWorld) =>
        Make(parent, name, anchor, offset, unitsPerWorld, body: true);

    /// <summary>A head alone (the player list), centred at <paramref name="offset"/>.</summary>
    public static UiPlayerVisual BuildHead(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float unitsPerWorld) =>
        Make(parent, name, anchor, offset, unitsPerWorld, body: false);

    static UiPlayerVisual Make(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float k, bool body)
    {
        var root = UiTheme.Rect(parent, name, new UiBox(anchor, offset, Vector2.Zero));
        var v = root.AddComponent<UiPlayerVisual>(u => u.unitsPerWorld = k);
        UIImage Layer(SceneObject p, string n, Vector2 world)
        {
            var img = UiTheme.Image(p, n, new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), Rgba.White, touchTarget: true);
            img.RaycastTarget = false;
            img.Sliced = false;
            v.layers.Add((img, world));
            return img;
        }
        // The head sits at the rig's head centre on a body, at the root for a head alone.
        var headAt = body ? PlayerRig.HeadCentre : Vector2.Zero;
        var hairBehindHolder = UiTheme.Rect(root, "HairBehindHolder", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(headAt.X, -headAt.Y) * k, Vector2.Zero));
        hairBehindHolder.Transform.LocalScale = new Vector2(PlayerRig.HeadScale, PlayerRig.HeadScale);
        v.hairBehindHolder = hairBehindHolder;
        var hv = root.AddComponent<HeadVisual>();
        hv.hairBehindUiImage = Layer(hairBehindHolder, "HairBehind", Vector2.Zero);
        if (body)
        {
            foreach (var side in new[] { -1, 1 })
            {
                string s = side < 0 ? "Left" : "Right";
                var hip = PlayerRig.Hip + new Vector2(side * PlayerRig.LegSpread, 0);
                var leg = Layer(root, s + "Leg", hip);
                v.skin.Add(leg);
                var shoe = Layer(root, s + "Shoe", hip + PlayerRig.Ankle);
                var fill = Layer(root, s + "ShoeFill", hip + PlayerRig.Ankle);
                if (side < 0) { v.leftShoe = shoe; v.leftShoeFill = fill; } else { v.rightShoe = shoe; v.rightShoeFill = fill; }
                v.pants.Add(Layer(root, s + "PantsLeg", hip));
            }
            v.pants.Add(Layer(root, "Pants", PlayerRig.Waist));
            foreach (var side in new[] { -1, 1 })
            {
                string s = side < 0 ? "Left" : "Right";
                var at = new Vector2(side * PlayerRig.Shoulder.X, PlayerRig.Shoulder.Y);
                v.skin.Add(Layer(root, s + "Arm", at));
                v.armbands.Add(Layer(root, s + "ArmBand", at));
            }
            v.jersey = Layer(root, "Jersey", PlayerRig.JerseyBottom);
            v.jerseyGraphics = Layer(root, "JerseyGraphics", PlayerRig.JerseyBottom);
            v.skin.Add(Layer(root, "Neck", PlayerRig.Neck));
        }
        var head = UiTheme.Rect(root, "Head", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(headAt.X, -headAt.Y) * k, Vector2.Zero));
        head.Transform.LocalScale = new Vector2(PlayerRig.HeadScale, PlayerRig.HeadScale);
        v.head = head;
        hv.headUiImage = Layer(head, "HeadShape", Vector2.Zero);
        hv.headOutlineUiImage = Layer(head, "HeadOutline", Vector2.Zero);
        hv.mouthUiImage = Layer(head, "Mouth", Vector2.Zero);
        hv.faceUiImage = Layer(head, "Face", Vector2.Zero);
        hv.hairUiImage = Layer(head, "Hair", Vector2.Zero);
        hv.eyesUiImage = Layer(head, "Eyes", Vector2.Zero);
        hv.noseUiImage = Layer(head, "Nose", Vector2.Zero);
        hv.browsUiImage = Layer(head, "Brows", Vector2.Zero);
        v.headVisual = hv;
        return v;
    }
}
