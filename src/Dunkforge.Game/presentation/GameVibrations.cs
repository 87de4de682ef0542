using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Turns match events into vibrations and haptic pulses (on the desktop: gamepad rumble where a pad is
/// connected). Nothing happens while muted; "VIBRATE_OFF" = 1 keeps it muted.
/// </summary>
public class GameVibrations : Component
{
    public const string VIBRATE_OFF = SoundKeys.VIBRATE_OFF;

    public static GameVibrations? instance { get => GameApp.State.Sounds.vibrations; set => GameApp.State.Sounds.vibrations = value; }
    public bool isMuted;

    public static GameVibrations? Instance() => instance != null && !instance.IsDestroyed ? instance : null;

    protected override void Created()
    {
        instance = this;
        if (Store.GetInt(VIBRATE_OFF) == 1) isMuted = true;
    }

    protected override void Started()
    {
        if (Store.GetInt(VIBRATE_OFF) == 1) isMuted = true;
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    public virtual void Mute() => isMuted = true;

    /// <summary>Unmutes unless the user switched vibration off.</summary>
    public virtual void UnMute()
    {
        if (Store.GetInt(VIBRATE_OFF) != 1) isMuted = false;
    }

    void Pulse(HapticKind kind)
    {
        if (isMuted) return;
        Host.Services.Haptics.Play(kind);
    }

    public virtual void PlayMadeDunk() => Pulse(HapticKind.Vibrate);
    public virtual void PlayEndGame() => Pulse(HapticKind.Vibrate);
    public virtual void PlayHitBackBoard() => Pulse(HapticKind.Selection);
    public virtual void PlayHitHoop() => Pulse(HapticKind.LightImpact);
    public virtual void PlayGotBall() => Pulse(HapticKind.LightImpact);
    public virtual void PlayTipped() => Pulse(HapticKind.MediumImpact);
    public virtual void PlayPutInPlayer() => Pulse(HapticKind.MediumImpact);
    public virtual void PlayBigBlock() => Pulse(HapticKind.HeavyImpact);
    public virtual void PlayMadeThree() => Pulse(HapticKind.Success);
    public virtual void PlayMadeTwo() => Pulse(HapticKind.Success);
    public virtual void PlayMadeLayup() => Pulse(HapticKind.Success);
    public virtual void PlayBlockCatch() => Pulse(HapticKind.Failure);
    public virtual void PlayStolen() => Pulse(HapticKind.Failure);

    /// <summary>The ball's first bounce is a light impact, its second a selection pulse, later ones nothing.</summary>
    public virtual void PlayBounce(int bounceNum)
    {
        if (bounceNum == 1) Pulse(HapticKind.LightImpact);
        else if (bounceNum == 2) Pulse(HapticKind.Selection);
    }
}
