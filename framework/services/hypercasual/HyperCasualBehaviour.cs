/*
 * Drives the hyper-casual domain through its states as the component's lifecycle callbacks arrive:
 * awake and destroy are requested as immediate changes, ready and work as ordinary ones. In
 * between, the warm-up loads the settings asset, which needs the resources module to exist and to
 * have started.
 */
using System.Collections;
using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class HyperCasualBehaviour : DomainBehaviour<HyperCasual>
{
    public const string SETTINGS_PATH = "HyperCasual/HyperCasualSettings";

    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<HyperCasualStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        var resources = V.Domain<Stashel>() ?? throw new InvalidOperationException("The hyper-casual module needs the resources module.");
        // GLoad is taken below without a null check, so this wait has to stay ahead of it.
        yield return resources.IDomainBehaviour.WaitStart();
        Domain.HyperCasualSettings = resources.Gear<GLoad>()!.LoadFromResources<HyperCasualSettings>(SETTINGS_PATH);
        yield return Domain.HyperCasualSettings.WaitReady();
    }

    protected override void ReadyDomain() => Domain.RequestNextState<HyperCasualStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<HyperCasualStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<HyperCasualStateDestroy>();
}
