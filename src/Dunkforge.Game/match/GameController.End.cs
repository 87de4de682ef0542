using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

public sealed partial class GameController
{
    public const string TEXT_YOU_WON = "YOU WON!", TEXT_YOU_LOST = "YOU LOST";

    /// <summary>
    /// The pause dialog's quit: the match is given up and still goes through the results. Once the deciding basket
    /// is in there is nothing left to give up: the result stands, and the quit only lets the finish run on unfrozen
    /// (the basket's own routine, or the end sequence already under way, takes the match to the results).
    /// </summary>
    public void ForfeitGame()
    {
        if (ending || gameIsOver || IsEndOfGame())
        {
            if (Time.Speed <= 0f) Time.Speed = 1f;
            return;
        }
        AdGlobal.StartAds().CallAds("cpat");
        Time.Speed = 1f;
        EndGame(true);
    }

    /// <summary>Ends the match; a second call (a forfeit inside the end sequence, another skip) changes nothing.</summary>
    public void EndGame(bool forfeit)
    {
        if (ending) return;
        ending = true;
        gameSounds?.Play_bball_buzzer();
        GameVibrations.Instance()?.PlayEndGame();
        playingGame = false;
        settingUpNewPlay = false;
        newPlayRoutine?.Cancel();
        StartRoutine(GameOver(forfeit));
    }

    /// <summary>The skip button's final score.</summary>
    public void SetFinalScore(int p1, int p2)
    {
        if (score == null) return;
        score.player1Score = p1;
        score.player2Score = p2;
        score.shown1 = p1;
        score.shown2 = p2;
        if (!score.isLiveEvent) score.UpdateScoreBoard(p1, p2);
    }

    IEnumerator<Wait> GameOver(bool forfeit)
    {
        // 1.
        Time.Speed = 1f;
        Stats.numSeconds = MatchRules.ReportedSeconds(gameSeconds);
        Stats.forfeited = forfeit;
        Stats.p1Score = P1Score;
        Stats.p2Score = P2Score;
        bool won = P1Score > P2Score && !forfeit;
        // 2. The match is on record from this moment: a crash before the results scene loses nothing and pays once.
        committedMatchNum = FinishedMatch.Commit(mode, won, forfeit, sessionVars?.goToTutorial ?? false);
        // 3.
        if (!forfeit && mode != MatchMode.Practice && !isLiveEvent)
        {
            if (twoPlayerMode)
            {
                SetWinnerText(0, won ? TEXT_YOU_WON : TEXT_YOU_LOST);
                SetWinnerText(1, won ? TEXT_YOU_LOST : TEXT_YOU_WON);
                gameSounds?.Play_crowd_long_cheer_01();
            }
            else if (won) gameSounds?.Play_crowd_long_cheer_01();
        }
        // 4.
        gameIsOver = true;
        if (!isLiveEvent) SayEndOfGame(won);
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.65f);
        yield return Wait.Seconds(0.5f);
        // 5.
        Time.Speed = 0f;
        string next = twoPlayerMode ? SceneNames.MainUI : SceneNames.GameResults;
        if (loadScene != null) loadScene(next);
        else Scenes.Load(next);
    }

    /// <summary>The longest the end of the game waits for the announcer to finish the line he is on.</summary>
    public const float END_LINE_MAX_WAIT = 3f;
    bool endLineStarted;

    /// <summary>
    /// The announcer's end-of-game line, once a match. The deciding basket's own call (and the shot's call before
    /// it) still holds the microphone at that moment, and a line cannot start over another: the end line waits for
    /// it to finish, in real time and on the announcer (who outlives the match scene), instead of being dropped.
    /// </summary>
    void SayEndOfGame(bool won)
    {
        var vo = voiceOvers;
        if (endLineStarted || vo == null || vo.IsDestroyed) return;
        endLineStarted = true;
        vo.StartRoutine(EndOfGameLine(vo, won));
    }

    static IEnumerator<Wait> EndOfGameLine(VoiceOvers vo, bool won)
    {
        for (float waited = 0f; vo.timer > 0f && waited < END_LINE_MAX_WAIT; waited += 0.05f) yield return Wait.Realtime(0.05f);
        vo.PlayEndOfGame(won);
    }

    void SetWinnerText(int i, string term)
    {
        var t = twoPlayerWinnerMsgs[i];
        if (t == null) return;
        t.Term = term;
        t.Object.SetActive(true);
    }

    /// <summary>
    /// The pause dialog's restart: every routine of the old match stops and the score goes back to 0 – 0
    /// before the same kind of match starts again. Nothing is restarted once the match is decided: after the
    /// deciding basket the dialog closes and the finish runs on to the results (a loss cannot be wiped out so).
    /// </summary>
    public void RestartGame()
    {
        if (ending || gameIsOver) return;
        if (IsEndOfGame())
        {
            pauseDialog?.SetActive(false);
            if (Time.Speed <= 0f) Time.Speed = 1f;
            return;
        }
        StopAllRoutines();
        score?.Reset();
        newPlayRoutine = null;
        timeoutRoutine = null;
        if (halfTime != null) { halfTime.StopAllRoutines(); halfTime.Object.SetActive(false); }
        timeoutScreen?.Object.SetActive(false);
        pauseDialog?.SetActive(false);
        youWonMsg?.SetActive(false);
        CloseHint();
        playingGame = false;
        settingUpNewPlay = false;
        settingUpNewPlayTime = 0f;
        showingMsg = false;
        p1ScoredLastPoint = p2ScoredLastPoint = false;
        numPlaysInSecondHalf = 0;
        gameSeconds = 0f;
        currentHalf = 1;
        ball?.Remove();
        ball = null;
        gameRoster?.SetPlayerInGame(0);
        endLineStarted = false;
        Time.Speed = 1f;
        if (mode == MatchMode.Practice) StartRoutine(NewPracticeGame());
        else if (mode == MatchMode.Scrimmage) NewScrimmageGame();
        else StartRoutine(NewGame());
    }

    // ------------------------------------------------------------------ developer aids

    public void DebugButtonPressed()
    {
        if (++debugPresses == 10)
        {
            debugText?.Object.SetActive(true);
            RefreshDebugText();
        }
    }

    /// <summary>The developer's figures, written only while they are on screen.</summary>
    void RefreshDebugText()
    {
        if (debugText == null || !debugText.Object.ActiveSelf) return;
        var gc = gameComputer;
        var r = gameRoster;
        string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        debugText.Text = "\ntNum: " + tournament.num + " rNum: " + tournament.currentRound
            + "\nCOMPUTER STATS:" + "Offense: " + (gc?.GetOffenseLevel() ?? 0) + "\nD: " + (gc?.GetDefenseLevel() ?? 0)
            + "\nCan: " + (gc?.CanWin() ?? false) + "\nShould: " + (gc?.ShouldWin() ?? false)
            + "\nShooting: " + F(GameComputer.GetStatByNum(Players.SHOOTING, false, tournament.num, tournament.currentRound))
            + "\nUSER STATS:" + "\nsize: " + F(r?.GetCurrentPlayerSize() ?? 0) + "\njump: " + (r?.GetStat(Players.JUMP) ?? 0)
            + "\nenergy: " + F(r?.GetEnergyRegenerationSpeed() ?? 0) + "\nshooting: " + (r?.GetStat(Players.SHOOTING) ?? 0)
            + "\ndef: " + (r?.GetStat(Players.DEFENSE) ?? 0);
    }
}
