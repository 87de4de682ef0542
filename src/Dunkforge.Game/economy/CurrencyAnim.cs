using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>One flying coin or bill of a results or reward screen: waits its turn, shows, chimes and flies to its counter.</summary>
public class CurrencyAnim : Component
{
    public const float MOVE_SECONDS = 0.5f;

    public SceneObject? img;
    public float destX;
    public float destY;
    /// <summary>Position in the sequence: the icon starts num × 0.25 s after the sequence.</summary>
    public int num;
    public bool playExtraChime;
    /// <summary>When set, the icon waits until this object is hidden or gone.</summary>
    public SceneObject? dontShowUntilThisObjectIsDeactivated;
    public float delayTime;
    /// <summary>Plays a named sound effect (set by the screen).</summary>
    public Action<string>? playSound;

    public float delayTimer;
    public bool started;

    protected override void Shown()
    {
        img?.SetActive(false);
        delayTimer = 0f;
        started = false;
    }

    protected override void FixedStep(float dt)
    {
        if (started) return;
        delayTimer += dt;
        if (delayTimer < delayTime) return;
        var gate = dontShowUntilThisObjectIsDeactivated;
        if (gate != null && !gate.IsDestroyed && gate.ActiveInHierarchy) return;
        started = true;
        StartRoutine(Move());
    }

    IEnumerator<Wait> Move()
    {
        yield return Wait.Seconds(num * 0.25f);
        img?.SetActive(true);
        playSound?.Invoke("chime_2_beeps_2");
        if (playExtraChime) playSound?.Invoke("coin_glow_2");
        Vector2 from = Position, to = new(destX, destY);
        float t = 0f;
        while (t < MOVE_SECONDS)
        {
            yield return Wait.NextFrame;
            t += Time.DeltaTime;
            Position = Vector2.Lerp(from, to, MathF.Min(t / MOVE_SECONDS, 1f));
        }
        Position = to;
        img?.SetActive(false);
    }
}
