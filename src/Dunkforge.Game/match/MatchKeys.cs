/*
 * Holds the key texts in one place so that code reading a stored value and code writing it, such
 * as HalfTime with its advert count, use the same spelling. The text identifies data already
 * saved: change it and the old value is no longer found, whereas renaming only the constant leaves
 * saved data within reach.
 */
namespace Dunkforge.Game;

/// <summary>Saved-store keys the match reads and writes.</summary>
public static class MatchKeys
{
    // Developer switches: read, never written by the game.
    public const string DEVMODE = "DEVMODE";
    public const string SCOREBOARD_OFF = "SCOREBOARD_OFF";
    public const string RAN_TOURNAMENT = "RAN_TOURNAMENT";
    public const string RAN_TOURNAMENT_EACH_NEWPLAY = "RAN_TOURNAMENT_EACH_NEWPLAY";
    public const string GAMEPLAY_TIMESCALE_INCREASED = "GAMEPLAY_TIMESCALE_INCREASED";
    public const string AUTO_WIN_ENABLED = "AUTO_WIN_ENABLED";
    public const string DISABLE_REPLAYS = "DISABLE_REPLAYS";

    public const string ENTRIES_REMAINING = "ENTRIES_REMAINING";
    public const string STARTED_TUTORIAL = "STARTED_TUTORIAL";
    public const string STARTED_SCRIM = "STARTED_SCRIM";
    public const string COMPLETED_SCRIM = "COMPLETED_SCRIM";
    public const string SHOWED_ENDURANCE = "SHOWED_ENDURANCE";
    public const string SHOWED_THREES = "SHOWED_THREES";
    public const string SHOWED_PUMPFAKE = "SHOWED_PUMPFAKE";
    public const string SHOWED_STEAL = "SHOWED_STEAL";
    public const string LEAGUE_NUM = "LEAGUE_NUM";
    public const string TEAM_NAME = "TEAM_NAME";
    public const string USED_DRINK = "USED_DRINK";
    /// <summary>
    /// HalfTime.ShowAd raises this by one, 0.85 real seconds after the show opens.
    /// </summary>
    public const string NUM_HALFTIME_ADS = "NUM_HALFTIME_ADS";
    public const string BANNER_AD_SETTING = "BANNER_AD_SETTING";

    /// <summary>The last finished match, committed the moment it ended (prefix of its fields).</summary>
    public const string FINISHED_MATCH = "FINISHED_MATCH_";
}
