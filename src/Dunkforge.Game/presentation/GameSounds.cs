using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Plays the short effects of screens and matches.</summary>
public class GameSounds : Component
{
    public static GameSounds? instance;

    public virtual void Play_one_dribble() { }
    public virtual void Play_select() { }
}
