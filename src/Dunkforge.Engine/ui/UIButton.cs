using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Receives touches that land on an element of its object or its children.</summary>
public interface IPointerHandler
{
    void PointerDown(Vector2 canvasPoint);
    /// <summary><paramref name="inside"/>: released over the same handler (a click).</summary>
    void PointerUp(Vector2 canvasPoint, bool inside);
    void PointerDrag(Vector2 canvasPoint, Vector2 canvasDelta);
}

/// <summary>A button: a click runs <see cref="OnClick"/> and the named handlers. Shows a pressed look while held.</summary>
public sealed class UIButton : Component, IPointerHandler
{
    /// <summary>A button that is not interactable takes no clicks and is drawn dimmed.</summary>
    public bool Interactable = true;
    /// <summary>The screen's main action: Enter and Space press it when no button has the focus.</summary>
    public bool Primary;
    public event Action? OnClick;
    /// <summary>True while a finger holds the button.</summary>
    public bool IsPressed { get; private set; }
    /// <summary>Scale while pressed.</summary>
    public float PressedScale = 0.95f;
    Vector2 restScale = Vector2.One;

    /// <summary>Clicks the button as a player would (does nothing when not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    public void PointerDown(Vector2 p)
    {
        if (!Interactable) return;
        IsPressed = true;
        restScale = Transform.LocalScale;
        Transform.LocalScale = restScale * PressedScale;
    }

    public void PointerUp(Vector2 p, bool inside)
    {
        if (!IsPressed) return;
        IsPressed = false;
        Transform.LocalScale = restScale;
        if (inside)
        {
            try { Click(); }
            catch (Exception e) { Host.ReportException(e, this); }
        }
    }

    public void PointerDrag(Vector2 p, Vector2 d) { }

    protected internal override void Hidden()
    {
        if (IsPressed) { IsPressed = false; Transform.LocalScale = restScale; }
    }

    /// <summary>Removes every click listener.</summary>
    public void ClearListeners() => OnClick = null;
}
