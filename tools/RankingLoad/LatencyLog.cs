/*
 * Collects call durations as Stopwatch ticks and sums them up as rate and quantiles. Add takes the
 * lock because clients call it concurrently; the reading side takes none, so read only once the
 * clients have finished and Wall is set.
 */
using System.Diagnostics;

namespace RankingLoad;

/// <summary>Latencies of one call, gathered from many clients.</summary>
internal sealed class LatencyLog(string call)
{
    private readonly List<long> ticks = [];
    private readonly Lock gate = new();
    private bool sorted;

    public string Call => call;

    public int Count => ticks.Count;

    /// <summary>The measured run's length, for the rate.</summary>
    public TimeSpan Wall { get; set; }

    public void Add(long elapsedTicks)
    {
        lock (gate)
        {
            ticks.Add(elapsedTicks);
            sorted = false;
        }
    }

    public string Summary() =>
        $"{call,-10} {ticks.Count,8} calls {ticks.Count / Wall.TotalSeconds,9:F0}/s  p50 {Quantile(0.50):F3} ms  p99 {Quantile(0.99):F3} ms  max {Quantile(1):F3} ms";

    /// <summary>Milliseconds.</summary>
    public double Quantile(double quantile)
    {
        if (!sorted)
        {
            ticks.Sort();
            sorted = true;
        }

        // Nearest rank: for 150 calls, 0.99 gives 148.5, rounded up to 149, hence index 148. At
        // least one call must have been logged.
        var index = (int)Math.Min(ticks.Count - 1, Math.Ceiling(quantile * ticks.Count) - 1);
        return ticks[Math.Max(0, index)] * 1000.0 / Stopwatch.Frequency;
    }
}
