using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The cover shown while a video reward is being collected. A video that never reports back would leave the player
/// behind it for good, so after <see cref="TAP_TO_CONTINUE_AFTER"/> seconds it offers a way on without the reward;
/// a report that still arrives later pays through the offer's own once-only guard.
/// </summary>
public sealed class CollectingVidRewButton : Component
{
    public const float TAP_TO_CONTINUE_AFTER = 20f;
    public SceneObject? debugText, tapToContinueText;
    /// <summary>Seconds since the cover came up.</summary>
    public float seconds;
    Action? giveUp;

    /// <summary>Brings the cover up; <paramref name="onGiveUp"/> runs if the player goes on without the reward.</summary>
    public void Show(Action onGiveUp)
    {
        giveUp = onGiveUp;
        Object.SetActive(true);
    }

    /// <summary>The video reported back: the cover goes and the way on is forgotten.</summary>
    public void Hide()
    {
        giveUp = null;
        Object.SetActive(false);
    }

    protected override void Shown()
    {
        seconds = 0f;
        debugText?.SetActive(false);
        tapToContinueText?.SetActive(false);
    }

    protected override void Frame(float dt)
    {
        // Real time: a playing video holds the game's speed at 0, which would stop a game-time clock with it.
        seconds += Time.UnscaledDeltaTime;
        if (seconds > TAP_TO_CONTINUE_AFTER && tapToContinueText?.ActiveSelf == false) tapToContinueText.SetActive(true);
    }

    public void OnClick()
    {
        if (tapToContinueText?.ActiveSelf != true) return;
        var g = giveUp;
        Hide();
        g?.Invoke();
    }
}
