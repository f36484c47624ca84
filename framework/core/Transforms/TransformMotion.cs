/*
 * Plays a short shake as one tween sequence: four wobbles that swing from side to side, the later
 * two narrower and slower, then a longer step back to rest.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Varnholt.Core;

public static class TransformMotion
{
    /// <summary>A 0.36 s wobble of the local position and rotation, back to where it stood and to no rotation.</summary>
    public static Sequence Gura(this Transform transform)
    {
        // Read at the call, before a wobble moves the transform, so that the last step can return
        // there.
        var start = transform.LocalPosition;
        return Tween.Sequence()
            .Wobble(transform, new Vector3(0.5f, 0.05f, 0f), new Vector3(-1f, -0.3f, 0f), 0.04f)
            .Wobble(transform, new Vector3(-0.5f, -0.05f, 0f), new Vector3(1f, 0.3f, 0f), 0.04f)
            .Wobble(transform, new Vector3(0.3f, -0.05f, 0f), new Vector3(-0.5f, 0.3f, 0f), 0.08f)
            .Wobble(transform, new Vector3(-0.3f, 0.05f, 0f), new Vector3(0.5f, -0.3f, 0f), 0.08f)
            .Wobble(transform, start, Vector3.Zero, 0.12f);
    }

    /// <summary>
    /// Join runs the turn alongside the move, so a step lasts one duration: 0.04 + 0.04 + 0.08 +
    /// 0.08 + 0.12 = 0.36 s.
    /// </summary>
    static Sequence Wobble(this Sequence sequence, Transform transform, Vector3 localPosition, Vector3 localEulerAngles, float duration) =>
        sequence.Append(transform.LocalMoveTo(localPosition, duration))
            .Join(transform.LocalRotateTo(localEulerAngles, duration));
}
