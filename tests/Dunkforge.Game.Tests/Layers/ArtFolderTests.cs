/*
 * Scans the game's comment-stripped source lines for the text SkiaSharp and fails with file and
 * line when one lies outside art/.
 */
namespace Dunkforge.Game.Tests.Layers;

/// <summary>Drawing with SkiaSharp happens in art/ only (icons included), whoever uses the pictures.</summary>
public class ArtFolderTests
{
    [Fact]
    public void OnlyArtUsesSkiaSharp()
    {
        var files = SourceFolders.Files();
        // Proves the scan can see a use; otherwise finding none outside would pass emptily.
        Assert.Contains(files, f => f.Folder == "art" && f.Lines.Any(l => l.Contains("SkiaSharp")));
        var outside = files.Where(f => f.Folder != "art")
            .SelectMany(f => f.Lines.Select((l, i) => (f.File, i, l)))
            .Where(x => x.l.Contains("SkiaSharp"))
            .Select(x => $"{x.File}:{x.i + 1}: {x.l.Trim()}").ToList();
        Assert.True(outside.Count == 0, "move the painter into art/:\n" + string.Join("\n", outside));
    }
}
