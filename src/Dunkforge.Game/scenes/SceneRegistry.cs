/*
 * Ties scene names to the builder methods that make their objects, so that code which holds the
 * scene manager can load a scene by its name alone.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Every scene of the game by name, each with its builder.</summary>
public static class SceneRegistry
{
    public static readonly string[] PlaceholderScenes = { };

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(GameApp.OpeningScene, OpeningSceneBuilder.Build);
        scenes.Register("LoadApp", LoadAppSceneBuilder.Build);
        scenes.Register("MainUI", MainUISceneBuilder.Build);
        scenes.Register("NameTeam", NameTeamSceneBuilder.Build);
        scenes.Register("FirstLaunchIntro", FirstLaunchIntroSceneBuilder.Build);
        scenes.Register("SoundCheck", SoundCheckSceneBuilder.Build);
        scenes.Register("Matchup", MatchupSceneBuilder.Build);
        scenes.Register("Pegchute", PegchuteSceneBuilder.Build);
        scenes.Register("GameResults", GameResultsSceneBuilder.Build);
        scenes.Register("GamePlay", GamePlaySceneBuilder.Build);
        scenes.Register("PracticeCourt", PracticeCourtSceneBuilder.Build);
        // With an empty list this loop adds nothing. A listed name needs a lambda because the
        // placeholder builder takes the name as well as the host, unlike the builders passed
        // directly above.
        foreach (var name in PlaceholderScenes)
        {
            var n = name;
            scenes.Register(n, h => PlaceholderSceneBuilder.Build(h, n));
        }
    }
}
