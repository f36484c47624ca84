using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// The parts of a soft body made from a mesh: Verlet steps under gravity, distance constraints along the mesh's edges
/// resolved with averaged displacements, and volume kept by pushing the surface along its normals. Everything works
/// in place on the caller's arrays; triangles are vertex triples.
/// </summary>
public static class Verlet
{
    /// <summary>The step is fixed at 1/60 s: gravity scaled by (1/60)².</summary>
    const float StepSquared = 0.00027777778f;

    const float ZeroDisplacement = 1e-10f;

    /// <summary>One step at 1/60 s; the two times given do not enter it.</summary>
    public static void Compute(Vector3[] curPoints, Vector3[] prevPoints, Vector3 gravity, float deltaTime, float prevDeltaTime)
    {
        for (var i = 0; i < curPoints.Length; i++)
        {
            var c = curPoints[i];
            curPoints[i] = c + (c - prevPoints[i]) + gravity * StepSquared;
            prevPoints[i] = c;
        }
    }

    public static float SurfaceAreaOfMesh(Vector3[] vertices, (int X, int Y, int Z)[] triangles)
    {
        var sum = 0f;
        foreach (var (x, y, z) in triangles)
            sum += Vector3.Cross(vertices[y] - vertices[x], vertices[z] - vertices[x]).Length() / 2f;
        return MathF.Abs(sum);
    }

    /// <summary>Adds each face normal to its corners' entries (not cleared first), then makes every entry a unit vector.</summary>
    public static void RecalculateNormalsNonAlloc(Vector3[] vertices, (int X, int Y, int Z)[] triangles, Vector3[] normals)
    {
        foreach (var (x, y, z) in triangles)
        {
            var face = Vector3.Cross(vertices[x] - vertices[y], vertices[x] - vertices[z]);
            normals[x] += face;
            normals[y] += face;
            normals[z] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
    }

    /// <summary>The engine's vertex normals of a mesh made of the vertices and triangles; allocates on every call.</summary>
    public static void RecalculateNormalsAlloc(Vector3[] vertices, (int X, int Y, int Z)[] triangles, Vector3[] normals)
    {
        var indices = new int[triangles.Length * 3];
        for (var i = 0; i < triangles.Length; i++)
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = triangles[i];
        var mesh = new Mesh();
        if (vertices.Length > ushort.MaxValue)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.Vertices = vertices;
        mesh.Triangles = indices;
        mesh.RecalculateNormals();
        Array.Copy(mesh.Normals, normals, Math.Min(normals.Length, vertices.Length));
    }

    /// <summary>
    /// Pushes the surface along its normals towards <paramref name="desiredVolume"/>: without <paramref name="equality"/>
    /// only outwards. With <paramref name="explosionResistance"/> a body above twice the volume is left alone. A surface
    /// area of 0 is measured from the mesh; a mesh with no area stays as it is.
    /// </summary>
    public static void SetVolume(float desiredVolume, Vector3[] verts, Vector3[] normals, (int X, int Y, int Z)[] triangles, float surfaceArea,
        bool equality, bool fastButGarbage, bool explosionResistance)
    {
        if (fastButGarbage)
            RecalculateNormalsAlloc(verts, triangles, normals);
        else
            RecalculateNormalsNonAlloc(verts, triangles, normals);
        var volume = VolumeMesh.ComputeVolume(verts, triangles);
        var delta = explosionResistance && volume > 2f * desiredVolume ? 0f : desiredVolume - volume;
        if (!(delta > 0f) && !equality)
            return;
        if (surfaceArea == 0f)
            surfaceArea = SurfaceAreaOfMesh(verts, triangles);
        if (surfaceArea == 0f)
            return;
        var push = delta / surfaceArea;
        for (var i = 0; i < verts.Length; i++)
            verts[i] += normals[i] * push;
    }

    /// <summary>
    /// Each pass adds every constraint's correction with the positions held still, then moves each vertex by the average
    /// of its corrections. <paramref name="accumulatedDisplacements"/> must be all zero, and is left so.
    /// </summary>
    public static void ResolveDistanceConstraints(DistanceConstraint[] constraints, Vector3[] verts, Vector4[] accumulatedDisplacements, int iterations)
    {
        for (var iteration = 0; iteration < iterations; iteration++)
        {
            foreach (var constraint in constraints)
                constraint.ResolveConstraint(verts, accumulatedDisplacements, true);
            for (var j = 0; j < verts.Length; j++)
            {
                var displacement = accumulatedDisplacements[j];
                if (displacement.LengthSquared() < ZeroDisplacement)
                    continue;
                displacement /= displacement.W;
                verts[j] += new Vector3(displacement.X, displacement.Y, displacement.Z);
                accumulatedDisplacements[j] = Vector4.Zero;
            }
        }
    }

    /// <summary>One constraint per mesh edge, from the rest shape scaled by <paramref name="scale"/>, in order of first appearance.</summary>
    public static void SetUpConstraints(Mesh constrainedMesh, List<DistanceConstraint> distanceConstraints, bool equality, float scale)
    {
        var constrainedVerts = constrainedMesh.Vertices;
        for (var i = 0; i < constrainedVerts.Length; i++)
            constrainedVerts[i] *= scale;
        var edges = new HashSet<long>(3 * constrainedVerts.Length);
        var triangles = constrainedMesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            TrySetUpConstraint(a, b, equality, constrainedVerts, distanceConstraints, edges);
            TrySetUpConstraint(b, c, equality, constrainedVerts, distanceConstraints, edges);
            TrySetUpConstraint(a, c, equality, constrainedVerts, distanceConstraints, edges);
        }
    }

    /// <summary>
    /// Adds the constraint of an edge not seen before and answers the number of constraints. Edges are keyed by both
    /// vertex indices in 64 bits: the constraint's own hash would merge distinct edges from 32,768 vertices on.
    /// </summary>
    public static int TrySetUpConstraint(int index1, int index2, bool Equality, Vector3[] constrainedVerts, List<DistanceConstraint> distanceConstraints,
        HashSet<long> edges)
    {
        if (edges.Add(EdgeKey(index1, index2)))
            distanceConstraints.Add(new DistanceConstraint(index1, index2, constrainedVerts, Equality));
        return distanceConstraints.Count;
    }

    static long EdgeKey(int a, int b) => ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
}
