using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The free ball: a physics body that flies, bounces, rattles the rim and drops through the hoop, and the rules
/// by which it becomes able to score and then a rebound. The layer is its scoring state: "Ball" in flight,
/// "AboveRimBall" coming down onto the rim, "ReadyToRebound" after the rim or too long above it, "ScoredBall"
/// through the hoop. One ball object serves a whole match: <see cref="Launch"/> makes it a new ball to every
/// rule that asks (fresh fields, a new <see cref="serial"/>), <see cref="Park"/> takes it out of play.
/// </summary>
public sealed class Ball : Component
{
    public BallVisual? ballVisual;
    public bool canScore, isAboveRim, isDirectlyAboveCylinder, didScore, isTipoff, wasBlocked, wasDunked, beingLayedUp;
    public float secondsAlive;
    public int numRimHits;
    /// <summary>The ball touched the floor since it was put into play: nothing it does now is a basket.</summary>
    public bool bounced;
    public bool canBeBlocked = true, hitBehindBackBoard;
    public float aboveRimTimer, aboveRimExpireTime = 1.5f;
    public int aboveRimLayer, readyToReboundLayer;
    public GameSounds? gameSounds;
    public GameVibrations? gameVibrations;
    public bool aboutToBeDestroyed;
    public float bounceSoundTimer = 0.55f, bounceSoundLength = 0.75f;
    public int bounceNum, bounceMaxNum = 5;
    public float couldBeStuckOnRimTime = 10f;
    public bool movedToGetUnstuck;
    public Rigidbody2D? rb;
    /// <summary>Counts the balls this object has been: a rule that remembers a ball compares serials.</summary>
    public int serial;
    /// <summary>Out of play (held by a player, between plays): it touches and hears nothing.</summary>
    public bool parked;

    /// <summary>Where a parked ball waits, far under the court.</summary>
    public static readonly Vector2 ParkPosition = new(0, -60f);
    /// <summary>How long a rim touch from above takes to turn the ball into a rebound.</summary>
    public const float RimToReboundDelay = 0.012f;
    float reboundDelay = -1f;

