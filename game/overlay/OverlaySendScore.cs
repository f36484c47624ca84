using Varnholt.Core;

namespace Game.Overlay;

/// <summary>The overlay's SendScore step, the same for every game: the finish banner opens.</summary>
public abstract class OverlaySendScore : BaseState<SceneGame>
{
    public override void Enter()
    {
        Domain.AddGear<GShowFinishZone>();
        Domain.Gear<GShowFinishZone>()!.Show();
    }

    public override void Exit() => Domain.RemoveGear<GShowFinishZone>();
}
