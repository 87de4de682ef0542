using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Where the game gets its ranking service: the league kept in this computer's save.</summary>
public static class RankingServices
{
    /// <summary>The ranking service of <paramref name="host"/>'s game, on its save and its trusted clock.</summary>
    public static IRankingService For(GameHost host) => new LocalLeague(host.Store, () => TrustedNow(host));

    /// <summary>The session's trusted "now"; before the session clock runs, the last recorded time.</summary>
    static long TrustedNow(GameHost host) =>
        SessionVars.instance is { } sv && sv.currentTimestamp > 0 ? sv.currentTimestamp : host.Store.GetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP);
}
