using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Every synthesised sound of the game by name: the effects, the match loops and the menu music.
/// A clip is made the first time it is asked for (or earlier, by the background warm-up), from fixed seeds,
/// so it is the same in every run; made clips are kept for the life of the process. They never change once
/// made, which is why this cache survives a reboot of the game on a new host.
/// </summary>
public static class ClipBank
{
    /// <summary>Name of the menu music loop.</summary>
    public const string MUSIC = "menu_music";
    /// <summary>Names of the match's background loops.</summary>
    public const string CROWD_LOOP = "crowd_loop", SQUEAKS_LOOP = "floor_squeaks";

    static readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    static readonly object warmLock = new();
    static Task? warmUp;

    /// <summary>Names of the one-shot effects, in a fixed order.</summary>
    public static IReadOnlyList<string> EffectNames { get; }
    /// <summary>Names of the looping clips (the match loops, then the music).</summary>
    public static IReadOnlyList<string> LoopNames { get; }

    static ClipBank()
    {
        var effects = new List<string>();
        // Every sound is levelled by loudness at the volume it plays at (SoundLevels), not by its peak.
        foreach (var (name, make) in EffectSynth.Effects) { Register(name, () => SoundLevels.Level(name, make()), 1); effects.Add(name); }
        var loops = new List<string>();
        foreach (var (name, make) in EffectSynth.Loops) { Register(name, () => SoundLevels.LevelLoop(name, make(), 1), 1); loops.Add(name); }
        Register(MUSIC, () => SoundLevels.LevelLoop(MUSIC, MusicSynth.Render(), 2), 2);
        loops.Add(MUSIC);
        EffectNames = effects;
        LoopNames = loops;
    }

    static void Register(string name, Func<float[]> make, int channels) =>
        clips[name] = new Lazy<AudioClip>(() => new AudioClip(name, make(), Dsp.Rate, channels), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>True when a clip of this name exists.</summary>
    public static bool Has(string name) => clips.ContainsKey(name);

    /// <summary>The clip of this name, made now if it was not made yet; null for an unknown name.</summary>
    public static AudioClip? Get(string name) => clips.TryGetValue(name, out var c) ? c.Value : null;

    /// <summary>The clip when it is already made, else null (never waits).</summary>
    public static AudioClip? GetIfReady(string name) =>
        clips.TryGetValue(name, out var c) && c.IsValueCreated ? c.Value : null;

    /// <summary>
    /// Starts making every clip on worker threads (once per process), the music beside the effects,
    /// so that start-up never waits for them. A clip asked for before its turn is made on the spot.
    /// </summary>
    public static void WarmUpInBackground()
    {
        lock (warmLock)
        {
            if (warmUp != null) return;
            // Two workers: the music (the longest to make) beside the effects and the match loops.
            var music = Task.Run(() => _ = clips[MUSIC].Value);
            var effects = Task.Run(() =>
            {
                foreach (var n in EffectNames) _ = clips[n].Value;
                foreach (var n in LoopNames) _ = clips[n].Value;
            });
            warmUp = Task.WhenAll(music, effects);
        }
    }

    /// <summary>True once the warm-up has made every clip (never waits).</summary>
    public static bool IsReady { get { lock (warmLock) return warmUp is { IsCompleted: true }; } }

    /// <summary>Makes every clip now (starting the warm-up if needed) and returns when all are ready: for tools and benchmarks.</summary>
    public static void WaitForWarmUp()
    {
        WarmUpInBackground();
        Task t;
        lock (warmLock) t = warmUp!;
        t.Wait();
    }
}
