namespace Dunkforge.Game;

/// <summary>
/// Follows each finger that pressed a jump zone by its id until it lifts, wherever it lifts: a finger that
/// slides off the zone still releases the button. A press and a release in one frame count as both.
/// Allocation-free: a few fixed slots.
/// </summary>
public sealed class JumpTouches
{
    readonly int[] ids = new int[10];
    readonly int[] owners = new int[10];
    readonly float[] startYs = new float[10];
    int count;

    /// <summary>A finger went down in a zone of <paramref name="owner"/> (0 = P1, 1 = P2).</summary>
    public void Press(int id, int owner, float y)
    {
        Lift(id, out _, out _);
        if (count == ids.Length) return;
        ids[count] = id; owners[count] = owner; startYs[count] = y; count++;
    }

    /// <summary>A finger lifted: true when it had pressed a zone, with its owner and where it landed.</summary>
    public bool Lift(int id, out int owner, out float startY)
    {
        for (int i = 0; i < count; i++)
        {
            if (ids[i] != id) continue;
            owner = owners[i]; startY = startYs[i];
            count--;
            ids[i] = ids[count]; owners[i] = owners[count]; startYs[i] = startYs[count];
            return true;
        }
        owner = -1; startY = 0;
        return false;
    }

    public bool IsHeld(int id) { for (int i = 0; i < count; i++) if (ids[i] == id) return true; return false; }
    public void Clear() => count = 0;
}
