using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The rotating tip list of the pause and loading screens: shown, it starts at a drawn tip and moves on by one (so it
/// never opens on the drawn one itself); the next and back controls step through the list, wrapping at both ends.
/// </summary>
public class GameTips : Component
{
    public UIText? msg;
    /// <summary>This list sits on the pause screen (set by the builder).</summary>
    public bool isPauseScreen;
    /// <summary>This list sits on the loading screen: it steps without the select sound.</summary>
    public bool isLoadScreen;
    /// <summary>The tip terms, in order.</summary>
    public string[] hints = GameHintTexts.Tips;
    public int currentHintNum;
    public GameSounds? gameSounds;

    protected override void Shown()
    {
        if (!isPauseScreen && !isLoadScreen) return;
        currentHintNum = Random.Range(0, hints.Length);
        NextHint(false);
    }

    /// <summary>Shows the next tip, or the one before when <paramref name="goBack"/>.</summary>
    public void NextHint(bool goBack)
    {
        if (!isLoadScreen) (gameSounds ?? GameSounds.instance)?.Play_select();
        currentHintNum = GameHintTexts.StepTip(currentHintNum, goBack, hints.Length);
        if (msg != null && hints.Length > 0) msg.Term = GameHintTexts.Worded(hints[currentHintNum], InputDevices.InUse);
        tipShown = true;
    }

    bool tipShown;

    protected override void Frame(float dt)
    {
        // A tip that names a control follows the device in use (a click on the pause screen makes it the mouse's).
        if (tipShown && msg != null && hints.Length > 0 && GameHintTexts.Worded(CurrentTip, InputDevices.InUse) is var worded && msg.Term != worded) msg.Term = worded;
    }

    /// <summary>The term of the tip shown now.</summary>
    public string CurrentTip => hints.Length > 0 ? hints[Math.Clamp(currentHintNum, 0, hints.Length - 1)] : "";
}
