using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>Dot and cross products written out component by component, so the order of evaluation is fixed.</summary>
internal static class ScalarVector
{
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Length(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    /// <summary>The signed distance n·p + d.</summary>
    public static float Distance(Engine.Plane plane, Vector3 p) => Dot(plane.Normal, p) + plane.Distance;
}
