using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The practice facility panel: its heading names the team; the practice games start from its buttons.</summary>
public sealed class PracticeView : Component
{
    /// <summary>The team name under the facility heading (the words "practice facility" are a text of their own, in the language played).</summary>
    public UIText? heading;
    /// <summary>The women's practice button (shown once the women's side is open and has a starter).</summary>
    public SceneObject? femalePlayIcon;
    public SessionVars? sessionVars;
    public GameSounds? gameSounds;

    protected override void Created()
    {
        if (heading != null) heading.Text = TeamDetails.GetTeamName();
    }

    protected override void Shown()
    {
        sessionVars ??= SessionVars.instance;
        gameSounds ??= GameSounds.instance;
        if (heading != null) heading.Text = TeamDetails.GetTeamName();
        femalePlayIcon?.SetActive(PlayersCategories.FemaleCategoriesOpen() && Players.GetActiveStarterNum(true) >= 0);
        // The menu's play button needs no switching off here: the panel's blocker covers it while it shows.
    }

    public void ClosePractice()
    {
        gameSounds?.Play_select();
        Object.SetActive(false);
    }
}
