/*
 * Moves the select scene through its Awake, Ready, Show and Destroy states from the lifecycle
 * hooks. The warm-up ends only after the records download and the tab bar's readiness, so the
 * cards built in Show can read Records.
 */
using System.Collections;
using Game.TabBar;
using Varnholt.Core;

namespace Game.Select;

public class SceneSelectBehaviour : SceneBehaviour<SceneSelect>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<ScreenSelectStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield return Domain.Gear<DownloadUserScore>()!.Download();
        yield return V.Domain<SceneFooter>()!.IDomainBehaviour.WaitReady();
    }

    protected override void ReadyScene() => Domain.RequestNextState<ScreenSelectStateReady>();

    protected override void StartScene() => Domain.RequestNextState<ScreenSelectStateShow>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<ScreenSelectStateDestroy>();
}