    protected override void Created()
    {
        aboveRimLayer = CourtPhysics.Layer(CourtPhysics.AboveRimBallLayer);
        readyToReboundLayer = CourtPhysics.Layer(CourtPhysics.ReadyToReboundLayer);
        rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>Puts the ball into play as a new ball at <paramref name="position"/>, flying at <paramref name="velocity"/>.</summary>
    public void Launch(Vector2 position, Vector2 velocity, float angularVelocity, bool tipoff = false)
    {
        ResetFields();
        serial++;
        isTipoff = tipoff;
        parked = false;
        Object.Layer = CourtPhysics.Layer(CourtPhysics.BallLayer);
        Transform.Position = position;
        if (rb != null)
        {
            Release();
            rb.Velocity = velocity;
            rb.AngularVelocity = angularVelocity;
            rb.WakeUp();
        }
    }

    /// <summary>Holds the ball still where it is as a new ball (the tip-off ball before the throw).</summary>
    public void PlaceStill(Vector2 position, bool tipoff)
    {
        ResetFields();
        serial++;
        isTipoff = tipoff;
        parked = false;
        Object.Layer = CourtPhysics.Layer(CourtPhysics.BallLayer);
        Transform.Position = position;
        Hold();
    }

    /// <summary>Throws a still ball (after <see cref="PlaceStill"/>) without making it a new ball.</summary>
    public void Throw(Vector2 velocity, float angularVelocity)
    {
        if (rb == null) return;
        Release();
        rb.Velocity = velocity;
        rb.AngularVelocity = angularVelocity;
    }

    /// <summary>Takes the ball out of play (a player caught it, or the play ended).</summary>
    public void Park()
    {
        aboutToBeDestroyed = true;
        parked = true;
        reboundDelay = -1f;
        Transform.Position = ParkPosition;
        Hold();
    }

    /// <summary>
    /// Holds the ball still in the air: a dynamic body without gravity and without speed does what a static one
    /// would, and the body never changes type (a type change rebuilds the body's contacts, which costs memory each play).
    /// </summary>
    void Hold()
    {
        if (rb == null) return;
        if (rb.BodyType != BodyType.Dynamic) rb.BodyType = BodyType.Dynamic;
        rb.GravityScale = 0;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0;
    }

    /// <summary>True while the ball is held still (before a throw, or parked).</summary>
    public bool IsHeldStill => rb != null && rb.GravityScale == 0;

    void Release()
    {
        if (rb == null) return;
        if (rb.BodyType != BodyType.Dynamic) rb.BodyType = BodyType.Dynamic;
        rb.GravityScale = CourtPhysics.GravityScale;
    }

    void ResetFields()
    {
        canScore = isAboveRim = isDirectlyAboveCylinder = didScore = isTipoff = wasBlocked = wasDunked = beingLayedUp = false;
        secondsAlive = 0; numRimHits = 0; bounced = false; canBeBlocked = true; hitBehindBackBoard = false; aboveRimTimer = 0;
        aboutToBeDestroyed = false; bounceSoundTimer = 0.55f; bounceNum = 0; movedToGetUnstuck = false; reboundDelay = -1f;
    }

    public void SetToCanScore()
    {
        canScore = true;
        Object.Layer = aboveRimLayer;
        isAboveRim = true;
    }

    public void SetToAsIfJustShot()
    {
        Object.Layer = CourtPhysics.Layer(CourtPhysics.BallLayer);
        canScore = false;
        isAboveRim = false;
        canBeBlocked = true;
    }

    public bool CanBeBlocked() => canBeBlocked;

    /// <summary>The layer's name, for tests and dumps.</summary>
    public string LayerName => PhysicsLayers.LayerToName(Object.Layer);

    protected override void Frame(float dt)
    {
        if (parked) return;
        if (bounceSoundTimer < bounceSoundLength) bounceSoundTimer += dt;
        if (secondsAlive > couldBeStuckOnRimTime + 10f && !movedToGetUnstuck)
        {
            Transform.LocalPosition = new Vector2(0, 4f);
            movedToGetUnstuck = true;
        }
        secondsAlive += dt;
        if (isAboveRim)
        {
            aboveRimTimer += dt;
            if (aboveRimTimer >= aboveRimExpireTime) { aboveRimTimer = 0; Object.Layer = readyToReboundLayer; }
        }
        if (canBeBlocked && rb != null && rb.Velocity.Y <= -4f && !wasDunked) canBeBlocked = false;
        if (reboundDelay >= 0f)
        {
            reboundDelay -= dt;
            if (reboundDelay < 0f) Object.Layer = readyToReboundLayer;
        }
    }

    /// <summary>
    /// The stuck-ball nudge is a force, so it is queued once per physics step: frame-rate code would pile up
    /// one force per frame until the next step and push harder on a fast monitor.
    /// </summary>
    protected override void FixedStep(float dt)
    {
        if (parked || movedToGetUnstuck || secondsAlive <= couldBeStuckOnRimTime) return;
        rb?.AddForce(new Vector2(0.02f, 0));
    }

    protected override void TriggerEnter(Collider other)
    {
        if (parked) return;
        if (other.CompareTag(CourtPhysics.ABOVE_RIM))
        {
            if (Object.Layer != readyToReboundLayer && !hitBehindBackBoard && !bounced) SetToCanScore();
            return;
        }
        if (other.CompareTag(CourtPhysics.DIRECTLY_ABOVE_CYLINDER)) isDirectlyAboveCylinder = true;
    }

    protected override void TriggerExit(Collider other)
    {
        if (parked) return;
        if (other.CompareTag(CourtPhysics.BEHIND_BACKBOARD)) { SetToAsIfJustShot(); hitBehindBackBoard = true; }
        else if (other.CompareTag(CourtPhysics.DIRECTLY_ABOVE_CYLINDER)) isDirectlyAboveCylinder = false;
    }

    protected override void ContactEnter(Contact contact)
    {
        if (parked) return;
        var other = contact.Other;
        if (beingLayedUp && !other.CompareTag(CourtPhysics.PLAYER) && rb != null) rb.Velocity /= 1.5f;
        bool rim = other.CompareTag(CourtPhysics.RIM);
        if (Object.Layer == aboveRimLayer && !didScore && rim)
        {
            canBeBlocked = false;
            numRimHits++;
            if (reboundDelay < 0f) reboundDelay = RimToReboundDelay;
            return;
        }
        if (other.CompareTag(CourtPhysics.GROUND))
        {
            if (bounceSoundTimer >= bounceSoundLength && bounceNum < bounceMaxNum)
            {
                if (!didScore) Live.Vibrations(ref gameVibrations)?.PlayBounce(bounceNum);
                Live.Sounds(ref gameSounds)?.Play_ball_dribble(BounceVolume(bounceNum));
                bounceNum++;
            }
            // Any touch of the floor ends the shot: a ball that bounced cannot score, whether or not it made a sound,
            // nor can it become scoreable again (a short shot bouncing high off the floor and dropping through the rim).
            bounced = true;
            if (canScore) SetToAsIfJustShot();
            return;
        }
        if (Object.Layer == readyToReboundLayer && !didScore && rim) numRimHits++;
    }

    /// <summary>Volume of the n-th floor bounce sound (0-based): 1, 0.75, 0.5, then 0.25.</summary>
    public static float BounceVolume(int n) => MathF.Max(0.25f, 1f - 0.25f * n);
}
