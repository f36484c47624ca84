namespace Framework.Tests.Timers;

/// <summary>A clock that moves only when the test says so; its UTC time and its timestamps move together.</summary>
sealed class ManualClock : TimeProvider
{
    long ticks;

    public DateTimeOffset UtcNow { get; set; } = new(2024, 5, 1, 9, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(double seconds)
    {
        var step = (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
        ticks += step;
        UtcNow = UtcNow.AddTicks(step);
    }
}
