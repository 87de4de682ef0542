using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Writes every sound of the game into a folder as 16-bit WAV files named after their clips.</summary>
public static class SoundExport
{
    /// <summary>
    /// Writes each effect, each loop (the music in stereo) and each announcer line (without its silent tail)
    /// to DIR/NAME.wav (see <see cref="ExportFolder"/> for which folders are taken). Returns the number of files written.
    /// </summary>
    public static int ExportAll(string dir)
    {
        var folder = ExportFolder.Open(dir);
        int n = 0;
        foreach (var name in ClipBank.EffectNames.Concat(ClipBank.LoopNames))
        {
            var clip = ClipBank.Get(name);
            if (clip == null) continue;
            folder.WriteBytes(name + ".wav", WavFile.Write(clip.ToFloats(), clip.SampleRate, clip.Channels));
            n++;
        }
        foreach (var (name, _, _) in VoiceLines.All)
        {
            var clip = VoiceBank.Get(name);
            if (clip == null) continue;
            folder.WriteBytes(name + ".wav", WavFile.Write(VoiceBank.SpeechSamples(clip), clip.SampleRate, clip.Channels));
            n++;
        }
        return n;
    }
}
