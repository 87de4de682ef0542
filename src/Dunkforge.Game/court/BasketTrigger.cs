using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The area inside a hoop under the rim: a scoreable ball that enters it is a basket. It tells the referee,
/// plays the score effect for the side that attacks this basket, and shakes the hoop.
/// </summary>
public sealed class BasketTrigger : Component
{
    public IBasketListener? gameController;
    public bool isEnemyBasket;
    public ShakeEffect? hoopVisual;
    public Animator? starParticles;
    /// <summary>The last score effect fired, for tests and the dump.</summary>
    public string lastEffect = "";

    protected override void TriggerEnter(Collider other)
    {
        if (!other.CompareTag(CourtPhysics.BALL)) return;
        var ball = other.Object.GetComponent<Ball>();
        if (ball == null || ball.parked || !ball.canScore || ball.didScore) return;
        other.Object.Layer = CourtPhysics.Layer(CourtPhysics.ScoredBallLayer);
        ball.didScore = true;
        ball.beingLayedUp = false;
        if (ball.rb != null) ball.rb.Velocity /= 5f;
        int points = gameController?.BallInBasket(isEnemyBasket, ball.numRimHits, ball.wasBlocked) ?? 0;
        bool home = !isEnemyBasket || (gameController?.IsTwoPlayerMode() ?? false);
        lastEffect = ScoreEffectName(points, home, gameController?.IsDunkTriggered() ?? false);
        starParticles?.SetTrigger(lastEffect);
        hoopVisual?.Shake(0.85f, 0.035f);
    }

    /// <summary>
    /// The score effect: a three, a dunk or a two, in the home colours on P1's basket (or for anyone in
    /// two-player mode) and the away colours on the enemy basket.
    /// </summary>
    public static string ScoreEffectName(int points, bool home, bool dunk)
    {
        if (points == 3) return home ? "Score3" : "Score3Enemy";
        if (dunk) return home ? "ScoreDunk" : "Score2Enemy";
        return home ? "Score2" : "Score2Enemy";
    }

    /// <summary>The star burst over a hoop: a ring that swells and fades, gold at home, red away.</summary>
    public static Animator BuildScoreEffect(GameHost host, SceneObject parent, Vector2 at)
    {
        var o = host.CreateObject("StarParticles", parent);
        o.Transform.Position = at;
        var ring = o.AddComponent<SpriteRenderer>(r => { r.Sprite = CourtSprites.Burst; r.SortingLayer = "Effects"; r.Color = Rgba.White.WithAlpha(0); });
        var anim = o.AddComponent<Animator>();
        anim.AddState("Idle", (_, _) => ring.Color = ring.Color.WithAlpha(0));
        void Burst(string name, Rgba color, float size)
        {
            anim.AddState(name, (_, t) =>
            {
                float k = MathF.Min(t / 0.7f, 1f);
                ring.DrawSize = new Vector2(size, size) * (0.4f + 1.6f * k);
                ring.Color = color.WithAlpha(0.85f * (1 - k));
            }, 0.7f, false);
            anim.AddTriggerTransition(null, name, name);
            anim.AddExitTransition(name, "Idle");
        }
        var gold = Rgba.FromHex("#FFC83D"); var red = Rgba.FromHex("#E74C3C");
        Burst("Score2", gold, 1.6f);
        Burst("Score3", gold, 2.4f);
        Burst("ScoreDunk", Rgba.FromHex("#FF8A2B"), 2.6f);
        Burst("Score2Enemy", red, 1.6f);
        Burst("Score3Enemy", red, 2.4f);
        return anim;
    }
}
