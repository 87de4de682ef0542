namespace Dunkforge.Game;

/// <summary>
/// The replay's frames: a ring of at most <see cref="Capacity"/> pictures of <see cref="Width"/> × <see cref="Height"/>
/// RGB pixels, oldest first, in one buffer allocated up front (≈29 MB at 75 frames of 480 × 270), so recording a
/// match allocates nothing per frame. When full, a new frame replaces the oldest.
/// </summary>
public sealed class ReplayFrameRing
{
    readonly byte[] pixels;
    /// <summary>Storage slot of the oldest frame, counted before any rotation.</summary>
    int head;
    /// <summary>How far the loop's start has been moved on from the oldest frame (see <see cref="SetToThisNumFramesFromEnd"/>).</summary>
    int rotation;
    /// <summary>Frames on their way to an encoder may not change.</summary>
    int locks;

    public ReplayFrameRing(int width, int height, int capacity)
    {
        if (width <= 0 || height <= 0 || capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity), "a ring needs a size and room for a frame");
        Width = width;
        Height = height;
        Capacity = capacity;
        pixels = new byte[FrameBytes * capacity];
    }

    public int Width { get; }
    public int Height { get; }
    public int Capacity { get; }
    public int Count { get; private set; }
    /// <summary>Bytes of one frame (RGB).</summary>
    public int FrameBytes => Width * Height * 3;
    public bool IsLocked => Volatile.Read(ref locks) > 0;

    /// <summary>Adds a frame from RGBA bytes (alpha dropped), replacing the oldest when full; ignored while locked. Clears a rotation.</summary>
    public bool Push(ReadOnlySpan<byte> rgba)
    {
        if (IsLocked || rgba.Length < Width * Height * 4) return false;
        int slot = Count < Capacity ? Count : head;
        var dst = pixels.AsSpan(slot * FrameBytes, FrameBytes);
        for (int s = 0, d = 0; d < dst.Length; s += 4, d += 3)
        {
            dst[d] = rgba[s];
            dst[d + 1] = rgba[s + 1];
            dst[d + 2] = rgba[s + 2];
        }
        if (Count < Capacity) Count++;
        else head = (head + 1) % Capacity;
        rotation = 0;
        return true;
    }

    /// <summary>The storage slot of the i-th frame of the loop (0 = where the loop starts).</summary>
    public int SlotOf(int i)
    {
        if ((uint)i >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(i));
        return (head + rotation + i) % Count;
    }

    /// <summary>The i-th frame of the loop as RGB bytes.</summary>
    public ReadOnlySpan<byte> Frame(int i) => pixels.AsSpan(SlotOf(i) * FrameBytes, FrameBytes);

    /// <summary>The i-th frame of the loop as RGB bytes, as memory a worker can hold.</summary>
    public ReadOnlyMemory<byte> FrameMemory(int i) => pixels.AsMemory(SlotOf(i) * FrameBytes, FrameBytes);

    /// <summary>
    /// Turns the loop so that it starts <paramref name="framesFromEnd"/> frames before the newest frame's end:
    /// with n = count − k, when n + 1 &lt; count the oldest frame moves to the back n times. k ≤ 1 (or k ≥ count)
    /// leaves the order as recorded. Turning again starts from the recorded order, not from the last turn.
    /// </summary>
    public void SetToThisNumFramesFromEnd(int framesFromEnd)
    {
        int n = Count - framesFromEnd;
        rotation = n + 1 < Count && n > 0 ? n : 0;
    }

    /// <summary>Stops pushes until <see cref="Unlock"/> (frames are being encoded).</summary>
    public void Lock() => Interlocked.Increment(ref locks);
    public void Unlock() => Interlocked.Decrement(ref locks);

    public void Clear()
    {
        if (IsLocked) return;
        Count = 0;
        head = 0;
        rotation = 0;
    }
}
