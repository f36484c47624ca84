/*
 * Turns a collider's values into Jitter shapes placed in the frame of the body that carries them.
 * Build turns away a matrix that is not finite, then picks a builder by the collider's type; the
 * builders append to the caller's list, which is not cleared here. Boxes, spheres and capsules
 * take their scales from Decompose, while a mesh sends its vertices through the matrix and becomes
 * either one convex hull or one shape per triangle.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Builds the simulation's shapes of a collider, placed in its body's frame by <c>local</c> (the collider object's
/// space to the body's, scale included). A collider with no extent gives no shape.
/// </summary>
internal static class ColliderShapes
{
    /// <summary>Clouds above this many distinct points are sampled down before their hull is built.</summary>
    const int HullPointLimit = 256;

    /// <summary>Detail of the hull sampling: about 160 points on the hull.</summary>
    const int HullSampling = 3;

    /// <summary>
    /// Compared with dot products of unit axes, so it bounds the cosine between them: 1e-4 lets two
    /// axes stray about 0.006 degrees from a right angle.
    /// </summary>
    const float ShearTolerance = 1e-4f;

    public static void Build(Collider collider, Matrix4x4 local, bool hull, List<RigidBodyShape> into)
    {
        if (!IsFinite(local))
            return;
        switch (collider)
        {
            case BoxCollider box:
                AddBox(box, local, into);
                break;
            case SphereCollider sphere:
                AddSphere(sphere, local, into);
                break;
            case CapsuleCollider capsule:
                AddCapsule(capsule, local, into);
                break;
            case MeshCollider mesh:
                // The caller can ask for a hull even when the collider is not marked convex.
                AddMesh(mesh, local, hull || mesh.Convex, into);
                break;
        }
    }

    static void AddBox(BoxCollider box, Matrix4x4 local, List<RigidBodyShape> into)
    {
        // The box is symmetric about its centre, so a negative size describes the same box as its
        // absolute value.
        var size = Vector3.Abs(box.Size);
        var translation = Vector3.Transform(box.Center, local).ToJitter();
        var (scales, rotation, rigid) = Decompose(local);
        if (rigid)
        {
            // Without shear the scale goes into the sides and the matrix left is a pure rotation:
            // size (1, 2, 1) under scale (2, 1, 1) becomes a 2 × 2 × 1 box.
            var scaled = size * scales;
            if (HasExtent(scaled))
                into.Add(new TransformedShape(new BoxShape(scaled.X, scaled.Y, scaled.Z), translation, rotation));
        }
        else if (HasExtent(size) && HasExtent(scales))
        {
            // A sheared or mirrored box keeps its own size, and the linear part brings the scale
            // with it; multiplying by the scales here too would apply them twice. The scales are
            // tested because Decompose also answers "not rigid" for a flattened axis.
            into.Add(new TransformedShape(new BoxShape(size.X, size.Y, size.Z), translation, JitterConvert.LinearPart(local)));
        }
    }

    static void AddSphere(SphereCollider sphere, Matrix4x4 local, List<RigidBodyShape> into)
    {
        var (scales, _, _) = Decompose(local);
        // A sphere stays round by taking the largest scale: radius 0.5 under (1, 3, 2) gives 1.5.
        var radius = MathF.Abs(sphere.Radius) * MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
        if (radius > 0f && float.IsFinite(radius))
            into.Add(new TransformedShape(new SphereShape(radius), Vector3.Transform(sphere.Center, local).ToJitter()));
    }

    static void AddCapsule(CapsuleCollider capsule, Matrix4x4 local, List<RigidBodyShape> into)
    {
        var (scales, _, _) = Decompose(local);
        var axis = capsule.Direction;
        var axisScale = scales[axis];
        var radius = MathF.Abs(capsule.Radius) * MathF.Max(scales[(axis + 1) % 3], scales[(axis + 2) % 3]);
        // Written as negated comparisons so that NaN is rejected as well. A positive axis scale
        // also keeps the Normalize below from dividing by zero.
        if (!(radius > 0f) || !(axisScale > 0f) || !float.IsFinite(radius))
            return;
        // Length of the cylinder between the end spheres: height 2 at axis scale 2 with radius 0.5
        // gives 4 - 1 = 3. A height below the diameter gives 0, which leaves a sphere.
        var straight = MathF.Max(MathF.Abs(capsule.Height) * axisScale - 2f * radius, 0f);
        var unitAxis = Vector3.Zero;
        unitAxis[axis] = 1f;
        var direction = Vector3.Normalize(Vector3.TransformNormal(unitAxis, local)).ToJitter();
        // Jitter's capsule stands along y, so it is turned from there onto the collider's axis.
        var turn = JMatrix.CreateFromQuaternion(JQuaternion.CreateFromToRotation(JVector.UnitY, direction));
        into.Add(new TransformedShape(new CapsuleShape(radius, straight), Vector3.Transform(capsule.Center, local).ToJitter(), turn));
    }

    static void AddMesh(MeshCollider collider, Matrix4x4 local, bool hull, List<RigidBodyShape> into)
    {
        if (collider.SharedMesh is not { VertexCount: > 0 } mesh)
            return;
        var vertices = mesh.Vertices;
        var points = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            points[i] = Vector3.Transform(vertices[i], local).ToJitter();
        if (hull)
            AddHull(collider, points, into);
        else
            AddTriangles(mesh, points, into);
    }

    static void AddHull(MeshCollider collider, JVector[] points, List<RigidBodyShape> into)
    {
        // Mesh vertices often repeat a position, so the limit is applied to distinct points.
        var distinct = new HashSet<JVector>(points).ToArray();
        ReadOnlySpan<JVector> cloud = distinct.Length > HullPointLimit ? [.. ShapeHelper.SampleHull(distinct, HullSampling)] : distinct;
        try
        {
            into.Add(new PointCloudShape(cloud));
        }
        catch (ArgumentException)
        {
            // A flat or otherwise degenerate cloud makes the constructor throw; the collider then
            // adds no shape, and the other colliders can still be built.
            Debug.LogWarning($"The mesh collider of '{collider.Name}' encloses no volume; it has no shape.");
        }
    }

    static void AddTriangles(Mesh mesh, JVector[] points, List<RigidBodyShape> into)
    {
        var indices = new List<int>();
        for (var submesh = 0; submesh < mesh.SubMeshCount; submesh++)
            if (mesh.GetTopology(submesh) == MeshTopology.Triangles)
                indices.AddRange(mesh.GetTriangles(submesh));
        if (indices.Count == 0)
            return;
        // The submeshes' indices are joined because they all refer to the same point array.
        // Dropping degenerate triangles can leave none, hence the second check for emptiness.
        var triangles = new TriangleMesh(points, [.. indices], ignoreDegenerated: true);
        if (triangles.Indices.Length > 0)
            into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    /// <summary>The scale of each of the collider's axes, the rotation left once they are taken out, and whether that is a rotation (no shear).</summary>
    static (Vector3 Scales, JMatrix Rotation, bool Rigid) Decompose(Matrix4x4 m)
    {
        // The matrix transforms row vectors, so its first three rows are the images of the local
        // axes and their lengths are the scales.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scales = new Vector3(x.Length(), y.Length(), z.Length());
        if (!HasExtent(scales))
            return (scales, JMatrix.Identity, false);
        (x, y, z) = (x / scales.X, y / scales.Y, z / scales.Z);
        // Lengths hide a mirror: scale (-1, 1, 1) gives scales (1, 1, 1), but the triple product
        // is -1, so the result is not rigid.
        var rigid = MathF.Abs(Vector3.Dot(x, y)) < ShearTolerance && MathF.Abs(Vector3.Dot(y, z)) < ShearTolerance
            && MathF.Abs(Vector3.Dot(z, x)) < ShearTolerance && Vector3.Dot(Vector3.Cross(x, y), z) > 0f;
        // The axes go in as columns, since Jitter's matrices multiply column vectors.
        var rotation = new JMatrix(x.X, y.X, z.X, x.Y, y.Y, z.Y, x.Z, y.Z, z.Z);
        return (scales, rotation, rigid);
    }

    static bool HasExtent(Vector3 v) => v.X > 0f && v.Y > 0f && v.Z > 0f && float.IsFinite(v.X + v.Y + v.Z);

    /// <summary>
    /// One NaN or infinity makes the whole sum non-finite, so a single test covers the twelve
    /// elements.
    /// </summary>
    static bool IsFinite(Matrix4x4 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M13 + m.M21 + m.M22 + m.M23 + m.M31 + m.M32 + m.M33 + m.M41 + m.M42 + m.M43);
}
