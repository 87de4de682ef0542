using System.Numerics;
using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

/// <summary>The user's blocks, rebounds and steals counted by the catch areas and the block box of the live court.</summary>
public class CatchCountTests
{
    static (HeadlessHost hh, LiveCourt live) Court()
    {
        var hh = TestGame.InMenu(s => { s.SetInt("TOURNAMENT_CURRENT_NUM", 0); s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1); });
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var live = (LiveCourt)hh.Host.FindComponent<GameController>()!.court!;
        return (hh, live);
    }

    static BallCatcher Catcher(HeadlessHost hh, PlayerController pc, CatchPart part) =>
        hh.Host.FindComponents<BallCatcher>().Single(c => c.pc == pc && c.part == part);

    /// <summary>A fresh ball in the air as the shot of <paramref name="shooter"/>, <paramref name="age"/> seconds old.</summary>
    static Ball Shot(LiveCourt live, PlayerController shooter, float age)
    {
        var ball = live.court.LaunchBall(new Vector2(0, 2), new Vector2(1, 1), 0);
        shooter.shooter!.lastShotSerial = ball.serial;
        ball.secondsAlive = age;
        return ball;
    }

    [Theory]
    [InlineData(false, 0.5f, 1, 0)]   // the opponent's shot plucked at 0.5 s: a block
    [InlineData(false, 0.6f, 0, 1)]   // at 0.6 s: a rebound
    [InlineData(true, 0.4f, 0, 0)]    // the user's own fresh shot back in its hands: neither
    public void A_catch_counts_as_a_block_only_against_the_opponents_fresh_shot(bool ownShot, float age, int blocks, int rebounds)
    {
        var (hh, live) = Court();
        using var _ = hh;
        Stats.numBlocks = Stats.numRebounds = 0;
        var pc1 = live.pc1;
        pc1.timeWithoutBall = 3f;
        var ball = Shot(live, ownShot ? pc1 : live.pc2, age);
        Assert.NotEqual(CatchKind.Refused, Catcher(hh, pc1, CatchPart.Middle).GetTheBall(ball));
        Assert.True(pc1.hasBall);
        Assert.True(ball.parked);
        Assert.Equal((blocks, rebounds), (Stats.numBlocks, Stats.numRebounds));
    }

    [Fact]
    public void A_block_then_catching_the_deflection_counts_one_block()
    {
        var (hh, live) = Court();
        using var _ = hh;
        Stats.numBlocks = 0;
        var pc1 = live.pc1;
        pc1.timeWithoutBall = 3f;
        var ball = Shot(live, live.pc2, 0.3f);
        hh.Host.FindComponents<ShotBlocker>().Single(b => b.pc == pc1).Block(ball);
        Assert.True(ball.wasBlocked);
        ball.secondsAlive = 0.45f;
        Catcher(hh, pc1, CatchPart.Middle).GetTheBall(ball);
        Assert.True(pc1.hasBall);
        Assert.Equal(1, Stats.numBlocks);
    }

    [Fact]
    public void The_shooter_cannot_catch_its_own_release_in_the_first_quarter_second()
    {
        var (hh, live) = Court();
        using var _ = hh;
        var pc1 = live.pc1;
        var low = Catcher(hh, pc1, CatchPart.Low);
        // A free ball resting at the feet of a player who just let go of it, then one who has been without it a while.
        live.controller!.playingGame = true;
        pc1.timeWithoutBall = 0.1f;
        var ball = Shot(live, live.pc2, 1f);
        void AtTheFeet()
        {
            ball.Transform.Position = low.Transform.Position;
            ball.rb!.Velocity = Vector2.Zero;
        }
        float without = 0;
        for (int i = 0; i < 40 && !pc1.hasBall; i++) { without = pc1.timeWithoutBall; AtTheFeet(); hh.Frames(1); }
        Assert.True(pc1.hasBall);
        // Taken on the first look-around (every 0.2 s) after the quarter second, not before it.
        Assert.InRange(without, pc1.bufferAfterShootingBall - 0.02f, pc1.bufferAfterShootingBall + 0.2f + 0.02f);
    }

    [Theory]
    [InlineData(false, 0.55f, 1.05f)]
    [InlineData(true, 0.2f, 0.95f)]
    public void The_block_box_widens_beside_the_defended_hoop_and_narrows_away_from_it(bool computer, float w, float h)
    {
        var (hh, live) = Court();
        using var _ = hh;
        var pc = live.pc1;
        pc.isComputer = computer;
        var blocker = hh.Host.FindComponents<ShotBlocker>().Single(b => b.pc == pc);
        float hoopX = blocker.opponentHoop!.Transform.Position.X;
        Assert.True(hoopX < 0);   // P1 defends the hoop P2 attacks, at −x
        var offset = blocker.Transform.Position.X - pc.Transform.Position.X;
        pc.Transform.Position = new Vector2(hoopX - offset + 0.5f, pc.Transform.Position.Y);
        hh.Frames(2);
        Assert.Equal(new Vector2(w, h), blocker.bc2D!.Size);
        pc.Transform.Position = new Vector2(hoopX - offset + 3f, pc.Transform.Position.Y);
        hh.Frames(2);
        Assert.Equal(CatchRules.NarrowBox, blocker.bc2D.Size);
    }
}
