using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"MainUI": the menu with the play button (and its tournament view), practice and two-player games.</summary>
public static class MainUISceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.EnsureMenuMusic(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiFactory.Canvas(host, "Canvas");
        var title = UiFactory.Label(canvas, "Title", new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(1600, 180), "DUNKFORGE", 140, UiFactory.Cream, bold: true);
        title.OutlineWidth = 8; title.OutlineColor = UiFactory.Ink;
        var team = host.Store.GetString("TEAM_NAME");
        var teamLabel = UiFactory.Label(canvas, "TeamName", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1200, 70), team, 50, UiFactory.Cream, bold: true);
        teamLabel.OutlineWidth = 5; teamLabel.OutlineColor = UiFactory.Ink;

        var view = UiFactory.Image(canvas, "TournamentView", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1100, 420), UiFactory.Ink.WithAlpha(0.92f), UiSprites.RoundedRect);
        var tv = view.Object.AddComponent<TournamentView>();
        var tvTitle = UiFactory.Label(view.Object, "TournamentName", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1000, 90), "", 60, UiFactory.Cream, bold: true);
        view.Object.AddComponent<TournamentViewLabel>(l => { l.view = tv; l.label = tvTitle; });
        view.Object.SetActive(false);

        var play = UiFactory.Button(canvas, "PlayButton", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(520, 150), "PLAY", UiFactory.Orange, fontSize: 64);
        play.Object.AddComponent<PlayButton>(p => { p.text = play.Object.FindChild("Text")!.GetComponent<UIText>(); p.image = play.Object.GetComponent<UIImage>(); p.tournamentView = tv; });

        var practice = UiFactory.Button(canvas, "PracticeButton", new Vector2(0.17f, 0.86f), Vector2.Zero, new Vector2(420, 120), "PRACTICE", Rgba.FromHex("#3C8D5A"));
        practice.Object.AddComponent<PracticePlayButton>(p => p.female = false);
        var two = UiFactory.Button(canvas, "TwoPlayerButton", new Vector2(0.83f, 0.86f), Vector2.Zero, new Vector2(420, 120), "TWO PLAYER", Rgba.FromHex("#3A6FD8"));
        two.Object.AddComponent<TwoPlayerButton>();
    }
}

/// <summary>Shows the number of the tournament in the view until the tournament screens arrive.</summary>
public sealed class TournamentViewLabel : Component
{
    public TournamentView? view;
    public UIText? label;
    int shown = -1;
    protected override void Frame(float dt)
    {
        if (view == null || label == null || view.shownTournamentNum == shown) return;
        shown = view.shownTournamentNum;
        label.Text = "#" + (shown + 1);
    }
}
