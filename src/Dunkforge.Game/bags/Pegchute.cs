using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The peg-board ball: held swaying at the top until dropped, then left to the physics.</summary>
public sealed class Pegchute : Component
{
    public float secondsAlive;
    public float bounceSoundTimer = 0.55f;
    public float bounceSoundLength = 0.075f;
    public int numBouncesInSlot;
    public int maxBouncesInSlot = 7;
    public float couldBeStuck = 10f;
    public bool reachedPrizeSlot;

    public Rigidbody2D? body;
    public TrailRenderer? trail;
    /// <summary>Where the ball is held before a drop.</summary>
    public float holdY = 4.35f, holdHalfWidth = 4.9f;
    public bool holding;
    /// <summary>The player's chosen drop point while held; null lets the ball sway.</summary>
    public float? aimX;
    float swayTime;
    int resetCount;

    protected override void Created()
    {
        body ??= Object.GetComponent<Rigidbody2D>();
        trail ??= Object.GetComponent<TrailRenderer>();
    }

    public void Reset()
    {
        resetCount++;
        if (trail != null) { trail.Emitting = false; trail.Clear(); }
        holding = true;
        aimX = null;
        if (body != null) { body.BodyType = BodyType.Kinematic; body.Velocity = Vector2.Zero; body.AngularVelocity = 0; }
        Transform.Position = new Vector2(HoldX(), holdY);
        secondsAlive = 0;
        reachedPrizeSlot = false;
        numBouncesInSlot = 0;
        StartRoutine(ShowTrailSoon(resetCount));
    }

    IEnumerator<Wait> ShowTrailSoon(int forReset)
    {
        yield return Wait.Seconds(0.5f);
        if (forReset == resetCount && trail != null) trail.Emitting = true;
    }

    float HoldX() => aimX ?? MathF.Sin(swayTime * 1.4f) * holdHalfWidth * 0.8f;

    /// <summary>Lets go of the ball: it falls from where it is held.</summary>
    public void Drop()
    {
        holding = false;
        if (body != null) { body.BodyType = BodyType.Dynamic; body.Velocity = new Vector2(0, -0.5f); body.WakeUp(); }
    }

    protected override void Frame(float dt)
    {
        if (holding)
        {
            if (aimX == null) swayTime += dt;
            Transform.Position = new Vector2(HoldX(), holdY + MathF.Sin(swayTime * 4f) * 0.06f);
        }
        if (bounceSoundTimer < bounceSoundLength) bounceSoundTimer += dt;
        // A ball that could be stuck gets a gentle push toward the middle (to the right on the left half),
        // so one caught against the right wall is not pressed further into it.
        if (secondsAlive > couldBeStuck && !holding) body?.AddForce(new Vector2(Transform.Position.X > 0.5f ? -0.02f : 0.02f, 0));
        secondsAlive += dt;
    }

    protected override void ContactEnter(Contact contact)
    {
        if (!contact.Other.CompareTag("Ground")) return;
        if (bounceSoundTimer < bounceSoundLength || numBouncesInSlot >= maxBouncesInSlot) return;
        var sounds = GameSounds.instance;
        if (reachedPrizeSlot)
        {
            sounds?.Play_ball_dribble(1f - 0.33f * numBouncesInSlot);
            Haptic(HapticKind.HeavyImpact);
            numBouncesInSlot++;
        }
        else if (GameApp.Random.Range(0, 100) >= 90) { sounds?.Play_ball_dribble(1f); Haptic(HapticKind.MediumImpact); }
        else if (GameApp.Random.Range(0, 100) > 64) { sounds?.Play_rattling_hinge(); Haptic(HapticKind.MediumImpact); }
        else { sounds?.Play_light_click(); Haptic(HapticKind.Selection); }
    }

    public void OnReachedPrizeSlot() => reachedPrizeSlot = true;

    /// <summary>Haptic feedback of the given kind, unless vibration is switched off.</summary>
    public static void Haptic(HapticKind kind)
    {
        var v = GameVibrations.Instance();
        if (v != null && !v.isMuted && GameApp.IsBooted) GameApp.Host.Services.Haptics.Play(kind);
    }
    public bool DidReachPrizeSlot() => reachedPrizeSlot;
}
