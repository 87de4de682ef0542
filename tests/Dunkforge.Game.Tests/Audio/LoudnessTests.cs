using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class LoudnessTests
{
    static float[] Sine(float hz, float amp, float seconds)
    {
        var s = new float[(int)(seconds * Dsp.Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amp * MathF.Sin(Dsp.Tau * hz * i / Dsp.Rate);
        return s;
    }

    // Reference points of the K-weighted scale: a full-scale 997 Hz tone reads −3.01 LUFS; bass counts for
    // little less, deep sub-bass for much less; a volume scales the figure by its decibels.
    [Theory]
    [InlineData(997f, 1f, 1f, -3.01, 0.1)]
    [InlineData(997f, 0.1f, 1f, -23.01, 0.1)]
    [InlineData(997f, 1f, 0.5f, -9.03, 0.1)]
    [InlineData(100f, 1f, 1f, -4.8, 0.3)]
    [InlineData(20f, 1f, 1f, -17.5, 2.0)]
    public void TonesReadTheirReferenceLoudness(float hz, float amp, float volume, double lufs, double within)
    {
        var s = Sine(hz, amp, 2f);
        Assert.InRange(Loudness.MomentaryMax(s, volume), lufs - within, lufs + within);
        Assert.InRange(Loudness.Mean(s, volume), lufs - within - 0.1, lufs + within + 0.1);
    }

    [Fact]
    public void AShortClickIsJudgedOverAWholeWindow()
    {
        // 40 ms of tone holds a tenth of a 400 ms window's energy: 10 dB under the same tone held.
        Assert.InRange(Loudness.MomentaryMax(Sine(997f, 1f, 0.04f)), -13.1, -12.9);
        Assert.Equal(-70, Loudness.MomentaryMax(new float[1000]));
    }

    [Fact]
    public void EverySoundSitsInItsBand()
    {
        var rows = SoundLevels.Table();
        Assert.All(rows, r => Assert.True(r.InBand, $"{r.name} at {r.volume}: {r.lufs:0.0} LUFS, wants {r.target}"));
        var common = rows.Where(r => r.role == SoundRole.Effect && !r.variant).Select(r => r.lufs).Order().ToList();
        double median = common[common.Count / 2];
        // The buzzer and a dunk stand out; clicks and taps sit under the match; no common effect shouts.
        Assert.All(rows.Where(r => r.role == SoundRole.Feature), r => Assert.True(r.lufs >= median + 2, r.name));
        Assert.All(rows.Where(r => r.role == SoundRole.Ui), r => Assert.True(r.lufs <= median - 4, r.name));
        Assert.All(rows.Where(r => r.role == SoundRole.Effect && !r.variant), r => Assert.InRange(r.lufs, median - 3, median + 3));
    }

    // Impacts must carry on a laptop: most of their loudness above the 300 Hz a small speaker starts at (through
    // its high-pass they lose at most 4 dB), with only a little sub-bass.
    [Theory]
    [InlineData("thump_on_floor")]
    [InlineData("thump_on_floor_2")]
    [InlineData("ball_dribble")]
    [InlineData("one_dribble")]
    [InlineData("three_dribbles")]
    [InlineData("slap_deeper")]
    [InlineData("break_tackle")]
    [InlineData("catch_ball")]
    public void ImpactsHaveABodyASmallSpeakerPlays(string name)
    {
        var samples = ClipBank.Get(name)!.ToFloats();
        var (sub, _, _) = Loudness.BandShares(samples);
        double body = Loudness.BandShare(samples, 300, 3000);
        Assert.True(body >= 0.35, $"{name}: {body:P0} in 300 Hz–3 kHz");
        Assert.True(sub <= 0.15, $"{name}: {sub:P0} under 150 Hz");
        Assert.InRange(Loudness.SmallSpeakerLoss(samples), 0, 4);
    }

    [Fact]
    public void ASmallSpeakerTakesTheBassOfAToneAndLeavesItsMids()
    {
        float[] Tone(float hz) { var s = new float[Dsp.Rate]; for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(Dsp.Tau * hz * i / Dsp.Rate); return s; }
        Assert.InRange(Loudness.SmallSpeakerLoss(Tone(1000)), 0, 0.2);
        Assert.InRange(Loudness.SmallSpeakerLoss(Tone(300)), 5.5, 6.5); // two sections, 3 dB each at the cutoff
        Assert.True(Loudness.SmallSpeakerLoss(Tone(100)) > 30);
    }

    [Fact]
    public void MusicKeepsMostOfItsEnergyAbove150Hz()
    {
        var m = ClipBank.Get(ClipBank.MUSIC)!;
        var stereo = m.ToFloats();
        var mono = new float[stereo.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
        Assert.True(Loudness.BandShares(mono).sub <= 0.25);
    }

    // Crowds are heard in the band where voices are told apart, not as a muffled murmur.
    [Theory]
    [InlineData(ClipBank.CROWD_LOOP, 0.12)]
    [InlineData("crowd_long_cheer_01", 0.15)]
    public void CrowdsReachIntoTheVoiceBand(string name, double least) =>
        Assert.True(Loudness.BandShare(ClipBank.Get(name)!.ToFloats(), 1000, 4000) >= least);

    [Fact]
    public void TheCheerPeaksEarlyAndFallsAway()
    {
        var s = ClipBank.Get("crowd_long_cheer_01")!.ToFloats();
        double Window(double t0) => Loudness.Mean(s.AsSpan(Dsp.At((float)t0), Dsp.At(0.5f)));
        double peak = Window(0.5), late = Window(3.0);
        Assert.True(peak >= Window(0.0) && peak >= Window(2.0), "the cheer peaks in its first second and a half");
        Assert.True(peak - late >= 12, $"falls by {peak - late:0} dB by the end");
    }

    [Fact]
    public void TheLevelsTableKnowsEveryVolumeTheGamePlays()
    {
        var hh = AudioFixture.Boot();
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        hh.Frames(1);
        var gs = GameSounds.GetInstance()!;
        foreach (var m in typeof(GameSounds).GetMethods().Where(m => m.Name.StartsWith("Play_") && m.GetParameters().Length == 0))
        {
            hh.Host.Events.Drain();
            hh.Wait(0.2);
            m.Invoke(gs, null);
            foreach (var (clip, volume) in AudioFixture.Sounds(hh))
                Assert.Contains(SoundLevels.Effects[clip].volumes, v => Math.Abs(v - volume) < 1e-3);
        }
    }
}
