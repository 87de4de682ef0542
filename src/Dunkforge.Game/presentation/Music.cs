using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The menu music.</summary>
public class Music : Component
{
    public static Music? instance;

    public virtual bool IsPlaying() => false;
    public virtual void StartMusic() { }
    public virtual void FadeOutMusic() { }
}
