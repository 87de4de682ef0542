/*
 * Checks the text, colours and horizontal position a leaderboard cell takes from its data, and the
 * text of the season countdown. Name making, badge colours and countdown text are called as static
 * methods. One test builds a cell by hand from a rect, four texts and two images, then updates the
 * same cell three times, so each later step starts from what the one before left.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>What a leaderboard cell and the reset countdown show.</summary>
public class LeaderboardCellTests
{
    /// <summary>
    /// A given name wins. Otherwise the name is PLAYER_ plus the last seven characters of the id,
    /// so LOCAL6B49D200 gives B49D200. Ten characters is the shortest id accepted here.
    /// </summary>
    [Theory]
    [InlineData("", "ABCDEFGHIJ", "PLAYER_DEFGHIJ")]
    [InlineData(null, "LOCAL6B49D200", "PLAYER_B49D200")]
    [InlineData("", "ABCDEFGHI", "")]          // an id of 9 characters is too short to name a cell
    [InlineData("Hawks", "ABCDEFGHIJ", "Hawks")]
    public void AnEmptyNameIsMadeFromTheId(string? name, string id, string shown) =>
        Assert.Equal(shown, LeaderboardEntry.NameFor(name, id));

    [Fact]
    public void ACellShowsItsEntrantAndHides()
    {
        using var hh = CareerFixture.Boot();
        var o = hh.Host.CreateObject("Cell");
        o.AddComponent<RectTransform>();
        var texts = new UIText[4];
        for (int i = 0; i < 4; i++) texts[i] = hh.Host.CreateObject("T" + i, o).AddComponent<UIText>();
        var bg = o.AddComponent<UIImage>();
        var badge = hh.Host.CreateObject("Badge", o).AddComponent<UIImage>();
        var cell = o.AddComponent<LeaderboardEntry>(c => { c.rankNum = texts[0]; c.displayName = texts[1]; c.statAmount = texts[2]; c.accountIdText = texts[3]; c.bg = bg; c.rankHolder = badge; });

        // Positions count from zero and the cell shows rank, so 1233 reads as 1,234. Equal entrant
        // and user ids mark the row as the user's own.
        cell.UpdateDisplay(1233, "", 4500, "ABCDEFGHIJ", "ABCDEFGHIJ", false);
        Assert.Equal("1,234", texts[0].Text);
        Assert.Equal("PLAYER_DEFGHIJ", texts[1].Text);
        Assert.Equal("4,500", texts[2].Text);
        Assert.True(cell.isCurrentUser);
        Assert.Equal(cell.bgColorCurrentUser, bg.Color);
        Assert.Equal(LeaderboardEntry.OtherColor, badge.Color);

        cell.UpdateDisplay(0, "Rival", 9, "LOCAL-L1-T001", "ABCDEFGHIJ", false);
        Assert.False(cell.isCurrentUser);
        Assert.Equal(cell.bgColor, bg.Color);
        Assert.Equal(LeaderboardEntry.FirstColor, badge.Color);
        Assert.Equal(LeaderboardEntry.SHOWN_X, o.GetComponent<RectTransform>()!.AnchoredPosition.X);

        // The marker in the name slot hides the cell by moving it sideways and leaves its texts as
        // they were.
        cell.UpdateDisplay(5, LeaderboardEntry.HIDE_EMPTY_CELL, -1, "", "", false);
        Assert.Equal(LeaderboardEntry.HIDDEN_X, o.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Equal("Rival", texts[1].Text); // nothing else changes
    }

    [Fact]
    public void BadgeColoursByPlace()
    {
        Assert.Equal(Rgba.FromBytes(231, 193, 60), LeaderboardEntry.RankColor(0));
        Assert.Equal(Rgba.FromBytes(146, 146, 146), LeaderboardEntry.RankColor(1));
        Assert.Equal(Rgba.FromBytes(255, 96, 24), LeaderboardEntry.RankColor(2));
        Assert.Equal(Rgba.FromBytes(195, 195, 195), LeaderboardEntry.RankColor(3));
    }

    /// <summary>
    /// Negative time reads as zero. The day part appears only from 86400 seconds: 86409 is one day
    /// and nine seconds. English changes DAY to DAYS, while the Chinese word stays the same.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00:00")]
    [InlineData(-30, "00:00:00", "00:00:00")]
    [InlineData(59, "00:00:59", "00:00:59")]
    [InlineData(3661, "01:01:01", "01:01:01")]
    [InlineData(86399, "23:59:59", "23:59:59")]
    [InlineData(86400 + 9, "1 DAY 00:00:09", "1 天 00:00:09")]
    [InlineData(6 * 86400 + 23 * 3600 + 59 * 60 + 59, "6 DAYS 23:59:59", "6 天 23:59:59")]
    public void TheCountdownText(long seconds, string english, string chinese)
    {
        // Language is static and outlives the host, so the finally block restores it for other
        // tests.
        using var hh = CareerFixture.Boot();
        string was = Localization.Language;
        try
        {
            Localization.Language = "en";
            Assert.Equal(english, SeasonCountdown.Text(seconds));
            Localization.Language = "zh";
            Assert.Equal(chinese, SeasonCountdown.Text(seconds));
        }
        finally { Localization.Language = was; }
    }
}
