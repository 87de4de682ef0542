using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// The window's own dialogs drawn over the game: the local store's purchase dialog, the stand-in
/// advert, and short notes (a saved file). While a dialog shows, clicks and keys go to it, not to the game.
/// Everything runs on the game thread; each dialog reports its outcome exactly once.
/// </summary>
public sealed class WindowOverlay
{
    const float PanelW = 980, PanelH = 520, ButtonW = 340, ButtonH = 110;

    sealed class Button(string label, Action press, bool primary)
    {
        public string Label { get; } = label;
        public Action Press { get; } = press;
        public bool Primary { get; } = primary;
        public RectF Rect;
    }

    sealed class Dialog
    {
        public string Title = "";
        /// <summary>The big line under the title (the product, or the advert's slogan).</summary>
        public string Headline = "";
        public Func<string> Body = () => "";
        /// <summary>A small line under the body.</summary>
        public string Note = "";
        /// <summary>Seconds the timer started with (for the advert's progress bar).</summary>
        public float Total;
        public bool IsAdvert;
        public readonly List<Button> Buttons = new();
        /// <summary>Seconds left before <see cref="Timeout"/> runs; infinite for none.</summary>
        public float SecondsLeft = float.PositiveInfinity;
        public Action? Timeout;
        public Action? Escape;
        public Action? Enter;
        public bool Done;
        /// <summary>The button with the focus ring (the primary one at first); Enter presses it, the arrows move it.</summary>
        public int Focus = -1;
        /// <summary>The button under the mouse pointer, or −1.</summary>
        public int Hover = -1;
    }

    readonly Queue<Dialog> waiting = new();
    readonly Action<Exception> report;
    Dialog? current;
    string? note;
    float noteLeft;
    int screenW = 1920, screenH = 1080;

    /// <param name="report">Where an exception thrown by a game callback goes (the host's exception report).</param>
    public WindowOverlay(Action<Exception> report) { this.report = report; }

    /// <summary>True while a dialog takes the input.</summary>
    public bool IsBlocking => current != null;

    static bool English => Localization.Language == "en";

    // ------------------------------------------------------------------ dialogs

    /// <summary>
    /// The local store's purchase dialog: the product's name, its price, and confirm or cancel. Enter confirms,
    /// Escape cancels; <paramref name="confirmed"/> runs once.
    /// </summary>
    public void AskPurchase(string product, string price, Action<bool> confirmed)
    {
        var d = new Dialog { Title = English ? "Confirm purchase" : "确认购买" };
        d.Headline = product;
        d.Body = () => price.Length > 0 ? (English ? "Price: " : "价格：") + price : "";
        d.Note = English ? "Desktop store: nothing is charged." : "桌面版商店：不会真实扣款。";
        void Finish(bool ok) => Close(d, () => confirmed(ok));
        d.Buttons.Add(new Button(English ? "Cancel" : "取消", () => Finish(false), false));
        d.Buttons.Add(new Button((English ? "Buy " : "购买 ") + price, () => Finish(true), true));
        d.Enter = () => Finish(true);
        d.Escape = () => Finish(false);
        Show(d);
    }

    /// <summary>
    /// The simulated rewarded advert: a card that counts down <paramref name="seconds"/> and then completes; the
    /// skip button (or Escape) ends it early with no reward. <paramref name="ended"/> runs once.
    /// </summary>
    public void ShowRewardedAdvert(float seconds, Action<AdCardEnd> ended)
    {
        var d = new Dialog { Title = English ? "Advert" : "广告", SecondsLeft = seconds, Total = seconds, IsAdvert = true };
        d.Headline = English ? "Dunkforge: street one on one" : "Dunkforge：一对一街头篮球";
        d.Body = () => English ? $"Reward in {Math.Ceiling(d.SecondsLeft)} s" : $"{Math.Ceiling(d.SecondsLeft)} 秒后获得奖励";
        d.Note = English ? "Skipping gives no reward." : "跳过将不会获得奖励。";
        d.Timeout = () => Close(d, () => ended(AdCardEnd.Completed));
        d.Escape = () => Close(d, () => ended(AdCardEnd.Skipped));
        d.Buttons.Add(new Button(English ? "Skip" : "跳过", () => Close(d, () => ended(AdCardEnd.Skipped)), false));
        Show(d);
    }

