/*
 * Exports the art sheets to DUNKFORGE_ART_DIR, or to a fresh temporary folder, and expects six
 * named PNG files above 10,000 bytes, so a missing or almost blank sheet fails.
 */
using Dunkforge.Game;

namespace Dunkforge.Game.Tests.Art;

public class ArtExportTests
{
    [Fact]
    public void ExportWritesEverySheet()
    {
        var dir = Environment.GetEnvironmentVariable("DUNKFORGE_ART_DIR") ?? Path.Combine(Path.GetTempPath(), "dunkforge-art-" + Guid.NewGuid().ToString("N"));
        var report = ArtExport.ExportAll(dir);
        foreach (var f in new[] { "heads.png", "jersey-graphics.png", "clothing-colors.png", "characters.png", "arenas.png", "ball-fills.png" })
            Assert.True(new FileInfo(Path.Combine(dir, f)).Length > 10_000, f);
        Assert.Contains("character atlas", report);
    }
}
