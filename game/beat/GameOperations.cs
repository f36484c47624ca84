using System.Numerics;
using Engine.Tweens;
using Game.Online;
using Varnholt.Core;

namespace Game.Beat;

public class GameOperations : Gear<SceneBeat>
{
    /// <summary>Draws per jump before the last draw is taken as it is.</summary>
    public const int MAX_TRIES = 20;

    /// <summary>Jumps to a random place more than 5 units from where the target stands now, mid-jump included.</summary>
    public void NextPosition()
    {
        var target = Domain.GameObjectBeat.Transform;
        var here = target.Position;
        float x = 0f, y = 0f;
        for (var i = 0; i < MAX_TRIES; i++)
        {
            x = Engine.Random.Range(VriskDef.BEAT_BOTTOM_LEFT_POSITION.X, VriskDef.BEAT_TOP_RIGHT_POSITION.X);
            y = Engine.Random.Range(VriskDef.BEAT_BOTTOM_LEFT_POSITION.Y, VriskDef.BEAT_TOP_RIGHT_POSITION.Y);
            var (dx, dy) = (x - here.X, y - here.Y);
            if (dx * dx + dy * dy > VriskDef.BEAT_MOVE_DISTANCE_MODE_THRESHOLD)
                break;
        }
        // A jump still under way would pull against the new one.
        Tween.KillTweensOf(target);
        target.LocalMoveTo(new Vector3(x, y, 0f), VriskDef.BEAT_MOVE_DURATION).SetEase(Ease.OutQuart);
    }
}
