/*
 * Checks that FramePump counts a new frame together with the bytes already waiting: one byte short
 * of MaxBacklogBytes, a frame of 1 byte still fits and one of 2 is refused.
 */
using LinkDuel.Network.Rooms.Transport;

namespace LinkDuel.Tests.Network.Rooms;

public sealed class FramePumpTests
{
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(FramePump.MaxBacklogBytes - 1, 1, true)]
    [InlineData(FramePump.MaxBacklogBytes - 1, 2, false)]
    [InlineData(16, FramePump.MaxBacklogBytes * 4, false)]
    public void AFrameCountsAgainstTheUnreadLimitBeforeItIsQueued(int waiting, int next, bool isQueued)
    {
        var pump = new FramePump(maxIncomingBytes: 64);
        Assert.True(pump.TryQueue(new byte[waiting]));

        Assert.Equal(isQueued, pump.TryQueue(new byte[next]));
    }
}
