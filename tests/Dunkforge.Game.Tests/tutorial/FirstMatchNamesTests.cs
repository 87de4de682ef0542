/*
 * Follows a team's name from what was typed, to what is stored, to what the screens show.
 * SetTeamName keeps a single stored form for the default name, and DefaultTeamName.Show turns that
 * form, or a blank, into the name for the language played. The scoreboard tests start a whole
 * match and read the labels of both sides. Tests that change Localization.Language set it back to
 * zh in a finally block, because the setting is shared.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;

namespace Dunkforge.Game.Tests.Tutorials;

/// <summary>The first match's names: the team's own, or one default per language, the same on every screen.</summary>
public class FirstMatchNamesTests
{
    [Theory]
    // stored name, language → shown
    [InlineData("", "zh", "篮球小将")]
    [InlineData("", "en", "Young Ballers")]
    [InlineData("   ", "en", "Young Ballers")]
    [InlineData("\u200E \t", "zh", "篮球小将")]
    [InlineData("篮球小将", "en", "Young Ballers")]
    [InlineData("篮球小将", "zh", "篮球小将")]
    [InlineData(" Hawks ", "en", "Hawks")]
    [InlineData("雷霆", "en", "雷霆")]
    public void AStoredTeamNameShowsAsTypedOrAsTheDefaultOfTheLanguagePlayed(string stored, string language, string shown) =>
        Assert.Equal(shown, DefaultTeamName.Show(stored, language));

    // typed → stored (the default as either language shows it is stored as the default, so it reads in each)
    [Theory]
    [InlineData("", "篮球小将")]
    [InlineData("   ", "篮球小将")]
    [InlineData("Young Ballers", "篮球小将")]
    [InlineData(" young ballers ", "篮球小将")]
    [InlineData("Young Ballers 2", "Young Ballers 2")]
    [InlineData("Hawks", "Hawks")]
    public void ATypedTeamNameIsStoredAsTypedOrAsTheOneDefault(string typed, string stored)
    {
        using var hh = TestGame.Create();
        // The return value and the stored value are both checked, so a caller can use the result
        // without reading the store again.
        Assert.Equal(stored, TeamDetails.SetTeamName(typed));
        Assert.Equal(stored, hh.Host.Store.GetString(TeamDetails.TEAM_NAME_KEY));
    }

    [Fact]
    public void TheDefaultIsTheNameTheBracketGivesTheSameTeam()
    {
        using var hh = TestGame.Create();
        try
        {
            foreach (var lang in new[] { "en", "zh" })
            {
                Localization.Language = lang;
                // The bracket gets the name through DataNames and the team through
                // DefaultTeamName. The two must agree, or one team would carry two names.
                Assert.Equal(DataNames.Show(TeamDetails.DEFAULT_TEAM_NAME), DefaultTeamName.For(lang));
            }
        }
        finally { Localization.Language = "zh"; }
    }

    [Theory]
    [InlineData("en", "YOUNG BALLERS", "ROOKIE")]
    [InlineData("zh", "篮球小将", "新秀")]
    public void TheTutorialsScrimmageNamesBothSidesOnTheScoreboard(string language, string home, string away)
    {
        try
        {
            Localization.Language = language;
            // The language is set before the fixture starts the match, so the labels are written
            // in it. The empty stored name forces the default, which the scoreboard shows in
            // capitals.
            using var m = new MatchFixture(setup: s => s.SetString("TEAM_NAME", ""), session: sv => sv.goToTutorial = true);
            var score = m.gc.score!;
            Assert.Equal(home, score.score1Name!.Text);
            Assert.Equal(away, score.score2Name!.Text);
        }
        finally { Localization.Language = "zh"; }
    }

    [Theory]
    [InlineData("en", "PRACTICE")]
    [InlineData("zh", "自由练习")]
    public void APracticeNamesItsEmptySideInsteadOfLeavingItBlank(string language, string away)
    {
        try
        {
            Localization.Language = language;
            using var m = new MatchFixture(session: sv => sv.goToPractice = true);
            // The home name is the same in both rows; only the label of the empty side follows the
            // language.
            Assert.Equal("HAWKS", m.gc.score!.score1Name!.Text);
            Assert.Equal(away, m.gc.score.score2Name!.Text);
        }
        finally { Localization.Language = "zh"; }
    }
}
