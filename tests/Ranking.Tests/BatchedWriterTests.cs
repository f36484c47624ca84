/*
 * Checks that BatchedWriter runs queued work one item at a time, keeps each producer's order, puts
 * off work queued from inside other work, and fails work handed over after disposal. Each test
 * opens a writer on a database in a temporary folder. xUnit makes a new instance of the class per
 * test, so tests share no folder, and it is deleted after the test has disposed its writer.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Ranking.Store;

namespace Ranking.Tests;

public sealed class BatchedWriterTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("batched-writer-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task WorkFromManyThreadsRunsOneAtATimeInEachThreadsOrderAndAllOfItEnds()
    {
        await using var writer = NewWriter();
        var inside = 0;
        var overlapped = false;
        var seen = Enumerable.Range(0, 16).Select(_ => new List<int>()).ToArray();

        // Half of the work writes, so replies wait for commits while other threads keep handing work over.
        var producers = Enumerable.Range(0, seen.Length).Select(producer => Task.Run(() =>
            Enumerable.Range(0, 400).Select(item => writer.Enqueue(() =>
            {
                // The counter exceeds 1 only if two items run at once, and the flag then stays set
                // for the check at the end.
                overlapped |= Interlocked.Increment(ref inside) > 1;
                if (item % 2 == 0)
                {
                    writer.Write();
                }

                seen[producer].Add(item);
                Interlocked.Decrement(ref inside);
                return item;
            })).ToArray()));
        // Gives 16 arrays of 400 tasks once all work is handed over. ToArray runs the lazy Select
        // on the producer's own thread, which fixes the order of its items.
        var queued = await Task.WhenAll(producers);
        // The time limit turns a reply that never comes into a failure instead of a hang.
        var replies = await Task.WhenAll(queued.Select(tasks => Task.WhenAll(tasks))).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.False(overlapped);
        Assert.All(seen, items => Assert.Equal(Enumerable.Range(0, 400), items));
        Assert.All(replies, items => Assert.Equal(Enumerable.Range(0, 400), items));
    }

    [Fact]
    public async Task WorkQueuedByWorkRunsAfterItNotInsideIt()
    {
        await using var writer = NewWriter();
        Task<string>? inner = null;
        var outer = await writer.Enqueue(() =>
        {
            inner = writer.Enqueue(() => "inner");
            // Had the inner work run inside Enqueue, its task would be complete already and this
            // would return true.
            return inner.IsCompleted;
        });

        Assert.False(outer);
        Assert.Equal("inner", await inner!);
    }

    [Fact]
    public async Task AfterDisposalQueuedWorkFailsInsteadOfWaitingForever()
    {
        var writer = NewWriter();
        Assert.Equal(1, await writer.Enqueue(() => 1));
        await writer.DisposeAsync();

        var late = writer.Enqueue(() => 2);

        // Checked before the await, so a task that never ends fails here at once.
        Assert.True(late.IsCompleted);
        await Assert.ThrowsAsync<ObjectDisposedException>(() => late);
    }

    private BatchedWriter NewWriter() =>
        new(DatabaseFile.Open(Path.Combine(folder.FullName, "writer.db"), NullLogger.Instance), () => { }, NullLogger.Instance, faults: null);
}
