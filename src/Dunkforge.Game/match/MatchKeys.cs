namespace Dunkforge.Game;

/// <summary>Saved-store keys the match reads and writes.</summary>
public static class MatchKeys
{
    // Developer switches: read, never written by the game.
    /// <summary>The app's developer switch (declared by <see cref="AppKeys"/>).</summary>
    public const string DEVMODE = AppKeys.DEVMODE;
    /// <summary>int: 1 hides the scoreboard.</summary>
    public const string SCOREBOARD_OFF = "SCOREBOARD_OFF";
    /// <summary>int: 1 plays each match in a randomly picked tournament.</summary>
    public const string RAN_TOURNAMENT = "RAN_TOURNAMENT";
    /// <summary>int: 1 picks a random tournament again at every new play.</summary>
    public const string RAN_TOURNAMENT_EACH_NEWPLAY = "RAN_TOURNAMENT_EACH_NEWPLAY";
    /// <summary>int: the match time-scale choice (see <see cref="MatchRules.TimeScale"/>; 0: the default).</summary>
    public const string GAMEPLAY_TIMESCALE_INCREASED = "GAMEPLAY_TIMESCALE_INCREASED";
    /// <summary>int: non-zero shows the automatic-win button outside the tutorial.</summary>
    public const string AUTO_WIN_ENABLED = "AUTO_WIN_ENABLED";
    /// <summary>int: 1 turns the winning-play replays off (also the replay switch of the settings).</summary>
    public const string DISABLE_REPLAYS = "DISABLE_REPLAYS";

    /// <summary>int: live-event entries left this season.</summary>
    public const string ENTRIES_REMAINING = "ENTRIES_REMAINING";
    /// <summary>int: 1 once the tutorial was started (set at every launch and by the tutorial match).</summary>
    public const string STARTED_TUTORIAL = "STARTED_TUTORIAL";
    /// <summary>int: 1 once the scrimmage was started.</summary>
    public const string STARTED_SCRIM = "STARTED_SCRIM";
    /// <summary>int: 1 once the scrimmage was finished.</summary>
    public const string COMPLETED_SCRIM = "COMPLETED_SCRIM";
    /// <summary>int: 1 once the endurance hint was shown.</summary>
    public const string SHOWED_ENDURANCE = "SHOWED_ENDURANCE";
    /// <summary>int: 1 once the three-pointer hint was shown.</summary>
    public const string SHOWED_THREES = "SHOWED_THREES";
    /// <summary>int: 1 once the pump-fake hint was shown.</summary>
    public const string SHOWED_PUMPFAKE = "SHOWED_PUMPFAKE";
    /// <summary>int: times the steal hint was shown (it shows twice).</summary>
    public const string SHOWED_STEAL = "SHOWED_STEAL";
    /// <summary>int: the league of the local league season, 1..5 (0 until the first launch draws it).</summary>
    public const string LEAGUE_NUM = "LEAGUE_NUM";
    /// <summary>The team name (declared by <see cref="RosterKeys"/>).</summary>
    public const string TEAM_NAME = RosterKeys.TEAM_NAME;
    /// <summary>int: 1 once a drink was used in a time-out.</summary>
    public const string USED_DRINK = "USED_DRINK";
    /// <summary>int: half-time adverts shown.</summary>
    public const string NUM_HALFTIME_ADS = "NUM_HALFTIME_ADS";
    /// <summary>int: the banner-advert split test drawn at the first launch; 3 or 4 lengthen the half-time wait.</summary>
    public const string BANNER_AD_SETTING = "BANNER_AD_SETTING";

    /// <summary>The last finished match, committed the moment it ended (prefix of its fields).</summary>
    public const string FINISHED_MATCH = "FINISHED_MATCH_";
}
