using System.Numerics;
using Dunkforge.Engine;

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
    public void Update(float realSeconds, Vector2? click, bool enter, bool escape)
    {
        if (noteLeft > 0) { noteLeft -= realSeconds; if (noteLeft <= 0) note = null; }
        var d = current;
        if (d == null) return;
        if (click is { } p)
            foreach (var b in d.Buttons)
                if (b.Rect.Contains(p)) { b.Press(); return; }
        if (enter && d.Enter != null) { d.Enter(); return; }
        if (escape && d.Escape != null) { d.Escape(); return; }
        if (!float.IsPositiveInfinity(d.SecondsLeft))
        {
            d.SecondsLeft -= realSeconds;
            if (d.SecondsLeft <= 0) { d.SecondsLeft = 0; d.Timeout?.Invoke(); }
        }
    }

    static readonly Rgba Dim = new(0, 0, 0, 0.6f), Panel = Rgba.FromHex("#1B2440"), Edge = Rgba.FromHex("#F2E6C9"),
        Primary = Rgba.FromHex("#E8782A"), Secondary = Rgba.FromHex("#3A4A75"), Ink = Rgba.FromHex("#FFF6E3"),
        Gold = Rgba.FromHex("#FFC83D"), Muted = Rgba.FromHex("#A9B3CF"), AdvertFace = Rgba.FromHex("#2B1B40"), Track = Rgba.FromHex("#0E1326");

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
        Label(list, d.Title, px, py + 24 * s, pw, 80 * s, d.IsAdvert ? 40 * s : 56 * s, true, d.IsAdvert ? Gold : Edge);
        Label(list, d.Headline, px + 40 * s, py + 110 * s, pw - 80 * s, 100 * s, 56 * s, true, d.IsAdvert ? Ink : Gold);
        Label(list, d.Body(), px + 40 * s, py + 215 * s, pw - 80 * s, 70 * s, 44 * s, false, Ink);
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
        foreach (var b in d.Buttons)
        {
            b.Rect = new RectF(bx, by, bw, bh);
            Box(list, bx, by, bw, bh, b.Primary ? Primary : Secondary);
            Label(list, b.Label, bx, by, bw, bh, 48 * s, true, Ink);
            bx += bw + gap;
        }
    }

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
