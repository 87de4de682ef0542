using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "GamePlay": the live court of the arena with both players, the ball thrown in, the on-screen controls and a
/// follow camera. Until the match controller exists it runs as a practice court; the corner buttons finish a
/// developer match for the results screen.
/// </summary>
public static class GamePlaySceneBuilder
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
        var cam = CommonObjects.AddCamera(host, UiFactory.Navy);
        var court = CourtBuilder.Build(host, sounds, vibrations, voices);
        int arena = 27;
        court.Object.AddComponent<CourtDresser>(d => { d.court = court; d.arena = arena; });

        var canvas = UiFactory.Canvas(host, "Canvas");
        var score = UiFactory.Label(canvas, "Score", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(600, 110), "0 - 0", 80, UiFactory.Cream, bold: true);
        host.CreateObject("PracticeCourt").AddComponent<PracticeCourt>(p => { p.court = court; p.scoreText = score; });
        AddDeveloperFinish(canvas);
        _ = cam;
    }

    /// <summary>
    /// Developer stand-in until the match exists: small corner buttons leave the statistics of a finished match
    /// and open the results screen.
    /// </summary>
    static void AddDeveloperFinish(SceneObject canvas)
    {
        UiFactory.Button(canvas, "DevWinButton", new Vector2(0f, 0f), new Vector2(110, 50), new Vector2(200, 70), "DEV WIN", UiFactory.Ink,
            () => GameResultsDevMatch.Finish(true), 28);
        UiFactory.Button(canvas, "DevLoseButton", new Vector2(0f, 0f), new Vector2(320, 50), new Vector2(200, 70), "DEV LOSE", UiFactory.Ink,
            () => GameResultsDevMatch.Finish(false), 28);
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
