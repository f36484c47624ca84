/*
 * Cuts game objects by a plane through SliceableObject.Slice and checks the halves, the callbacks
 * and their order. Box and its subclasses override the hooks of the component to record, hold
 * back, break or replace single steps of a cut. They write to one static Log, because a cut copies
 * the component and both halves must report to the same place. A test builds its object with
 * Solid, equips it with Sliceable, then calls Slice. Synchronous results are there when Slice
 * returns, while asynchronous ones need the host to step frames.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;
using TestSupport;
using Plane = Engine.Plane;

namespace Framework.Tests.Geometry;

public sealed class SliceableObjectTests : IDisposable
{
    /// <summary>What the halves and the callbacks report, in order, across copies.</summary>
    static readonly List<string> Log = [];

    class Box : SliceableObject
    {
        /// <summary>
        /// Name is read when the hook runs, so an entry such as "finished on Box_neg" also proves
        /// that the half was renamed before it was notified.
        /// </summary>
        protected override void OnSliceFinished(SlicedResult result) => Log.Add($"finished on {Name} ({(result.Sliced ? "sliced" : "not sliced")})");
    }

    /// <summary>Keeps the work steps for the test to run when it likes.</summary>
    sealed class HeldBox : Box
    {
        [NonSerialized] public readonly List<(Action<object> Method, object Request)> Held = [];

        /// <summary>
        /// Nothing runs until the test calls Run. The index into Held follows the order of the
        /// Slice calls, so a test can finish a later request first.
        /// </summary>
        protected override void StartWorker(Action<object> method, object obj) => Held.Add((method, obj));

        /// <summary>
        /// Runs the step on the calling thread and leaves the entry in the list, so the other
        /// indices stay valid.
        /// </summary>
        public void Run(int index) => Held[index].Method(Held[index].Request);
    }

    sealed class ThrowingBox : Box
    {
        /// <summary>
        /// Starts as true so that the first cut fails; a test clears it to let the same component
        /// succeed afterwards.
        /// </summary>
        [NonSerialized] public bool Throw = true;

        /// <summary>
        /// Breaks the cut inside the work step, before any half is reported. The exception ends up
        /// in the host's errors for an asynchronous cut and at the caller of Slice for a
        /// synchronous one.
        /// </summary>
        protected override void OnSliceFinishedWorkerThread(bool sliced)
        {
            if (Throw)
                throw new InvalidOperationException("worker broke");
        }
    }

    sealed class OwnCopyBox : Box
    {
        /// <summary>
        /// Hands back an empty object as the positive half. It has no renderer to match the one on
        /// the box, so the cut cannot be applied to it.
        /// </summary>
        protected override void GetNewObjects(out GameObject resultObjNeg, out GameObject resultObjPos)
        {
            resultObjNeg = GameObject;
            resultObjPos = new GameObject("own copy");
        }
    }

    sealed class Manager : IComponentManager
    {
        public bool Success => true;

        public void OnSlicedWorkerThread(SlicedRenderer?[] items) => Log.Add($"manager worker {items.Length}");

        /// <summary>
        /// The names are read at the time of the call, so the entry shows whether the halves
        /// already carry their new names.
        /// </summary>
        public void OnSlicedMainThread(GameObject resultObjNeg, GameObject resultObjPos, Renderer[] renderersNeg, Renderer[] renderersPos) =>
            Log.Add($"manager main {resultObjNeg.Name} {resultObjPos.Name}");
    }

    readonly TestHost host;
    static readonly Material Body = new(Shader.Find("Body")!);
    static readonly Material Section = new(Shader.Find("Section")!);
    /// <summary>
    /// The offset keeps the plane off the corners. For a unit cube centred on the origin, corner
    /// (0.5, 0.5, -0.5) gives 0.5 + 1 - 1.5 = 0 against (1, 2, 3), so a plane through the origin
    /// would touch it.
    /// </summary>
    static readonly Plane Middle = new(Vector3.Normalize(new Vector3(1, 2, 3)), new Vector3(0.05f, 0f, 0f));
    /// <summary>
    /// Lies 5 units from the origin, far outside the cube.
    /// </summary>
    static readonly Plane Miss = new(Vector3.UnitY, 5f);

    public SliceableObjectTests()
    {
        // The list is static and outlives the test instance. xUnit creates a new instance for each
        // test and runs the tests of one class one after another, so clearing here is enough.
        Log.Clear();
        host = new TestHost(_ => { });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position is local to the parent, which is why the parent is set first. The renderer gets
    /// one material only, so a second one found after a cut came from the cut.
    /// </summary>
    static GameObject Solid(string name, Transform? parent = null, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = position;
        go.AddComponent<MeshFilter>().SharedMesh = Solids.Cube();
        go.AddComponent<MeshRenderer>().SharedMaterials = [Body];
        return go;
    }

    /// <summary>
    /// The cut surface material must be set before Slice, which otherwise throws.
    /// </summary>
    static T Sliceable<T>(GameObject go, bool asynchronously = false) where T : SliceableObject
    {
        var sliceable = go.AddComponent<T>();
        sliceable.MaterialSection = Section;
        sliceable.Asynchronously = asynchronously;
        return sliceable;
    }

    /// <summary>
    /// Writes to the result list and to Log, so the place of the callback among the other
    /// notifications can be checked too.
    /// </summary>
    static Action<SlicedResult> Note(List<SlicedResult> into) => result =>
    {
        into.Add(result);
        Log.Add($"callback ({(result.Sliced ? "sliced" : "not sliced")})");
    };

    /// <summary>How long a thread-pool work step may take on a loaded machine; only a broken request waits this out.</summary>
    static readonly TimeSpan WorkerWait = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Searches the scene instead of a result, so it also finds a copy that a refused cut never
    /// handed out.
    /// </summary>
    static bool Exists(string name) => GameObject.FindGameObjectsWithTag("Untagged").Any(g => g.Name == name);

    static float Volume(GameObject go) => VolumeMesh.ComputeVolume(go.GetComponent<MeshFilter>()!.SharedMesh);

    [Fact]
    public void A_synchronous_cut_names_the_halves_notifies_both_then_calls_back_before_returning()
    {
        var box = Sliceable<Box>(Solid("Box"));
        var results = new List<SlicedResult>();

        box.Slice(Middle, Note(results));

        var result = Assert.Single(results);
        Assert.True(result.Sliced);
        Assert.Equal(("Box_neg", "Box_pos"), (result.GoLeft!.Name, result.GoRight!.Name));
        // The original object becomes the left half; only the right one is new.
        Assert.Same(box.GameObject, result.GoLeft);
        Assert.Equal(["finished on Box_neg (sliced)", "finished on Box_pos (sliced)", "callback (sliced)"], Log);
        // There is one group for each renderer, and this box has a single one.
        var group = Assert.Single(result.SlicedMeshGroups)!;
        Assert.Single(group.SlicedMeshLeft);
        Assert.Same(result.GoRight.GetComponent<MeshRenderer>(), group.RendererRight);
        // The cut surface takes the section material as an additional last entry behind the body
        // material.
        Assert.Equal([Body, Section], group.RendererLeft.SharedMaterials);
        // The halves add up to the unit cube only if both are closed along the cut.
        Assert.Equal(1f, Volume(result.GoLeft) + Volume(result.GoRight), 4);
        Assert.Equal(Middle, result.GoRight.GetComponent<Box>()!.Plane);

        // Either half can be cut again, and the names grow.
        var again = new List<SlicedResult>();
        result.GoLeft.GetComponent<Box>()!.Slice(new Plane(Vector3.UnitX, 0.2f), Note(again));
        Assert.Equal(("Box_neg_neg", "Box_neg_pos"), (again[0].GoLeft!.Name, again[0].GoRight!.Name));
    }

    [Fact]
    public void A_plane_that_misses_reports_not_sliced_and_changes_nothing()
    {
        var box = Sliceable<Box>(Solid("Box"));
        var mesh = box.GetComponent<MeshFilter>()!.SharedMesh;
        var results = new List<SlicedResult>();

        box.Slice(Miss, Note(results));

        Assert.False(results[0].Sliced);
        Assert.Null(results[0].GoLeft);
        Assert.Null(results[0].GoRight);
        Assert.Equal("Box", box.Name);
        Assert.Same(mesh, box.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.False(Exists("Box_pos"));
        // The finish hooks stay silent when nothing was cut; only the callback runs.
        Assert.Equal(["callback (not sliced)"], Log);
    }

    [Fact]
    public void Renderers_wholly_on_either_side_stay_with_their_half_and_other_renderers_stay_on_both()
    {
        var root = new GameObject("Pair");
        Solid("left", root.Transform, new Vector3(-2, 0, 0));
        Solid("right", root.Transform, new Vector3(2, 0, 0));
        new GameObject("label").AddComponent<SpriteRenderer>().Transform.SetParent(root.Transform);
        var pair = Sliceable<Box>(root);
        var results = new List<SlicedResult>();

        pair.Slice(new Plane(Vector3.UnitX, 0f), Note(results));
        // Gives the removal of components a frame to take effect before GetComponent looks for
        // them.
        host.Step();

        var result = results[0];
        Assert.True(result.Sliced);
        // The plane passes between the cubes and crosses no mesh, so the three renderers, sprite
        // included, each have a null group. The result still counts as sliced because there is
        // something on both sides.
        Assert.Equal([null, null, null], result.SlicedMeshGroups);
        Assert.NotNull(result.GoLeft!.Transform.Find("left")!.GetComponent<MeshRenderer>());
        Assert.Null(result.GoLeft.Transform.Find("right")!.GetComponent<MeshRenderer>());
        Assert.Null(result.GoLeft.Transform.Find("right")!.GetComponent<MeshFilter>());
        Assert.Null(result.GoRight!.Transform.Find("left")!.GetComponent<MeshRenderer>());
        Assert.NotNull(result.GoRight.Transform.Find("right")!.GetComponent<MeshRenderer>());
        Assert.NotNull(result.GoLeft.Transform.Find("label")!.GetComponent<SpriteRenderer>());
        Assert.NotNull(result.GoRight.Transform.Find("label")!.GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void Without_a_cut_surface_material_the_request_is_refused_after_the_plane_is_kept()
    {
        var box = Sliceable<Box>(Solid("Box"));
        box.MaterialSection = null;
        var error = Assert.Throws<InvalidOperationException>(() => box.Slice(Middle, null));
        Assert.Equal("切断面用の Material が設定されていません.", error.Message);
        // The plane is stored before the material is checked, so it survives the exception.
        Assert.Equal(Middle, box.Plane);
        Assert.Equal("Box", box.Name);
    }

    [Fact]
    public void A_destroyed_component_ignores_requests()
    {
        var box = Sliceable<Box>(Solid("Box"));
        Engine.Object.Destroy(box);
        // The destruction has to be carried out by a frame before the request is made.
        host.Step();
        box.Slice(Middle, Note([]));
        Assert.Empty(Log);
    }

    [Fact]
    public void Requests_are_applied_in_order_one_per_frame_and_a_later_one_over_the_same_mesh_is_not_sliced()
    {
        var box = Sliceable<HeldBox>(Solid("Box"), asynchronously: true);
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        box.Slice(new Plane(Vector3.UnitX, 0.2f), Note(results));
        Assert.Empty(results);

        box.Run(1);
        host.Step(3);
        // The second request is ready but has to wait for the first, however many frames pass.
        Assert.Empty(results);

        box.Run(0);
        host.Step();
        Assert.Single(results);
        Assert.True(results[0].Sliced);
        var afterOne = Volume(box.GameObject);
        host.Step();
        Assert.Equal(2, results.Count);
        // Both requests were made against the uncut mesh. The first has replaced it by now, so the
        // second is reported as not sliced instead of being applied.
        Assert.False(results[1].Sliced);
        Assert.Equal(["finished on Box_neg (sliced)", "finished on Box_pos (sliced)", "callback (sliced)", "callback (not sliced)"], Log);
        Assert.True(Volume(box.GameObject) <= afterOne);
        Assert.Equal("Box_neg", box.Name);
    }

    [Fact]
    public void Disabling_and_enabling_drops_pending_requests()
    {
        var box = Sliceable<HeldBox>(Solid("Box"), asynchronously: true);
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        box.Enabled = false;
        box.Enabled = true;
        // The held step still runs to its end, but its request was dropped, so there is no
        // callback at all, not even one saying "not sliced".
        box.Run(0);
        host.Step(3);
        Assert.Empty(results);
        Assert.Equal("Box", box.Name);
    }

    [Fact]
    public void An_asynchronous_cut_runs_on_the_thread_pool_and_lands_in_a_later_frame()
    {
        var box = Sliceable<Box>(Solid("Box"), asynchronously: true);
        var results = new List<SlicedResult>();
        // No managed thread has the id -1, so the later comparison cannot succeed unless the
        // callback ran.
        var landedOn = -1;
        box.Slice(Middle, result =>
        {
            results.Add(result);
            landedOn = Environment.CurrentManagedThreadId;
        });

        // A worker that finishes before the next frame still lands in that frame, never inside Slice.
        var frames = host.StepUntil(() => results.Count == 1, WorkerWait);

        host.AssertNoErrors();
        Assert.True(results[0].Sliced);
        Assert.True(frames >= 1);
        // Nothing is awaited here, so this is still the thread that stepped the host; the callback
        // must not land on the worker's thread.
        Assert.Equal(Environment.CurrentManagedThreadId, landedOn);
        Assert.Equal(1f, Volume(results[0].GoLeft!) + Volume(results[0].GoRight!), 4);
    }

    [Fact]
    public void A_throwing_work_step_is_logged_reported_not_sliced_and_the_queue_moves_on()
    {
        var box = Sliceable<ThrowingBox>(Solid("Box"), asynchronously: true);
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        host.StepUntil(() => results.Count == 1, WorkerWait);
        Assert.False(results[0].Sliced);
        // Takes the logged error out of the host, having checked that it is the only one.
        Assert.Contains("worker broke", Assert.Single(host.TakeErrors()));
        Assert.Equal("Box", box.Name);

        box.Throw = false;
        box.Slice(Middle, Note(results));
        host.StepUntil(() => results.Count == 2, WorkerWait);
        Assert.True(results[1].Sliced);

        // A new component has Throw set again, and this one is synchronous, so the exception
        // passes through Slice to the caller.
        var synchronous = Sliceable<ThrowingBox>(Solid("Other"));
        Assert.Equal("worker broke", Assert.Throws<InvalidOperationException>(() => synchronous.Slice(Middle, null)).Message);
    }

    [Fact]
    public void A_hierarchy_changed_while_pending_makes_no_copy_and_keeps_the_name()
    {
        var box = Sliceable<HeldBox>(Solid("Box"), asynchronously: true);
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        // Adds a renderer after the request was made, so the hierarchy no longer matches what the
        // request was made for.
        Solid("extra", box.Transform);
        box.Run(0);
        host.Step();

        Assert.False(results[0].Sliced);
        Assert.Equal("Box", box.Name);
        Assert.Null(box.Transform.Parent);
        Assert.False(Exists("Box_pos"));
    }

    [Fact]
    public void An_overridden_copy_is_checked_after_it_is_made()
    {
        var box = Sliceable<OwnCopyBox>(Solid("Box"));
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        Assert.False(results[0].Sliced);
        // The overridden method had already made its object when the check failed, and the refused
        // cut leaves it in the scene.
        Assert.True(Exists("own copy"));
    }

    [Fact]
    public void The_component_manager_takes_part_on_both_threads_and_copies_do_not_carry_it()
    {
        var box = Sliceable<Box>(Solid("Box"));
        box.ComponentManager = new Manager();
        var results = new List<SlicedResult>();
        box.Slice(Middle, Note(results));
        // The manager hears of the cut before the finish hooks and the callback, so its entries
        // are the first two. The worker hook is called for a synchronous cut as well.
        Assert.Equal(["manager worker 1", "manager main Box_neg Box_pos"], Log.Take(2));
        Assert.Null(results[0].GoRight!.GetComponent<Box>()!.ComponentManager);
        Assert.NotNull(box.ComponentManager);
    }
}
