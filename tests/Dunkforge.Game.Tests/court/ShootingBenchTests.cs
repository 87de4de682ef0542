/*
 * Runs the shooting bench twice, once with the random draw fixed to check ideal shots and once
 * through its JSON line to check the table's shape.
 */
using System.Text.Json;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

public class ShootingBenchTests
{
    [Fact]
    public void The_table_line_has_a_row_per_distance_release_and_arch_and_ideal_high_arch_shots_go_in()
    {
        // The draw fixed at 0 is a release without error: a perfectly released shot at a high arch must drop.
        var ideal = ShootingBench.Run(1, fixedDraw: 0);
        Assert.All(ideal.Where(r => r.Release == ReleaseKind.Perfect && r.Arch >= 80), r => Assert.Equal(1, r.Made));

        using var doc = JsonDocument.Parse(ShootingBench.Json(ShootingBench.Run(2)));
        Assert.Equal("shooting", doc.RootElement.GetProperty("bench").GetString());
        var rows = doc.RootElement.GetProperty("rows").EnumerateArray().ToList();
        // The count must equal the full product of distances, releases and arches, so a skipped
        // combination fails here although the checks below look only at rows that exist.
        Assert.Equal(ShootingBench.Distances.Length * ShootingBench.Releases.Length * ShootingBench.Arches.Length, rows.Count);
        Assert.Contains(rows, r => r.GetProperty("release").GetString() == "early" && r.GetProperty("distance").GetDouble() == 10.5);
        Assert.All(rows, r => Assert.InRange(r.GetProperty("made").GetInt32(), 0, r.GetProperty("shots").GetInt32()));
    }
}
