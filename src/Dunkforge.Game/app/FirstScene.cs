using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Sits on the splash animation: when the animation leaves its splash state, hands over to "LoadApp".</summary>
public sealed class FirstScene : Component
{
    /// <summary>The animation it watches.</summary>
    public SplashAnimation? animator;
    bool left;

    protected override void Frame(float dt)
    {
        if (left || animator == null || !animator.Finished) return;
        OnStateExit();
    }

    /// <summary>The splash state was left: log, stop the animation, load "LoadApp".</summary>
    public void OnStateExit()
    {
        if (left) return;
        left = true;
        Log.Info(animator?.Object.Name ?? "Splash");
        if (animator != null) animator.Enabled = false;
        Scenes.Load(SceneNames.LoadApp);
    }
}
