using System.Numerics;
using Engine.Tweens;
using Game.Online;
using Varnholt.Core;

namespace Game.Arrows;

/// <summary>Draws the next direction and grows the arrow in, turned that way.</summary>
public class NextRotation : Gear<SceneArrows>
{
    public const float GROW_TIME = 0.2f;

    public void Invoke()
    {
        // Independent draws: the same direction may come again.
        Domain.DirectionIndex = Engine.Random.Range(0, VriskDef.ARROWS_DIRECTIONS.Length);
        var arrow = Domain.GameObjectArrow.Transform;
        arrow.LocalScale = Vector3.Zero;
        arrow.SetLocalEulerAngles(0f, 0f, VriskDef.ARROWS_DEGREES[Domain.DirectionIndex]);
        arrow.ScaleTo(Vector3.One, GROW_TIME).SetEase(Ease.OutQuart);
    }
}
