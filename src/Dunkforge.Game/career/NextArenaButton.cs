using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A development control that steps through the arenas (the court's skin changes in place) or, with
/// <see cref="changeActualTournament"/>, through the tournaments (the current one changes and the match reloads).
/// It shows only when "NEXT_ARENA_BUTTON_ENABLED" is set.
/// </summary>
public class NextArenaButton : Component
{
    public const string ENABLED_KEY = CareerKeys.NEXT_ARENA_BUTTON_ENABLED;

    public static int num { get => GameApp.State.Navigation.nextArenaNum; set => GameApp.State.Navigation.nextArenaNum = value; }
    public UIText? text;
    public bool changeActualTournament;
    public Tournaments? tournaments;

    protected override void Created()
    {
        if (SavedStoreHelper.GetInt(ENABLED_KEY) == 0)
        {
            Object.SetActive(false);
            return;
        }
        int current = Tournaments.GetCurrentTournamentNum();
        num = changeActualTournament ? current : Tournaments.GetTournament(current).arena;
        ShowNum();
    }

    /// <summary>The highest number: the last tournament, or the last arena.</summary>
    public int GetMaxNum() => changeActualTournament ? Tournaments.NUM_TOURNAMENTS - 1 : ArenaSkinData.Count - 1;

    /// <summary>Steps <see cref="num"/> down (<paramref name="prev"/>) or up, wrapping at both ends.</summary>
    public virtual void OnClick(bool prev)
    {
        int max = GetMaxNum();
        if (prev) num = num - 1 < 0 ? max : num - 1;
        else num = num + 1 > max ? 0 : num + 1;
        if (changeActualTournament)
        {
            Tournaments.SetCurrentTournamentNum(num);
            ShowNum();
            Scenes.Load(SceneNames.GamePlay);
            return;
        }
        ArenaSkinController.Instance?.UpdateArenaSkin(num);
        ShowNum();
    }

    void ShowNum()
    {
        if (text == null) return;
        text.Text = changeActualTournament ? num + ": " + DataNames.Show(Tournaments.GetTournament(num).name) : num.ToString();
    }
}
