using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A link button: one address for devices of the other store, one for the rest; an empty address does nothing.</summary>
public sealed class HrefButton : Component
{
    public string googlePlayHref = LinkSettings.PROJECT_PAGE, amazHref = LinkSettings.PROJECT_PAGE, iosHref = "";

    protected override void Created()
    {
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    public bool IsAmazon() => LinkSettings.IsAmazon(Host.Services.Device.Model);

    public void OnClick()
    {
        GameSounds.instance?.Play_light_click();
        var href = IsAmazon() ? amazHref : googlePlayHref;
        if (!string.IsNullOrEmpty(href)) Host.Services.Urls.Open(href);
    }
}
