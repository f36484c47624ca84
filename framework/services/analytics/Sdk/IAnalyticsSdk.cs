namespace Varnholt.Analytics.Sdk;

/// <summary>The mobile analytics SDK, as far as the analytics module uses it.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The name of the SDK's own login event.</summary>
    string EventLogin { get; }

    /// <summary>May complete on any thread; callers continue on the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string property);

    /// <summary>A named event without parameters.</summary>
    void LogEvent(string name);
}
