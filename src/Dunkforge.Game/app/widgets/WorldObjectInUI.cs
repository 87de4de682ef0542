using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A world object that sits where an interface object is (a ball over a button).</summary>
public sealed class WorldObjectInUI : Component
{
    public SceneObject? uiParent;

    protected override void Started()
    {
        if (uiParent != null) Transform.Position = uiParent.Transform.Position;
    }
}
