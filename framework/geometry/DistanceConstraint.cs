using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>
/// Keeps two vertices of a soft body at their rest distance: both ways for an equality constraint, against
/// stretching only otherwise. Two constraints are equal when they join the same two vertices, in either order.
/// </summary>
public struct DistanceConstraint : IEquatable<DistanceConstraint>
{
    public int index1;
    public int index2;
    public float distance;
    float sqrDistance;
    public int equality;

    public DistanceConstraint(int i1, int i2, Vector3[] verts, bool EqualityConstraint)
    {
        index1 = i1;
        index2 = i2;
        distance = Vector3.Distance(verts[i1], verts[i2]);
        sqrDistance = distance * distance;
        equality = EqualityConstraint ? 1 : 0;
    }

    /// <summary>
    /// Adds this constraint's correction to the displacements of its ends, counting each in w. The correction needs no
    /// square root: it is 0 at rest length, pulls when stretched and pushes when compressed.
    /// </summary>
    public readonly void ResolveConstraint(Vector3[] vertices, Vector4[] accumulatedDisplacements, bool resolveIndex2)
    {
        if (index1 == index2)
            return;
        var d = vertices[index2] - vertices[index1];
        var squared = d.LengthSquared();
        if (equality != 1 && squared <= sqrDistance)
            return;
        var f = sqrDistance / (sqrDistance + squared) - 0.5f;
        accumulatedDisplacements[index1] += new Vector4(-f * d.X, -f * d.Y, -f * d.Z, 1f);
        if (resolveIndex2)
            accumulatedDisplacements[index2] += new Vector4(f * d.X, f * d.Y, f * d.Z, 1f);
    }

    public readonly bool Equals(DistanceConstraint other) =>
        (index1 == other.index1 && index2 == other.index2) || (index1 == other.index2 && index2 == other.index1);

    public override readonly bool Equals(object? obj) => obj is DistanceConstraint other && Equals(other);

    /// <summary>Unique only below 32,768 vertices; the set-up keys its edges otherwise.</summary>
    public override readonly int GetHashCode() => Math.Max(index1, index2) + Math.Min(index1, index2) * 32768;

    public static bool operator ==(DistanceConstraint a, DistanceConstraint b) => a.Equals(b);

    public static bool operator !=(DistanceConstraint a, DistanceConstraint b) => !a.Equals(b);
}
