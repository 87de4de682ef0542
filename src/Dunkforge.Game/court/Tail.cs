using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The ball's trail: follows the drawn ball; the match switches its emitting on and off.</summary>
public sealed class Tail : Component
{
    public SceneObject? parent;
    public TrailRenderer? trailRenderer;

    /// <summary>Starts or stops the trail (a stopped trail forgets its points so it never streaks across a jump).</summary>
    public void SetOn(bool on)
    {
        if (trailRenderer == null) return;
        if (on && !trailRenderer.Emitting) { Transform.Position = parent?.Transform.Position ?? Transform.Position; trailRenderer.Clear(); }
        trailRenderer.Emitting = on;
    }

    protected override void Frame(float dt)
    {
        if (parent != null) Transform.Position = parent.Transform.Position;
    }
}
