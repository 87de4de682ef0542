namespace Dunkforge.Game;

/// <summary>
/// The saved keys of the roster: players owned, their upgrades and colours, the active line-up, the team name and
/// the free bags' cooldowns. A key ending in "_" is a prefix completed by the player's saved number
/// (<see cref="Player.playerPrefNum"/>). A player's custom name is kept under the player's default name.
/// </summary>
public static class RosterKeys
{
    // ---- per player (prefix + playerPrefNum) ----

    /// <summary>int: 1 once the player was bought.</summary>
    public const string PLAYER_OWNED = "PLAYER_OWNED_";
    /// <summary>int: 1 while the player is sold (owned again after a new purchase).</summary>
    public const string PLAYER_SOLD = "PLAYER_SOLD_";
    /// <summary>int: speed upgrade level 0..5.</summary>
    public const string PLAYER_SPEED = "PLAYER_SPEED_";
    /// <summary>int: jump upgrade level 0..5.</summary>
    public const string PLAYER_JUMP = "PLAYER_JUMP_";
    /// <summary>int: shooting upgrade level 0..5.</summary>
    public const string PLAYER_SHOOTING = "PLAYER_SHOOTING_";
    /// <summary>int: defense upgrade level 0..5.</summary>
    public const string PLAYER_DEFENSE = "PLAYER_DEFENSE_";
    /// <summary>long, suffix of a level key: trusted time the running upgrade started (0: none running).</summary>
    public const string UPGRADE_TS = "_UPGRADE_TS";
    /// <summary>int: skin colour index.</summary>
    public const string PLAYER_COLOR_SKIN = "PLAYER_COLOR_SKIN_";
    /// <summary>int: hair colour index.</summary>
    public const string PLAYER_COLOR_HAIR = "PLAYER_COLOR_HAIR_";
    /// <summary>int: eyebrow colour index.</summary>
    public const string PLAYER_COLOR_BROWS = "PLAYER_COLOR_BROWS_";
    /// <summary>int: eye colour index.</summary>
    public const string PLAYER_COLOR_EYES = "PLAYER_COLOR_EYES_";

    // ---- the line-up ----

    /// <summary>int: catalogue number of the active men's starter.</summary>
    public const string PLAYER_STARTER = "PLAYER_STARTER";
    /// <summary>int: catalogue number of the active women's starter; -1 until the women's roster opens.</summary>
    public const string PLAYER_STARTER_FEMALE = "PLAYER_STARTER_FEMALE";
    /// <summary>int: catalogue number of the active men's backup.</summary>
    public const string PLAYER_BACKUP_ACTIVE = "PLAYER_BACKUP_ACTIVE";
    /// <summary>int: catalogue number of the active women's backup.</summary>
    public const string PLAYER_BACKUP_ACTIVE_FEMALE = "PLAYER_BACKUP_ACTIVE_FEMALE";
    /// <summary>string: the user's team name ("" until named).</summary>
    public const string TEAM_NAME = "TEAM_NAME";

    // ---- the upgrade screen ----

    /// <summary>int: 1 once the first upgrade was bought (its hint arrows stop).</summary>
    public const string BUY_UPGRADE = "BUY_UPGRADE";
    /// <summary>int: 1 once an upgrade was bought at once or finished early.</summary>
    public const string USED_INSTANT_COMPLETE = "USED_INSTANT_COMPLETE";

    // ---- split tests written at the first launch ----

    /// <summary>int: the player price list, 0..2 standard (×1, ×0.5, ×1.25), else the alternative list.</summary>
    public const string PLAYER_PRICING = "PLAYER_PRICING";
    /// <summary>int: extra upgrade time, 1..5 for +60, +300, +600, +1800, +3000 s (else none).</summary>
    public const string INCREASE_UPGRADE_TIME = "INCREASE_UPGRADE_TIME";
    /// <summary>int: multiplier of every upgrade price (0 or absent: 1).</summary>
    public const string UPGRADE_PRICE_MULTIPLIER = "UPGRADE_PRICE_MULTIPLIER";

    // ---- free bag cooldowns ----

    /// <summary>string: end of the one-hour cooldown, whole UTC seconds.</summary>
    public const string END_TIME_1 = "EndTime1";
    /// <summary>string: end of the 24-hour cooldown, whole UTC seconds.</summary>
    public const string END_TIME_24 = "EndTime24";
}
