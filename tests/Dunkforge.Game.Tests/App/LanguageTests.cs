/*
 * Checks that English mode shows no Chinese and Chinese mode no stray English, in the term table,
 * in the names held as game data and on built screens. CatalogueNames supplies the data names, and
 * DataNames.Show turns a stored name into the shown one. Localization.Language is static and
 * outlives a test's host, so each test that changes it puts "zh" back in a finally block; without
 * that, later tests expecting Chinese texts would fail.
 */
using System.Text.RegularExpressions;
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class LanguageTests
{
    /// <summary>
    /// Covers CJK punctuation, the main ideograph block and the full-width forms, so a leftover
    /// full-width comma counts as Chinese too.
    /// </summary>
    static readonly Regex Chinese = new("[\u3000-\u303F\u4E00-\u9FFF\uFF00-\uFFEF]");

    /// <summary>
    /// Yields names lazily from the host's own components, adding Tournaments or Players where the
    /// host has none yet. Names may repeat, so callers that list failures apply Distinct.
    /// </summary>
    static IEnumerable<string> CatalogueNames(GameHost host)
    {
        var tours = host.FindComponent<Tournaments>() ?? host.CreateObject("Tournaments").AddComponent<Tournaments>();
        tours.InstantiateTournaments();
        foreach (var t in tours.GetTournaments())
        {
            yield return t.name;
            foreach (var o in t.opponentNames) yield return o;
            // The round name is read from currentRound, so the loop sets it before each call and
            // leaves every tournament at round 3.
            for (int round = 1; round <= 3; round++) { t.currentRound = round; yield return t.GetCurrentRoundName(); }
        }
        var players = host.FindComponent<Players>() ?? host.CreateObject("Players").AddComponent<Players>();
        foreach (var female in new[] { false, true })
            foreach (var p in players.GetStarters(female).Concat(players.GetBackups(female))) yield return p.fullName;
        yield return TeamDetails.DEFAULT_TEAM_NAME;
        yield return Tournament.UNKNOWN_OPPONENT;
    }

    [Fact]
    public void EveryDataNameHasAnEnglishNameOfOurOwn()
    {
        using var hh = TestGame.Create();
        // A name fails if it has no English form or if that form still contains Chinese; names
        // without Chinese characters need no entry.
        var missing = CatalogueNames(hh.Host)
            .Where(n => Chinese.IsMatch(n) && (DataNames.ToEnglish(n) is not { } en || Chinese.IsMatch(en)))
            .Distinct().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void InEnglishNoTextOrNameShowsChineseAndInChineseNoDefaultNameShowsEnglish()
    {
        using var hh = TestGame.Create();
        try
        {
            Localization.Language = "en";
            var texts = Localization.AllTerms.Where(t => Chinese.IsMatch(Localization.Get(t))).ToList();
            Assert.Empty(texts);
            Assert.All(CatalogueNames(hh.Host), n => Assert.DoesNotMatch(Chinese, DataNames.Show(n)));
            Localization.Language = "zh";
            Assert.Matches(Chinese, DataNames.Show(ArenaChooser.DEFAULT_LIVE_EVENT_NAME));
        }
        finally { Localization.Language = "zh"; }
    }

    [Theory]
    // a name as stored → shown in English (a player's own team name is never translated)
    [InlineData("明尼苏达州", "Minnesota")]
    [InlineData("充电器 骑士", "Charger Knights")]
    [InlineData(" 狼", "Wolves")]
    [InlineData("THUNDER HAWKS", "THUNDER HAWKS")]
    [InlineData("雷霆队", "雷霆队")]
    public void NamesShowInEnglishWordByWordAndUnknownNamesStay(string stored, string shown)
    {
        try
        {
            Localization.Language = "en";
            Assert.Equal(shown, DataNames.Show(stored));
        }
        finally { Localization.Language = "zh"; }
    }

    /// <summary>
    /// The Chinese-mode pattern matches only a text made up entirely of Latin letters, spaces and a
    /// little punctuation, with three letters in a row: "PLAY" is caught, while "OK" or a text with
    /// a digit passes.
    /// </summary>
    [Theory]
    // a language → the pattern no text of the built screens may show (the player's own team name aside)
    [InlineData("en", "[\u3000-\u303F\u4E00-\u9FFF\uFF00-\uFFEF]")]
    [InlineData("zh", "^[A-Za-z !?.,'-]*[A-Za-z]{3,}[A-Za-z !?.,'-]*$")]
    public void TheMenuScreensSpeakOneLanguage(string language, string forbidden)
    {
        try
        {
            // Set before the menu is created, so the screens are built with this language already
            // in force.
            Localization.Language = language;
            using var hh = Menu.TabTests.InMenu();
            var pattern = new Regex(forbidden);
            var allowed = new HashSet<string> { "DUNKFORGE", "HAWKS", "雷霆队" };
            // The players tab shows a signed player's name; the match shows the opponent's over the score.
            foreach (var (scene, tab) in new[] { ("MainUI", ""), ("MainUI", "PlayersTabButton"), ("GameResults", ""), ("Matchup", ""), ("Pegchute", ""), ("NameTeam", ""), ("GamePlay", "") })
            {
                hh.Host.Scenes.LoadNow(scene);
                hh.Frames(3);
                if (tab.Length > 0) { Assert.True(hh.Tap(tab)); hh.Frames(3); }
                // A trailing bar is cut off before the comparison, so "HAWKS|" still matches the
                // allowed team name.
                var wrong = hh.Host.Objects.SelectMany(o => o.GetComponents<UIText>())
                    .Select(t => t.Text.Trim().TrimEnd('|')).Where(t => t.Length > 0 && !allowed.Contains(t) && pattern.IsMatch(t)).Distinct().ToList();
                Assert.True(wrong.Count == 0, scene + ": " + string.Join(" | ", wrong));
            }
        }
        finally { Localization.Language = "zh"; }
    }

    [Fact]
    public void AShownEnglishNameLeftAsItIsRenamesNobody()
    {
        try
        {
            Localization.Language = "en";
            using var hh = Menu.TabTests.InMenu();
            Assert.True(hh.Tap("PlayersTabButton"));
            hh.Frames(3);
            var details = hh.Host.Objects.SelectMany(o => o.GetComponents<PlayerDetails>()).First(d => d.player != null && d.fullNameInputField != null);
            // The stored name and the shown one can differ in English. Saving the untouched field
            // must keep the stored one; copying the field's text back would replace it with the
            // translation.
            string stored = details.player!.fullName;
            Assert.Equal(DataNames.Show(stored), details.fullNameInputField!.Text);
            details.SavePlayerName();
            Assert.Equal(stored, details.player.fullName);
        }
        finally { Localization.Language = "zh"; }
    }
}
