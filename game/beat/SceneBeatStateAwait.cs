using System.Numerics;
using Game.Online;
using Varnholt.Core;

namespace Game.Beat;

/// <summary>The count-down, with the target waiting at the centre.</summary>
public class SceneBeatStateAwait : BaseState<SceneBeat>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInAwait>();
        Domain.Result = 0f;
        Domain.CountDownTime.Value = VriskDef.COUNTDOWN_TIME;
        Domain.GameTimes.Value = 0;
        Domain.PlayTime.Value = 0f;
        Domain.GameObjectBeat.Transform.LocalPosition = Vector3.Zero;
        Domain.SpriteRendererBeat.Color = VriskDef.COLOR_GAMES[(int)GameType.Beat];
        // Back at the centre in one step: no band to where the last game ended.
        Domain.TrailRendererBeat.Clear();
        Domain.TrailRendererBeat.Enabled = true;
        GameScene.PlaceField(Domain.TransformGameField);
    }

    public override void Exit() => Domain.RemoveGear<IGUpdate>();
}
