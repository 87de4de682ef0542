using Dunkforge.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Dunkforge.Desktop.Window;

/// <summary>Which keyboard key drives which of the game's keys.</summary>
public static class KeyMap
{
    static readonly (Key key, Keys xna)[] pairs = Build();

    /// <summary>Every (game key, keyboard key) pair; a game key may have more than one keyboard key.</summary>
    public static ReadOnlySpan<(Key key, Keys xna)> Pairs => pairs;

    /// <summary>The game key of a keyboard key, or <see cref="Key.None"/>.</summary>
    public static Key ToKey(Keys xna)
    {
        foreach (var (k, x) in pairs) if (x == xna) return k;
        return Key.None;
    }

    static (Key, Keys)[] Build()
    {
        var list = new List<(Key, Keys)>
        {
            (Key.Left, Keys.Left), (Key.Right, Keys.Right), (Key.Up, Keys.Up), (Key.Down, Keys.Down),
            (Key.Space, Keys.Space), (Key.Escape, Keys.Escape), (Key.Enter, Keys.Enter), (Key.Backspace, Keys.Back),
            (Key.Tab, Keys.Tab), (Key.LeftShift, Keys.LeftShift), (Key.RightShift, Keys.RightShift),
            (Key.LeftAlt, Keys.LeftAlt), (Key.RightAlt, Keys.RightAlt),
            (Key.LeftControl, Keys.LeftControl), (Key.RightControl, Keys.RightControl),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, Keys.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.D0 + i, Keys.D0 + i));
        for (int i = 0; i < 10; i++) list.Add((Key.D0 + i, Keys.NumPad0 + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, Keys.F1 + i));
        return list.ToArray();
    }
}
