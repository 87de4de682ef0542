/*
 * Builds the account entry overlay and returns it to the caller. The text field, error line and
 * message box are made first, then handed to one AccountIdEntryButton on the overlay root, which
 * does the work behind the load and restore buttons. Submitting the field and pressing the load
 * button both end in SetToInputText.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The account-id entry card: what it does in plain words, the field, load and restore, and the box that asks and reports.</summary>
public static class AccountPanelBuilder
{
    public static UiOverlay Build(GameHost host)
    {
        var o = UiTheme.Overlay(host, "AccountPanel", new Vector2(1300, 760), "LOAD AN ACCOUNT", UiTheme.OverlayOrder + 20);
        var card = o.Card;
        UiTheme.Text(card, "Hint", UiBox.At(0.5f, 0.3f, 1180, 150), UiTheme.Body.Sized(36), "ACCOUNT ENTRY HINT", wrap: true);
        var field = UiTheme.Rect(card, "AccountIdField", UiBox.At(0.5f, 0.5f, 1000, 100)).AddComponent<InputField>(f =>
        {
            // Taken from AccountIdEntry so the field's limit follows that constant.
            f.CharacterLimit = AccountIdEntry.MAX_LENGTH;
            f.FontSize = 40f;
            f.TextColor = UiTheme.Ink;
        });
        field.PlaceholderTerm = "ACCOUNT ID PLACEHOLDER";
        var error = UiTheme.Text(card, "ErrorText", UiBox.At(0.5f, 0.62f, 1000, 50), UiTheme.Body.Colored(UiTheme.Warning));
        var dialog = UiTheme.MessageBox(host, "AccountMessageBox");
        var entry = o.Root.AddComponent<AccountIdEntryButton>(s => { s.inputField = field; s.errorText = error; s.completedDialog = dialog; s.entryPanel = o.Root; });
        field.OnSubmit += _ => entry.SetToInputText();

        var row = UiTheme.Row(card, "Buttons", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(1200, 104)), 30f);
        UiTheme.Button(row, "LoadAccountButton", UiBox.Sized(360, 104), "LOAD ACCOUNT", UiTheme.Danger, entry.SetToInputText, 40);
        var restore = UiTheme.Button(row, "RestoreBackupButton", UiBox.Sized(360, 104), "RESTORE BACKUP", UiTheme.Raised, entry.RestoreBackup, 36);
        // The button needs entry.RestoreBackup as its handler, so entry has to exist first and
        // receives the button's object only here.
        entry.restoreButton = restore.Object;
        UiTheme.Button(row, "CloseAccountButton", UiBox.Sized(360, 104), "CLOSE", UiTheme.Primary, () => { GameSounds.instance?.Play_select(); o.Close(); }, 40, primary: true);
        return o;
    }
}
