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
    /// <summary>Counts squeak starts and pauses: a delayed start goes ahead only if nothing came after it.</summary>
    int squeaksRequest;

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

    /// <summary>
    /// Routine: after 3 s the squeaks loop starts, unless the squeaks were paused (or asked for again) in
    /// the meantime: a basket or a timeout inside those 3 s keeps the floor quiet.
    /// </summary>
    public virtual IEnumerator<Wait> PlayBgSqueaks()
    {
        var r = squeaks.Take();
        r.owner = this;
        return r;
    }

    readonly RoutinePool<SqueaksStart> squeaks = new();

    /// <summary>The squeaks' start, kept and reused play after play.</summary>
    sealed class SqueaksStart : ReusableRoutine
    {
        internal GameNoise owner = null!;
        int request;

        protected override bool Next()
        {
            if (Step == 0)
            {
                request = ++owner.squeaksRequest;
                return Yield(Wait.Seconds(3f), 1);
            }
            if (request == owner.squeaksRequest) owner.backgroundSqueaks?.Play();
            return false;
        }

        protected override void Ended() => owner = null!;
    }

    /// <summary>Pauses the squeaks and calls off a start that is still waiting.</summary>
    public virtual void PauseBgSqueaks()
    {
        squeaksRequest++;
        backgroundSqueaks?.Pause();
    }
}
