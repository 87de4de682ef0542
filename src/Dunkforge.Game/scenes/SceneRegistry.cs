/*
 * Ties each scene name to the method that builds it. RegisterAll hands the SceneManager the
 * builders as delegates, so registering constructs no scene.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Every scene of the game by name, each with its builder.</summary>
public static class SceneRegistry
{
    /// <summary>
    /// Names listed here are registered with the shared placeholder builder; while the array is
    /// empty, the loop in RegisterAll does nothing.
    /// </summary>
    public static readonly string[] PlaceholderScenes = { };

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(GameApp.OpeningScene, OpeningSceneBuilder.Build);
        scenes.Register(SceneNames.LoadApp, LoadAppSceneBuilder.Build);
        scenes.Register(SceneNames.MainUI, MainUISceneBuilder.Build);
        scenes.Register(SceneNames.NameTeam, NameTeamSceneBuilder.Build);
        scenes.Register(SceneNames.FirstLaunchIntro, FirstLaunchIntroSceneBuilder.Build);
        scenes.Register(SceneNames.SoundCheck, SoundCheckSceneBuilder.Build);
        scenes.Register(SceneNames.Matchup, MatchupSceneBuilder.Build);
        scenes.Register(SceneNames.Pegchute, PegchuteSceneBuilder.Build);
        scenes.Register(SceneNames.GameResults, GameResultsSceneBuilder.Build);
        scenes.Register(SceneNames.GamePlay, GamePlaySceneBuilder.Build);
        scenes.Register(SceneNames.PracticeCourt, PracticeCourtSceneBuilder.Build);
        foreach (var name in PlaceholderScenes)
        {
            // The lambda runs later, when the scene is built, so it holds this iteration's name
            // and passes it on as the second argument.
            var n = name;
            scenes.Register(n, h => PlaceholderSceneBuilder.Build(h, n));
        }
    }
}
