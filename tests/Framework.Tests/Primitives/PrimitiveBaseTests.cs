/*
 * Covers what the generated shapes share through PrimitiveBase: the vertex and face lists,
 * creating a mesh against refilling it, offsets, index width, guards and copying. The nested Probe
 * opens the base class's building operations to direct calls, while the other tests go through
 * concrete shapes such as PrimitivePlane and PrimitiveColumn. Two paths recur: Initialize puts a
 * new mesh in place, and RebuildGeometry refills the lists and the mesh already there. The
 * outOfRange table feeds a theory showing that both paths leave a shape untouched when its record
 * cannot be built.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class PrimitiveBaseTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each case gets its own host before
    /// its body runs, and Dispose ends it afterwards.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mesh_building_operations_fill_the_lists_and_count_the_vertices()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();

        // The return value is the index of the new vertex, which face building relies on: 0 for
        // the first, 1 for the second.
        Assert.Equal(0, probe.Add(new Vector3(1f, 2f, 3f), Vector3.UnitY, Vector2.One));
        Assert.Equal(1, probe.Add(new Vector3(4f, 5f, 6f)));
        probe.Offset(new Vector3(0.5f, 0f, -1f));

        Assert.Equal([new Vector3(1.5f, 2f, 2f), new Vector3(4.5f, 5f, 5f)], probe.vertices);
        // The second vertex was added without a texture coordinate, so the lists may differ in
        // length: 2 positions, 2 normals, 1 coordinate.
        Assert.Equal((2, 2, 1), (probe.Count, probe.NormalCount, probe.UvCount));
        Assert.Equal(new Vector3(4.5f, 5f, 5f), probe.Vertex(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => probe.Vertex(2));

        // Adds a face straight to the list so that Clear has one to remove; its repeated corner
        // does not matter, as no mesh is built from it.
        probe.faces.Add(new PrimitiveBase.TriangleIndices(0, 1, 0));
        probe.Clear();
        // Count reads numVertices while vertices.Count reads the list, so both the counter and the
        // list must return to zero.
        Assert.Equal((0, 0, 0, 0), (probe.Count, probe.vertices.Count, probe.NormalCount, probe.faces.Count));
    }

    /// <summary>
    /// The rows are three points on a line, three equal points, a tiny triangle and a large one.
    /// With legs of 1e-6 the cross product is only 1e-12 long, yet it must still come out as a full
    /// unit vector, so a coarse cutoff for small faces would fail the third row. The last row fixes
    /// the sign: (0,0,3) x (3,0,0) = (0,9,0), hence +y.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 2f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1e-6f, 1e-6f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 3f, 3f, 0f, 0f, 0f, 1f, 0f)]
    public void A_face_normal_is_the_unit_cross_product_and_zero_for_a_face_without_area(
        float ax, float ay, float az, float bx, float by, float bz, float cx, float cy, float cz, float nx, float ny, float nz)
    {
        var probe = new GameObject("probe").AddComponent<Probe>();

        var normal = probe.Normal(new Vector3(ax, ay, az), new Vector3(bx, by, bz), new Vector3(cx, cy, cz));

        Assert.Equal(new Vector3(nx, ny, nz), normal);
    }

    [Fact]
    public void The_base_components_own_build_and_rebuild_do_nothing()
    {
        var go = new GameObject("base");
        go.AddComponent<PrimitiveBase>().RebuildGeometry();

        // The missing components show that creating and rebuilding the base attach nothing; a mesh
        // filter and renderer come with the concrete shapes.
        Assert.Null(go.GetComponent<MeshFilter>());
        Assert.Null(go.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Each_build_makes_a_new_mesh_and_leaves_the_old_one_whole_while_a_rebuild_refills_the_same_one()
    {
        var plane = Shapes.Create<PrimitivePlane>(_ => { });
        var material = new Material(Shader.Find("Lit")!);
        // Assigned by hand so the test can see that Initialize keeps the existing renderer and its
        // material rather than adding or resetting one.
        plane.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        var first = Shapes.MeshOf(plane);

        plane.properties.widthSegments = 3;
        plane.Initialize();

        var second = Shapes.MeshOf(plane);
        Assert.NotSame(first, second);
        // The first mesh still holds the one-segment plane, 2 * 2 vertices and 2 triangles, so
        // other users of that mesh are not affected by a new build.
        Assert.Equal((4, 6), (first.VertexCount, first.Triangles.Length));
        // Three segments by one give (3 + 1) * (1 + 1) = 8 vertices; the two rows of segments set
        // below make it 4 * 3 = 12.
        Assert.Equal(8, second.VertexCount);
        Assert.Same(material, plane.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Single(plane.GetComponents<MeshRenderer>());

        plane.properties.heightSegments = 2;
        plane.RebuildGeometry();
        Assert.Same(second, Shapes.MeshOf(plane));
        Assert.Equal(12, second.VertexCount);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)), second.Bounds);
    }

    [Fact]
    public void Without_texture_coordinates_the_mesh_has_no_UV_channel_and_a_rebuild_drops_it_from_the_existing_mesh()
    {
        var column = Shapes.Create<PrimitiveColumn>(_ => { });
        var mesh = Shapes.MeshOf(column);
        // Establishes that the channel is there to begin with; otherwise the empty one after the
        // rebuild would prove nothing.
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);

        column.properties.genTextureCoords = false;
        column.RebuildGeometry();

        Assert.Same(mesh, Shapes.MeshOf(column));
        Assert.Empty(mesh.UV);
        // The normals must still match the vertices, so switching the coordinates off removes that
        // one channel and leaves the rest whole.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
    }

    /// <summary>
    /// The rows close in on the bound from both sides. 2e-5 squared is 4e-10 and moves the shape;
    /// 9e-6 squared is 8.1e-11 and does not. The last row has two components whose squares add up
    /// to 5e-11, so it is the length that is tested and not each axis.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, -1f, true)]
    [InlineData(2e-5f, 0f, 0f, true)]
    [InlineData(9e-6f, 0f, 0f, false)]
    [InlineData(0f, -5e-6f, 5e-6f, false)]
    public void An_offset_moves_every_vertex_by_exactly_itself_unless_its_squared_length_is_below_the_equality_bound(
        float x, float y, float z, bool moves)
    {
        var offset = new Vector3(x, y, z);
        var plain = Shapes.MeshOf(Shapes.Create<PrimitiveCylinder>(s => s.properties.sides = 7)).Vertices;

        var moved = Shapes.MeshOf(Shapes.Create<PrimitiveCylinder>(s => (s.properties.sides, s.properties.offset) = (7, offset))).Vertices;

        // Compares without tolerance: a moved vertex must equal the plain float sum v + offset,
        // and an ignored offset must leave the same bits of position as no offset.
        Assert.Equal(plain.Select(v => moves ? v + offset : v), moved);
    }

    [Fact]
    public void A_mesh_past_65535_vertices_gets_32_bit_indices_and_a_smaller_one_keeps_16()
    {
        // A side has 256 * 256 = 65536 vertices, doubled to 131072 for two sides. The small plane
        // has 256 * 255 = 65280, which 16-bit indices can still address.
        var large = Shapes.Create<PrimitivePlane>(s => (s.properties.widthSegments, s.properties.heightSegments, s.properties.doubleSided) = (255, 255, true));
        var small = Shapes.Create<PrimitivePlane>(s => (s.properties.widthSegments, s.properties.heightSegments) = (255, 254));

        Assert.Equal((131072, IndexFormat.UInt32), (Shapes.MeshOf(large).VertexCount, Shapes.MeshOf(large).IndexFormat));
        // The highest index must survive in full; cut to 16 bits, 131071 would become 65535.
        Assert.Equal(131071, Shapes.MeshOf(large).Triangles.Max());
        Assert.Equal((65280, IndexFormat.UInt16), (Shapes.MeshOf(small).VertexCount, Shapes.MeshOf(small).IndexFormat));
    }

    [Fact]
    public void A_failed_guard_at_creation_adds_nothing_and_a_rebuild_does_not_test_it()
    {
        // A width of zero fails the guard that runs at creation, so the component exists but has
        // no lists, filter or renderer.
        var column = Shapes.Create<PrimitiveColumn>(s => s.properties.width = 0f);

        Assert.Null(column.GetComponent<MeshFilter>());
        Assert.Null(column.GetComponent<MeshRenderer>());
        Assert.Empty(column.vertices);

        // The rebuild skips that guard and fills the lists with a column flattened onto x = 0. It
        // adds no filter, so there is still no mesh to show.
        column.RebuildGeometry();
        Assert.Equal(34, column.vertices.Count);
        Assert.All(column.vertices, v => Assert.Equal(0f, v.X));
        Assert.Null(column.GetComponent<MeshFilter>());
    }

    /// <summary>
    /// Covers the two ways a rebuild can find nothing to write to: a filter whose mesh is null, and
    /// no filter at all. In both the lists must follow the record, and the rebuild must not create
    /// what is missing.
    /// </summary>
    [Fact]
    public void A_rebuild_without_a_mesh_or_without_a_filter_updates_the_lists_only()
    {
        var withoutMesh = Shapes.Create<PrimitiveCylinder>(_ => { });
        withoutMesh.GetComponent<MeshFilter>()!.SharedMesh = null;
        withoutMesh.properties.sides = 5;
        withoutMesh.RebuildGeometry();
        Assert.Equal(26, withoutMesh.vertices.Count);
        Assert.Null(withoutMesh.GetComponent<MeshFilter>()!.SharedMesh);

        var go = new GameObject("bare");
        var circle = go.AddComponent<PrimitiveCircle>();
        Engine.Object.DestroyImmediate(go.GetComponent<MeshFilter>()!);
        circle.properties.segments = 3;
        // Asks for a collider so that the last assertion means something: without a mesh filter,
        // the rebuild must not add one.
        circle.properties.controlCollider = true;
        circle.RebuildGeometry();

        Assert.Equal(4, circle.vertices.Count);
        Assert.Null(go.GetComponent<MeshFilter>());
        Assert.Null(go.GetComponent<Engine.Physics.Collider>());
    }

    /// <summary>
    /// Pairs a factory for a valid shape with a change that makes its record unbuildable. Both are
    /// lambdas because this static table is filled without a host; the shapes are created later,
    /// inside the running test. The overflow rows choose counts whose products leave the int range,
    /// such as 50,000 * 50,000 = 2.5 billion box segments against a maximum of about 2.147 billion.
    /// In the borderWidth row, three borders of 1/3 use up the whole width and leave no room for
    /// holes.
    /// </summary>
    static readonly Dictionary<string, (Func<PrimitiveBase> Create, Action<PrimitiveBase> Spoil)> outOfRange = new()
    {
        ["plane of 0 width segments"] = (() => Shapes.Create<PrimitivePlane>(_ => { }), s => ((PrimitivePlane)s).properties.widthSegments = 0),
        ["plane of -2 height segments"] = (() => Shapes.Create<PrimitivePlane>(_ => { }), s => ((PrimitivePlane)s).properties.heightSegments = -2),
        ["plane past the int range"] = (() => Shapes.Create<PrimitivePlane>(_ => { }),
            s => (((PrimitivePlane)s).properties.widthSegments, ((PrimitivePlane)s).properties.heightSegments) = (int.MaxValue, 2)),
        ["circle past the int range"] = (() => Shapes.Create<PrimitiveCircle>(_ => { }), s => ((PrimitiveCircle)s).properties.segments = int.MaxValue),
        ["cylinder of 0 sides"] = (() => Shapes.Create<PrimitiveCylinder>(_ => { }), s => ((PrimitiveCylinder)s).properties.sides = 0),
        ["pointed cone of -3 sides"] = (() => Shapes.Create<PrimitiveCylinder>(s => s.properties.topRadius = 0f), s => ((PrimitiveCylinder)s).properties.sides = -3),
        ["cylinder past the int range"] = (() => Shapes.Create<PrimitiveCylinder>(_ => { }), s => ((PrimitiveCylinder)s).properties.sides = int.MaxValue / 4),
        ["column of 0 sides"] = (() => Shapes.Create<PrimitiveColumn>(_ => { }), s => ((PrimitiveColumn)s).properties.sides = 0),
        ["column past the int range"] = (() => Shapes.Create<PrimitiveColumn>(_ => { }), s => ((PrimitiveColumn)s).properties.sides = int.MaxValue / 6),
        ["box of 0 width segments"] = (() => Shapes.Create<PrimitiveBox>(_ => { }), s => ((PrimitiveBox)s).properties.widthSegments = 0),
        ["box of -1 height segments"] = (() => Shapes.Create<PrimitiveBox>(_ => { }), s => ((PrimitiveBox)s).properties.heightSegments = -1),
        ["wrapped box of no width"] = (() => Shapes.Create<PrimitiveBox>(_ => { }), s => (((PrimitiveBox)s).properties.width, ((PrimitiveBox)s).properties.textureWrapped) = (0f, true)),
        ["box past the int range"] = (() => Shapes.Create<PrimitiveBox>(_ => { }), s => (((PrimitiveBox)s).properties.widthSegments, ((PrimitiveBox)s).properties.depthSegments) = (50_000, 50_000)),
        ["grid of 0 columns"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => ((PrimitiveGrid)s).properties.columnCount = 0),
        ["grid of -1 rows"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => ((PrimitiveGrid)s).properties.rowCount = -1),
        ["grid of borders as wide as the panel"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => ((PrimitiveGrid)s).properties.borderWidth = 1f / 3f),
        ["grid of borders higher than the panel"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => ((PrimitiveGrid)s).properties.borderHeight = 0.5f),
        ["grid of no width"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => ((PrimitiveGrid)s).properties.width = 0f),
        ["grid past the int range"] = (() => Shapes.Create<PrimitiveGrid>(_ => { }), s => (((PrimitiveGrid)s).properties.columnCount, ((PrimitiveGrid)s).properties.rowCount) = (30_000, 30_000)),
        ["pyramid of 2 sides"] = (() => Shapes.Create<PrimitivePyramid>(_ => { }), s => ((PrimitivePyramid)s).properties.sides = 2),
        ["pyramid of 0 sides"] = (() => Shapes.Create<PrimitivePyramid>(_ => { }), s => ((PrimitivePyramid)s).properties.sides = 0),
        ["pyramid of -2 sides"] = (() => Shapes.Create<PrimitivePyramid>(_ => { }), s => ((PrimitivePyramid)s).properties.sides = -2),
        ["closed stair of 0 steps"] = (() => Shapes.Create<PrimitiveStair>(s => s.properties.type = PrimitivePropertyStair.Types.Closed), s => ((PrimitiveStair)s).properties.steps = 0),
        ["closed stair of -1 steps"] = (() => Shapes.Create<PrimitiveStair>(s => s.properties.type = PrimitivePropertyStair.Types.Closed), s => ((PrimitiveStair)s).properties.steps = -1),
        ["stair past the int range"] = (() => Shapes.Create<PrimitiveStair>(_ => { }), s => ((PrimitiveStair)s).properties.steps = int.MaxValue / 10),
        ["icosphere of 9 passes"] = (() => Shapes.Create<PrimitiveSphere>(_ => { }), s => ((PrimitiveSphere)s).properties.icosphere.subdivisions = 9),
        ["uv sphere of 0 segments"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.segments = 0),
        ["uv sphere of -4 segments"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.segments = -4),
        ["sliced uv sphere of 1 segment"] = (() => UvSphere(16), s => (((PrimitiveSphere)s).properties.uvSphere.segments, ((PrimitiveSphere)s).properties.uvSphere.sliceOn, ((PrimitiveSphere)s).properties.uvSphere.sliceTo) = (1, true, 90f)),
        ["cut sphere with its lid at the south pole"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.hemisphere = 1f),
        ["cut sphere with no ring under its lid"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.hemisphere = 0.95f),
        ["cut sphere past the south pole"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.hemisphere = 1.5f),
        ["torus of 0 segments"] = (() => Shapes.Create<PrimitiveTorus>(_ => { }), s => ((PrimitiveTorus)s).properties.torusSegments = 0),
        ["torus of -1 ring segments"] = (() => Shapes.Create<PrimitiveTorus>(_ => { }), s => ((PrimitiveTorus)s).properties.ringSegments = -1),
        ["torus past the int range"] = (() => Shapes.Create<PrimitiveTorus>(_ => { }), s => ((PrimitiveTorus)s).properties.torusSegments = int.MaxValue),
        ["uv sphere past the int range"] = (() => UvSphere(16), s => ((PrimitiveSphere)s).properties.uvSphere.segments = 50_000),
    };

    /// <summary>
    /// Switches the generation method along with the segment count, because the uvSphere settings
    /// matter only under that method; the icosphere row relies on the sphere's initial one.
    /// </summary>
    static PrimitiveSphere UvSphere(int segments) =>
        Shapes.Create<PrimitiveSphere>(s => (s.properties.meshGenMethod, s.properties.uvSphere.segments) = (PrimitivePropertySphere.MeshGenMethod.UVSphere, segments));

    /// <summary>
    /// Passes keys instead of delegates, so each case shows up under a readable name and the test
    /// looks the pair up itself.
    /// </summary>
    public static TheoryData<string> OutOfRange => [.. outOfRange.Keys];

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_count_outside_the_defined_range_changes_nothing_on_build_or_rebuild(string name)
    {
        var (create, spoil) = outOfRange[name];
        var shape = create();
        var mesh = Shapes.MeshOf(shape);
        // Copies the shape's list with ToArray, since shape.vertices is the live list that a
        // rebuild would refill, and comparing it with itself would pass whatever happened.
        var (vertices, triangles, listed) = (mesh.Vertices, mesh.Triangles, shape.vertices.ToArray());
        spoil(shape);
        // Requested after the spoiling, so a collider found at the end could only come from a
        // build that went ahead in spite of the bad count.
        Shapes.Record(shape).controlCollider = true;

        // Runs both entry points on the same spoiled record, as each has to reject it before
        // touching the lists, the mesh or the components.
        shape.RebuildGeometry();
        Shapes.Initialize(shape);

        Assert.Same(mesh, Shapes.MeshOf(shape));
        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(triangles, mesh.Triangles);
        Assert.Equal(listed, shape.vertices);
        Assert.Null(shape.GetComponent<Engine.Physics.Collider>());
    }

    [Fact]
    public void A_copy_of_a_shape_carries_its_record_with_the_base_fields_as_its_own_values()
    {
        var column = Shapes.Create<PrimitiveColumn>(s =>
        {
            // Sets base fields as well as the column's own and its nested hollow record, to cover
            // each level that the copy must carry over.
            var p = s.properties;
            (p.offset, p.genTextureCoords, p.genLightmapUvs, p.controlCollider, p.enableCollider) = (new Vector3(1f, 2f, 3f), false, true, true, false);
            (p.sides, p.hollow.enabled, p.hollow.ratio) = (6, true, 0.5f);
        });

        var copy = Engine.Object.Instantiate(column);

        var (original, copied) = (column.properties, copy.properties);
        Assert.NotSame(original, copied);
        // The nested record must be a separate object too; if it were shared, editing the copy's
        // hollow would change the original column.
        Assert.NotSame(original.hollow, copied.hollow);
        Assert.Equal((original.offset, false, true, true, false), (copied.offset, copied.genTextureCoords, copied.genLightmapUvs, copied.controlCollider, copied.enableCollider));
        Assert.Equal((6, true, 0.5f), (copied.sides, copied.hollow.enabled, copied.hollow.ratio));
        // The copy's mesh reflects the copied values: 76 vertices for the hollow six-sided column,
        // and no coordinates because genTextureCoords is false.
        Assert.Equal(76, Shapes.MeshOf(copy).VertexCount);
        Assert.Empty(Shapes.MeshOf(copy).UV);
    }

    /// <summary>
    /// Derives from PrimitiveBase to forward its inherited building operations, so the tests can
    /// call them one at a time without a concrete shape's own geometry.
    /// </summary>
    sealed class Probe : PrimitiveBase
    {
        public int Count => numVertices;

        public int NormalCount => normals.Count;

        public int UvCount => uvs.Count;

        public int Add(Vector3 point, Vector3 normal, Vector2 uv) => AddVertex(point, normal, uv);

        /// <summary>
        /// AddVertex with a position alone records no normal, so one is added here to keep normals
        /// level with positions; the coordinate is left out on purpose for the count test.
        /// </summary>
        public int Add(Vector3 point)
        {
            var index = AddVertex(point);
            AddNormal(Vector3.UnitX);
            return index;
        }

        public Vector3 Vertex(int index) => GetVertex(index);

        public void Offset(Vector3 offset) => AddOffset(offset);

        public Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => ComputeNormal(a, b, c);

        public void Clear() => ClearVertices();
    }
}
