/*
 * Colours the lights in list order, so 2 of 3 lights the first two; zero dims them all, and a
 * surplus count lights them all.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The scoreboard's timeout lights: one lit per timeout left.</summary>
public sealed class ScoreboardTimeouts : Component
{
    public List<UIImage> lights = new();
    public Rgba onColor = UiTheme.Highlight;
    public Rgba offColor = Rgba.FromHex("#3A4466");
    public int shown;

    public void SetNumTimeouts(int n)
    {
        shown = n;
        for (int i = 0; i < lights.Count; i++) lights[i].Color = i < n ? onColor : offColor;
    }
}
