namespace Dunkforge.Engine;

/// <summary>
/// Mixes every playing voice into one stereo stream, with the listener volume and a limiter on the master bus.
/// The window pulls blocks with <see cref="Render"/>; headless nothing pulls and voices end by their length.
/// Voices are kept in a fixed pool, so playing sounds allocates nothing once warm.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    const int MaxVoices = 48;

    sealed class Voice
    {
        public AudioClip? Clip;
        public double Position; // in source frames
        public float Volume, Pitch = 1f;
        public bool Loop, Paused, Active;
        public int Generation;
        public double EndsAtReal; // for headless timing of one-shots
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly Func<double> realNow;
    float limiterGain = 1f;

    /// <summary>Listener volume as a fraction (0..1), i.e. the 0–10 listener setting divided by 10.</summary>
    public float MasterVolume { get; set; } = 1f;
    /// <summary>Bus gain before the limiter: leaves headroom so several loud sounds at once do not clip.</summary>
    public float BusGain { get; set; } = 0.7f;
    /// <summary>The listener's pause: while true the mix is silent and playing voices hold their place.</summary>
    public bool Paused { get; set; }
    /// <summary>True when something pulls audio (a sound device); otherwise voices end by elapsed real time.</summary>
    public bool HasOutput { get; set; }

    internal AudioMixer(Func<double> realNow)
    {
        this.realNow = realNow;
        for (int i = 0; i < MaxVoices; i++) voices[i] = new Voice();
    }

    /// <summary>Starts a voice; returns a handle (0 when no voice could be had).</summary>
    public int Play(AudioClip clip, float volume, float pitch = 1f, bool loop = false)
    {
        int slot = -1;
        for (int i = 0; i < MaxVoices; i++) if (!IsAlive(voices[i])) { slot = i; break; }
        if (slot < 0)
        {
            // Steal the oldest one-shot.
            double best = double.MaxValue;
            for (int i = 0; i < MaxVoices; i++) if (!voices[i].Loop && voices[i].EndsAtReal < best) { best = voices[i].EndsAtReal; slot = i; }
            if (slot < 0) return 0;
        }
        var v = voices[slot];
        v.Clip = clip; v.Position = 0; v.Volume = volume; v.Pitch = pitch <= 0 ? 1f : pitch; v.Loop = loop; v.Paused = false; v.Active = true;
        v.Generation = (v.Generation + 1) & 0xFFFF;
        v.EndsAtReal = realNow() + clip.Length / v.Pitch;
        return ((slot + 1) << 16) | v.Generation;
    }

    Voice? Get(int handle)
    {
        int slot = (handle >> 16) - 1;
        if (slot < 0 || slot >= MaxVoices) return null;
        var v = voices[slot];
        return v.Generation == (handle & 0xFFFF) && IsAlive(v) ? v : null;
    }

    bool IsAlive(Voice v)
    {
        if (!v.Active) return false;
        if (!HasOutput && !v.Loop && !v.Paused && realNow() >= v.EndsAtReal) v.Active = false;
        return v.Active;
    }

    public bool IsPlaying(int handle) { var v = Get(handle); return v != null && !v.Paused; }
    public void SetVolume(int handle, float volume) { var v = Get(handle); if (v != null) v.Volume = volume; }
    public void Stop(int handle) { var v = Get(handle); if (v != null) v.Active = false; }

    public void Pause(int handle)
    {
        var v = Get(handle);
        if (v == null || v.Paused) return;
        v.Paused = true;
        v.EndsAtReal -= realNow(); // remaining time while paused
    }

    public void Resume(int handle)
    {
        var v = Get(handle);
        if (v == null || !v.Paused) return;
        v.Paused = false;
        v.EndsAtReal += realNow();
    }

    /// <summary>Stops every voice.</summary>
    public void StopAll() { foreach (var v in voices) v.Active = false; }

    /// <summary>Number of voices playing now.</summary>
    public int ActiveCount { get { int n = 0; foreach (var v in voices) if (IsAlive(v)) n++; return n; } }

    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right) with the next block of the mix at <see cref="OutputRate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        if (Paused) return;
        int frames = stereo.Length / 2;
        foreach (var v in voices)
        {
            if (!v.Active || v.Paused || v.Clip == null) continue;
            var c = v.Clip;
            int srcFrames = c.Samples.Length / c.Channels;
            double step = v.Pitch * c.SampleRate / (double)OutputRate;
            float g = v.Volume;
            for (int f = 0; f < frames; f++)
            {
                int i0 = (int)v.Position;
                if (i0 >= srcFrames)
                {
                    if (v.Loop && srcFrames > 0) { v.Position -= srcFrames; i0 = (int)v.Position; }
                    else { v.Active = false; break; }
                }
                float frac = (float)(v.Position - i0);
                int i1 = i0 + 1 < srcFrames ? i0 + 1 : (v.Loop ? 0 : i0);
                float l, r;
                if (c.Channels == 1)
                {
                    l = r = c.Samples[i0] + (c.Samples[i1] - c.Samples[i0]) * frac;
                }
                else
                {
                    l = c.Samples[i0 * 2] + (c.Samples[i1 * 2] - c.Samples[i0 * 2]) * frac;
                    r = c.Samples[i0 * 2 + 1] + (c.Samples[i1 * 2 + 1] - c.Samples[i0 * 2 + 1]) * frac;
                }
                stereo[f * 2] += l * g;
                stereo[f * 2 + 1] += r * g;
                v.Position += step;
            }
        }
        // Master bus: listener volume, headroom, then a fast-attack, slow-release peak limiter at -1 dBFS.
        const float ceiling = 0.89f;
        float master = MasterVolume * BusGain;
        for (int f = 0; f < frames; f++)
        {
            float l = stereo[f * 2] * master, r = stereo[f * 2 + 1] * master;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float want = peak * limiterGain > ceiling ? ceiling / peak : 1f;
            if (want < limiterGain) limiterGain = want;                   // attack at once
            else limiterGain += (want - limiterGain) * 0.0005f;          // release over ~50 ms
            stereo[f * 2] = Math.Clamp(l * limiterGain, -1f, 1f);
            stereo[f * 2 + 1] = Math.Clamp(r * limiterGain, -1f, 1f);
        }
    }
}
