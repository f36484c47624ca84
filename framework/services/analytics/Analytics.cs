using Varnholt.Analytics.Sdk;
using Varnholt.Core;
using Timer = Varnholt.Core.Timers.Timer;

namespace Varnholt.Analytics;

/// <summary>The analytics module's domain: its settings, the SDK's readiness and the running play timers by game name.</summary>
public class Analytics : ObjectDomain
{
    public ResourceHandler<AnalyticsSettings> Settings = null!;
    public bool IsFacebookReady;
    public bool IsAnalyticsSdkReady;
    public Dictionary<string, Timer> TimerDict = null!;

    /// <summary>The SDK reported its dependencies unavailable: the module works on and drops what it would send.</summary>
    public bool IsAnalyticsSdkUnavailable;

    internal void LogEvent(string name)
    {
        if (IsAnalyticsSdkUnavailable)
            return;
        Deb.LogAnalytics(name);
        AnalyticsSdk.Current.LogEvent(name);
    }
}
