using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Objects that every scene which can be entered first carries.</summary>
public static class CommonObjects
{
    /// <summary>The session state object (a duplicate removes itself when a kept one exists) and the kept sound players.</summary>
    public static void AddSessionVars(GameHost host)
    {
        AudioObjects.Ensure(host);
        var o = host.CreateObject("SessionVars");
        o.Tag = SessionVars.TAG;
        o.AddComponent<SessionVars>();
        InputDevices.Ensure(host);
        NotificationQueue.Ensure(host);
        AdLayer.Ensure(host);
        StoreBilling.Attach(host);
    }

    /// <summary>A plain camera looking at the origin.</summary>
    public static Camera2D AddCamera(GameHost host, Rgba background)
    {
        var o = host.CreateObject("Main Camera");
        return o.AddComponent<Camera2D>(c => { c.OrthographicSize = 5.4f; c.Background = background; });
    }
}
