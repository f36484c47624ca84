using Game.Online;
using Varnholt.Core;

namespace Game.Score;

/// <summary>The screen opens on the monthly term.</summary>
public class ScreenScoreStateShow : BaseState<SceneScore>
{
    public override void Enter() => Domain.Gear<ConstructScore>()!.Construct(TermType.Monthly);

    public override void Exit()
    {
    }
}
