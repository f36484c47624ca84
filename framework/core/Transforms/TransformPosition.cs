using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>Sets or adds to a transform's world or local position, one axis at a time or all at once.</summary>
public static class TransformPosition
{
    public static void SetPosition(this Transform transform, float x, float y, float z) => transform.Position = new Vector3(x, y, z);

    public static void SetPosition(this Transform transform, Vector3 xyz) => transform.Position = xyz;

    public static void SetPositionX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetPositionY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetPositionZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetPositionXY(this Transform transform, float x, float y) =>
        transform.Position = transform.Position with { X = x, Y = y };

    /// <summary>Uses x and y of <paramref name="xy"/>; its z is ignored.</summary>
    public static void SetPositionXY(this Transform transform, Vector3 xy) => transform.SetPositionXY(xy.X, xy.Y);

    public static void SetPositionXZ(this Transform transform, float x, float z) =>
        transform.Position = transform.Position with { X = x, Z = z };

    /// <summary>Uses x and z of <paramref name="xz"/>; its y is ignored.</summary>
    public static void SetPositionXZ(this Transform transform, Vector3 xz) => transform.SetPositionXZ(xz.X, xz.Z);

    /// <summary>A per-axis sum in world space, not a move along the transform's own axes.</summary>
    public static void AddPosition(this Transform transform, float x, float y, float z) =>
        transform.Position += new Vector3(x, y, z);

    public static void AddPositionX(this Transform transform, float x) => transform.AddPosition(x, 0f, 0f);

    public static void AddPositionY(this Transform transform, float y) => transform.AddPosition(0f, y, 0f);

    public static void AddPositionZ(this Transform transform, float z) => transform.AddPosition(0f, 0f, z);

    public static void SetLocalPosition(this Transform transform, float x, float y, float z) =>
        transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalPositionX(this Transform transform, float x) =>
        transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Transform transform, float y) =>
        transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Transform transform, float z) =>
        transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static void AddLocalPosition(this Transform transform, float x, float y, float z) =>
        transform.LocalPosition += new Vector3(x, y, z);

    public static void AddLocalPositionX(this Transform transform, float x) => transform.AddLocalPosition(x, 0f, 0f);

    public static void AddLocalPositionY(this Transform transform, float y) => transform.AddLocalPosition(0f, y, 0f);

    public static void AddLocalPositionZ(this Transform transform, float z) => transform.AddLocalPosition(0f, 0f, z);

    /// <summary>The world position on the ground plane: y set to 0.</summary>
    public static Vector3 GetPositionXZ(this Transform transform) => transform.Position with { Y = 0f };
}
