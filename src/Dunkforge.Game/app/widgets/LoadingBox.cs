using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The waiting box: after 10 seconds it offers "tap to continue" and a tap closes it. It counts real time, so it
/// can be closed while the game is frozen (game speed 0), which is when it is most often up.
/// </summary>
public sealed class LoadingBox : Component, IPointerHandler
{
    public const float SECONDS_UNTIL_CLOSABLE = 10f;
    public UIText? loadingText, debugText, tapToContinueText;
    public bool userCanClose;
    public float timeEnabled;

    protected override void Shown()
    {
        timeEnabled = 0f;
        userCanClose = false;
        debugText?.Object.SetActive(false);
        tapToContinueText?.Object.SetActive(false);
    }

    protected override void Frame(float dt)
    {
        timeEnabled += Time.UnscaledDeltaTime;
        if (!userCanClose && timeEnabled > SECONDS_UNTIL_CLOSABLE)
        {
            tapToContinueText?.Object.SetActive(true);
            userCanClose = true;
        }
    }

    /// <summary>A tap closes the box once it may be closed.</summary>
    public void Tap()
    {
        if (userCanClose) Destroy(Object);
    }

    public void PointerDown(System.Numerics.Vector2 canvasPoint) { }
    public void PointerUp(System.Numerics.Vector2 canvasPoint, bool inside) { if (inside) Tap(); }
    public void PointerDrag(System.Numerics.Vector2 canvasPoint, System.Numerics.Vector2 canvasDelta) { }
}
