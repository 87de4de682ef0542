using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The user's starter and backup of one gender as the tournament view shows them: name and ability total.</summary>
public class TourPlayerDetails : Component
{
    public Players? players;
    public bool showingFemales;
    public UIText?[] nameTexts = new UIText?[2];
    public UIText?[] totalTexts = new UIText?[2];
    public UIImage?[] jerseys = new UIImage?[2];
    public Rgba maleJersey = UiTheme.Accent;
    public Rgba femaleJersey = UiTheme.Women;

    /// <summary>The active starter (0) or backup (1) of the shown gender, or null when none is chosen.</summary>
    public Player? GetShown(int role)
    {
        if (players == null) return null;
        int n = role == 0 ? Players.GetActiveStarterNum(showingFemales) : Players.GetActiveBackupNum(showingFemales);
        var list = role == 0 ? players.GetStarters(showingFemales) : players.GetBackups(showingFemales);
        return n >= 0 && n < list.Count ? list[n] : null;
    }

    /// <summary>Stat total of the shown starter (0) or backup (1); 0 when there is none.</summary>
    public int GetShownTotal(int role) => GetShown(role)?.GetStatTotal() ?? 0;

    public void ShowCorrectPlayer()
    {
        for (int role = 0; role < 2; role++)
        {
            var p = GetShown(role);
            if (nameTexts[role] != null)
            {
                if (p != null) nameTexts[role]!.Text = DataNames.Show(p.fullName);
                else nameTexts[role]!.Term = "NO PLAYER";
            }
            if (totalTexts[role] != null)
            {
                var t = totalTexts[role]!;
                // An unsigned role has no ability to show (a "0" would read as a player).
                if (p == null) { t.EditHook = null; t.Text = ""; }
                else
                {
                    int total = p.GetStatTotal();
                    t.EditHook = s => s + " " + total;
                    t.Term = "ABILITY";
                }
            }
            if (jerseys[role] != null)
                jerseys[role]!.Color = p == null ? UiTheme.Muted : showingFemales ? femaleJersey : maleJersey;
        }
    }
}
