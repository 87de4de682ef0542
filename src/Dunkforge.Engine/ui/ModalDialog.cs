using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// A dialog over everything: a full-screen dimmer that blocks touches below, a panel with a title, a message
/// and one or two buttons. It sits on its own canvas (added to its object, drawn at <see cref="SortOrder"/>)
/// and starts hidden. Escape (or <see cref="Cancel"/>) closes it as the cancel button does, even when only
/// the OK button shows. Each open dialog answers once: the first button, key or call closes it.
/// </summary>
public sealed class ModalDialog : Component
{
    Action? onOk, onCancel;
    bool built;

    /// <summary>Sort order of the dialog's canvas (above the game's own canvases).</summary>
    public int SortOrder = 1000;
    /// <summary>Colours of the parts the dialog makes for itself (set them before it is created, or restyle the parts).</summary>
    public Rgba DimmerColor = new(0f, 0f, 0f, 0.6f);
    public Rgba PanelColor = new(0.12f, 0.14f, 0.2f, 1f);
    public Rgba OkColor = new(0.95f, 0.44f, 0.16f, 1f);
    public Rgba CancelColor = new(0.4f, 0.43f, 0.5f, 1f);

    /// <summary>True from <see cref="Show"/> until the dialog is answered.</summary>
    public bool IsOpen { get; private set; }

    UIImage? dimmer, panel;
    UIText? title, message;
    UIButton? okButton, cancelButton;
    // The parts are made on first use, so a builder can restyle them right after adding the dialog.
    public UIImage Dimmer { get { EnsureParts(); return dimmer!; } }
    public UIImage Panel { get { EnsureParts(); return panel!; } }
    public UIText Title { get { EnsureParts(); return title!; } }
    public UIText Message { get { EnsureParts(); return message!; } }
    public UIButton OkButton { get { EnsureParts(); return okButton!; } }
    public UIButton CancelButton { get { EnsureParts(); return cancelButton!; } }

    protected internal override void Created()
    {
        EnsureParts();
        if (!IsOpen) Object.SetActive(false);
    }

    void EnsureParts()
    {
        if (built) return;
        if (Object == null) throw new InvalidOperationException("the dialog's parts exist once the component is added");
        built = true;
        if (Object.GetComponent<Canvas>() == null) Object.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        (Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>()).Stretch();
        // A layer: Escape and the keys go to the dialog alone while it shows.
        if (Object.GetComponent<UiLayer>() == null) Object.AddComponent<UiLayer>(l => l.OnEscape = Cancel);
        dimmer = Child(Object, "Dimmer", Vector2.Zero, Vector2.Zero, stretch: true).AddComponent<UIImage>(i => i.Color = DimmerColor);
        var p = Child(Object, "Panel", Vector2.Zero, new Vector2(1000, 560));
        panel = p.AddComponent<UIImage>(i => i.Color = PanelColor);
        title = Label(p, "Title", new Vector2(0, -190), new Vector2(920, 100), 60f, bold: true);
        message = Label(p, "Message", new Vector2(0, -20), new Vector2(920, 220), 42f, bold: false);
        okButton = MakeButton(p, "OkButton", OkColor, () => Answer(ok: true));
        okButton.Primary = true;
        cancelButton = MakeButton(p, "CancelButton", CancelColor, () => Answer(ok: false));
    }

    SceneObject Child(SceneObject parent, string name, Vector2 offset, Vector2 size, bool stretch = false)
    {
        var o = Host.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        if (stretch) rt.Stretch();
        else { rt.AnchoredPosition = offset; rt.SizeDelta = size; }
        return o;
    }

    UIText Label(SceneObject parent, string name, Vector2 offset, Vector2 size, float fontSize, bool bold) =>
        Child(parent, name, offset, size).AddComponent<UIText>(t => { t.FontSize = fontSize; t.Bold = bold; t.Color = Rgba.White; });

    UIButton MakeButton(SceneObject panel, string name, Rgba face, Action click)
    {
        var o = Child(panel, name, new Vector2(0, 180), new Vector2(380, 120));
        o.AddComponent<UIImage>(i => i.Color = face);
        var b = o.AddComponent<UIButton>();
        b.OnClick += click;
        var label = Host.CreateObject("Text", o);
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent<UIText>(t => { t.FontSize = 46f; t.Bold = true; t.Color = Rgba.White; });
        return b;
    }

    /// <summary>
    /// Opens the dialog. <paramref name="title"/>, <paramref name="message"/> and the button labels are localisation
    /// terms (a text with no entry shows as it is). With no <paramref name="cancelTerm"/> only the OK button shows.
    /// Showing an open dialog again replaces its texts and callbacks.
    /// </summary>
    public void Show(string title, string message, string okTerm, string? cancelTerm = null, Action? onOk = null, Action? onCancel = null)
    {
        EnsureParts();
        this.onOk = onOk;
        this.onCancel = onCancel;
        Title.Term = title ?? "";
        Message.Term = message ?? "";
        SetLabel(OkButton, okTerm);
        bool two = !string.IsNullOrEmpty(cancelTerm);
        CancelButton.Object.SetActive(two);
        if (two) SetLabel(CancelButton, cancelTerm!);
        // Cancel on the left, OK on the right; a lone OK in the middle.
        OkButton.Object.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(two ? 230 : 0, 180);
        CancelButton.Object.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-230, 180);
        IsOpen = true;
        Object.SetActive(true);
    }

    static void SetLabel(UIButton b, string term)
    {
        var t = b.Object.GetComponentInChildren<UIText>(includeInactive: true);
        if (t != null) t.Term = term ?? "";
    }

    /// <summary>Closes the dialog as its OK button does.</summary>
    public void Confirm() => Answer(ok: true);

    /// <summary>Closes the dialog as its cancel button (or Escape) does.</summary>
    public void Cancel() => Answer(ok: false);

    void Answer(bool ok)
    {
        if (!IsOpen) return;
        var callback = ok ? onOk : onCancel;
        Close();
        callback?.Invoke();
    }

    protected internal override void Hidden()
    {
        // Hidden or destroyed from outside (a scene load): it no longer blocks anything or answers.
        if (!IsOpen) return;
        IsOpen = false;
        onOk = onCancel = null;
    }

    /// <summary>Hides the dialog without running a callback.</summary>
    public void Close()
    {
        IsOpen = false;
        onOk = onCancel = null;
        Object.SetActive(false);
    }
}
