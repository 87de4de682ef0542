using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The menu music: plays on its own looping source, fades out when a match is about to start, and honours
/// "MUSIC_OFF". One lives across scene loads; a newcomer that finds it removes itself.
/// The track is made in the background at start-up; asked to play before it is ready, it starts as soon as it is.
/// A match never has the menu music under it, whichever way it began (a button, the tutorial, the demo, a
/// simulation): in a match scene the music fades out by itself and refuses to start; the menus start it again.
/// </summary>
public class Music : Component
{
    public const string MUSIC_OFF = SoundKeys.MUSIC_OFF;
    /// <summary>The scenes in which a match is played.</summary>
    public static readonly IReadOnlyList<string> MatchScenes = [SceneNames.GamePlay, SceneNames.PracticeCourt];
    /// <summary>Seconds of the fade when a match scene finds the music still playing (no button faded it first).</summary>
    public const float MATCH_FADE_SECONDS = 0.4f;

    public static Music? instance { get => GameApp.State.Sounds.music; set => GameApp.State.Sounds.music = value; }

    public AudioClip? soundMusic1;
    public AudioSource? audioS;
    public float originalVolume = 1f;
    public bool musicIsPlaying;
    public bool isFadingOut;
    /// <summary>A fade takes this many seconds from the remembered volume down to silence.</summary>
    public float fadeOutSeconds = 1.5f;
    /// <summary>Asked to play while the track was still being made.</summary>
    bool waitingForTrack;
    /// <summary>Length of the fade under way.</summary>
    float fadeSeconds;

    /// <summary>True while a match scene is loaded.</summary>
    public bool InMatch => MatchScenes.Contains(Host.Scenes.Current);

    public static Music? GetInstance() => instance != null && !instance.IsDestroyed ? instance : null;

    protected override void Created()
    {
        var twin = GetInstance();
        if (twin != null && twin != this)
        {
            Destroy(Object);
            return;
        }
        Object.KeepAlive();
        instance = this;
        audioS ??= GetComponent<AudioSource>();
        if (audioS != null) { originalVolume = audioS.Volume; audioS.Loop = true; }
        soundMusic1 ??= ClipBank.GetIfReady(ClipBank.MUSIC);
        ClipBank.WarmUpInBackground();
    }

    protected override void Started() => StartMusic();

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Frame(float dt)
    {
        if (audioS == null) return;
        if (musicIsPlaying && InMatch)
        {
            // The match began without a fade (the demo, the tutorial, a scene loaded directly): go, quickly.
            if (waitingForTrack) StopMusic();
            else if (!isFadingOut) { FadeOutMusic(); fadeSeconds = MathF.Min(fadeSeconds, MATCH_FADE_SECONDS); }
        }
        if (waitingForTrack)
        {
            soundMusic1 ??= ClipBank.GetIfReady(ClipBank.MUSIC);
            if (soundMusic1 != null) { waitingForTrack = false; PlayTrack(); }
        }
        if (isFadingOut)
        {
            // Real time: a fade finishes even while a match is frozen.
            float rate = originalVolume / MathF.Max(0.01f, fadeSeconds);
            audioS.Volume = MathF.Max(0f, audioS.Volume - rate * Time.UnscaledDeltaTime);
            if (audioS.Volume <= 0f) StopMusic();
        }
    }

    /// <summary>
    /// Plays the track from the remembered volume, unless "MUSIC_OFF" is 1 or a match is on. Starting cancels a fade.
    /// </summary>
    public virtual void StartMusic()
    {
        if (Store.GetInt(MUSIC_OFF) == 1 || InMatch) return;
        audioS ??= GetComponent<AudioSource>();
        if (audioS == null) return;
        if (isFadingOut)
        {
            isFadingOut = false;
            audioS.Volume = originalVolume;
        }
        if (musicIsPlaying) return;
        musicIsPlaying = true;
        audioS.Volume = originalVolume;
        soundMusic1 ??= ClipBank.GetIfReady(ClipBank.MUSIC);
        if (soundMusic1 == null) { waitingForTrack = true; return; }
        PlayTrack();
    }

    void PlayTrack()
    {
        if (audioS == null || soundMusic1 == null) return;
        audioS.Clip = soundMusic1;
        audioS.Loop = true;
        audioS.Play();
    }

    public virtual void StopMusic()
    {
        audioS?.Stop();
        musicIsPlaying = false;
        isFadingOut = false;
        waitingForTrack = false;
    }

    /// <summary>Fades the music out over <see cref="fadeOutSeconds"/>, then stops it.</summary>
    public virtual void FadeOutMusic()
    {
        if (!musicIsPlaying) return;
        if (waitingForTrack) { StopMusic(); return; }
        if (!isFadingOut) fadeSeconds = fadeOutSeconds;
        isFadingOut = true;
    }

    public virtual bool IsMusicPlaying() => musicIsPlaying;

    /// <summary>Same as <see cref="IsMusicPlaying"/>.</summary>
    public virtual bool IsPlaying() => musicIsPlaying;
}
