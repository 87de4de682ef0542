namespace Dunkforge.Game.Tests.Replay;

public class ReplayRingTests
{
    [Theory]
    // frames pushed, capacity, frames from end k, loop order expected
    [InlineData(6, 10, 3, new[] { 4, 5, 6, 1, 2, 3 })]          // not full: starts 3 before the end
    [InlineData(12, 8, 3, new[] { 10, 11, 12, 5, 6, 7, 8, 9 })] // full and wrapped: oldest is 5
    [InlineData(12, 8, 1, new[] { 5, 6, 7, 8, 9, 10, 11, 12 })] // k ≤ 1 keeps the recorded order
    [InlineData(12, 8, 0, new[] { 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(12, 8, 8, new[] { 5, 6, 7, 8, 9, 10, 11, 12 })] // k = count: the loop already starts there
    [InlineData(12, 8, 20, new[] { 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(12, 8, 7, new[] { 6, 7, 8, 9, 10, 11, 12, 5 })]
    public void TheLoopStartsKFramesBeforeTheEnd(int pushed, int capacity, int k, int[] expected)
    {
        var ring = ReplayTestKit.Ring(pushed, capacity);
        ring.SetToThisNumFramesFromEnd(k);
        Assert.Equal(expected, ReplayTestKit.Order(ring));
    }

    [Fact]
    public void TurningAgainStartsFromTheRecordedOrderAndANewFrameUndoesTheTurn()
    {
        var ring = ReplayTestKit.Ring(5, 5);
        ring.SetToThisNumFramesFromEnd(2);
        ring.SetToThisNumFramesFromEnd(2); // a second save must not turn the loop a second time
        Assert.Equal(new[] { 4, 5, 1, 2, 3 }, ReplayTestKit.Order(ring));
        ring.Push(ReplayTestKit.Rgba(4, 2, 6));
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, ReplayTestKit.Order(ring));
    }

    [Fact]
    public void ALockedRingTakesNoFramesAndTheBufferIsMadeOnce()
    {
        var ring = ReplayTestKit.Ring(3, 4, BasketballReplayRecorder.FRAME_WIDTH, BasketballReplayRecorder.FRAME_HEIGHT);
        ring.Lock();
        Assert.False(ring.Push(ReplayTestKit.Rgba(480, 270, 9)));
        ring.Clear();
        Assert.Equal(3, ring.Count);
        ring.Unlock();
        Assert.True(ring.Push(ReplayTestKit.Rgba(480, 270, 9)));
        // A short picture is refused rather than read past its end.
        Assert.False(ring.Push(new byte[10]));
        // Pushing into a full ring allocates nothing, once warm (the first calls may be compiled again on the way).
        for (int i = 0; i < 10; i++) ring.Push(ReplayTestKit.Rgba(480, 270, 1));
        var frame = ReplayTestKit.Rgba(480, 270, 2);
        for (int i = 0; i < 300; i++) ring.Push(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ring.Push(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
