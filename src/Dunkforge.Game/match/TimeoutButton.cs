using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The timeout button's colour: live with the ball, warning when the player is also dehydrated, dim without the ball.
/// T (a gamepad's Y arrives as T) presses the button, so a keyboard player can call a timeout too; not while a box is up.
/// </summary>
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

    public const Key TimeoutKey = Key.T;

    protected override void Frame(float dt)
    {
        if (!Host.Input.GetKeyDown(TimeoutKey) || Host.Ui.ModalOpen) return;
        GetComponent<UIButton>()?.Click();
    }

    public void SetHasBall(bool hb) { if (hasBall != hb) { hasBall = hb; Recolor(); } }
    public void SetIsDehydrated(bool d) { if (isDehydrated != d) { isDehydrated = d; Recolor(); } }

    void Recolor()
    {
        if (image == null) return;
        image.Color = !hasBall ? noBallColor : isDehydrated ? dehydratedColor : hasBallColor;
    }
}
