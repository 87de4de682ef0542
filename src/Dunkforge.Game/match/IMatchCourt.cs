using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The physical values the referee hands a player before each play.</summary>
public readonly record struct PlayerRatings(float Size, float JumpForce, float EnergyRegeneration, float ShootingArch, float DefendedMultiplier)
{
    /// <summary>The fixed, even ratings of a two-player match.</summary>
    public static readonly PlayerRatings TwoPlayer = new(1f, 480f, 1.5f, 80f, 0.45f);
}

/// <summary>What the referee needs of one player on court.</summary>
public interface IMatchPlayer
{
    bool HasBall { get; }
    /// <summary>The sprint bar is exhausted.</summary>
    bool IsTired { get; }
    bool IsComputer { get; set; }
    /// <summary>The computer's brain runs (off for a person).</summary>
    bool AiEnabled { get; set; }
    /// <summary>On court at all (P2 sits out the practice and the tutorial).</summary>
    bool Active { get; set; }
    PlayerVisual? Visual { get; }
    void NewGame();
    /// <summary>Back to the starting spot without the ball.</summary>
    void Reset();
    void PlaceAtX(float x);
    void OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet);
    void SetRatings(PlayerRatings r);
    /// <summary>Full energy again (the sprint bar's reset).</summary>
    void RefillEnergy();
    /// <summary>Drops a shot being wound up so that it never fires.</summary>
    void CancelShot();
    IEnumerator<Wait> CelebrateWin();
}

/// <summary>One ball of the match.</summary>
public interface IMatchBall
{
    bool IsGone { get; }
    /// <summary>At the template's spot, held still as a tip-off ball (spinning at 150°/s).</summary>
    void SetUpForTipOff();
    void PlaceAt(Vector2 position);
    /// <summary>Sets the ball free with this velocity and spin.</summary>
    void Throw(Vector2 velocity, float angularVelocity);
    void SetTrail(bool on);
    void Remove();
}

/// <summary>The court the referee runs: both players and the ball maker.</summary>
public interface IMatchCourt
{
    IMatchPlayer P1 { get; }
    IMatchPlayer P2 { get; }
    /// <summary>A new ball from the template, at the template's spot.</summary>
    IMatchBall NewBall();
    /// <summary>Sets the cameras for one view or the two-player split.</summary>
    void UseSplitCameras(bool split);
    /// <summary>The ball's custom look.</summary>
    void DressBall();
}
