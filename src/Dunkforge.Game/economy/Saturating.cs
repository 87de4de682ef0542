namespace Dunkforge.Game;

/// <summary>
/// Sums of saved numbers that stop at the ends of the int range instead of wrapping: a balance or a tally at its
/// largest value stays there, and a count that cannot be negative never drops below 0.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held to the int range.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>A span of seconds between two 64-bit timestamps, held to the int range.</summary>
    public static int Seconds(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);

    /// <summary>A count plus <paramref name="b"/>, held to 0 … <see cref="int.MaxValue"/>.</summary>
    public static int AddCount(int count, int b) => (int)Math.Clamp((long)count + b, 0, int.MaxValue);
}
