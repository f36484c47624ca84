/*
 * Checks the meshes that stand in for primitive colliders: box, sphere and capsule. Box and
 * capsule triangles are tested for outward winding by comparing the cross product of two edges
 * with a direction pointing away from the shape's middle, so a flipped index order fails even when
 * the counts are right. Exact indices and counts are pinned as well, which means a change of
 * vertex order in a generator shows up here. The last test needs an engine host because it places
 * a transform; the others work on plain mesh data.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class ColliderProxyTests
{
    [Fact]
    public void The_box_proxy_has_four_vertices_a_face_in_the_face_order_with_normals_and_uvs()
    {
        var mesh = Cube.Create(new Vector3(2f), Vector3.Zero);

        // Four vertices for each of six faces give 24, as corners are not shared between faces;
        // two triangles a face give 36 indices.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(new Vector3(-1f, -1f, 1f), mesh.Vertices[0]);
        Assert.Equal(new Vector3(-1f, 1f, 1f), mesh.Vertices[23]);
        Assert.Equal([3, 1, 0, 3, 2, 1], mesh.Triangles[..6]);
        Assert.Equal(36, mesh.Triangles.Length);
        // Taking the normal at f * 4 reads the first vertex of each face, which fixes the face
        // order: down, left, +Z, -Z, right, up.
        Assert.Equal([-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY],
            Enumerable.Range(0, 6).Select(f => mesh.Normals[f * 4]));
        Assert.Equal([new(1f, 1f), new(0f, 1f), new(0f, 0f), new Vector2(1f, 0f)], mesh.UV[20..24]);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f)), mesh.Bounds);
    }

    [Fact]
    public void Every_box_face_points_outwards_and_a_centre_moves_every_vertex()
    {
        var mesh = Cube.Create(new Vector3(1f, 2f, 3f), new Vector3(5f, 0f, 0f));
        var v = mesh.Vertices;
        var t = mesh.Triangles;

        for (var i = 0; i < t.Length; i += 3)
        {
            var facing = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The centre is subtracted first: the left face lies at x = 4.5, so measured from the
            // origin it would seem to point right and fail.
            var outwards = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - new Vector3(5f, 0f, 0f);
            Assert.True(Vector3.Dot(facing, outwards) > 0f, $"triangle {i / 3} faces inwards");
        }
        Assert.Equal(new Bounds(new Vector3(5f, 0f, 0f), new Vector3(1f, 2f, 3f)), mesh.Bounds);
    }

    /// <summary>
    /// Each level adds one vertex per edge, and a closed triangle mesh has 3F / 2 edges: 12 + 30 =
    /// 42, then 42 + 120 = 162, then 162 + 480 = 642. A middle point made twice would raise these
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 20)]
    [InlineData(1, 42, 80)]
    [InlineData(2, 162, 320)]
    [InlineData(3, 642, 1280)]
    public void The_sphere_proxy_splits_every_face_in_four_and_makes_each_middle_point_once(int level, int vertices, int triangles)
    {
        var centre = new Vector3(1f, -2f, 0.5f);

        var mesh = IcoSphere.Create(2f, centre, level);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.Triangles.Length / 3);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(2f, Vector3.Distance(mesh.Vertices[i], centre), 1e-5f);
            Assert.True(Vector3.Distance(mesh.Normals[i], Vector3.Normalize(mesh.Vertices[i] - centre)) < 1e-5f);
        }
        Assert.All(mesh.UV, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Fact]
    public void The_middle_point_key_keeps_both_indices_apart()
    {
        var vertices = new List<Vector3> { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        var cache = new Dictionary<long, int>();

        var ab = IcoSphere.GetMiddlePoint(0, 1, ref vertices, ref cache, 1f);
        var ba = IcoSphere.GetMiddlePoint(1, 0, ref vertices, ref cache, 1f);
        var bc = IcoSphere.GetMiddlePoint(1, 2, ref vertices, ref cache, 1f);

        Assert.Equal((3, 3, 4), (ab, ba, bc));
        // The smaller index sits in the upper 32 bits and the larger is added below, so edge (1,
        // 2) gives 2^32 + 2 and edge (0, 1) gives 1. Sorting the pair first is what lets (1, 0)
        // find the entry of (0, 1).
        Assert.Equal([(1L << 32) + 2, 1L], cache.Keys.OrderByDescending(k => k));
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)), vertices[3]);
    }

    [Fact]
    public void The_capsule_proxy_of_the_collider_slicing_has_98_vertices_and_192_triangles_facing_out()
    {
        var mesh = Capsule.Create(0.5f, 3f, 1, Vector3.Zero, 12, 4);
        var v = mesh.Vertices;
        var t = mesh.Triangles;

        // Two poles plus 8 rings of 12 make 98. The poles take 12 triangles each and the 7 bands
        // between rings 24 each: 24 + 168 = 192.
        Assert.Equal(98, mesh.VertexCount);
        Assert.Equal(192, t.Length / 3);
        Assert.Empty(mesh.Normals);
        Assert.Empty(mesh.UV);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), v[0]);
        Assert.Equal(new Vector3(0f, -1.5f, 0f), v[97]);
        for (var i = 0; i < t.Length; i += 3)
        {
            var facing = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // Clamping Y to the straight part, half-length 1.5 - 0.5 = 1, measures from the
            // nearest point of the capsule's axis: a middle at Y = 1.3 keeps 0.3, one at 0.4
            // becomes purely sideways.
            Assert.True(Vector3.Dot(facing, middle with { Y = middle.Y - Math.Clamp(middle.Y, -1f, 1f) }) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_capsule_no_longer_than_its_diameter_is_a_sphere_with_a_doubled_equator()
    {
        var mesh = Capsule.Create(0.5f, 1f, 1, Vector3.Zero, 12, 4);
        var v = mesh.Vertices;

        Assert.Equal(new Vector3(0f, 0.5f, 0f), v[0]);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), v[97]);
        for (var lon = 0; lon < 12; lon++)
        {
            // Index 0 is the top pole, so ring r starts at 1 + r * 12. Rings 3 and 4 end the upper
            // and lower halves and coincide when the straight part has no length.
            Assert.Equal(0f, v[1 + 3 * 12 + lon].Y, 1e-6f);
            Assert.Equal(0f, v[1 + 4 * 12 + lon].Y, 1e-6f);
            Assert.True(Vector3.Distance(v[1 + 3 * 12 + lon], v[1 + 4 * 12 + lon]) < 1e-6f);
        }
        // A height of 0.2 is below the diameter of 1, yet the radius wins and the result is still
        // a full sphere.
        Assert.All(Capsule.Create(0.5f, 0.2f, 1, Vector3.Zero, 12, 4).Vertices, p => Assert.Equal(0.5f, p.Length(), 1e-5f));
    }

    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(2, 0f, 0f, 1f)]
    public void The_capsule_axis_follows_its_direction_and_the_centre_comes_after_the_turn(int direction, float x, float y, float z)
    {
        var centre = new Vector3(1f, 2f, 3f);

        var mesh = Capsule.Create(0.25f, 2f, direction, centre, 8, 3);

        // Half of height 2 puts the first pole one unit along the axis from the centre. A centre
        // added before the turn would be rotated too and miss this point.
        Assert.True(Vector3.Distance(centre + new Vector3(x, y, z), mesh.Vertices[0]) < 1e-6f);
        Assert.True(Vector3.Distance(centre - new Vector3(x, y, z), mesh.Vertices[^1]) < 1e-6f);
        Assert.Equal(2f * 8 * 3 + 2, mesh.VertexCount);
    }

    /// <summary>
    /// The signed distance is normal · point + distance. With the normal along Y and 0.6 the ends
    /// lie at 2.6 and 0.6, both beyond the radius 0.5, so Right; with -1 they lie at 1 and -1, so
    /// OnLine. Along X both ends share one distance: 0.6 clears the radius, 0.4 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0.6f, MeshSlicer.Side.Right)]
    [InlineData(0f, 1f, 0f, -2.6f, MeshSlicer.Side.Left)]
    [InlineData(0f, 1f, 0f, -1f, MeshSlicer.Side.OnLine)]
    [InlineData(1f, 0f, 0f, 0.6f, MeshSlicer.Side.Right)]
    [InlineData(1f, 0f, 0f, 0.4f, MeshSlicer.Side.OnLine)]
    public void The_capsule_side_test_looks_at_its_two_ends_pushed_along_the_plane_normal(float nx, float ny, float nz, float distance, MeshSlicer.Side expected)
    {
        using var host = new Engine.Hosting.TestHost(_ => { });
        // Ends at y = 2 and y = 0; the axis and centre passed are not used.
        var transform = new GameObject("capsule").Transform;
        transform.Position = new Vector3(0f, 1f, 0f);

        var side = Capsule.IntersectsPlane(transform, 0.5f, 2f, 2, new Vector3(9f), new Engine.Plane(new Vector3(nx, ny, nz), distance));

        Assert.Equal(expected, side);
    }
}
