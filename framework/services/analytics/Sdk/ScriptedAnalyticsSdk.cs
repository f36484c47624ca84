using Engine;

namespace Varnholt.Analytics.Sdk;

/// <summary>The analytics SDK without a service: for tests and headless runs. It keeps what it was told, in order.</summary>
public sealed class ScriptedAnalyticsSdk : IAnalyticsSdk
{
    public const string EVENT_LOGIN = "login";

    /// <summary>What the dependency check reports.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>Frames until the check completes; below 1, it never does.</summary>
    public int CheckFrames { get; set; } = 1;

    public string EventLogin => EVENT_LOGIN;

    /// <summary>The events logged while collection was on.</summary>
    public List<string> Events { get; } = [];

    public bool IsCollectionEnabled { get; private set; }

    public Dictionary<string, string> UserProperties { get; } = [];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var check = new TaskCompletionSource<DependencyStatus>();
        if (CheckFrames >= 1)
            MainThread.PostLater(CheckFrames, () => check.SetResult(Status));
        return check.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void SetUserProperty(string name, string property) => UserProperties[name] = property;

    public void LogEvent(string name)
    {
        if (IsCollectionEnabled)
            Events.Add(name);
    }
}
