using Varnholt.Core;

namespace Game.Flash;

/// <summary>The game stands still behind the result panel until a replay requests Await.</summary>
public class SceneFlashStateResult : BaseState<SceneFlash>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
