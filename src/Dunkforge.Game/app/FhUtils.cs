namespace Dunkforge.Game;

/// <summary>Screen-shape tests.</summary>
public static class FhUtils
{
    static float Aspect => GameApp.Host.ScreenHeight == 0 ? 0 : GameApp.Host.ScreenWidth / (float)GameApp.Host.ScreenHeight;
    /// <summary>Width / height at least 1.5.</summary>
    public static bool IsWideScreenDevice() => Aspect >= 1.5f;
    /// <summary>Width / height at least 1.9.</summary>
    public static bool IsSuperWideScreenDevice() => Aspect >= 1.9f;
    /// <summary>Always false on the desktop.</summary>
    public static bool IsIosDeviceWithiPhoneXStyleScreen() => false;
}
