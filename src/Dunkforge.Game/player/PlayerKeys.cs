namespace Dunkforge.Game;

/// <summary>Saved-store keys of player control.</summary>
public static class PlayerKeys
{
    /// <summary>int, default 0: 1 once any player controlled here has been tired (the fatigue hint shows once).</summary>
    public const string HAS_BEEN_TIRED = "HAS_BEEN_TIRED";
    /// <summary>int, default 0: 1 hides the energy bars (a developer switch the app never writes).</summary>
    public const string SPRINTBARS_OFF = "SPRINTBARS_OFF";
}
