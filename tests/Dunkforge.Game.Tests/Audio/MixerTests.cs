/*
 * Tests the audio mixer's rules: how many sounds a role may hold, who gives way, how beds duck
 * under a lead, and how a basket's sounds are staged. Most tests use Rig, which couples a mixer to
 * a hand-driven clock and records the energy of each role for every 10 ms block, so times are read
 * as block indexes and levels as decibels. Tests that only concern which sound is kept run without
 * output and never render. One test goes through the game's effect player instead, and the last
 * class renders on a second thread while sounds start and stop.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// A class rather than a plain value, so the mixer's time callback and the test share one clock
    /// that the test can move.
    /// </summary>
    sealed class Clock { public double Now; }

    /// <summary>
    /// Every sample has the same value, so the mean square is flat (0.1 gives 0.01, or -20 dB
    /// before any gain) and a change in a measured level can come only from the mixer.
    /// </summary>
    static AudioClip Steady(string name, float seconds, float level = 0.1f)
    {
        var s = new float[(int)(seconds * AudioMixer.OutputRate)];
        Array.Fill(s, level);
        return new AudioClip(name, s, AudioMixer.OutputRate);
    }

    /// <summary>A mixer with a sound device, rendered in 10 ms blocks; each block's mean square per role is kept.</summary>
    sealed class Rig
    {
        public readonly Clock Clock = new();
        public readonly AudioMixer Mixer;
        public readonly List<double[]> Blocks = new();
        /// <summary>
        /// 441 stereo frames, the 10 ms by which Run moves the clock per block.
        /// </summary>
        readonly float[] buffer = new float[441 * 2];

        public Rig(bool output = true)
        {
            Mixer = AudioMixer.Create(() => Clock.Now);
            Mixer.HasOutput = output;
            // Stores a copy, so a later write into the meter's array can't change a block already
            // kept.
            Mixer.BlockMeter = (m, _) => Blocks.Add((double[])m.Clone());
        }

        /// <summary>
        /// Renders first and then moves the clock, keeping the two in step. Rounding guards the
        /// block count: 0.29 * 100 comes out just under 29 and would lose a block if truncated.
        /// </summary>
        public void Run(double seconds)
        {
            for (int i = 0; i < (int)Math.Round(seconds * 100); i++) { Mixer.Render(buffer); Clock.Now += 0.01; }
        }

        /// <summary>
        /// The meter holds power, hence 10 and not 20 times the logarithm. The floor turns silence
        /// into -200 dB instead of minus infinity.
        /// </summary>
        public double Db(int block, MixRole role) => 10 * Math.Log10(Math.Max(1e-20, Blocks[block][(int)role]));
    }

    [Fact]
    public void AFullRoleGivesTheWeakestOldestPlaceAndRefusesWhatItOutranks()
    {
        var rig = new Rig(output: false);
        var m = rig.Mixer;
        var clip = Steady("tick", 2f);
        int cap = AudioMixer.Cap(MixRole.Effect);
        var handles = new List<int>();
        // Only the first sound gets priority 1, making it the weakest, and the clock step gives
        // each one a different age. The 2 s clip is long enough that the earlier sounds should
        // still be running when the role is full.
        for (int i = 0; i < cap; i++) { handles.Add(m.Play(clip, 1f, role: MixRole.Effect, priority: i == 0 ? 1 : 2)); rig.Clock.Now += 0.01; }
        Assert.Equal(cap, m.CountOf(MixRole.Effect));

        // A newcomer as strong as the weakest takes its place; the role never exceeds its cap.
        int h = m.Play(clip, 1f, role: MixRole.Effect, priority: 1);
        // A handle of 0 means the sound was refused.
        Assert.NotEqual(0, h);
        Assert.False(m.IsPlaying(handles[0]));
        Assert.True(m.IsPlaying(handles[1]));
        Assert.Equal(cap, m.CountOf(MixRole.Effect));

        // Now the weakest is the newcomer of priority 1 (younger than none of priority 2, but weaker): it goes next.
        int h2 = m.Play(clip, 1f, role: MixRole.Effect, priority: 2);
        Assert.False(m.IsPlaying(h));
        Assert.True(m.IsPlaying(h2));

        // Every voice outranks a priority-0 sound: it is refused and nothing else stops.
        Assert.Equal(0, m.Play(clip, 1f, role: MixRole.Effect, priority: 0));
        Assert.Equal(cap, m.CountOf(MixRole.Effect));
        Assert.Equal(1, m.Refused);

        // Other roles have caps of their own.
        Assert.NotEqual(0, m.Play(clip, 1f, role: MixRole.Key, priority: 0));
        Assert.NotEqual(0, m.Play(clip, 1f, role: MixRole.Voice, priority: 1));
        // One announcer at a time: a stronger line takes the microphone, a weaker one is refused.
        Assert.Equal(0, m.Play(clip, 1f, role: MixRole.Voice, priority: 0));
        Assert.NotEqual(0, m.Play(clip, 1f, role: MixRole.Voice, priority: 3));
        Assert.Equal(1, m.CountOf(MixRole.Voice));
    }

    [Theory]
    [InlineData(MixRole.Voice, MixRole.Bed, -9)]
    [InlineData(MixRole.Voice, MixRole.Music, -9)]
    [InlineData(MixRole.Voice, MixRole.Crowd, -7)]
    [InlineData(MixRole.Key, MixRole.Bed, -6)]
    [InlineData(MixRole.Key, MixRole.Music, -6)]
    [InlineData(MixRole.Voice, MixRole.Ui, 0)]
    public void ABedDucksUnderTheLeadAndGlidesBack(MixRole lead, MixRole ducked, double depth)
    {
        // The looping bed plays alone for 0.2 s to give the undisturbed level, and the rest is
        // measured against that. The lead fills blocks start to start + 49, so block 10 is 0.1 s
        // into it and block 45 is just before its end.
        var rig = new Rig();
        rig.Mixer.Play(Steady("bed", 1f), 1f, loop: true, role: ducked);
        rig.Run(0.2);
        double full = rig.Db(rig.Blocks.Count - 1, ducked);
        rig.Mixer.Play(Steady("lead", 0.5f), 1f, role: lead, priority: 1);
        int start = rig.Blocks.Count;
        rig.Run(2.0);

        // Down within the attack (plus a block), held while the lead sounds.
        Assert.InRange(rig.Db(start + 10, ducked) - full, depth - 0.3, depth + 0.3);
        Assert.InRange(rig.Db(start + 45, ducked) - full, depth - 0.3, depth + 0.3);
        // Back to full within the release after the lead ends (0.5 s), never by a jump: no 10 ms step above 0.3 dB.
        Assert.InRange(rig.Db(start + 50 + 70, ducked) - full, -0.1, 0.1);
        for (int b = start + 50; b < start + 130; b++)
            Assert.InRange(rig.Db(b + 1, ducked) - rig.Db(b, ducked), -0.05, 0.3);
        // 0.3 s after the lead ends, the bed must be partway back: for a depth of -9 dB, between
        // -6.75 and -2.25 dB. The Ui row has no depth, so its range would shrink to exactly zero
        // and it is left out.
        if (depth < 0) Assert.InRange(rig.Db(start + 50 + 30, ducked) - full, depth * 0.75, depth * 0.25);
    }

    [Fact]
    public void TheBasketsBurstIsStagedSwishFirstThenCallAndCrowdThenChimes()
    {
        var rig = new Rig();
        // Fixes how much of a line's end doesn't count as words, since the chime's expected start
        // below is worked out from it.
        rig.Mixer.SpeechTailSeconds = 0.5f;
        rig.Mixer.Play(Steady("swish", 0.3f), 1f, role: MixRole.Key, priority: 3);
        int from = rig.Blocks.Count;
        int call = rig.Mixer.Play(Steady("call", 1.2f), 1f, role: MixRole.Voice, priority: 3);
        int cheer = rig.Mixer.Play(Steady("cheer", 1f), 1f, role: MixRole.Crowd, priority: 2);
        rig.Run(0.05);
        int chime = rig.Mixer.Play(Steady("chime", 0.3f), 1f, role: MixRole.Chime);
        // 0.05 s has been rendered since the swish, so a call held for 0.35 s has 0.30 s left.
        Assert.InRange(rig.Mixer.StartDelay(call), 0.29f, 0.31f);
        // This is only the fixed hold after the swish, ending at about 0.5 s. The wait for the
        // words comes on top of it, which is why the chime is first heard at about 1.05 s.
        Assert.InRange(rig.Mixer.StartDelay(chime), 0.44f, 0.46f);
        rig.Run(2.0);
        // Gives the first block in which the role has any energy, counted from the swish. A role
        // that never sounds gives a negative number and fails the range checks.
        int First(MixRole role) => rig.Blocks.FindIndex(from, b => b[(int)role] > 0) - from;
        Assert.Equal(0, First(MixRole.Key));
        Assert.InRange(First(MixRole.Voice), 34, 36);
        Assert.InRange(First(MixRole.Crowd), 24, 26);
        // The words end 0.35 + 1.2 - 0.5 s after the swish: the chime waits for them rather than sounding under them.
        Assert.InRange(First(MixRole.Chime), 104, 107);

        // Long after the swish, nothing is held.
        int late = rig.Mixer.Play(Steady("chime", 0.3f), 1f, role: MixRole.Chime);
        Assert.Equal(0f, rig.Mixer.StartDelay(late));
        Assert.Equal(0f, rig.Mixer.StartDelay(rig.Mixer.Play(Steady("call", 1f), 1f, role: MixRole.Voice, priority: 1)));
    }

    [Fact]
    public void TheSwishCutsOffAReleaseLineStillRunningButNotABasketsCall()
    {
        // Nothing is rendered and the clock stands still, so every change seen here happens inside
        // Play itself.
        var rig = new Rig(output: false);
        int release = rig.Mixer.Play(Steady("fires", 2f), 1f, role: MixRole.Voice, priority: 1);
        // A key sound of priority 2 leaves the line alone; it takes the swish's priority 3 to cut
        // it.
        rig.Mixer.Play(Steady("dribble", 0.3f), 1f, role: MixRole.Key, priority: 2);
        Assert.True(rig.Mixer.IsPlaying(release));
        rig.Mixer.Play(Steady("swish", 0.3f), 1f, role: MixRole.Key, priority: 3);
        Assert.False(rig.Mixer.IsPlaying(release));
        // This call comes right after a swish and is still being held, yet must already count as
        // playing. Its priority 3 is what lets it outlast the second swish.
        int call = rig.Mixer.Play(Steady("good", 2f), 1f, role: MixRole.Voice, priority: 3);
        rig.Mixer.Play(Steady("swish", 0.3f), 1f, role: MixRole.Key, priority: 3);
        Assert.True(rig.Mixer.IsPlaying(call));
    }

    [Fact]
    public void AChimeIsNotHeldForeverByALongLine()
    {
        // The 6 s line would keep the chime waiting well past the 3 s rendered here, but it must
        // start after about 1.6 s, over the words. If it never started, the search would return -1
        // and the range check would fail.
        var rig = new Rig();
        rig.Mixer.Play(Steady("swish", 0.3f), 1f, role: MixRole.Key, priority: 3);
        rig.Mixer.Play(Steady("speech", 6f), 1f, role: MixRole.Voice, priority: 3);
        int from = rig.Blocks.Count;
        rig.Mixer.Play(Steady("chime", 0.3f), 1f, role: MixRole.Chime);
        rig.Run(3.0);
        Assert.InRange(rig.Blocks.FindIndex(from, b => b[(int)MixRole.Chime] > 0) - from, 159, 162);
    }

    [Fact]
    public void EveryEffectHasAMixRoleAndTheBasketsSoundsAreStaged()
    {
        foreach (var name in ClipBank.EffectNames) Assert.True(SoundLevels.Kinds.ContainsKey(name), name + " has no role");
        Assert.Equal(MixRole.Key, SoundLevels.MixOf("swoosh").mix);
        Assert.Equal(MixRole.Chime, SoundLevels.MixOf("chime_shimmer").mix);
        Assert.Equal(MixRole.Chime, SoundLevels.MixOf("coin_glow").mix);
        Assert.Equal(MixRole.Crowd, SoundLevels.MixOf("crowd_long_cheer_01").mix);

        // Played through the game's effect player: the swish at once, the scoreboard's chimes after it.
        var hh = AudioFixture.Boot();
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        hh.Frames(1);
        var gs = GameSounds.GetInstance()!;
        hh.Host.Events.Drain();
        gs.Play_swoosh();
        gs.Play_chime_shimmer();
        // The events come in the order of the calls and name each sound's role; they don't show
        // when it is heard. The chime takes its place in the role as soon as it is asked for.
        var played = AudioFixture.Events(hh, "sound");
        Assert.Equal(["Key", "Chime"], played.Select(e => (string)e["role"]!));
        Assert.Equal(1, hh.Host.Audio.CountOf(MixRole.Chime));
    }
}

/// <summary>
/// Runs rendering and control of one mixer on two threads at once, with the test thread acting as
/// the game. The audio thread renders a fixed 400 blocks, and the game thread keeps starting,
/// stopping and changing sounds until it is done.
/// </summary>
public class MixerThreadTests
{
    [Fact]
    public void TheAudioThreadRendersWhileTheGameThreadStartsAndStopsSounds()
    {
        double now = 0;
        // The clock is written by the game thread and may be read from the audio thread, hence the
        // volatile access on both sides.
        var m = AudioMixer.Create(() => Volatile.Read(ref now));
        m.HasOutput = true;
        var clip = new AudioClip("tone", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.2f).ToArray());
        var bed = m.Play(clip, 0.5f, loop: true, role: MixRole.Bed);
        int blocks = 0;
        bool bad = false;
        // An exception thrown on this thread would bring down the test process, so bad samples
        // only set a flag. The flag and the block count are checked after Join, when the thread
        // has ended and its writes are visible.
        var audio = new Thread(() =>
        {
            var buf = new float[1024 * 2];
            for (int b = 0; b < 400; b++)
            {
                m.Render(buf);
                foreach (var x in buf) if (!float.IsFinite(x) || Math.Abs(x) > 1f) bad = true;
                blocks++;
            }
        });
        audio.Start();
        // The seed fixes the sequence of draws, but how the two threads interleave still differs
        // from run to run.
        var rnd = new Random(3);
        var handles = new List<int>();
        while (audio.IsAlive)
        {
            var role = (MixRole)rnd.Next(0, 5);
            handles.Add(m.Play(clip, 1f, role: role, priority: rnd.Next(0, 3)));
            // Keeps the 20 newest handles. The oldest may be 0 for a refused sound or belong to
            // one that has already ended, so Stop has to accept both.
            if (handles.Count > 20) { m.Stop(handles[0]); handles.RemoveAt(0); }
            m.SetVolume(bed, 0.3f + (float)rnd.NextDouble() * 0.3f);
            // The caps must hold after every pass, not just once things have settled.
            foreach (MixRole r in Enum.GetValues<MixRole>()) Assert.InRange(m.CountOf(r), 0, AudioMixer.Cap(r));
            // Only this thread writes the clock, so reading and then writing it needs no lock. It
            // moves 1 ms per pass, independently of how much audio has been rendered.
            Volatile.Write(ref now, now + 0.001);
        }
        audio.Join();
        Assert.Equal(400, blocks);
        Assert.False(bad);
        // The looping bed must outlast all the starts, stops and volume changes around it.
        Assert.True(m.IsPlaying(bed));
    }
}
