/*
 * Puts together the overlay on which the player picks a men's or a women's practice game. Build
 * refers by key to terms that RegisterTexts adds, so a key renamed in one method has to be renamed
 * in the other. Build makes the widgets first, then a PracticeView that holds the heading and the
 * women's button, and last the close button, whose handler belongs to that view.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The practice facility over the home tab: the team's facility heading and the men's and women's practice games.</summary>
public static class PracticePanelBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("PRACTICE FACILITY", "训练馆", "PRACTICE FACILITY");
        Localization.Add("PRACTICE HINT", "和陪练打一场不计成绩的比赛。", "A friendly game against a sparring partner. Nothing is at stake.");
        Localization.Add("MEN'S PRACTICE", "男子练习", "MEN'S PRACTICE");
        Localization.Add("WOMEN'S PRACTICE", "女子练习", "WOMEN'S PRACTICE");
    }

    public static UiOverlay Build(GameHost host)
    {
        var o = UiTheme.Overlay(host, "PracticePanel", new Vector2(1200, 680));
        var card = o.Card;
        // The heading: the facility on the band, the team's name under it.
        UiTheme.CardHeader(card, "PRACTICE FACILITY");
        var heading = UiTheme.Label(card, "PracticeTeamName", UiBox.At(0.5f, 0.3f, 1080, 90), UiTheme.Title.Colored(UiTheme.Highlight), "");
        UiTheme.Text(card, "Hint", UiBox.At(0.5f, 0.46f, 1080, 100), UiTheme.Body.Sized(40), "PRACTICE HINT", wrap: true);
        var row = UiTheme.Row(card, "Games", UiBox.At(0.5f, 0.66f, 1100, 120), 40f);
        var men = UiTheme.Button(row, "MenPracticeButton", UiBox.Sized(480, 120), "MEN'S PRACTICE", UiTheme.Go, fontSize: 44, primary: true);
        // Both play buttons carry the same component, and this flag alone tells which game a press
        // is for.
        men.Object.AddComponent<PracticePlayButton>(p => p.female = false);
        var women = UiTheme.Button(row, "WomenPracticeButton", UiBox.Sized(480, 120), "WOMEN'S PRACTICE", UiTheme.Women, fontSize: 44);
        women.Object.AddComponent<PracticePlayButton>(p => p.female = true);
        // The heading is created with empty text and passed to the view here; nothing in Build
        // fills it.
        var view = o.Root.AddComponent<PracticeView>(v => { v.heading = heading; v.femalePlayIcon = women.Object; });
        // Created after the view because it binds view.ClosePractice.
        UiTheme.Button(card, "ClosePracticeButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(400, 100)), "CLOSE", UiTheme.Raised, view.ClosePractice, 40);
        return o;
    }
}
