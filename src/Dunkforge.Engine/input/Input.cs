using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Keys the game knows by name (script names are the member names).</summary>
public enum Key
{
    None, Left, Right, Up, Down, Space, Escape, Enter, Backspace, Tab, LeftShift, RightShift, LeftAlt, RightAlt, LeftControl, RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Count
}

public enum TouchPhase : byte { Began, Moved, Stationary, Ended }

/// <summary>One finger (or the mouse as touch 0) in screen pixels, origin top-left.</summary>
public struct Touch
{
    public int Id;
    public Vector2 Position;
    public TouchPhase Phase;
    /// <summary>True when the platform's mouse makes this touch (a finger or a script's touch is false).</summary>
    public bool FromMouse;
}

/// <summary>Gamepad buttons the game reads.</summary>
public enum PadButton { A, B, X, Y, Start, Back, DPadLeft, DPadRight, DPadUp, DPadDown, Count }

/// <summary>
/// The frame's input snapshot. Platforms write raw state with the Set methods between frames;
/// the host turns it into pressed / released edges at the start of each frame.
/// </summary>
public sealed class InputState
{
    readonly bool[] raw = new bool[(int)Key.Count];
    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] pressed = new bool[(int)Key.Count];
    readonly bool[] released = new bool[(int)Key.Count];
    readonly bool[] swallowRelease = new bool[(int)Key.Count];
    readonly bool[] rawTap = new bool[(int)Key.Count];
    readonly bool[] padRaw = new bool[(int)PadButton.Count];
    readonly bool[] padDown = new bool[(int)PadButton.Count];
    readonly bool[] padPressed = new bool[(int)PadButton.Count];
    readonly Touch[] rawTouches = new Touch[10];
    int rawTouchCount;
    readonly Touch[] touches = new Touch[10];
    int touchCount;
    readonly System.Text.StringBuilder typed = new();
    string typedThisFrame = "";

    /// <summary>Keys held now.</summary>
    public bool GetKey(Key k) => down[(int)k];
    /// <summary>Keys that went down this frame.</summary>
    public bool GetKeyDown(Key k) => pressed[(int)k];
    /// <summary>Keys that went up this frame.</summary>
    public bool GetKeyUp(Key k) => released[(int)k];
    public bool GetPad(PadButton b) => padDown[(int)b];
    public bool GetPadDown(PadButton b) => padPressed[(int)b];
    /// <summary>Left stick, x right, y up, each -1..1.</summary>
    public Vector2 Stick { get; private set; }
    Vector2 rawStick;
    public bool PadConnected { get; private set; }
    bool rawPadConnected;

    public int TouchCount => touchCount;
    public Touch GetTouch(int i) => touches[i];
    /// <summary>Text typed this frame (for input fields). Control characters are not text: fields read Backspace and Enter as keys.</summary>
    public string TypedText => typedThisFrame;
    /// <summary>Mouse-wheel movement this frame in notches: y &gt; 0 when the wheel turns away from the player (scroll up), x &gt; 0 to the right.</summary>
    public Vector2 ScrollDelta { get; private set; }
    /// <summary>Where the mouse pointer is in screen pixels (the wheel scrolls what lies under it); null until the platform reports it.</summary>
    public Vector2? PointerPosition { get; private set; }
    Vector2 rawScroll;
    Vector2? rawPointer;

    // Raw writers, called by the platform or the script driver between frames.
    public void SetKey(Key k, bool isDown) { if (isDown && !raw[(int)k]) rawTap[(int)k] = true; raw[(int)k] = isDown; }
    /// <summary>Press and release within one frame: seen as down and pressed this frame, released the next.</summary>
    public void TapKey(Key k) { rawTap[(int)k] = true; }
    public void SetPad(bool connected, Vector2 stick, Func<PadButton, bool> button)
    {
        rawPadConnected = connected; rawStick = stick;
        for (int i = 0; i < padRaw.Length; i++) padRaw[i] = connected && button((PadButton)i);
    }
    /// <summary>The same without a callback (allocation-free for a per-frame caller): <paramref name="buttons"/> is indexed by <see cref="PadButton"/>.</summary>
    public void SetPad(bool connected, Vector2 stick, ReadOnlySpan<bool> buttons)
    {
        rawPadConnected = connected; rawStick = stick;
        for (int i = 0; i < padRaw.Length; i++) padRaw[i] = connected && i < buttons.Length && buttons[i];
    }
    public void AddTyped(char c) => typed.Append(c);
    /// <summary>Adds mouse-wheel movement in notches (summed until the next frame); see <see cref="ScrollDelta"/>.</summary>
    public void AddScroll(Vector2 notches) => rawScroll += notches;
    /// <summary>Reports the mouse pointer's position in screen pixels.</summary>
    public void SetPointerPosition(Vector2 screen) => rawPointer = screen;

    /// <summary>Hides a key's press edge for the rest of the frame (a widget used it, e.g. Escape closing a dialog).</summary>
    /// <summary>The key's release is hidden too, so a "back on release" screen does not also act on it.</summary>
    internal void ConsumeKeyDown(Key k) { pressed[(int)k] = false; swallowRelease[(int)k] = true; }

    /// <summary>
    /// Hides this frame's presses from everything after the caller: key and pad edges (key releases too), fingers,
    /// typed text and the wheel. The held keys' coming releases are hidden too, as with a consumed press.
    /// </summary>
    public void SwallowFrame()
    {
        for (int i = 0; i < pressed.Length; i++)
        {
            if (down[i]) swallowRelease[i] = true;
            pressed[i] = released[i] = false;
        }
        Array.Clear(padPressed);
        touchCount = 0;
        typedThisFrame = "";
        ScrollDelta = Vector2.Zero;
    }

    /// <summary>Sets the raw fingers; phases are derived by the host by id.</summary>
    public void SetTouches(ReadOnlySpan<Touch> now)
    {
        rawTouchCount = Math.Min(now.Length, rawTouches.Length);
        for (int i = 0; i < rawTouchCount; i++) rawTouches[i] = now[i];
    }

    readonly Dictionary<int, Vector2> scriptedFingers = new();
    bool scripted;
    /// <summary>Script helpers: a finger by id goes down, moves or goes up (ended fingers show for one frame).</summary>
    public void ScriptTouch(int id, Vector2 pos, TouchPhase phase)
    {
        scripted = true;
        if (phase == TouchPhase.Ended) { pendingEnds.Add((id, pos)); scriptedFingers.Remove(id); }
        else scriptedFingers[id] = pos;
    }
    readonly List<(int, Vector2)> pendingEnds = new();
    readonly HashSet<int> previousIds = new();

    internal void BeginFrame()
    {
        for (int i = 0; i < raw.Length; i++)
        {
            bool was = down[i];
            bool now = raw[i] || rawTap[i];
            pressed[i] = now && !was;
            released[i] = !now && was && !swallowRelease[i];
            if (!now) swallowRelease[i] = false;
            down[i] = now;
            rawTap[i] = false;
        }
        for (int i = 0; i < padRaw.Length; i++)
        {
            padPressed[i] = padRaw[i] && !padDown[i];
            padDown[i] = padRaw[i];
        }
        Stick = rawStick;
        PadConnected = rawPadConnected;
        typedThisFrame = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
        ScrollDelta = rawScroll;
        rawScroll = Vector2.Zero;
        PointerPosition = rawPointer;

        if (scripted)
        {
            rawTouchCount = 0;
            foreach (var kv in scriptedFingers) rawTouches[rawTouchCount++] = new Touch { Id = kv.Key, Position = kv.Value };
        }
        touchCount = 0;
        seen.Clear();
        for (int i = 0; i < rawTouchCount; i++)
        {
            var t = rawTouches[i];
            t.Phase = previousIds.Contains(t.Id) ? TouchPhase.Moved : TouchPhase.Began;
            touches[touchCount++] = t;
            seen.Add(t.Id);
        }
        foreach (var (id, pos) in pendingEnds)
            if (touchCount < touches.Length) touches[touchCount++] = new Touch { Id = id, Position = pos, Phase = TouchPhase.Ended };
        pendingEnds.Clear();
        if (!scripted)
            foreach (var id in previousIds)
                if (!seen.Contains(id) && touchCount < touches.Length)
                    touches[touchCount++] = new Touch { Id = id, Position = lastPos.TryGetValue(id, out var p) ? p : default, Phase = TouchPhase.Ended, FromMouse = lastMouse.Contains(id) };
        // Once every scripted finger has lifted, the platform's own fingers (the mouse) count again.
        if (scripted && scriptedFingers.Count == 0) scripted = false;
        previousIds.Clear();
        lastPos.Clear();
        foreach (var id in seen) previousIds.Add(id);
        lastMouse.Clear();
        for (int i = 0; i < rawTouchCount; i++)
        {
            lastPos[rawTouches[i].Id] = rawTouches[i].Position;
            if (rawTouches[i].FromMouse) lastMouse.Add(rawTouches[i].Id);
        }
    }
    readonly HashSet<int> lastMouse = new();
    readonly Dictionary<int, Vector2> lastPos = new();
    readonly HashSet<int> seen = new();
}
