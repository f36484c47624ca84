namespace Engine;

/// <summary>Vector helpers of the engine's conventions (y up, left-handed, degrees).</summary>
public static class VectorMath
{
    /// <summary>Squared distance below which two vectors count as equal.</summary>
    public const float EqualitySquaredDistance = 9.99999944e-11f;

    /// <summary>Length at or below which a vector has no direction: its unit vector is the zero vector.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    extension(Vector3 a)
    {
        /// <summary>Equal when the squared distance is below <see cref="EqualitySquaredDistance"/>.</summary>
        public bool Approximately(Vector3 b) => Vector3.DistanceSquared(a, b) < EqualitySquaredDistance;

        /// <summary>The unit vector; zero, never NaN, for a vector no longer than <see cref="NormalizeEpsilon"/>.</summary>
        public Vector3 Normalized
        {
            get
            {
                var length = a.Length();
                return length > NormalizeEpsilon ? a / length : Vector3.Zero;
            }
        }
    }

    extension(Vector2 a)
    {
        public bool Approximately(Vector2 b) => Vector2.DistanceSquared(a, b) < EqualitySquaredDistance;

        /// <summary>The unit vector; zero for a vector no longer than <see cref="NormalizeEpsilon"/>.</summary>
        public Vector2 Normalized
        {
            get
            {
                var length = a.Length();
                return length > NormalizeEpsilon ? a / length : Vector2.Zero;
            }
        }
    }

    extension(Vector3)
    {
        /// <summary>Unsigned angle between two directions in degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0f;
            return MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>At most <paramref name="maxLength"/> long, in the same direction.</summary>
        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            var squared = vector.LengthSquared();
            return squared > maxLength * maxLength ? vector / MathF.Sqrt(squared) * maxLength : vector;
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var distance = delta.Length();
            return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
        }

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
        {
            var squared = planeNormal.LengthSquared();
            return squared < float.Epsilon ? vector : vector - planeNormal * (Vector3.Dot(vector, planeNormal) / squared);
        }

        /// <summary>
        /// Turns the direction of <paramref name="a"/> towards that of <paramref name="b"/> through the fraction
        /// <paramref name="t"/> (clamped to 0..1) of the angle between them, interpolating the length linearly.
        /// Opposite directions turn about a fixed axis perpendicular to <paramref name="a"/>; a vector without a
        /// direction makes it a linear interpolation.
        /// </summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = Mathf.Clamp01(t);
            var lengthA = a.Length();
            var lengthB = b.Length();
            if (lengthA <= NormalizeEpsilon || lengthB <= NormalizeEpsilon)
                return a + (b - a) * t;
            var fromDirection = a / lengthA;
            var toDirection = b / lengthB;
            var cos = Mathf.Clamp(Vector3.Dot(fromDirection, toDirection), -1f, 1f);
            var length = lengthA + (lengthB - lengthA) * t;
            var across = toDirection - fromDirection * cos;
            if (across.LengthSquared() < 1e-12f)
            {
                if (cos > 0f)
                    return fromDirection * length;
                var axis = MathF.Abs(fromDirection.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
                across = Vector3.Cross(axis, fromDirection);
            }
            var angle = MathF.Acos(cos) * t;
            return (fromDirection * MathF.Cos(angle) + Vector3.Normalize(across) * MathF.Sin(angle)) * length;
        }
    }

    extension(Vector2)
    {
        public static float Angle(Vector2 from, Vector2 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0f;
            return MathF.Acos(Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>Angle from <paramref name="from"/> to <paramref name="to"/> in degrees, positive counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            var sign = from.X * to.Y - from.Y * to.X >= 0f ? 1f : -1f;
            return Vector2.Angle(from, to) * sign;
        }
    }
}
