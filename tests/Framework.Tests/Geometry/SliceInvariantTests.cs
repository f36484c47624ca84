/*
 * Cuts generated solids with planes and measures the halves against geometry that must hold
 * whatever the triangulation. Rows pairs a fixture name with a plane name and the expected side;
 * the theory builds the mesh, gets the plane from PlaneFor, and passes both to Slice, which runs a
 * MeshDissector and gathers meshes and caps in a Cut. The helpers at the end then measure distance
 * to the plane, closure, volume, cap area and open edges, mostly in double precision. Further
 * tests cover exact cap shapes, a placed object and repeated cutting.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;
using TestSupport;
using Plane = Engine.Plane;
using Side = Varnholt.Geometry.MeshSlicer.Side;

namespace Framework.Tests.Geometry;

/// <summary>One row per solid and plane: what every cut must keep.</summary>
public class SliceInvariantTests
{
    /// <summary>
    /// Values are factories, so each row cuts a newly built mesh. The names also steer the checks:
    /// "grid 20" is treated as open, and names starting with "sphere", plus "icosphere 3", get the
    /// cap area check. Renaming an entry can silently switch checks on or off.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> Fixtures = new()
    {
        ["cube"] = Solids.Cube,
        ["grid 20"] = () => Solids.Grid(20),
        ["cylinder 32"] = () => Solids.Cylinder(32),
        ["torus"] = () => Solids.Torus(32, 16),
        ["sphere 64"] = () => Solids.UvSphere(64),
        ["sphere 128"] = () => Solids.UvSphere(128),
        ["icosphere 3"] = () => Solids.Icosphere(3),
        ["flat sphere 32"] = () => Solids.FlatShaded(Solids.UvSphere(32)),
    };

    /// <summary>
    /// Must have unit length, because SignedDistance does not divide by the normal's length.
    /// </summary>
    static readonly Vector3 Oblique = Vector3.Normalize(new Vector3(1, 2, 3));

    /// <summary>A plane for the mesh by name; the touching and ring planes go through the mesh's own vertices.</summary>
    static Plane PlaneFor(string plane, Mesh mesh)
    {
        // The plane's distance is added to the dot product, so (UnitY, 5) lies at y = -5, under
        // the solid, and a plane through the lowest vertex needs minus the smallest y.
        var ys = mesh.Vertices.Select(v => v.Y).ToArray();
        return plane switch
        {
            "oblique" => new Plane(Oblique, 0f),
            "off-centre" => new Plane(Oblique, -0.2f),
            "face-parallel" => new Plane(Vector3.UnitY, -0.1f),
            "axis" => new Plane(Vector3.UnitX, 0f),
            "miss below" => new Plane(Vector3.UnitY, 5f),
            "miss above" => new Plane(Vector3.UnitY, -5f),
            "touch below" => new Plane(Vector3.UnitY, -ys.Min()),
            "touch above" => new Plane(Vector3.UnitY, -ys.Max()),
            // The ring of latitude 45 degrees.
            "ring" => new Plane(Vector3.UnitY, -mesh.Vertices[mesh.VertexCount / 4 + 1].Y),
            _ => throw new ArgumentException(plane),
        };
    }

    public static TheoryData<string, string, Side> Rows()
    {
        var rows = new TheoryData<string, string, Side>();
        foreach (var fixture in Fixtures.Keys)
        {
            rows.Add(fixture, "oblique", Side.OnLine);
            rows.Add(fixture, "off-centre", Side.OnLine);
            // Below the plane is its negative side: a plane under the solid leaves it all on the positive side.
            rows.Add(fixture, "miss below", Side.Right);
            rows.Add(fixture, "miss above", Side.Left);
            // For the solids, a plane through the lowest or highest vertices must still count as a
            // miss, although those vertices lie on it. The grid gets no such rows.
            if (fixture != "grid 20")
            {
                rows.Add(fixture, "touch below", Side.Right);
                rows.Add(fixture, "touch above", Side.Left);
            }
        }
        rows.Add("cube", "face-parallel", Side.OnLine);
        rows.Add("torus", "axis", Side.OnLine);
        rows.Add("sphere 64", "ring", Side.OnLine);
        rows.Add("sphere 128", "ring", Side.OnLine);
        return rows;
    }

    sealed record Cut(Side Side, Mesh Negative, Mesh Positive, List<SlicedMesh> CapsNegative, List<SlicedMesh> CapsPositive);

    /// <summary>
    /// Slices in world space but returns meshes in the object's local space. Without a placement
    /// the two spaces coincide.
    /// </summary>
    static Cut Slice(Mesh mesh, Plane plane, Matrix4x4? placement = null)
    {
        var go = new GameObject("solid");
        // A matrix that cannot be decomposed is ignored and the object stays where it was created,
        // so a placement must consist of scale, rotation and translation.
        if (placement is { } m && Matrix4x4.Decompose(m, out var scale, out var rotation, out var translation))
            (go.Transform.LocalScale, go.Transform.LocalRotation, go.Transform.LocalPosition) = (scale, rotation, translation);
        var dissector = new MeshDissector(mesh, plane, null, new MeshFilterSliceAdaptor(mesh.Vertices, go));
        var side = dissector.Slice();
        // The side results are read after Slice has run, since it produces them.
        return new Cut(side, dissector.SliceResultNeg.GenerateMesh(), dissector.SliceResultPos.GenerateMesh(), dissector.SlicedMeshLefts, dissector.SlicedMeshRights);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_cut_keeps_sides_closure_volume_and_caps(string fixture, string planeName, Side expected)
    {
        using var host = new TestHost(_ => { });
        var input = Fixtures[fixture]();
        var plane = PlaneFor(planeName, input);
        var cut = Slice(input, plane);

        Assert.Equal(expected, cut.Side);
        // Cut vertices lie on the plane and belong to both halves, hence a tolerance either way.
        // On a miss one half may have no vertices, and Assert.All then passes.
        Assert.All(cut.Negative.Vertices, p => Assert.True(SignedDistance(plane, p) <= 1e-5, $"{p} is above the plane"));
        Assert.All(cut.Positive.Vertices, p => Assert.True(SignedDistance(plane, p) >= -1e-5, $"{p} is below the plane"));
        if (expected != Side.OnLine)
            return;

        var open = fixture == "grid 20";
        // Each cap faces out of its half: along the plane normal for the negative half, against it
        // for the positive one.
        foreach (var (half, caps, capNormal) in new[] { (cut.Negative, cut.CapsNegative, plane.Normal), (cut.Positive, cut.CapsPositive, -plane.Normal) })
        {
            Assert.Empty(half.UV2);
            Assert.Empty(half.Colors);
            Assert.Empty(half.Tangents);
            Assert.Equal(input.UV.Length > 0, half.UV.Length > 0);
            if (open)
            {
                Assert.Empty(caps);
                Assert.Equal(1, half.SubMeshCount);
                continue;
            }
            // Submesh 0 is the body and submesh 1 the cap, even though no materials were passed
            // in.
            Assert.Equal(2, half.SubMeshCount);
            // Closure alone can miss holes whose area vectors cancel, such as two equal holes
            // facing opposite ways, so the edges are counted as well.
            Assert.True(Closure(half) < 1e-6, $"not closed: {Closure(half):E2}");
            Assert.Equal(0, OpenEdges(half));
            Assert.All(caps.SelectMany(c => c.Normals), n => Assert.True(Vector3.Distance(capNormal, n) < 1e-5f, $"cap normal {n}"));
            Assert.All(caps.SelectMany(c => c.UV), uv => Assert.InRange(uv.X, -1e-5f, 1 + 1e-5f));
            // A positive volume shows that the triangles still wind outwards.
            Assert.True(SignedVolume(half) > 0);
        }
        if (open)
            return;
        // The caps are counted in both halves but face opposite ways, so their contributions
        // cancel and the signed volumes must add up to the whole.
        var whole = SignedVolume(input);
        Assert.Equal(1.0, (SignedVolume(cut.Negative) + SignedVolume(cut.Positive)) / whole, 4);
        Assert.Equal(VolumeMesh.ComputeVolume(input), VolumeMesh.ComputeVolume(cut.Negative) + VolumeMesh.ComputeVolume(cut.Positive), whole * 1e-4);
        if (fixture.StartsWith("sphere") || fixture == "icosphere 3")
        {
            var d = plane.Distance;
            // A plane at distance d cuts a unit sphere in a circle of squared radius 1 - d². For d
            // = -0.2 that is 0.96π, about 3.016. The cap is a polygon inside that circle, hence
            // the tolerance of one percent.
            var expectedArea = MathF.PI * (1f - d * d);
            Assert.Equal(1.0, CapArea(cut.CapsNegative) / expectedArea, 0.01);
            Assert.Equal(1.0, CapArea(cut.CapsPositive) / expectedArea, 0.01);
        }
    }

    [Fact]
    public void A_cube_cut_parallel_to_a_face_gets_one_square_cap_and_an_oblique_cut_a_hexagon()
    {
        using var host = new TestHost(_ => { });
        var parallel = Slice(Solids.Cube(), new Plane(Vector3.UnitY, -0.1f));
        var square = Assert.Single(parallel.CapsNegative);
        Assert.Equal(2, square.Triangles.Length / 3);
        Assert.Equal(4, square.Vertices.Length);
        Assert.Equal(2, Assert.Single(parallel.CapsPositive).Triangles.Length / 3);
        // The texture coordinates must be whole numbers, so the square's corners map to corners of
        // the unit square.
        Assert.All(square.UV, uv => Assert.True(MathF.Abs(uv.X - MathF.Round(uv.X)) < 1e-6f && MathF.Abs(uv.Y - MathF.Round(uv.Y)) < 1e-6f, $"{uv}"));

        // This plane passes through the midpoints of six cube edges. A hexagon without extra
        // vertices takes 6 - 2 = 4 triangles.
        var hexagon = Assert.Single(Slice(Solids.Cube(), new Plane(Vector3.Normalize(Vector3.One), 0f)).CapsNegative);
        Assert.Equal(6, hexagon.Vertices.Length);
        Assert.Equal(4, hexagon.Triangles.Length / 3);
    }

    [Fact]
    public void A_torus_cut_through_its_axis_gets_two_caps_a_side()
    {
        using var host = new TestHost(_ => { });
        // The plane contains the torus's axis and so crosses the tube at two separate places, each
        // of which needs its own cap.
        var cut = Slice(Solids.Torus(32, 16), new Plane(Vector3.UnitX, 0f));
        Assert.Equal(2, cut.CapsNegative.Count);
        Assert.Equal(2, cut.CapsPositive.Count);
    }

    [Fact]
    public void A_placed_object_is_cut_in_world_space_with_caps_facing_the_local_plane()
    {
        using var host = new TestHost(_ => { });
        // Row vectors are used, so the product scales first, then rotates, then translates, which
        // is the order Decompose can take apart.
        var placement = Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.7f, 0.1f) * Matrix4x4.CreateTranslation(5, -1, 2);
        // Built from a point: the plane goes through the object's translated origin.
        var plane = new Plane(Oblique, new Vector3(5, -1, 2));
        var cut = Slice(Solids.UvSphere(32), plane, placement);

        Assert.Equal(Side.OnLine, cut.Side);
        // Result vertices are local, so they are transformed before being measured against the
        // world plane.
        Assert.All(cut.Negative.Vertices, p => Assert.True(SignedDistance(plane, Vector3.Transform(p, placement)) <= 1e-5));
        Assert.All(cut.Positive.Vertices, p => Assert.True(SignedDistance(plane, Vector3.Transform(p, placement)) >= -1e-5));
        // The local plane normal: the gradient of the world distance in local coordinates.
        var local = Vector3.Normalize(new Vector3(Vector3.Dot(plane.Normal, new Vector3(placement.M11, placement.M12, placement.M13)),
            Vector3.Dot(plane.Normal, new Vector3(placement.M21, placement.M22, placement.M23)), Vector3.Dot(plane.Normal, new Vector3(placement.M31, placement.M32, placement.M33))));
        // Because of the uneven scale, just rotating the world normal back would give a wrong
        // direction: each local component is also multiplied by its axis's scale.
        Assert.All(cut.CapsNegative.SelectMany(c => c.Normals), n => Assert.True(Vector3.Distance(local, n) < 1e-4f, $"{n} is not {local}"));
        Assert.True(Closure(cut.Negative) < 1e-6 && Closure(cut.Positive) < 1e-6);
    }

    [Fact]
    public void Ten_successive_halvings_of_a_20k_triangle_sphere_stay_closed_and_keep_their_volume()
    {
        using var host = new TestHost(_ => { });
        var mesh = Solids.UvSphere(100);
        Assert.Equal(19_800, mesh.Triangles.Length / 3);
        // The fixed seed gives the same planes on each run, so a failure can be repeated.
        var random = new System.Random(7);
        for (var k = 0; k < 10; k++)
        {
            var normal = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // The mean of the vertices lies inside their hull, so a plane through it has vertices
            // on both sides and OnLine can be expected. It is not the centre of volume, so the
            // halves may differ in size.
            var centre = mesh.Vertices.Aggregate(Vector3.Zero, (s, v) => s + v) / mesh.VertexCount;
            var cut = Slice(mesh, new Plane(normal, centre));
            Assert.Equal(Side.OnLine, cut.Side);
            Assert.Equal(SignedVolume(mesh), SignedVolume(cut.Negative) + SignedVolume(cut.Positive), SignedVolume(mesh) * 1e-4);
            Assert.True(Closure(cut.Negative) < 1e-6, $"cut {k}: {Closure(cut.Negative):E2}");
            Assert.True(Closure(cut.Positive) < 1e-6, $"cut {k}: {Closure(cut.Positive):E2}");
            // The next cut goes through a half that already carries caps, so any gap or drift is
            // passed on to later cuts.
            mesh = cut.Negative;
        }
    }

    static double SignedDistance(Plane plane, Vector3 p) => (double)plane.Normal.X * p.X + (double)plane.Normal.Y * p.Y + (double)plane.Normal.Z * p.Z + plane.Distance;

    /// <summary>
    /// Cross product of two triangle edges. Its length is twice the triangle's area, which CapArea
    /// halves and Closure leaves, since there it cancels.
    /// </summary>
    static (double X, double Y, double Z) CrossD(Vector3 a, Vector3 b, Vector3 c)
    {
        double ux = b.X - a.X, uy = b.Y - a.Y, uz = b.Z - a.Z, vx = c.X - a.X, vy = c.Y - a.Y, vz = c.Z - a.Z;
        return (uy * vz - uz * vy, uz * vx - ux * vz, ux * vy - uy * vx);
    }

    /// <summary>|Σ area vectors| / Σ areas: zero for a closed surface.</summary>
    static double Closure(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        double sx = 0, sy = 0, sz = 0, total = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (x, y, z) = CrossD(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            (sx, sy, sz) = (sx + x, sy + y, sz + z);
            total += Math.Sqrt(x * x + y * y + z * z);
        }
        // Lies between 0 and 1. A mesh without area gives 0 / 0, which is NaN, so the comparisons
        // with 1e-6 fail instead of passing.
        return Math.Sqrt(sx * sx + sy * sy + sz * sz) / total;
    }

    /// <summary>
    /// Adds the signed tetrahedra between the origin and each triangle, a · (b × c) / 6. The
    /// corners (1,0,0), (0,1,0), (0,0,1) give 1/6. The sum is a volume only if the surface is
    /// closed, and is positive if it faces outwards.
    /// </summary>
    static double SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var sum = 0.0;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            sum += a.X * ((double)b.Y * c.Z - (double)b.Z * c.Y) + a.Y * ((double)b.Z * c.X - (double)b.X * c.Z) + a.Z * ((double)b.X * c.Y - (double)b.Y * c.X);
        }
        return sum / 6.0;
    }

    static double CapArea(List<SlicedMesh> caps) => caps.Sum(cap =>
    {
        var area = 0.0;
        for (var i = 0; i < cap.Triangles.Length; i += 3)
        {
            var (x, y, z) = CrossD(cap.Vertices[cap.Triangles[i]], cap.Vertices[cap.Triangles[i + 1]], cap.Vertices[cap.Triangles[i + 2]]);
            area += Math.Sqrt(x * x + y * y + z * z) / 2;
        }
        return area;
    });

    /// <summary>
    /// Undirected edges between welded positions (within 1e-5) used other than twice; triangles with two corners
    /// welded together are left out.
    /// </summary>
    static int OpenEdges(Mesh mesh)
    {
        const float Weld = 1e-5f;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var cells = new Dictionary<(long, long, long), List<(Vector3 Position, int Id)>>();
        var ids = new int[v.Length];
        var next = 0;
        for (var i = 0; i < v.Length; i++)
        {
            // Cells are as wide as the weld distance, so a match is in the same cell or one of its
            // 26 neighbours. For example, x = 0.000019 and 0.000021 fall in cells 1 and 2 although
            // they are close enough to weld.
            var (cx, cy, cz) = ((long)MathF.Floor(v[i].X / Weld), (long)MathF.Floor(v[i].Y / Weld), (long)MathF.Floor(v[i].Z / Weld));
            var found = -1;
            for (var dx = -1; dx <= 1 && found < 0; dx++)
                for (var dy = -1; dy <= 1 && found < 0; dy++)
                    for (var dz = -1; dz <= 1 && found < 0; dz++)
                        if (cells.TryGetValue((cx + dx, cy + dy, cz + dz), out var near))
                            foreach (var (position, id) in near)
                                if (Vector3.Distance(position, v[i]) <= Weld)
                                {
                                    found = id;
                                    // Leaves just the innermost loop; the found < 0 conditions end
                                    // the outer three.
                                    break;
                                }
            ids[i] = found >= 0 ? found : next++;
            if (!cells.TryGetValue((cx, cy, cz), out var cell))
                cells[(cx, cy, cz)] = cell = [];
            // Welded vertices are stored too, so a chain of close points shares one id even if its
            // ends are further apart than the weld distance.
            cell.Add((v[i], ids[i]));
        }
        var uses = new Dictionary<(int, int), int>();
        for (var i = 0; i < t.Length; i += 3)
        {
            int a = ids[t[i]], b = ids[t[i + 1]], c = ids[t[i + 2]];
            // If a equals b, the edge to c would be counted twice by this one triangle and spoil
            // the tally.
            if (a == b || b == c || a == c)
                continue;
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                // Neighbouring triangles run along a shared edge in opposite directions; ordering
                // the ids makes (7, 3) and (3, 7) one key.
                var key = p < q ? (p, q) : (q, p);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }
        // One use marks the border of a hole, three or more mark surfaces that overlap or branch.
        return uses.Values.Count(n => n != 2);
    }
}
