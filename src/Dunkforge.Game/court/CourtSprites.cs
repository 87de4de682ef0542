using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The court's few code-made sprites, made once per process (every court and player shares them).</summary>
public static class CourtSprites
{
    static Sprite? burst, glow;
    /// <summary>The soft ring of a score effect.</summary>
    public static Sprite Burst => burst ??= SoftDisc.Make("score-burst", 64, 1.2f);
    /// <summary>The glow behind a refilling energy bar.</summary>
    public static Sprite Glow => glow ??= SoftDisc.Make("energy-glow", 48, 1.5f);
}
