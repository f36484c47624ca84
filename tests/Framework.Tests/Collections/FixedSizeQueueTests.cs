/*
 * Covers a bounded queue that drops its oldest item when a new one arrives at full size. Index 0
 * is the oldest item kept, and indexing goes by the current count. The tests also pin the default
 * size, the emptying effect of a new size and the refusal of sizes below one.
 */
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class FixedSizeQueueTests
{
    [Fact]
    public void KeepsTheNewestItemsOldestFirst()
    {
        var queue = new FixedSizeQueue<int>(3);

        foreach (var i in new[] { 1, 2, 3, 4 })
            queue.Enqueue(i);
        // Enqueuing 4 pushed out 1, leaving 2, 3, 4, so index 2 is the newest item and is
        // overwritten in place.
        queue[2] = 40;

        Assert.Equal(3, queue.Count);
        Assert.Equal([2, 3, 40], new[] { queue[0], queue[1], queue[2] });
        Assert.Throws<ArgumentOutOfRangeException>(() => queue[3]);
    }

    [Fact]
    public void FillUsesTheSizeAndResizingEmpties()
    {
        var queue = new FixedSizeQueue<int>();

        queue.Fill(7);
        Assert.Equal((50, 50), (queue.Size, queue.Count));
        Assert.Equal(7, queue[49]);

        // Assigning a size discards the 50 filled items, even though 10 of them would fit.
        queue.Size = 10;
        Assert.Equal((10, 0), (queue.Size, queue.Count));
    }

    [Fact]
    public void ASizeOfOneKeepsOnlyTheNewestItem()
    {
        var queue = new FixedSizeQueue<string>(1);

        queue.Enqueue("a");
        queue.Enqueue("b");

        Assert.Equal((1, "b"), (queue.Count, queue[0]));
        Assert.Throws<ArgumentOutOfRangeException>(() => queue[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ASizeBelowOneIsAnArgumentErrorAndLeavesTheQueueAsItWas(int size)
    {
        var queue = new FixedSizeQueue<string>(2);
        queue.Enqueue("a");

        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedSizeQueue<string>(size));
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Size = size);
        // The failed assignment must change nothing, so the size has to be checked before the
        // items are cleared.
        Assert.Equal((2, 1, "a"), (queue.Size, queue.Count, queue[0]));
    }
}
