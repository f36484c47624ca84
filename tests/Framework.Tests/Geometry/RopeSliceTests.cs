/*
 * Checks that slicing a rope segment takes away its hinge and yields null, both when the segment
 * is cut directly and when one swipe also crosses a sliceable mesh. Each test builds its objects
 * under the class's host, slices, and steps the host before looking for the hinge.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Varnholt.Geometry;
using Varnholt.Geometry.Rope2D;

namespace Framework.Tests.Geometry;

public sealed class RopeSliceTests : IDisposable
{
    sealed class Segment : SliceableRope2D;

    sealed class Panel : SliceableMesh2D;

    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The box is 1 high and centred on the given position, so the hinge anchor at y = 0.5 sits on
    /// its top edge. The kinematic body keeps the link from falling while the host steps.
    /// </summary>
    static Segment Link(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<HingeJoint2D>().Anchor = new Vector2(0f, 0.5f);
        return go.AddComponent<Segment>();
    }

    [Fact]
    public void Cutting_a_segment_removes_its_hinge_and_gives_no_result_and_cutting_again_changes_nothing()
    {
        var link = Link("link", Vector3.Zero);

        Assert.Null(link.Slice(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f)));
        host.Step();
        Assert.Null(link.GetComponent<HingeJoint2D>());

        Assert.Null(link.Slice(Vector3.Zero, Vector3.One));
        host.Step();
        Assert.False(link.IsDestroyed);
        Assert.NotNull(link.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void A_swipe_across_a_rope_and_a_sliceable_mesh_returns_only_the_meshs_result()
    {
        // The link covers x -2.1 to -1.9 and y 0 to 1, so the swipe at y = 0.5 meets it before the
        // panel.
        var link = Link("link", new Vector3(-2f, 0.5f, 0f));
        var go = new GameObject("panel");
        go.AddComponent<MeshFilter>().SharedMesh = FlatMeshes.Grid(2, 1);
        go.AddComponent<MeshRenderer>();
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.Points = [Vector2.Zero, new(0f, 1f), new(2f, 1f), new(2f, 0f)];
        go.AddComponent<Panel>();

        var results = MeshSlicer2D.Slice(new Vector2(-3f, 0.5f), new Vector2(3f, 0.5f));
        host.Step();

        var result = Assert.Single(results!);
        Assert.Equal(2, result.GoChildren.Count);
        Assert.Null(link.GetComponent<HingeJoint2D>());
    }
}
