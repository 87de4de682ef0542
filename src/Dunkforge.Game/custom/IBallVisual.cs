namespace Dunkforge.Game;

/// <summary>The drawn ball's look hook: takes the equipped ball item from the catalogue.</summary>
public interface IBallVisual
{
    void SetVisual(CharacterSprites characterSprites, CustomItems customItems);
}
