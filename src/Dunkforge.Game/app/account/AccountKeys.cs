namespace Dunkforge.Game;

/// <summary>
/// The saved keys of the account, support and developer screens. The account service that would fill the
/// first five is not part of this build, so they stay empty; the screens read them and write only where noted.
/// </summary>
public static class AccountKeys
{
    /// <summary>int: 1 shows the returning-player screen (written by an account service; nothing writes it here).</summary>
    public const string USER_REINSTALLED_GAME = "USER_REINSTALLED_GAME";
    /// <summary>string: the team name of the earlier install.</summary>
    public const string EXISTING_TEAM_NAME = "EXISTING_TEAM_NAME";
    /// <summary>int: the lifetime wins of the earlier install.</summary>
    public const string NUM_WINS_BEFORE_REINSTALL = "NUM_WINS_BEFORE_REINSTALL";
    /// <summary>string: the support id the player quotes to support (shown on the support screen, put in support mails).</summary>
    public const string ACCOUNT_RESULT_ID = "ACCOUNT_RESULT_ID";
    /// <summary>string: the cloud-save account id of this install.</summary>
    public const string ACCOUNT_LOGIN_ID = "ACCOUNT_LOGIN_ID";
    /// <summary>string, written by the account-id entry: an account id to load at the next start.</summary>
    public const string LOAD_ACCOUNT_LOGIN_ID = "LOAD_ACCOUNT_LOGIN_ID";
    /// <summary>int: 1 shows the achievements button (a split-test value stored at the first launch).</summary>
    public const string SOCIAL_PLATFORM_ENABLED = "SOCIAL_PLATFORM_ENABLED";
    /// <summary>int: 1 when the last sign-in to the achievements platform failed (start-up then stops trying; nothing writes it here).</summary>
    public const string LAST_SOCIALPLATFORM_LOGIN_FAILED = "LAST_SOCIALPLATFORM_LOGIN_FAILED";
    /// <summary>int: 1 when the player signed out of the achievements platform on purpose (nothing writes it here).</summary>
    public const string USER_LOGGED_OUT_OF_SOCIALPLATFORM = "USER_LOGGED_OUT_OF_SOCIALPLATFORM";

    /// <summary>int: how many save backups the account-id entry has kept (they are numbered from 1).</summary>
    public const string SAVE_BACKUP_COUNT = "SAVE_BACKUP_COUNT";
    /// <summary>string, followed by a number from 1: one backup of every saved value, taken before a wipe.</summary>
    public const string SAVE_BACKUP_ = "SAVE_BACKUP_";
}
