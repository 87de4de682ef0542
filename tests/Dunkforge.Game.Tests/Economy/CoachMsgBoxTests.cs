/*
 * Checks the coach's message box: each message sets its heading and body, and "OK" closes the box
 * and reveals the arrow for the next step. Box builds the dialog with three arrows on a test
 * canvas inside the menu scene. Tests then open a message through Show, advance a frame and
 * inspect the result.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

public class CoachMsgBoxTests
{
    static (CoachMsgBox box, SceneObject[] arrows) Box(HeadlessHost hh)
    {
        var canvas = UiTheme.Canvas(hh.Host, "TestCanvas", 10);
        var arrows = new SceneObject[3];
        for (int i = 0; i < 3; i++) arrows[i] = UiTheme.Rect(canvas, "Arrow" + i, UiBox.TopLeft(0, 0, 10, 10));
        var box = OffersBuilder.BuildCoachMsgBox(canvas, "Coach", UiBox.TopLeft(500, 500, 1000, 150), arrows);
        hh.Frames(1);
        return (box, arrows);
    }

    public static TheoryData<string, string, string, int> Messages => new()
    {
        // message, heading, body, arrow shown by "OK" (-1: none; the box starts at arrow 0)
        { "NewTeam", "YOU GOT A TEAM", "YOU GOT A TEAM DESC", 0 },
        { "SignPlayer", "SIGN NEW PLAYER", "SIGN A STARTER TO TEAM UP WITH ULVO FENWICK", 0 },
        { "SignFemalePlayer", "WOMEN'S TOURNAMENT", "SIGN A STARTER TO TEAM UP WITH MAEVE LORN", -1 },
        { "UpgradePlayer", "UPGRADE YOUR PLAYERS", "THE COMPETITION WILL GET TOUGHER", 1 },
        { "SelectPowerups", "YOUR TEAM STATS", "YOUR TEAM STATS DESC", 0 },
        { "WaitForTournament", "STARTING SOON", "THIS TOURNAMENT WILL START", 2 },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_sets_its_texts_and_ok_points_its_arrow(string message, string heading, string body, int arrow)
    {
        using var hh = TestGame.InMenu();
        var (box, arrows) = Box(hh);
        // The message is called by name through reflection, so the names in Messages must match
        // public methods of CoachMsgBox.
        box.Show(b => typeof(CoachMsgBox).GetMethod(message)!.Invoke(b, null));
        hh.Frames(1);
        Assert.True(box.Object.ActiveInHierarchy);
        // Compares the translation terms, not the displayed text, so the language in use does not
        // matter.
        Assert.Equal((heading, body), (box.headingText!.Term, box.bodyText!.Term));
        Assert.Equal(heading, box.message);
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));
        // Only the upgrade message records that it has been shown.
        Assert.Equal(message == "UpgradePlayer" ? 1 : 0, hh.Host.Store.GetInt(CoachKeys.SHOWED_COACHMSGBOX_UPGRADEPLAYER));

        Assert.True(hh.Tap("Coach/OkButton"));
        Assert.False(box.Object.ActiveSelf);
        Assert.Equal("", box.message);
        // An expected arrow of -1 matches no index, so all three must stay hidden.
        for (int i = 0; i < arrows.Length; i++) Assert.Equal(i == arrow, arrows[i].ActiveSelf);
        // A second "OK" on a closed box moves nothing on.
        int next = box.currentArrow;
        // Called directly because the closed box no longer offers a button to tap.
        box.CloseMsg(true);
        Assert.Equal(next, box.currentArrow);
    }

    [Fact]
    public void The_body_names_the_team()
    {
        using var hh = TestGame.InMenu(s => s.SetString("TEAM_NAME", "Hawks"));
        var (box, _) = Box(hh);
        box.Show(b => b.NewTeam());
        hh.Frames(1);
        // Upper-casing makes the check independent of how the translation writes the name.
        Assert.Contains("HAWKS", box.bodyText!.Text.ToUpperInvariant());
        Assert.DoesNotContain("{TEAM_NAME}", box.bodyText.Text);
    }
}
