using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The cells of a league table in its scrolling list, the user's own cell pinned under it, and the loading icon.</summary>
public sealed class LeaderboardEntries : Component
{
    public List<LeaderboardEntry> entries = new();
    public LeaderboardEntry? currentUserEntry;
    public SceneObject? loadingIcon;
    /// <summary>The scrolled content the cells sit in (sized to the cells shown).</summary>
    public RectTransform? content;
    /// <summary>A line shown in place of the cells when the table has none, and under the user's cell when the user has no score.</summary>
    public UIText? emptyText, userEmptyText;
    public float cellHeight = 84f;

    /// <summary>Every cell hidden, the loading icon shown.</summary>
    public void HideCells()
    {
        loadingIcon?.SetActive(true);
        for (int i = 0; i < entries.Count; i++) entries[i].UpdateDisplay(i, LeaderboardEntry.HIDE_EMPTY_CELL, -1, "", "", false);
        emptyText?.Object.SetActive(false);
    }

    /// <summary>Shows a line in the list's empty part (under the cells shown).</summary>
    public void ShowNote(string term)
    {
        if (emptyText == null) return;
        emptyText.Term = term;
        emptyText.Object.SetActive(true);
    }

    public void HideLoadingIcon() => loadingIcon?.SetActive(false);

    public void HideCurrentUserCell() => currentUserEntry?.Object.SetActive(false);

    /// <summary>Shows <paramref name="table"/>: its rows in the cells, the user's row in the pinned cell (or why there is none).</summary>
    public void Show(LeagueTable table, string currentUserId, bool friends, string emptyTerm, string noUserTerm)
    {
        HideCells();
        int n = Math.Min(entries.Count, table.Rows.Count);
        for (int i = 0; i < n; i++)
        {
            var r = table.Rows[i];
            entries[i].UpdateDisplay(r.Position, r.DisplayName, r.Score, r.Id, currentUserId, friends);
        }
        if (content != null) content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, Math.Max(1, n) * cellHeight);
        if (emptyText != null)
        {
            emptyText.Object.SetActive(n == 0);
            emptyText.Term = emptyTerm;
        }
        if (table.User is { } u && currentUserEntry != null)
        {
            currentUserEntry.UpdateDisplay(u.Position, u.DisplayName, u.Score, u.Id, currentUserId, friends);
            userEmptyText?.Object.SetActive(false);
        }
        else
        {
            HideCurrentUserCell();
            if (userEmptyText != null) { userEmptyText.Object.SetActive(true); userEmptyText.Term = noUserTerm; }
        }
        HideLoadingIcon();
    }
}
