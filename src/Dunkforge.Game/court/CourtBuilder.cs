/*
 * Assembles the playable court as scene objects in a fixed order: physics settings first, then the
 * painted court, whose root object becomes the parent, then floor, walls, two hoops and the ball.
 * Solid makes a collider that things bump into and Area makes a trigger box; BuildHoop and Build
 * place most of the court with these two. One hoop description serves both ends, since x offsets
 * are multiplied by a side of +1 or -1. What later code needs to reach is stored in the
 * CourtPieces component that Build returns.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Builds the live court into a scene: the painted court, the floor and walls, each hoop's rim colliders,
/// backboard and trigger areas at <see cref="CourtLayout"/>'s places, and the one ball with its drawn ball,
/// trail and shadow.
/// </summary>
public static class CourtBuilder
{
    /// <summary>Trigger areas around the hoop at +x, relative to the hoop centre (mirrored for the enemy hoop).</summary>
    public static class Areas
    {
        /// <summary>
        /// Corners run left, bottom, right, top, with +x pointing from the hoop centre toward the
        /// backboard and y measured from rim height. Area relies on this order and on that origin.
        /// </summary>
        public static readonly CourtLayout.Box AboveRim = new(-CourtLayout.RimEdge, 0.12f, CourtLayout.RimEdge, 1.6f);
        public static readonly CourtLayout.Box DirectlyAboveCylinder = new(-0.42f, 0f, 0.42f, 4f);
        public static readonly CourtLayout.Box BehindBackBoard = new(CourtLayout.BoardX - CourtLayout.RimX + 0.1f, -0.6f, CourtLayout.BoardX - CourtLayout.RimX + 3f, 8f);
        /// <summary>
        /// The box top is 0.2 below the rim, so a ball of radius 0.3 falling down the middle first
        /// touches it when its centre is still 0.1 above the rim.
        /// </summary>
        public static readonly CourtLayout.Box Basket = new(-0.28f, -0.42f, 0.28f, -0.2f);
        public static readonly CourtLayout.Box NetRim = new(-0.62f, -0.08f, 0.62f, 0.08f);
        // The net's parts are narrow strips, so a ball (radius 0.3) dropping down the middle touches only the middle
        // and one that slides off the back of the rim touches the back.
        public static readonly CourtLayout.Box NetForward = new(-0.55f, -0.85f, -0.34f, -0.15f);
        /// <summary>
        /// A centred ball spans -0.3 to 0.3 while the outer strips begin at 0.34 either side, which
        /// leaves 0.04 of clearance. Widening the strips or the ball beyond that makes a clean drop
        /// touch the outer strips as well.
        /// </summary>
        public static readonly CourtLayout.Box NetMiddle = new(-0.12f, -0.85f, 0.12f, -0.15f);
        public static readonly CourtLayout.Box NetBack = new(0.34f, -0.85f, 0.55f, -0.15f);
        /// <summary>A dunking hand that reaches this box in front of and above the rim completes the dunk.</summary>
        public static readonly CourtLayout.Box DunkTrigger = new(-2.5f, 0.25f, -0.1f, 2.6f);
        /// <summary>
        /// Area adds RimY back to these heights, so GroundY - RimY puts the bottom edge exactly on
        /// the floor whatever the rim height is.
        /// </summary>
        public static readonly CourtLayout.Box UnderHoop = new(-1.2f, CourtLayout.GroundY - CourtLayout.RimY, 0.9f, CourtLayout.GroundY - CourtLayout.RimY + 1.2f);
        public static readonly CourtLayout.Box OutOfBounds = new(CourtLayout.BoardX - CourtLayout.RimX - 0.1f, CourtLayout.GroundY - CourtLayout.RimY, CourtLayout.BoardX - CourtLayout.RimX + 3f, CourtLayout.GroundY - CourtLayout.RimY + 0.9f);
    }

    /// <summary>Half the playable length: walls stand here so nothing leaves the court sideways.</summary>
    public const float WallX = 12.6f;

    public static CourtPieces Build(GameHost host, GameSounds? sounds, GameVibrations? vibrations, VoiceOvers? voices)
    {
        // Solid, Area and the ball turn layer names into numbers through CourtPhysics.Layer, so
        // the names must be defined before the first object is made.
        CourtPhysics.Define();
        host.Physics.Gravity = new Vector2(0, CourtPhysics.WorldGravity);
        var skin = ArenaSkinController.BuildCourt(host);
        var root = skin.Object;
        var pieces = root.AddComponent<CourtPieces>();

        // The box is 2 high and centred 1 below GroundY, so its top face lies exactly at GroundY.
        Solid(host, root, "Ground", CourtPhysics.GROUND, CourtPhysics.GroundLayer, new Vector2(0, CourtLayout.GroundY - 1f), new Vector2(60f, 2f), 0.6f);
        // A wall is 1 wide and its centre is pushed out by half of that, so the inner face stands
        // at 12.6 on each side. It reaches from y -10 to 30.
        foreach (var s in new[] { -1f, 1f })
            Solid(host, root, s < 0 ? "WallLeft" : "WallRight", "Wall", CourtPhysics.WallLayer, new Vector2(s * (WallX + 0.5f), 10f), new Vector2(1f, 40f), 0f);

        // Index 1 must be the enemy hoop, because CourtPieces.HoopFor picks the hoop a player
        // attacks by this index.
        for (int i = 0; i < 2; i++) pieces.hoops[i] = BuildHoop(host, root, i == 1, sounds, vibrations, voices);
        BuildBall(host, root, pieces, sounds, vibrations);
        return pieces;
    }

    /// <summary>
    /// Makes a box collider centred on the given point. Only size and friction are set here; a
    /// caller that wants another bounciness sets it on the returned object's collider.
    /// </summary>
    static SceneObject Solid(GameHost host, SceneObject parent, string name, string tag, string layer, Vector2 at, Vector2 size, float friction)
    {
        var o = host.CreateObject(name, parent);
        o.Tag = tag;
        o.Layer = CourtPhysics.Layer(layer);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.Friction = friction; });
        return o;
    }

    /// <summary>
    /// Turns a box relative to the rim into a world trigger. Mirroring the centre is enough because
    /// the box is symmetric about it: UnderHoop, -1.2 to 0.9, has its centre at -0.15 and width
    /// 2.1, so on the enemy side its longer reach still points toward mid-court.
    /// </summary>
    static SceneObject Area(GameHost host, SceneObject parent, string name, string tag, CourtLayout.Box local, float side)
    {
        var o = host.CreateObject(name, parent);
        o.Tag = tag;
        o.Layer = CourtPhysics.Layer(CourtPhysics.CourtTriggerLayer);
        var c = local.Centre;
        o.Transform.Position = new Vector2(side * (CourtLayout.RimX + c.X), CourtLayout.RimY + c.Y);
        o.AddComponent<BoxCollider>(b => { b.Size = new Vector2(local.W, local.H); b.IsTrigger = true; });
        return o;
    }

    /// <summary>
    /// Builds one end of the court. The painted layers, already made by the skin, are gathered
    /// under one shaken object, while the colliders and areas hang from the root and so stay
    /// outside that object. Rims, board and basket share the one ShakeEffect.
    /// </summary>
    static HoopParts BuildHoop(GameHost host, SceneObject root, bool enemy, GameSounds? sounds, GameVibrations? vibrations, VoiceOvers? voices)
    {
        float side = enemy ? -1f : 1f;
        string i = enemy ? "1" : "0";
        var hoop = host.CreateObject(enemy ? "EnemyHoop" : "PlayerHoop", root);
        hoop.Transform.Position = new Vector2(side * CourtLayout.RimX, CourtLayout.RimY);

        // The picture: every painted layer of this hoop under one pivot at the foot of the stand.
        var anchorObj = host.CreateObject("HoopVisualAnchor" + i, root);
        anchorObj.Transform.Position = new Vector2(side * (CourtLayout.BoardX + 1.9f), CourtLayout.GroundY + 0.6f);
        var anchor = anchorObj.AddComponent<HoopVisualAnchor>(a => a.isEnemy = enemy);
        var visual = host.CreateObject("HoopVisual", anchorObj);
        var shake = visual.AddComponent<ShakeEffect>();
        string graphic = enemy ? "Enemy" : "Player";
        // The suffix 0 or 1 selects this hoop's painted layers by name. A layer the skin did not
        // provide is skipped.
        foreach (var n in new[] { "BackboardStands_" + i, "Backboards_" + i, "Rectangles_" + i, "BackboardOutlines_" + i, "RimBehinds_" + i,
                     "RimConnectors_" + i, "Nets_" + i, "RimFronts_" + i, "RimOutlines_" + i, "BackboardGraphic_" + graphic, "BackboardGraphicOutline_" + graphic })
            root.FindChild(n)?.SetParent(visual, true);
        // The net is looked up under its new parent, so this must follow the loop above. Unlike
        // the other layers it is required: the animator is built on it.
        var netSprite = visual.FindChild("Nets_" + i)!;
        var net = netSprite.AddComponent<Net>();
        net.anim = Net.BuildAnimator(netSprite, CourtLayout.NetBox.H);

        var rims = new Hoop[2];
        for (int k = 0; k < 2; k++)
        {
            var r = host.CreateObject(k == 0 ? "RimFront" : "RimBack", root);
            r.Tag = CourtPhysics.RIM;
            r.Layer = CourtPhysics.Layer(CourtPhysics.RimLayer);
            // k 0 is the edge nearer mid-court and k 1 the one nearer the board, at both ends,
            // since side mirrors the whole sum.
            r.Transform.Position = new Vector2(side * (CourtLayout.RimX + (k == 0 ? -1 : 1) * CourtLayout.RimEdge), CourtLayout.RimY);
            r.AddComponent<CircleCollider>(c => { c.Radius = CourtLayout.RimEdgeRadius; c.Bounciness = 0.5f; c.Friction = 0.3f; });
            rims[k] = r.AddComponent<Hoop>(h => { h.gameSounds = sounds; h.gameVibrations = vibrations; h.hoopVisual = shake; });
        }
        // The rim's back half is tied to the board by the connector: one thin box closes the gap.
        var link = Solid(host, root, "RimConnector", CourtPhysics.RIM, CourtPhysics.RimLayer,
            new Vector2(side * (CourtLayout.RimX + CourtLayout.RimEdge + (CourtLayout.BoardX - CourtLayout.RimX - CourtLayout.RimEdge) / 2), CourtLayout.RimY + 0.02f),
            new Vector2(CourtLayout.BoardX - CourtLayout.RimX - CourtLayout.RimEdge, 0.06f), 0.3f);
        // Matches the bounce of the two rim circles. The connector carries the rim tag but no Hoop
        // component, so touching it does not run Hoop's rattle and shake.
        link.GetComponent<BoxCollider>()!.Bounciness = 0.5f;
        var board = Solid(host, root, "BackBoard", "BackBoard", CourtPhysics.BoardLayer,
            new Vector2(side * (CourtLayout.BoardX + 0.06f), (CourtLayout.BoardBottom + CourtLayout.BoardTop) / 2), new Vector2(0.12f, CourtLayout.BoardTop - CourtLayout.BoardBottom), 0.3f);
        board.AddComponent<BackBoard>(b => { b.gameSounds = sounds; b.gameVibrations = vibrations; b.hoopVisual = shake; });
        // Stands from the floor to 5 above it, at the same x as the picture's anchor. It has the
        // board's tag and layer but no BackBoard component.
        var pole = Solid(host, root, "Stand", "BackBoard", CourtPhysics.BoardLayer,
            new Vector2(side * (CourtLayout.BoardX + 1.9f), CourtLayout.GroundY + 2.5f), new Vector2(0.35f, 5f), 0.3f);

        Area(host, root, "AboveRim", CourtPhysics.ABOVE_RIM, Areas.AboveRim, side);
        Area(host, root, "DirectlyAboveCylinder", CourtPhysics.DIRECTLY_ABOVE_CYLINDER, Areas.DirectlyAboveCylinder, side);
        Area(host, root, "BehindBackBoard", CourtPhysics.BEHIND_BACKBOARD, Areas.BehindBackBoard, side);
        Area(host, root, "DunkTrigger", CourtPhysics.DUNK_TRIGGER, Areas.DunkTrigger, side);
        Area(host, root, "UnderHoop", CourtPhysics.UNDER_HOOP, Areas.UnderHoop, side);
        var oob = Area(host, root, "OutOfBounds", "OutOfBounds", Areas.OutOfBounds, side);
        oob.AddComponent<OutOfBounds>(o => { o.isEnemy = enemy; o.voiceOvers = voices; });
        // The net's parts face the court: "forward" is the side the shooter stands on.
        NetPart(host, root, "NetRim", Areas.NetRim, side, net, isRim: true);
        NetPart(host, root, "NetForward", Areas.NetForward, side, net, isForward: true);
        NetPart(host, root, "NetMiddle", Areas.NetMiddle, side, net, isMiddle: true);
        NetPart(host, root, "NetBack", Areas.NetBack, side, net, isBack: true);

        // The basket's gameController is left unset here and comes from CourtPieces.SetListener.
        // Until then a ball going in counts 0 points, yet still plays the effect of a two.
        var basketObj = Area(host, root, "BasketTrigger", "Basket", Areas.Basket, side);
        var stars = BasketTrigger.BuildScoreEffect(host, root, new Vector2(side * CourtLayout.RimX, CourtLayout.RimY + 0.3f));
        var basket = basketObj.AddComponent<BasketTrigger>(b => { b.isEnemyBasket = enemy; b.hoopVisual = shake; b.starParticles = stars; });
        // A child of the hoop object, which sits at the rim centre, so the target lies 0.05 above
        // that centre.
        var target = host.CreateObject("ShootTarget", hoop);
        target.Transform.LocalPosition = new Vector2(0, 0.05f);
        _ = pole;
        return new HoopParts(anchor, shake, net, basket, rims, hoop, target);
    }

    /// <summary>
    /// Adds one sensing strip that reports to the hoop's shared net. Callers set exactly one of the
    /// flags, which tells the net which part was touched.
    /// </summary>
    static void NetPart(GameHost host, SceneObject root, string name, CourtLayout.Box box, float side, Net net,
        bool isRim = false, bool isForward = false, bool isMiddle = false, bool isBack = false)
    {
        var o = Area(host, root, name, "Net", box, side);
        o.AddComponent<NetTrigger>(t => { t.net = net; t.isRim = isRim; t.isForward = isForward; t.isMiddle = isMiddle; t.isBack = isBack; });
    }

    /// <summary>
    /// Builds the physical ball and the drawn ball as separate objects under the root.
    /// CourtPieces.AttachVisual joins them when the ball is launched, and the trail and shadow are
    /// tied to the drawn one.
    /// </summary>
    static void BuildBall(GameHost host, SceneObject root, CourtPieces pieces, GameSounds? sounds, GameVibrations? vibrations)
    {
        var o = host.CreateObject("Ball(Clone)", root);
        o.Tag = CourtPhysics.BALL;
        o.Layer = CourtPhysics.Layer(CourtPhysics.BallLayer);
        o.Transform.Position = Ball.ParkPosition;
        o.AddComponent<Rigidbody2D>(r =>
        {
            r.Mass = CourtPhysics.BallMass; r.GravityScale = CourtPhysics.GravityScale; r.AngularDamping = 0.4f;
            r.GravityScale = 0; // no sweep: the fastest ball moves 0.6 per step, less than the thinnest pair (ball and rim) is wide, and the sweep makes garbage
        });
        o.AddComponent<CircleCollider>(c => { c.Radius = CourtPhysics.BallRadius; c.Bounciness = CourtPhysics.BallBounciness; c.Friction = CourtPhysics.BallFriction; });
        // Starts parked, and BasketTrigger ignores a parked ball. CourtPieces.LaunchBall puts this
        // same object into play each time.
        pieces.ball = o.AddComponent<Ball>(b => { b.gameSounds = sounds; b.gameVibrations = vibrations; b.parked = true; });

        var drawn = host.CreateObject("BallVisual", root);
        drawn.Transform.Position = Ball.ParkPosition;
        // Divides the collider's diameter, 0.6, by the sprite's size in world units, so the
        // picture matches the collider. A sprite 1.2 units wide would get a scale of 0.5.
        float scale = CourtPhysics.BallRadius * 2 / (BodyPainter.BallSize / HeadPainter.PixelsPerUnit);
        drawn.Transform.LocalScale = new Vector2(scale, scale);
        var outline = drawn.AddComponent<SpriteRenderer>(r => { r.SortingLayer = "Player"; r.SortingOrder = 40; });
        var fillObj = host.CreateObject("BallFill", drawn);
        var fill = fillObj.AddComponent<SpriteRenderer>(r => { r.SortingLayer = "Player"; r.SortingOrder = 41; });
        pieces.ballVisual = drawn.AddComponent<BallVisual>(v => { v.ball = outline; v.ballFill = fill; });
        pieces.ball.ballVisual = pieces.ballVisual;
        // CourtPieces.AttachVisual uses ballTrans without a null check, so it has to be set here.
        pieces.ikBall = drawn.AddComponent<IkBall>(k => k.ballTrans = drawn);

        var tail = host.CreateObject("BallTail", root);
        var trail = tail.AddComponent<TrailRenderer>(t =>
        {
            // The width tapers from 0.54, slightly under the ball's 0.6 diameter, to nothing.
            // Order 30 keeps the trail behind the ball's 40 and 41, and it starts switched off.
            t.Lifetime = 0.3f; t.StartWidth = CourtPhysics.BallRadius * 1.8f; t.EndWidth = 0; t.SortingLayer = "Player"; t.SortingOrder = 30;
            t.StartColor = Rgba.FromHex("#FFF1D6").WithAlpha(0.75f); t.EndColor = Rgba.FromHex("#FFD9A0").WithAlpha(0f); t.Emitting = false;
        });
        pieces.tail = tail.AddComponent<Tail>(t => { t.parent = drawn; t.trailRenderer = trail; });

        var shadow = host.CreateObject("BallShadow", root);
        shadow.Transform.Position = new Vector2(0, CourtLayout.GroundY);
        shadow.AddComponent<ShadowRenderer>(s => { s.FloorY = CourtLayout.GroundY; s.Width = 0.75f; s.Height = 0.2f; s.FadeHeight = 1000f; s.SortingLayer = "Court"; s.SortingOrder = 60; });
        pieces.ballShadow = shadow.AddComponent<Shadow>(s => { s.parentTrans = drawn; s.adjustSizeByMult = 0.06f; });
    }
}
