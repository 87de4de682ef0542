using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Tour;

/// <summary>A booted game in the menu, with the store written before the menu is built.</summary>
static class TourFixture
{
    public const int Now = 1_800_000_000;

    public static HeadlessHost InMenu(Action<ISavedStore>? setup = null) => TestGame.InMenu(setup);

    /// <summary>Opens the view on tournament <paramref name="num"/> the way the menu's play button does.</summary>
    public static TournamentView Open(HeadlessHost hh, int num)
    {
        hh.Host.Store.SetInt("TOURNAMENT_CURRENT_NUM", num);
        Assert.True(hh.Tap("PlayButton"));
        hh.Wait(0.2);
        var view = hh.Host.FindComponent<TournamentView>()!;
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.Equal(num, view.shownTournamentNum);
        return view;
    }

    public static PlayButton Play(HeadlessHost hh) => hh.Host.FindComponent<PlayButton>()!;

    public static string[] Names(TournamentView v) => v.SlotTexts.Select(t => t!.Text).ToArray();
    public static string[] Scores(TournamentView v) => v.SlotScores.Select(t => t!.Text).ToArray();
    public static bool Shows(SceneObject? o) => o != null && o.ActiveInHierarchy;

    public static void SetRound(this ISavedStore s, int num, int round) => s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
    public static void SetCompletions(this ISavedStore s, int num, int n) => s.SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + num, n);
}
