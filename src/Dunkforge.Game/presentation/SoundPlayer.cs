using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Lets a button play the select sound through the scene's "GameSounds" object.</summary>
public class SoundPlayer : Component
{
    public virtual void Play_select() => Find("GameSounds")?.GetComponent<GameSounds>()?.Play_select();
}
