namespace Dunkforge.Game;

/// <summary>
/// A steady yardstick for the P1 side of a simulated match: the same offence and defence level at every play, no
/// catch-up, no special modes and no spoiled shots. Set against the computer of each tournament it shows how hard
/// the tour gets for a player of one skill (about 30 plays like a newcomer, about 70 like a practised player).
/// </summary>
public sealed class SteadyComputer : GameComputer
{
    /// <summary>The skill, 1..100, used for both the offence and the defence level.</summary>
    public int level = 50;

    public override void SetComputerAttributes(int p1Score, int cpuScore, int playToScore, bool inScrimmage, int currentHalf)
    {
        this.inScrimmage = inScrimmage;
        this.currentHalf = currentHalf;
        computerOffenseLevel = computerDefenseLevel = Math.Clamp(level, 1, 100);
        computerCanWin = true;
        computerNoWayPhysicallyPossibleToWin = false;
        computerShouldWin = false;
        defeatUlvoOffense = defeatUlvoDefense = false;
        chanceOfGoingForPumpFake = 50;
        xMovementChangeUpdateTimerResetValue = -0.05f;
        maxSecondsStuckDribblingIntoDefender = 1f;
        isDehydrated = false;
        neverShoot = false;
        hasSetAttributes = true;
    }
}
