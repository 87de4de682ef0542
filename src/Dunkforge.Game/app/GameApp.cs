using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The game on a host: registers the scenes and the texts, and finds the host that the game's static
/// operations (wallet, statistics, catalogues) read their store, random draws, log and <see cref="GameState"/> from.
/// That host is the one at work on this thread (<see cref="GameHost.Current"/>: a frame, a build, a script command),
/// else the one last booted on this thread; so each game runs on a thread of its own.
/// </summary>
public static class GameApp
{
    /// <summary>Name of the first scene of the build (the animated splash).</summary>
    public const string OpeningScene = SceneNames.Opening;

    [ThreadStatic] static GameHost? booted;

    static GameHost? Current => GameHost.Current is { AppState: GameState } h ? h : booted;

    /// <summary>The host the game runs on. Throws when the game has not been booted.</summary>
    public static GameHost Host => Current ?? throw new InvalidOperationException("the game has not been booted on a host");
    public static bool IsBooted => Current != null;
    /// <summary>The state of the game on <see cref="Host"/>.</summary>
    public static GameState State => (GameState)Host.AppState!;
    public static ISavedStore Store => Host.Store;
    public static IRandom Random => Host.Random;
    /// <summary>Draws for looks only (shake, crowd, dust, art details), apart from the rules' draws.</summary>
    public static IRandom CosmeticRandom => Host.CosmeticRandom;
    public static ILog Log => Host.Log;

    /// <summary>Runs at every boot, after the host's state is made: the launcher's hook (the window installs its demo watch here).</summary>
    public static event Action? Booting;

    /// <summary>Puts the game on a host: statics reset, texts and scenes registered. Does not load a scene.</summary>
    public static void Boot(GameHost h)
    {
        booted = h;
        h.AppState = new GameState();
        using var scope = h.Enter();
        ResetOnBootAttribute.RunAll();
        GameTexts.Register();
        Booting?.Invoke();
        SceneRegistry.RegisterAll(h.Scenes);
    }

    /// <summary>Launches the app from the opening scene, as a player would.</summary>
    public static void Start(GameHost h)
    {
        // Booted already when it holds its game's state (a script may start it from a thread of its own).
        if (h.AppState is not GameState) Boot(h);
        using var scope = h.Enter();
        GameSettings.ApplySavedLanguage(GameSettings.LanguageFromCommandLine);
        h.Scenes.LoadNow(OpeningScene);
    }
}
