/*
 * Setters replace the local scale and adders sum onto it. A single-axis setter reads the scale,
 * swaps one component and writes the whole back; a single-axis adder passes zeros to the
 * three-axis adder.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>Sets or adds to a transform's local scale, one axis at a time or all at once.</summary>
public static class TransformScale
{
    public static void SetLocalScale(this Transform transform, float x, float y, float z) => transform.LocalScale = new Vector3(x, y, z);

    public static void SetLocalScale(this Transform transform, Vector3 xyz) => transform.LocalScale = xyz;

    /// <summary>The same scale on all three axes.</summary>
    public static void SetLocalScale(this Transform transform, float xyz) => transform.LocalScale = new Vector3(xyz);

    public static void SetLocalScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };

    public static void SetLocalScaleZ(this Transform transform, float z) => transform.LocalScale = transform.LocalScale with { Z = z };

    /// <summary>
    /// Adds rather than multiplies, so zeros leave an axis alone: (2, 2, 2) plus (1, 0, 0) gives
    /// (3, 2, 2).
    /// </summary>
    public static void AddLocalScale(this Transform transform, float x, float y, float z) =>
        transform.LocalScale += new Vector3(x, y, z);

    /// <summary>
    /// The amount does not depend on the current size: 0.5 takes an x of 1 to 1.5 and an x of 4 to
    /// 4.5.
    /// </summary>
    public static void AddLocalScaleX(this Transform transform, float x) => transform.AddLocalScale(x, 0f, 0f);

    public static void AddLocalScaleY(this Transform transform, float y) => transform.AddLocalScale(0f, y, 0f);

    public static void AddLocalScaleZ(this Transform transform, float z) => transform.AddLocalScale(0f, 0f, z);
}
