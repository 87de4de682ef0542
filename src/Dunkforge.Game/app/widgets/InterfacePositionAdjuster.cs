using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Nudges (and optionally rescales) an object on wide screens: at 1.5 : 1 and up, or only at 1.9 : 1 and up.</summary>
public sealed class InterfacePositionAdjuster : Component
{
    public bool wideScreen, iPhoneX, superWideScreen;
    public float addX, addY, scaleX, scaleY;

    /// <summary>Whether a screen of width / height <paramref name="ratio"/> moves the object.</summary>
    public static bool Applies(float ratio, bool wideScreen, bool superWideScreen) =>
        (superWideScreen && ratio >= 1.9f) || (wideScreen && ratio >= 1.5f);

    protected override void Started()
    {
        if (Host.ScreenHeight <= 0 || !Applies(Host.ScreenWidth / (float)Host.ScreenHeight, wideScreen, superWideScreen)) return;
        var add = new Vector2(addX, addY);
        if (Object.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition += add;
        else Transform.LocalPosition += add;
        if (scaleX != 0f && scaleY != 0f) Transform.LocalScale = new Vector2(scaleX, scaleY);
    }
}
