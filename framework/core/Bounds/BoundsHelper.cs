using System.Numerics;
using Engine;

namespace Varnholt.Core;

public static class BoundsHelper
{
    /// <summary>
    /// The world-space box enclosing <paramref name="bounds"/>, a box in the transform's local space, after the
    /// transform's world position, rotation and lossy scale.
    /// </summary>
    public static Bounds ComputeOverallBounds(this Transform transform, Bounds bounds)
    {
        var matrix = Matrix4x4.CreateScale(transform.LossyScale)
            * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
        var min = bounds.Min;
        var max = bounds.Max;
        var size = bounds.Size;
        Vector3[] corners =
        [
            max,
            max - new Vector3(0f, 0f, size.Z),
            max - new Vector3(0f, size.Y, 0f),
            max - new Vector3(size.X, 0f, 0f),
            min,
            min + new Vector3(0f, 0f, size.Z),
            min + new Vector3(0f, size.Y, 0f),
            min + new Vector3(size.X, 0f, 0f),
        ];
        var result = new Bounds(Vector3.Transform(bounds.Center, matrix), Vector3.Zero);
        foreach (var corner in corners)
            result.Encapsulate(Vector3.Transform(corner, matrix));
        return result;
    }
}
