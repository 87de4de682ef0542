using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The pause button and its dialog. Pausing freezes the game; resuming gives back the speed from before the
/// pause, so a pause over the timeout screen resumes frozen (also when the pause came in the moment the screen was
/// still opening, before its freeze). Escape in a match opens the dialog; the dialog is a
/// layer, so Escape on it resumes and Escape on its forfeit question goes back to it.
/// </summary>
public sealed class PauseButton : Component, IBackHandler
{
    public SceneObject? pauseDialog;
    public GameNoise? gameNoise;
    public SceneObject? startMsg;
    public SceneObject? quitButton;
    /// <summary>"Quitting forfeits the game. Are you sure?": forfeit, or keep playing (Enter, Escape).</summary>
    public ModalDialog? forfeitQuestion;
    public GameController? gameController;
    public GameSounds? gameSounds;
    /// <summary>The game speed when the dialog opened.</summary>
    public float speedBeforePause = 1f;

    public bool IsPaused => pauseDialog != null && pauseDialog.ActiveSelf;

    /// <summary>Escape with no layer open: pauses the match (once it is over there is nothing to pause).</summary>
    public bool GoBack()
    {
        if (pauseDialog == null || (gameController != null && gameController.gameIsOver)) return false;
        if (!pauseDialog.ActiveSelf) OnClick();
        return true;
    }

    public void OnClick()
    {
        if (pauseDialog == null) return;
        if (!pauseDialog.ActiveSelf)
        {
            // The end sequence runs on to the results: there is nothing to pause any more.
            if (gameController != null && (gameController.IsEnding || gameController.gameIsOver)) return;
            speedBeforePause = Time.Speed;
            Time.Speed = 0f;
            pauseDialog.SetActive(true);
            forfeitQuestion?.Close();
            startMsg?.SetActive(false);
            gameNoise?.PauseBgSqueaks();
        }
        else
        {
            Time.Speed = gameController?.SpeedAfterPause(speedBeforePause) ?? speedBeforePause;
            forfeitQuestion?.Close();
            pauseDialog.SetActive(false);
            (gameSounds ?? GameSounds.GetInstance())?.Play_select();
        }
    }

    /// <summary>The dialog's quit: asks once more before the match is given up.</summary>
    public void QuitOnClick()
    {
        (gameSounds ?? GameSounds.GetInstance())?.Play_select();
        forfeitQuestion?.Show("QUIT GAME", "FORFEIT QUESTION", "FORFEIT", "KEEP PLAYING", onOk: ConfirmForfeitOnClick);
    }

    /// <summary>The confirmed quit: the match is forfeited and goes to the results like any other ending.</summary>
    public void ConfirmForfeitOnClick()
    {
        if (pauseDialog == null || !pauseDialog.ActiveSelf) return;
        pauseDialog.SetActive(false);
        gameController?.ForfeitGame();
    }
}
