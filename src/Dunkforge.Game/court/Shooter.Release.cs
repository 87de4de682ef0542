using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

public partial class Shooter
{
    public CourtPieces? court;
    /// <summary>The match's side of a shot (play ids, scores, the computer's settings); none on a bare court.</summary>
    public IShotReferee? referee;
    /// <summary>Where a dunked ball leaves the hand: this far in front of the hoop centre and above the rim.</summary>
    public const float DunkReleaseInset = 0.22f, DunkReleaseHeight = 0.5f;
    /// <summary>Told of each shot as the ball leaves the hands: (is3PT, dunkTriggered).</summary>
    public Action<bool, bool>? shotReleased;
    /// <summary>The serial of the last ball this shooter released (its own shot, for the catch rules).</summary>
    public int lastShotSerial = -1;
    /// <summary>How the last jump shot left the hands (perfect for layups and dunks).</summary>
    public ReleaseKind lastRelease;
    /// <summary>The last shot was one the computer may not make (a match it cannot win, near its end).</summary>
    public bool lastShotSpoiled;
    /// <summary>Shots that were started but never left the hands because their play ended first.</summary>
    public int droppedShots;
    bool shooting;
    int shotPlayId;

    /// <summary>Drops a shot still being wound up or waiting to leave the hands (a timeout stops play).</summary>
    public void CancelShot()
    {
        StopAllRoutines();
        shot.Stop();
        shooting = false;
        if (playerController != null) playerController.jumpShotWindingup = false;
    }

    /// <summary>The dunking hand reached the rim: the dunk goes down at once.</summary>
    public void DunkTriggered()
    {
        if (playerController == null || !playerController.dunkWindingup || !playerController.hasBall || shooting) return;
        playerController.jumpButtonDown = playerController.jumpButtonUp = false;
        StartShot(0f, true);
    }

    bool PlayIsLive => referee?.IsPlayingGame() ?? playerController?.gameController?.IsPlayingGame() ?? true;

    /// <summary>
    /// The release of the button read from this player's own input only: its jump-button flag, and for the
    /// user as P1 the Space key (P2's key in a two-player match feeds P2's flag and nothing else).
    /// </summary>
    bool ReleasedThisFrame(PlayerController pc) => IsRelease(pc.jumpButtonUp, pc.isComputer, pc.isPlayer2, Host.Input.GetKeyUp(Key.Space));

    /// <summary>The release rule: the player's own jump-button flag, or the Space key for the user as P1.</summary>
    public static bool IsRelease(bool jumpButtonUp, bool isComputer, bool isPlayer2, bool spaceUp) => jumpButtonUp || (!isComputer && !isPlayer2 && spaceUp);

    protected override void Frame(float dt)
    {
        AdvanceShot(dt);
        var pc = playerController;
        if (pc == null || !pc.hasBall || shooting || !PlayIsLive) return;
        bool release = ReleasedThisFrame(pc);
        if (!release && !(pc.jumpShotWindupTimer >= ShotRules.ForcedReleaseWindup && pc.isJumpShooting && pc.grounded)) return;
        if (!pc.jumpShotWindingup) return;
        var delay = ShotRules.ReleaseDelay(pc.jumpShotWindupTimer, isLayup, pc.dunkWindingup, pc.jumpShotWindupTimeLength);
        if (delay is float d)
        {
            pc.jumpButtonDown = pc.jumpButtonUp = false;
            Log.Info("SHOOT");
            if (d > 0)
            {
                Log.Info("PLAYER RELEASED LAYUP/JUMPSHOT WAYYYYYYY TO EARLY");
                Log.Info($"playerController.jumpShotWindupTimer: {pc.jumpShotWindupTimer:0.###} minTime: {ShotRules.MinWindup(isLayup, pc.dunkWindingup, pc.jumpShotWindupTimeLength):0.###}");
            }
            StartShot(d, false);
        }
        else PumpFake(pc);
    }

