/*
 * Removes ConstructRanking, whose exit kills a running marker motion; the check allows for the
 * gear being absent.
 */
using Varnholt.Core;

namespace Game.Ranking;

public class ScreenRankingStateDestroy : SceneStateDestroy<SceneRanking>
{
    protected override void EnterScene()
    {
        if (Domain.HasGear<ConstructRanking>())
            Domain.RemoveGear<ConstructRanking>();
    }
}
