/*
 * Checks which colliders a procedural shape adds, switches or leaves alone on its game object. One
 * theory crosses box-collider and mesh-collider shapes with the two collider flags, the colliders
 * already present and the path by which the rule runs, then works out the expected list itself and
 * compares it with the components found. Two facts cover a record that fails its guard and a box
 * that goes stale until the next rebuild. xUnit creates the class anew for each test case, so the
 * host and the foreign mesh are not shared between cases.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class ColliderRuleTests : IDisposable
{
    static readonly Vector3 Offset = new(1f, 2f, 3f);
    /// <summary>
    /// Differs from Offset and from the zero centre of a default record, so a box still holding it
    /// was not rewritten by the rule.
    /// </summary>
    static readonly Vector3 OldCenter = new(9f, 9f, 9f);
    static readonly Vector3 OldSize = new(7f, 7f, 7f);

    readonly TestHost host = new(_ => { });
    /// <summary>
    /// Compared by reference: a mesh collider still holding it was not handed the shape's own mesh.
    /// </summary>
    readonly Mesh foreign = new() { Name = "foreign" };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives 2 * 2 * 2 * 5 * 2 = 80 rows, the full cross product.
    /// </summary>
    public static TheoryData<bool, bool, bool, string, bool> Table()
    {
        var rows = new TheoryData<bool, bool, bool, string, bool>();
        foreach (var boxShape in new[] { true, false })
            foreach (var control in new[] { true, false })
                foreach (var enable in new[] { true, false })
                    foreach (var existing in new[] { "none", "box", "mesh", "sphere", "two" })
                        foreach (var rebuild in new[] { false, true })
                            rows.Add(boxShape, control, enable, existing, rebuild);
        return rows;
    }

    /// <summary>
    /// The existing colliders start switched the other way from what <c>enableCollider</c> asks for, so that every
    /// change the rule makes, and every change it must not make, shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void The_collider_rule_manages_one_collider_and_never_removes_any(bool boxShape, bool control, bool enable, string existing, bool rebuild)
    {
        var go = new GameObject("shape");
        // Inactive while colliders and record are set up, so that activation further down meets
        // the finished state.
        go.SetActive(false);
        // In "two" the sphere comes first, so "the first collider" and "the first box" are
        // different answers.
        Type[] before = existing switch
        {
            "box" => [typeof(BoxCollider)],
            "mesh" => [typeof(MeshCollider)],
            "sphere" => [typeof(SphereCollider)],
            "two" => [typeof(SphereCollider), typeof(BoxCollider)],
            _ => [],
        };
        foreach (var type in before)
        {
            var collider = (Collider)go.AddComponent(type);
            collider.Enabled = !enable;
            if (collider is BoxCollider box)
                (box.Center, box.Size) = (OldCenter, OldSize);
            if (collider is MeshCollider meshCollider)
                meshCollider.SharedMesh = foreign;
        }
        PrimitiveBase shape = boxShape ? go.AddComponent<PrimitivePlane>() : go.AddComponent<PrimitiveCylinder>();
        var record = Shapes.Record(shape);
        record.offset = Offset;
        if (shape is PrimitivePlane plane)
            (plane.properties.width, plane.properties.height) = (2f, 0.5f);
        (record.controlCollider, record.enableCollider) = (control && !rebuild, enable);
        go.SetActive(true);
        if (rebuild)
        {
            record.controlCollider = control;
            shape.RebuildGeometry();
        }

        var managed = boxShape ? typeof(BoxCollider) : typeof(MeshCollider);
        var expected = before.Select(t => (Type: t, Enabled: !enable)).ToList();
        // Taking over enables the managed type in place or appends it, and leaves other types as
        // they were. With "two", a plane gives sphere off, box on; a cylinder gives sphere off,
        // box off, and a new mesh collider on.
        if (control && enable)
        {
            var at = expected.FindIndex(c => c.Type == managed);
            if (at < 0)
                expected.Add((managed, true));
            else
                expected[at] = (managed, true);
        }
        else if (control)
        {
            // Switching off differs by shape: a plane looks for a box, a cylinder takes the first
            // collider of whatever type. With "two", the plane disables the box and the cylinder
            // the sphere. With none present the index is -1 and nothing is added.
            var at = boxShape ? expected.FindIndex(c => c.Type == managed) : expected.Count > 0 ? 0 : -1;
            if (at >= 0)
                expected[at] = (expected[at].Type, false);
        }
        var colliders = go.GetComponents<Collider>();
        Assert.Equal(expected, colliders.Select(c => (c.GetType(), c.Enabled)));

        var takesOver = control && enable;
        if (go.GetComponent<BoxCollider>() is { } boxCollider)
        {
            // Width 2 and height 0.5 lie along X and Z, with 0.001 along the normal.
            var (center, size) = takesOver && boxShape ? (Offset, new Vector3(2f, 0.001f, 0.5f)) : (OldCenter, OldSize);
            Assert.Equal((center, size), (boxCollider.Center, boxCollider.Size));
        }
        if (go.GetComponent<MeshCollider>() is { } mesh)
            Assert.Same(takesOver && !boxShape ? Shapes.MeshOf(shape) : foreign, mesh.SharedMesh);
    }

    [Fact]
    public void A_failed_guard_adds_no_collider_and_no_mesh_components()
    {
        var cylinder = Shapes.Create<PrimitiveCylinder>(s => (s.properties.radius, s.properties.controlCollider) = (0f, true));
        var plane = Shapes.Create<PrimitivePlane>(s => (s.properties.widthSegments, s.properties.controlCollider) = (0, true));

        foreach (var shape in new PrimitiveBase[] { cylinder, plane })
        {
            Assert.Null(shape.GetComponent<Collider>());
            Assert.Null(shape.GetComponent<MeshFilter>());
            Assert.Null(shape.GetComponent<MeshRenderer>());
        }
    }

    [Fact]
    public void The_box_follows_the_offset_and_the_record_only_when_the_rule_runs()
    {
        var circle = Shapes.Create<PrimitiveCircle>(s => s.properties.controlCollider = true);
        var box = circle.GetComponent<BoxCollider>()!;
        Assert.Equal((Vector3.Zero, new Vector3(2f, 0.001f, 2f)), (box.Center, box.Size));

        (circle.properties.offset, circle.properties.radius) = (Offset, 3f);
        // Editing the record alone leaves the box behind; the rebuild below moves it and doubles
        // radius 3 into 6.
        Assert.Equal(Vector3.Zero, box.Center);

        circle.RebuildGeometry();
        Assert.Equal((Offset, new Vector3(6f, 0.001f, 6f)), (box.Center, box.Size));
    }
}
