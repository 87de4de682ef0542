using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Keeps the court's visible width fixed on narrow screens: the camera's half-height is set so that the view is
/// the target width / 100 world units across, and the touch controls are scaled by the same factor.
/// </summary>
public sealed class FixedWidthCamera : Component
{
    public const string ZOOM_WIDE_DEVICES_OFF = AppKeys.ZOOM_WIDE_DEVICES_OFF;
    public float screenWidth = 600f, screenWidthForiPhoneX = 600f;
    public bool onlyFixNonWideScreenDevices, fixiPhoneXWidth;
    public float controlsScale = 1f;
    public SceneObject? gameControls;

    /// <summary>
    /// The new orthographic half-height for a screen of <paramref name="w"/> × <paramref name="h"/> pixels, or null
    /// when the camera stays as it is.
    /// </summary>
    public static float? HalfHeight(int w, int h, float screenWidth, float screenWidthForiPhoneX, bool onlyFixNonWideScreenDevices, bool zoomWideOff)
    {
        if (w <= 0 || h <= 0) return null;
        float r = w / (float)h, target;
        if (r >= 1.9f)
        {
            if (zoomWideOff) return null;
            target = screenWidthForiPhoneX;
        }
        else
        {
            if (r >= 1.5f && onlyFixNonWideScreenDevices) return null;
            target = screenWidth;
        }
        float screenHeight = target * h / w;
        return screenHeight / 200f;
    }

    protected override void Created()
    {
        var cam = Object.GetComponent<Camera2D>();
        if (cam == null) return;
        var half = HalfHeight(Host.ScreenWidth, Host.ScreenHeight, screenWidth, screenWidthForiPhoneX, onlyFixNonWideScreenDevices, Store.GetInt(ZOOM_WIDE_DEVICES_OFF) != 0);
        if (half is not float h || cam.OrthographicSize <= 0f) return;
        controlsScale = h / cam.OrthographicSize;
        cam.OrthographicSize = h;
    }

    /// <summary>Scales the touch controls by the camera's change, so they keep their size on screen.</summary>
    public void AdjustGameControls()
    {
        if (gameControls != null) gameControls.Transform.LocalScale = new System.Numerics.Vector2(controlsScale, controlsScale);
    }
}
