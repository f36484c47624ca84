/*
 * Cuts the colliders of game objects with a plane and checks what each half is left with. Most
 * tests go through Cut, which plays the part of a slice request by hand: build a
 * StaticComponentManager, run its worker step, copy the object, then run its main step on both.
 * The object itself becomes the negative half and the copy the positive one. Tests that read the
 * halves back step the host first, so that component removals have taken effect. The last test
 * runs the same work through a real SliceableObject request.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Geometry;
using TestSupport;
using Plane = Engine.Plane;

namespace Framework.Tests.Geometry;

public sealed class ColliderSlicingTests : IDisposable
{
    /// <summary>
    /// The plane x = 0, with x &gt; 0 as its positive side.
    /// </summary>
    static readonly Plane ThroughMiddle = new(Vector3.UnitX, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one gets its own host
    /// and Dispose ends it.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>A slicing component that cuts its colliders with its meshes, as a game's own would.</summary>
    sealed class Crate : SliceableObject
    {
        public override void Slice(Plane plane, Action<SlicedResult>? callBack)
        {
            // A manager serves one request only, so every slice makes a new one, and it is
            // assigned before the base call so that the request it starts can use it.
            ComponentManager = new StaticComponentManager(GameObject, plane, GetComponentsInChildren<Collider>());
            base.Slice(plane, callBack);
        }

        /// <summary>
        /// Left empty because the test takes its result from the callback given to Slice.
        /// </summary>
        protected override void OnSliceFinished(SlicedResult result)
        {
        }
    }

    /// <summary>
    /// A collider type the manager has no mesh for, used to reach its refusal.
    /// </summary>
    sealed class OddCollider : Collider
    {
        public override Bounds Bounds => default;
    }

    /// <summary>Cuts the colliders as a slice request would: the worker step, then the main step on this object and a copy of it.</summary>
    static (GameObject Neg, GameObject Pos, StaticComponentManager Manager) Cut(GameObject go, Plane plane)
    {
        var manager = new StaticComponentManager(go, plane, go.GetComponentsInChildren<Collider>());
        manager.OnSlicedWorkerThread([]);
        // The copy is made after the worker step but before the main step, so it still carries the
        // uncut colliders and the manager has to find their counterparts on it.
        var copy = Engine.Object.Instantiate(go);
        manager.OnSlicedMainThread(go, copy, [], []);
        return (go, copy, manager);
    }

    /// <summary>
    /// Cuts nothing: it reads the mesh colliders of a half, which is what a cut primitive collider
    /// is replaced by.
    /// </summary>
    static MeshCollider[] Cut(GameObject half) => [.. half.GetComponents<MeshCollider>()];

    [Fact]
    public void A_box_cut_through_its_middle_leaves_each_half_a_convex_collider_of_its_part_and_cap()
    {
        var ice = new PhysicMaterial("ice");
        var go = new GameObject("crate");
        go.Transform.Position = new Vector3(3f, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        (box.Size, box.SharedMaterial) = (new Vector3(2f), ice);

        // The plane is given in world space through x = 3, where the crate stands, so in the
        // crate's own space the cut lies at x = 0.
        var (neg, pos, _) = Cut(go, new Plane(Vector3.UnitX, new Vector3(3f, 0f, 0f)));
        host.Step();

        foreach (var (half, sign) in new[] { (neg, -1f), (pos, 1f) })
        {
            Assert.Null(half.GetComponent<BoxCollider>());
            var collider = Assert.Single(Cut(half));
            Assert.True(collider.Convex);
            Assert.Same(ice, collider.SharedMaterial);
            var vertices = collider.SharedMesh!.Vertices;
            Assert.All(vertices, v => Assert.True(sign * v.X >= -1e-5f, $"{v} is on the wrong side"));
            // At least one vertex must lie on the cut itself, or the half would have been trimmed
            // short of the plane.
            Assert.Contains(vertices, v => MathF.Abs(v.X) < 1e-5f);
            // The box spans -1 to 1 in local space, so each half is 1 wide with its middle at
            // ±0.5. The two submeshes checked next are the part and its cap.
            Assert.Equal(new Bounds(new Vector3(sign * 0.5f, 0f, 0f), new Vector3(1f, 2f, 2f)), collider.SharedMesh.Bounds);
            Assert.Equal(2, collider.SharedMesh.SubMeshCount);
        }
    }

    [Fact]
    public void A_sphere_wholly_on_the_positive_side_leaves_the_negative_half_and_keeps_its_own_collider_on_the_copy()
    {
        var go = new GameObject("ball");
        go.AddComponent<SphereCollider>().Center = new Vector3(2f, 0f, 0f);

        var (neg, pos, _) = Cut(go, ThroughMiddle);
        host.Step();

        Assert.Null(neg.GetComponent<Collider>());
        // A collider the plane misses stays the primitive it was and is not turned into a mesh;
        // only the half on the other side loses it.
        var kept = Assert.IsType<SphereCollider>(pos.GetComponent<Collider>());
        Assert.Equal(new Vector3(2f, 0f, 0f), kept.Center);
        Assert.Empty(Cut(pos));
    }

    [Fact]
    public void A_collider_on_a_child_is_matched_on_the_copy_by_its_sibling_path()
    {
        var root = new GameObject("root");
        // This empty sibling puts "second" at index 1, so a match that ignored sibling order would
        // end up on the wrong child.
        new GameObject("first").Transform.SetParent(root.Transform);
        var second = new GameObject("second");
        second.Transform.SetParent(root.Transform);
        var leaf = new GameObject("leaf");
        leaf.Transform.SetParent(second.Transform);
        leaf.AddComponent<CapsuleCollider>().Direction = 0;

        var (neg, pos, _) = Cut(root, ThroughMiddle);
        host.Step();

        var copyLeaf = pos.Transform.Find("second/leaf")!.GameObject;
        Assert.NotSame(leaf, copyLeaf);
        Assert.Null(copyLeaf.GetComponent<CapsuleCollider>());
        Assert.Single(Cut(copyLeaf));
        Assert.Single(Cut(leaf));
        Assert.Empty(Cut(pos.Transform.Find("first")!.GameObject));
    }

    [Fact]
    public void Two_colliders_of_one_kind_map_by_their_order()
    {
        var go = new GameObject("pair");
        // The first box lies wholly on the negative side and the second is cut. The negative half
        // therefore keeps one box and gains one mesh collider, while the positive half loses both
        // boxes and gains one. Swapped counterparts would show in the Center of the box that is
        // kept.
        go.AddComponent<BoxCollider>().Center = new Vector3(-3f, 0f, 0f);
        go.AddComponent<BoxCollider>().Center = Vector3.Zero;

        var (neg, pos, _) = Cut(go, ThroughMiddle);
        host.Step();

        Assert.Equal(new Vector3(-3f, 0f, 0f), Assert.Single(neg.GetComponents<BoxCollider>()).Center);
        Assert.Single(Cut(neg));
        Assert.Empty(pos.GetComponents<BoxCollider>());
        Assert.Single(Cut(pos));
    }

    [Fact]
    public void A_concave_mesh_collider_becomes_convex_on_both_halves()
    {
        var go = new GameObject("ring");
        var mesh = Solids.Torus(24, 12);
        go.AddComponent<MeshCollider>().SharedMesh = mesh;

        var (neg, pos, _) = Cut(go, ThroughMiddle);
        host.Step();

        foreach (var half in new[] { neg, pos })
        {
            var collider = Assert.Single(half.GetComponents<MeshCollider>());
            Assert.True(collider.Convex);
            Assert.NotSame(mesh, collider.SharedMesh);
        }
        // The source mesh may be shared with other objects, so its vertex count is compared with a
        // freshly built torus to show that the cut did not write into it.
        Assert.Equal(Solids.Torus(24, 12).VertexCount, mesh.VertexCount);
    }

    [Fact]
    public void A_manager_without_colliders_fails_and_does_nothing_and_an_unknown_kind_is_refused()
    {
        var go = new GameObject("bare");
        var manager = new StaticComponentManager(go, ThroughMiddle, []);

        Assert.False(manager.Success);
        // With no colliders both steps return without effect, so the same object can be passed for
        // both halves.
        manager.OnSlicedWorkerThread([]);
        manager.OnSlicedMainThread(go, go, [], []);

        var odd = go.AddComponent<OddCollider>();
        // The refusal comes from the constructor, before any worker step runs, and names the
        // runtime type.
        var error = Assert.Throws<NotSupportedException>(() => new StaticComponentManager(go, ThroughMiddle, [odd]));
        Assert.Equal("Not supported collider type 'OddCollider'", error.Message);
    }

    [Fact]
    public void A_manager_serves_one_request()
    {
        var go = new GameObject("crate");
        go.AddComponent<BoxCollider>();
        var manager = new StaticComponentManager(go, ThroughMiddle, go.GetComponents<Collider>());
        // The first worker step uses the manager up; a second call throws instead of cutting
        // again.
        manager.OnSlicedWorkerThread([]);

        var error = Assert.Throws<InvalidOperationException>(() => manager.OnSlicedWorkerThread([]));

        Assert.Equal("Object already sliced", error.Message);
    }

    [Fact]
    public void Halves_of_a_sliced_body_fall_on_their_new_colliders_and_rest_on_the_floor()
    {
        // Making a frame as long as a physics step gives the 200 steps below a known simulated
        // time.
        host.FrameStep = Time.FixedDeltaTime;
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var go = new GameObject("crate");
        go.Transform.Position = new Vector3(0f, 2f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);

        // The cut at x = 0.5 is off the middle: the negative half spans -1 to 0.5 and the positive
        // one 0.5 to 1.
        var (neg, pos, _) = Cut(go, new Plane(Vector3.UnitX, new Vector3(0.5f, 2f, 0f)));
        neg.AddComponent<Rigidbody>();
        pos.AddComponent<Rigidbody>();
        host.Step(200);

        // The floor's top is at y = -0.5 + 0.5 = 0 and the halves are 1 high, so a half resting
        // flat has its centre of mass at 0.5. A half without a working collider would fall
        // through.
        Assert.Equal(0.5f, neg.GetComponent<Rigidbody>()!.WorldCenterOfMass.Y, 2e-2f);
        Assert.Equal(0.5f, pos.GetComponent<Rigidbody>()!.WorldCenterOfMass.Y, 2e-2f);
        Assert.True(pos.GetComponent<Rigidbody>()!.WorldCenterOfMass.X > 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slice_request_cuts_the_colliders_with_the_meshes_on_the_thread_pool_too(bool asynchronously)
    {
        var go = new GameObject("Box");
        go.AddComponent<MeshFilter>().SharedMesh = Solids.Cube();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Body")!);
        go.AddComponent<BoxCollider>();
        var crate = go.AddComponent<Crate>();
        (crate.MaterialSection, crate.Asynchronously) = (new Material(Shader.Find("Section")!), asynchronously);
        SlicedResult? result = null;

        crate.Slice(new Plane(Vector3.UnitX, 0f), r => result = r);
        // The asynchronous case finishes after an unknown number of frames, so the host steps
        // until the callback has run, at most 300 times.
        host.StepUntil(() => result is not null, 300);
        host.Step();

        Assert.True(result!.Sliced);
        foreach (var half in new[] { result.GoLeft!, result.GoRight! })
        {
            Assert.Null(half.GetComponent<BoxCollider>());
            Assert.True(Assert.Single(half.GetComponents<MeshCollider>()).Convex);
        }
        Assert.Equal(["Box_neg", "Box_pos"], new[] { result.GoLeft!.Name, result.GoRight!.Name });
    }
}
