using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The returning-player screen, shown after a reinstall when the account service found an earlier team: the
/// team and its wins, and a choice between carrying it on and starting anew. The ids are not shown here
/// (only the support screen shows them, when the player asks).
/// </summary>
public sealed class LoadExistingAccount : Component
{
    public UIText? existingTeamName, numWins;
    public UIButton? loadExistingButton, createNewButton;
    public GameSounds? gameSounds;

    protected override void Created()
    {
        gameSounds ??= GameSounds.instance;
        if (Store.GetInt(AccountKeys.USER_REINSTALLED_GAME) != 1) { Object.SetActive(false); return; }
        if (existingTeamName != null) existingTeamName.Text = Store.GetString(AccountKeys.EXISTING_TEAM_NAME);
        if (numWins != null) numWins.Text = Store.GetInt(AccountKeys.NUM_WINS_BEFORE_REINSTALL).ToString("N0", CultureInfo.InvariantCulture);
        if (loadExistingButton != null) loadExistingButton.OnClick += LoadExisting;
        if (createNewButton != null) createNewButton.OnClick += CreateNew;
    }

    /// <summary>Carries the earlier team on: the catalogue is built again so restored ownership shows, and the screen closes.</summary>
    public void LoadExisting()
    {
        gameSounds?.Play_select();
        Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>()?.InstantiateCustomItems();
        loadExistingButton?.Object.SetActive(false);
        createNewButton?.Object.SetActive(false);
        // With both buttons gone nothing could close the screen: it closes itself.
        Object.SetActive(false);
    }

    public void CreateNew()
    {
        gameSounds?.Play_select();
        Object.SetActive(false);
    }
}
