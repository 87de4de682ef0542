using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A button action that goes to a scene (and, for the menu, a tab); Escape can act as a click.</summary>
public sealed class SceneChanger : Component, IBackHandler
{
    public string scene = "";
    /// <summary>≥ 0 selects the menu tab to open.</summary>
    public int tabNum = -1;
    public bool callWhenEscapeIsPressed;

    /// <summary>Escape with no panel open acts as a click when the button asks for it.</summary>
    public bool GoBack()
    {
        if (!callWhenEscapeIsPressed) return false;
        OnClick();
        return true;
    }

    public void OnClick() => GoToScene(scene);

    public void GoToScene(string scene)
    {
        Time.Speed = 1f;
        GameSounds.instance?.Play_one_dribble();
        if (scene == SceneNames.MainUI && string.IsNullOrEmpty(Store.GetString(RosterKeys.TEAM_NAME)))
        {
            Scenes.Load(SceneNames.NameTeam);
            return;
        }
        if (tabNum >= 0) TabChanger.currentTabNum = tabNum;
        Scenes.Load(scene);
    }
}
