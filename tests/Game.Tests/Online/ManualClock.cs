namespace Game.Tests.Online;

/// <summary>The service's clock, moved by the test (month roll-over).</summary>
sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
