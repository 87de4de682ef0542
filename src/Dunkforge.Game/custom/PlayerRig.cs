using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Where each body layer sits, in world units from the feet (facing +x), and in which order the
/// layers draw. Big head, small body: the head is about two fifths of the player's height.
/// </summary>
public static class PlayerRig
{
    const float U = 1f / HeadPainter.PixelsPerUnit; // one design pixel in world units
    public static readonly Vector2 Hip = new(0, 92 * U);
    public static readonly float LegSpread = 20 * U;
    public static readonly Vector2 Ankle = new(0, -84 * U);
    public static readonly Vector2 Waist = new(0, 124 * U);
    public static readonly Vector2 JerseyBottom = new(0, 112 * U);
    public static readonly Vector2 Neck = new(0, 236 * U);
    public static readonly Vector2 Shoulder = new(50 * U, 226 * U);
    public static readonly Vector2 HeadCentre = new(2 * U, 308 * U);
    /// <summary>The head is drawn larger than its canvas for the big-head look.</summary>
    public const float HeadScale = 1.22f;

    // Sorting orders relative to the player's base order.
    // The near arm (local +x, the side the player faces) draws over the jersey so a raised hand reads in front of the body.
    public const int HairBehindOrder = 0, LegOrder = 2, ShoeOrder = 3, ShoeFillOrder = 4, CuffOrder = 5, ShortsOrder = 6,
        ArmOrder = 7, ArmBandOrder = 8, JerseyOrder = 9, JerseyGraphicOrder = 10, NeckOrder = 11, NearArmOrder = 12, NearArmBandOrder = 13, HeadOrder = 14;
}

/// <summary>Builds the object tree of a player's rig with empty, correctly ordered layers.</summary>
public static class PlayerRigBuilder
{
    public static PlayerVisual Build(GameHost host, SceneObject? parent, string name = "PlayerVisual", string sortingLayer = "Players", int baseOrder = 0)
    {
        var root = host.CreateObject(name, parent);
        SpriteRenderer Layer(string n, SceneObject p, Vector2 local, int order)
        {
            var o = host.CreateObject(n, p);
            o.Transform.LocalPosition = local;
            return o.AddComponent<SpriteRenderer>(r => { r.SortingLayer = sortingLayer; r.SortingOrder = baseOrder + order; });
        }
        var pv = root.AddComponent<PlayerVisual>();
        // Everything above the hips hangs from one pivot, so a pose can lean and crouch the upper body.
        var upper = host.CreateObject("UpperBody", root);
        upper.Transform.LocalPosition = PlayerRig.Hip;
        pv.upperBody = upper;
        var hip = PlayerRig.Hip;
        foreach (var side in new[] { -1, 1 })
        {
            string s = side < 0 ? "Left" : "Right";
            var leg = Layer(s + "Leg", root, PlayerRig.Hip + new Vector2(side * PlayerRig.LegSpread, 0), PlayerRig.LegOrder);
            pv.skin.Add(leg);
            var shoe = Layer(s + "Shoe", leg.Object, PlayerRig.Ankle, PlayerRig.ShoeOrder);
            var fill = Layer(s + "ShoeFill", leg.Object, PlayerRig.Ankle, PlayerRig.ShoeFillOrder);
            if (side < 0) { pv.leftShoe = shoe; pv.leftShoeFill = fill; } else { pv.rightShoe = shoe; pv.rightShoeFill = fill; }
            pv.pants.Add(Layer(s + "PantsLeg", leg.Object, Vector2.Zero, PlayerRig.CuffOrder));
            var arm = Layer(s + "Arm", upper, new Vector2(side * PlayerRig.Shoulder.X, PlayerRig.Shoulder.Y) - hip, side < 0 ? PlayerRig.ArmOrder : PlayerRig.NearArmOrder);
            pv.skin.Add(arm);
            if (side < 0) { pv.leftArm = arm.Object; pv.leftLeg = leg.Object; } else { pv.rightArm = arm.Object; pv.rightLeg = leg.Object; }
            pv.armbands.Add(Layer(s + "ArmBand", arm.Object, Vector2.Zero, side < 0 ? PlayerRig.ArmBandOrder : PlayerRig.NearArmBandOrder));
        }
        pv.pants.Add(Layer("Pants", root, PlayerRig.Waist, PlayerRig.ShortsOrder));
        pv.jersey = Layer("Jersey", upper, PlayerRig.JerseyBottom - hip, PlayerRig.JerseyOrder);
        pv.jerseyGraphics = Layer("JerseyGraphics", upper, PlayerRig.JerseyBottom - hip, PlayerRig.JerseyGraphicOrder);
        pv.skin.Add(Layer("Neck", upper, PlayerRig.Neck - hip, PlayerRig.NeckOrder));

        var headObj = host.CreateObject("Head", upper);
        headObj.Transform.LocalPosition = PlayerRig.HeadCentre - hip;
        headObj.Transform.LocalScale = new Vector2(PlayerRig.HeadScale, PlayerRig.HeadScale);
        pv.spriteHead = headObj;
        var hv = headObj.AddComponent<HeadVisual>();
        int o = PlayerRig.HeadOrder;
        hv.hairBehind = Layer("HairBehind", headObj, Vector2.Zero, PlayerRig.HairBehindOrder);
        hv.head = Layer("HeadShape", headObj, Vector2.Zero, o);
        hv.headOutline = Layer("HeadOutline", headObj, Vector2.Zero, o + 1);
        hv.mouth = Layer("Mouth", headObj, Vector2.Zero, o + 2);
        hv.face = Layer("Face", headObj, Vector2.Zero, o + 3);
        hv.hair = Layer("Hair", headObj, Vector2.Zero, o + 4);
        hv.eyes = Layer("Eyes", headObj, Vector2.Zero, o + 5);
        hv.nose = Layer("Nose", headObj, Vector2.Zero, o + 6);
        hv.brows = Layer("Brows", headObj, Vector2.Zero, o + 7);
        hv.hat = Layer("Hat", headObj, Vector2.Zero, o + 8);
        pv.headVisual = hv;
        return pv;
    }
}
