/*
 * Moves the analytics domain from state to state as the module's lifecycle calls arrive: awake,
 * ready, work, destroy. Warm-up loads the settings, then polls flags on the domain that
 * AnalyticsStateAwake resets and sets. That state is therefore entered first, and at once.
 */
using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Analytics;

public class AnalyticsBehaviour : DomainBehaviour<Analytics>
{
    public const string SETTINGS_PATH = "Analytics/AnalyticsSettings";

    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<AnalyticsStateAwake>();

    /// <summary>Ends only once the SDK has answered its dependency check, either way.</summary>
    protected override IEnumerator WarmUpDomain()
    {
        var resources = V.Domain<Stashel>() ?? throw new InvalidOperationException("The analytics module needs the resources module.");
        yield return resources.IDomainBehaviour.WaitStart();
        Domain.Settings = resources.Gear<GLoad>()!.LoadFromResources<AnalyticsSettings>(SETTINGS_PATH);
        yield return Domain.Settings.WaitReady();
        yield return new WaitUntil(() => Domain.IsFacebookReady);
        // Either answer ends the wait, so an unavailable SDK does not block the module, but a
        // check that never completes does.
        yield return new WaitUntil(() => Domain.IsAnalyticsSdkReady || Domain.IsAnalyticsSdkUnavailable);
    }

    protected override void ReadyDomain() => Domain.RequestNextState<AnalyticsStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<AnalyticsStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<AnalyticsStateDestroy>();
}
