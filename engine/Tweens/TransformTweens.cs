using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens of a transform; each has the transform as its target, so killing by the transform stops it.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, value => transform.Position = value, end, duration).SetTarget(transform);

    /// <summary>Tweens the world y alone; x and z are read afresh on every step.</summary>
    public static Tween MoveYTo(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration)
            .SetTarget(transform);

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).SetTarget(transform);

    /// <summary>Turns the shorter way to the world rotation given by Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tween.To(() => transform.Rotation, value => transform.Rotation = value, Quaternion.Euler(endEulerAngles), duration)
            .SetTarget(transform);

    /// <summary>Turns the shorter way to the local rotation given by Euler angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, Quaternion.Euler(endEulerAngles), duration)
            .SetTarget(transform);
}
