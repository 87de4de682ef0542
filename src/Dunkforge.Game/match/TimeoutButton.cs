using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The timeout button's colour: live with the ball, warning when the player is also dehydrated, dim without the ball.</summary>
public sealed class TimeoutButton : Component
{
    public UIImage? image;
    public Rgba hasBallColor = Rgba.FromHex("#3CCB6A");
    public Rgba noBallColor = Rgba.FromHex("#6B7390");
    public Rgba dehydratedColor = UiTheme.Primary;
    public bool hasBall, isDehydrated;

    protected override void Created()
    {
        image ??= GetComponent<UIImage>();
        Recolor();
    }

    public void SetHasBall(bool hb) { if (hasBall != hb) { hasBall = hb; Recolor(); } }
    public void SetIsDehydrated(bool d) { if (isDehydrated != d) { isDehydrated = d; Recolor(); } }

    void Recolor()
    {
        if (image == null) return;
        image.Color = !hasBall ? noBallColor : isDehydrated ? dehydratedColor : hasBallColor;
    }
}