    void PumpFake(PlayerController pc)
    {
        Log.Info($"PUMP FAKE HERE === playerController.GetJumpButtonUp(): {(pc.GetJumpButtonUp() ? "True" : "False")} playerController.jumpShotWindupTimer: {pc.jumpShotWindupTimer:0.###}");
        numPumpFakes++;
        if (opponentPlayerController?.computerAI is { IsActive: true } ai) ai.OpponentPumpFaked(numPumpFakes);
        pc.jumpShotWindupTimer = 0;
        pc.jumpShotWindingup = false;
        pc.jumpButtonUp = false;
        if (!pc.IsPerformingStepBack()) VoiceOvers.GetInstance()?.PlayPumpFakes();
        pc.isDribbling = false;
    }

    /// <summary>The release in steps timed by the frame (no routine, so a shot makes no garbage): 1 the early-release delay, 2 one physics step for a jump shot.</summary>
    TimedSteps shot;
    float shotDelay;
    bool shotDunk, shotLayup;

    void StartShot(float delay, bool dunkTriggered)
    {
        shooting = true;
        shotPlayId = referee?.PlayId ?? 0;
        Log.Info($"delay: {delay:0.###}");
        numPumpFakes = 0;
        shotDelay = delay;
        shotDunk = dunkTriggered;
        if (delay > 0) shot.Start(1);
        else AfterDelay();
    }

    /// <summary>The play this shot was started in is still the live one.</summary>
    bool StillSamePlay() => PlayIsLive && (referee?.PlayId ?? 0) == shotPlayId;

    protected override void FixedStep(float dt)
    {
        // A jump shot leaves one physics step after the release, from the player's height and speed then.
        if (shot.Step != 2) return;
        shot.Stop();
        var pc = playerController!;
        if (!StillSamePlay()) { Drop(pc); return; }
        Release(pc, shotLayup, shotDunk);
        shooting = false;
    }

    void AdvanceShot(float dt)
    {
        if (shot.Advance(dt) == 1 && shot.Elapsed >= shotDelay) AfterDelay();
    }

    void AfterDelay()
    {
        var pc = playerController!;
        shot.Stop();
        // A play that ended while the ball waited in the hands (basket, timeout, game over) takes the shot with it.
        if (!StillSamePlay()) { Drop(pc); return; }
        Log.Info($"playerController.jumpShotWindupTimer: {pc.jumpShotWindupTimer:0.###}");
        pc.jumpShotWindupTimer = 0;
        pc.jumpShotWindingup = false;
        shotLayup = isLayup;
        pc.ShotBall(shotLayup, shotDunk);
        if (shotLayup) { Release(pc, true, shotDunk); shooting = false; }
        else shot.Start(2);
    }

    void Drop(PlayerController pc)
    {
        droppedShots++;
        shooting = false;
        pc.jumpShotWindupTimer = 0;
        pc.jumpShotWindingup = false;
    }

    void Release(PlayerController pc, bool layup, bool dunkTriggered)
    {
        var release = shooterObject!.Transform.Position;
        // A dunk is put down through the rim by the hand that reached it: it leaves from just over the front of the rim.
        if (dunkTriggered && hoop != null) release = hoop.Transform.Position + new Vector2(isEnemy ? DunkReleaseInset : -DunkReleaseInset, DunkReleaseHeight);
        float dist = GetDistanceToHoop(release);
        is3PT = IsThreePointAttempt();
        var ball = court!.LaunchBall(release, Vector2.Zero, 0f);
        lastShotSerial = ball.serial;
        bool spoiled = pc.isComputer && referee != null &&
            ShotRules.ComputerShotSpoiled(referee.ComputerNoWayToWin(), referee.ComputerCloseToWinning(), dist, referee.P2Score, is3PT ? 3 : 2, referee.GetPlayToScore());
        lastShotSpoiled = spoiled;
        Vector2 v;
        lastRelease = ReleaseKind.Perfect;
        if (layup) v = LayupVelocity(release, ball, dunkTriggered, spoiled, dist);
        else
        {
            v = JumpShotVelocity(pc, release, dist, spoiled);
            ball.rb!.AngularVelocity = v.X > 0 ? 550f : -550f;
        }
        ball.rb!.Velocity = v;
        court.tail.SetOn(true);
        GameSounds.GetInstance()?.Play_tap();
        shotReleased?.Invoke(is3PT, dunkTriggered);
        if (!layup) ShotCommentary(dist);
    }

