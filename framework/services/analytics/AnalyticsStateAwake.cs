/*
 * Resets the domain's flags and timers, then starts the SDK's dependency check without waiting for
 * it. TakeStatus later sets exactly one of the two SDK flags, which ends the warm-up's wait in
 * AnalyticsBehaviour.
 */
using Engine;
using Varnholt.Analytics.Sdk;
using Varnholt.Core;

namespace Varnholt.Analytics;

public class AnalyticsStateAwake : SemiSingletonStateAwake<Analytics>
{
    protected override void EnterSemiSingleton()
    {
        var domain = Domain;
        domain.IsFacebookReady = false;
        domain.IsAnalyticsSdkReady = false;
        domain.IsAnalyticsSdkUnavailable = false;
        domain.TimerDict = [];
        // The check may end on any thread; its answer is taken on the main thread, at the start of a frame.
        AnalyticsSdk.Current.CheckAndFixDependenciesAsync().ContinueWith(
            check => MainThread.Post(() => TakeStatus(domain, check)), TaskContinuationOptions.ExecuteSynchronously);
        // Nothing is checked here, so the warm-up's wait on this flag passes at once.
        domain.IsFacebookReady = true;
    }

    protected override void ExitSemiSingleton()
    {
    }

    static void TakeStatus(Analytics domain, Task<DependencyStatus> check)
    {
        // Success is tested first because Result throws on a faulted or cancelled task; such a
        // check counts as unavailable.
        if (check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available)
        {
            domain.IsAnalyticsSdkReady = true;
            return;
        }
        domain.IsAnalyticsSdkUnavailable = true;
        Deb.LogAnalytics("The analytics SDK reports its dependencies unavailable: analytics goes on disabled and drops its events.");
    }
}
