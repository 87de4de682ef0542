namespace Dunkforge.Game;

public sealed partial class PlayerController
{
    /// <summary>The energy bar's rate this step, first matching rule wins (see <see cref="SprintBar"/>).</summary>
    public void SetSprintBarGeneration()
    {
        if (sprintBar == null) return;
        bool moving = move != 0;
        if (!hasBall || !moving || jumpShotWindingup)
        {
            if (NewPlayersEnergyHelp && opponentSprintBar != null && opponentSprintBar.isTired && grounded)
                sprintBar.generate = energyRegenerationSpeed * 2.25f;
            else if (jumpShotWindingup) sprintBar.generate = -1f;
            else if (springing) sprintBar.generate = -1.5f;
            else if (!grounded && !lastAirWasFromShot) sprintBar.generate = -1f;
            else if (moving) sprintBar.generate = 0f;
            else if (hasBall) sprintBar.generate = isComputer ? -0.4f : -0.2f;
            else if (grounded && timeOnGround > 0.25f) sprintBar.generate = energyRegenerationSpeed;
            return;
        }
        if (hasDribble)
        {
            if (opponent != null && opponent.IsBeet())
            {
                if (!hasBeetDefender)
                {
                    hasBeetDefender = true;
                    anim?.SetTrigger(PlayerAnimParams.BeetDefender);
                    if (timeWithBall > 1f && move * TowardHoop > 0)
                    {
                        Live.Sounds(ref gameSounds)?.Play_whoose_low();
                        if (!isPerformingFirstDribble) VoiceOvers.GetInstance()?.PlayCrossesOver();
                    }
                }
                return;
            }
            if (isWindingUpFirstDribble || isPerformingFirstDribble) return;
            sprintBar.generate = -1f;
            if (hasBeetDefender)
            {
                hasBeetDefender = false;
                anim?.SetTrigger(PlayerAnimParams.DefenderBackInFront);
                if (timeWithBall > 1f) Live.Sounds(ref gameSounds)?.Play_whoose_low();
            }
            return;
        }
        sprintBar.generate = isWindingUpFirstDribble && firstDribbleWindupTimer < firstDribbleWindupTimerLength / 2 ? -1.15f : 0f;
    }

    /// <summary>
    /// The quick refill while the opponent is tired is a new user's help against the computer: the user's own
    /// player (P1) in a one-player match only, never the computer and neither person of a two-player match.
    /// </summary>
    bool NewPlayersEnergyHelp => sneakyFastEnergyWhenOpponentTired && !isComputer && !isPlayer2 && !(gameController?.IsTwoPlayerMode() ?? false);

    /// <summary>The held ball flickers red: it can be stolen (opponent full, own bar tired, held a while on the ground).</summary>
    public bool BallShouldFlicker()
    {
        if (sprintBar == null || opponentSprintBar == null) return false;
        if (!isComputer && scrimmage) return false;
        float t = isComputer || (gameController?.IsTwoPlayerMode() ?? false) ? 2.25f : 1.75f;
        return opponentSprintBar.isFull && sprintBar.isTired && !jumpShotWindingup && grounded && timeWithBall > t;
    }

    /// <summary>Set in the scrimmage: the user's ball never flickers there.</summary>
    public bool scrimmage;
}
