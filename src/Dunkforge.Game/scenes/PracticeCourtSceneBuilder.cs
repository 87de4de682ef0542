using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "PracticeCourt" (a developer scene): the live court with both players, the ball thrown in, the on-screen
/// controls and a follow camera, refereed by the practice court alone — the court's rules without a match.
/// </summary>
public static class PracticeCourtSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        CustomItems.Ensure(host);
        CharacterSprites.Ensure(host);
        var sounds = GameSounds.GetInstance() ?? host.FindComponent<GameSounds>();
        var vibrations = AudioObjects.AddVibrations(host);
        var voices = VoiceOvers.GetInstance() ?? AudioObjects.AddAnnouncer(host);
        var cam = CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var court = CourtBuilder.Build(host, sounds, vibrations, voices);
        int arena = 27;
        court.Object.AddComponent<CourtDresser>(d => { d.court = court; d.arena = arena; });

        var p1 = PlayerBuilder.Build(host, court, false, sounds, vibrations);
        var p2 = PlayerBuilder.Build(host, court, true, sounds, vibrations);
        court.Object.AddComponent<PlayersDresser>(d => { d.p1 = p1; d.p2 = p2; d.arena = arena; });

        var canvas = UiTheme.Canvas(host, "Canvas", keyNavigation: false); // the court keeps its arrows and Space
        var score = UiTheme.Label(canvas, "Score", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(600, 110)), new TextStyle(80, UiTheme.Cream, 0, true), "0 - 0", TextAlign.Center, shrink: false);
        var practice = host.CreateObject("PracticeCourt").AddComponent<PracticeCourt>(p => { p.court = court; p.scoreText = score; p.p1 = p1; p.p2 = p2; });
        PlayerBuilder.Pair(p1, p2, practice);
        p2.Object.AddComponent<PracticeDefender>(d => { d.self = p2; d.user = p1; d.referee = practice; });
        foreach (var pc in new[] { p1, p2 })
        {
            pc.shooter!.court = court;
            pc.shooter.shotReleased = practice.ShotBall;
            // Practice shoots with the two-player arch until the match sets the ratings.
            pc.shooter.SetPlayerShootingArch(80f);
        }
        cam.OrthographicSize = CourtCamera.OrthoSize;
        cam.Object.AddComponent<CourtCamera>(c => { c.cam = cam; c.ball = court.ikBall.Object; c.player = p1.Object; });
        AddControls(host, canvas, p1, practice);
        // The developer's court has no pause menu: Escape or the corner button leaves it.
        var back = UiTheme.Button(canvas, "BackButton", new UiBox(new Vector2(1f, 0f), new Vector2(-130, 50), new Vector2(220, 70)), "BACK", UiTheme.Ink, null, 32);
        var changer = back.Object.AddComponent<SceneChanger>(c => { c.scene = SceneNames.MainUI; c.callWhenEscapeIsPressed = true; });
        back.OnClick += changer.OnClick;
    }

    /// <summary>The controls of a one-player court: P1 by the touch zones, keys and pad.</summary>
    static void AddControls(GameHost host, SceneObject canvas, PlayerController p1, PracticeCourt practice)
    {
        var (move, jump, _) = GameControlsBuilder.Build(host, canvas, p1, null, twoPlayerMode: false);
        jump.userSwipedUp = () => practice.ShowHint("DontSwipe", false);
        _ = move;
    }
}

/// <summary>Dresses both players: the user's starter and the opponent in the away kit.</summary>
public sealed class PlayersDresser : Component
{
    public PlayerController? p1, p2;
    public int arena;

    protected override void Created()
    {
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        if (sprites == null) return;
        p1?.Object.GetComponentInChildren<PlayerVisual>()?.SetVisual(new PlayerLook(Math.Max(0, Players.GetActiveStarterNum(false))), sprites, items, arena);
        var rival = p2?.Object.GetComponentInChildren<PlayerVisual>();
        rival?.SetVisual(new PlayerLook(5, isP2: true), sprites, null, arena);
        if (rival != null && sprites.clothingColors.Length > 12)
        {
            rival.SetJerseyColor(sprites.clothingColors[12]);
            rival.SetPantsColor(sprites.clothingColors[12]);
            rival.SetArmBandColor(sprites.clothingColors[11]);
        }
    }
}

/// <summary>Dresses the court and the ball once the kept sprite sets and catalogue exist.</summary>
public sealed class CourtDresser : Component
{
    public CourtPieces? court;
    public int arena;

    protected override void Created()
    {
        court?.GetComponent<ArenaSkinController>()?.UpdateArenaSkin(arena);
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        if (sprites != null && items != null) court?.ballVisual.SetVisual(sprites, items);
    }
}
