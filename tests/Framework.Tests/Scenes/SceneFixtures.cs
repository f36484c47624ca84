using System.Collections;
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Scenes;

// A screens module that only registers its domain, so tests can drive the experience state by hand.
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

// A canvas whose warm-up takes a number of frames; the canvas component is a plain behaviour here.
sealed class FixtureCanvasComponent : Behaviour;

sealed class FixtureCanvasStateAwake : DomainStateAwake<VCanvas>
{
    protected override void EnterDomain() => Domain.CanvasSelf = Domain.GoSelf.GetComponent<FixtureCanvasComponent>()!;
}

sealed class FixtureCanvasStateDestroy : DomainStateDestroy<VCanvas>
{
    protected override void EnterDomain()
    {
    }
}

sealed class FixtureCanvas : DomainBehaviour<VCanvas>
{
    public int WarmUpFrames;

    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<FixtureCanvasStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        for (var i = 0; i < WarmUpFrames; i++)
            yield return null;
    }

    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain() => FrameTrace.Record(Name, "StartDomain");

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<FixtureCanvasStateDestroy>();
}

// One experience scene in the scene pattern, recording its hooks and state entries.
sealed class SceneFixture : SceneDomain
{
    public int WarmUpFrames;

    public void Record(string step) => FrameTrace.Record(GoSelf.Name, step);
}

sealed class SceneFixtureStateAwake : SceneStateAwake<SceneFixture>
{
    protected override void EnterScene() => Domain.Record("enter SceneFixtureStateAwake");

    protected override void ExitScene()
    {
    }
}

sealed class SceneFixtureStateReady : BaseState<SceneFixture>
{
    public override void Enter() => Domain.Record("enter SceneFixtureStateReady");

    public override void Exit()
    {
    }
}

sealed class SceneFixtureStatePlay : BaseState<SceneFixture>
{
    public override void Enter() => Domain.Record("enter SceneFixtureStatePlay");

    public override void Exit()
    {
    }
}

sealed class SceneFixtureStateDestroy : SceneStateDestroy<SceneFixture>
{
    protected override void EnterScene() => Domain.Record("enter SceneFixtureStateDestroy");
}

sealed class SceneFixtureBehaviour : SceneBehaviour<SceneFixture>
{
    protected override void AwakeScene()
    {
        Domain.Record("AwakeScene");
        Domain.RequestNextStateImmediate<SceneFixtureStateAwake>();
    }

    protected override IEnumerator WarmUpScene()
    {
        Domain.Record("WarmUpScene");
        for (var i = 0; i < Domain.WarmUpFrames; i++)
            yield return null;
    }

    protected override void ReadyScene()
    {
        Domain.Record("ReadyScene");
        Domain.RequestNextState<SceneFixtureStateReady>();
    }

    protected override void StartScene()
    {
        Domain.Record("StartScene");
        Domain.RequestNextState<SceneFixtureStatePlay>();
    }

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneFixtureStateDestroy>();
}
