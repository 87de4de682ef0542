namespace Dunkforge.Engine;

/// <summary>Plays clips: one-shots with a volume, or one looping clip with pause / resume and a volume that can change each frame.</summary>
public sealed class AudioSource : Component
{
    int handle;
    bool paused;

    public AudioClip? Clip;
    /// <summary>Volume of the source's own clip (may exceed 1; the mixer has headroom).</summary>
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    /// <summary>Plays the clip as soon as the component is shown.</summary>
    public bool PlayOnShow;
    /// <summary>The role of the source's own clip in the mix, and its priority within the role.</summary>
    public MixRole Role = MixRole.Effect;
    public int Priority;

    AudioMixer Mixer => Host.Audio;

    protected internal override void Shown() { if (PlayOnShow) Play(); }
    protected internal override void Destroyed() { if (handle != 0) Mixer.Stop(handle); handle = 0; }

    /// <summary>True while the source's own clip plays (a paused clip is not playing).</summary>
    public bool IsPlaying => handle != 0 && Mixer.IsPlaying(handle);
    public bool IsPaused => paused && handle != 0;

    /// <summary>Starts the source's clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (handle != 0) Mixer.Stop(handle);
        paused = false;
        handle = Mixer.Play(Clip, Volume, Pitch, Loop, Role, Priority);
        if (Host.Events.Enabled) Host.Events.Add("sound", "name", Clip.Name, "volume", Math.Round(Volume, 4), "loop", Loop, "role", Role.ToString(), "played", handle != 0);
    }

    public void Stop() { if (handle != 0) Mixer.Stop(handle); handle = 0; paused = false; }
    public void Pause() { if (handle != 0) { Mixer.Pause(handle); paused = true; } }
    public void UnPause() { if (handle != 0 && paused) { Mixer.Resume(handle); paused = false; } }

    /// <summary>
    /// Plays a clip once over whatever else this source plays, in a role of the mix at a priority; returns the
    /// mixer's handle (0 when its role was full of sounds that outrank it).
    /// </summary>
    public int PlayOneShot(AudioClip clip, float volumeScale = 1f, MixRole role = MixRole.Effect, int priority = 0)
    {
        int h = Mixer.Play(clip, volumeScale, 1f, false, role, priority);
        if (Host.Events.Enabled) Host.Events.Add("sound", "name", clip.Name, "volume", Math.Round(volumeScale, 4), "loop", false, "role", role.ToString(), "played", h != 0);
        return h;
    }

    /// <summary>The handle and volume last handed to the mixer: an unchanged volume is not sent again each frame.</summary>
    int sentHandle;
    float sentVolume;

    protected internal override void Frame(float dt)
    {
        if (handle == 0 || (handle == sentHandle && Volume == sentVolume)) return;
        Mixer.SetVolume(handle, Volume);
        sentHandle = handle;
        sentVolume = Volume;
    }
}
