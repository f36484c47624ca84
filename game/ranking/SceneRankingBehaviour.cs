/*
 * Leads the ranking screen through its Awake, Ready, Show and Destroy states. The warm-up waits
 * for the download and then for the footer's domain, so that Ranks is set when Show builds the
 * pages.
 */
using System.Collections;
using Game.TabBar;
using Varnholt.Core;

namespace Game.Ranking;

public class SceneRankingBehaviour : SceneBehaviour<SceneRanking>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<ScreenRankingStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        // The Awake state removes this gear at its exit, so the download has to run before Ready
        // is requested.
        yield return Domain.Gear<DownloadTopRanker>()!.Download();
        yield return V.Domain<SceneFooter>()!.IDomainBehaviour.WaitReady();
    }

    protected override void ReadyScene() => Domain.RequestNextState<ScreenRankingStateReady>();

    protected override void StartScene() => Domain.RequestNextState<ScreenRankingStateShow>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<ScreenRankingStateDestroy>();
}
