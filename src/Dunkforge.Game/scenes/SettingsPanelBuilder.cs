/*
 * Lays out the settings card and keeps its figures in step with the real settings.
 * SettingsPanelBuilder.Build creates the SettingsPanel component first, then fills its fields and
 * binds its methods while making the rows. Each panel handler changes a setting through
 * GameSettings and then calls Refresh, which reads the state back, so the widgets hold no copy of
 * their own. Changing the language is the exception: it sets a flag in GameApp.State and reloads
 * the scene instead.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The settings card over the menu: the sound switches, master volume, full screen, language and the tutorial.</summary>
public static class SettingsPanelBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("ON", "开", "ON");
        Localization.Add("OFF", "关", "OFF");
        Localization.Add("FULL SCREEN", "全屏", "FULL SCREEN");
        Localization.Add("LANGUAGE", "语言", "LANGUAGE");
        // Each language's value is that language's own name, so the button shows the current
        // language without any further logic.
        Localization.Add("LANGUAGE NAME", "中文", "ENGLISH");
        Localization.Add("VOLUME", "音量", "VOLUME");
        Localization.Add("RATE DUNKFORGE", "给游戏评分", "RATE THE GAME");
        Localization.Add("GAME PAGE", "游戏主页", "GAME PAGE");
    }

    /// <summary>
    /// Rows are 1320 wide on a 1440 card, which leaves 60 units on either side; the widths below
    /// are worked out from RowW and gaps of 24.
    /// </summary>
    const float RowW = 1320f, SwitchH = 96f;

    /// <summary>Builds the card (hidden) as an overlay of the menu.</summary>
    public static UiOverlay Build(GameHost host)
    {
        var o = UiTheme.Overlay(host, "SettingsPanel", new Vector2(1440, 860), "SETTINGS");
        var card = o.Card;
        var panel = o.Root.AddComponent<SettingsPanel>();

        // Read once, while the card is built: a pad connected later does not add the vibration
        // switch until the card is built again.
        bool rumble = host.Input.PadConnected;
        int n = rumble ? 4 : 3;
        var sound = UiTheme.Row(card, "SoundRow", UiBox.At(0.5f, 0.24f, RowW, SwitchH), 24f);
        // The switches share what the gaps leave: with a pad (1320 − 72) / 4 = 312 each, without
        // one (1320 − 48) / 3 = 424.
        var mutes = MuteSwitchRow.Build(sound, new Vector2((RowW - 24f * (n - 1)) / n, SwitchH), rumble);

        // Master volume: a figure between two steps, greyed with music and commentary while sound is off.
        var volume = UiTheme.Row(card, "VolumeRow", UiBox.At(0.5f, 0.385f, RowW, SwitchH), 24f);
        var caption = UiTheme.Card(volume, "VolumeCaption", UiBox.Sized(420, SwitchH), UiTheme.Raised);
        UiTheme.Text(caption, "Text", UiBox.At(0.5f, 0.5f, 380, 70), UiTheme.Figure.Sized(38).Outlined(3f), "VOLUME");
        var down = UiTheme.Button(volume, "VolumeDownButton", UiBox.Sized(140, SwitchH), "", UiTheme.Accent, fontSize: 56);
        // The sign is written straight to the label, as it is the same in both languages and needs
        // no term.
        UiTheme.ButtonLabel(down).Text = "−";
        var figure = UiTheme.Card(volume, "VolumeFigure", UiBox.Sized(260, SwitchH), UiTheme.Ink);
        panel.volumeText = UiTheme.Label(figure, "Text", UiBox.At(0.5f, 0.5f, 230, 80), UiTheme.Figure.Sized(54), "");
        var up = UiTheme.Button(volume, "VolumeUpButton", UiBox.Sized(140, SwitchH), "", UiTheme.Accent, fontSize: 56);
        UiTheme.ButtonLabel(up).Text = "+";
        down.OnClick += () => panel.StepVolume(-1);
        up.OnClick += () => panel.StepVolume(1);
        // Gives the first mute switch the whole volume row, so that it can grey the row; this
        // relies on the sound switch being first in the returned list.
        mutes[0].volumeControl = volume;

        // Display and language.
        var display = UiTheme.Row(card, "DisplayRow", UiBox.At(0.5f, 0.53f, RowW, SwitchH), 24f);
        // Half a row less half a gap: (1320 − 24) / 2 = 648, the same as the language button
        // beside it.
        var full = MuteSwitchRow.Switch(display, "FullScreenButton", new Vector2((RowW - 24f) / 2f, SwitchH), "FULL SCREEN", out var fullOn, out var fullOff);
        full.OnClick += panel.ToggleFullScreen;
        panel.fullScreenOn = fullOn; panel.fullScreenOff = fullOff;
        // Hides the switch where the window cannot change mode; its handler stays bound but cannot
        // be reached.
        full.Object.SetActive(host.Ui.Window.Supported);
        var lang = UiTheme.Button(display, "LanguageButton", UiBox.Sized((RowW - 24f) / 2f, SwitchH), "", UiTheme.Raised, fontSize: 38);
        // The hook puts the translated caption in front of the term's text, giving "LANGUAGE:
        // ENGLISH" in English. It is set before the term so that it is in place when the text is
        // first made.
        UiTheme.ButtonLabel(lang).EditHook = s => Localization.Get("LANGUAGE") + ":  " + s;
        UiTheme.ButtonLabel(lang).Term = "LANGUAGE NAME";
        lang.OnClick += panel.ToggleLanguage;

        // Support, the rating page and the game's page; the developer card only with the developer aids.
        var support = SupportPanelBuilder.Build(host);
        // May be null, and then the links row holds three buttons instead of four.
        var developer = DeveloperPanelBuilder.Build(host);
        var links = UiTheme.Row(card, "LinksRow", UiBox.At(0.5f, 0.69f, RowW, SwitchH), 24f);
        int nLinks = developer == null ? 3 : 4;
        // Works out to 424 for three links and 312 for four. The count must match the buttons
        // added below, or the row no longer fills its width.
        float linkW = (RowW - 24f * (nLinks - 1)) / nLinks;
        // The support overlay is built along with this card, so a press only has to open it.
        UiTheme.Button(links, "SupportButton", UiBox.Sized(linkW, SwitchH), "SUPPORT", UiTheme.Accent, () => { GameSounds.instance?.Play_select(); support.Open(); }, 38);
        UiTheme.Button(links, "RateButton", UiBox.Sized(linkW, SwitchH), "RATE DUNKFORGE", UiTheme.Raised, fontSize: 38).Object.AddComponent<RateButton>();
        UiTheme.Button(links, "GamePageButton", UiBox.Sized(linkW, SwitchH), "GAME PAGE", UiTheme.Raised, fontSize: 38).Object.AddComponent<HrefButton>();
        if (developer is { } dev)
            UiTheme.Button(links, "DeveloperButton", UiBox.Sized(linkW, SwitchH), "DEVELOPER", UiTheme.Danger, () => { GameSounds.instance?.Play_select(); dev.Open(); }, 38);

        var buttons = UiTheme.Row(card, "ButtonRow", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(RowW, 104)), 40f);
        var replay = UiTheme.Button(buttons, "ReplayTutorialButton", UiBox.Sized(400, 104), "REPLAY TUTORIAL", UiTheme.Go, fontSize: 40);
        replay.Object.AddComponent<ReplayTutorialButton>();
        var replays = UiTheme.Button(buttons, "ToggleRecordingGameWinners", UiBox.Sized(400, 104), "", UiTheme.Raised, fontSize: 34);
        // The component is given the label because it supplies the text; the button is created
        // with an empty one.
        replays.Object.AddComponent<ToggleRecordingGameWinners>(t => t.label = UiTheme.ButtonLabel(replays));
        var close = UiTheme.Button(buttons, "CloseSettingsButton", UiBox.Sized(400, 104), "CLOSE", UiTheme.Primary, fontSize: 40, primary: true);
        close.OnClick += () => { GameSounds.instance?.Play_select(); o.Close(); };
        return o;
    }
}

/// <summary>The settings card's own controls: master volume, full screen and language.</summary>
public sealed class SettingsPanel : Component
{
    /// <summary>Set before a reload for a language change: the new menu opens with the card showing.</summary>
    public static bool reopenAfterReload { get => GameApp.State.Navigation.reopenSettingsAfterReload; set => GameApp.State.Navigation.reopenSettingsAfterReload = value; }

    public UIText? volumeText;
    public SceneObject? fullScreenOn, fullScreenOff;

    /// <summary>
    /// Refreshes on each showing, so changes made elsewhere while the card was hidden are picked
    /// up.
    /// </summary>
    protected override void Shown() => Refresh();

    /// <summary>
    /// The one place that writes the panel's widgets. Each field is checked for null, so the panel
    /// also works when some of them were not set.
    /// </summary>
    void Refresh()
    {
        if (volumeText != null) volumeText.Text = GameSettings.GetVolume().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Asks the window itself and not the saved setting, so the ON and OFF marks follow the
        // mode the window reports.
        bool full = Host.Ui.Window.FullScreen;
        fullScreenOn?.SetActive(full);
        fullScreenOff?.SetActive(!full);
    }

    /// <summary>
    /// Takes −1 or 1 from the two buttons. The figure is read back afterwards, so any limit
    /// GameSettings applies shows up without a check here.
    /// </summary>
    public void StepVolume(int step)
    {
        GameSettings.StepVolume(Host, step);
        GameSounds.instance?.Play_select();
        Refresh();
    }

    public void ToggleFullScreen()
    {
        // The new mode is the opposite of the window's present one, which keeps the switch right
        // even if the mode was changed by other means.
        GameSettings.SetFullScreen(Host, !Host.Ui.Window.FullScreen);
        GameSounds.instance?.Play_select();
        Refresh();
    }

    /// <summary>Every text of the menu is made in its language: the menu is built again, with this card open.</summary>
    public void ToggleLanguage()
    {
        GameSettings.ToggleLanguage();
        GameSounds.instance?.Play_select();
        // Both the language and this flag must be set before the load, because the rebuilt scene
        // depends on them and this panel goes away with the old one.
        reopenAfterReload = true;
        // Reloads whichever scene is current; an empty name means there is none to go back to, so
        // the main menu is loaded.
        Scenes.Load(Scenes.Current.Length > 0 ? Scenes.Current : SceneNames.MainUI);
    }
}
