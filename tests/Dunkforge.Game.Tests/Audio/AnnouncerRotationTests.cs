/*
 * Checks how the announcer picks lines, on two levels. The first tests call AnnouncerRotation with
 * times written by hand: Said records a spoken line, and Choose answers with the clip to use, a
 * variant or null, depending on what was recorded before. The later ones run VoiceOvers in a
 * headless game made by Make, where Run starts a call by name and AudioFixture reports the lines
 * that were played.
 */
using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class AnnouncerRotationTests
{
    /// <summary>
    /// The limit is reached at exactly 30 s: a clip said at 0 may be chosen again at 30.
    /// </summary>
    [Fact]
    public void AClipSaidWithinThirtySecondsGivesWayToItsOldestFreeVariant()
    {
        var r = new AnnouncerRotation();
        r.Said("Blocked01", 0);
        r.Said("Rejected01", 5);
        // Blocked01 was said 10 s ago and is resting; Blocked02 has not been said yet, so it
        // stands in.
        Assert.Equal("Blocked02", r.Choose("Blocked01", 10));
        r.Said("Blocked02", 10);
        Assert.Equal("Rejected02", r.Choose("Rejected01", 12));
        // Once 30 s have passed the clip itself is free again.
        Assert.Equal("Blocked01", r.Choose("Blocked01", 30));
        // A clip without a variant is left to its topic's own cooldown.
        r.Said("HereIsTheTipoff01", 0);
        Assert.Equal("HereIsTheTipoff01", r.Choose("HereIsTheTipoff01", 1));
        // A family used up within 30 s says nothing.
        r.Said("GreatTiming03", 0); r.Said("GreatTiming04", 1);
        // The two lines are 20 and 19 s old, so neither is free and the answer is null.
        Assert.Null(r.Choose("GreatTiming03", 20));
    }

    [Fact]
    public void ReleaseLinesRestButForTheWinAndOtherLinesDoNot()
    {
        var r = new AnnouncerRotation();
        Assert.Equal("FiresForThree01", r.Choose("FiresForThree01", 0));
        r.Said("FiresForThree01", 0);
        // Release lines share one rest, whichever shot they call: after a three at 0, a mid-range
        // line is refused at 14.9 and a release line is allowed again at exactly 15.
        Assert.Null(r.Choose("FromMidRange01", 14.9));
        Assert.Null(r.Choose("Layup01", 10));
        Assert.Equal("ForTheWin01", r.Choose("ForTheWin01", 3));
        Assert.Equal("Stolen01", r.Choose("Stolen01", 3));
        // After the rest, the same three-point call is still too recent: a variant says it.
        Assert.Equal("FiresForThree03", r.Choose("FiresForThree01", 15));
    }

    [Fact]
    public void ABasketsCallIsNeverDroppedEvenWhenItsFamilyIsUsedUp()
    {
        var r = new AnnouncerRotation();
        r.Said("NothingButNet02", 0); r.Said("PrettyShot01", 1);
        Assert.Equal("ItsGood01", r.Choose("NothingButNet02", 5));
        // Dates the remaining calls 2 to 5 s. NothingButNet02, said at 0, is then the oldest, and
        // it is the answer even though PrettyShot01 is asked for.
        foreach (var (c, t) in new[] { ("ItsGood01", 2.0), ("ItsGood02", 3.0), ("DownItGoes01", 4.0), ("DownItGoes02", 5.0) }) r.Said(c, t);
        // Everything said: the call said longest ago repeats rather than the basket going uncalled.
        Assert.Equal("NothingButNet02", r.Choose("PrettyShot01", 10));
        Assert.Equal(LineKind.Score, AnnouncerRotation.KindOf("ItRattlesIn01"));
        Assert.Equal(LineKind.Release, AnnouncerRotation.KindOf("SettlesForALongTwo02"));
        // Being of kind Other is what lets a ForTheWin line through while release lines rest.
        Assert.Equal(LineKind.Other, AnnouncerRotation.KindOf("ForTheWin02"));
    }

    [Fact]
    public void EveryFamilyNamesRealLinesOnce()
    {
        var names = VoiceLines.All.Select(l => l.Item1).ToHashSet();
        // Shared by all the families, so a name listed twice fails wherever the second one stands.
        var seen = new HashSet<string>();
        foreach (var f in AnnouncerRotation.Families)
            foreach (var n in f) { Assert.Contains(n, names); Assert.True(seen.Add(n), n + " is in two families"); }
    }

    /// <summary>
    /// The one frame lets the announcer start. Drain then drops the events recorded so far, so that
    /// they are not mixed with the test's own.
    /// </summary>
    static (HeadlessHost hh, VoiceOvers vo) Make()
    {
        var hh = AudioFixture.Boot();
        var vo = AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        hh.Frames(1);
        hh.Host.Events.Drain();
        return (hh, vo);
    }

    /// <summary>
    /// Takes a method name and its arguments, parted by spaces. The overload is found by name and
    /// argument count, so "PlayMadeTwo 0 False" needs one with two parameters; Single throws if
    /// none or several fit.
    /// </summary>
    static void Run(VoiceOvers vo, string call)
    {
        var parts = call.Split(' ');
        var method = typeof(VoiceOvers).GetMethods().Single(m => m.Name == parts[0] && m.GetParameters().Length == parts.Length - 1);
        var args = method.GetParameters().Select((p, i) => Convert.ChangeType(parts[i + 1], p.ParameterType, CultureInfo.InvariantCulture)).ToArray();
        // A call that returns a routine has to be started on the component, or its lines would not
        // be spoken.
        if (method.Invoke(vo, args) is IEnumerator<Wait> routine) vo.StartRoutine(routine);
    }

    [Fact]
    public void OverAWholeGameNoVariedLineRepeatsWithinThirtySecondsAndReleaseLinesRest()
    {
        var (hh, vo) = Make();
        // A fixed seed repeats the same calls on each run, so a failure can be reproduced.
        var rnd = new Random(11);
        string[] calls =
        [
            "PlayMadeThree 0", "PlayMadeTwo 0 False", "PlayMadeTwo 1 False", "PlayMadeDunk", "PlayMadeLayup", "PlayShotThree True False",
            "PlayShotThree False False", "PlayShotTwo True 6 False", "PlayShotLayup True 3 True", "PlayBlocked True", "PlayStolen True False",
            "PlayTipped True", "PlayEndOfHalf",
        ];
        var said = new List<(double t, string name)>();
        for (int step = 0; step < 500; step++)
        {
            Run(vo, calls[rnd.Next(calls.Length)]);
            hh.Frames(rnd.Next(20, 120));
            // Lines are dated when they are collected, up to 119 frames after the call, not when
            // they began; the 2 s taken off the limits below leave room for that.
            said.AddRange(AudioFixture.Voices(hh).Select(n => (hh.Host.Time.RealSeconds, n)));
        }
        // With hardly any lines the loops below would pass without checking much.
        Assert.True(said.Count > 60, $"only {said.Count} lines");
        for (int i = 0; i < said.Count; i++)
            for (int j = i + 1; j < said.Count && said[j].t - said[i].t < AnnouncerRotation.REPEAT_SECONDS - 2; j++)
            {
                bool varied = AnnouncerRotation.VariantsOf(said[i].name).Count > 1;
                // Two sorts of line may repeat early: a clip with no variant to stand in for it,
                // and a basket's call, which is repeated rather than dropped.
                if (varied && AnnouncerRotation.KindOf(said[i].name) != LineKind.Score)
                    Assert.False(said[j].name == said[i].name, $"{said[i].name} at {said[i].t:0.0} and again at {said[j].t:0.0}");
                if (AnnouncerRotation.KindOf(said[i].name) == LineKind.Release && AnnouncerRotation.KindOf(said[j].name) == LineKind.Release)
                    Assert.True(said[j].t - said[i].t >= AnnouncerRotation.RELEASE_COOLDOWN_SECONDS - 2, $"{said[j].name} {said[j].t - said[i].t:0.0} s after {said[i].name}");
            }
    }

    [Fact]
    public void ABasketsCallCutsInOverAReleaseLineAndOutranksItInTheMix()
    {
        var (hh, vo) = Make();
        Assert.True(vo.Play_FiresForThree01());
        hh.Frames(20);
        // Shows that the release line is still being spoken, so the next call really has to cut
        // in.
        Assert.True(vo.timer > 0f);
        Assert.True(vo.Play_ItsGood01());
        Assert.Equal(["FiresForThree01", "ItsGood01"], AudioFixture.Voices(hh));
        // Two lines were started but one voice is left, so the basket's call replaced the release
        // line instead of playing over it.
        Assert.Equal(1, hh.Host.Audio.CountOf(MixRole.Voice));
        Assert.Equal(3, vo.audioS!.Priority);
        // While the call is spoken, nothing else takes the microphone, not even another call.
        Assert.False(vo.Play_Stolen01());
        Assert.False(vo.Play_DownItGoes01());
    }
}
