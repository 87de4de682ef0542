using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The backboard collider: a thud and a small shake of the hoop.</summary>
public sealed class BackBoard : Component
{
    public GameSounds? gameSounds;
    public GameVibrations? gameVibrations;
    public ShakeEffect? hoopVisual;

    protected override void ContactEnter(Contact contact)
    {
        Live.Sounds(ref gameSounds)?.Play_unselect();
        Live.Vibrations(ref gameVibrations)?.PlayHitBackBoard();
        hoopVisual?.Shake(1f, 0.045f);
    }
}
