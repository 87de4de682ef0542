using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The hidden skip button: five clicks end the match as a win with made-up numbers. It lives in the tutorial,
/// and elsewhere only when the store's <c>AUTO_WIN_ENABLED</c> switch is on. The made-up points agree with
/// the made-up makes, and however often it is clicked the match ends once.
/// </summary>
public sealed class AutomaticWinButton : Component
{
    public const int CLICKS_TO_WIN = 5;
    public GameController? gameController;
    public int numClicks;
    bool used;

    public static bool IsAllowed(bool inTutorial) => inTutorial || SavedStoreHelper.GetInt(MatchKeys.AUTO_WIN_ENABLED) != 0;

    protected override void Started()
    {
        if (!IsAllowed(SessionVars.instance?.goToTutorial ?? false)) Object.SetActive(false);
    }

    public void OnClick()
    {
        var gc = gameController;
        if (gc == null || used || gc.gameIsOver || gc.IsEnding) return;
        if (!IsAllowed(gc.inTutorial || gc.inScrimmage)) return;
        if (++numClicks < CLICKS_TO_WIN) return;
        used = true;
        if (gc.inTutorial || gc.inScrimmage)
            SavedStoreHelper.Transaction(() =>
            {
                SavedStoreHelper.SetInt(MatchKeys.STARTED_SCRIM, 1);
                SavedStoreHelper.SetInt(MatchKeys.COMPLETED_SCRIM, 1);
            });
        gc.AddGameSeconds(25 + 3 * Random.Range(1f, 4f));
        int shots = Random.Range(8, 12), threeShots = Random.Range(1, 4);
        int rebounds = Random.Range(0, 6), steals = Random.Range(0, 3), blocks = Random.Range(0, 5);
        int points = Random.Range(11, 14), p2 = Random.Range(0, 11);
        // An odd total needs one three; the rest are twos.
        int threes = points % 2;
        Stats.numShots = shots;
        Stats.num3PtShots = threeShots;
        Stats.num3PtMakes = threes;
        Stats.numMakes = threes + (points - 3 * threes) / 2;
        Stats.numRebounds = rebounds;
        Stats.numSteals = steals;
        Stats.numBlocks = blocks;
        Stats.numPoints = points;
        gc.SetFinalScore(points, p2);
        gc.EndGame(false);
    }
}
