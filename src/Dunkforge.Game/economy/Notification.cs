namespace Dunkforge.Game;

/// <summary>One timed entry of the <see cref="NotificationQueue"/>: due from <see cref="time"/> (Unix seconds).</summary>
public sealed class Notification
{
    public const int TAB_HOME = 0;
    public const int TAB_PLAYERS = 1;
    public const int TAB_STORE = 2;
    public const int TAB_DEALS = 3;
    public const int TAB_2_PLAYER = 4;
    public const int TAB_TOUR = 5;
    public const int UPGRADE_FINISHED = 6;

    /// <summary>Unix seconds, 64-bit.</summary>
    public long time;
    /// <summary>10 until a real type is assigned.</summary>
    public int type = 10;
    /// <summary>For an upgrade, the player's <c>playerPrefNum</c>; else 0.</summary>
    public int num;
}
