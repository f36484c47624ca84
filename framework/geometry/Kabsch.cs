using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// Finds the rigid transform, optionally with a uniform scale, that best maps points onto weighted reference points
/// (x, y, z the point, w its weight). The rotation is refined from the last one by small corrective turns rather than
/// by a decomposition, and the rotation and scale are kept between calls, so slowly moving data converges quickly.
/// </summary>
public sealed class Kabsch
{
    const int MaxIterations = 9;
    const float Epsilon = 1e-9f;
    const float RadiansToDegrees = 57.29578f;

    public Vector3[] QuatBasis = new Vector3[3];
    public Vector3[] DataCovariance = new Vector3[3];
    public Quaternion OptimalRotation = Quaternion.Identity;
    public float scaleRatio = 1f;

    /// <summary>
    /// The matrix that maps p to refCentroid + scaleRatio · R(p − inCentroid). Sets of different lengths, a zero total
    /// weight, or (with <paramref name="solveScale"/>) an input set with no spread give the identity and leave the kept
    /// rotation and scale as they were.
    /// </summary>
    public Matrix4x4 Compute(Vector3[] inPoints, Vector4[] refPoints, bool solveRotation = true, bool solveScale = false)
    {
        if (inPoints.Length != refPoints.Length)
            return Matrix4x4.Identity;
        var totalWeight = 0f;
        var inSum = Vector3.Zero;
        var refSum = Vector3.Zero;
        for (var i = 0; i < inPoints.Length; i++)
        {
            var weight = refPoints[i].W;
            totalWeight += weight;
            inSum += inPoints[i] * weight;
            refSum += Xyz(refPoints[i]) * weight;
        }
        if (totalWeight == 0f)
            return Matrix4x4.Identity;
        var inCentroid = inSum / totalWeight;
        var refCentroid = refSum / totalWeight;

        if (solveScale)
        {
            var inSpread = 0f;
            var refSpread = 0f;
            for (var i = 0; i < inPoints.Length; i++)
            {
                refSpread += Vector3.Distance(Xyz(refPoints[i]), refCentroid);
                inSpread += Vector3.Distance(inPoints[i], inCentroid);
            }
            if (inSpread == 0f)
                return Matrix4x4.Identity;
            scaleRatio = refSpread / inSpread;
        }

        if (solveRotation)
        {
            DataCovariance = TransposeMultSubtract(inPoints, refPoints, inCentroid, refCentroid, DataCovariance);
            extractRotation(DataCovariance, ref OptimalRotation);
        }

        return Matrix4x4.CreateTranslation(-inCentroid) * Matrix4x4.CreateFromQuaternion(OptimalRotation)
            * Matrix4x4.CreateScale(scaleRatio) * Matrix4x4.CreateTranslation(refCentroid);
    }

    /// <summary>The weighted covariance of the two centred sets, one row per entry; fills and returns <paramref name="covariance"/>.</summary>
    public Vector3[] TransposeMultSubtract(Vector3[] vec1, Vector4[] vec2, Vector3 vec1Centroid, Vector3 vec2Centroid, Vector3[] covariance)
    {
        for (var i = 0; i < 3; i++)
            covariance[i] = Vector3.Zero;
        for (var k = 0; k < vec1.Length; k++)
        {
            var weight = vec2[k].W;
            var left = (vec1[k] - vec1Centroid) * weight;
            var right = (Xyz(vec2[k]) - vec2Centroid) * MathF.Abs(weight);
            for (var i = 0; i < 3; i++)
                covariance[i] += left[i] * right;
        }
        return covariance;
    }

    /// <summary>Turns <paramref name="q"/> towards the rotation of <paramref name="A"/>, by at most nine corrective rotations.</summary>
    public void extractRotation(Vector3[] A, ref Quaternion q)
    {
        for (var iteration = 0; iteration < MaxIterations; iteration++)
        {
            FillMatrixFromQuaternion(q, QuatBasis);
            var torque = Vector3.Zero;
            var alignment = 0f;
            for (var i = 0; i < 3; i++)
            {
                torque += Vector3.Cross(QuatBasis[i], A[i]);
                alignment += Vector3.Dot(QuatBasis[i], A[i]);
            }
            var omega = torque * (1f / MathF.Abs(alignment + Epsilon));
            var w = omega.Length();
            if (w < Epsilon)
                break;
            q = Quaternion.Normalize(Quaternion.AngleAxis(w * RadiansToDegrees, omega / w) * q);
        }
    }

    /// <summary>Writes the three unit axes turned by <paramref name="q"/>.</summary>
    public void FillMatrixFromQuaternion(Quaternion q, Vector3[] covariance)
    {
        covariance[0] = Vector3.Transform(Vector3.UnitX, q);
        covariance[1] = Vector3.Transform(Vector3.UnitY, q);
        covariance[2] = Vector3.Transform(Vector3.UnitZ, q);
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
