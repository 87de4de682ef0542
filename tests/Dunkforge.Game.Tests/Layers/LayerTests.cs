namespace Dunkforge.Game.Tests.Layers;

/// <summary>
/// The game's folders in layers: the synthesiser at the bottom, data and rules above it, court and match above
/// those, the scene builders above them and app/ at the top. A folder may use its own layer and the ones below.
/// The uses that go up today are listed with their reason, type by type: a new one fails, and so does an entry
/// nobody needs any more, so the list can only shrink.
/// </summary>
public class LayerTests
{
    static readonly Dictionary<string, int> Layer = new()
    {
        // the synthesiser: a leaf over the engine
        ["audio"] = 0,
        // data and rules (and, until their screens move out, those screens), with the painter that draws their looks
        ["economy"] = 1,
        ["career"] = 1,
        ["roster"] = 1,
        ["custom"] = 1,
        ["bags"] = 1,
        ["ads"] = 1,
        ["art"] = 1,
        // court and match: the play, the computer players, commentary, sound players and replay
        ["player"] = 2,
        ["court"] = 2,
        ["ai"] = 2,
        ["match"] = 2,
        ["presentation"] = 2,
        // one builder per screen
        ["scenes"] = 3,
        // start-up, navigation, session, the demo and the simulation
        ["app"] = 4,
    };

    /// <summary>Today's upward uses: (folder, folder above) → why, and the types it names there.</summary>
    static readonly Dictionary<(string from, string to), (string why, string types)> KnownUpward = new()
    {
        [("ads", "app")] = ("the ad and offer panels draw with app/'s theme and widgets and reach the host through GameApp; the UI kit belongs below the screens",
            "GameApp TextStyle UiBox UiSprites UiTheme"),
        [("ai", "app")] = ("the computer reads the save through GameApp and SavedStoreHelper; the store helper belongs below every game folder",
            "GameApp SavedStoreHelper"),
        [("bags", "app")] = ("the bag screens use app/'s badge, store helper and session flags",
            "Badge GameApp SavedStoreHelper SessionVars"),
        [("bags", "presentation")] = ("the peg-board and bag screens play sounds and buzz through the presentation players",
            "GameSounds GameVibrations"),
        [("career", "ai")] = ("the match-up reads the computer's strength table from GameComputer; that table is data",
            "GameComputer"),
        [("career", "app")] = ("the tour, bracket and map screens use app/'s navigation, nav bar, theme and store helper",
            "AppKeys DataNames FernhollowUtils GameApp PlayButton SavedStoreHelper SceneChanger SceneNames ScrollRectScroller SessionVars TabChanger TopNavBar UiBox UiTheme"),
        [("career", "match")] = ("the tournaments read match rules, modes, keys and texts; those tables are data that belongs below match/",
            "MatchKeys MatchMode MatchRules MatchTexts OpponentAppearance"),
        [("career", "presentation")] = ("the career screens play sounds and music through the presentation players",
            "GameSounds Music SoundKeys"),
        [("court", "app")] = ("the court reaches the host through GameApp and names scenes",
            "GameApp SceneNames"),
        [("custom", "app")] = ("the customise screens use app/'s theme, store helper and data names",
            "DataNames GameApp SavedStoreHelper UiBox UiTheme"),
        [("custom", "presentation")] = ("the customise screens play their sounds",
            "GameSounds"),
        [("economy", "app")] = ("the results, supplies and shop screens use app/'s theme, nav bar, tally widget, session and store helper",
            "AccountKeys DataNames FernhollowUtils GameApp NumTallyUpper SavedStoreHelper SceneNames SessionVars TabChanger TextStyle TopNavBar UiBox UiTheme"),
        [("economy", "match")] = ("the results screen reads the finished match record, its texts and the tutorial; the record belongs below",
            "FinishedMatch MatchTexts Tutorial"),
        [("economy", "presentation")] = ("the results screen drives the replay and plays sounds and music",
            "BasketballReplayRecorder GameSounds Music ReplayCamera"),
        [("match", "app")] = ("half-time, timeouts and hints use app/'s theme, overlays, store helper and scene names",
            "AppKeys DataNames GameBenchmarks SavedStoreHelper SceneNames SessionVars SlideInEffect UiBox UiOverlay UiSprites UiTheme"),
        [("player", "app")] = ("the player reads its saved stats through GameApp and SavedStoreHelper",
            "GameApp SavedStoreHelper"),
        [("presentation", "app")] = ("sound, vibration and replay read app/'s settings, session and theme",
            "FhUtils GameApp GameSettings SavedStoreHelper SceneNames SessionVars UiBox UiOverlay UiSprites UiTheme"),
        [("roster", "app")] = ("the roster screens use app/'s theme, nav bar, locked button and store helper",
            "AppKeys DataNames FernhollowUtils GameApp LockedButton SavedStoreHelper SessionVars TabChanger TopNavBar UiTheme"),
        [("roster", "player")] = ("the roster screen reads the energy-bar switch from PlayerKeys in player/ to hide its warning",
            "PlayerKeys"),
        [("roster", "presentation")] = ("the roster screens play their sounds",
            "GameSounds"),
        [("scenes", "app")] = ("the builders wire app/'s widgets, buttons and session; app/ holds the shared UI kit beside the boot, and the kit belongs below the screens",
            "AccountIdEntry AccountIdEntryButton AccountKeys AnimIfNeverClicked AppKeys DataNames DebugCanvas DevButtonIncrementWins DevScreenButton DeveloperAids DeviceWording EmailButton EscapeAction FirstScene GameApp GameSettings HrefButton InstallDetails KeyShortcut LoadApp LoadExistingAccount LockedButton NumTallyUpper PlayButton PracticePlayButton PracticeView RateButton ReplayTutorialButton ResourceLoader SavedStoreHelper SceneChanger SceneNames SessionVars ShowAchievementsButton SocialLoginButton SplashAnimation TabButton TabChanger TestSystem TextStyle TopNavBar TwoPlayerButton TwoPlayerScreen UiBox UiOverlay UiSprites UiTheme"),
    };

