using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The kept ad layer: owns the <see cref="AdManager"/> for the run, advances its real-time timers each frame
/// (while an advert pauses the game too), shows its toasts and tells it about scene loads.
/// </summary>
public sealed class AdLayer : Component
{
    public const string NAME = "AdLayer";
    public static AdLayer? instance { get => GameApp.State.Kept.adLayer; set => GameApp.State.Kept.adLayer = value; }
    /// <summary>The settings the next layer starts with (a build setting; tests may change it before start-up).</summary>
    public static AdSettings settings { get => GameApp.State.Session.adSettings; set => GameApp.State.Session.adSettings = value; }

    public AdManager Manager { get; private set; } = null!;
    UIText? toastText;
    float toastLeft;
    string lastScene = "";

    /// <summary>Creates the layer once per run; later calls find it.</summary>
    public static AdLayer Ensure(GameHost host)
    {
        if (instance != null && !instance.Object.IsDestroyed) return instance;
        var o = host.CreateObject(NAME);
        o.KeepAlive();
        return o.AddComponent<AdLayer>();
    }

    protected override void Created()
    {
        instance = this;
        Manager = new AdManager(Host.Services.Ads, settings, AdConfigs.For(settings.channel), Host.Log,
            () => Time.Speed, s => Time.Speed = s, ShowToast);
        var canvas = Host.CreateObject("AdToastCanvas", Object);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 900);
        canvas.AddComponent<RectTransform>().Stretch();
        var bg = UiTheme.Image(canvas, "AdToast", new UiBox(new System.Numerics.Vector2(0.5f, 0.8f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(760, 96)), UiTheme.Ink.WithAlpha(0.9f), UiSprites.RoundedRect, touchTarget: true);
        toastText = UiTheme.Label(bg.Object, "Text", new UiBox(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(720, 80)), new TextStyle(40, UiTheme.Cream, 0, false), "", TextAlign.Center, shrink: false);
        bg.Object.SetActive(false);
    }

    protected override void Destroyed() { if (instance == this) instance = null; }

    /// <summary>A short message near the bottom of the screen that goes by itself.</summary>
    public void ShowToast(string msg)
    {
        if (toastText == null) return;
        toastText.Text = msg;
        toastText.Object.Parent!.SetActive(true);
        toastLeft = 2.5f;
    }

    protected override void Frame(float dt)
    {
        float real = Time.UnscaledDeltaTime;
        Manager.Update(real);
        if (toastLeft > 0f && (toastLeft -= real) <= 0f) toastText?.Object.Parent?.SetActive(false);
        var scene = Host.Scenes.Current ?? "";
        if (scene != lastScene) { lastScene = scene; Manager.SceneLoaded(scene); }
    }
}
