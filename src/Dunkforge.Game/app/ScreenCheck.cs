namespace Dunkforge.Game;

/// <summary>
/// Developer's set-ups for the screenshot check (tools/screens): states a script cannot reach with taps alone,
/// such as a finished match for the results screen. Never called by the game itself.
/// </summary>
public static class ScreenCheck
{
    /// <summary>Leaves a finished match (11–5 style, with some shooting) for the results screen, as the court does.</summary>
    public static int FinishMatch(int p1Score, int p2Score)
    {
        Stats.NewGame();
        Stats.numShots = 20; Stats.numMakes = 10; Stats.num3PtShots = 6; Stats.num3PtMakes = 3;
        Stats.numRebounds = 4; Stats.numBlocks = 1; Stats.numSteals = 2; Stats.numSeconds = 75;
        Stats.p1Score = p1Score; Stats.p2Score = p2Score;
        return GameResults.MatchFinished();
    }

    /// <summary>
    /// Opens the match's half-time show ("half") or timeout screen ("timeout") as the referee does, so the check
    /// can look at them without playing to them. False when no match is on.
    /// </summary>
    public static bool OpenMatchScreen(string which)
    {
        var gc = GameApp.Host.FindComponent<GameController>();
        if (gc == null) return false;
        if (which == "half") { if (gc.halfTime == null) return false; gc.StartRoutine(gc.EnterHalfTime()); return true; }
        if (which != "timeout" || gc.timeoutScreen == null) return false;
        gc.showingMsg = true;
        gc.timeoutScreen.Object.SetActive(true);
        return true;
    }
}
