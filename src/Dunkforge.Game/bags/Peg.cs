/*
 * Runs one peg's looks from a single clock, secondsSinceBeingHit, which Hit sets to zero.
 * FixedStep advances that clock and picks the colour stage from it, while Frame separately runs
 * down the shake and moves and scales the sprite's transform. Once 0.75 seconds have passed
 * without a hit, Twinkle takes over the colour. Created must run first, since it records the
 * resting colour and position that both return to.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A peg (or a long bar) of the board: it flashes and shakes when the ball hits it and twinkles while idle.</summary>
public sealed class Peg : Component
{
    public bool isLong;
    public Rgba origColor;
    public Rgba hitColor1 = Rgba.White, hitColor2 = Rgba.FromHex("#FFE066"), hitColor3 = Rgba.FromHex("#FF9F43");
    /// <summary>
    /// Starts far past the 0.75 second limit, so a new peg begins idle, not flashing.
    /// </summary>
    public float secondsSinceBeingHit = 99f;
    public float secondsSinceChangingRandomColor = 99f;
    public SpriteRenderer? sprite;
    /// <summary>The peg's own twinkle sequence (looks only, so it leaves the game's draws alone).</summary>
    uint twinkleSeed;
    Vector2 home;
    float shakeLeft, shakeAmt;

    protected override void Created()
    {
        sprite ??= Object.GetComponentInChildren<SpriteRenderer>();
        origColor = sprite?.Color ?? Rgba.White;
        secondsSinceChangingRandomColor = GameApp.Random.Range(0f, 3f);
        // The low bit is forced on because the xorshift in Twinkle would stay at zero forever from
        // a zero seed.
        twinkleSeed = (uint)(Transform.Position.X * 7919 + Transform.Position.Y * 104729) | 1u;
        home = sprite != null ? sprite.Object.Transform.LocalPosition : Vector2.Zero;
    }

    protected override void FixedStep(float dt)
    {
        secondsSinceBeingHit += dt;
        // Under 0.1 seconds no branch runs, so the colour Hit set stays; a long bar sets none and
        // keeps its current one until hitColor2.
        if (secondsSinceBeingHit >= 0.75f) Twinkle(dt);
        else if (secondsSinceBeingHit >= 0.25f) SetColor(hitColor3);
        else if (secondsSinceBeingHit >= 0.1f) SetColor(hitColor2);
    }

    protected override void Frame(float dt)
    {
        if (shakeLeft <= 0) return;
        shakeLeft -= dt;
        // Fades linearly to zero. A long bar starts near 0.275 * 0.95 / 0.65 = 0.40, about 2.2
        // times its size; a short peg starts near 0.045, about 1.14 times.
        var k = shakeLeft > 0 ? shakeAmt * (shakeLeft / 0.65f) : 0f;
        var t = secondsSinceBeingHit * 60f;
        if (sprite == null) return;
        var look = sprite.Object.Transform;
        look.LocalScale = Vector2.One * (1f + k * 3f);
        look.LocalPosition = home + new Vector2(MathF.Sin(t) * k * (isLong ? 0.2f : 0.6f), 0);
        if (shakeLeft <= 0) { look.LocalScale = Vector2.One; look.LocalPosition = home; }
    }

    void Twinkle(float dt)
    {
        secondsSinceChangingRandomColor += dt;
        if (secondsSinceChangingRandomColor < 0.15f) return;
        twinkleSeed ^= twinkleSeed << 13; twinkleSeed ^= twinkleSeed >> 17; twinkleSeed ^= twinkleSeed << 5;
        // Mostly the peg's own colour, now and then a warm glint.
        SetColor(twinkleSeed % 100 < 88 ? origColor : Rgba.Lerp(hitColor3, origColor, 0.5f));
        secondsSinceChangingRandomColor = 0;
    }

    void SetColor(Rgba c) { if (sprite != null) sprite.Color = c; }

    protected override void ContactEnter(Contact contact)
    {
        if (!contact.Other.CompareTag("Ball")) return;
        Hit();
    }

    public void Hit()
    {
        secondsSinceBeingHit = 0;
        if (isLong) { Shake(0.95f, 0.275f); GameSounds.instance?.Play_ball_dribble(); }
        else { Shake(0.65f, 0.045f); SetColor(hitColor1); GameSounds.instance?.Play_pinball_beep(); }
    }

    void Shake(float duration, float amt) { shakeLeft = duration; shakeAmt = amt; }
}
