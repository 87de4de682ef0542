using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The tournament view of the menu: shows one tournament's bracket and its play button.</summary>
public class TournamentView : Component
{
    /// <summary>The tournament shown.</summary>
    public int shownTournamentNum;
    /// <summary>Times the upgrade requirement was animated (a nudge when the play button is locked).</summary>
    public int upgradeReqAnimations;
    /// <summary>Times the bracket was reloaded.</summary>
    public int bracketReloads;

    public virtual void SetViewToTournament(int n) => shownTournamentNum = n;
    public virtual void ReloadBracket() => bracketReloads++;
    public virtual void AnimateUpgradeReq() => upgradeReqAnimations++;
}
