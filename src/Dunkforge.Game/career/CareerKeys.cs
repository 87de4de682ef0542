namespace Dunkforge.Game;

/// <summary>
/// The saved keys of the career: tournament progress, the live event and the arena settings. A key ending in "_"
/// is a prefix completed by the tournament's number.
/// </summary>
public static class CareerKeys
{
    // ---- per tournament (prefix + tournament number) ----

    /// <summary>int: times the tournament was won (0 or absent: never).</summary>
    public const string TOURNAMENT_COMPLETED = "锦标赛结束_";
    /// <summary>int: the round the user plays next (0 or absent reads as 1).</summary>
    public const string TOURNAMENT_CURRENT_ROUND = "锦标赛当前回合_";
    /// <summary>int: a bracket slot's score, under prefix + number + "_" + slot (see <see cref="GameScore"/>).</summary>
    public const string TOURNAMENT_GAME_SCORE = "锦标赛团队成绩_";
    /// <summary>int: 1 when the last attempt at the tournament was lost.</summary>
    public const string TOURNAMENT_LOST_LAST_ATTEMPT = "锦标赛最后一次尝试失败_";
    /// <summary>int: 1 while the user holds the tournament's title.</summary>
    public const string TOURNAMENT_REIGNING_CHAMP = "锦标赛冠军_";
    /// <summary>long: trusted time the first-attempt wait started (0 or absent: not started).</summary>
    public const string TOURNAMENT_WAIT_TIMESTAMP = "锦标赛等待时间戳_";

    /// <summary>The key of bracket slot <paramref name="slot"/>'s score in tournament <paramref name="num"/>.</summary>
    public static string GameScore(int num, int slot) => TOURNAMENT_GAME_SCORE + num + "_" + slot;

    // ---- the career as a whole ----

    /// <summary>int: the tournament being played or last chosen on the map.</summary>
    public const string TOURNAMENT_CURRENT_NUM = "TOURNAMENT_CURRENT_NUM";
    /// <summary>int: the live event's edition (0 at the first launch): it picks the event's opponent and whether women play it.</summary>
    public const string LB_VERSION = "LB_VERSION";
    /// <summary>int: times the match-up screen was opened, counted up each time (only ever written so far).</summary>
    public const string GAMES_SINCE_WATCHING_AD = "GAMES_SINCE_WATCHING_AD";

    // ---- settings and developer switches: read, never written by the game ----

    /// <summary>int: 1 lifts the entry requirements of every tournament after the second.</summary>
    public const string UPGRADE_REQ_OFF = "UPGRADE_REQ_OFF";
    /// <summary>int: the tutorial's arena (0 or absent: the default).</summary>
    public const string ARENA_TUT = "ARENA_TUT";
    /// <summary>int: the scrimmage's arena (0 or absent: the default).</summary>
    public const string ARENA_SCRIM = "ARENA_SCRIM";
    /// <summary>int: the first tournament's arena (0 or absent: the default).</summary>
    public const string ARENA_MINNESOTA = "ARENA_MINNESOTA";
    /// <summary>int: the live event's arena (0 or absent: the default).</summary>
    public const string ARENA_LIVE = "ARENA_LIVE";
    /// <summary>string: the live event's name ("" or absent: the default).</summary>
    public const string LIVE_EVENT_NAME = "LIVE_EVENT_NAME";
    /// <summary>string: the court sign's text, escapes such as \n allowed ("" or absent: the default).</summary>
    public const string SIGN_TEXT = "SIGN_TEXT";
    /// <summary>long: start of the development wait box's 90-second test countdown.</summary>
    public const string TEST_WAIT_TIMESTAMP = "TEST_WAIT_TIMESTAMP";
    /// <summary>int: non-zero shows the development button that steps through arenas or tournaments.</summary>
    public const string NEXT_ARENA_BUTTON_ENABLED = "NEXT_ARENA_BUTTON_ENABLED";
}
