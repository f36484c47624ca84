/*
 * Adds the screen's gears: DownloadTopRanker lasts only as long as this state, while
 * ConstructRanking stays for Ready and Show.
 */
using Varnholt.Core;

namespace Game.Ranking;

public class ScreenRankingStateAwake : SceneStateAwake<SceneRanking>
{
    protected override void EnterScene()
    {
        Domain.AddGear<ConstructRanking>();
        Domain.AddGear<DownloadTopRanker>();
    }

    protected override void ExitScene() => Domain.RemoveGear<DownloadTopRanker>();
}
