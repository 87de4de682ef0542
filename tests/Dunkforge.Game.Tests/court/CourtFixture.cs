using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>The live practice court, headless, with the play running and both players standing.</summary>
public static class CourtFixture
{
    public static (HeadlessHost hh, CourtPieces court, PracticeCourt practice) Live()
    {
        var hh = TestGame.Create();
        hh.Clock.SetUtc(1_800_000_000);
        hh.Host.Scenes.Load("PracticeCourt");
        hh.Frames(2);
        var court = hh.Host.FindComponent<CourtPieces>()!;
        var practice = hh.Host.FindComponent<PracticeCourt>()!;
        practice.Enabled = false; // no throw-ins or pick-ups: each test puts the ball where it needs it
        practice.playingGame = true;
        foreach (var d in hh.Host.FindComponents<PracticeDefender>()) d.Enabled = false;
        // Park the players out of the ball's way.
        foreach (var p in new[] { practice.p1!, practice.p2! }) { p.startPosX = p.isPlayer2 ? 11.5f : -11.5f; p.Reset(); }
        hh.Frames(2);
        return (hh, court, practice);
    }

    public static void Launch(CourtPieces court, Vector2 at, Vector2 v) => court.LaunchBall(at, v, 0);
}
