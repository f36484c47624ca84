/*
 * A minimal experience scene whose hooks and state entries write to the frame trace, so that tests
 * can compare their order and frame. The behaviour's hooks drive the domain from awake through
 * ready to play, and to destroy at the end. Awake and destroy are entered at once, while ready and
 * play are queued and entered later in the same frame.
 */
using System.Collections;
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Scenes;

// One experience scene in the scene pattern, recording its hooks and state entries.
sealed class SceneFixture : SceneDomain
{
    /// <summary>
    /// With 0 the warm-up routine ends on its first run without yielding.
    /// </summary>
    public int WarmUpFrames;

    /// <summary>
    /// The object's name is the trace key, so a test picks out one scene's steps by its name.
    /// </summary>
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
        // Entered inside this call, so the trace shows the state directly after "AwakeScene" in
        // the same phase.
        Domain.RequestNextStateImmediate<SceneFixtureStateAwake>();
    }

    protected override IEnumerator WarmUpScene()
    {
        Domain.Record("WarmUpScene");
        // The count is read when the routine runs, so a value assigned just after AddComponent
        // still takes effect.
        for (var i = 0; i < Domain.WarmUpFrames; i++)
            yield return null;
    }

    protected override void ReadyScene()
    {
        Domain.Record("ReadyScene");
        // Queued: the hook runs in the Routines phase and the state is entered in AfterFrame of
        // that frame.
        Domain.RequestNextState<SceneFixtureStateReady>();
    }

    protected override void StartScene()
    {
        Domain.Record("StartScene");
        Domain.RequestNextState<SceneFixtureStatePlay>();
    }

    /// <summary>
    /// Uses the immediate form, so the destroy state does not depend on a later phase of an object
    /// that is going away.
    /// </summary>
    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneFixtureStateDestroy>();
}
