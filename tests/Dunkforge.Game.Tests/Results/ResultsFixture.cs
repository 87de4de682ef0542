/*
 * Brings a headless game to the point where a results or notification test begins. InMenu fills
 * the store and boots to the menu; Match then leaves a counted match in the static Stats, and Load
 * opens the results screen on it.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Results;

/// <summary>A booted game in the menu, and a finished match's state left for the results screen.</summary>
static class ResultsFixture
{
    public static HeadlessHost InMenu(Action<ISavedStore>? setUp = null, string? savePath = null)
    {
        var hh = TestGame.Create(savePath);
        hh.Clock.SetUtc(1_800_000_000);
        var store = hh.Host.Store;
        // A reopened save keeps its own values; just a new one gets these defaults, which setUp
        // may then override.
        if (!store.HasKey("NUM_SESSIONS"))
        {
            store.SetInt("NUM_SESSIONS", 9);
            store.SetString("TEAM_NAME", "Hawks");
        }
        setUp?.Invoke(store);
        hh.Start();
        for (int i = 0; hh.Host.Scenes.Current != "MainUI"; i++)
        {
            // Ends a boot that hangs, naming the scene it stuck in.
            if (i > 600) throw new InvalidOperationException("the menu was not reached: " + hh.Host.Scenes.Current);
            hh.Frames(1);
        }
        hh.Frames(1);
        return hh;
    }

    /// <summary>The statistics of a finished match (the round-2 example: 10 of 20, 3 of 6 threes, 4/1/2, 75 s).</summary>
    public static void Match(int p1, int p2, bool forfeited = false, int makes = 10, int shots = 20, int rebounds = 4, int blocks = 1, int steals = 2, int seconds = 75)
    {
        // Clears the previous match's figures first; MatchFinished comes last, when the figures
        // are complete.
        Stats.NewGame();
        Stats.numShots = shots;
        Stats.numMakes = makes;
        Stats.num3PtShots = 6;
        Stats.num3PtMakes = 3;
        Stats.numRebounds = rebounds;
        Stats.numBlocks = blocks;
        Stats.numSteals = steals;
        Stats.numSeconds = seconds;
        Stats.forfeited = forfeited;
        Stats.p1Score = p1;
        Stats.p2Score = p2;
        GameResults.MatchFinished();
    }

    public static void InTournament(ISavedStore s, int num, int round)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", num);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
    }

    /// <summary>
    /// Each call enters the scene anew and gives it two frames before handing out the screen.
    /// </summary>
    public static GameResults Load(HeadlessHost hh)
    {
        hh.Host.Scenes.LoadNow("GameResults");
        hh.Frames(2);
        return Screen(hh);
    }

    public static GameResults Screen(HeadlessHost hh) => hh.Host.FindComponent<GameResults>()!;

    /// <summary>
    /// An object under an inactive parent counts as hidden, and so does a missing one.
    /// </summary>
    public static bool Active(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
