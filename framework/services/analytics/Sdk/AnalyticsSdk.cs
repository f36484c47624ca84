using Varnholt.Core;

namespace Varnholt.Analytics.Sdk;

/// <summary>The SDK the analytics module reports to: the one the host installs, else a scripted one that keeps its events.</summary>
public static class AnalyticsSdk
{
    static IAnalyticsSdk? current;

    static AnalyticsSdk() => FrameworkStatics.Track(() => current = null);

    public static IAnalyticsSdk Current
    {
        get => current ??= new ScriptedAnalyticsSdk();
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
