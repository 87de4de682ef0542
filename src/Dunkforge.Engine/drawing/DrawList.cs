using System.Numerics;

namespace Dunkforge.Engine;

public enum DrawKind : byte { Sprite, Text }

/// <summary>Horizontal and vertical placement of a text inside its box.</summary>
public enum TextAlign : byte { Left, Center, Right }
public enum TextVAlign : byte { Top, Middle, Bottom }

/// <summary>
/// One thing to draw, already in screen pixels (origin top-left, y down). The renderer only reads these.
/// A sprite is a texture rectangle placed by its pivot; a text is laid out inside its box.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    /// <summary>Sorting key: sorting layer, then order, then submission order.</summary>
    public long SortKey;
    public Texture? Texture;
    public int SrcX, SrcY, SrcW, SrcH;
    /// <summary>Screen position of the pivot (sprite) or of the box's top-left corner (text).</summary>
    public Vector2 Position;
    /// <summary>Size in screen pixels before rotation (sprite), or the text box size.</summary>
    public Vector2 Size;
    /// <summary>Pivot as a fraction of the size from the top-left.</summary>
    public Vector2 Pivot;
    /// <summary>Clockwise rotation on screen, radians.</summary>
    public float Rotation;
    public Rgba Color;
    public bool FlipX, FlipY;
    public string? Text;
    /// <summary>Text size in screen pixels.</summary>
    public float FontSize;
    public bool Bold;
    public TextAlign Align;
    public TextVAlign VAlign;
    /// <summary>Outline width in pixels for text (0 for none) and its colour.</summary>
    public float OutlineWidth;
    public Rgba OutlineColor;
    /// <summary>Text only: a text wider than its box is drawn smaller so it fits on one line.</summary>
    public bool ShrinkToFit;
    /// <summary>Clip rectangle in screen pixels; width 0 means no clip.</summary>
    public float ClipX, ClipY, ClipW, ClipH;
}

/// <summary>The frame's draw commands. Reuses its storage so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[1024];
    long[] keys = new long[1024];
    int[] order = new int[1024];
    int count;

    /// <summary>Screen size the commands are laid out for.</summary>
    public int ScreenWidth { get; internal set; } = 1920;
    public int ScreenHeight { get; internal set; } = 1080;
    /// <summary>Colour behind everything.</summary>
    public Rgba ClearColor { get; set; } = Rgba.Black;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Adds a command; its submission index breaks sorting ties.</summary>
    public void Add(in DrawCommand cmd)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        items[count] = cmd;
        count++;
    }

    /// <summary>Sorts by key, stable in submission order.</summary>
    public void Sort()
    {
        for (int i = 0; i < count; i++) { keys[i] = items[i].SortKey; order[i] = i; }
        // Insertion sort on (key, index): frames are mostly already ordered, so this is near-linear and allocation-free.
        for (int i = 1; i < count; i++)
        {
            long k = keys[i]; int o = order[i]; int j = i - 1;
            while (j >= 0 && (keys[j] > k || (keys[j] == k && order[j] > o))) { keys[j + 1] = keys[j]; order[j + 1] = order[j]; j--; }
            keys[j + 1] = k; order[j + 1] = o;
        }
    }

    /// <summary>The i-th command in sorted order (call <see cref="Sort"/> first).</summary>
    public ref readonly DrawCommand this[int i] => ref items[order[i]];

    /// <summary>Builds a sort key from a sorting layer, an order in the layer and a space (world 0, screen UI 1).</summary>
    public static long Key(int space, int sortingLayer, int orderInLayer) =>
        ((long)space << 48) | ((long)(sortingLayer + 32768) << 32) | (uint)(orderInLayer + int.MinValue);
}

/// <summary>A component that adds draw commands each drawn frame.</summary>
public interface IDrawSource
{
    void Emit(DrawList list, DrawContext ctx);
}
