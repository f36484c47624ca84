using Varnholt.Core;

namespace Game.Beat;

/// <summary>The game stands still behind the result panel until a replay requests Await.</summary>
public class SceneBeatStateResult : BaseState<SceneBeat>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
