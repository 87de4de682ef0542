namespace Dunkforge.Game.Tests.Layers;

/// <summary>The synthesiser is a leaf: audio/ builds on the engine alone, and the rest of the game reads from it.</summary>
public class AudioFolderTests
{
    [Fact]
    public void AudioUsesNoOtherGameFolder()
    {
        var uses = SourceFolders.TypeUses();
        // The scan sees the folder's own users: presentation/ reads the clip bank.
        Assert.Contains("ClipBank (presentation/AudioObjects.cs)", uses["presentation"]["audio"]);
        var up = uses.GetValueOrDefault("audio") ?? new();
        var found = up.SelectMany(kv => kv.Value.Select(v => $"{kv.Key}/: {v}")).ToList();
        Assert.True(found.Count == 0, "audio/ must not read the folders above it; pass what it needs in, or move the table into audio/:\n" + string.Join("\n", found));
    }
}
