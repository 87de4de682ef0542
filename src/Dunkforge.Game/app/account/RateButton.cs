using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Opens the page where the game is rated (the sibling build's page when <see cref="isPegchute"/>).</summary>
public sealed class RateButton : Component
{
    public bool isPegchute;

    protected override void Created()
    {
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    /// <summary>The page this button opens. The desktop has one page for every device.</summary>
    public string Page() => isPegchute ? LinkSettings.PEGCHUTE_PAGE : LinkSettings.RATE_PAGE;

    public void OnClick()
    {
        GameSounds.instance?.Play_light_click();
        Host.Services.Urls.Open(Page());
    }
}
