using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A burst of coins that chimes and, after a delay, flies to a counter; it removes itself after about 2.25 s.</summary>
public class CurrencyCollectionAnim : Component
{
    public SceneObject? trans;
    public SceneObject? destination;
    public float moveSpeed = 10f;
    public float moveDelay = 1f;
    /// <summary>Plays a named sound effect (set by the screen).</summary>
    public Action<string>? playSound;

    float age;

    protected override void Created() => StartRoutine(Chimes());

    IEnumerator<Wait> Chimes()
    {
        playSound?.Invoke("ascend_chime_bright_2");
        yield return Wait.Seconds(0.75f);
        playSound?.Invoke("chime_2_beeps_2");
        playSound?.Invoke("ascend_chime_bright_2");
        yield return Wait.Seconds(0.25f);
        playSound?.Invoke("chime_2_beeps_2");
        yield return Wait.Seconds(0.25f);
        playSound?.Invoke("chime_2_beeps_2");
        yield return Wait.Seconds(1f);
        Destroy(Object);
    }

    protected override void Frame(float dt)
    {
        age += dt;
        if (age <= moveDelay || trans == null || destination == null) return;
        var p = trans.Transform.Position;
        var d = destination.Transform.Position - p;
        float step = moveSpeed * dt;
        trans.Transform.Position = d.Length() <= step ? destination.Transform.Position : p + Vector2.Normalize(d) * step;
    }
}
