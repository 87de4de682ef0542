using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>One cell of a league table: rank badge, team name, score; the user's own cell has its own background.</summary>
public sealed class LeaderboardEntry : Component
{
    /// <summary>The name that hides a cell.</summary>
    public const string HIDE_EMPTY_CELL = "HIDEEMPTYCELL";
    /// <summary>Local x of a hidden cell (out of view) and of a shown one.</summary>
    public const float HIDDEN_X = -999f, SHOWN_X = -0.25f;

    /// <summary>Rank badge colours: first, second, third, and every other place.</summary>
    public static readonly Rgba FirstColor = Rgba.FromBytes(231, 193, 60), SecondColor = Rgba.FromBytes(146, 146, 146),
        ThirdColor = Rgba.FromBytes(255, 96, 24), OtherColor = Rgba.FromBytes(195, 195, 195);

    public UIText? rankNum, displayName, statAmount, accountIdText;
    public UIImage? bg, rankHolder;
    public UIButton? button;
    public Rgba bgColor = UiTheme.Raised, bgColorCurrentUser = UiTheme.Accent;

    public string accountId = "";
    public string accountDisplayName = "";
    public bool isCurrentUser;
    /// <summary>Where a shown cell sits in its column (its local y).</summary>
    public float cellY;

    /// <summary>The rank badge's colour for a 0-based position.</summary>
    public static Rgba RankColor(int pos) => pos switch { 0 => FirstColor, 1 => SecondColor, 2 => ThirdColor, _ => OtherColor };

    /// <summary>
    /// The name a cell shows: the entrant's own, or for an empty one "PLAYER_" and the id's last 7 characters when the
    /// id is longer than 9 characters (else it stays empty).
    /// </summary>
    public static string NameFor(string? displayName, string? id)
    {
        if (!string.IsNullOrEmpty(displayName)) return displayName;
        id ??= "";
        return id.Length > 9 ? "PLAYER_" + id[^7..] : "";
    }

    /// <summary>Fills the cell; the name <see cref="HIDE_EMPTY_CELL"/> moves it out of view and changes nothing else.</summary>
    public void UpdateDisplay(int pos, string displayName, int statAmount, string accountId, string currentUserAccountId, bool friends)
    {
        var rt = Object.GetComponent<RectTransform>();
        if (displayName == HIDE_EMPTY_CELL)
        {
            if (rt != null) rt.AnchoredPosition = new Vector2(HIDDEN_X, rt.AnchoredPosition.Y);
            Object.SetActive(false);
            return;
        }
        Object.SetActive(true);
        if (rt != null) rt.AnchoredPosition = new Vector2(SHOWN_X, cellY);
        this.accountId = accountId ?? "";
        accountDisplayName = NameFor(displayName, accountId);
        isCurrentUser = this.accountId.Length > 0 && this.accountId == currentUserAccountId;
        if (bg != null) bg.Color = isCurrentUser ? bgColorCurrentUser : bgColor;
        if (rankHolder != null) rankHolder.Color = RankColor(pos);
        if (accountIdText != null) accountIdText.Text = this.accountId;
        if (rankNum != null) rankNum.Text = Currency.FormatAmount((long)pos + 1);
        if (this.statAmount != null) this.statAmount.Text = Currency.FormatAmount(statAmount);
        if (this.displayName != null) this.displayName.Text = isCurrentUser ? accountDisplayName : DataNames.Show(accountDisplayName);
    }

    /// <summary>A press on a cell: this computer's league has no profiles or challenges to open, so it only answers with a sound.</summary>
    public void OnClick() => GameSounds.instance?.Play_select();
}
