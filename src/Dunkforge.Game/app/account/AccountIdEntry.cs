using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The rule behind the account-id entry: an id to load at the next start replaces this computer's save, so it
/// is taken only when it is not empty, only after the player confirmed, and only once the save is backed up.
/// The id itself is never written to the log.
/// </summary>
public static class AccountIdEntry
{
    /// <summary>Most characters an account id may have.</summary>
    public const int MAX_LENGTH = 64;

    /// <summary>What happened to an entered id.</summary>
    public enum Result
    {
        /// <summary>Backed up, save cleared, id stored for the next start.</summary>
        Stored,
        /// <summary>Empty (or only spaces): nothing changed.</summary>
        Empty,
        /// <summary>Too long or holding control characters: nothing changed.</summary>
        Invalid,
        /// <summary>The backup could not be written and checked: nothing changed.</summary>
        BackupFailed,
        /// <summary>The save could not be cleared: it is as it was, the backup is kept.</summary>
        WipeFailed,
    }

    /// <summary>The id as it will be stored (trimmed), or null with the reason when it cannot be taken.</summary>
    public static string? Clean(string? text, out Result reason)
    {
        var id = (text ?? "").Trim();
        reason = id.Length == 0 ? Result.Empty
            : id.Length > MAX_LENGTH || id.Any(char.IsControl) ? Result.Invalid
            : Result.Stored;
        return reason == Result.Stored ? id : null;
    }

    /// <summary>
    /// Takes a confirmed id: backs the save up, clears it and stores the id under
    /// <see cref="AccountKeys.LOAD_ACCOUNT_LOGIN_ID"/>. <paramref name="backup"/> is the backup's number (0 for none).
    /// </summary>
    public static Result Apply(ISavedStore store, ILog log, string? text, out int backup)
    {
        backup = 0;
        var id = Clean(text, out var reason);
        if (id == null)
        {
            log.Info("AccountIdEntry.Submit(): refused, " + (reason == Result.Empty ? "no id entered" : "not a usable id"));
            return reason;
        }
        var outcome = SaveBackup.Wipe(store, new[] { new KeyValuePair<string, string>(AccountKeys.LOAD_ACCOUNT_LOGIN_ID, id) }, out backup);
        var result = outcome switch
        {
            SaveBackup.Outcome.Wiped => Result.Stored,
            SaveBackup.Outcome.BackupFailed => Result.BackupFailed,
            _ => Result.WipeFailed,
        };
        // The id is the key to someone's progress: the log says only how long it was.
        log.Info($"AccountIdEntry.Submit(): an id of {id.Length} characters, {result}" + (backup > 0 ? $", save kept as backup {backup}" : ""));
        return result;
    }
}
