namespace Dunkforge.Game;

/// <summary>Where the item grid puts owned items: five a row, rows of 140 units, only the visible rows as tiles.</summary>
public static class ItemGridLayout
{
    public const int PER_ROW = 5;
    public const float ROW_HEIGHT = 140f;

    /// <summary>The list's height: one row more than full rows take, at least three rows.</summary>
    public static float ContentHeight(int owned) => Math.Max(owned / PER_ROW + 1, 3) * ROW_HEIGHT;

    /// <summary>Tiles enough for every row a viewport can show at once, with one row partly scrolled in.</summary>
    public static int PoolSize(float viewportHeight) => ((int)MathF.Ceiling(viewportHeight / ROW_HEIGHT) + 1) * PER_ROW;

    /// <summary>The first row at least partly in view when the list is scrolled down by <paramref name="scrolled"/> units.</summary>
    public static int FirstVisibleRow(float scrolled) => Math.Max(0, (int)MathF.Floor(scrolled / ROW_HEIGHT));

    /// <summary>The item a pool slot shows, or −1 when the slot has no item (past the end).</summary>
    public static int ItemForSlot(int slot, int firstRow, int owned)
    {
        int i = firstRow * PER_ROW + slot;
        return i >= 0 && i < owned ? i : -1;
    }

    /// <summary>The scroll that brings item <paramref name="index"/>'s row fully into view, moving as little as it can.</summary>
    public static float ScrollToShow(int index, float scrolled, float viewportHeight)
    {
        float top = index / PER_ROW * ROW_HEIGHT;
        if (top < scrolled) return top;
        if (top + ROW_HEIGHT > scrolled + viewportHeight) return top + ROW_HEIGHT - viewportHeight;
        return scrolled;
    }

    /// <summary>
    /// The selection after an arrow: along the row, or a row up or down (to the last item when the row below is
    /// short). −1 means the move leaves the grid (above the first row, below the last).
    /// </summary>
    public static int Move(int index, NavMove move, int owned)
    {
        if (owned <= 0) return -1;
        index = Math.Clamp(index, 0, owned - 1);
        int lastRow = (owned - 1) / PER_ROW;
        return move switch
        {
            NavMove.Left => index % PER_ROW > 0 ? index - 1 : index,
            NavMove.Right => index % PER_ROW < PER_ROW - 1 && index + 1 < owned ? index + 1 : index,
            NavMove.Up => index >= PER_ROW ? index - PER_ROW : -1,
            NavMove.Down => index / PER_ROW < lastRow ? Math.Min(index + PER_ROW, owned - 1) : -1,
            _ => index,
        };
    }
}
