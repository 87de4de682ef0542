using System.Numerics;
using System.Text;

namespace Dunkforge.Engine;

/// <summary>
/// Single-line text entry. A tap focuses it; while focused it takes the frame's typed text, Backspace
/// deletes (repeating while held), Enter submits and ends editing, Escape or a tap elsewhere ends editing.
/// The caret (a bar after the last character) blinks in real time. Parts it lacks are made in its created hook:
/// a background image on its object, a "Text" and a "Placeholder" child.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    const char CaretChar = '|';
    /// <summary>Seconds Backspace is held before it repeats, and seconds between repeats.</summary>
    const float RepeatDelay = 0.5f, RepeatInterval = 0.05f;

    string text = "";
    string shownWithCaret = "|";
    readonly StringBuilder edit = new();
    double caretPhaseStart;
    double nextRepeatAt;
    bool caretOn;
    string placeholderTerm = "";

    /// <summary>Most characters the text may hold (UTF-16 units); 0 for no limit.</summary>
    public int CharacterLimit;
    /// <summary>A field that is not interactable cannot be focused.</summary>
    public bool Interactable = true;
    /// <summary>Seconds the caret stays on, then off.</summary>
    public float CaretBlinkSeconds = 0.53f;
    /// <summary>Decides which typed characters are taken (null takes every printable one).</summary>
    public Func<char, bool>? CharacterFilter;
    /// <summary>Font size and colours of the texts the field makes for itself (set them before it is created).</summary>
    public float FontSize = 40f;
    public Rgba TextColor = Rgba.Black;
    public Rgba PlaceholderColor = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>Runs with the new text after every change by typing or by <see cref="Text"/>.</summary>
    public event Action<string>? OnValueChanged;
    /// <summary>Runs with the text when Enter is pressed (before <see cref="OnEndEdit"/>).</summary>
    public event Action<string>? OnSubmit;
    /// <summary>Runs with the text whenever editing ends: Enter, Escape, a tap elsewhere, or the field hidden.</summary>
    public event Action<string>? OnEndEdit;

    UIImage? background;
    UIText? textComponent, placeholder;
    /// <summary>The background image (the object's own; made on first use, like the other parts).</summary>
    public UIImage Background { get { EnsureParts(); return background!; } }
    /// <summary>The shown text (child "Text").</summary>
    public UIText TextComponent { get { EnsureParts(); return textComponent!; } }
    /// <summary>The text shown while the field is empty (child "Placeholder").</summary>
    public UIText Placeholder { get { EnsureParts(); return placeholder!; } }

    /// <summary>True while the field takes typed text.</summary>
    public bool IsFocused => ReferenceEquals(Host.Ui.FocusedField, this);

    /// <summary>The text (setting it applies the limit and runs <see cref="OnValueChanged"/> when it changed).</summary>
    public string Text
    {
        get => text;
        set { if (Apply(value ?? "")) OnValueChanged?.Invoke(text); }
    }

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => Apply(value ?? "");

    /// <summary>The localisation term of the placeholder text.</summary>
    public string PlaceholderTerm
    {
        get => placeholderTerm;
        set
        {
            placeholderTerm = value ?? "";
            if (Object == null) return; // set before the component is attached: its created hook applies it
            Placeholder.Term = placeholderTerm;
        }
    }

    protected internal override void Created()
    {
        EnsureParts();
        if (placeholderTerm.Length > 0) Placeholder.Term = placeholderTerm;
        Refresh();
    }

    void EnsureParts()
    {
        if (background != null) return;
        if (Object == null) throw new InvalidOperationException("the input field's parts exist once the component is added");
        background = Object.GetComponent<UIImage>() ?? Object.AddComponent<UIImage>();
        textComponent = MakeText("Text", TextColor);
        placeholder = MakeText("Placeholder", PlaceholderColor);
        placeholder.RaycastTarget = false;
    }

    UIText MakeText(string name, Rgba color)
    {
        var existing = Object.FindChild(name)?.GetComponent<UIText>();
        if (existing != null) return existing;
        var o = Host.CreateObject(name, Object);
        o.AddComponent<RectTransform>(r => { r.Stretch(); r.SizeDelta = new Vector2(-24, 0); });
        return o.AddComponent<UIText>(t => { t.Align = TextAlign.Left; t.FontSize = FontSize; t.Color = color; });
    }

    bool Apply(string value)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CutPoint(value, CharacterLimit)];
        if (value == text) return false;
        text = value;
        Refresh();
        return true;
    }

    /// <summary>A cut at <paramref name="n"/> units that does not split a surrogate pair.</summary>
    static int CutPoint(string s, int n) => n > 0 && n < s.Length && char.IsHighSurrogate(s[n - 1]) ? n - 1 : n;

    void Refresh()
    {
        shownWithCaret = text + CaretChar;
        caretPhaseStart = Object == null ? 0 : Time.RealSeconds;
        caretOn = true;
        ShowText();
    }

    void ShowText()
    {
        if (textComponent == null || placeholder == null) return;
        bool focused = IsFocused;
        textComponent.Text = focused && caretOn ? shownWithCaret : text;
        placeholder.Object.SetActive(text.Length == 0);
    }

    /// <summary>Starts editing (as a tap does).</summary>
    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled || IsFocused) return;
        Host.Ui.SetFocus(this);
        caretPhaseStart = Time.RealSeconds;
        caretOn = true;
        ShowText();
    }

    /// <summary>Ends editing; <see cref="OnEndEdit"/> runs.</summary>
    public void Blur()
    {
        if (IsFocused) Host.Ui.SetFocus(null);
    }

    internal void LostFocus()
    {
        ShowText();
        OnEndEdit?.Invoke(text);
    }

    /// <summary>Takes the frame's keyboard input (the UI system calls this while the field is focused).</summary>
    internal void HandleKeys(InputState input)
    {
        double now = Time.RealSeconds;
        edit.Clear();
        edit.Append(text);
        bool changed = false;
        if (input.GetKeyDown(Key.Backspace)) { changed |= DeleteLast(); nextRepeatAt = now + RepeatDelay; }
        else if (input.GetKey(Key.Backspace) && now + 1e-9 >= nextRepeatAt) { changed |= DeleteLast(); nextRepeatAt = now + RepeatInterval; }
        foreach (var ch in input.TypedText)
        {
            if (char.IsControl(ch)) continue;
            if (CharacterFilter != null && !CharacterFilter(ch)) continue;
            if (CharacterLimit > 0 && edit.Length >= CharacterLimit) break;
            // The second half of a pair that no longer fits would leave half a character.
            if (CharacterLimit > 0 && char.IsHighSurrogate(ch) && edit.Length + 2 > CharacterLimit) break;
            edit.Append(ch);
            changed = true;
        }
        if (changed) Text = edit.ToString();
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit?.Invoke(text);
            Blur();
        }
    }

    bool DeleteLast()
    {
        if (edit.Length == 0) return false;
        int n = edit.Length >= 2 && char.IsLowSurrogate(edit[^1]) && char.IsHighSurrogate(edit[^2]) ? 2 : 1;
        edit.Length -= n;
        return true;
    }

    protected internal override void Frame(float dt)
    {
        if (!IsFocused || CaretBlinkSeconds <= 0) return;
        bool on = ((long)Math.Floor((Time.RealSeconds - caretPhaseStart) / CaretBlinkSeconds) & 1) == 0;
        if (on == caretOn) return;
        caretOn = on;
        ShowText();
    }

    public void PointerDown(Vector2 p) { }
    public void PointerDrag(Vector2 p, Vector2 d) { }
    public void PointerUp(Vector2 p, bool inside) { if (inside) Focus(); }

    protected internal override void Hidden() => Blur();
}
