/*
 * Adds rotation helpers to Quaternion through extension blocks: the first holds static factories
 * and Angle, the second members called on a rotation. Angles are degrees at the surface and
 * radians inside. Inputs with no usable direction are caught before normalising in AngleAxis and
 * LookRotation, which then return the identity.
 */
namespace Engine;

/// <summary>
/// Rotation helpers in degrees. Euler angles apply z first, then x, then y; positive angles turn
/// clockwise when looking along the axis (left-handed, y up).
/// </summary>
public static class QuaternionMath
{
    extension(Quaternion)
    {
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

        // In a quaternion product the right-hand factor acts first, so this order is what applies
        // z, then x, then y.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.AngleAxis(y, Vector3.UnitY) * Quaternion.AngleAxis(x, Vector3.UnitX) * Quaternion.AngleAxis(z, Vector3.UnitZ);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>The rotation that turns +z to <paramref name="forward"/> and +y towards <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-12f)
                return Quaternion.Identity;
            var f = Vector3.Normalize(forward);
            var right = Vector3.Cross(up, f);
            // The cross product vanishes when up is zero or parallel to forward. Another axis then
            // stands in for up, chosen so that it is not parallel as well: looking straight up
            // uses +z, looking along z uses +x.
            if (right.LengthSquared() < 1e-12f)
                right = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
            right = Vector3.Normalize(right);
            // Already of unit length, as f and right are perpendicular unit vectors.
            var u = Vector3.Cross(f, right);
            // System.Numerics multiplies row vectors, so the rows are the images of +x, +y and +z.
            var basis = new Matrix4x4(
                right.X, right.Y, right.Z, 0f,
                u.X, u.Y, u.Z, 0f,
                f.X, f.Y, f.Z, 0f,
                0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Angle between two rotations in degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            // q and -q are the same rotation, hence the absolute value. The cap at 1 keeps
            // rounding from pushing Acos into NaN.
            var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            // The dot product is the cosine of half the angle, so it is doubled: 0.7071 gives 45
            // and then 90 degrees. Angles below about 0.16 degrees are reported as 0.
            return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
        }

        // The shortest turn from one direction to the other. Lengths do not matter, but both
        // vectors must be non-zero to have a direction.
        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var a = Vector3.Normalize(from);
            var b = Vector3.Normalize(to);
            var dot = Vector3.Dot(a, b);
            if (dot > 1f - 1e-6f)
                return Quaternion.Identity;
            // Opposite directions have a zero cross product and so no axis of their own; any
            // perpendicular one serves for the half turn. The second try covers a direction that
            // lies along x itself.
            if (dot < -1f + 1e-6f)
            {
                var axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f)
                    axis = Vector3.Cross(Vector3.UnitY, a);
                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
            }
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), MathF.Acos(dot));
        }
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in 0..360, such that Euler(q.EulerAngles) gives q back.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // The matrix terms below hold only for a unit quaternion.
                var n = Quaternion.Normalize(q);
                float x = n.X, y = n.Y, z = n.Z, w = n.W;
                var m12 = 2f * (y * z - w * x);
                // Rounding can carry the sine just past 1, where Asin would give NaN.
                var sinX = Mathf.Clamp(-m12, -1f, 1f);
                float ex, ey, ez;
                ex = MathF.Asin(sinX);
                // Close to 90 degrees up or down, y and z turn about the same axis and cannot be
                // told apart; the limit is reached at about 89.2 degrees.
                if (MathF.Abs(sinX) < 0.9999f)
                {
                    ey = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
                    ez = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
                }
                else
                {
                    // Gimbal lock: fold the whole turn about the vertical into y.
                    ey = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
                    ez = 0f;
                }
                return new Vector3(Wrap(ex * Mathf.Rad2Deg), Wrap(ey * Mathf.Rad2Deg), Wrap(ez * Mathf.Rad2Deg));
            }
        }

        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);
    }

    static float Wrap(float degrees)
    {
        var wrapped = Mathf.Repeat(degrees, 360f);
        // A tiny negative angle plus 360 can round to 360 itself, which is folded to 0 here.
        // Ordinary negatives just shift: -30 becomes 330.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
