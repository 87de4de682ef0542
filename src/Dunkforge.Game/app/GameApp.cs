using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The game on a host: registers the scenes and the texts, and holds the host that the game's static
/// operations (wallet, statistics, catalogues) read their store, random draws and log from.
/// </summary>
public static class GameApp
{
    /// <summary>Name of the first scene of the build (the animated splash).</summary>
    public const string OpeningScene = SceneNames.Opening;

    static GameHost? host;

    /// <summary>The host the game runs on. Throws when the game has not been booted.</summary>
    public static GameHost Host => host ?? throw new InvalidOperationException("the game has not been booted on a host");
    public static bool IsBooted => host != null;
    public static ISavedStore Store => Host.Store;
    public static IRandom Random => Host.Random;
    /// <summary>Draws for looks only (shake, crowd, dust, art details), apart from the rules' draws.</summary>
    public static IRandom CosmeticRandom => Host.CosmeticRandom;
    public static ILog Log => Host.Log;

    /// <summary>Bumped at every boot; static caches compare it to know they belong to an earlier host.</summary>
    public static int Generation { get; private set; }

    /// <summary>Runs at every boot, after the host is set: subsystems clear their static state here.</summary>
    public static event Action? Booting;

    /// <summary>Puts the game on a host: statics reset, texts and scenes registered. Does not load a scene.</summary>
    public static void Boot(GameHost h)
    {
        host = h;
        Generation++;
        SessionVars.instance = null;
        ResetOnBootAttribute.RunAll();
        GameTexts.Register();
        Booting?.Invoke();
        SceneRegistry.RegisterAll(h.Scenes);
    }

    /// <summary>Launches the app from the opening scene, as a player would.</summary>
    public static void Start(GameHost h)
    {
        if (host != h) Boot(h);
        GameSettings.ApplySavedLanguage(GameSettings.LanguageFromCommandLine);
        h.Scenes.LoadNow(OpeningScene);
    }
}