    Vector2 LayupVelocity(Vector2 release, Ball ball, bool dunk, bool spoiled, float dist)
    {
        var pc = playerController!;
        float hx = hoop!.Transform.Position.X, hy = hoop.Transform.Position.Y;
        float dx = isEnemy ? hx - release.X : release.X - hx;
        float pv = pc.rig2D?.Velocity.X ?? 0;
        float speed = isEnemy ? -pv : pv;
        Log.Info($"LAYUP distanceX={dx:0.###} this.rig2D.velocity.x={pv:0.###}");
        var (vx, vy) = LayupBase(dx, speed);
        bool standingFarOut = dx < -1.5f && speed < 0.1f;
        if (dunk)
        {
            ball.SetToCanScore();
            ball.wasDunked = true;
            GameSounds.GetInstance()?.Play_dunk();
            vx = 3.5f; vy = -5f;
        }
        else if (ball.Transform.Position.Y > hy + 0.4f) { ball.SetToCanScore(); vy *= 0.7f; }
        else if (ball.Transform.Position.Y > hy - 0.4f) vy *= 0.85f;
        if (isEnemy) vx = -vx;
        var r = referee;
        if (pc.isComputer && r != null && (r.P2Score > 3 || r.ComputerCloseToWinning()))
        {
            int t = Random.Range(0, 2);
            if (spoiled || r.InScrimmage || t >= r.ComputerOffenseLevel())
            {
                (vx, vy) = (ShotRules.SpoiledLayup(vx).X, 15f);
                Log.Info($"SHOOT BAD LAYUP... layupVelX: {vx:0.###} layupVelY: 15");
            }
        }
        ball.beingLayedUp = true;
        if (!standingFarOut) VoiceOvers.GetInstance()?.PlayShotLayup(!pc.isComputer, dist, dunk);
        return new Vector2(vx, vy);
    }

    /// <summary>The layup's base throw by how far the hands are past the hoop (dx) and the run-up speed toward it.</summary>
    public static (float vx, float vy) LayupBase(float dx, float speedTowardHoop)
    {
        if (dx > 0.95f) return (-1.7f, 12f);
        if (dx > 0.5f) return (-1.1f, 12f);
        if (dx > 0.2f) return (-0.5f, 12f);
        if (dx > -0.1f) return (0.5f, 12f);
        if (dx < -1.5f && speedTowardHoop < 0.1f) return (2.5f, 12.6f);
        return (MathF.Max(1.25f, 0.75f * speedTowardHoop), 12f);
    }

    Vector2 JumpShotVelocity(PlayerController pc, Vector2 release, float dist, bool spoiled)
    {
        float vyPlayer = pc.rig2D?.Velocity.Y ?? 0f;
        var kind = ShotRules.Timing(vyPlayer, pc.grounded, pc.isComputer);
        lastRelease = kind;
        if (!pc.isComputer) referee?.ReleaseFeedback(pc.isPlayer2, kind);
        var v = JumpShotVelocity(release, shootTarget!.Transform.Position, dist, playerShootingArch, pc.isComputer, kind, spoiled, Random.Range(0, 100), Random.Range(0, 100), ShotLog(),
            ShotRules.SpeedError(dist, Random.Range(0f, 1f), ContestOnShot(pc)));
        return v;
    }

