using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A link button: opens its address (the project's page unless set); an empty address does nothing.</summary>
public sealed class HrefButton : Component
{
    public string href = LinkSettings.PROJECT_PAGE;

    protected override void Created()
    {
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        GameSounds.instance?.Play_light_click();
        if (!string.IsNullOrEmpty(href)) Host.Services.Urls.Open(href);
    }
}
