using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A button action that goes to a scene (and, for the menu, a tab); Escape can act as a click.</summary>
public sealed class SceneChanger : Component
{
    public string scene = "";
    /// <summary>≥ 0 selects the menu tab to open.</summary>
    public int tabNum = -1;
    public bool callWhenEscapeIsPressed;

    // Checked every frame rather than every physics step: a frame without a step would miss the release.
    protected override void Frame(float dt)
    {
        if (callWhenEscapeIsPressed && Host.Input.GetKeyUp(Key.Escape)) OnClick();
    }

    public void OnClick() => GoToScene(scene);

    public void GoToScene(string scene)
    {
        Time.Speed = 1f;
        GameSounds.instance?.Play_one_dribble();
        if (scene == "MainUI" && string.IsNullOrEmpty(Store.GetString("TEAM_NAME")))
        {
            Scenes.Load("NameTeam");
            return;
        }
        if (tabNum >= 0) TabChanger.currentTabNum = tabNum;
        Scenes.Load(scene);
    }
}
