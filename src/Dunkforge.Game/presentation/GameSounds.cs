using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Plays the short effects of screens and matches (clicks, chimes, dribbles, whooshes) on one audio source.
/// The same effect is never stacked within 0.15 s while the game runs. One lives across scene loads:
/// a newcomer that finds another object tagged "GameSounds" removes itself.
/// </summary>
public partial class GameSounds : Component
{
    public const string TAG = "GameSounds";
    /// <summary>Seconds within which the same clip is not played again (while the game runs).</summary>
    public const float REPEAT_SECONDS = 0.15f;

    public static GameSounds? instance { get => GameApp.State.Sounds.sounds; set => GameApp.State.Sounds.sounds = value; }

    public AudioSource? audioSource;
    public AudioClip? lastClipPlayed;
    /// <summary>Seconds since the last effect was asked for; grows each frame.</summary>
    public float timeSinceLastPlay;

    public static GameSounds? GetInstance() => instance != null && !instance.IsDestroyed ? instance : null;

    protected override void Created()
    {
        if (!KeepAsOnlyOne(TAG)) return;
        instance = this;
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Frame(float dt) => timeSinceLastPlay += dt;

    public virtual void PlayAudioClip(AudioClip? clip) => PlayAudioClip(clip, 1f);

    /// <summary>
    /// Plays the clip once at the volume scale, in the clip's role of the mix (and at its priority there), unless it is the clip played last and less than 0.15 s have
    /// passed (a frozen game never holds an effect back). Only a clip that plays restarts the window: a refused
    /// repeat leaves it running, so an effect asked for faster than the window still plays every 0.15 s.
    /// </summary>
    public virtual void PlayAudioClip(AudioClip? clip, float volume)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (clip == null || audioSource == null) return;
        if (timeSinceLastPlay < REPEAT_SECONDS && clip == lastClipPlayed && Time.Speed != 0f) return;
        var (role, priority) = SoundLevels.MixOf(clip.Name);
        audioSource.PlayOneShot(clip, volume, role, priority);
        lastClipPlayed = clip;
        timeSinceLastPlay = 0f;
    }

    /// <summary>The catch of a blocked shot and the swipe that made it.</summary>
    public virtual void Play_BlockSound()
    {
        PlayAudioClip(catch_ball ??= ClipBank.Get(nameof(catch_ball)), SoundLevels.VolumeOf(SoundLevels.BLOCK_CATCH));
        PlayAudioClip(whoose_sharp_whip ??= ClipBank.Get(nameof(whoose_sharp_whip)), SoundLevels.VolumeOf(SoundLevels.BLOCK_SWIPE));
    }
}
