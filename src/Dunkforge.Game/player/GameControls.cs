using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The on-screen control graphics: of each set of alternatives only the one at index 1 shows (a set with a
/// single entry shows it). The camera's zoom scales them at the start of a match (<see cref="AdjustGameControls"/>).
/// </summary>
public sealed class GameControls : Component
{
    public SceneObject[] moveButtons = Array.Empty<SceneObject>(), jumpButtons = Array.Empty<SceneObject>();
    public float zoom = 1f;

    protected override void Created()
    {
        ShowOne(moveButtons);
        ShowOne(jumpButtons);
    }

    /// <summary>Scales the graphics by the camera's zoom (the match calls it as it starts).</summary>
    public void AdjustGameControls() => SetScales(zoom);

    static void ShowOne(SceneObject[] set)
    {
        int shown = set.Length > 1 ? 1 : 0;
        for (int i = 0; i < set.Length; i++) set[i].SetActive(i == shown);
    }

    /// <summary>The graphics shown from a set.</summary>
    static SceneObject? Shown(SceneObject[] set) => set.Length == 0 ? null : set[set.Length > 1 ? 1 : 0];

    /// <summary>Multiplies the x and y scale of the shown move and jump graphics by <paramref name="scale"/>.</summary>
    public void SetScales(float scale)
    {
        // Each pad grows about its own centre, so the pads stay where the zones are.
        foreach (var group in new[] { Shown(moveButtons), Shown(jumpButtons) })
            if (group != null) foreach (var pad in group.Children) pad.Transform.LocalScale *= new Vector2(scale, scale);
    }
}
