namespace Dunkforge.Engine;

/// <summary>
/// Where captured frames go: a small picture of the court (world layer only, no interface) at
/// <see cref="Width"/> × <see cref="Height"/>. Called on the game thread, after a drawn frame.
/// </summary>
public interface IFrameSink
{
    int Width { get; }
    int Height { get; }
    /// <summary>True when a frame is wanted at this real time (the sink keeps its own frame rate).</summary>
    bool WantsFrame(double realSeconds);
    /// <summary>A captured frame: RGBA bytes, rows top to bottom, <see cref="Width"/> × <see cref="Height"/>. Copy it; the span is reused.</summary>
    void TakeFrame(ReadOnlySpan<byte> rgba);
}

/// <summary>
/// Captures the court camera's picture for the game-winner replay. The window renders the world layer into an
/// off-screen target and reads it back a frame late, so a capture never stalls a frame. Headless nothing is drawn:
/// <see cref="Enabled"/> is false and a sink never receives a frame.
/// </summary>
public interface IFrameCapture
{
    /// <summary>False when this host draws nothing (headless): no frame will ever arrive.</summary>
    bool Enabled { get; }
    /// <summary>The sink frames go to (null: capture off). Setting another sink drops a frame still on its way.</summary>
    IFrameSink? Sink { get; set; }
}

/// <summary>The headless form: nothing is drawn, so nothing is captured.</summary>
public sealed class NoFrameCapture : IFrameCapture
{
    public bool Enabled => false;
    public IFrameSink? Sink { get; set; }
}

/// <summary>Opens a folder of the player's files in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens <paramref name="folder"/> (an existing, absolute directory); false when it is not one or cannot be opened.</summary>
    bool OpenFolder(string folder);
}

/// <summary>The system clipboard (text only).</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to put it on.</summary>
    bool SetText(string text);
}

/// <summary>Test form: records the request and opens nothing; an existing absolute folder counts as opened.</summary>
public sealed class RecordingFolderOpener(EventRecorder events) : IFolderOpener
{
    public bool OpenFolder(string folder)
    {
        bool ok = Path.IsPathRooted(folder) && Directory.Exists(folder);
        events.Add("folder", "path", folder, "opened", ok);
        return ok;
    }
}

/// <summary>Test form: keeps the last text it was given.</summary>
public sealed class RecordingClipboard(EventRecorder events) : IClipboard
{
    public string Text { get; private set; } = "";
    public bool SetText(string text)
    {
        Text = text;
        events.Add("clipboard", "text", text);
        return true;
    }
}
