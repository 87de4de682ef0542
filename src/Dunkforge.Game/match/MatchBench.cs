using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The "referee" benchmark: a tournament match on the live court with its whole interface — scoreboard, referee,
/// hydration, timeout and half-time screens — the computer scoring while the user stands. The half-time
/// show is passed at once and the match starts again every 50 s of play, so it never reaches its results.
/// </summary>
public static class MatchBench
{
    public static BenchmarkScene Build()
    {
        var host = GameBenchmarks.ReturningPlayerInMenu(seed: 3);
        host.Scenes.Load(SceneNames.GamePlay);
        for (int i = 0; i < 120; i++) host.Tick(1f / 60f);
        var gc = host.FindComponent<GameController>() ?? throw new InvalidOperationException("the match did not build");
        int baskets = 0, lastScore = 0;
        return new BenchmarkScene
        {
            Host = host,
            Figures = () => new[] { ("baskets", (double)baskets) },
            Input = frame =>
            {
                int total = gc.P1Score + gc.P2Score;
                if (total > lastScore) baskets++;
                lastScore = total;
                if (gc.halfTime != null && gc.halfTime.Object.ActiveSelf && gc.halfTime.continueButton is { ActiveSelf: true }) gc.halfTime.ContinueOnClick();
                if (gc.timeoutScreen != null && gc.timeoutScreen.Object.ActiveSelf && host.Time.Speed == 0f) gc.timeoutScreen.ContinueOnClick();
                // The match starts over well before anyone nears 11 (a basket is worth 3 at most), so however long the
                // warm-up runs, the measured frames are live play and never the results screen.
                if (frame % 3000 == 2999 || Math.Max(gc.P1Score, gc.P2Score) >= 11 - 4) { gc.RestartGame(); lastScore = 0; }
            },
        };
    }
}
