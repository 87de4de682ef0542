using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Modal-dialog bookkeeping (the engine's own dialog holds the name ModalDialog): while a dialog shows, its
/// <see cref="objectsToHideWhenShown"/> are hidden, and a dialog opened over another also hides its
/// <see cref="inModalObjectsToHideWhenShown"/>. The count of open dialogs belongs to the host's UI, so two games
/// in one process never share it. Closing the last dialog brings its hidden objects back.
/// </summary>
public sealed class ModalDialogCounter : Component
{
    public List<SceneObject?> objectsToHideWhenShown = new(), inModalObjectsToHideWhenShown = new();
    bool counted;

    /// <summary>How many dialogs show on this host now.</summary>
    public int NumModalsShowing => Host.Ui.ModalsShowing;

    protected override void Shown()
    {
        if (counted) return;
        counted = true;
        Host.Ui.ModalsShowing++;
        SetAll(objectsToHideWhenShown, false);
        if (Host.Ui.ModalsShowing > 1) SetAll(inModalObjectsToHideWhenShown, false);
    }

    protected override void Hidden()
    {
        if (!counted) return;
        counted = false;
        Host.Ui.ModalsShowing = Math.Max(0, Host.Ui.ModalsShowing - 1);
        if (Host.Ui.ModalsShowing == 0) SetAll(objectsToHideWhenShown, true);
        SetAll(inModalObjectsToHideWhenShown, true);
    }

    protected override void Destroyed() => Hidden();

    void SetAll(List<SceneObject?> objects, bool active)
    {
        foreach (var o in objects)
        {
            if (o == null || o.IsDestroyed) continue;
            try { o.SetActive(active); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException) { Log.Info("Could not hide object: " + e.Message); }
        }
    }
}
