using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Builds one player on the live court: the physics body (origin 1.33 above the feet at size 1), the posed rig
/// that flips, the ground check, the dunking hand, the shooter's points, the energy bar over the head and, for
/// the user, the summary the computer reads.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>
    /// Where each play starts: P1 on the left, P2 as far to the right, so both are the same run from the ball thrown
    /// in at the centre (from P2's old spot near the basket P1 attacks, 9 units out, no tip-off could be contested).
    /// </summary>
    public const float P1StartX = -3.5f, P2StartX = -P1StartX;
    /// <summary>The body's box in local units (before the size scale): width, height and the centre's offset.</summary>
    public static readonly Vector2 BodySize = new(0.7f, 2.25f), BodyOffset = new(0, 1.125f - PlayerController.FeetBelowOrigin);

    public static PlayerController Build(GameHost host, CourtPieces court, bool isPlayer2, GameSounds? sounds, GameVibrations? vibrations)
    {
        string n = isPlayer2 ? "Player2" : "Player1";
        var o = host.CreateObject(n);
        o.Tag = CourtPhysics.PLAYER;
        o.Layer = CourtPhysics.Layer(CourtPhysics.PlayerLayer);
        var rb = o.AddComponent<Rigidbody2D>(r =>
        {
            r.Mass = CourtPhysics.PlayerMass; r.GravityScale = CourtPhysics.GravityScale; r.FreezeRotation = true; r.SleepingAllowed = false;
        });
        o.AddComponent<BoxCollider>(b => { b.Size = BodySize; b.Offset = BodyOffset; b.Friction = 0f; });

        var visual = PlayerRigBuilder.Build(host, o, n + "Visual", isPlayer2 ? "Player2" : "Player");
        visual.Object.Transform.LocalPosition = new Vector2(0, -PlayerController.FeetBelowOrigin);
        var ballHand = host.CreateObject("BallHand", visual.Object);
        ballHand.Transform.LocalPosition = new Vector2(0.45f, 1.2f);
        var toe = host.CreateObject("FrontToe", visual.Object);
        toe.Transform.LocalPosition = new Vector2(0.3f, 0f);
        var poser = visual.Object.AddComponent<PlayerPoser>(p =>
        {
            p.leftArm = visual.leftArm; p.rightArm = visual.rightArm; p.leftLeg = visual.leftLeg; p.rightLeg = visual.rightLeg;
            p.upperBody = visual.upperBody; p.ballHand = ballHand; p.frontToe = toe;
        });
        var anim = visual.Object.AddComponent<Animator>();
        poser.BuildStates(anim);

        // A soft shadow on the floor under the feet, smaller the higher the jump.
        var shadow = host.CreateObject("Shadow", o);
        shadow.Transform.LocalPosition = new Vector2(0, -PlayerController.FeetBelowOrigin);
        shadow.AddComponent<ShadowRenderer>(s => { s.FloorY = CourtLayout.GroundY; s.Width = 1.3f; s.Height = 0.26f; s.FadeHeight = 7f; s.SortingOrder = 55; });

        var ground = host.CreateObject("GroundCheck", o);
        ground.Transform.LocalPosition = new Vector2(0, -PlayerController.FeetBelowOrigin);

        var dunkerObj = host.CreateObject("Dunker", visual.Object);
        dunkerObj.Layer = CourtPhysics.Layer(CourtPhysics.PlayerTriggerLayer);
        dunkerObj.Transform.LocalPosition = new Vector2(0.65f, 2.35f);
        dunkerObj.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.35f, 0.35f); b.IsTrigger = true; });

        var bar = BuildSprintBar(host, o, isPlayer2);

        var hoop = court.HoopFor(isPlayer2);
        var shooter = o.AddComponent<Shooter>(s =>
        {
            s.shooterObject = ballHand; s.frontToe = toe; s.hoop = hoop.hoop; s.shootTarget = hoop.shootTarget; s.isEnemy = isPlayer2;
        });
        var pc = o.AddComponent<PlayerController>(p =>
        {
            p.isPlayer2 = isPlayer2; p.rig2D = rb; p.anim = anim; p.global_CTRL = poser; p.groundCheck = ground;
            p.whatIsGround = CourtPhysics.Mask(CourtPhysics.GroundLayer);
            p.animatedBall = ballHand; p.animatedHead = visual.spriteHead; p.shooter = shooter; p.sprintBar = bar;
            p.hoopVisualAnchor = hoop.anchor; p.court = court; p.gameSounds = sounds; p.gameVibrations = vibrations;
            p.startPosX = isPlayer2 ? P2StartX : P1StartX; p.facingRight = true; p.lifetimeWins = Stats.GetNumWins();
            p.size = 1.05f; p.jumpForce = 450f; p.energyRegenerationSpeed = 1.15f; p.defendedMultiplier = 0.45f;
        });
        shooter.playerController = pc;
        dunkerObj.AddComponent<Dunker>(d => d.playerController = pc);
        pc.dunker = dunkerObj.GetComponent<Dunker>();
        if (!isPlayer2) o.AddComponent<PlayerState>(s => { s.pc = pc; s.rb = rb; });
        return pc;
    }

    /// <summary>The energy bar over the head: a dark frame and a fill that shrinks from the right.</summary>
    static SprintBar BuildSprintBar(GameHost host, SceneObject player, bool isPlayer2)
    {
        const float W = 0.9f, H = 0.13f;
        var root = host.CreateObject("SprintBar", player);
        root.Transform.LocalPosition = new Vector2(0, 2.95f - PlayerController.FeetBelowOrigin);
        string layer = isPlayer2 ? "Player2" : "Player";
        root.AddComponent<SpriteRenderer>(r => { r.Sprite = Sprite.White; r.DrawSize = new Vector2(W + 0.06f, H + 0.06f); r.Color = Rgba.FromHex("#1E1926"); r.SortingLayer = layer; r.SortingOrder = 60; });
        var fill = host.CreateObject("Fill", root);
        fill.Transform.LocalPosition = new Vector2(-W / 2, 0);
        var piece = host.CreateObject("FillSprite", fill);
        piece.Transform.LocalPosition = new Vector2(W / 2, 0);
        var fr = piece.AddComponent<SpriteRenderer>(r => { r.Sprite = Sprite.White; r.DrawSize = new Vector2(W, H); r.SortingLayer = layer; r.SortingOrder = 61; });
        // A green glow behind the bar while it refills.
        var glow = host.CreateObject("GreenParticles", root);
        glow.AddComponent<SpriteRenderer>(r => { r.Sprite = CourtSprites.Glow; r.DrawSize = new Vector2(W * 1.4f, H * 5f); r.Color = Rgba.FromHex("#3DDC84").WithAlpha(0.45f); r.SortingLayer = layer; r.SortingOrder = 59; });
        glow.SetActive(false);
        return root.AddComponent<SprintBar>(b => { b.fill = fill; b.fillRenderer = fr; b.isOpponent = isPlayer2; b.GreenParticles = glow; });
    }

    /// <summary>Wires the two players to each other and to the match.</summary>
    public static void Pair(PlayerController p1, PlayerController p2, IMatchReferee referee)
    {
        p1.opponent = p2; p2.opponent = p1;
        p1.opponentSprintBar = p2.sprintBar; p2.opponentSprintBar = p1.sprintBar;
        p1.gameController = referee; p2.gameController = referee;
        if (p1.shooter != null) p1.shooter.opponentPlayerController = p2;
        if (p2.shooter != null) p2.shooter.opponentPlayerController = p1;
    }
}
