/*
 * Moves the score scene through its Awake, Ready, Show and Destroy states from the lifecycle
 * hooks. The warm-up waits first for the records download, using the gear ScreenScoreStateAwake
 * adds on entry, then for the tab bar.
 */
using System.Collections;
using Game.TabBar;
using Varnholt.Core;

namespace Game.Score;

public class SceneScoreBehaviour : SceneBehaviour<SceneScore>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<ScreenScoreStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield return Domain.Gear<DownloadUserScore>()!.Download();
        yield return V.Domain<SceneFooter>()!.IDomainBehaviour.WaitReady();
    }

    protected override void ReadyScene() => Domain.RequestNextState<ScreenScoreStateReady>();

    protected override void StartScene() => Domain.RequestNextState<ScreenScoreStateShow>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<ScreenScoreStateDestroy>();
}
