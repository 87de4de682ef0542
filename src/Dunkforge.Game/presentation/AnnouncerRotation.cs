namespace Dunkforge.Game;

/// <summary>What a line of the announcer is for: it decides whether it may wait, cut in, or rest.</summary>
public enum LineKind
{
    /// <summary>Anything else: the score situation, defence, the flow of the game.</summary>
    Other,
    /// <summary>A line said as a shot leaves the hand ("Fires for three!"): they rest between one another.</summary>
    Release,
    /// <summary>The call of a basket that counted ("It's good!"): never dropped for another line, never talked over.</summary>
    Score,
}

/// <summary>
/// The announcer's memory of what it said, so that it varies: a clip is not said again within
/// <see cref="REPEAT_SECONDS"/> when one of its variants (a line that says the same thing another way) is free,
/// the least recently said variant takes its place instead; and the shot-release lines rest
/// <see cref="RELEASE_COOLDOWN_SECONDS"/> after one of them was said. A for-the-win call at the release is not a
/// rested line (the end-of-game call depends on it). Times are real seconds, as the listener hears them.
/// </summary>
public sealed class AnnouncerRotation
{
    public const double REPEAT_SECONDS = 30;
    public const double RELEASE_COOLDOWN_SECONDS = 15;

    /// <summary>Lines that say the same thing, each list one family (a clip in no family has no variant).</summary>
    public static readonly IReadOnlyList<string[]> Families =
    [
        ["ItsGood01", "ItsGood02", "DownItGoes01", "DownItGoes02"],
        ["ThatsTwo01", "ThatsTwo02"],
        ["NothingButNet02", "PrettyShot01"],
        ["LaysItIn01", "GetsItToGo02", "GreatFootwork02"],
        ["ThatGoesInForTheWin01", "ItsGoodForTheWin01", "ItsGoodForTheWin02"],
        ["FiresForThree01", "FiresForThree03", "FromDowntown02", "FromDowntown03"],
        ["FiresItUp02", "FiresItUp03", "FromMidRange01"],
        ["Layup01", "Layup03"],
        ["ToTheBasket02", "ToTheBasket03"],
        ["ForTheWin01", "ForTheWin02"],
        ["Blocked01", "Blocked02", "Rejected01", "Rejected02", "Rejected03"],
        ["Stolen01", "Stolen02", "Stolen04", "GetsTheSteal02", "SnagsTheBall01", "TakesItAway01"],
        ["GreatTiming03", "GreatTiming04"],
        ["TheSecHalfIsUnderway01", "TheSecHalfIsUnderway02", "TheSecHalfIsUnderway03"],
        ["ThatsTheEndOfTheFirstHalf03", "ThatsTheHalf01"],
        ["WereAllTiedUp01", "WereAllTiedUp02"],
        ["ItsGamePoint01", "NextBucketWins01"],
        ["PumpFakes01", "PumpFakes04"],
        ["CrossesOver01", "CrossesOver03"],
        ["BothTeamsLookExhausted01", "BothTeamsLookExhausted03"],
    ];

    /// <summary>The lines any basket may be called with, when the family of the chosen call is used up.</summary>
    static readonly string[] AnyBasket = Families[0];

    static readonly HashSet<string> releaseLines = new(StringComparer.Ordinal)
    {
        "FiresForThree01", "FiresForThree03", "FromDowntown02", "FromDowntown03", "FiresItUp02", "FiresItUp03",
        "FromMidRange01", "SettlesForALongTwo02", "Layup01", "Layup03", "ToTheBasket02", "ToTheBasket03", "FromInThePaint01",
    };

    static readonly HashSet<string> scoreCalls = new(StringComparer.Ordinal)
    {
        "ItRattlesIn01", "ItsGood01", "ItsGood02", "DownItGoes01", "DownItGoes02", "NothingButNet02", "PrettyShot01",
        "ThatsTwo01", "ThatsTwo02", "LaysItIn01", "GetsItToGo02", "GreatFootwork02",
        "ThatGoesInForTheWin01", "ItsGoodForTheWin01", "ItsGoodForTheWin02",
    };

    static readonly Dictionary<string, string[]> familyOf = Families.SelectMany(f => f.Select(n => (n, f))).ToDictionary(p => p.n, p => p.f, StringComparer.Ordinal);

    readonly Dictionary<string, double> lastSaid = new(StringComparer.Ordinal);
    double lastRelease = double.NegativeInfinity;

    public static LineKind KindOf(string clip) =>
        scoreCalls.Contains(clip) ? LineKind.Score : releaseLines.Contains(clip) ? LineKind.Release : LineKind.Other;

    /// <summary>The variants of a clip, itself included (just itself when it has none).</summary>
    public static IReadOnlyList<string> VariantsOf(string clip) => familyOf.TryGetValue(clip, out var f) ? f : [clip];

    /// <summary>True when the clip was said less than <see cref="REPEAT_SECONDS"/> ago.</summary>
    public bool SaidRecently(string clip, double now) => lastSaid.TryGetValue(clip, out var t) && now - t < REPEAT_SECONDS;

    /// <summary>
    /// The clip to say in place of <paramref name="wanted"/> now, or null for nothing: a release line while the
    /// release lines rest is dropped; a clip said within 30 s gives way to its least recently said free variant,
    /// and is dropped when all of them were said. A basket's call is never dropped: it takes any free basket call,
    /// and when even those are used up, the one said longest ago.
    /// </summary>
    public string? Choose(string wanted, double now)
    {
        var kind = KindOf(wanted);
        if (kind == LineKind.Release && now - lastRelease < RELEASE_COOLDOWN_SECONDS) return null;
        if (!SaidRecently(wanted, now)) return wanted;
        var family = VariantsOf(wanted);
        if (family.Count == 1) return wanted; // no variant: the topic's own cooldown is the rule
        var free = Oldest(family, now, freeOnly: true);
        if (free != null) return free;
        if (kind != LineKind.Score) return null;
        return Oldest(AnyBasket, now, freeOnly: true) ?? Oldest(family.Concat(AnyBasket), now, freeOnly: false);
    }

    string? Oldest(IEnumerable<string> clips, double now, bool freeOnly)
    {
        string? best = null;
        double bestAt = double.PositiveInfinity;
        foreach (var c in clips)
        {
            double at = lastSaid.TryGetValue(c, out var t) ? t : double.NegativeInfinity;
            if (freeOnly && now - at < REPEAT_SECONDS) continue;
            if (at < bestAt) { best = c; bestAt = at; }
        }
        return best;
    }

    /// <summary>Notes that the clip has just been said.</summary>
    public void Said(string clip, double now)
    {
        lastSaid[clip] = now;
        if (KindOf(clip) == LineKind.Release) lastRelease = now;
    }
}
