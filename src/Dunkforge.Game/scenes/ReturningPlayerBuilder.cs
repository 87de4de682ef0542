/*
 * Builds the overlay that offers a returning player the earlier team or a new one. Build only lays
 * out the widgets and switches the overlay on; the name, the win count and both buttons go to a
 * LoadExistingAccount component, which is attached last because it needs all of them. The term
 * keys used in Build are those added by RegisterTexts.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The returning-player screen over the menu (only when the account service marked a reinstall): the earlier team, its wins, carry on or start anew.</summary>
public static class ReturningPlayerBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("WELCOME BACK", "欢迎回来", "WELCOME BACK");
        Localization.Add("EARLIER TEAM", "我们找到了你之前的球队：", "We found your earlier team:");
        Localization.Add("WINS", "胜场", "WINS");
        Localization.Add("LOAD EXISTING", "继续这支球队", "CONTINUE THIS TEAM");
        Localization.Add("CREATE NEW", "重新开始", "START A NEW TEAM");
    }

    public static UiOverlay Build(GameHost host)
    {
        // Placed 30 above the usual overlay order, so it ranks over overlays that use the plain
        // value.
        var o = UiTheme.Overlay(host, "LoadExistingAccount", new Vector2(1200, 680), "WELCOME BACK", UiTheme.OverlayOrder + 30);
        var card = o.Card;
        UiTheme.Text(card, "Intro", UiBox.At(0.5f, 0.26f, 1100, 60), UiTheme.Body, "EARLIER TEAM");
        var team = UiTheme.Label(card, "ExistingTeamName", UiBox.At(0.5f, 0.4f, 1100, 90), UiTheme.Title.Colored(UiTheme.Highlight), "");
        // The earlier team's face: the first starter's portrait, from the shared loader.
        if (ResourceLoader.Ensure(host).GetPortrait(0, false) is { } face) UiTheme.Icon(card, "Portrait", UiBox.At(0.12f, 0.47f, 170, 170), face);
        // The portrait above is optional: when the loader returns null no icon is made, and the
        // rest of the card keeps its place.
        var winsRow = UiTheme.Row(card, "WinsRow", UiBox.At(0.5f, 0.55f, 800, 80), 20f);
        // Right-aligned against the left-aligned caption, so number and word meet in the middle of
        // the row however many digits there are.
        var wins = UiTheme.Label(winsRow, "NumWins", UiBox.Sized(240, 80), UiTheme.Figure.Sized(60), "0", TextAlign.Right);
        UiTheme.Text(winsRow, "WinsCaption", UiBox.Sized(300, 70), UiTheme.Body.Sized(44), "WINS", TextAlign.Left);
        var row = UiTheme.Row(card, "Buttons", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(1100, 110)), 40f);
        var load = UiTheme.Button(row, "LoadExistingButton", UiBox.Sized(500, 110), "LOAD EXISTING", UiTheme.Go, fontSize: 42, primary: true);
        var fresh = UiTheme.Button(row, "CreateNewButton", UiBox.Sized(500, 110), "CREATE NEW", UiTheme.Raised, fontSize: 42);
        // The overlay is active before the component is added, so LoadExistingAccount joins an
        // object that is already showing.
        o.Root.SetActive(true);
        // Neither button is given a click handler here; the component receives them instead.
        o.Root.AddComponent<LoadExistingAccount>(l => { l.existingTeamName = team; l.numWins = wins; l.loadExistingButton = load; l.createNewButton = fresh; });
        return o;
    }
}
