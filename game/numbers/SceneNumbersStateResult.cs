using Varnholt.Core;

namespace Game.Numbers;

/// <summary>The found grid stays behind the result panel; leaving for a replay clears it.</summary>
public class SceneNumbersStateResult : BaseState<SceneNumbers>
{
    public override void Enter()
    {
    }

    public override void Exit() => GameScene.DestroyPanels(Domain.NumberPanelList, panel => panel);
}
