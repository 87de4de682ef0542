/*
 * Gathers each playable sound and vibration into one list of labels and actions, then turns that
 * list into pages of buttons. Build fills the list from GameSounds.Table, ClipBank.LoopNames,
 * VoiceLines.All and a local vibration table, so a new entry in one of the first three gets its
 * button without an edit here. SoundCheckPanel owns the finished buttons, shows one page of them
 * at a time and displays captions. The panel must exist before the list is filled, because the
 * voice actions write to it.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "SoundCheck": a page of buttons that play every effect, loop and announcer line and try every vibration,
/// with the four mute switches along the bottom. For listening to the game's sounds one by one.
/// </summary>
public static class SoundCheckSceneBuilder
{
    /// <summary>
    /// 6 columns by 7 rows makes 42 buttons a page.
    /// </summary>
    const int Columns = 6, Rows = 7, PerPage = Columns * Rows;

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("SOUND CHECK", "声音测试", "SOUND CHECK");
        Localization.Add("SOUND", "音效", "SOUND");
        Localization.Add("MUSIC", "音乐", "MUSIC");
        Localization.Add("COMMENTARY", "解说", "COMMENTARY");
        Localization.Add("VIBRATION", "振动", "VIBRATION");
        Localization.Add("NEXT", "下一页", "NEXT");
        Localization.Add("PREVIOUS", "上一页", "PREVIOUS");
    }

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        AudioObjects.Ensure(host);
        var vibrations = AudioObjects.AddVibrations(host);
        var canvas = UiTheme.Canvas(host, "Canvas");
        var title = UiTheme.Label(canvas, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1200, 90)), new TextStyle(64, UiTheme.Cream, 0, true), "", shrink: false);
        title.Term = "SOUND CHECK";
        var caption = UiTheme.Label(canvas, "Caption", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1800, 60)), new TextStyle(44, UiTheme.Highlight, 0, true), "", shrink: false);
        var pageLabel = UiTheme.Label(canvas, "Page", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(300, 60)), new TextStyle(40, UiTheme.Cream, 0, false), "", shrink: false);

        var panel = canvas.AddComponent<SoundCheckPanel>(p => { p.caption = caption; p.pageLabel = pageLabel; });
        // All the voice lines share this one source, so starting a line cuts off the one before
        // it.
        var voice = host.CreateObject("VoiceCheck").AddComponent<AudioSource>();
        // Parent of the loop sources; each loop has its own, so several can run together and be
        // stopped one by one.
        var loops = host.CreateObject("LoopCheck");
        var items = new List<(string label, Action act)>();

        foreach (var (op, _, _) in GameSounds.Table)
        {
            var name = op;
            // Drops the first five characters for the label, so "Play_select" reads "select". A
            // table name shorter than the prefix would throw here.
            items.Add((name["Play_".Length..], () => PlayEffect(name)));
        }
        items.Add(("BlockSound", () => GameSounds.GetInstance()?.Play_BlockSound()));
        foreach (var loopName in ClipBank.LoopNames)
        {
            // Music is left out of the plain loops because the two items below drive it through
            // the Music object.
            if (loopName == ClipBank.MUSIC) continue;
            var src = host.CreateObject(loopName, loops).AddComponent<AudioSource>(s => s.Loop = true);
            var n = loopName;
            items.Add((n + " (loop)", () =>
            {
                // The clip is fetched on the first press and then kept; if none came back, the
                // next press asks again.
                src.Clip ??= ClipBank.Get(n);
                // The same button starts and stops its loop, depending on whether the source is
                // playing.
                if (src.IsPlaying) src.Stop(); else src.Play();
            }));
        }
        items.Add(("music start", () => Music.GetInstance()?.StartMusic()));
        items.Add(("music fade out", () => Music.GetInstance()?.FadeOutMusic()));
        foreach (var (name, _, _) in VoiceLines.All)
        {
            var n = name;
            items.Add((n, () =>
            {
                // The log is passed only once the game has booted; before that the bank gets null.
                var clip = VoiceBank.Get(n, GameApp.IsBooted ? GameApp.Log : null);
                // A missing clip is reported as the name and a question mark, and the line already
                // playing is left alone.
                if (clip == null) { panel.ShowCaption(n + " ?"); return; }
                voice.Stop();
                voice.Clip = clip;
                voice.Play();
                // A line without a caption writes an empty string, which clears the text of the
                // previous line.
                panel.ShowCaption(clip.Caption ?? "");
            }));
        }
        (string, Action<GameVibrations>)[] buzz =
        [
            ("PlayMadeDunk", v => v.PlayMadeDunk()), ("PlayHitBackBoard", v => v.PlayHitBackBoard()),
            ("PlayHitHoop", v => v.PlayHitHoop()), ("PlayTipped", v => v.PlayTipped()), ("PlayBigBlock", v => v.PlayBigBlock()),
            ("PlayMadeThree", v => v.PlayMadeThree()), ("PlayStolen", v => v.PlayStolen()),
            ("PlayBounce 1", v => v.PlayBounce(1)), ("PlayBounce 2", v => v.PlayBounce(2)),
        ];
        foreach (var (label, act) in buzz)
        {
            var a = act;
            items.Add(("vibrate " + label, () => a(vibrations)));
        }

        var grid = UiTheme.Fill(canvas, "Grid");
        for (int i = 0; i < items.Count; i++)
        {
            // Item 50, for example, goes to page 1, k = 8, column 2, row 1.
            int page = i / PerPage, k = i % PerPage, col = k % Columns, row = k / Columns;
            var (label, act) = items[i];
            // Columns are centred on the canvas: column 2 lies at (2 − 2.5) × 300 = −150. Rows
            // start at 200 and step by 100, so the seventh is at 800. All pages use the same
            // places, which is why only one may be visible.
            var b = UiTheme.Button(grid, "Play " + label, new UiBox(new Vector2(0.5f, 0f), new Vector2((col - (Columns - 1) / 2f) * 300, 200 + row * 100), new Vector2(290, 84)), label, UiTheme.Primary, act, 26f);
            panel.Add(page, b.Object);
        }

        var switches = UiTheme.Row(canvas, "SoundSwitches", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1400, 100)), 20f);
        // Hands over the same vibrations object that the test buttons use.
        MuteSwitchRow.Build(switches, new Vector2(330, 90), withVibration: true, vibrations);

        UiTheme.Button(canvas, "PrevButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(-330, -190), new Vector2(260, 80)), "PREVIOUS", UiTheme.Sand, panel.Previous, 34f);
        UiTheme.Button(canvas, "NextButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(330, -190), new Vector2(260, 80)), "NEXT", UiTheme.Sand, panel.Next, 34f);
        var back = UiTheme.Button(canvas, "BackButton", new UiBox(new Vector2(0f, 0f), new Vector2(150, 60), new Vector2(240, 80)), "BACK", UiTheme.Primary, null, 34f);
        // The button is created without a handler because the scene changer has to sit on the
        // button's own object; it is hooked up on the next line and answers Escape as well.
        var changer = back.Object.AddComponent<SceneChanger>(s => { s.scene = SceneNames.MainUI; s.callWhenEscapeIsPressed = true; });
        back.OnClick += changer.OnClick;
    }

    /// <summary>
    /// Calls a GameSounds method by the name in the table. Type.EmptyTypes selects the overload
    /// without parameters; if there is no such public method, the press does nothing. The compiler
    /// cannot see this use, so a renamed method must be renamed in the table too.
    /// </summary>
    static void PlayEffect(string operation)
    {
        var gs = GameSounds.GetInstance();
        if (gs == null) return;
        typeof(GameSounds).GetMethod(operation, Type.EmptyTypes)?.Invoke(gs, null);
    }
}

/// <summary>Shows one page of the sound check's buttons at a time, and the caption of the last line played.</summary>
public sealed class SoundCheckPanel : Component
{
    public UIText? caption, pageLabel;
    public int page;
    readonly List<(int page, SceneObject button)> buttons = new();
    /// <summary>
    /// Starts at 1, so the modulo in Next and Previous never divides by zero, even with no buttons
    /// added.
    /// </summary>
    int pages = 1;

    public void Add(int onPage, SceneObject button)
    {
        buttons.Add((onPage, button));
        // Grows to the highest page seen, so buttons may be added in any order.
        pages = Math.Max(pages, onPage + 1);
        // Hides buttons for other pages at once, without waiting for Started.
        button.SetActive(onPage == page);
    }

    protected override void Started() => ShowPage(0);

    public void Next() => ShowPage((page + 1) % pages);
    /// <summary>
    /// Adding pages first keeps the result from going negative: from page 0 of 3, (0 + 3 − 1) % 3
    /// gives 2, the last page.
    /// </summary>
    public void Previous() => ShowPage((page + pages - 1) % pages);

    /// <summary>
    /// Expects a page from 0 to pages − 1; for another value no button matches and the grid is
    /// empty. The label counts from 1.
    /// </summary>
    public void ShowPage(int p)
    {
        page = p;
        foreach (var (onPage, b) in buttons) b.SetActive(onPage == p);
        if (pageLabel != null) pageLabel.Text = $"{p + 1} / {pages}";
    }

    public void ShowCaption(string text)
    {
        if (caption != null) caption.Text = text;
    }
}
