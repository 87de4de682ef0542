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
    /// The scroll that shows item <paramref name="index"/>'s row with a row above and below it (where there are such
    /// rows), so that the keys can always step on to the next row, which then has its tiles.
    /// </summary>
    public static float ScrollToShowAround(int index, int owned, float scrolled, float viewportHeight)
    {
        int row = index / PER_ROW, lastRow = Math.Max(0, (owned - 1) / PER_ROW);
        float top = Math.Max(0, row - 1) * ROW_HEIGHT;
        float bottom = (Math.Min(lastRow, row + 1) + 1) * ROW_HEIGHT;
        if (top < scrolled) return top;
        if (bottom > scrolled + viewportHeight) return bottom - viewportHeight;
        return scrolled;
    }
}
