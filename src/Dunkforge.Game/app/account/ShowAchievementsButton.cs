using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The achievements button: shown when the split test turned it on; opens the local achievements card.</summary>
public sealed class ShowAchievementsButton : Component
{
    public GameSounds? gameSounds;
    public SceneObject? achievementsPanel;

    protected override void Created()
    {
        if (Store.GetInt(AccountKeys.SOCIAL_PLATFORM_ENABLED) == 0) { Object.SetActive(false); return; }
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        (gameSounds ?? GameSounds.instance)?.Play_select();
        achievementsPanel?.SetActive(true);
    }
}
