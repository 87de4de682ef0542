using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The match's looping backgrounds: the crowd (faded in at the start) and shoe squeaks on the floor.</summary>
public class GameNoise : Component
{
    public AudioSource? backgroundSqueaks;
    public AudioSource? backgroundCrowd;
    public float originalCrowdVolume;
    public bool isFadingCrowdIn;
    /// <summary>The crowd rises from silence to its volume over this many seconds.</summary>
    public float crowdFadeInSeconds = 2f;

    protected override void Created()
    {
        if (backgroundSqueaks != null)
        {
            backgroundSqueaks.Loop = true;
            backgroundSqueaks.Clip ??= ClipBank.Get(ClipBank.SQUEAKS_LOOP);
        }
        if (backgroundCrowd != null)
        {
            backgroundCrowd.Loop = true;
            backgroundCrowd.Clip ??= ClipBank.Get(ClipBank.CROWD_LOOP);
            originalCrowdVolume = backgroundCrowd.Volume;
        }
    }

    protected override void Frame(float dt)
    {
        if (!isFadingCrowdIn || backgroundCrowd == null) return;
        float rate = originalCrowdVolume / MathF.Max(0.01f, crowdFadeInSeconds);
        backgroundCrowd.Volume = MathF.Min(originalCrowdVolume, backgroundCrowd.Volume + rate * dt);
        if (backgroundCrowd.Volume >= originalCrowdVolume) isFadingCrowdIn = false;
    }

    /// <summary>Routine: after 0.5 s the crowd starts from silence and fades in.</summary>
    public virtual IEnumerator<Wait> PlayBackgroundCrowd()
    {
        yield return Wait.Seconds(0.5f);
        if (backgroundCrowd == null) yield break;
        backgroundCrowd.Volume = 0f;
        backgroundCrowd.Play();
        isFadingCrowdIn = true;
    }

    public virtual void PauseBackgroundCrowd() => backgroundCrowd?.Pause();
    public virtual void ResumeBackgroundCrowd() => backgroundCrowd?.UnPause();

    /// <summary>Routine: after 3 s the squeaks loop starts.</summary>
    public virtual IEnumerator<Wait> PlayBgSqueaks()
    {
        yield return Wait.Seconds(3f);
        backgroundSqueaks?.Play();
    }

    public virtual void PauseBgSqueaks() => backgroundSqueaks?.Pause();
}
