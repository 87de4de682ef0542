namespace Dunkforge.Engine;

/// <summary>The game's source of random draws.</summary>
public interface IRandom
{
    /// <summary>An integer in [a, b); returns a when b ≤ a.</summary>
    int Range(int a, int b);
    /// <summary>A float in [a, b].</summary>
    float Range(float a, float b);
}

/// <summary>
/// Seeded random draws (xoshiro128**), with a queue of exact values that tests and scripts can push:
/// a queued value is returned by the next draw (as an int or a float), then the seeded stream continues.
/// A queued value outside the draw's range is clamped into it, so callers can trust the range.
/// </summary>
public sealed class GameRandom : IRandom
{
    uint s0, s1, s2, s3;
    readonly Queue<double> queued = new();

    public GameRandom(int seed) { Reseed(seed); }

    /// <summary>Restarts the seeded stream.</summary>
    public void Reseed(int seed)
    {
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x); s1 = (uint)SplitMix(ref x); s2 = (uint)SplitMix(ref x); s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>The next draws return these values in order.</summary>
    public void Queue(params double[] values) { foreach (var v in values) queued.Enqueue(v); }

    /// <summary>Number of queued values not drawn yet.</summary>
    public int QueuedCount => queued.Count;

    public int Range(int a, int b)
    {
        if (queued.Count > 0)
        {
            var q = queued.Dequeue();
            if (b <= a) return a;
            return (int)Math.Clamp(Math.Truncate(q), a, (double)b - 1);
        }
        if (b <= a) return a;
        uint span = (uint)(b - a);
        return a + (int)(Next() % span);
    }

    public float Range(float a, float b)
    {
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        if (queued.Count > 0) return Math.Clamp((float)queued.Dequeue(), lo, hi);
        float t = (Next() >> 8) / (float)(1 << 24);
        // Inclusive of b: scale by a value slightly above one step.
        t = MathF.Min(1f, t * (1f + 1f / (1 << 24)));
        // Rounding in a + (b - a) * t can land a hair outside [a, b].
        return Math.Clamp(a + (b - a) * t, lo, hi);
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    uint Next()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3; s2 ^= t; s3 = RotL(s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));
}
