using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A rim collider: a touch rattles the hinge and shakes the hoop, at most once per 0.1 s.</summary>
public sealed class Hoop : Component
{
    public GameSounds? gameSounds;
    public GameVibrations? gameVibrations;
    public ShakeEffect? hoopVisual;
    public float minTimeBetweenHits = 0.1f, timer = 1f;

    protected override void Frame(float dt) => timer += dt;

    protected override void ContactEnter(Contact contact)
    {
        if (timer <= minTimeBetweenHits) return;
        timer = 0;
        Live.Sounds(ref gameSounds)?.Play_rattling_hinge();
        hoopVisual?.Shake(2f, 0.065f);
        Live.Vibrations(ref gameVibrations)?.PlayHitHoop();
    }
}
