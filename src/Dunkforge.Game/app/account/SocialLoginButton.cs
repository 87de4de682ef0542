using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The sign-in button. The desktop has no sign-in service: a press says so (the progress stays on this
/// computer) instead of vanishing without a word.
/// </summary>
public sealed class SocialLoginButton : Component
{
    public UIText? label;
    public UIButton? button;
    public GameSounds? gameSounds;
    /// <summary>The box that says sign-in is not available here.</summary>
    public ModalDialog? notice;

    protected override void Created()
    {
        button ??= Object.GetComponent<UIButton>();
        if (button != null) button.OnClick += OnClick;
    }

    protected override void Shown()
    {
        gameSounds ??= GameSounds.instance;
        button?.Object.SetActive(true);
        if (label != null) label.Term = "LOG INTO";
    }

    public void OnClick()
    {
        gameSounds?.Play_select();
        notice?.Show("LOG INTO", "NO SIGN IN MESSAGE", "OK");
    }
}
