using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The announcer's recorded lines, read from the WAV files shipped under the app's assets/voice folder.
/// Each clip is read on first use and kept. A missing or unreadable file gives no clip (that line stays silent)
/// and one log line. Every clip ends with <see cref="TAIL_SECONDS"/> of silence: the announcer keeps the next
/// line back until a line's length less that tail has passed, which is exactly when its speech ends.
/// </summary>
public static class VoiceBank
{
    /// <summary>Silence after the speech of every line.</summary>
    public const float TAIL_SECONDS = 0.5f;

    static readonly Dictionary<string, AudioClip?> loaded = new(StringComparer.Ordinal);
    static readonly Dictionary<string, int> speechFrames = new(StringComparer.Ordinal);

    /// <summary>Folder the lines are read from (the app's own assets; tests copy them beside their binaries).</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "voice");

    static readonly Dictionary<string, string> problems = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    static Task? warmUp;

    /// <summary>A new run logs each unreadable line again (the lines themselves stay loaded: they never change).</summary>
    [ResetOnBoot]
    static void Reset() { lock (loaded) reported.Clear(); }

    /// <summary>Reads every line on a worker thread (once per process), so a match scene does not wait for the files.</summary>
    public static void WarmUpInBackground()
    {
        lock (loaded)
        {
            if (warmUp != null) return;
            warmUp = Task.Run(() => { foreach (var (name, _, _) in VoiceLines.All) Fetch(name); });
        }
    }

    /// <summary>True once the warm-up has read every line (never waits).</summary>
    public static bool IsReady { get { lock (loaded) return warmUp is { IsCompleted: true }; } }

    /// <summary>Reads every line now (starting the warm-up if needed) and returns when all are read: for tools and benchmarks.</summary>
    public static void WaitForWarmUp()
    {
        WarmUpInBackground();
        Task t;
        lock (loaded) t = warmUp!;
        t.Wait();
    }

    /// <summary>
    /// The line of this name (a clip field name of the announcer), with its caption; null when it cannot be read.
    /// A problem reading it goes to <paramref name="log"/> the first time it is seen in a run (tools pass none).
    /// </summary>
    public static AudioClip? Get(string name, ILog? log = null)
    {
        var clip = Fetch(name);
        // Problems are logged here, on the game thread, each text once (a missing folder is one line, not seventy).
        string? problem = null;
        lock (loaded)
            if (problems.TryGetValue(name, out var p) && reported.Add(p)) problem = p;
        if (problem != null) log?.Info(problem);
        if (clip != null) clip.Caption = VoiceLines.CaptionOf(name);
        return clip;
    }

    static AudioClip? Fetch(string name)
    {
        lock (loaded)
        {
            if (!loaded.TryGetValue(name, out var clip))
            {
                clip = Load(name, out var problem);
                loaded[name] = clip;
                if (problem != null) problems[name] = problem;
            }
            return clip;
        }
    }

    /// <summary>Length of the speech of a loaded line in seconds (the clip less its silent tail).</summary>
    public static float SpeechLength(AudioClip clip) => MathF.Max(0f, clip.Length - TAIL_SECONDS);

    /// <summary>The samples of a loaded line without its silent tail (for the exporter).</summary>
    internal static float[] SpeechSamples(AudioClip clip)
    {
        int frames;
        lock (loaded) frames = speechFrames.TryGetValue(clip.Name, out var f) ? f : clip.Pcm.Length / clip.Channels;
        return clip.ToFloats(0, frames * clip.Channels);
    }

    static AudioClip? Load(string name, out string? problem)
    {
        problem = null;
        // Names come from the announcer's own table, never from outside; still, take only plain names.
        if (name.Length == 0 || name.Any(ch => !char.IsAsciiLetterOrDigit(ch))) return null;
        var path = Path.Combine(Folder, name + ".wav");
        try
        {
            if (!Directory.Exists(Folder))
            {
                problem = $"The voice lines folder is missing ({Folder}); the announcer stays silent.";
                return null;
            }
#pragma warning disable RS0030 // reads the game's own shipped clips from the app folder at start-up; the engine has no asset reader yet
            if (!File.Exists(path))
            {
                problem = $"Voice line '{name}' is missing ({path}); it stays silent.";
                return null;
            }
            var pcm = WavFile.Read(File.ReadAllBytes(path));
#pragma warning restore RS0030
            if (pcm == null)
            {
                problem = $"Voice line '{name}' is not a 16-bit PCM WAV file; it stays silent.";
                return null;
            }
            var (samples, rate, channels) = pcm.Value;
            if (rate * 2 == Dsp.Rate) { samples = Upsample2x(samples, channels); rate = Dsp.Rate; }
            // Every line reads the announcer's loudness, whatever the take (the generator levels by peak).
            if (rate == Dsp.Rate && channels == 1) SoundLevels.LevelVoice(samples);
            int frames = samples.Length / channels;
            int tail = (int)(TAIL_SECONDS * rate);
            var padded = new float[(frames + tail) * channels];
            Array.Copy(samples, padded, frames * channels);
            speechFrames[name] = frames;
            return new AudioClip(name, padded, rate, channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Voice line '{name}' could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Doubles the sample rate with a windowed-sinc half-band filter, so the mixer plays the line at its own rate
    /// and no mirror images of the voice appear above 11 kHz (as plain interpolation would leave).
    /// </summary>
    internal static float[] Upsample2x(float[] src, int channels)
    {
        const int half = 16;
        Span<float> taps = stackalloc float[2 * half + 1];
        for (int k = -half; k <= half; k++)
        {
            double x = k / 2.0;
            double sinc = k == 0 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
            double w = 0.42 + 0.5 * Math.Cos(Math.PI * k / (half + 1)) + 0.08 * Math.Cos(2 * Math.PI * k / (half + 1));
            taps[k + half] = (float)(sinc * w);
        }
        int frames = src.Length / channels;
        var dst = new float[frames * 2 * channels];
        for (int ch = 0; ch < channels; ch++)
        {
            for (int i = 0; i < frames * 2; i++)
            {
                // Zero-stuffed input: only every other tap meets a real sample.
                float acc = 0;
                for (int k = -half; k <= half; k++)
                {
                    int j = i - k;
                    if ((j & 1) != 0 || j < 0 || j >= frames * 2) continue;
                    acc += taps[k + half] * src[(j >> 1) * channels + ch];
                }
                dst[i * channels + ch] = acc;
            }
        }
        return dst;
    }
}
