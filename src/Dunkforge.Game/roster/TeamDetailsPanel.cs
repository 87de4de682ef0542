using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The team card of the players tab: the team's name, which the user can change. Showing it never changes the stored
/// name: a name the user typed is kept, and only a team without a name is given the default one.
/// </summary>
public sealed class TeamDetailsPanel : Component
{
    public UIText? teamNameText;
    public InputField? inputField;

    protected override void Created()
    {
        if (inputField != null)
        {
            inputField.CharacterLimit = TeamDetails.MAX_TEAM_NAME_LENGTH;
            inputField.OnEndEdit += SetTeamName;
        }
    }

    protected override void Shown() => ShowStoredName();

    /// <summary>Shows the stored name; a team still without one takes the default name.</summary>
    public void ShowStoredName()
    {
        string name = SavedStoreHelper.GetString(TeamDetails.TEAM_NAME_KEY);
        if (name.Trim().Length == 0) name = TeamDetails.SetTeamName("");
        name = DefaultTeamName.Show(name);
        if (teamNameText != null) teamNameText.Text = name;
        inputField?.SetTextWithoutNotify(name);
    }

    /// <summary>Stores the typed name (cleaned, as the naming screen does) and shows it here and in the top bar.</summary>
    public void SetTeamName(string name)
    {
        string stored = DefaultTeamName.Show(TeamDetails.SetTeamName(name));
        if (teamNameText != null) teamNameText.Text = stored;
        inputField?.SetTextWithoutNotify(stored);
        var bar = TopNavBar.HT;
        if (bar?.teamNameText != null) bar.teamNameText.Text = TeamDetails.GetTeamName();
    }
}
