using System.Numerics;

namespace Dunkforge.Game;

/// <summary>
/// A small seeded generator for looks only (shake, dust): it keeps cosmetic randomness off the stream the
/// rules draw from, so queued rule draws stay aligned. Allocation-free.
/// </summary>
public struct CosmeticRandom
{
    uint state;

    public CosmeticRandom(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A point inside the unit disc (the side view's slice of the unit sphere).</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Next() * 2 - 1, Next() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
