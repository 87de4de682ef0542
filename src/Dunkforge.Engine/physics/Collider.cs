namespace Dunkforge.Engine;

/// <summary>Base of every collider shape; a trigger reports overlaps instead of pushing back.</summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger area reports enter / exit and does not collide.</summary>
    public bool IsTrigger;
}