    [Fact]
    public void EveryFolderHasALayer()
    {
        var folders = SourceFolders.Files().Select(f => f.Folder).Distinct().ToList();
        Assert.Contains("audio", folders);
        var missing = folders.Where(f => !Layer.ContainsKey(f)).ToList();
        Assert.True(missing.Count == 0, "give these folders a layer: " + string.Join(", ", missing.Select(f => f == "" ? "(root)" : f)));
    }

    [Fact]
    public void NoFolderUsesALayerAboveItBeyondTheKnownList()
    {
        var uses = SourceFolders.TypeUses();
        var faults = new List<string>();
        var seen = new HashSet<(string, string, string)>();
        foreach (var (from, targets) in uses)
            foreach (var (to, hits) in targets)
            {
                if (!Layer.TryGetValue(from, out int low) || !Layer.TryGetValue(to, out int high) || high <= low) continue;
                var allowed = KnownUpward.TryGetValue((from, to), out var known) ? known.types.Split(' ').ToHashSet() : new HashSet<string>();
                foreach (var hit in hits)
                {
                    string type = hit[..hit.IndexOf(' ')];
                    seen.Add((from, to, type));
                    if (!allowed.Contains(type)) faults.Add($"{from}/ uses {to}/'s {hit}: move the type down or pass it in");
                }
            }
        foreach (var ((from, to), (_, types)) in KnownUpward)
            foreach (var type in types.Split(' '))
                if (!seen.Contains((from, to, type))) faults.Add($"{from}/ no longer uses {to}/'s {type}: strike it from the known list");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void TheScanSeesAnUpwardUse()
    {
        // The known list is only trusted while the scan finds what it lists: the courts do reach GameApp.
        var uses = SourceFolders.TypeUses();
        Assert.Contains(uses["court"]["app"], h => h.StartsWith("GameApp (court/", StringComparison.Ordinal));
        Assert.DoesNotContain("app", uses["audio"].Keys);
    }
}
