using Game.Online;
using Varnholt.Core;

namespace Game.Ranking;

/// <summary>The screen opens on the monthly ranking.</summary>
public class ScreenRankingStateShow : BaseState<SceneRanking>
{
    public override void Enter() => Domain.Gear<ConstructRanking>()!.Construct(TermType.Monthly);

    public override void Exit()
    {
    }
}