    /// <summary>How hard the opponent contests this jump shot as it leaves the hands (see <see cref="ShotRules.Contest"/>).</summary>
    static float ContestOnShot(PlayerController pc)
    {
        var d = pc.opponent;
        if (d == null) return 0f;
        float gap = d.Transform.Position.X - pc.Transform.Position.X;
        if (pc.isPlayer2) gap = -gap;
        return ShotRules.Contest(gap, !d.grounded, d.rig2D?.Velocity.X ?? 0f);
    }

    ILog? shotLogFor;
    Action<string>? shotLog;

    /// <summary>Where a shot's working goes: the log when it is on, else nowhere (nothing is formatted then).</summary>
    Action<string>? ShotLog()
    {
        var log = Log;
        if (!log.Enabled) return null;
        if (shotLogFor != log) { shotLogFor = log; shotLog = log.Info; }
        return shotLog;
    }

    /// <summary>
    /// A jump shot's launch velocity: the ideal throw at the arch's angle, the close-range lift, the release error
    /// for the draw <paramref name="m"/> and, for a flat or spoiled shot, the forced miss for <paramref name="missDraw"/>.
    /// </summary>
    public static Vector2 JumpShotVelocity(Vector2 release, Vector2 target, float dist, float arch, bool isComputer, ReleaseKind kind, bool spoiled, int m, int missDraw, Action<string>? log = null,
        float speedError = 0f)
    {
        float angle = ShotRules.ShotAngle(arch, dist);
        log?.Invoke($"shootAngle: {angle:0.###}");
        // The flatness test reads the throw on the smooth arc; the stepped-flight lift is the physics' own and comes last.
        var v = BallisticVel(release, target, angle);
        if (dist <= 4f) v *= 1.0075f;
        if (dist < 2.1f) v.Y += 3f;
        if (dist < 0.75f) v.Y += 1f;
        var (mx, my) = ShotRules.ReleaseMultipliers(isComputer, kind, m);
        v = new Vector2(v.X * mx, v.Y * my) * (1f + speedError);
        log?.Invoke($"velocity: {v} shotDistance: {dist:0.###}");
        log?.Invoke($"velocity.y/velocity.x: {v.Y / MathF.Abs(v.X):0.###}");
        var miss = ShotRules.ForcedMiss(v, spoiled, missDraw);
        if (miss.forced)
        {
            log?.Invoke((spoiled ? "NWPPTW: " : "") + (miss.shortShot ? "Shoot high and short shot" : "Shoot long shot"));
            v = new Vector2(v.X * miss.mx, v.Y * miss.my);
        }
        return ForSteppedFlight(v);
    }

    void ShotCommentary(float dist)
    {
        var vo = VoiceOvers.GetInstance();
        if (vo == null || playerController == null) return;
        bool isUser = !playerController.isComputer;
        int p1 = referee?.P1Score ?? 0, playTo = referee?.GetPlayToScore() ?? int.MaxValue;
        bool forTheWin = !isEnemy && p1 + (is3PT ? 3 : 2) >= playTo;
        StartVoice(is3PT ? vo.PlayShotThree(isUser, forTheWin) : vo.PlayShotTwo(isUser, dist, forTheWin));
    }

    void StartVoice(IEnumerator<Wait>? line)
    {
        if (line != null) VoiceOvers.GetInstance()?.StartRoutine(line);
    }

    /// <summary>
    /// The launch velocity that lands on <paramref name="target"/> from <paramref name="start"/> at
    /// <paramref name="angle"/> degrees under the ball's gravity.
    /// </summary>
    public static Vector2 BallisticVel(Vector2 start, Vector2 target, float angle) => ShotRules.BallisticVel(start, target, angle, CourtPhysics.Gravity);

    /// <summary>
    /// The velocity to hand the physics for a throw computed on a smooth arc. The world steps its speed before its
    /// position, so a stepped ball flies as if thrown half a step's fall slower upward; adding that back makes the
    /// stepped flight land where the smooth arc does.
    /// </summary>
    public static Vector2 ForSteppedFlight(Vector2 v) => new(v.X, v.Y + 0.5f * CourtPhysics.Gravity * GameTime.FixedDeltaTime);
}
