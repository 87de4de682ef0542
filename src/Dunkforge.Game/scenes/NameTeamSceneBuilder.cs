using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"NameTeam": the user names the team, then goes on to the menu.</summary>
public static class NameTeamSceneBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("NAME LENGTH", "{0}/{1}", "{0}/{1}");
        Localization.Add("NAME LIMIT REACHED", "队名最多{0}个字", "A team name has at most {0} letters");
    }

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiTheme.Canvas(host, "Canvas");
        var panel = UiTheme.Card(canvas, "Panel", UiBox.At(0.5f, 0.34f, 1000, 560));
        UiTheme.Text(panel, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(900, 100)), UiTheme.Title.Colored(UiTheme.Cream), "NAME YOUR TEAM");
        var fieldObj = UiTheme.Rect(panel, "TeamNameField", UiBox.At(0.5f, 0.5f, 820, 110).Move(0, -20));
        var field = fieldObj.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = TeamDetails.MAX_TEAM_NAME_LENGTH;
            f.FontSize = 44f; // sixteen of the widest letters still fit the field
            f.TextColor = UiTheme.Ink;
        });
        // The limit is said while typing, so a name is never cut without a word.
        var count = UiTheme.Label(panel, "LengthText", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(360, 60), new Vector2(100, 40)), UiTheme.Body.Sized(30).Colored(UiTheme.Soft), "", TextAlign.Right);
        var limit = UiTheme.Label(panel, "LimitText", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-80, 60), new Vector2(660, 40)), UiTheme.Body.Sized(30).Colored(UiTheme.Highlight), "", TextAlign.Left);
        var ok = UiTheme.Button(panel, "OkButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(420, 120)), "OK", UiTheme.Primary, fontSize: 56, primary: true);
        var entry = canvas.AddComponent<TeamNameEntry>(e => { e.field = field; e.lengthText = count; e.limitText = limit; });
        ok.OnClick += entry.Confirm;
        // Escape first ends the typing (the field's own), then asks whether to quit: a team needs a name to go on.
        EscapeAction.AsksToQuit(host, canvas);
    }
}

/// <summary>Takes the typed name (Enter or the OK button), stores it once and goes to the menu.</summary>
public sealed class TeamNameEntry : Component
{
    public InputField? field;
    public UIText? lengthText, limitText;
    bool done;

    protected override void Started()
    {
        if (field == null) return;
        field.PlaceholderTerm = "TEAM NAME PLACEHOLDER";
        var existing = Store.GetString(TeamDetails.TEAM_NAME_KEY);
        if (existing.Length > 0) field.SetTextWithoutNotify(DefaultTeamName.Show(existing));
        field.OnSubmit += _ => Confirm();
        field.OnValueChanged += ShowLength;
        ShowLength(field.Text);
        field.Focus();
    }

    /// <summary>Shows how long the name is of the most it may be, and says so once it is full.</summary>
    public void ShowLength(string text)
    {
        int max = TeamDetails.MAX_TEAM_NAME_LENGTH, n = (text ?? "").Length;
        string Fill(string s) => s.Replace("{0}", n.ToString(System.Globalization.CultureInfo.InvariantCulture)).Replace("{1}", max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (lengthText != null)
        {
            lengthText.Text = Fill(Localization.Get("NAME LENGTH"));
            lengthText.Color = n >= max ? UiTheme.Highlight : UiTheme.Soft;
        }
        if (limitText != null) limitText.Text = n >= max ? Localization.Get("NAME LIMIT REACHED").Replace("{0}", max.ToString(System.Globalization.CultureInfo.InvariantCulture)) : "";
    }

    /// <summary>Stores the name and loads the menu; a second tap does nothing.</summary>
    public void Confirm()
    {
        if (done) return;
        done = true;
        GameSounds.instance?.Play_select();
        TeamDetails.SetTeamName(field?.Text ?? "");
        Scenes.Load(SceneNames.MainUI);
    }
}
