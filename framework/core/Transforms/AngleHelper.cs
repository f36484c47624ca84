using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>Signed angles between vectors and unit vectors from angles; angles in degrees unless named radians.</summary>
public static class AngleHelper
{
    const float DegToRad = 0.017453292f;

    /// <summary>The unsigned angle, negative when the y of <paramref name="from"/> × <paramref name="to"/> is below 0.</summary>
    public static float Vector3ToDeg(Vector3 from, Vector3 to)
    {
        var angle = Vector3.Angle(from, to);
        return Vector3.Cross(from, to).Y < 0f ? -angle : angle;
    }

    public static float Vector3ToDeg(Vector3 from, Vector3 startPos, Vector3 endPos) =>
        Vector3ToDeg(from, Direction(endPos - startPos));

    /// <summary>The unsigned angle, negative when the x of <paramref name="to"/> is below 0, whatever <paramref name="from"/> is.</summary>
    public static float Vector2ToDeg(Vector2 from, Vector2 to)
    {
        var angle = Vector2.Angle(from, to);
        return to.X < 0f ? -angle : angle;
    }

    public static float Vector2ToDeg(Vector2 from, Vector2 startPos, Vector2 endPos) =>
        Vector2ToDeg(from, Direction(endPos - startPos));

    public static Vector2 RadToVector2(float rad) => new(MathF.Cos(rad), MathF.Sin(rad));

    public static Vector2 DegToVector2(float deg) => RadToVector2(deg * DegToRad);

    // A start and end at the same place give no direction, hence no angle, rather than NaN.
    static Vector3 Direction(Vector3 delta)
    {
        var length = delta.Length();
        return length > 1e-5f ? delta / length : Vector3.Zero;
    }

    static Vector2 Direction(Vector2 delta)
    {
        var length = delta.Length();
        return length > 1e-5f ? delta / length : Vector2.Zero;
    }
}
