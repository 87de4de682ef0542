using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The game's own benchmarks for <c>dunkforge --bench</c>. The program calls <see cref="RegisterAll"/> before it runs
/// them; each benchmark builds the game on a host of its own, with the event recorder off.
/// </summary>
public static class GameBenchmarks
{
    static readonly object gate = new();
    static bool registered;

    /// <summary>Adds every game benchmark to the engine's runner; later calls do nothing.</summary>
    public static void RegisterAll()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
            Benchmarks.Register("menu", BuildMenu);
            Benchmarks.Register("match", BuildMatch);
            Benchmarks.Register("referee", MatchBench.Build);
        }
    }

    /// <summary>The benchmarks that print a table of their own instead of frame timings.</summary>
    public static readonly string[] TableNames = { "shooting" };

    /// <summary>The JSON line of a table benchmark, or null when <paramref name="name"/> is not one.</summary>
    public static string? RunTable(string? name) => name == "shooting" ? ShootingBench.Json(ShootingBench.Run(ShotsPerCell)) : null;

    /// <summary>Shots in each cell of the shooting table.</summary>
    public const int ShotsPerCell = 40;

    /// <summary>A benchmark host started as a returning player's game would be, and settled on the main menu.</summary>
    internal static GameHost ReturningPlayerInMenu(int seed, int wins = 0)
    {
        var host = Benchmarks.NewHost(seed);
        var store = host.Store;
        store.SetInt(EconomyKeys.NUM_SESSIONS, 9);
        store.SetString(TeamDetails.TEAM_NAME_KEY, "Hawks");
        if (wins > 0) store.SetInt(EconomyKeys.NUM_WINS, wins);
        GameApp.Start(host);
        // Start-up runs through its splash and loading scenes first; a minute of frames is far more than it needs.
        for (int i = 0; i < 3600 && host.Scenes.Current != SceneNames.MainUI; i++) host.Tick(1f / 60f);
        if (host.Scenes.Current != SceneNames.MainUI) throw new InvalidOperationException("the menu did not open (scene " + host.Scenes.Current + ")");
        return host;
    }

    /// <summary>
    /// A returning player's main menu, settled and drawn every frame: the cost of the screen a player looks at most
    /// between matches (top and bottom bars, the career map, badges).
    /// </summary>
    static BenchmarkScene BuildMenu()
    {
        var host = ReturningPlayerInMenu(seed: 1, wins: 4);
        return new BenchmarkScene { Host = host, Draw = true };
    }

    /// <summary>
    /// A live court headless: both players, the one ball, every trigger, the sounds and the follow camera. P1 runs
    /// back and forth with the ball (handed to it at each loop), jumps and shoots on a fixed schedule; the practice court throws a new ball after
    /// each basket or dead ball, so the court never goes quiet.
    /// </summary>
    static BenchmarkScene BuildMatch()
    {
        var host = ReturningPlayerInMenu(seed: 2);
        host.Scenes.Load(SceneNames.PracticeCourt);
        for (int i = 0; i < 120; i++) host.Tick(1f / 60f);
        if (host.FindComponent<CourtPieces>() == null) throw new InvalidOperationException("the court did not build");
        var input = host.Input;
        var practice = host.FindComponent<PracticeCourt>()!;
        return new BenchmarkScene
        {
            Host = host,
            Figures = () => new[] { ("shots", (double)practice.shots), ("points", (double)(practice.p1Score + practice.p2Score)) },
            // A four-second loop: run right, turn back, run right again and shoot, rest.
            Input = frame =>
            {
                int t = frame % 240;
                // Each loop starts with the ball in P1's hands, as a catch would put it there.
                if (t == 0 && !practice.p1!.hasBall && practice.court != null) { practice.court.ball.Park(); practice.p1.GetBall(); }
                input.SetKey(Key.Right, t < 70 || (t >= 110 && t < 170));
                input.SetKey(Key.Left, t >= 70 && t < 110);
                input.SetKey(Key.Space, t >= 175 && t < 205);
            },
        };
    }
}
