/*
 * Checks the levels, ends and loop seams of generated sounds, the exported WAV files, the WAV
 * reader, the 2x upsampler and the lookup of voice lines. Clips come from ClipBank or VoiceBank,
 * and the level and seam checks measure the samples that ToFloats returns. Those samples are
 * interleaved by channel, so code that walks a stereo clip must step by the channel count.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void EveryEffectIsAudibleAndLeavesHeadroom()
    {
        Assert.Equal(45, ClipBank.EffectNames.Count);
        foreach (var name in ClipBank.EffectNames)
        {
            var clip = ClipBank.Get(name)!;
            Assert.Equal(name, clip.Name);
            Assert.All(clip.ToFloats(), s => Assert.True(float.IsFinite(s)));
            float peak = clip.ToFloats().Max(MathF.Abs);
            // Levelled by loudness, yet never past the ceiling, and below full scale at the volumes it plays at.
            Assert.InRange(peak, 0.02f, SoundLevels.PeakCeiling);
            // The play volume multiplies the samples, so a clip with a peak of 0.8 may be played
            // at no more than 1.25.
            Assert.All(SoundLevels.Effects[name].volumes, v => Assert.True(peak * v <= 1f, $"{name} clips at volume {v}"));
            // One short spike could satisfy the peak range alone; the RMS needs energy across the
            // clip.
            Assert.True(Dsp.Rms(clip.ToFloats()) > 0.01f, name + " is nearly silent");
            Assert.InRange(clip.Length, 0.04f, 4.5f);
            // One-shots start and end at silence, so they never click.
            Assert.Equal(0f, clip.ToFloats()[0]);
            Assert.True(MathF.Abs(clip.ToFloats()[^1]) < 1e-3f, name + " ends abruptly");
        }
    }

    [Fact]
    public void SoundsAreTheSameInEveryRun()
    {
        var clip = ClipBank.Get("ball_dribble")!;
        // Synthesises and levels the effect a second time, so unseeded noise in the synth would
        // show up as differing samples. Single also fails if the name is listed twice.
        var again = new AudioClip("ball_dribble", SoundLevels.Level("ball_dribble", EffectSynth.Effects.Single(e => e.name == "ball_dribble").make()));
        Assert.Equal(clip.ToFloats(), again.ToFloats());
    }

    [Theory]
    [InlineData(ClipBank.CROWD_LOOP, 1, 5f, 12f)]
    [InlineData(ClipBank.SQUEAKS_LOOP, 1, 4f, 10f)]
    [InlineData(ClipBank.MUSIC, 2, 60f, 90f)]
    public void LoopsRepeatWithoutASeam(string name, int channels, float minSeconds, float maxSeconds)
    {
        var clip = ClipBank.Get(name)!;
        Assert.Equal(channels, clip.Channels);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var s = clip.ToFloats();
        int frames = s.Length / channels;
        for (int ch = 0; ch < channels; ch++)
        {
            // The step across the wrap is no bigger than the steps the clip takes anyway.
            double typical = 0;
            // With two channels, frame 3 of channel 1 is sample 3 * 2 + 1 = 7.
            for (int i = 1; i < frames; i++) typical = Math.Max(typical, Math.Abs(s[i * channels + ch] - s[(i - 1) * channels + ch]));
            float wrap = MathF.Abs(s[ch] - s[(frames - 1) * channels + ch]);
            // The limit is half the largest step: if a channel's largest step is 0.1, the wrap may
            // jump by 0.05 at most.
            Assert.True(wrap <= typical * 0.5, $"{name}: a jump of {wrap} at the loop point (largest step {typical})");
        }
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, SoundLevels.PeakCeiling);
    }

    [Fact]
    public void ExportWritesEveryClipAsA16BitWav()
    {
        // A fresh folder for each run keeps leftover files out of the count below.
        var dir = Path.Combine(Path.GetTempPath(), "dunkforge-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            int n = SoundExport.ExportAll(dir);
            // 45 effects, 3 loops and 70 voice lines make 118. Counting the files as well catches
            // two clips sharing a name, because the second would overwrite the first.
            Assert.Equal(45 + 3 + 70, n);
            Assert.Equal(n, Directory.GetFiles(dir, "*.wav").Length);
            var select = WavFile.Read(File.ReadAllBytes(Path.Combine(dir, "select.wav")))!.Value;
            Assert.Equal(ClipBank.Get("select")!.ToFloats().Length, select.samples.Length);
            Assert.Equal(44100, select.rate);
            var music = WavFile.Read(File.ReadAllBytes(Path.Combine(dir, "menu_music.wav")))!.Value;
            Assert.Equal(2, music.channels);
            var line = WavFile.Read(File.ReadAllBytes(Path.Combine(dir, "HereIsTheTipoff01.wav")))!.Value;
            Assert.Equal(44100, line.rate);
            // One channel means that samples divided by 44100 gives seconds, which the length
            // check below relies on.
            Assert.Equal(1, line.channels);
            // The line is exported as spoken: without the silent tail it carries in the game.
            Assert.Equal(VoiceBank.SpeechLength(VoiceBank.Get("HereIsTheTipoff01")!), line.samples.Length / 44100f, 3);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The last case declares a data chunk of int.MaxValue bytes with nothing behind it, so adding
    /// that size to a position would overflow an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("RIFF")]
    [InlineData("RIFF\u0004\0\0\0WAVEdata\u00ff\u00ff\u00ff\u007f")]
    public void ABrokenWavFileGivesNoClip(string bytes) =>
        Assert.Null(WavFile.Read(bytes.Select(c => (byte)c).ToArray()));

    [Fact]
    public void UpsampledLinesKeepTheirLevelAndLength()
    {
        // A 1 kHz tone at 22050 Hz comes out at 44100 Hz with the same level and twice the samples.
        var src = Enumerable.Range(0, 2205).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 1000f * i / 22050f)).ToArray();
        var up = VoiceBank.Upsample2x(src, 1);
        Assert.Equal(4410, up.Length);
        // Leaves out the first 100 and last 110 samples, where the upsampler has no full set of
        // neighbours.
        float peak = up.Skip(100).Take(4200).Max(MathF.Abs);
        Assert.InRange(peak, 0.48f, 0.52f);
        // Also pins the timing: a shift of one sample would be an error of up to about 0.07, well
        // over the 0.01 allowed.
        for (int i = 200; i < 4200; i++) Assert.Equal(0.5f * MathF.Sin(2 * MathF.PI * 1000f * i / 44100f), up[i], 0.01f);
    }

    [Fact]
    public void AMissingVoiceLineStaysSilent()
    {
        TestGame.Create();
        Assert.Null(VoiceBank.Get("NoSuchLine01"));
        Assert.Null(VoiceBank.Get("../secret"));
    }
}
