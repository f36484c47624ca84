/*
 * Drives the ads domain from waking to destruction, one state per lifecycle hook. The warm-up
 * waits for the resources module and then loads the settings asset, since the Ready state takes
 * the SDK's app id from it.
 */
using System.Collections;
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class AdsBehaviour : DomainBehaviour<Ads>
{
    public const string SETTINGS_PATH = "Ads/AdsSettings";

    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<AdsStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        var resources = V.Domain<Stashel>() ?? throw new InvalidOperationException("The ads module needs the resources module.");
        yield return resources.IDomainBehaviour.WaitStart();
        Domain.AdsSettings = resources.Gear<GLoad>()!.LoadFromResources<AdsSettings>(SETTINGS_PATH);
        // Value is not checked for null here; the domain's Settings property throws on reading it.
        yield return Domain.AdsSettings.WaitReady();
    }

    protected override void ReadyDomain() => Domain.RequestNextState<AdsStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<AdsStateRun>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<AdsStateDestroy>();
}
