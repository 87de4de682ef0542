using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>
/// The computer's jump-shot hold lengths, moved onto the jump it really makes: in matches on a fresh save (its
/// weakest take-off, 500), a written good hold is a good release, a written short one early and a written long one late.
/// </summary>
public class ComputerHoldTests
{
    /// <summary>Every computer jump shot of a few early-tour matches: the hold as written and how it left the hands.</summary>
    static List<(float written, ReleaseKind kind)> Shots(int matches)
    {
        var shots = new List<(float, ReleaseKind)>();
        for (int i = 0; i < matches; i++)
            MatchSimulation.Play(i, 1 + i, 2, 1, 5, live =>
            {
                Assert.Equal(500f, live.pc2.jumpShotForce);
                live.StartRoutine(Watch(live, shots));
            });
        return shots;
    }

    static IEnumerator<Wait> Watch(LiveCourt live, List<(float, ReleaseKind)> shots)
    {
        var shooter = live.pc2.shooter!;
        int serial = shooter.lastShotSerial;
        while (true)
        {
            yield return Wait.NextFrame;
            if (shooter.lastShotSerial == serial) continue;
            serial = shooter.lastShotSerial;
            // Only shots held for a drawn length (no lay-ups, no fakes turned into shots), each once.
            if (!float.IsNaN(live.ai2.lastShotHold)) shots.Add((live.ai2.lastShotHold, shooter.lastRelease));
            live.ai2.lastShotHold = float.NaN;
        }
    }

    static double Share(IEnumerable<(float written, ReleaseKind kind)> shots, ReleaseKind kind) =>
        shots.Count() == 0 ? double.NaN : shots.Count(s => s.kind == kind) / (double)shots.Count();

    [Fact]
    public void On_the_weak_jump_each_written_hold_gives_the_release_it_was_written_for()
    {
        var shots = Shots(16);
        var good = shots.Where(s => s.written >= 0.86f && s.written <= 0.96f).ToList();
        var shortHolds = shots.Where(s => s.written < 0.8f).ToList();
        var longHolds = shots.Where(s => s.written >= 0.99f).ToList();
        Assert.True(good.Count >= 15 && shortHolds.Count >= 10 && longHolds.Count >= 5, $"{good.Count} {shortHolds.Count} {longHolds.Count}");
        // Unmoved (held as written less the old fixed shift), most of these good holds came down after the window had closed.
        Assert.True(Share(good, ReleaseKind.Perfect) >= 0.6, $"good holds: {Share(good, ReleaseKind.Perfect):0.00} perfect of {good.Count}");
        Assert.True(Share(shortHolds, ReleaseKind.Early) >= 0.7, $"short holds: {Share(shortHolds, ReleaseKind.Early):0.00} early of {shortHolds.Count}");
        Assert.True(Share(longHolds, ReleaseKind.Late) >= 0.7, $"long holds: {Share(longHolds, ReleaseKind.Late):0.00} late of {longHolds.Count}");
    }
}
