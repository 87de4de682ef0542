using System.Globalization;

namespace Dunkforge.Game;

/// <summary>How a star value is drawn: a single star with "X n" above five, else a row of full stars ending in a half.</summary>
public readonly record struct StarLayout(bool Single, string Text, bool EvenRow, int Count, bool LastIsHalf);

/// <summary>The star rule of the player screens: two rows of icons so that an even and an odd count both sit centred.</summary>
public static class PlayerStars
{
    public const float MAX_ROW_STARS = 5f;

    public static StarLayout Layout(float starVal)
    {
        if (starVal > MAX_ROW_STARS) return new StarLayout(true, "X " + Format(starVal), false, 0, false);
        bool half = starVal % 1f != 0f;
        int count = (int)MathF.Floor(starVal) + (half ? 1 : 0);
        if (count < 0) count = 0;
        return new StarLayout(false, "", count % 2 == 0, count, half && count > 0);
    }

    /// <summary>A star value as the list shows it: "2", "2.5".</summary>
    public static string Format(float starVal) => starVal.ToString("0.#", CultureInfo.InvariantCulture);
}
