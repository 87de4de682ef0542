/*
 * Runs the menu's play button, whose click depends on whether it is disabled and whether the
 * tournament view is showing. With the view hidden, a click opens it on the current tournament
 * after a short wait; with it showing, a click reloads the bracket or loads the match-up scene, as
 * playAgain decides. Other code sets the state through the SetTo methods, which share one label
 * and its edit hook.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The menu's play button: opens the tournament view, or from it goes to the match-up screen.</summary>
public sealed class PlayButton : Component
{
    public UIText? text;
    public UIImage? image;
    public Rgba enabledColor = UiTheme.Primary;
    public Rgba disabledColor = UiTheme.Muted;
    public UIImage? icon;
    public Sprite? enabledIcon;
    public Sprite? disabledIcon;
    public TournamentView? tournamentView;
    public bool playAgain;
    public bool disabled;

    /// <summary>How many entries the label shows, when it shows entries (−1 otherwise).</summary>
    int entries = -1;

    protected override void Created()
    {
        var b = Object.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    void SetLabel(string term)
    {
        entries = -1;
        if (text == null) return;
        // The entries label leaves a hook on the text, so it is dropped before another term is
        // set.
        text.EditHook = null;
        text.Term = term;
    }

    public void DisableButton()
    {
        disabled = true;
        if (image != null) image.Color = disabledColor;
        if (icon != null) icon.Sprite = disabledIcon;
        SetLabel("PLAY");
    }

    public void EnableButton()
    {
        disabled = false;
        if (image != null) image.Color = enabledColor;
        if (icon != null) icon.Sprite = enabledIcon;
    }

    public void SetToTryAgain() { SetLabel("TRY AGAIN"); playAgain = true; }
    public void SetToPlayAgain() { SetLabel("PLAY AGAIN"); playAgain = true; }
    public void SetToPlay() { SetLabel("PLAY"); playAgain = false; }

    public void SetToEntriesRemaining(int num)
    {
        if (num <= 0) DisableButton();
        else { EnableButton(); SetToPlay(); }
        // This comes after the calls above because both go through SetLabel, which puts entries
        // back to −1. A negative num counts as 0.
        entries = Math.Max(num, 0);
        if (text == null) return;
        int n = entries;
        // The hook fills in the term's {0}, so 3 entries read "3 ENTRIES LEFT".
        text.EditHook = s => s.Replace("{0}", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Term = "ENTRIES REMAINING";
    }

    bool ViewShown => tournamentView != null && !tournamentView.IsDestroyed && tournamentView.Object.ActiveInHierarchy;

    public void OnClick()
    {
        var sounds = GameSounds.instance;
        if (disabled)
        {
            // A disabled button goes nowhere; it only points to the upgrade requirement when the
            // view is there to animate it.
            if (ViewShown) tournamentView!.AnimateUpgradeReq();
            sounds?.Play_select();
            return;
        }
        var sv = SessionVars.instance;
        // The practice and two-player buttons set these flags, so they are cleared here before
        // going on to a tournament match.
        if (sv != null) { sv.twoPlayerMode = false; sv.goToPractice = false; }
        if (ViewShown)
        {
            if (playAgain) { sounds?.Play_select(); tournamentView!.ReloadBracket(); }
            else { sounds?.Play_one_dribble(); Scenes.Load(SceneNames.Matchup); }
            return;
        }
        sounds?.Play_select();
        StartRoutine(ShowTournament());
    }

    [ResetOnBoot]
    static void RegisterTexts() => Localization.Add("ENTRIES REMAINING", "剩余{0}次参赛机会", "{0} ENTRIES LEFT");

    IEnumerator<Wait> ShowTournament()
    {
        if (Host.Find("CoachRewardBox") == null) Time.Speed = 1f;
        yield return Wait.Seconds(0.12f);
        // The view is optional, so without one the routine ends here.
        if (tournamentView == null) yield break;
        tournamentView.Object.SetActive(true);
        int n = Tournaments.GetCurrentTournamentNum();
        tournamentView.SetViewToTournament(n);
        Tournaments.SetCurrentTournamentNum(n);
    }
}
