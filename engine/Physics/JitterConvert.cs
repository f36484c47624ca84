using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Moves values between the engine's numerics and the simulation's own types.</summary>
internal static class JitterConvert
{
    extension(Vector3 v)
    {
        public JVector ToJitter() => new(v.X, v.Y, v.Z);
    }

    extension(JVector v)
    {
        public Vector3 ToNumerics() => new(v.X, v.Y, v.Z);
    }

    extension(Quaternion q)
    {
        public JQuaternion ToJitter() => new(q.X, q.Y, q.Z, q.W);
    }

    extension(JQuaternion q)
    {
        public Quaternion ToNumerics() => new(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>The linear part of a row-vector matrix as the simulation's column-vector matrix.</summary>
    public static JMatrix LinearPart(Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
}
