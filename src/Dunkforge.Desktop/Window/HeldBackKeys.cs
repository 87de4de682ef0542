using Dunkforge.Engine;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Keys that a window dialog took: while it shows every held key is noted, and after it closes a noted key stays
/// hidden from the game until it is released, so the press that answered the dialog acts on nothing under it.
/// </summary>
public sealed class HeldBackKeys
{
    readonly bool[] held = new bool[(int)Key.Count];

    /// <summary>Clears from <paramref name="keyDown"/> (indexed by <see cref="Key"/>) what the game must not see this update.</summary>
    public void Filter(bool[] keyDown, bool dialogUp)
    {
        for (int i = 1; i < keyDown.Length && i < held.Length; i++)
        {
            if (dialogUp) { if (keyDown[i]) held[i] = true; keyDown[i] = false; }
            else if (held[i]) { if (keyDown[i]) keyDown[i] = false; else held[i] = false; }
        }
    }
}
