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
}
