using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Developer stand-in for the match until it exists: fills the per-match statistics as a finished match
/// would, counts the match and loads the results screen.
/// </summary>
public static class GameResultsDevMatch
{
    /// <summary>Leaves the statistics of a finished match (won 11–5, or lost 6–11) as the match will.</summary>
    public static void FillFinishedMatch(bool won)
    {
        Stats.NewGame();
        Stats.forfeited = false;
        Stats.numShots = 20;
        Stats.numMakes = won ? 10 : 6;
        Stats.num3PtShots = 6;
        Stats.num3PtMakes = won ? 3 : 1;
        Stats.numPoints = won ? 11 : 6;
        Stats.numRebounds = won ? 4 : 2;
        Stats.numBlocks = 1;
        Stats.numSteals = won ? 2 : 1;
        Stats.numSeconds = 75;
        Stats.p1Score = won ? 11 : 6;
        Stats.p2Score = won ? 5 : 11;
        GameResults.MatchFinished();
    }

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("DEV WIN", "开发：赢", "DEV: WIN");
        Localization.Add("DEV LOSE", "开发：输", "DEV: LOSE");
    }

    public static void Finish(bool won)
    {
        FillFinishedMatch(won);
        GameApp.Host.Scenes.Load("GameResults");
    }
}
