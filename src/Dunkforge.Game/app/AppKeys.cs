namespace Dunkforge.Game;

/// <summary>
/// The saved keys of the app as a whole: the developer switch and what a first launch sets up. The first launch's
/// split tests that another subsystem reads are declared by that subsystem (<see cref="RosterKeys"/>,
/// <see cref="CoachKeys"/>, <see cref="PurchaseKeys"/>, <see cref="MatchKeys"/>, <see cref="AccountKeys"/>).
/// </summary>
public static class AppKeys
{
    /// <summary>int: 1 opens the developer aids (a developer switch, read and never written by the game).</summary>
    public const string DEVMODE = "DEVMODE";
    /// <summary>int: 1 once the women's starter and the custom items were set up (saves older than them get it at start-up).</summary>
    public const string FEMALES_AND_CUSTOMIZATIONS_ARE_SETUP = "FEMALES_AND_CUSTOMIZATIONS_ARE_SETUP";
    /// <summary>int: 1 once the supplies tab was clicked (its exclamation mark stops bouncing).</summary>
    public const string CLICKED_SUPPLIES_TAB = "CLICKED_SUPPLIES_TAB";
    /// <summary>int: non-zero keeps a wide screen from zooming the fixed-width camera (a developer switch, read only).</summary>
    public const string ZOOM_WIDE_DEVICES_OFF = "ZOOM_WIDE_DEVICES_OFF";

    // ---- written at the first launch; nothing in this build reads them back ----

    /// <summary>int: the build number of the first launch.</summary>
    public const string BUILD_NUMBER_AT_FIRST_LAUNCH = "BUILD_NUMBER_AT_FIRST_LAUNCH";
    /// <summary>int: 1 in the split test without adverts (shown among the install details).</summary>
    public const string ADS_OFF = "ADS_OFF";
    /// <summary>int: 1 in the split test without rewarded videos (shown among the install details; never written here).</summary>
    public const string RAN_REW_OFF = "RAN_REW_OFF";
    /// <summary>int: 1 enables the half-time native advert.</summary>
    public const string NATIVE_HALFTIME_ADS_ENABLED = "NATIVE_HALFTIME_ADS_ENABLED";
    /// <summary>int: pegchutes of the split test (5 or 15).</summary>
    public const string PEGCHUTE_AMOUNT = "PEGCHUTE_AMOUNT";
    /// <summary>string: the offer-wall split group, "GROUP_A" to "GROUP_D".</summary>
    public const string OFFERWALL_GROUP = "OFFERWALL_GROUP";
}
