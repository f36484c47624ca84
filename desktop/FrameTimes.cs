namespace Desktop;

/// <summary>The durations of measured frames, in milliseconds, and what the bench reports of them.</summary>
public sealed class FrameTimes(int capacity = 0)
{
    readonly List<double> durations = new(capacity);

    public int Count => durations.Count;

    public void Add(double milliseconds) => durations.Add(milliseconds);

    public double Mean => durations.Count == 0 ? 0 : durations.Average();

    /// <summary>The nearest-rank percentile: the smallest duration that <paramref name="percent"/> of the frames do not exceed.</summary>
    public double Percentile(double percent)
    {
        if (durations.Count == 0)
            return 0;
        var sorted = durations.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
