namespace Dunkforge.Engine;

/// <summary>
/// The window's display mode as the game sees it. The desktop window marks it <see cref="Supported"/>, applies
/// each <see cref="Request"/> and reports changes made from outside (F11, Alt+Enter); a headless host only keeps
/// the flag, so a settings screen can be driven and checked without a window.
/// </summary>
public sealed class WindowMode
{
    /// <summary>True when a window can switch between full screen and windowed.</summary>
    public bool Supported { get; set; }
    /// <summary>Full screen now (or as last asked for, headless).</summary>
    public bool FullScreen { get; private set; }
    /// <summary>Raised on <see cref="Request"/> with the mode asked for; the window applies it.</summary>
    public event Action<bool>? Requested;

    /// <summary>Asks for full screen (true) or a window (false).</summary>
    public void Request(bool fullScreen)
    {
        FullScreen = fullScreen;
        Requested?.Invoke(fullScreen);
    }

    /// <summary>The window says which mode it is in now.</summary>
    public void Report(bool fullScreen) => FullScreen = fullScreen;
}
