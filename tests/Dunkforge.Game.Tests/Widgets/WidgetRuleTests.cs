using System.Numerics;
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Widgets;

public class WidgetRuleTests
{
    [Fact]
    public void ATallyStepsBySpeedPulsesAtEveryHundredAndSpeedZeroJumps()
    {
        var steps = NumTallyUpper.Steps(0, 250, 10).ToList();
        Assert.Equal(Enumerable.Range(0, 26).Select(i => (long)i * 10), steps.Select(s => s.Value));
        Assert.Equal(new[] { (0L, 1.15f), (100L, 1f), (200L, 1.15f) }, steps.Where(s => s.Pulse > 0).Select(s => (s.Value, s.Pulse)));
        Assert.Empty(NumTallyUpper.Steps(0, 250, 0));
        Assert.Empty(NumTallyUpper.Steps(0, 250, -5));
        // Near the top of the range the counter does not wrap round and run for ever.
        Assert.Equal(2, NumTallyUpper.Steps(int.MaxValue - 1, int.MaxValue, 1).Count());
    }

    [Theory]
    [InlineData(1440, 1920, false, 1.12f)]   // 4:3 turned (q = 0.75)
    [InlineData(1080, 1920, false, 1f)]      // 16:9
    [InlineData(1400, 1960, false, 1.07f)]   // q ≈ 0.714
    [InlineData(1440, 1920, true, 0.93f)]
    [InlineData(1080, 1920, true, 1f)]
    public void TheWorldCanvasScalesForSquarerScreens(int h, int w, bool twoPlayer, float factor) =>
        Assert.Equal(factor, BballWorldCanvas.ScaleFactor(h / (float)w, twoPlayer), 3);

    [Theory]
    [InlineData(2000, 1000, false, true, null)]        // 2.0 wide, zoom off: unchanged
    [InlineData(2000, 1000, false, false, 1.5f)]       // 600 wide → 300 high → 1.5
    [InlineData(1920, 1080, true, false, null)]        // wide enough, only narrow ones are fixed
    [InlineData(1920, 1080, false, false, 1.6875f)]    // 600 × 1080 / 1920 = 337.5 → 1.6875
    [InlineData(1440, 1080, true, false, 2.25f)]       // 4:3 is fixed even then
    public void TheFixedWidthCameraShowsSixWorldUnitsAcross(int w, int h, bool onlyNarrow, bool zoomOff, float? half)
    {
        var got = FixedWidthCamera.HalfHeight(w, h, 600f, 600f, onlyNarrow, zoomOff);
        if (half == null) { Assert.Null(got); return; }
        // The visible width is the target width / 100 units whatever the screen.
        Assert.Equal(6f, got!.Value * 2f * w / h, 3);
        Assert.Equal(half.Value, got.Value, 3);
    }

    [Theory]
    [InlineData(1.6f, true, false, true)]
    [InlineData(1.6f, false, true, false)]
    [InlineData(2.0f, false, true, true)]
    [InlineData(1.4f, true, true, false)]
    public void ThePositionAdjusterActsOnWideScreensOnly(float ratio, bool wide, bool superWide, bool acts) =>
        Assert.Equal(acts, InterfacePositionAdjuster.Applies(ratio, wide, superWide));

    [Fact]
    public void TheScrollEaseIsHeldAtItsEndOnBothAxes()
    {
        var from = new Vector2(0f, 1f);
        var to = new Vector2(1f, 0f);
        Assert.Equal(from, ScrollRectScroller.At(from, to, 0f, 0.35f));
        Assert.Equal(to, ScrollRectScroller.At(from, to, 0.35f, 0.35f));
        // Past its time the ease does not turn back (the unheld curve would head off again).
        foreach (var t in new[] { 0.4f, 0.7f, 2f })
            Assert.Equal(to, ScrollRectScroller.At(from, to, t, 0.35f));
        Assert.Equal(0.5f, ScrollRectScroller.At(from, to, 0.175f, 0.35f).X, 4);
    }

    [Fact]
    public void ThePulseGrowsFromTheOriginalOrToAFixedSize()
    {
        Assert.Equal(new Vector2(2.4f, 1.2f), ScaleEffect.PulseTarget(new Vector2(2f, 1f), true));
        Assert.Equal(new Vector2(1.1f, 1.1f), ScaleEffect.PulseTarget(new Vector2(2f, 1f), false));
    }
}
