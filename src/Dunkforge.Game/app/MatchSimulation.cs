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
    /// <summary>The same counts by side (0 = P1, 1 = P2), for the shooters' own rates.</summary>
    public readonly int[,] sideAttempts = new int[2, 4], sideMakes = new int[2, 4];
    /// <summary>
    /// Tip-offs (every new play's thrown-in ball) by kind (0 jump ball, 1 meant for P1, 2 meant for P2), first held by
    /// P1 [kind, 0] or by P2 [kind, 1]; P2's shots from behind its own backboard.
    /// </summary>
    public readonly int[,] tips = new int[3, 2];
    public int p2OffCourtShots;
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
    /// With <paramref name="jobs"/> above one, that many matches play at once, each on a host and a thread of its own;
    /// the lines come in seed order and are the same as one job's.
    /// </summary>
    public static IEnumerable<string> Run(int matches, int seed, int? tournament, int? round, Func<double> wallSeconds, int? p1Skill = null,
        PersonSkill? person = null, bool progressed = false, int jobs = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(jobs, 1);
        var played = jobs == 1 ? null : PlayInParallel(matches, Math.Min(jobs, matches), i => Play(i, seed + i, tournament, round, p1Skill, null, person, progressed));
        int p1Points = 0, p2Points = 0, shutouts = 0, offCourt = 0;
        var tips = new int[3, 2];
        var sideAttempts = new int[2, 4];
        var sideMakes = new int[2, 4];
        var clock = wallSeconds;
        double start = clock(), gameSeconds = 0;
        int p1Wins = 0, p2Wins = 0, stalls = 0, exceptions = 0;
        double longestPlay = 0;
        var attempts = new int[4];
        var makes = new int[4];
        for (int i = 0; i < matches; i++)
        {
            var m = played != null ? played(i) : Play(i, seed + i, tournament, round, p1Skill, null, person, progressed);
            gameSeconds += m.seconds;
            p1Points += m.p1Score; p2Points += m.p2Score; offCourt += m.p2OffCourtShots;
            for (int k = 0; k < 3; k++) for (int side = 0; side < 2; side++) tips[k, side] += m.tips[k, side];
            if (m.p2Score == 0) shutouts++;
            for (int side = 0; side < 2; side++) for (int k = 0; k < 4; k++) { sideAttempts[side, k] += m.sideAttempts[side, k]; sideMakes[side, k] += m.sideMakes[side, k]; }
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
        var bySide = new JsonObject();
        for (int side = 0; side < 2; side++)
        {
            var r = new JsonObject();
            for (int k = 0; k < 4; k++)
                r[names[k]] = new JsonObject { ["made"] = sideMakes[side, k], ["attempts"] = sideAttempts[side, k], ["rate"] = sideAttempts[side, k] == 0 ? 0 : Math.Round((double)sideMakes[side, k] / sideAttempts[side, k], 3) };
            bySide[side == 0 ? "p1" : "p2"] = r;
        }
        double n = Math.Max(matches, 1);
        yield return new JsonObject
        {
            ["summary"] = new JsonObject
            {
                ["matches"] = matches, ["tournament"] = tournament ?? 0, ["round"] = round ?? 1, ["p1Skill"] = p1Skill,
                ["p1"] = person != null ? "person:" + person.Name : p1Skill != null ? "steady" : "computer", ["save"] = progressed ? "progressed" : "fresh",
                ["p1Wins"] = p1Wins, ["p2Wins"] = p2Wins, ["stalls"] = stalls, ["exceptions"] = exceptions, ["longestPlay"] = Math.Round(longestPlay, 1),
                ["speedup"] = Math.Round(gameSeconds / wall, 1), ["makeRates"] = rates, ["makeRatesBySide"] = bySide,
                ["avgP1Points"] = Math.Round(p1Points / n, 2), ["avgP2Points"] = Math.Round(p2Points / n, 2), ["p2Shutouts"] = shutouts,
                ["avgMatchSeconds"] = Math.Round(gameSeconds / n, 1), ["p2OffCourtShots"] = offCourt,
                ["tipOffs"] = new JsonObject
                {
                    ["jumpBall"] = new JsonObject { ["p1"] = tips[0, 0], ["p2"] = tips[0, 1] },
                    ["toP1"] = new JsonObject { ["p1"] = tips[1, 0], ["p2"] = tips[1, 1] },
                    ["toP2"] = new JsonObject { ["p1"] = tips[2, 0], ["p2"] = tips[2, 1] },
                },
            },
        }.ToJsonString();
    }

    /// <summary>
    /// Starts <paramref name="jobs"/> threads that play matches 0..<paramref name="matches"/>−1, each taking the next
    /// number not yet taken; the returned function waits for match i and hands it out (once each, in any order).
    /// </summary>
    static Func<int, SimulatedMatch> PlayInParallel(int matches, int jobs, Func<int, SimulatedMatch> play)
    {
        var results = new SimulatedMatch?[matches];
        var gate = new object();
        int next = -1;
        // Each game reads its language from its own thread: the jobs take the caller's.
        var language = Localization.Language;
        for (int j = 0; j < jobs; j++)
        {
            var worker = new Thread(() =>
            {
                Localization.Language = language;
                for (int i; (i = Interlocked.Increment(ref next)) < matches;)
                {
                    SimulatedMatch m;
                    try { m = play(i); }
                    catch (Exception e) { m = new SimulatedMatch { index = i }; m.exceptions.Add(e.GetType().Name + ": " + e.Message); }
                    lock (gate) { results[i] = m; Monitor.PulseAll(gate); }
                }
            }) { IsBackground = true, Name = "simulate " + j };
            worker.Start();
        }
        return i =>
        {
            lock (gate)
            {
                while (results[i] == null) Monitor.Wait(gate);
                var m = results[i]!;
                results[i] = null;
                return m;
            }
        };
    }

    /// <summary>
    /// One match on a fresh host, so any line of a run can be played again on its own from its seed (the art and sounds
    /// are shared, so a host after the first boots in a moment). Always returns, with the fault in its exceptions when
    /// the set-up fails.
    /// </summary>
    public static SimulatedMatch Play(int index, int seed, int? tournament, int? round, int? p1Skill = null) =>
        Play(index, seed, tournament, round, p1Skill, null);

    /// <summary>P1 is a person-like player at the keys (<see cref="PersonLikePlayer"/>) of that skill, on a fresh or a progressed save.</summary>
    public static SimulatedMatch PlayPerson(int index, int seed, int? tournament, int? round, PersonSkill person, bool progressed = false) =>
        Play(index, seed, tournament, round, null, null, person, progressed);

    /// <summary>As above, with a last look at the court before the tip-off (tests break a match on purpose here).</summary>
    internal static SimulatedMatch Play(int index, int seed, int? tournament, int? round, int? p1Skill, Action<LiveCourt>? beforeTipOff,
        PersonSkill? person = null, bool progressed = false)
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false, Headless = true, Seed = seed });
        GameApp.Boot(host);
        return Play(host, index, seed, tournament, round, p1Skill, beforeTipOff, person, progressed);
    }

    /// <summary>
    /// One match on a booted host: its in-memory store is prepared and its draws seeded. P1 is the mirrored computer of
    /// the same tournament, or, with <paramref name="p1Skill"/>, a steady player of that skill.
    /// </summary>
    static SimulatedMatch Play(GameHost host, int index, int seed, int? tournament, int? round, int? p1Skill, Action<LiveCourt>? beforeTipOff,
        PersonSkill? person, bool progressed)
    {
        var m = new SimulatedMatch { index = index, seed = seed };
        host.ExceptionObserver = m.exceptions.Add;
        try
        {
            host.Store.DeleteAll();
            PrepareStore(host.Store, tournament, round);
            if (progressed) PrepareProgress(host.Store);
            host.RandomSource.Reseed(seed);
            host.CosmeticRandomSource.Reseed(seed ^ 0x5EED);
            host.Time.Speed = 1f;
            host.Scenes.LoadNow(SceneNames.GamePlay);
            host.Tick(FrameSeconds);
            var gc = host.FindComponent<GameController>() ?? throw new InvalidOperationException("the match did not build");
            if (gc.court is not LiveCourt live) throw new InvalidOperationException("the match has no live court");
            RunMatch(host, gc, live, m, p1Skill, beforeTipOff, person, seed);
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
        store.SetInt(EconomyKeys.NUM_SESSIONS, 9);
        store.SetString(TeamDetails.TEAM_NAME_KEY, "Sim");
        int t = tournament ?? 0;
        store.SetInt(CareerKeys.TOURNAMENT_CURRENT_NUM, t);
        store.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + t, round ?? 1);
    }

    /// <summary>
    /// A player some way into the tour: 40 wins, the first tournament behind it and the starter's four stats upgraded
    /// all the way (the tournament played is still a first attempt).
    /// </summary>
    static void PrepareProgress(ISavedStore store)
    {
        store.SetInt(EconomyKeys.NUM_WINS, 40);
        store.SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + 0, 1);
        int starter = store.GetInt(RosterKeys.PLAYER_STARTER);
        foreach (var key in new[] { Player.PLAYER_SPEED, Player.PLAYER_JUMP, Player.PLAYER_SHOOTING, Player.PLAYER_DEFENSE })
            store.SetInt(key + starter, 10);
    }

    static void RunMatch(GameHost host, GameController gc, LiveCourt live, SimulatedMatch m, int? p1Skill, Action<LiveCourt>? beforeTipOff,
        PersonSkill? person, int seed)
    {
        bool over = false;
        gc.loadScene = _ => over = true;
        if (person != null)
            host.CreateObject("PersonLikePlayer").AddComponent<PersonLikePlayer>(p =>
            {
                p.me = live.pc1; p.skill = person; p.draws = new GameRandom(seed ^ 0x7E550); p.playing = () => gc.playingGame;
            });
        else
        {
            var p1Object = host.CreateObject("GameComputerP1");
            GameComputer p1Computer = p1Skill is int skill
                ? p1Object.AddComponent<SteadyComputer>(g => { g.tournament = gc.tournament; g.level = skill; })
                : p1Object.AddComponent<GameComputer>(g => g.tournament = gc.tournament);
            live.PlayBothSides(p1Computer);
        }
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
            var tip = live.court.ball;
            bool tipLoose = tip.isTipoff && !tip.parked && !live.pc1.hasBall && !live.pc2.hasBall;
            int p1Before = gc.P1Score;
            host.Tick(FrameSeconds);
            if (tipLoose && (live.pc1.hasBall || live.pc2.hasBall))
                m.tips[gc.lastTipOff.BallToP1 ? 1 : gc.lastTipOff.BallToP2 ? 2 : 0, live.pc1.hasBall ? 0 : 1]++;
            float played = gc.gameSeconds - before;
            sinceBasket += played;
            sinceShot = shotThisFrame ? 0 : sinceShot + played;
            shotThisFrame = false;
            if (sinceBasket > m.longestPlay) m.longestPlay = sinceBasket;
            int total = gc.P1Score + gc.P2Score;
            if (total != lastTotal)
            {
                // The points say what went in: a three dropped into the other basket counts two.
                var kind = (int)Kind(total - lastTotal == 3, gc.shootingLayup, gc.dunkTriggered);
                lastTotal = total;
                sinceBasket = 0;
                m.makes[kind]++;
                m.sideMakes[gc.P1Score != p1Before ? 0 : 1, kind]++;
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
        int side = pc.isPlayer2 ? 1 : 0;
        shooter.shotReleased += (is3, dunk) =>
        {
            int kind = (int)Kind(is3, shooter.isLayup, dunk);
            m.attempts[kind]++;
            m.sideAttempts[side, kind]++;
            if (pc.isPlayer2 && pc.Transform.Position.X < -CourtLayout.BoardX) m.p2OffCourtShots++;
        };
    }

    public static ShotKind Kind(bool three, bool layup, bool dunk) => dunk ? ShotKind.Dunk : layup ? ShotKind.Layup : three ? ShotKind.Three : ShotKind.Two;
}
