/*
 * Drives the A/B-test domain through its states, with one state requested per lifecycle hook. The
 * warm-up loads the settings, which the Work state walks to set up each test. That set-up also
 * needs the registry gear added by the Ready state, so Ready has to be entered before Work.
 */
using System.Collections;
using Varnholt.Core;
using Varnholt.Core.Timers;
using Varnholt.Services.Ads;

namespace Varnholt.ABTest;

public class ABTestBehaviour : DomainBehaviour<ABTest>
{
    public const string SETTINGS_PATH = "ABTest/ABTestSettings";

    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<ABTestStateAwake>();

    /// <summary>Waits for the ads, timer, analytics and resources modules to start, in that order, then loads the settings.</summary>
    protected override IEnumerator WarmUpDomain()
    {
        yield return Required<Ads>().IDomainBehaviour.WaitStart();
        yield return Required<Tempra>().IDomainBehaviour.WaitStart();
        yield return Required<Analytics.Analytics>().IDomainBehaviour.WaitStart();
        var resources = Required<Stashel>();
        yield return resources.IDomainBehaviour.WaitStart();
        Domain.Settings = resources.Gear<GLoad>()!.LoadFromResources<ABTestSettings>(SETTINGS_PATH);
        // Holds the warm-up until the handler reports ready, because the Work state reads its
        // Value directly.
        yield return Domain.Settings.WaitReady();
    }

    protected override void ReadyDomain() => Domain.RequestNextState<ABTestStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<ABTestStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<ABTestStateDestroy>();

    /// <summary>
    /// Turns an absent module into an error that names it, rather than a null reference in the
    /// warm-up.
    /// </summary>
    static T Required<T>() where T : ObjectDomain =>
        V.Domain<T>() ?? throw new InvalidOperationException($"The A/B-test module needs the {typeof(T).Name} module.");
}
