namespace Dunkforge.Game;

/// <summary>Menu navigation state shared across scenes.</summary>
public static class TabChanger
{
    public const int TAB_NOT_SET = -1, TAB_HOME = 0, TAB_PLAYERS = 1, TAB_SUPPLIES = 2, TAB_DEALS = 3, TAB_TWO_PLAYER = 4, TAB_TOUR = 5;

    /// <summary>The menu tab to open (−1 when not set).</summary>
    public static int currentTabNum = TAB_NOT_SET;
    public static int currentScreenNum = -1;
    public static int currentBackAction;
    /// <summary>Seconds before the bottom bar slides in after a results screen.</summary>
    public static float bottomNavSlideInDelay;

    [ResetOnBoot]
    static void Reset() { currentTabNum = TAB_NOT_SET; currentScreenNum = -1; currentBackAction = 0; bottomNavSlideInDelay = 0f; }
}
