/*
 * Builds the developer card and the sample adverts its buttons show. Build checks the developer
 * switch first, then makes the debug canvas and the advert canvas before the buttons, because
 * their handlers close over both. The advert canvas is looked up by name and used again when it is
 * already there, whereas the card's overlay is made anew on each call. The labels are localisation
 * keys, most of them added by RegisterTexts.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The developer card: install details, +1 win, the scene shortcut, the debug text and the sample advert panels.
/// Built only with the developer switch (DEVMODE) or the program's developer flag, so a normal game never shows it.
/// </summary>
public static class DeveloperPanelBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("DEVELOPER", "开发者", "DEVELOPER");
        Localization.Add("ADD A WIN", "胜场 +1", "+1 WIN");
        Localization.Add("SOUND CHECK x3", "声音检查（按三次）", "SOUND CHECK (PRESS 3×)");
        Localization.Add("SAMPLE BANNER", "示例横幅", "SAMPLE BANNER");
        Localization.Add("SAMPLE PANEL", "示例广告页", "SAMPLE PANEL");
        Localization.Add("DEBUG TEXT", "调试文字", "DEBUG TEXT");
        Localization.Add("SAMPLE ADVERT", "示例广告位", "SAMPLE ADVERT SPACE");
    }

    /// <summary>The card, or null when the developer aids are off.</summary>
    public static UiOverlay? Build(GameHost host)
    {
        // The test comes before any object is made, so a refusal leaves the scene untouched and
        // the caller must cope with null.
        if (!DeveloperAids.Enabled(host.Store)) return null;
        var debug = DebugCanvas.Ensure(host);
        var o = UiTheme.Overlay(host, "DeveloperPanel", new Vector2(1400, 860), "DEVELOPER", UiTheme.OverlayOrder + 20);
        var card = o.Card;
        // Offsets are to the centre of a box and y grows downwards: this one spans x 40 to 700 of
        // the 1400 wide card, and the button column starts at 1400 - 345 - 300 = 755, so the two
        // stay 55 apart.
        var box = UiTheme.Card(card, "Details", new UiBox(new Vector2(0f, 0f), new Vector2(370, 430), new Vector2(660, 600)), UiTheme.Ink);
        var text = UiTheme.Label(box, "Text", UiBox.At(0.5f, 0.5f, 620, 570), UiTheme.Body.Sized(28).Colored(UiTheme.Soft), "", TextAlign.Left, shrink: false);
        box.AddComponent<InstallDetails>(d => d.text = text);

        var tests = BuildAdverts(host);
        var col = UiTheme.Column(card, "Aids", new UiBox(new Vector2(1f, 0f), new Vector2(-345, 430), new Vector2(600, 600)), 18f);
        UiTheme.Button(col, "AddWinButton", UiBox.Sized(590, 92), "ADD A WIN", UiTheme.Go, fontSize: 38).Object.AddComponent<DevButtonIncrementWins>();
        UiTheme.Button(col, "SoundCheckShortcut", UiBox.Sized(590, 92), "SOUND CHECK x3", UiTheme.Raised, fontSize: 38).Object.AddComponent<DevScreenButton>(d => d.scene = SceneNames.SoundCheck);
        UiTheme.Button(col, "SampleBannerButton", UiBox.Sized(590, 92), "SAMPLE BANNER", UiTheme.Raised, () =>
        {
            // The state is read at each press, and a missing banner compares as not true, so it
            // takes the show branch.
            if (tests.nativeBanner?.ActiveSelf == true) tests.CloseNativeBanner(); else tests.ShowNativeBanner(1);
        }, 38);
        UiTheme.Button(col, "SamplePanelButton", UiBox.Sized(590, 92), "SAMPLE PANEL", UiTheme.Raised, () => tests.ShowNativeInterstitial(1), 38);
        // Toggles on the current text: if some is showing it is cleared, otherwise the frame
        // number is written, such as "frame 1200". A null debugText counts as empty.
        UiTheme.Button(col, "DebugTextButton", UiBox.Sized(590, 92), "DEBUG TEXT", UiTheme.Raised,
            () => debug?.SetText(debug.debugText?.Text.Length > 0 ? "" : "frame " + host.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture)), 38);
        UiTheme.Button(card, "CloseDeveloperButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(400, 96)), "CLOSE", UiTheme.Primary,
            () => { GameSounds.instance?.Play_select(); o.Close(); }, 40, primary: true);
        return o;
    }

    /// <summary>The sample banner (bottom of the screen) and the sample full panel (closed by a tap), above the menus.</summary>
    static TestSystem BuildAdverts(GameHost host)
    {
        // Without this lookup, each build of the card would stack another advert canvas of the
        // same name.
        var kept = host.Find(TestSystem.NAME)?.GetComponent<TestSystem>();
        if (kept != null) return kept;
        var canvas = UiTheme.Canvas(host, TestSystem.NAME, UiTheme.MessageOrder + 40, keyNavigation: false);
        var banner = UiTheme.Card(canvas, "NativeBanner", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1000, 120)), UiTheme.Cream);
        UiTheme.Text(banner, "Label", UiBox.At(0.6f, 0.5f, 700, 60), UiTheme.Body.Colored(UiTheme.Ink), "SAMPLE ADVERT");
        var full = UiTheme.Fill(canvas, "NativeInterstitial");
        full.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        // The panel's first child is the picture the sample draws on.
        UiTheme.Icon(full, "Picture", UiBox.At(0.5f, 0.45f, 420, 420), UiTheme.GoldIcon);
        UiTheme.Text(full, "Label", UiBox.At(0.5f, 0.8f, 900, 70), UiTheme.Title.Sized(56), "SAMPLE ADVERT");
        var t = canvas.AddComponent<TestSystem>(s =>
        {
            s.nativeBanner = banner; s.nativeInterstital = full;
            s.png = new List<Sprite> { UiTheme.GoldIcon, UiTheme.CashIcon };
        });
        // The handler sits on the filling root, so a tap anywhere on the panel closes it. It is
        // attached last because it is a method of the component made just above.
        full.AddComponent<UIButton>().OnClick += t.HideNativeInterstitial;
        return t;
    }
}
