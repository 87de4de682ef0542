using System.Text.Json.Nodes;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The basket kinds a simulation counts, both for attempts and for makes.</summary>
public enum ShotKind { Two, Three, Layup, Dunk }

/// <summary>What one simulated match produced.</summary>
public sealed class SimulatedMatch
{
    public int index, seed, p1Score, p2Score, blocks, steals;
    public double seconds;
    /// <summary>The longest stretch of play between two baskets (or from the tip-off), game seconds.</summary>
    public double longestPlay;
    public bool stalled;
    /// <summary>What the court looked like when a match stalled (who held the ball, where, what each brain wanted).</summary>
    public string? stallState;
    public readonly int[] attempts = new int[4], makes = new int[4];
    public readonly List<string> exceptions = new();

    public string ToJson()
    {
        var o = new JsonObject
        {
            ["match"] = index, ["seed"] = seed, ["p1Score"] = p1Score, ["p2Score"] = p2Score,
            ["seconds"] = Math.Round(seconds, 2),
            ["baskets"] = new JsonObject { ["two"] = makes[0], ["three"] = makes[1], ["layup"] = makes[2], ["dunk"] = makes[3] },
            ["blocks"] = blocks, ["steals"] = steals, ["longestPlay"] = Math.Round(longestPlay, 1),
            ["exceptions"] = new JsonArray(exceptions.Select(e => (JsonNode)JsonValue.Create(e)!).ToArray()),
        };
        if (stalled) { o["stalled"] = true; o["stallState"] = stallState; }
        return o.ToJsonString();
    }
}

/// <summary>
/// Whole matches with the computer on both sides, headless and as fast as the machine goes: our soak test (no
/// exception, no stalled play) and our balance tool. Each match runs on its own host with an in-memory store, so
/// nothing reaches a player's save; half-time and timeouts are passed at once, the results screen is skipped,
/// the event recorder stays off and exception texts are kept by the host's observer.
/// </summary>
public static class MatchSimulation
{
    /// <summary>
    /// A play in which no shot leaves a hand for this long (game seconds of play) has stalled: nobody is trying any more
    /// (a ball held for good, a ball stuck out of reach). The match is given up. A long play that is still being fought
    /// over (shots, blocks, steals) is not stalled; it shows in the longest play of the summary instead.
    /// </summary>
    public const double StallSeconds = 60;
    /// <summary>A match that lasts longer than this has stalled, whatever its plays did.</summary>
    public const double MaxMatchSeconds = 1800;
    /// <summary>Each simulated frame is the window's frame, so every rule counted in frames plays as it does for a player.</summary>
    const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Plays <paramref name="matches"/> matches and yields one JSON line per match, then the summary line.
    /// <paramref name="wallSeconds"/> reads the wall clock for the speed-up figure. Match i uses seed <paramref name="seed"/> + i; a tournament and round, when given, are the computer P2 plays.
    /// </summary>
    public static IEnumerable<string> Run(int matches, int seed, int? tournament, int? round, Func<double> wallSeconds, int? p1Skill = null)
    {
        var clock = wallSeconds;
        double start = clock(), gameSeconds = 0;
        int p1Wins = 0, p2Wins = 0, stalls = 0, exceptions = 0;
        double longestPlay = 0;
        var attempts = new int[4];
        var makes = new int[4];
        for (int i = 0; i < matches; i++)
        {
            var m = Play(i, seed + i, tournament, round, p1Skill);
            gameSeconds += m.seconds;
            if (m.stalled) stalls++;
            else if (m.p1Score > m.p2Score) p1Wins++;
            else if (m.p2Score > m.p1Score) p2Wins++;
            exceptions += m.exceptions.Count;
            longestPlay = Math.Max(longestPlay, m.longestPlay);
            for (int k = 0; k < 4; k++) { attempts[k] += m.attempts[k]; makes[k] += m.makes[k]; }
            yield return m.ToJson();
        }
        double wall = Math.Max(clock() - start, 1e-6);
        var rates = new JsonObject();
        string[] names = { "two", "three", "layup", "dunk" };
        for (int k = 0; k < 4; k++)
            rates[names[k]] = new JsonObject { ["made"] = makes[k], ["attempts"] = attempts[k], ["rate"] = attempts[k] == 0 ? 0 : Math.Round((double)makes[k] / attempts[k], 3) };
        yield return new JsonObject
        {
            ["summary"] = new JsonObject
            {
                ["matches"] = matches, ["tournament"] = tournament ?? 0, ["round"] = round ?? 1, ["p1Skill"] = p1Skill,
                ["p1Wins"] = p1Wins, ["p2Wins"] = p2Wins, ["stalls"] = stalls, ["exceptions"] = exceptions, ["longestPlay"] = Math.Round(longestPlay, 1),
                ["speedup"] = Math.Round(gameSeconds / wall, 1), ["makeRates"] = rates,
            },
        }.ToJsonString();
    }

