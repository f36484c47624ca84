namespace TestSupport;

/// <summary>Bytes the test's own thread allocates: exact counts, so a frame that starts making garbage fails at once.</summary>
static class Allocations
{
    /// <summary>Runs <paramref name="frame"/> <paramref name="warmUp"/> times unmeasured, then the bytes of <paramref name="frames"/> more.</summary>
    public static long Of(Action frame, int frames, int warmUp = 60)
    {
        for (var i = 0; i < warmUp; i++)
            frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The size of what <paramref name="make"/> makes, once its class is set up.</summary>
    public static long SizeOf(Func<object> make)
    {
        GC.KeepAlive(make());
        return Of(() => GC.KeepAlive(make()));
    }

    /// <summary>The bytes <paramref name="action"/> allocates in one run.</summary>
    public static long Of(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
