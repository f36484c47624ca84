using System.Collections;
using Varnholt.Core;

namespace Game.Tests.Arrows;

// Only registers the screens domain, whose experience state stays Ready, so scene roots warm up and start at once.
sealed class FixtureScreensStateAwake : SemiSingletonStateAwake<Vistra>
{
    protected override void EnterSemiSingleton()
    {
    }

    protected override void ExitSemiSingleton()
    {
    }
}

sealed class FixtureScreensStateDestroy : SemiSingletonStateDestroy<Vistra>
{
    protected override void EnterSemiSingleton()
    {
    }
}

sealed class FixtureScreens : DomainBehaviour<Vistra>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<FixtureScreensStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain()
    {
    }

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<FixtureScreensStateDestroy>();
}
