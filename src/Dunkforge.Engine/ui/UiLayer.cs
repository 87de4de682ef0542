namespace Dunkforge.Engine;

/// <summary>
/// Marks its object as a layer over what is below it (a dialog, a panel, a box): while it shows, it is on the
/// UI's layer stack. Escape closes the topmost layer only; arrow keys, Enter and Space work on the topmost
/// layer's buttons only. Blocking touches is the layer's own doing: give it a canvas of its own above the
/// screen and a full-size touch target (the theme's overlay does both).
/// </summary>
public sealed class UiLayer : Component
{
    /// <summary>What Escape does to this layer; null hides the layer's object.</summary>
    public Action? OnEscape;
    /// <summary>False for a layer Escape must not close (a box that waits for the game).</summary>
    public bool ClosesOnEscape = true;
    /// <summary>
    /// False for a box that takes the keys while it shows but leaves the screen around it to the pointer (a coach's
    /// tip beside the map): the buttons below it still light up under the mouse.
    /// </summary>
    public bool BlocksPointer = true;
    /// <summary>
    /// Seconds after it opens before Enter or Space press its buttons (0: at once). A press or a key held in that
    /// time starts it again: a panel that comes up during play waits for a deliberate press, not the next shot's.
    /// </summary>
    public float KeyGuardSeconds;

    /// <summary>True while the layer is on the UI's stack.</summary>
    public bool IsOpen { get; private set; }

    protected internal override void Shown() { IsOpen = true; Host.Ui.LayerOpened(this); }
    protected internal override void Hidden() { IsOpen = false; Host.Ui.LayerClosed(this); }
    protected internal override void Destroyed() { IsOpen = false; Host.Ui.LayerClosed(this); }

    /// <summary>Answers Escape as the player would have it: the layer's own escape action, else it hides.</summary>
    public void Escape()
    {
        if (!ClosesOnEscape) return;
        if (OnEscape != null) OnEscape();
        else Object.SetActive(false);
    }
}

/// <summary>
/// A component that answers Escape when no layer is open: it goes back one level of its screen. The newest
/// active handler is asked first; <see cref="GoBack"/> returns false to let an older one answer.
/// </summary>
public interface IBackHandler
{
    bool GoBack();
}
