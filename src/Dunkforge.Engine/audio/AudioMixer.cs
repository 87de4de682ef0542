namespace Dunkforge.Engine;

/// <summary>What a sound is in the mix: decides how many of its kind may sound at once and who gives way to whom.</summary>
public enum MixRole
{
    /// <summary>Clicks and taps of the screens.</summary>
    Ui,
    /// <summary>The common run of match sounds: dribbles, whooshes, catches, rim rattles.</summary>
    Effect,
    /// <summary>Sounds that tell the story of a play (the net's swish, a dunk, the buzzer): beds and music give way to them.</summary>
    Key,
    /// <summary>The scoreboard's chimes: held back behind a key sound so the swish and the call come first.</summary>
    Chime,
    /// <summary>Crowd reactions (cheers, applause, boos) as one-shots.</summary>
    Crowd,
    /// <summary>Loops under the play: the crowd bed and the floor squeaks.</summary>
    Bed,
    /// <summary>The menu music.</summary>
    Music,
    /// <summary>The announcer.</summary>
    Voice,
}

/// <summary>
/// Mixes every playing voice into one stereo stream, with the listener volume and a limiter on the master bus.
/// The window pulls blocks with <see cref="Render"/> (on its own audio thread, so every call here takes a lock);
/// headless nothing pulls and voices end by their length. Voices are kept in a fixed pool, so playing sounds
/// allocates nothing once warm.
/// <para>Each voice has a role and a priority. A role has a cap on voices sounding at once: a newcomer takes the
/// place of the lowest-priority (then the oldest) voice of its role, or is refused when all of them outrank it.
/// A chime asked for just after a key sound or a line starts is held back a moment (the burst of a basket is
/// staged), and the beds, the music, the crowd and the chimes are ducked under the announcer and the key sounds,
/// coming back smoothly once they end.</para>
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    const int MaxVoices = 48;
    const int RoleCount = 8;

    /// <summary>Voices of a role that may sound at once.</summary>
    public static int Cap(MixRole role) => role switch
    {
        MixRole.Ui => 3,
        MixRole.Effect => 6,
        MixRole.Key => 2,
        MixRole.Chime => 2,
        MixRole.Crowd => 2,
        MixRole.Bed => 3,
        MixRole.Music => 1,
        MixRole.Voice => 1,
        _ => 4,
    };

    /// <summary>How far (dB, ≤ 0) a role is turned down while the announcer speaks.</summary>
    public static float DuckUnderVoiceDb(MixRole role) => role switch
    {
        MixRole.Bed => -9f,
        MixRole.Music => -9f,
        MixRole.Crowd => -7f,
        MixRole.Chime => -6f,
        MixRole.Effect => -3f,
        MixRole.Key => -5f,
        _ => 0f,
    };

    /// <summary>How far (dB, ≤ 0) a role is turned down while a key sound plays.</summary>
    public static float DuckUnderKeyDb(MixRole role) => role switch
    {
        MixRole.Effect => -3f,
        MixRole.Bed => -6f,
        MixRole.Music => -6f,
        MixRole.Crowd => -4f,
        MixRole.Chime => -3f,
        _ => 0f,
    };

    /// <summary>Seconds a ducked role takes to go down (attack) and to come back (release), for the full depth.</summary>
    public const float DuckAttackSeconds = 0.08f, DuckReleaseSeconds = 0.6f;
    /// <summary>
    /// The burst after a key sound (a basket's swish) is staged: a sound of these roles asked for within
    /// <see cref="StageWindowSeconds"/> of a key sound's start is held back this long, so the key sound is heard
    /// alone first, then the call and the crowd, then the scoreboard's chimes. 0 = not staged.
    /// </summary>
    public static float StageDelaySeconds(MixRole role) => role switch
    {
        MixRole.Voice => 0.35f,
        MixRole.Crowd => 0.25f,
        MixRole.Chime => 0.45f,
        _ => 0f,
    };
    public const float StageWindowSeconds = 0.6f;
    /// <summary>
    /// A key sound of at least this priority (a basket's swish, the buzzer) cuts off a line of the announcer below
    /// it (a shot's release line still running as the ball drops): the basket's own call follows.
    /// </summary>
    public const int KeyCutsVoiceBelow = 3;
    /// <summary>A staged chime also waits for the announcer's words and the key sounds to end, but never longer than this after it was asked for.</summary>
    public const float ChimeHoldLimitSeconds = 1.6f;
    /// <summary>Seconds of silence at the end of every announcer's clip (the words end that much before the clip).</summary>
    public float SpeechTailSeconds { get; set; }
    /// <summary>Seconds over which a stopped or displaced voice fades, so it never ends with a click.</summary>
    public const float ReleaseSeconds = 0.012f;

    sealed class Voice
    {
        public AudioClip? Clip;
        public double Position; // in source frames
        public float Volume, Pitch = 1f;
        public bool Loop, Paused, Active;
        public int Generation;
        public double EndsAtReal; // for headless timing of one-shots
        public double StartedAtReal;
        public MixRole Role;
        public int Priority;
        public int DelayFrames;   // output frames of silence before it starts (a staged sound)
        public int HoldLeftFrames; // how much longer a staged chime may still be held for the announcer
        public int FadeFrames = -1; // output frames left of its release fade; -1 = not releasing
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly Func<double> realNow;
    readonly object gate = new();
    readonly float[] duckDb = new float[RoleCount];
    readonly double[] meter = new double[RoleCount];
    double lastLeadStart = double.NegativeInfinity;
    float limiterGain = 1f;

    /// <summary>Listener volume as a fraction (0..1), i.e. the 0–10 listener setting divided by 10.</summary>
    public float MasterVolume { get; set; } = 1f;
    /// <summary>Bus gain before the limiter: leaves headroom so several loud sounds at once do not clip.</summary>
    public float BusGain { get; set; } = 0.7f;
    /// <summary>The listener's pause: while true the mix is silent and playing voices hold their place.</summary>
    public bool Paused { get; set; }
    /// <summary>True when something pulls audio (a sound device); otherwise voices end by elapsed real time.</summary>
    public bool HasOutput { get; set; }
    /// <summary>Sounds refused because their role was full of higher-priority voices, since start.</summary>
    public int Refused { get; private set; }
    /// <summary>Voices that gave their place to a newcomer of the same role, since start.</summary>
    public int Displaced { get; private set; }
    /// <summary>
    /// Called after each rendered block with the mean square of every role's signal in it (index = role),
    /// after its volume and ducking and before the master bus. For measuring the mix; null = off.
    /// </summary>
    public Action<double[], int>? BlockMeter { get; set; }
    /// <summary>Called (on the caller's thread) for every sound that starts, with its role and the delay of a staged start. Null = off.</summary>
    public Action<AudioClip, MixRole, float>? Started { get; set; }

    internal AudioMixer(Func<double> realNow)
    {
        this.realNow = realNow;
        for (int i = 0; i < MaxVoices; i++) voices[i] = new Voice();
    }

    /// <summary>A mixer on a clock of the caller's (tools and tests that render it themselves).</summary>
    public static AudioMixer Create(Func<double> realNow) => new(realNow);

    /// <summary>
    /// Starts a voice of a role at a priority (higher wins a full role); returns a handle, 0 when the role is
    /// full of voices that outrank it (or no voice could be had).
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch = 1f, bool loop = false, MixRole role = MixRole.Effect, int priority = 0)
    {
        lock (gate)
        {
            double now = realNow();
            if (!MakeRoom(role, priority)) { Refused++; return 0; }
            int slot = -1;
            for (int i = 0; i < MaxVoices; i++) if (!IsAlive(voices[i])) { slot = i; break; }
            if (slot < 0)
            {
                // Steal the oldest one-shot.
                double best = double.MaxValue;
                for (int i = 0; i < MaxVoices; i++) if (!voices[i].Loop && voices[i].EndsAtReal < best) { best = voices[i].EndsAtReal; slot = i; }
                if (slot < 0) return 0;
            }
            float delay = now - lastLeadStart < StageWindowSeconds ? StageDelaySeconds(role) : 0f;
            if (role == MixRole.Key) lastLeadStart = now;
            if (role == MixRole.Key && priority >= KeyCutsVoiceBelow)
                foreach (var other in voices)
                    if (IsAlive(other) && other.Role == MixRole.Voice && other.Priority < KeyCutsVoiceBelow && other.FadeFrames < 0) Release(other);
            var v = voices[slot];
            v.Clip = clip; v.Position = 0; v.Volume = volume; v.Pitch = pitch <= 0 ? 1f : pitch; v.Loop = loop; v.Paused = false; v.Active = true;
            v.Role = role; v.Priority = priority; v.FadeFrames = -1;
            v.DelayFrames = (int)(delay * OutputRate);
            v.HoldLeftFrames = role == MixRole.Chime && delay > 0 ? (int)((ChimeHoldLimitSeconds - delay) * OutputRate) : 0;
            v.Generation = (v.Generation + 1) & 0xFFFF;
            v.StartedAtReal = now;
            v.EndsAtReal = now + delay + clip.Length / v.Pitch;
            Started?.Invoke(clip, role, delay);
            return ((slot + 1) << 16) | v.Generation;
        }
    }

    /// <summary>Frees a place in the role if it is full, displacing its weakest voice; false when every one outranks the newcomer.</summary>
    bool MakeRoom(MixRole role, int priority)
    {
        int count = 0;
        Voice? weakest = null;
        foreach (var v in voices)
        {
            if (!IsAlive(v) || v.Role != role || v.FadeFrames >= 0) continue;
            count++;
            if (weakest == null || v.Priority < weakest.Priority || (v.Priority == weakest.Priority && v.StartedAtReal < weakest.StartedAtReal)) weakest = v;
        }
        if (count < Cap(role)) return true;
        if (weakest == null || weakest.Priority > priority) return false;
        Release(weakest);
        Displaced++;
        return true;
    }

    /// <summary>Ends a voice: with a sound device it fades over a few milliseconds; headless it ends at once.</summary>
    void Release(Voice v)
    {
        if (HasOutput && !v.Paused && v.DelayFrames <= 0) { if (v.FadeFrames < 0) v.FadeFrames = (int)(ReleaseSeconds * OutputRate); }
        else v.Active = false;
    }

    Voice? Get(int handle)
    {
        int slot = (handle >> 16) - 1;
        if (slot < 0 || slot >= MaxVoices) return null;
        var v = voices[slot];
        return v.Generation == (handle & 0xFFFF) && IsAlive(v) && v.FadeFrames < 0 ? v : null;
    }

    bool IsAlive(Voice v)
    {
        if (!v.Active) return false;
        if (!HasOutput && !v.Loop && !v.Paused && realNow() >= v.EndsAtReal) v.Active = false;
        return v.Active;
    }

    public bool IsPlaying(int handle) { lock (gate) { var v = Get(handle); return v != null && !v.Paused; } }
    public void SetVolume(int handle, float volume) { lock (gate) { var v = Get(handle); if (v != null) v.Volume = volume; } }
    public void Stop(int handle) { lock (gate) { var v = Get(handle); if (v != null) Release(v); } }

    public void Pause(int handle)
    {
        lock (gate)
        {
            var v = Get(handle);
            if (v == null || v.Paused) return;
            v.Paused = true;
            v.EndsAtReal -= realNow(); // remaining time while paused
        }
    }

    public void Resume(int handle)
    {
        lock (gate)
        {
            var v = Get(handle);
            if (v == null || !v.Paused) return;
            v.Paused = false;
            v.EndsAtReal += realNow();
        }
    }

    /// <summary>Stops every voice.</summary>
    public void StopAll() { lock (gate) foreach (var v in voices) v.Active = false; }

    /// <summary>Number of voices playing now.</summary>
    public int ActiveCount { get { lock (gate) { int n = 0; foreach (var v in voices) if (IsAlive(v) && v.FadeFrames < 0) n++; return n; } } }

    /// <summary>Number of voices of a role playing (or waiting for their staged start) now.</summary>
    public int CountOf(MixRole role)
    {
        lock (gate) { int n = 0; foreach (var v in voices) if (IsAlive(v) && v.FadeFrames < 0 && v.Role == role) n++; return n; }
    }

    /// <summary>Seconds until the voice is heard: above 0 for a chime held back behind a key sound.</summary>
    public float StartDelay(int handle)
    {
        lock (gate)
        {
            var v = Get(handle);
            if (v == null) return 0f;
            return HasOutput ? v.DelayFrames / (float)OutputRate : (float)Math.Max(0, v.EndsAtReal - v.Clip!.Length / v.Pitch - realNow());
        }
    }

    /// <summary>Role of the voice, or null when it no longer plays.</summary>
    public MixRole? RoleOf(int handle) { lock (gate) return Get(handle)?.Role; }

    /// <summary>How far the role is turned down now, in dB (0 = not ducked); follows the rendered stream.</summary>
    public float DuckDb(MixRole role) { lock (gate) return duckDb[(int)role]; }

    /// <summary>Where the ducking of a role is heading given what sounds now (dB ≤ 0).</summary>
    float DuckTarget(MixRole role)
    {
        bool voice = false, key = false;
        foreach (var v in voices)
        {
            if (!v.Active || v.Paused || v.DelayFrames > 0 || v.FadeFrames >= 0) continue;
            if (v.Role == MixRole.Voice) voice = true;
            else if (v.Role == MixRole.Key) key = true;
        }
        return MathF.Min(voice ? DuckUnderVoiceDb(role) : 0f, key ? DuckUnderKeyDb(role) : 0f);
    }

    /// <summary>
    /// One step of a duck: towards the target at a steady rate in dB (the full depth in the attack time going
    /// down, in the release time coming back), so the return is a smooth glide rather than a jump.
    /// </summary>
    public static float StepDuck(float currentDb, float targetDb, float depthDb, float seconds)
    {
        if (depthDb >= 0f) return targetDb;
        if (targetDb < currentDb) return MathF.Max(targetDb, currentDb + depthDb / DuckAttackSeconds * seconds);
        return MathF.Min(targetDb, currentDb - depthDb / DuckReleaseSeconds * seconds);
    }

    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right) with the next block of the mix at <see cref="OutputRate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        lock (gate) RenderLocked(stereo);
    }

    void RenderLocked(Span<float> stereo)
    {
        stereo.Clear();
        if (Paused) return;
        int frames = stereo.Length / 2;
        float seconds = frames / (float)OutputRate;
        // Ducks move once a block; within the block each voice's gain glides from the old to the new value.
        Span<float> gainFrom = stackalloc float[RoleCount];
        Span<float> gainTo = stackalloc float[RoleCount];
        for (int r = 0; r < RoleCount; r++)
        {
            var role = (MixRole)r;
            float depth = MathF.Min(DuckUnderVoiceDb(role), DuckUnderKeyDb(role));
            gainFrom[r] = DbToGain(duckDb[r]);
            duckDb[r] = StepDuck(duckDb[r], DuckTarget(role), depth, seconds);
            gainTo[r] = DbToGain(duckDb[r]);
            meter[r] = 0;
        }
        bool metering = BlockMeter != null;
        HoldChimesForTheWords();
        foreach (var v in voices)
        {
            if (!v.Active || v.Paused || v.Clip == null) continue;
            int f0 = 0;
            if (v.DelayFrames > 0)
            {
                f0 = Math.Min(v.DelayFrames, frames);
                v.DelayFrames -= f0;
                if (f0 >= frames) continue;
            }
            var c = v.Clip;
            var pcm = c.Pcm;
            const float k = AudioClip.PcmScale;
            int srcFrames = pcm.Length / c.Channels;
            double step = v.Pitch * c.SampleRate / (double)OutputRate;
            int role = (int)v.Role;
            float gA = gainFrom[role], gB = gainTo[role];
            double energy = 0;
            for (int f = f0; f < frames; f++)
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
                    float s0 = pcm[i0] * k, s1 = pcm[i1] * k;
                    l = r = s0 + (s1 - s0) * frac;
                }
                else
                {
                    float l0 = pcm[i0 * 2] * k, l1 = pcm[i1 * 2] * k, r0 = pcm[i0 * 2 + 1] * k, r1 = pcm[i1 * 2 + 1] * k;
                    l = l0 + (l1 - l0) * frac;
                    r = r0 + (r1 - r0) * frac;
                }
                float g = v.Volume * (gA + (gB - gA) * (f / (float)frames));
                if (v.FadeFrames >= 0)
                {
                    if (v.FadeFrames == 0) { v.Active = false; break; }
                    g *= v.FadeFrames / (ReleaseSeconds * OutputRate);
                    v.FadeFrames--;
                }
                l *= g; r *= g;
                stereo[f * 2] += l;
                stereo[f * 2 + 1] += r;
                if (metering) energy += 0.5 * (l * (double)l + r * (double)r);
                v.Position += step;
            }
            meter[role] += energy / frames;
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
        BlockMeter?.Invoke(meter, frames);
    }

    /// <summary>A staged chime still waiting starts only once the announcer's words and the key sounds have ended (within its hold limit).</summary>
    void HoldChimesForTheWords()
    {
        int words = 0;
        foreach (var v in voices)
        {
            if (!v.Active || v.Paused || v.Loop || v.Role is not (MixRole.Voice or MixRole.Key) || v.FadeFrames >= 0 || v.Clip == null) continue;
            double step = v.Pitch * v.Clip.SampleRate / (double)OutputRate;
            int left = v.DelayFrames + (int)((v.Clip.Pcm.Length / v.Clip.Channels - v.Position) / step)
                - (v.Role == MixRole.Voice ? (int)(SpeechTailSeconds * OutputRate) : 0);
            words = Math.Max(words, left);
        }
        if (words <= 0) return;
        foreach (var v in voices)
        {
            if (!v.Active || v.Role != MixRole.Chime || v.DelayFrames <= 0 || v.HoldLeftFrames <= 0 || words <= v.DelayFrames) continue;
            int more = Math.Min(words - v.DelayFrames, v.HoldLeftFrames);
            v.DelayFrames += more;
            v.HoldLeftFrames -= more;
        }
    }

    static float DbToGain(float db) => db >= 0f ? 1f : MathF.Pow(10f, db / 20f);
}
