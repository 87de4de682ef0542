using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The tutorial's screen over the first match: the lesson box at the top, a thumb picture above each of the
/// move and jump controls, and the closing panel that leads on to the scrimmage. Starts hidden; the referee
/// shows it when the tutorial match begins.
/// </summary>
public static class TutorialBuilder
{
    public static Tutorial Build(GameHost host, GameController gc, PlayerController? p1)
    {
        var root = UiTheme.Canvas(host, "TutorialGUI", UiTheme.ScreenOrder + 10, keyNavigation: false);

        var box = UiTheme.Card(root, "MessageBox", UiBox.At(0.5f, 0.17f, 1360, 190), UiTheme.Panel.WithAlpha(0.94f));
        box.GetComponent<UIImage>()!.RaycastTarget = false;
        var text = UiTheme.Text(box, "MessageText", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -26), new Vector2(1280, 90)), UiTheme.Title.Sized(60), "");
        var sub = UiTheme.Text(box, "MessageSubText", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 48), new Vector2(1280, 50)), UiTheme.Body.Sized(38).Colored(UiTheme.Gold), "");

        var left = Thumb(root, "LeftThumb", new Vector2(0.2f, 0.87f), new Vector2(0, -265), out var leftCaption);
        // Beside the jump button, not above it: that is where the player stands under the basket.
        var right = Thumb(root, "RightThumb", new Vector2(0.85f, 0.87f), new Vector2(-330, 20), out var rightCaption);

        var panel = UiTheme.Overlay(host, "TutorialComplete", new Vector2(1000, 560), TutorialTexts.COMPLETE_TITLE, parent: root);
        UiTheme.Label(panel.Card, "Body", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(900, 150)), UiTheme.Body.Sized(44),
            string.Format(Localization.Get(TutorialTexts.COMPLETE_BODY), MatchRules.SCRIMMAGE_TARGET));

        var tutorial = root.AddComponent<Tutorial>(t =>
        {
            t.leftThumb = left; t.rightThumb = right; t.messageBox = box; t.messageText = text; t.messageSubText = sub;
            t.leftThumbCaption = leftCaption; t.rightThumbCaption = rightCaption;
            t.tutorialComplete = panel; t.gameController = gc; t.gameSounds = GameSounds.GetInstance(); t.player = p1;
            t.ball = host.FindComponent<Ball>();
        });
        UiTheme.Button(panel.Card, "PlayScrimmageButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(520, 130)),
            TutorialTexts.PLAY_SCRIMMAGE, UiTheme.Go, tutorial.Continue, 52, primary: true);
        panel.Layer.OnEscape = tutorial.Continue;
        // It comes up right after the last basket: Space still pressed to shoot must not press its button.
        panel.Layer.KeyGuardSeconds = Tutorial.PANEL_GUARD_SECONDS;

        gc.tutorialGUI = root;
        gc.tutorialMadeShot = tutorial.MadeShot;
        gc.tutorialCompleted = tutorial.TutorialCompleted;
        if (p1 != null) gc.tutorialPlayerX = () => p1.Transform.Position.X;
        if (p1 != null) p1.tutorial = tutorial;
        root.SetActive(false);
        return tutorial;
    }

    /// <summary>A thumb picture: a card over its control with the caption of what to press.</summary>
    static SceneObject Thumb(SceneObject parent, string name, Vector2 anchor, Vector2 offset, out UIText caption)
    {
        var card = UiTheme.Card(parent, name, new UiBox(anchor, offset, new Vector2(300, 150)), UiTheme.Cream);
        card.GetComponent<UIImage>()!.RaycastTarget = false;
        var cap = UiTheme.Image(card, "KeyCap", UiBox.At(0.5f, 0.45f, 260, 100), UiTheme.Ink, UiSprites.RoundedRect);
        caption = UiTheme.Text(cap.Object, "Caption", UiBox.At(0.5f, 0.5f, 240, 90), UiTheme.Figure.Sized(54), "");
        card.SetActive(false);
        return card;
    }
}
