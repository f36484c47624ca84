using System.Diagnostics;

namespace RankingLoad;

/// <summary>Latencies of one call, gathered from many clients.</summary>
internal sealed class LatencyLog(string call)
{
    private readonly List<long> ticks = [];
    private readonly Lock gate = new();

    public string Call => call;

    public int Count => ticks.Count;

    public void Add(long elapsedTicks)
    {
        lock (gate)
        {
            ticks.Add(elapsedTicks);
        }
    }

    public string Summary(TimeSpan wall)
    {
        ticks.Sort();
        return $"{call,-10} {ticks.Count,8} calls {ticks.Count / wall.TotalSeconds,9:F0}/s  p50 {Milliseconds(0.50):F3} ms  p99 {Milliseconds(0.99):F3} ms  max {Milliseconds(1):F3} ms";
    }

    private double Milliseconds(double quantile)
    {
        var index = (int)Math.Min(ticks.Count - 1, Math.Ceiling(quantile * ticks.Count) - 1);
        return ticks[Math.Max(0, index)] * 1000.0 / Stopwatch.Frequency;
    }
}
