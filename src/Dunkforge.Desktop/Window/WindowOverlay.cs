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
        public Func<string> Body = () => "";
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

    /// <summary>The local store: confirm or cancel a purchase. <paramref name="done"/> runs once.</summary>
    public void AskPurchase(string productId, string price, Action<PurchaseOutcome> done)
    {
        var d = new Dialog { Title = English ? "Store" : "商店" };
        string priceLine = price.Length > 0 ? (English ? $"\nPrice: {price}" : $"\n价格：{price}") : "";
        d.Body = () => (English ? $"Buy {productId}?" : $"购买 {productId}？") + priceLine;
        void Finish(PurchaseOutcome o) => Close(d, () => done(o));
        d.Buttons.Add(new Button(English ? "Buy" : "购买", () => Finish(PurchaseOutcome.Completed), true));
        d.Buttons.Add(new Button(English ? "Cancel" : "取消", () => Finish(PurchaseOutcome.Cancelled), false));
        d.Enter = () => Finish(PurchaseOutcome.Completed);
        d.Escape = () => Finish(PurchaseOutcome.Cancelled);
        Show(d);
    }

    /// <summary>A stand-in rewarded advert: completes after <paramref name="seconds"/>, fails when closed early.</summary>
    public void ShowRewardedAdvert(float seconds, Action completed, Action failed)
    {
        var d = new Dialog { Title = English ? "Advert" : "广告", SecondsLeft = seconds };
        d.Body = () => English ? $"Your reward arrives in {Math.Ceiling(d.SecondsLeft)} s" : $"奖励将在 {Math.Ceiling(d.SecondsLeft)} 秒后发放";
        d.Timeout = () => Close(d, completed);
        d.Escape = () => Close(d, failed);
        d.Buttons.Add(new Button(English ? "Close" : "关闭", () => Close(d, failed), false));
        Show(d);
    }

    /// <summary>A stand-in interstitial advert that closes by itself or when closed.</summary>
    public void ShowInterstitialAdvert(float seconds, Action closed)
    {
        var d = new Dialog { Title = English ? "Advert" : "广告", SecondsLeft = seconds };
        d.Body = () => English ? $"Closes in {Math.Ceiling(d.SecondsLeft)} s" : $"{Math.Ceiling(d.SecondsLeft)} 秒后关闭";
        d.Timeout = () => Close(d, closed);
        d.Escape = () => Close(d, closed);
        d.Buttons.Add(new Button(English ? "Close" : "关闭", () => Close(d, closed), false));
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
        Primary = Rgba.FromHex("#E8782A"), Secondary = Rgba.FromHex("#3A4A75"), Ink = Rgba.FromHex("#FFF6E3");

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
        Box(list, px - 6 * s, py - 6 * s, pw + 12 * s, ph + 12 * s, Edge);
        Box(list, px, py, pw, ph, Panel);
        Label(list, d.Title, px, py + 30 * s, pw, 90 * s, 64 * s, true, Edge);
        Label(list, d.Body(), px + 40 * s, py + 130 * s, pw - 80 * s, 200 * s, 44 * s, false, Ink);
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
