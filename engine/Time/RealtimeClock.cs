namespace Engine;

/// <summary>
/// The host clock as a time provider: its timestamps are the seconds the frame loop's clock reads, so whatever
/// measures with it follows a test host's stepped clock exactly and the real clock in the player.
/// </summary>
public sealed class RealtimeClock : TimeProvider
{
    public static RealtimeClock Instance { get; } = new();

    RealtimeClock()
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)Math.Round(Time.RealtimeSeconds * TimeSpan.TicksPerSecond);
}
