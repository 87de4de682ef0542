using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"NameTeam": the user names the team, then goes on to the menu.</summary>
public static class NameTeamSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiFactory.Canvas(host, "Canvas");
        var panel = UiFactory.Image(canvas, "Panel", new Vector2(0.5f, 0.32f), Vector2.Zero, new Vector2(1000, 470), UiFactory.Ink.WithAlpha(0.9f), UiSprites.RoundedRect);
        var title = UiFactory.Label(panel.Object, "Title", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(900, 100), "", 64, UiFactory.Cream, bold: true);
        title.Term = "NAME YOUR TEAM";
        var fieldObj = UiFactory.Rect(panel.Object, "TeamNameField", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(760, 110));
        var field = fieldObj.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = TeamDetails.MAX_TEAM_NAME_LENGTH;
            f.FontSize = 54f;
            f.TextColor = UiFactory.Ink;
        });
        var ok = UiFactory.Button(panel.Object, "OkButton", new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(420, 120), "OK", UiFactory.Orange, fontSize: 56);
        var entry = canvas.AddComponent<TeamNameEntry>(e => { e.field = field; });
        ok.OnClick += entry.Confirm;
    }
}

/// <summary>Takes the typed name (Enter or the OK button), stores it once and goes to the menu.</summary>
public sealed class TeamNameEntry : Component
{
    public InputField? field;
    bool done;

    protected override void Started()
    {
        if (field == null) return;
        field.PlaceholderTerm = "TEAM NAME PLACEHOLDER";
        var existing = Store.GetString(TeamDetails.TEAM_NAME_KEY);
        if (existing.Length > 0) field.SetTextWithoutNotify(existing);
        field.OnSubmit += _ => Confirm();
        field.Focus();
    }

    /// <summary>Stores the name and loads the menu; a second tap does nothing.</summary>
    public void Confirm()
    {
        if (done) return;
        done = true;
        GameSounds.instance?.Play_select();
        TeamDetails.SetTeamName(field?.Text ?? "");
        Scenes.Load("MainUI");
    }
}
