using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.MatchupScreen;

/// <summary>A booted game that reached the menu, then the match-up screen with the given save.</summary>
static class MatchupFixture
{
    public static HeadlessHost InMenu(Action<ISavedStore>? setUp = null, int wins = 3, int losses = 1)
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        var store = hh.Host.Store;
        store.SetInt("NUM_SESSIONS", 9);
        store.SetString("TEAM_NAME", "Hawks");
        store.SetInt("NUM_WINS", wins);
        store.SetInt("NUM_LOSSES", losses);
        setUp?.Invoke(store);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        hh.Frames(1);
        return hh;
    }

    /// <summary>Loads the match-up screen now (the scene is built at once, so queued draws reach it first).</summary>
    public static void LoadMatchup(HeadlessHost hh, params double[] draws)
    {
        if (draws.Length > 0) hh.Draws(draws);
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(2);
    }

    public static HeadlessHost AtMatchup(Action<ISavedStore>? setUp = null, int wins = 3, int losses = 1, params double[] draws)
    {
        var hh = InMenu(setUp, wins, losses);
        LoadMatchup(hh, draws);
        return hh;
    }

    public static Matchup Screen(HeadlessHost hh) => hh.Host.FindComponent<Matchup>()!;
    public static SelectPowerupsScreen Powerups(HeadlessHost hh) => hh.Host.FindComponent<SelectPowerupsScreen>()!;
}
