using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Plays the coin chime a moment after the object shows, if it is still showing.</summary>
public sealed class ChimeEffect : Component
{
    protected override void Shown() => StartRoutine(Chime());

    IEnumerator<Wait> Chime()
    {
        yield return Wait.Realtime(0.05f);
        if (IsActiveAndEnabled) GameSounds.instance?.Play_coin_glow_2();
    }
}
