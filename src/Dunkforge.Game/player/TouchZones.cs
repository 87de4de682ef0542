namespace Dunkforge.Game;

/// <summary>
/// The on-screen control zones as plain rules, in pixels with y measured from the bottom of the screen (the
/// input gives y from the top: convert with y = height − y). <c>buttonCenter</c> splits the move zone: a screen
/// x in one-player mode, a screen y in two-player mode.
/// </summary>
public static class TouchZones
{
    /// <summary>One-player move zone: −1 left of the split, +1 up to the middle, 0 elsewhere (and above the bottom half).</summary>
    public static int OnePlayerMove(float x, float y, float width, float height, float buttonCenter)
    {
        if (y >= height / 2) return 0;
        if (x < buttonCenter) return -1;
        return x < width / 2 ? 1 : 0;
    }

    /// <summary>One-player jump zone: the right half up to 70 % of the height (the pause and timeout buttons sit above).</summary>
    public static bool OnePlayerJump(float x, float y, float width, float height) => x > width / 2 && y <= 0.7f * height;

    /// <summary>Two-player move: (player 0 or 1, direction), or player −1 outside both move zones.</summary>
    public static (int player, int dir) TwoPlayerMove(float x, float y, float width, float height, float buttonCenter)
    {
        if (x < width / 2)
        {
            if (y > height - buttonCenter) return (0, -1);
            if (y > height / 2) return (0, 1);
            return (-1, 0);
        }
        if (y < buttonCenter) return (1, -1);
        if (y < height / 2) return (1, 1);
        return (-1, 0);
    }

    /// <summary>Two-player jump: 0 for P1 (left half, lower half), 1 for P2 (right half, upper half), −1 otherwise.</summary>
    public static int TwoPlayerJump(float x, float y, float width, float height)
    {
        if (x < width / 2 && y < height / 2) return 0;
        if (x >= width / 2 && y > height / 2) return 1;
        return -1;
    }
}
