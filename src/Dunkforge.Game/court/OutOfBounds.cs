using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The floor behind a basket: a shot that lands there untouched is an air ball.</summary>
public sealed class OutOfBounds : Component
{
    public bool isEnemy;
    public VoiceOvers? voiceOvers;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.CompareTag(CourtPhysics.BALL)) return;
        var ball = other.Object.GetComponent<Ball>();
        if (ball == null || ball.parked) return;
        if (ball.wasBlocked || ball.didScore || ball.numRimHits != 0) return;
        if (voiceOvers == null || voiceOvers.IsDestroyed) voiceOvers = VoiceOvers.GetInstance();
        voiceOvers?.PlayNotEvenClose();
    }
}