    /// <summary>The simulated interstitial: closes by itself after <paramref name="seconds"/> or when closed.</summary>
    public void ShowInterstitialAdvert(float seconds, Action<AdCardEnd> ended)
    {
        var d = new Dialog { Title = English ? "Advert" : "广告", SecondsLeft = seconds, Total = seconds, IsAdvert = true };
        d.Headline = English ? "Dunkforge: new arenas to win" : "Dunkforge：更多球馆等你征服";
        d.Body = () => English ? $"Closes in {Math.Ceiling(d.SecondsLeft)} s" : $"{Math.Ceiling(d.SecondsLeft)} 秒后关闭";
        d.Timeout = () => Close(d, () => ended(AdCardEnd.Completed));
        d.Escape = () => Close(d, () => ended(AdCardEnd.Skipped));
        d.Buttons.Add(new Button(English ? "Close" : "关闭", () => Close(d, () => ended(AdCardEnd.Skipped)), false));
        Show(d);
    }

    /// <summary>A short note at the bottom of the picture that does not block the game.</summary>
    public void ShowNote(string text, float seconds = 4f) { note = text; noteLeft = seconds; }

    void Show(Dialog d)
    {
        d.Focus = Math.Max(0, d.Buttons.FindIndex(b => b.Primary));
        if (current == null) current = d; else waiting.Enqueue(d);
    }

    void Close(Dialog d, Action outcome)
    {
        if (d.Done) return;
        d.Done = true;
        if (current == d) current = waiting.Count > 0 ? waiting.Dequeue() : null;
        try { outcome(); }
        catch (Exception e) { report(e); }
    }

    // ------------------------------------------------------------------ input and drawing

    /// <summary>
    /// Advances timers by real seconds and handles this update's input: <paramref name="click"/> is a mouse
    /// press in game-screen pixels (null for none); <paramref name="enter"/> / <paramref name="escape"/> are key presses.
    /// </summary>
    public void Update(float realSeconds, Vector2? click, bool enter, bool escape) => Update(realSeconds, click, enter, escape, 0, null);

    /// <summary>
    /// As above, with <paramref name="focusMove"/> −1 / +1 for a Left / Right (or Up / Down) press that moves the focus
    /// ring between the buttons, and <paramref name="pointer"/> where the mouse is (game-screen pixels) for the hover look.
    /// </summary>
    public void Update(float realSeconds, Vector2? click, bool enter, bool escape, int focusMove, Vector2? pointer)
    {
        if (noteLeft > 0) { noteLeft -= realSeconds; if (noteLeft <= 0) note = null; }
        var d = current;
        if (d == null) return;
        d.Hover = pointer is { } at ? d.Buttons.FindIndex(b => b.Rect.Contains(at)) : -1;
        if (click is { } p)
            foreach (var b in d.Buttons)
                if (b.Rect.Contains(p)) { b.Press(); return; }
        if (focusMove != 0 && d.Buttons.Count > 0) d.Focus = Math.Clamp(d.Focus + Math.Sign(focusMove), 0, d.Buttons.Count - 1);
        if (enter && d.Focus >= 0 && d.Focus < d.Buttons.Count) { d.Buttons[d.Focus].Press(); return; }
        if (enter && d.Enter != null) { d.Enter(); return; }
        if (escape && d.Escape != null) { d.Escape(); return; }
        if (!float.IsPositiveInfinity(d.SecondsLeft))
        {
            d.SecondsLeft -= realSeconds;
            if (d.SecondsLeft <= 0) { d.SecondsLeft = 0; d.Timeout?.Invoke(); }
        }
    }

    // The game's own message-box look (the theme's dimmer, panel, primary and raised buttons, cream and gold texts),
    // so the store's and the adverts' dialogs read as the game's dialogs.
    static readonly Rgba Dim = UiTheme.Dimmer, Panel = UiTheme.Panel, Edge = UiTheme.Raised,
        Primary = UiTheme.Primary, Secondary = UiTheme.Raised, Ink = UiTheme.Cream,
        Gold = UiTheme.Gold, Muted = UiTheme.Soft, AdvertFace = UiTheme.Panel, Track = UiTheme.Track, Ring = UiTheme.Gold;

    /// <summary>Adds the overlay's commands for a game screen of the given size (nothing when idle).</summary>
    public void Emit(DrawList list, int width, int height)
    {
        list.Clear();
        EmitDialogs(list, width, height);
        list.Sort();
    }

