using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The kinds of match the "GamePlay" scene plays.</summary>
public enum MatchMode { Tournament, LiveEvent, Scrimmage, Tutorial, Practice, TwoPlayer }

/// <summary>How a play's ball goes up: its velocity and whom it is meant for.</summary>
public readonly record struct TipOff(float X, float Y, bool BallToP1, bool BallToP2, bool ExtraHighBall, bool JumpBall);

/// <summary>The announcer's call when a new play goes up, by the score.</summary>
public enum ScoreCall { None, GamePoint, CanWinWithABucket, AThreeWinsTheGame, Tied, OnePossessionGame }

/// <summary>
/// The referee's rules as plain functions of the match state, so they can be checked without a court:
/// the mode, the target, the tip-off, the halves, the end, the announcer's call and the hydration cost.
/// </summary>
public static class MatchRules
{
    public const int TIMEOUTS_PER_HALF = 3;
    public const int LIVE_EVENT_TARGET = 600;
    public const int SCRIMMAGE_TARGET = 7;
    /// <summary>Where the controller puts P2 when it places it.</summary>
    public const float P2_SPOT_X = 9.08f;

    /// <summary>Practice first, then the tutorial (the scrimmage is reached through it), two players, a live event, else a tournament game.</summary>
    public static MatchMode PickMode(bool practice, bool tutorial, bool scrimmage, bool twoPlayer, Tournament? t)
    {
        if (practice) return MatchMode.Practice;
        if (tutorial) return scrimmage ? MatchMode.Scrimmage : MatchMode.Tutorial;
        if (twoPlayer) return MatchMode.TwoPlayer;
        return t != null && t.type == tournamentTypeEnum.LiveEvent ? MatchMode.LiveEvent : MatchMode.Tournament;
    }

    /// <summary>Points needed to win; 0 in the tutorial, which has no target.</summary>
    public static int PlayToScore(MatchMode mode, bool devMode) => mode switch
    {
        MatchMode.LiveEvent => LIVE_EVENT_TARGET,
        MatchMode.Scrimmage => SCRIMMAGE_TARGET,
        MatchMode.Tutorial => 0,
        _ => devMode ? 6 : 11,
    };

    /// <summary>The live-play game speed for the stored choice (absent or unknown: 1).</summary>
    public static float TimeScale(int choice) => choice switch
    {
        6 => 0.75f,
        5 => 1.0f,
        4 => 1.3f,
        3 => 1.2f,
        2 => 1.1f,
        1 => 1.05f,
        _ => 1.0f,
    };

    /// <summary>
    /// The tip-off of a new play. Draws happen only where a case reaches them: one for a ball to P1 or to P2,
    /// and in practice one more that may send the ball the other way.
    /// </summary>
    public static TipOff ChooseTipOff(MatchMode mode, bool firstPlay, bool firstPlayOfSecondHalf, bool comingFromTimeout,
        bool p2ScoredLastPoint, bool hardForUserToGet, IRandom random)
    {
        TipOff t;
        bool halfJumpBall = firstPlayOfSecondHalf && (mode == MatchMode.Tournament || mode == MatchMode.Practice);
        if (halfJumpBall || (firstPlay && mode != MatchMode.Scrimmage)) t = new TipOff(0f, 18f, false, false, false, true);
        else if (comingFromTimeout || p2ScoredLastPoint)
            t = new TipOff(-0.95f, random.Range(0, 100) < 50 ? 16f : 11f, true, false, false, false);
        else
        {
            int r = random.Range(0, 100);
            bool high = r > 50;
            float x = hardForUserToGet ? (high ? 1.7f : 1.9f) : 1.3f;
            float y = high ? (hardForUserToGet ? 12f : 17f) : (hardForUserToGet ? 10f : 13f);
            t = new TipOff(x, y, false, true, high, false);
        }
        if (mode == MatchMode.Practice && random.Range(0, 100) >= 50) t = t with { X = -t.X };
        return t;
    }

    /// <summary>The first call that fits the score of a new play (p1, p2 against the target).</summary>
    public static ScoreCall ChooseScoreCall(int p1, int p2, int target, bool ballToP1, bool ballToP2)
    {
        if (p1 + 2 >= target && p2 + 2 >= target) return ScoreCall.GamePoint;
        if ((ballToP1 && p1 + 2 >= target) || (ballToP2 && p2 + 2 >= target)) return ScoreCall.CanWinWithABucket;
        if (ballToP1 && p1 + 3 >= target) return ScoreCall.AThreeWinsTheGame;
        if (p1 >= 2 && p1 == p2) return ScoreCall.Tied;
        if (Math.Abs(p1 - p2) <= 3 && (p1 > 7 || p2 > 7)) return ScoreCall.OnePossessionGame;
        return ScoreCall.None;
    }

    /// <summary>The basket that takes the match into its second half: either side at half the target (or P1 at 10 in a long game).</summary>
    public static bool IsHalfWay(int p1, int p2, int target, int currentHalf) =>
        currentHalf == 1 && (target * 0.5f <= p1 || target * 0.5f <= p2 || (p1 >= 10 && target >= 100));

    /// <summary>Either side at the target, or any basket of the opponent in a live event. The tutorial never ends this way.</summary>
    public static bool IsEndOfGame(int p1, int p2, int target, bool liveEvent, bool tutorial) =>
        !tutorial && (p1 >= target || p2 >= target || (liveEvent && p2 > 0));

    /// <summary>The value of a basket: 3 for a three into the shooter's own target, else 2.</summary>
    public static int PointsFor(bool isEnemyBasket, bool shooting3PT, bool p1ShotBall) =>
        shooting3PT && (p1ShotBall != isEnemyBasket) ? 3 : 2;

    /// <summary>Hydration per point the user's player loses after a basket (draw r in [0, 100)).</summary>
    public static float HydrationPerPoint(bool p1Basket, int r) =>
        p1Basket ? (r < 50 ? 0.25f : 0.2f) : (r < 50 ? 0.15f : 0.05f);

    /// <summary>Seconds reported to the statistics for the live-play seconds of a match.</summary>
    public static int ReportedSeconds(float gameSeconds) => (int)Math.Truncate(gameSeconds * 1.25);
}
