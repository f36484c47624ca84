using Game.Online;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>The overlay's Result step for one game: the running time goes and the result panel comes.</summary>
public abstract class OverlayResult<TGame> : BaseState<SceneGame>
    where TGame : BaseDomain
{
    protected abstract float Result(TGame game);

    /// <summary>Flash's counter goes with its times.</summary>
    protected virtual bool HidesCounter => false;

    public override void Enter()
    {
        var domain = Domain;
        var game = V.Domain<TGame>()!;
        domain.TextScores[0].Enabled = false;
        if (HidesCounter)
            domain.TextNumGames.Enabled = false;
        domain.AddGear<GShowResultZone>();
        domain.Gear<GShowResultZone>()!.Show(Result(game), game.Gear<RegisterScore>()?.RegisterRecordResponseModel?.records?.ToArray());
    }

    public override void Exit() => Domain.RemoveGear<GShowResultZone>();
}
