/*
 * Checks the event recorder as a bounded ring that drops its oldest entries, and the log that
 * feeds it. Most tests number their events through a field "n" and read them back with Numbers, so
 * that order and losses show up as plain integers. Peek reads without removing, while Drain also
 * empties the recorder.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class EventRecorderTests
{
    /// <summary>
    /// Sets the cap before the test adds anything, on the recorder owned by a new host.
    /// </summary>
    static EventRecorder NewRecorder(int capacity)
    {
        var host = new GameHost(new GameHostOptions());
        host.Events.Capacity = capacity;
        return host.Events;
    }

    static int[] Numbers(IEnumerable<HostEvent> events) => events.Select(e => (int)e["n"]!).ToArray();

    /// <summary>
    /// With a cap of 3 and 10 events, 7, 8 and 9 remain and Dropped is 7. The add after the drain
    /// checks that a wrapped ring starts afresh and returns none of its old entries.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]    // under the cap: all kept
    [InlineData(3, 3)]    // at the cap
    [InlineData(3, 10)]   // wrapped three times and a bit
    [InlineData(1, 5)]
    [InlineData(40, 100)] // grown past its first buffer, then wrapped
    public void AtItsCapTheRingKeepsTheNewestInOrder(int capacity, int added)
    {
        var rec = NewRecorder(capacity);
        for (int i = 0; i < added; i++) rec.Add("x", "n", i);
        int kept = Math.Min(capacity, added);
        Assert.Equal(Enumerable.Range(added - kept, kept).ToArray(), Numbers(rec.Peek()));
        Assert.Equal(added - kept, rec.Dropped);
        Assert.Equal(Enumerable.Range(added - kept, kept).ToArray(), Numbers(rec.Drain()));
        Assert.Empty(rec.Peek());
        rec.Add("x", "n", 99);
        Assert.Equal(new[] { 99 }, Numbers(rec.Drain()));
    }

    [Fact]
    public void LoweringTheCapDropsTheOldest()
    {
        var rec = NewRecorder(10);
        for (int i = 0; i < 14; i++) rec.Add("x", "n", i); // wrapped: holds 4..13
        rec.Capacity = 3;
        Assert.Equal(new[] { 11, 12, 13 }, Numbers(rec.Peek()));
        rec.Add("x", "n", 14);
        Assert.Equal(new[] { 12, 13, 14 }, Numbers(rec.Peek()));
        // Dropped adds up all losses: 4 when 14 events went into 10 places, 7 when the cap fell
        // from 10 to 3, and 1 for the last add.
        Assert.Equal(12, rec.Dropped);
    }

    /// <summary>
    /// The overloads with separate name and value arguments must store the same fields as the array
    /// form, with value types intact. A disabled recorder ignores what is added.
    /// </summary>
    [Fact]
    public void TypedAndListedFieldsRecordTheSameEvent()
    {
        var rec = NewRecorder(10);
        rec.Add("sound", "name", "thump", "volume", 0.5, "loop", false);
        rec.Add("sound", new object?[] { "name", "thump", "volume", 0.5, "loop", false });
        rec.Add("four", "a", 1, "b", "two", "c", 3.0, "d", true);
        var e = rec.Drain();
        Assert.Equal(e[0].Fields, e[1].Fields);
        Assert.Equal(new object?[] { 1, "two", 3.0, true }, new[] { e[2]["a"], e[2]["b"], e[2]["c"], e[2]["d"] });
        rec.Enabled = false;
        rec.Add("sound", "name", "thump");
        Assert.Empty(rec.Peek());
    }

    /// <summary>Counts how often it is turned into text.</summary>
    sealed class Formatted
    {
        public int Times;
        public override string ToString() { Times++; return "F"; }
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)] // nobody listens: the line is never built
    public void AnInterpolatedLogLineIsBuiltOnlyWhenSomeoneListens(bool recording, bool echo, int built)
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = recording, EchoLog = echo });
        var echoed = new StringWriter();
        ((HostLog)host.Log).Writer = echoed;
        var value = new Formatted();
        host.Log.Info($"shot {value} from {2.5:0.0} m");
        // The count rises only if the interpolated string formats its value, so zero shows that
        // the work was skipped altogether, not that its result was thrown away.
        Assert.Equal(built, value.Times);
        if (recording) Assert.Equal("shot F from 2.5 m", host.Events.Drain().Single(e => e.Kind == "log")["text"]);
        Assert.Equal(echo ? "shot F from 2.5 m" + Environment.NewLine : "", echoed.ToString());
    }
}
