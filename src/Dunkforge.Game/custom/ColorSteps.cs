namespace Dunkforge.Game;

/// <summary>The colour customiser's stepping rules: palettes wrap both ways, and a shuffle takes 25 steps in all.</summary>
public static class ColorSteps
{
    /// <summary>Steps a shuffle takes over the four colours together.</summary>
    public const int RANDOMIZE_TOTAL_STEPS = 25;
    /// <summary>Each of skin, hair and brows steps a random [0, 10) times.</summary>
    public const int RANDOMIZE_MAX_STEPS = 10;

    /// <summary>One step forward (or back) through a palette of <paramref name="length"/> entries, wrapping at both ends.</summary>
    public static int Step(int index, int length, bool goBack)
    {
        if (length <= 0) return 0;
        int next = goBack ? index - 1 : index + 1;
        return ((next % length) + length) % length;
    }

    /// <summary>The eyes take what is left of the 25 steps; none when the others took them all.</summary>
    public static int EyeSteps(int stepsTaken) => Math.Max(0, RANDOMIZE_TOTAL_STEPS - stepsTaken);
}
