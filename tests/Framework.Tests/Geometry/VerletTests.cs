/*
 * Checks the parts of a Verlet soft body: the step under gravity, the distance constraints and the
 * keeping of a volume. They work in place on arrays that the caller owns, so tests clone the
 * vertices where they need the old ones. The last test shows a full step in order: Compute moves
 * the points, ResolveDistanceConstraints corrects the edges, SetVolume pushes the surface. The
 * displacement array has one entry for each vertex and comes back zeroed, ready for the next call.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class VerletTests
{
    /// <summary>
    /// Groups the flat index list into the tuples that the volume methods take; i = 1, for example,
    /// reads entries 3, 4 and 5.
    /// </summary>
    static (Vector3[] Vertices, (int X, int Y, int Z)[] Triangles) Ball(float radius)
    {
        var mesh = IcoSphere.Create(radius, Vector3.Zero, 2);
        var t = mesh.Triangles;
        return (mesh.Vertices, [.. Enumerable.Range(0, t.Length / 3).Select(i => (t[i * 3], t[i * 3 + 1], t[i * 3 + 2]))]);
    }

    [Fact]
    public void A_step_from_rest_falls_by_gravity_times_a_sixtieth_squared_and_keeps_the_old_position()
    {
        Vector3[] current = [new(1f, 2f, 3f), new(0f, 0f, 0f)];
        Vector3[] previous = [new(1f, 2f, 3f), new(-1f, 0f, 0f)];

        // The last two arguments are 0.5 and 7, yet the expected fall is that of a fixed sixtieth
        // of a second: 9.81 / 3600 = 0.002725.
        Verlet.Compute(current, previous, new Vector3(0f, -9.81f, 0f), 0.5f, 7f);

        Assert.Equal(2f - 0.0027250f, current[0].Y, 1e-6f);
        Assert.Equal(new Vector3(1f, 2f, 3f), previous[0]);
        // This point moved by 1 along X before, and does so again undamped, in addition to the
        // fall.
        Assert.Equal(new Vector3(1f, -0.0027250f, 0f), current[1], new VectorNear(1e-6f));
        Assert.Equal(Vector3.Zero, previous[1]);
    }

    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(true, 3f, true)]
    public void A_constraint_pulls_when_stretched_and_pushes_when_compressed_only_if_it_is_an_equality(bool equality, float apart, bool moves)
    {
        Vector3[] rest = [Vector3.Zero, new(2f, 0f, 0f)];
        // The rest length is 2, so 3 apart is stretched and 1 apart is compressed.
        var constraint = new DistanceConstraint(0, 1, rest, equality);
        Vector3[] verts = [Vector3.Zero, new(apart, 0f, 0f)];
        var displacements = new Vector4[2];

        Verlet.ResolveDistanceConstraints([constraint], verts, displacements, 1);

        Assert.Equal(moves, verts[0] != Vector3.Zero);
        if (moves)
        {
            // Stretched, vertex 0 moves towards +X to its partner; compressed, it moves towards
            // -X.
            Assert.Equal(MathF.Sign(apart - 2f), MathF.Sign(verts[0].X));
            // Both ends move alike, towards each other or apart.
            Assert.Equal(apart - verts[0].X, verts[1].X, 1e-6f);
            Assert.True(MathF.Abs(verts[1].X - verts[0].X - 2f) < MathF.Abs(apart - 2f));
        }
        // The displacements are sums collected during an iteration; anything left over would be
        // added to the next one.
        Assert.All(displacements, d => Assert.Equal(Vector4.Zero, d));
    }

    [Fact]
    public void A_vertex_of_two_constraints_moves_by_their_average()
    {
        Vector3[] rest = [Vector3.Zero, new(1f, 0f, 0f), new(0f, 1f, 0f)];
        DistanceConstraint[] constraints = [new(0, 1, rest, false), new(0, 2, rest, false)];
        Vector3[] verts = [Vector3.Zero, new(2f, 0f, 0f), new(0f, 3f, 0f)];
        var alone = new Vector4[3];
        constraints[0].ResolveConstraint(verts, alone, false);
        var first = alone[0];
        // Resolving adds to the entry, so it is cleared to get the second constraint's share
        // alone.
        alone[0] = Vector4.Zero;
        constraints[1].ResolveConstraint(verts, alone, false);
        var second = alone[0];

        Verlet.ResolveDistanceConstraints(constraints, verts, new Vector4[3], 1);

        var average = (first + second) / 2f;
        Assert.Equal(new Vector3(average.X, average.Y, average.Z), verts[0], new VectorNear(1e-6f));
    }

    [Fact]
    public void Two_triangles_give_five_constraints_in_order_of_first_appearance()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], Triangles = [0, 1, 2, 2, 1, 3] };
        var constraints = new List<DistanceConstraint>();

        Verlet.SetUpConstraints(mesh, constraints, true, 2f);

        // The edge between 1 and 2 belongs to both triangles, once in each direction, and is kept
        // once: 3 + 3 - 1 = 5.
        Assert.Equal([(0, 1), (1, 2), (0, 2), (1, 3), (2, 3)], constraints.Select(c => (c.index1, c.index2)));
        // The edge has length 1 and the last argument scales it to a rest length of 2.
        Assert.Equal(2f, constraints[0].distance, 1e-6f);
        Assert.All(constraints, c => Assert.Equal(1, c.equality));
        // Two constraints are equal when they join the same two vertices; the order of the ends,
        // the rest length and the equality flag do not count.
        Assert.Equal(new DistanceConstraint(2, 1, mesh.Vertices, false), constraints[1]);
        Assert.Equal(2 + 1 * 32768, constraints[1].GetHashCode());
    }

    [Fact]
    public void A_grid_of_40000_vertices_keeps_every_edge_constraint()
    {
        // 200 * 200 vertices take the indices past 32768, the factor in the hash checked above.
        // Different edges can then share a hash: (1, 2) and (0, 32770) would both give 32770, and
        // neither may be lost.
        const int side = 200;
        var vertices = new Vector3[side * side];
        for (var z = 0; z < side; z++)
            for (var x = 0; x < side; x++)
                vertices[z * side + x] = new Vector3(x, 0f, z);
        var triangles = new List<int>();
        for (var z = 0; z < side - 1; z++)
            for (var x = 0; x < side - 1; x++)
            {
                var a = z * side + x;
                // Both triangles of a cell share the diagonal from a + side to a + 1.
                triangles.AddRange([a, a + side, a + 1, a + 1, a + side, a + side + 1]);
            }
        var mesh = new Mesh { IndexFormat = IndexFormat.UInt32, Vertices = vertices, Triangles = [.. triangles] };
        var constraints = new List<DistanceConstraint>();

        Verlet.SetUpConstraints(mesh, constraints, false, 1f);

        // 2 * 200 * 199 = 79600 edges along the grid and 199 * 199 = 39601 diagonals, 119201 in
        // all.
        Assert.Equal(2 * side * (side - 1) + (side - 1) * (side - 1), constraints.Count);
    }

    [Fact]
    public void A_body_smaller_than_wanted_is_pushed_out_along_its_normals()
    {
        var (verts, triangles) = Ball(1f);
        var normals = new Vector3[verts.Length];
        var before = VolumeMesh.ComputeVolume(verts, triangles);

        // The normals array is passed in zeroed; SetVolume fills it before it moves the vertices
        // along it.
        Verlet.SetVolume(before * 1.5f, verts, normals, triangles, 0f, false, false, false);

        Assert.All(verts, v => Assert.True(v.Length() > 1.01f, $"{v} did not move out"));
        Assert.True(VolumeMesh.ComputeVolume(verts, triangles) > before * 1.3f);
    }

    [Theory]
    [InlineData(0.5f, false, false)]
    [InlineData(0.4f, true, true)]
    public void A_body_larger_than_wanted_is_left_alone_without_equality_or_when_resisting_an_explosion(float fraction, bool equality, bool resist)
    {
        var (verts, triangles) = Ball(1f);
        var original = (Vector3[])verts.Clone();
        var volume = VolumeMesh.ComputeVolume(verts, triangles);

        // The first case has no equality, so only a body that is too small would be corrected. The
        // second has equality, but the last flag, resisting an explosion, keeps the body from
        // being pulled in.
        Verlet.SetVolume(volume * fraction, verts, new Vector3[verts.Length], triangles, 0f, equality, false, resist);

        Assert.Equal(original, verts);
    }

    [Fact]
    public void With_equality_a_larger_body_shrinks_and_the_engine_normals_do_the_same()
    {
        var (verts, triangles) = Ball(1f);
        var copy = (Vector3[])verts.Clone();
        var volume = VolumeMesh.ComputeVolume(verts, triangles);

        Verlet.SetVolume(volume * 0.8f, verts, new Vector3[verts.Length], triangles, 0f, true, false, false);
        // Runs on its own copy because the first call has already moved verts. Only the flag for
        // the engine's normals differs.
        Verlet.SetVolume(volume * 0.8f, copy, new Vector3[copy.Length], triangles, 0f, true, true, false);

        Assert.All(verts, v => Assert.True(v.Length() < 0.99f));
        for (var i = 0; i < verts.Length; i++)
            Assert.True(Vector3.Distance(verts[i], copy[i]) < 1e-3f);
    }

    [Fact]
    public void A_mesh_without_area_is_left_as_it_is()
    {
        Vector3[] verts = [Vector3.Zero, Vector3.UnitX, new(2f, 0f, 0f)];

        // The three points lie on a line, so the area is zero and there is no normal to move
        // along. Equality is on and the wanted volume is not met, so only the missing area
        // explains why nothing moves.
        Verlet.SetVolume(1f, verts, new Vector3[3], [(0, 1, 2)], 0f, true, false, false);

        Assert.Equal([Vector3.Zero, Vector3.UnitX, new(2f, 0f, 0f)], verts);
    }

    [Fact]
    public void Stepping_resolving_and_keeping_the_volume_allocate_nothing()
    {
        var (verts, triangles) = Ball(1f);
        var previous = (Vector3[])verts.Clone();
        var normals = new Vector3[verts.Length];
        var mesh = IcoSphere.Create(1f, Vector3.Zero, 2);
        var list = new List<DistanceConstraint>();
        Verlet.SetUpConstraints(mesh, list, false, 1f);
        var constraints = list.ToArray();
        var displacements = new Vector4[verts.Length];
        void Step()
        {
            Verlet.Compute(verts, previous, new Vector3(0f, -9.81f, 0f), 1f / 60f, 1f / 60f);
            Verlet.ResolveDistanceConstraints(constraints, verts, displacements, 3);
            // A ball of radius 1 holds less than 4.19, so a wanted volume of 5 makes the
            // correction really run.
            Verlet.SetVolume(5f, verts, normals, triangles, 12f, false, false, false);
            Verlet.SurfaceAreaOfMesh(verts, triangles);
        }
        // The first round takes the one-time costs, such as compiling the methods, so that the
        // measured one shows the steady state.
        Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
    /// simple way to ensure that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
