/*
 * Assembles the whole bonus scene in one call to Build and leaves the play itself to the
 * components it attaches. The physics side comes first: pegs, walls and a held ball, then a
 * trigger in each slot that reports its number to the PrizeSlotHolder. The canvas side is laid
 * over it at 100 canvas units to a world unit, so cards, triggers and slot walls must keep the
 * same spacing. PegchuteGameController joins the two: it receives the ball, the slot holder, the
 * labels, the buttons and the prize box, and the drop controls call back into it.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "Pegchute": the peg-board bonus game. The board (pegs, slot walls, the ball) lives in the world with physics;
/// the slot cards under it, the side columns and the prize box are on the canvas.
/// </summary>
public static class PegchuteSceneBuilder
{
    static readonly Rgba BoardColor = Rgba.FromHex("#2E4A8C");
    static readonly Rgba BoardRim = UiTheme.Ink;
    /// <summary>
    /// Peg rows cycle through this array by its length, so colours can be added or removed without
    /// touching the loops.
    /// </summary>
    static readonly Rgba[] PegColors = { Rgba.FromHex("#4CC9F0"), Rgba.FromHex("#F72585"), Rgba.FromHex("#B5E48C"), UiTheme.Highlight };
    static readonly Rgba CashColor = Rgba.FromHex("#2FB35A"), GoldColor = Rgba.FromHex("#F2A516"), BagColor = Rgba.FromHex("#8B4FD8");
    // The board's own paint: the drop band, the tray under the slots, the slot walls and the ball's trail.
    static readonly Rgba DropBandColor = Rgba.FromHex("#3A5AA8"), TrayColor = Rgba.FromHex("#1F3366"), WallColor = Rgba.FromHex("#E8ECF5"),
        TrailStart = Rgba.FromHex("#FFB347"), TrailEnd = Rgba.FromHex("#FF6B35");

    /// <summary>
    /// World units. Slots are one unit wide, so a half width of 5.5 gives room for eleven. The
    /// walls, triggers and card row follow this value, but the peg columns and stripes in
    /// BuildBoard use their own fixed x positions and must be changed with it. Slot walls stand
    /// WallTop - FloorY = 0.9 high.
    /// </summary>
    public const float BoardHalfWidth = 5.5f, FloorY = -4.35f, WallTop = -3.45f;

    /// <summary>
    /// The order matters: the ball, slot holder and labels must exist before the controller's setup
    /// callback reads them, and the drop button, drop zone and prize box need the controller. The
    /// buttons and the prize box are therefore assigned to the controller only after AddComponent
    /// has returned, so its setup callback cannot use them.
    /// </summary>
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        host.Physics.Gravity = new Vector2(0, -9.81f);

        var game = host.CreateObject("PegchuteGame");
        BuildBoard(host, game);
        var ball = BuildBall(host, game);

        var canvas = UiTheme.Canvas(host, "Canvas", keyNavigation: false);
        var slotHolder = game.AddComponent<PrizeSlotHolder>();
        var uiHolder = BuildSlotRow(canvas);
        slotHolder.slotUIHolder = uiHolder;
        BuildTriggers(host, game, slotHolder);

        // Left column: the heading and the ball count; right column: the drop and continue controls.
        var heading = Outlined(UiTheme.Label(canvas, "HeadingText", new UiBox(new Vector2(0f, 0f), new Vector2(205, 120), new Vector2(380, 110)), new TextStyle(76, UiTheme.Highlight, 0, true), "", shrink: false), 7);
        heading.ShrinkToFit = true;
        var ballIcon = UiTheme.Image(canvas, "BallIcon", new UiBox(new Vector2(0f, 0f), new Vector2(205, 290), new Vector2(150, 150)), UiTheme.Primary, BallSprite.Get(), touchTarget: true);
        ballIcon.PreserveAspect = true;
        var ballsText = Outlined(UiTheme.Label(canvas, "BallsText", new UiBox(new Vector2(0f, 0f), new Vector2(205, 420), new Vector2(380, 70)), new TextStyle(44, Rgba.White, 0, true), "", shrink: false), 5);
        ballsText.ShrinkToFit = true;
        var hint = UiTheme.Label(canvas, "HintText", new UiBox(new Vector2(0f, 0f), new Vector2(205, 520), new Vector2(360, 140)), new TextStyle(32, UiTheme.Cream, 0, false), "", shrink: false);
        hint.Term = "PEGCHUTE HINT";

        var controller = game.AddComponent<PegchuteGameController>(c =>
        {
            c.ball = ball;
            c.slotHolder = slotHolder;
            c.headingText = heading;
            c.ballsText = ballsText;
            c.hintText = hint.Object;
        });
        // The holder and the controller refer to each other, so this half of the link has to wait
        // until the controller exists.
        slotHolder.controller = controller;

        var drop = UiTheme.Button(canvas, "DropButton", new UiBox(new Vector2(1f, 0f), new Vector2(-205, 300), new Vector2(330, 150)), "DROP", UiTheme.Primary, controller.DropBall, 64);
        controller.dropBallButton = drop.Object;
        // Escape leaves for the menu even while balls are left (they stay in the wallet; a ball in the air is replayed on return);
        // once the balls are out the continue button answers it instead (it is newer).
        canvas.AddComponent<EscapeAction>(e => e.action = () => { host.Time.Speed = 1f; GameSounds.instance?.Play_one_dribble(); host.Scenes.Load(SceneNames.MainUI); });
        // Created without a click handler because its SceneChanger sits on the button's own
        // object, which must exist first; the handler is added just below.
        var cont = UiTheme.Button(canvas, "ContinueButton", new UiBox(new Vector2(1f, 0f), new Vector2(-205, 520), new Vector2(330, 130)), "CONTINUE", UiTheme.Go, null, 52);
        var changer = cont.Object.AddComponent<SceneChanger>(s => { s.scene = SceneNames.MainUI; s.callWhenEscapeIsPressed = true; });
        cont.OnClick += changer.OnClick;
        // The board has no focus ring (Space drops): Enter or Space presses continue once it shows, as they do a box's button.
        cont.Object.AddComponent<KeyShortcut>(k => k.key = Key.Enter);
        cont.Object.AddComponent<KeyShortcut>(k => k.key = Key.Space);
        controller.continueButton = cont.Object;
        // A child of the continue button, placed 60 above its top edge, so it shows and hides
        // together with the button.
        var outText = Outlined(UiTheme.Label(cont.Object, "OutOfBalls", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(360, 60)), new TextStyle(36, Rgba.White, 0, true), "", shrink: false), 4);
        outText.Term = "OUT OF BALLS";

        // Pressing anywhere on the board above the slots aims and drops the ball, as the hint says.
        var zone = UiTheme.Image(canvas, "DropZone", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(BoardHalfWidth * 200, 940)), Rgba.White.WithAlpha(0f), null, touchTarget: true);
        zone.Object.AddComponent<PegchuteDropZone>(z => z.controller = controller);

        BuildPrizeBox(canvas, controller);
    }

    static void BuildBoard(GameHost host, SceneObject game)
    {
        var board = host.CreateObject("Board", game);
        // The rim is 11.3 wide and the face over it 11.1, so 0.1 of rim shows on each side. Both
        // are 10.9 high and end at y = -5.45 and 5.45, the limits the drop band and the tray are
        // fitted to.
        Block(host, board, "Rim", Vector2.Zero, new Vector2(BoardHalfWidth * 2 + 0.3f, 10.9f), BoardRim, "Background", 0);
        Block(host, board, "Face", Vector2.Zero, new Vector2(BoardHalfWidth * 2 + 0.1f, 10.9f), BoardColor, "Background", 1);
        // The drop band at the top, where the ball is held.
        Block(host, board, "DropBand", new Vector2(0, 4.45f), new Vector2(BoardHalfWidth * 2 + 0.1f, 2.0f), DropBandColor, "Background", 2);
        // Marks the lower edge of the drop band: 4.45 - 2.0 / 2 = 3.45.
        Block(host, board, "DropLine", new Vector2(0, 3.45f), new Vector2(BoardHalfWidth * 2 + 0.1f, 0.05f), UiTheme.Highlight.WithAlpha(0.6f), "Background", 3);
        // Faint stripes down the board.
        for (int k = 0; k < 11; k++)
            Block(host, board, "Stripe", new Vector2(-5f + k, 0.6f), new Vector2(0.5f, 8.2f), Rgba.White.WithAlpha(0.035f), "Background", 2);
        // The tray of the slot cards.
        Block(host, board, "Tray", new Vector2(0, (FloorY - 5.45f) / 2f), new Vector2(BoardHalfWidth * 2 + 0.1f, 5.45f + FloorY), TrayColor, "Background", 3);

        // Pegs in staggered rows.
        int row = 0, n = 0;
        // The row counter ends the loop, not y, so float rounding in the repeated subtraction
        // cannot add or lose a row. Rows run from y = 3.0 down to 3.0 - 9 * 0.62 = -2.58, which
        // stays above the slot walls. The number n runs on through pegs, bumps and wall caps to
        // give each a distinct name.
        for (float y = 3.0f; row < 10; y -= 0.62f, row++)
        {
            bool odd = row % 2 == 1;
            int count = odd ? 10 : 11;
            for (int i = 0; i < count; i++)
            {
                // Odd rows place 10 pegs from -4.5 to 4.5, even rows 11 from -4.95 to 4.95, so
                // each row's pegs sit near the gaps of the next. The outer pegs of an even row
                // leave 5.5 - 4.95 - 0.12 = 0.43 to the wall, just enough for the ball's 0.4
                // diameter; a slightly larger ball or peg would jam there.
                float x = odd ? -4.5f + i : -4.95f + i * 0.99f;
                AddPeg(host, board, new Vector2(x, y), PegColors[(row + i) % PegColors.Length], n++);
            }
            // Bumps set into the walls turn a ball running down a side back into the pegs.
            if (odd)
                foreach (var x in new[] { -BoardHalfWidth + 0.02f, BoardHalfWidth - 0.02f })
                    AddPeg(host, board, new Vector2(x, y), PegColors[row % PegColors.Length], n++);
        }

        // Side walls, the floor and the slot walls, each with a peg cap on top.
        Wall(host, board, "LeftWall", new Vector2(-BoardHalfWidth - 0.1f, 0), new Vector2(0.2f, 11f), false);
        Wall(host, board, "RightWall", new Vector2(BoardHalfWidth + 0.1f, 0), new Vector2(0.2f, 11f), false);
        // Centred half its thickness below FloorY, so its top face lies exactly on FloorY. The
        // side walls are offset outwards in the same way, which puts their inner faces at x = -5.5
        // and 5.5.
        Wall(host, board, "Floor", new Vector2(0, FloorY - 0.1f), new Vector2(BoardHalfWidth * 2, 0.2f), true);
        // Starts at 1 because the side walls already close the outer slots, so there is one
        // divider fewer than there are slots. For k = 1 the wall stands at x = -4.5, centred at y
        // = -3.9.
        for (int k = 1; k < PrizeSlotHolder.NUM_SLOTS; k++)
        {
            float x = -BoardHalfWidth + k;
            Wall(host, board, "SlotWall" + k, new Vector2(x, (FloorY + WallTop) / 2f), new Vector2(0.1f, WallTop - FloorY), true);
            AddPeg(host, board, new Vector2(x, WallTop), Rgba.White, n++);
        }
    }

    /// <summary>
    /// The collider sits on the peg and the picture on a child, so the picture's transform can
    /// change without altering the collision shape. The picture is 0.3 across against a collider of
    /// 0.24, so the ball overlaps its edge slightly on contact.
    /// </summary>
    static void AddPeg(GameHost host, SceneObject parent, Vector2 at, Rgba color, int n)
    {
        var o = host.CreateObject("Peg" + n, parent);
        o.Transform.Position = at;
        o.AddComponent<CircleCollider>(c => { c.Radius = 0.12f; c.Bounciness = 0.35f; c.Friction = 0.05f; });
        var look = host.CreateObject("Look", o);
        look.AddComponent<SpriteRenderer>(r => { r.Sprite = PegchuteArt.Peg; r.Color = color; r.DrawSize = new Vector2(0.3f, 0.3f); r.SortingLayer = "Players"; });
        o.AddComponent<Peg>();
    }

    /// <summary>
    /// Makes a solid box that also carries the "Ground" tag, side walls and slot dividers included,
    /// not just the floor. With visible false there is only the collider and nothing is drawn.
    /// </summary>
    static void Wall(GameHost host, SceneObject parent, string name, Vector2 at, Vector2 size, bool visible)
    {
        var o = host.CreateObject(name, parent);
        o.Tag = "Ground";
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.Bounciness = 0.35f; b.Friction = 0.2f; });
        if (visible)
            o.AddComponent<SpriteRenderer>(r => { r.Sprite = White; r.Color = WallColor; r.DrawSize = size; r.SortingLayer = "Court"; });
    }

    static Sprite? white;
    /// <summary>
    /// One white pixel, made on first use and then kept in the static field for later builds.
    /// Blocks and walls share it, each tinting it with its renderer's Color and stretching it with
    /// DrawSize.
    /// </summary>
    static Sprite White => white ??= new Sprite("white", Texture.WhitePixel, 0, 0, 1, 1, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Paint only: it adds no collider, so a block never affects the ball. Blocks overlap within a
    /// layer, and the order argument decides which is drawn on top.
    /// </summary>
    static void Block(GameHost host, SceneObject parent, string name, Vector2 at, Vector2 size, Rgba color, string layer, int order)
    {
        var o = host.CreateObject(name, parent);
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = White; r.Color = color; r.DrawSize = size; r.SortingLayer = layer; r.SortingOrder = order; });
    }

    static Pegchute BuildBall(GameHost host, SceneObject game)
    {
        var o = host.CreateObject("Pegchute", game);
        o.Tag = "Ball";
        o.Transform.Position = new Vector2(0, 4.35f);
        // While the body is Kinematic, gravity does not move it, so the ball stays in the drop
        // band until its type is changed. Continuous collision keeps a fast ball from passing
        // through the 0.1 thick slot walls between two physics steps.
        o.AddComponent<Rigidbody2D>(b => { b.BodyType = BodyType.Kinematic; b.ContinuousCollision = true; b.LinearDamping = 0.05f;
            // Light, so the gentle push that frees a ball stuck on a peg moves it; never asleep, so the push always acts.
            b.Mass = 0.05f; b.SleepingAllowed = false; b.GravityScale = 1.3f; });
        o.AddComponent<CircleCollider>(c => { c.Radius = 0.2f; c.Bounciness = 0.4f; c.Friction = 0.1f; });
        o.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.3f; t.StartWidth = 0.34f; t.EndWidth = 0f;
            t.StartColor = TrailStart.WithAlpha(0.75f); t.EndColor = TrailEnd.WithAlpha(0f);
        });
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = BallSprite.Get(); r.Color = UiTheme.Primary; r.DrawSize = new Vector2(0.42f, 0.42f); r.SortingLayer = "Ball"; });
        return o.AddComponent<Pegchute>();
    }

    /// <summary>
    /// Creates only empty positions; the cards come from SlotTemplate, which is handed over as a
    /// delegate. Position k is centred 50 + k * 100 from the row's left edge, so k = 0 lies 500
    /// left of the middle, over the trigger at x = -5.0.
    /// </summary>
    static PrizeSlotUIHolder BuildSlotRow(SceneObject canvas)
    {
        var row = UiTheme.Rect(canvas, "PrizeSlots", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -53), new Vector2(BoardHalfWidth * 200, 100)));
        var positions = new SceneObject[PrizeSlotHolder.NUM_SLOTS];
        for (int k = 0; k < positions.Length; k++)
            positions[k] = UiTheme.Rect(row, "Slot" + k, new UiBox(new Vector2(0f, 0.5f), new Vector2(50 + k * 100, 0), new Vector2(94, 96)));
        return row.AddComponent<PrizeSlotUIHolder>(h => { h.slotPositions = positions; h.template = SlotTemplate; });
    }

    /// <summary>A slot card: a coloured card with the prize picture and its amount.</summary>
    static PrizeSlotUI SlotTemplate(SceneObject parent, SlotType type)
    {
        // The last arm takes every type other than gold and bag, so a newly added SlotType would
        // look like cash until it gets its own arm.
        var (face, icon) = type switch
        {
            SlotType.GoldPrize => (GoldColor, UiTheme.GoldIcon),
            SlotType.BagPrize => (BagColor, PegchuteArt.Bag),
            _ => (CashColor, UiTheme.CashIcon),
        };
        var card = UiTheme.Image(parent, "PrizeSlotUI", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(94, 96)), face, UiSprites.RoundedRect, touchTarget: true);
        card.BorderScale = 0.5f;
        var pic = UiTheme.Image(card.Object, "Icon", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(52, 52)), Rgba.White, icon, touchTarget: true);
        pic.PreserveAspect = true;
        var label = Outlined(UiTheme.Label(card.Object, "Label", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(90, 40)), new TextStyle(34, Rgba.White, 0, true), "", shrink: false), 4);
        label.ShrinkToFit = true;
        // The winning slot flashes bright, its white figure kept on its dark outline so it reads on either face.
        return card.Object.AddComponent<PrizeSlotUI>(u => { u.label = label; u.background = card; u.labelFlickerColor = Rgba.White; u.backgroundFlickerColor = UiTheme.Highlight; });
    }

    static void BuildTriggers(GameHost host, SceneObject game, PrizeSlotHolder holder)
    {
        for (int k = 0; k < PrizeSlotHolder.NUM_SLOTS; k++)
        {
            var o = host.CreateObject("PrizeSlotTrigger" + k, game);
            o.Transform.Position = new Vector2(-BoardHalfWidth + 0.5f + k, FloorY + 0.35f);
            // Smaller than the slot, so a ball touches it only once it is between the dividers.
            // The box spans y = -4.25 to -3.75, below the wall tops at -3.45, while a ball resting
            // on the floor reaches from -4.35 to -3.95 and still overlaps it.
            o.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.85f, 0.5f); b.IsTrigger = true; });
            // A for loop has a single k shared by the lambdas made in it. The copy gives each
            // trigger its own number, even if the callback were to run after the loop has moved
            // on.
            int n = k;
            o.AddComponent<PrizeSlotTrigger>(t => { t.slotNum = n; t.holder = holder; });
        }
    }

    /// <summary>
    /// Wires the prize box and hands it to the controller. The OK button and the layer's Escape
    /// both go to reward.CloseOnClick, so there is one way of closing to maintain.
    /// </summary>
    static void BuildPrizeBox(SceneObject canvas, PegchuteGameController controller)
    {
        // A layer over the board: Enter or Space takes the prize, as does Escape.
        var overlay = UiTheme.Overlay(canvas.Host, "DunkforgePrizeReward", new Vector2(620, 600));
        var box = overlay.Root;
        var card = overlay.Card.GetComponent<UIImage>()!;
        card.Color = UiTheme.Cream;
        var head = UiTheme.Image(card.Object, "HeadingBox", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(520, 110)), UiTheme.Primary, UiSprites.RoundedRect, touchTarget: true);
        Outlined(UiTheme.Label(head.Object, "Heading", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 90)), new TextStyle(60, Rgba.White, 0, true), "", shrink: false), 6).Term = "YOU WON";
        var effect = UiTheme.Image(card.Object, "LargePrizeEffect", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(340, 340)), UiTheme.Highlight, PegchuteArt.Burst, touchTarget: true);
        // The three icons share one spot and size, in the middle of the burst, so only one should
        // be visible at a time. The reward component gets all three objects for that choice.
        SceneObject Icon(string name, Sprite s)
        {
            var i = UiTheme.Image(card.Object, name, new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(200, 200)), Rgba.White, s, touchTarget: true);
            i.PreserveAspect = true;
            return i.Object;
        }
        var cash = Icon("CashIcon", UiTheme.CashIcon);
        var gold = Icon("GoldIcon", UiTheme.GoldIcon);
        var bag = Icon("BagIcon", PegchuteArt.Bag);
        var amount = Outlined(UiTheme.Label(card.Object, "Amount", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 400), new Vector2(500, 100)), new TextStyle(84, UiTheme.Highlight, 0, true), "", shrink: false), 7);
        var reward = box.AddComponent<DunkforgePrizeReward>(r => { r.amount = amount; r.cashIcon = cash; r.goldIcon = gold; r.bagIcon = bag; });
        var close = UiTheme.Button(card.Object, "CloseButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(300, 100)), "OK", UiTheme.Go, reward.CloseOnClick, 56, primary: true);
        overlay.Layer.OnEscape = reward.CloseOnClick;
        controller.dunkforgePrizeReward = reward;
        controller.largePrizeEffect = effect.Object;
        // Hidden last, after the wiring is complete, so the scene opens with the board uncovered.
        box.SetActive(false);
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can wrap the creation
    /// of a label inside one expression.
    /// </summary>
    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiTheme.Ink;
        return t;
    }
}
