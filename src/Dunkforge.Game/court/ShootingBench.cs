using System.Globalization;
using System.Numerics;
using System.Text;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Open jump shots on the live court through its real physics: for a grid of distances, releases and arches,
/// P1's shooter throws from the height of a jump at that release with the release error drawn as in play, and the
/// ball flies against the rim, board and net until it drops through or falls away. The table shows that the
/// court's geometry, its gravity and the arc agree: perfectly released high-arch shots go in, early, late and flat
/// ones less.
/// </summary>
public static class ShootingBench
{
    public static readonly float[] Distances = { 3f, 5f, 7f, 9f, 10.5f };
    public static readonly float[] Arches = { 60f, 70f, 80f };
    public static readonly ReleaseKind[] Releases = { ReleaseKind.Perfect, ReleaseKind.Early, ReleaseKind.Late };
    /// <summary>The hands' height above the floor standing (at size 1.05) and the jump's height at each release.</summary>
    public const float HandHeight = 1.2f * 1.05f;
    public static float JumpHeight(ReleaseKind kind) => kind switch { ReleaseKind.Early => 1.95f, ReleaseKind.Late => 1.75f, _ => 2.25f };

    public readonly record struct Row(float Distance, ReleaseKind Release, float Arch, int Shots, int Made);

    sealed class Counter : IBasketListener
    {
        public int baskets;
        public int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked) { baskets++; return 2; }
        public bool IsDunkTriggered() => false;
        public bool IsTwoPlayerMode() => false;
    }

    /// <summary>Shoots the grid on a host of its own; <paramref name="shotsPerCell"/> shots in each cell.</summary>
    public static List<Row> Run(int shotsPerCell, int seed = 7, int? fixedDraw = null, float? jump = null, Func<float, float>? speedError = null)
    {
        var host = Benchmarks.NewHost(seed);
        host.Store.SetInt(EconomyKeys.NUM_SESSIONS, 9);
        host.Store.SetString(TeamDetails.TEAM_NAME_KEY, "Hawks");
        GameApp.Start(host);
        for (int i = 0; i < 3600 && host.Scenes.Current != SceneNames.MainUI; i++) host.Tick(1f / 60f);
        host.Scenes.LoadNow(SceneNames.PracticeCourt);
        for (int i = 0; i < 3; i++) host.Tick(1f / 60f);
        var court = host.FindComponent<CourtPieces>() ?? throw new InvalidOperationException("the court did not build");
        var practice = host.FindComponent<PracticeCourt>()!;
        practice.StopAllRoutines();
        practice.playingGame = false;
        // Both players stand off the court, out of the ball's way.
        foreach (var p in new[] { practice.p1!, practice.p2! }) { p.startPosX = p.isPlayer2 ? 11.5f : -11.5f; p.Reset(); }
        var counter = new Counter();
        court.SetListener(counter);
        var hoop = court.HoopFor(false);
        var target = hoop.shootTarget.Transform.Position;
#pragma warning disable RS0030 // the benchmark's own fixed-seed stream for its shot table; no game rule draws from it
        var rng = new Random(seed);
#pragma warning restore RS0030
        var rows = new List<Row>();
        foreach (float d in Distances)
        foreach (var kind in Releases)
        foreach (float arch in Arches)
        {
            int made = 0;
            for (int s = 0; s < shotsPerCell; s++)
            {
                var release = new Vector2(hoop.hoop.Transform.Position.X - d, CourtLayout.GroundY + HandHeight + (jump ?? JumpHeight(kind)));
                var v = Shooter.JumpShotVelocity(release, target, d, arch, false, kind, false, fixedDraw ?? rng.Next(100), rng.Next(100), null, speedError?.Invoke(d) ?? 0f);
                int before = counter.baskets;
                court.LaunchBall(release, v, v.X > 0 ? 550f : -550f);
                for (int f = 0; f < 60 * 5 && counter.baskets == before; f++)
                {
                    host.Tick(1f / 60f);
                    var b = court.ball;
                    if (b.rb != null && b.Transform.Position.Y < CourtLayout.GroundY + 0.6f && b.rb.Velocity.Y < 0) break;
                }
                if (counter.baskets > before) made++;
                court.ball.Park();
            }
            rows.Add(new Row(d, kind, arch, shotsPerCell, made));
        }
        return rows;
    }

    public static string Json(IEnumerable<Row> rows)
    {
        var sb = new StringBuilder("{\"bench\": \"shooting\", \"rows\": [");
        bool first = true;
        foreach (var r in rows)
        {
            if (!first) sb.Append(", ");
            first = false;
            sb.Append(CultureInfo.InvariantCulture, $"{{\"distance\": {r.Distance:0.##}, \"release\": \"{r.Release.ToString().ToLowerInvariant()}\", \"arch\": {r.Arch:0.##}, \"shots\": {r.Shots}, \"made\": {r.Made}}}");
        }
        return sb.Append("]}").ToString();
    }
}
