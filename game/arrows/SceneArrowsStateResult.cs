using Varnholt.Core;

namespace Game.Arrows;

/// <summary>The game stands still behind the result panel until a replay requests Await.</summary>
public class SceneArrowsStateResult : BaseState<SceneArrows>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
