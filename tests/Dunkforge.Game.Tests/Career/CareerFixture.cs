using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>Small helpers shared by the career tests: a booted headless game and a session with a clock.</summary>
static class CareerFixture
{
    public static HeadlessHost Boot() => TestGame.Create();

    public static ISavedStore Store(this HeadlessHost hh) => hh.Host.Store;

    /// <summary>A session object with a trusted (or untrusted) "now".</summary>
    public static SessionVars Session(HeadlessHost hh, int now, bool trusted = true)
    {
        var sv = hh.Host.CreateObject("SessionVars").AddComponent<SessionVars>();
        sv.currentTimestamp = now;
        sv.hasTrustedTime = trusted;
        return sv;
    }

    public static Players Catalogue(HeadlessHost hh) => hh.Host.CreateObject("Players").AddComponent<Players>();

    public static Tournaments Tournaments(HeadlessHost hh) => hh.Host.CreateObject("Tournaments").AddComponent<Tournaments>();

    public static List<KeyValuePair<string, object>> Snapshot(this HeadlessHost hh) => hh.Host.Store.Snapshot().ToList();
}