    /// <summary>
    /// One match on a fresh host, so any line of a run can be played again on its own from its seed (the art and sounds
    /// are shared, so a host after the first boots in a moment). Always returns, with the fault in its exceptions when
    /// the set-up fails.
    /// </summary>
    public static SimulatedMatch Play(int index, int seed, int? tournament, int? round, int? p1Skill = null) =>
        Play(index, seed, tournament, round, p1Skill, null);

    /// <summary>As above, with a last look at the court before the tip-off (tests break a match on purpose here).</summary>
    internal static SimulatedMatch Play(int index, int seed, int? tournament, int? round, int? p1Skill, Action<LiveCourt>? beforeTipOff)
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false, Headless = true, Seed = seed });
        GameApp.Boot(host);
        return Play(host, index, seed, tournament, round, p1Skill, beforeTipOff);
    }

    /// <summary>
    /// One match on a booted host: its in-memory store is prepared and its draws seeded. P1 is the mirrored computer of
    /// the same tournament, or, with <paramref name="p1Skill"/>, a steady player of that skill.
    /// </summary>
    static SimulatedMatch Play(GameHost host, int index, int seed, int? tournament, int? round, int? p1Skill, Action<LiveCourt>? beforeTipOff)
    {
        var m = new SimulatedMatch { index = index, seed = seed };
        host.ExceptionObserver = m.exceptions.Add;
        try
        {
            host.Store.DeleteAll();
            PrepareStore(host.Store, tournament, round);
            host.RandomSource.Reseed(seed);
            host.CosmeticRandomSource.Reseed(seed ^ 0x5EED);
            host.Time.Speed = 1f;
            host.Scenes.LoadNow("GamePlay");
            host.Tick(FrameSeconds);
            var gc = host.FindComponent<GameController>() ?? throw new InvalidOperationException("the match did not build");
            if (gc.court is not LiveCourt live) throw new InvalidOperationException("the match has no live court");
            RunMatch(host, gc, live, m, p1Skill, beforeTipOff);
        }
        catch (Exception e)
        {
            m.exceptions.Add(e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            host.ExceptionObserver = null;
        }
        return m;
    }

    /// <summary>A returning player's store, in memory, pointed at the tournament and round asked for.</summary>
    static void PrepareStore(ISavedStore store, int? tournament, int? round)
    {
        store.SetInt("NUM_SESSIONS", 9);
        store.SetString(TeamDetails.TEAM_NAME_KEY, "Sim");
        int t = tournament ?? 0;
        store.SetInt("TOURNAMENT_CURRENT_NUM", t);
        store.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + t, round ?? 1);
    }

    static void RunMatch(GameHost host, GameController gc, LiveCourt live, SimulatedMatch m, int? p1Skill, Action<LiveCourt>? beforeTipOff)
    {
        bool over = false;
        gc.loadScene = _ => over = true;
        var p1Object = host.CreateObject("GameComputerP1");
        GameComputer p1Computer = p1Skill is int skill
            ? p1Object.AddComponent<SteadyComputer>(g => { g.tournament = gc.tournament; g.level = skill; })
            : p1Object.AddComponent<GameComputer>(g => g.tournament = gc.tournament);
        live.PlayBothSides(p1Computer);
        foreach (var pc in new[] { live.pc1, live.pc2 }) CountShots(pc, m);
        beforeTipOff?.Invoke(live);

        int lastTotal = 0, lastBlockedSerial = -1;
        PlayerController? lastHolder = null;
        bool shotSinceHold = false, shotThisFrame = false;
        double sinceBasket = 0, sinceShot = 0;
        int frames = 0, maxFrames = (int)(MaxMatchSeconds * 2 / FrameSeconds);
        live.pc1.shooter!.shotReleased += (_, _) => shotSinceHold = shotThisFrame = true;
        live.pc2.shooter!.shotReleased += (_, _) => shotSinceHold = shotThisFrame = true;
        while (!over && frames++ < maxFrames)
        {
            float before = gc.gameSeconds;
            host.Tick(FrameSeconds);
            float played = gc.gameSeconds - before;
            sinceBasket += played;
            sinceShot = shotThisFrame ? 0 : sinceShot + played;
            shotThisFrame = false;
            if (sinceBasket > m.longestPlay) m.longestPlay = sinceBasket;
            int total = gc.P1Score + gc.P2Score;
            if (total != lastTotal)
            {
                // A three that drops through the other side's basket is worth two there: it is counted as a two.
                bool three = gc.shooting3PT && total - lastTotal == 3;
                lastTotal = total;
                sinceBasket = 0;
                m.makes[(int)Kind(three, gc.shootingLayup, gc.dunkTriggered)]++;
            }
            var ball = live.court.ball;
            if (ball.wasBlocked && ball.serial != lastBlockedSerial) { lastBlockedSerial = ball.serial; m.blocks++; }
            var holder = live.pc1.hasBall ? live.pc1 : live.pc2.hasBall ? live.pc2 : null;
            if (holder != null && holder != lastHolder)
            {
                // The ball changed hands with no shot in between: taken off the dribble.
                if (lastHolder != null && !shotSinceHold && gc.playingGame) m.steals++;
                lastHolder = holder;
                shotSinceHold = false;
            }
            if (!gc.playingGame && holder == null) lastHolder = null;
            if (gc.halfTime != null && gc.halfTime.Object.ActiveSelf && gc.halfTime.continueButton is { ActiveSelf: true } && !gc.halfTime.continuePressed)
                gc.halfTime.ContinueOnClick();
            if (gc.timeoutScreen != null && gc.timeoutScreen.Object.ActiveSelf && host.Time.Speed == 0f) gc.timeoutScreen.ContinueOnClick();
            if (sinceShot > StallSeconds || gc.gameSeconds > MaxMatchSeconds) { m.stalled = true; break; }
        }
        if (!over) m.stalled = true;
        if (m.stalled) m.stallState = Describe(host, gc, live);
        m.p1Score = gc.P1Score;
        m.p2Score = gc.P2Score;
        m.seconds = gc.gameSeconds;
    }

    static string Describe(GameHost host, GameController gc, LiveCourt live)
    {
        static string P(PlayerController pc, ComputerAI? ai) => FormattableString.Invariant(
            $"x {pc.Transform.Position.X:0.00} ball {pc.hasBall} dribble {pc.hasDribble} grounded {pc.grounded} windup {pc.jumpShotWindingup} jumping {pc.isJumpShooting} spring {pc.springing} withBall {pc.timeWithBall:0.0} dest {ai?.shootCurrentDestination ?? 0:0.00} move {ai?.xMovement ?? 0} jump {ai?.jumpButton ?? false} off {ai?.offenseLevel ?? 0} [{ai?.StallText()}]");
        var b = live.court.ball;
        return FormattableString.Invariant($"playing {gc.playingGame} half {gc.currentHalf} speed {host.Time.Speed} ball ({b.Transform.Position.X:0.00},{b.Transform.Position.Y:0.00}) parked {b.parked} | P1 {P(live.pc1, live.ai1)} | P2 {P(live.pc2, live.ai2)}");
    }

    static void CountShots(PlayerController pc, SimulatedMatch m)
    {
        var shooter = pc.shooter!;
        shooter.shotReleased += (is3, dunk) => m.attempts[(int)Kind(is3, shooter.isLayup, dunk)]++;
    }

    public static ShotKind Kind(bool three, bool layup, bool dunk) => dunk ? ShotKind.Dunk : layup ? ShotKind.Layup : three ? ShotKind.Three : ShotKind.Two;
}