    void EmitDialogs(DrawList list, int width, int height)
    {
        screenW = width; screenH = height;
        float s = height / 1080f;
        if (note != null)
        {
            float nw = MathF.Min(width - 80 * s, 1500 * s), nh = 90 * s;
            float nx = (width - nw) / 2, ny = height - nh - 50 * s;
            Box(list, nx, ny, nw, nh, Panel.WithAlpha(0.92f));
            Label(list, note, nx + 20 * s, ny, nw - 40 * s, nh, 36 * s, false, Ink);
        }
        var d = current;
        if (d == null) return;
        Box(list, 0, 0, width, height, Dim);
        float pw = PanelW * s, ph = PanelH * s, px = (width - pw) / 2, py = (height - ph) / 2;
        Box(list, px - 6 * s, py - 6 * s, pw + 12 * s, ph + 12 * s, d.IsAdvert ? Gold : Edge);
        Box(list, px, py, pw, ph, d.IsAdvert ? AdvertFace : Panel);
        Label(list, d.Title, px, py + 24 * s, pw, 80 * s, d.IsAdvert ? 40 * s : 60 * s, true, d.IsAdvert ? Gold : Ink);
        Label(list, d.Headline, px + 40 * s, py + 110 * s, pw - 80 * s, 100 * s, 56 * s, true, d.IsAdvert ? Ink : Gold);
        Label(list, d.Body(), px + 40 * s, py + 215 * s, pw - 80 * s, 70 * s, 42 * s, false, Ink);
        if (d.Note.Length > 0) Label(list, d.Note, px + 40 * s, py + 285 * s, pw - 80 * s, 50 * s, 30 * s, false, Muted);
        if (d.IsAdvert && d.Total > 0)
        {
            float bw0 = pw - 160 * s, k = Math.Clamp(1f - d.SecondsLeft / d.Total, 0f, 1f);
            Box(list, px + 80 * s, py + 345 * s, bw0, 16 * s, Track);
            Box(list, px + 80 * s, py + 345 * s, bw0 * k, 16 * s, Gold);
        }
        int n = d.Buttons.Count;
        float gap = 60 * s, bw = ButtonW * s, bh = ButtonH * s;
        float total = n * bw + (n - 1) * gap, bx = (width - total) / 2, by = py + ph - bh - 40 * s;
        for (int i = 0; i < n; i++)
        {
            var b = d.Buttons[i];
            b.Rect = new RectF(bx, by, bw, bh);
            if (i == d.Focus)
            {
                // The focus ring, as the game draws it: a gold frame a ring's width outside the button.
                float t = 6 * s, o = 12 * s;
                Box(list, bx - o, by - o, bw + 2 * o, t); Box(list, bx - o, by + bh + o - t, bw + 2 * o, t);
                Box(list, bx - o, by - o + t, t, bh + 2 * o - 2 * t); Box(list, bx + bw + o - t, by - o + t, t, bh + 2 * o - 2 * t);
            }
            var face = b.Primary ? Primary : Secondary;
            Box(list, bx, by, bw, bh, i == d.Hover ? Lighter(face) : face);
            Label(list, b.Label, bx, by, bw, bh, 46 * s, true, Ink);
            bx += bw + gap;
        }
    }

    static Rgba Lighter(Rgba c) => new(c.R + (1 - c.R) * 0.18f, c.G + (1 - c.G) * 0.18f, c.B + (1 - c.B) * 0.18f, c.A);

    void Box(DrawList list, float x, float y, float w, float h) => Box(list, x, y, w, h, Ring);

    static void Box(DrawList list, float x, float y, float w, float h, Rgba c) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Sprite, Texture = Texture.WhitePixel, SrcW = 1, SrcH = 1,
        Position = new Vector2(x, y), Size = new Vector2(w, h), Color = c,
    });

    static void Label(DrawList list, string text, float x, float y, float w, float h, float size, bool bold, Rgba c) => list.Add(new DrawCommand
    {
        Kind = DrawKind.Text, Text = text, Position = new Vector2(x, y), Size = new Vector2(w, h), FontSize = size, Bold = bold,
        Color = c, Align = TextAlign.Center, VAlign = TextVAlign.Middle,
    });

    /// <summary>The last laid-out screen size (for mapping clicks).</summary>
    public (int W, int H) ScreenSize => (screenW, screenH);
}
