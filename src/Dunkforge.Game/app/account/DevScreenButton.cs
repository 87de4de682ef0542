using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A hidden shortcut: the third press loads <see cref="scene"/>. Built only with the developer aids on.</summary>
public sealed class DevScreenButton : Component
{
    public int numClicks;
    public string scene = SceneNames.SoundCheck;

    protected override void Created()
    {
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        if (!DeveloperAids.Enabled(Store)) return;
        numClicks++;
        if (numClicks == 3 && scene.Length > 0) Scenes.Load(scene);
    }
}
