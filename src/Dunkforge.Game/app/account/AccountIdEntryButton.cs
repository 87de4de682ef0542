using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The account-id entry. The entered id replaces this computer's save at the next start, so the button first
/// refuses an empty id, then asks; only a confirmed id is taken (<see cref="AccountIdEntry"/>: backup, wipe, store)
/// and the box afterwards says what really happened. The id never reaches the log.
/// </summary>
public sealed class AccountIdEntryButton : Component
{
    public InputField? inputField;
    /// <summary>The line under the field that says why an id was refused.</summary>
    public UIText? errorText;
    /// <summary>Asks before the wipe, then reports how it went.</summary>
    public ModalDialog? completedDialog;
    /// <summary>The restore button, shown while a backup exists.</summary>
    public SceneObject? restoreButton;
    /// <summary>Hidden when the id was taken (the overlay root).</summary>
    public SceneObject? entryPanel;

    /// <summary>The last outcome, for the screen and the tests.</summary>
    public AccountIdEntry.Result? lastResult;
    public int lastBackup;

    protected override void Created()
    {
        if (inputField != null) inputField.OnValueChanged += _ => { if (errorText != null) errorText.Term = ""; };
    }

    protected override void Shown()
    {
        inputField?.SetTextWithoutNotify(Store.GetString(AccountKeys.ACCOUNT_LOGIN_ID));
        if (errorText != null) errorText.Term = "";
        restoreButton?.SetActive(SaveBackup.Newest(Store) > 0);
        inputField?.Focus();
    }

    /// <summary>The load button: refuses an empty or unusable id at once, else asks before anything changes.</summary>
    public void SetToInputText()
    {
        GameSounds.instance?.Play_select();
        var id = AccountIdEntry.Clean(inputField?.Text, out var reason);
        if (id == null)
        {
            lastResult = reason;
            if (errorText != null) errorText.Term = reason == AccountIdEntry.Result.Empty ? "ENTER AN ACCOUNT ID" : "NOT AN ACCOUNT ID";
            Log.Info("AccountIdEntryButton.SetToInputText(): refused, " + (reason == AccountIdEntry.Result.Empty ? "no id entered" : "not a usable id"));
            return;
        }
        if (errorText != null) errorText.Term = "";
        completedDialog?.Show("CLEAR THIS SAVE?", "CLEAR SAVE MESSAGE", "CLEAR AND LOAD", "CANCEL", onOk: () => Confirmed(id));
    }

    /// <summary>The confirmed entry: backed up, cleared and stored, then the honest report.</summary>
    public void Confirmed(string id)
    {
        if (completedDialog != null) completedDialog.Message.EditHook = null;
        lastResult = AccountIdEntry.Apply(Store, Log, id, out lastBackup);
        switch (lastResult)
        {
            case AccountIdEntry.Result.Stored:
                entryPanel?.SetActive(false);
                if (completedDialog != null) completedDialog.Message.EditHook = FillBackupNumber;
                completedDialog?.Show("SAVE CLEARED", "SAVE CLEARED MESSAGE", "RESTART", onOk: Restart, onCancel: Restart);
                break;
            case AccountIdEntry.Result.BackupFailed:
                completedDialog?.Show("NOTHING CHANGED", "BACKUP FAILED MESSAGE", "OK");
                break;
            default:
                completedDialog?.Show("NOTHING CHANGED", "WIPE FAILED MESSAGE", "OK");
                break;
        }
    }

    string FillBackupNumber(string s) => s.Replace("{0}", lastBackup.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The restore button: asks, then puts the newest backup back and starts again.</summary>
    public void RestoreBackup()
    {
        GameSounds.instance?.Play_select();
        int n = SaveBackup.Newest(Store);
        if (n == 0) return;
        completedDialog?.Show("RESTORE SAVE?", "RESTORE SAVE MESSAGE", "RESTORE", "CANCEL", onOk: () =>
        {
            bool ok = SaveBackup.Restore(Store, n);
            Log.Info($"AccountIdEntryButton: backup {n} " + (ok ? "restored" : "could not be read; nothing changed"));
            if (ok) { entryPanel?.SetActive(false); Restart(); }
            else completedDialog?.Show("NOTHING CHANGED", "RESTORE FAILED MESSAGE", "OK");
        });
    }

    /// <summary>The game starts again from its first screen, on the save as it now is.</summary>
    void Restart()
    {
        if (completedDialog != null) completedDialog.Message.EditHook = null;
        Scenes.Load(GameApp.OpeningScene);
    }
}
