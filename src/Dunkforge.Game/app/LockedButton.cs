/*
 * Keeps a control covered until its conditions are met. Each time it is shown it locks itself
 * again and then checks the developer setting, the wins and the tournament; once unlocked it
 * switches its own object off. While it stays up, a tap shows the message for one second.
 */
using Dunkforge.Engine;
namespace Dunkforge.Game;

/// <summary>A lock over a control: it stays (and takes the taps) until the user has won enough, or in developer mode.</summary>
public sealed class LockedButton : Component
{
    public int minWins;
    public int minTournament = -1;
    public bool mustHaveFemaleStarterSigned;
    public int minXP;
    public SceneObject? message;
    bool locked = true;

    public bool IsLocked => locked;

    protected override void Created()
    {
        var b = GetComponent<UIButton>();
        if (b != null) b.OnClick += ShowMessage;
    }

    protected override void Shown()
    {
        message?.SetActive(false);
        locked = true;
        if (SavedStoreHelper.GetInt(AppKeys.DEVMODE) == 1) locked = false;
        else if (Stats.GetNumWins() >= minWins && (minTournament == -1 || Tournaments.TournamentIsCompleted(minTournament))) locked = false;
        if (!locked) Object.SetActive(false);
    }

    public void ShowMessage()
    {
        if (message == null) return;
        message.SetActive(true);
        StartRoutine(HideMessage());
    }

    IEnumerator<Wait> HideMessage()
    {
        yield return Wait.Seconds(1f);
        message?.SetActive(false);
    }
}
