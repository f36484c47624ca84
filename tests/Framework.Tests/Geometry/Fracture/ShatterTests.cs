/*
 * Runs the shatter gear on small meshes in a test host and checks the fragments it makes: their
 * triangles, names, materials, timing and motion. A typical test builds a target and a module with
 * the fixtures, calls Shatter, then reads the fragments from the module's fractureResult or counts
 * them under a parent. Destruction and the explosion happen in later frames, so tests that need
 * them call host.Step afterwards. The random seed, the work clock and the log subscription are
 * static engine state, which the constructor sets before each test.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Framework.Tests.Kernel;
using Varnholt.Geometry;
using Varnholt.Geometry.Fracture;
using static Framework.Tests.Geometry.Fracture.ShatterFixtures;

namespace Framework.Tests.Geometry.Fracture;

public sealed class ShatterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host has booted by the time the
    /// constructor changes the engine's static settings.
    /// </summary>
    readonly TestHost host = new(KernelScene.With());
    readonly List<string> warnings = [];

    public ShatterTests()
    {
        // The random state is static. A fixed seed makes the drawn fragment sizes the same on each
        // run, whatever ran before.
        Engine.Random.InitState(5);
        // The clock is static too, so a test that needs another cost per reading sets its own
        // after this.
        GShatter.Clock = new WorkClock(1);
        // The boot component switched the engine's log off; the warnings are what these tests read.
        Engine.Debug.LogEnabled = true;
        Engine.Debug.Written += Keep;
    }

    public void Dispose()
    {
        // Written is a static event: a handler left on it would keep this instance alive and
        // collecting lines. It goes before the host so that lines written during teardown are not
        // recorded.
        Engine.Debug.Written -= Keep;
        host.Dispose();
    }

    void Keep(LogLevel level, string line)
    {
        if (level == LogLevel.Warning)
            warnings.Add(line);
    }

    /// <summary>
    /// The defaults suit the small cubes here. A timeOutMs of 0 switches time slicing off, so the
    /// fragments are complete when Shatter returns.
    /// </summary>
    static FractureSharedData Tuning(int fragments = 10, float maxArea = 0.4f, int timeOutMs = 0) =>
        new() { maxNumFragments = fragments, maxArea = maxArea, timeOutMs = timeOutMs };

    /// <summary>
    /// With no result yet this gives an empty list instead of throwing, and Assert.All passes on an
    /// empty list.
    /// </summary>
    static List<GameObject> Fragments(ShatterModule module) =>
        module.Domain.fractureData.fractureResult?.goFragments ?? [];

    static Mesh MeshOf(GameObject fragment) => fragment.GetComponent<MeshFilter>()!.SharedMesh!;

    [Fact]
    public void Twelve_triangles_in_ten_fragments_give_fragments_of_one_to_three_triangles()
    {
        var module = Module(Target(Cube.Create(new Vector3(0.4f), Vector3.Zero), Materials(1)), Tuning());

        module.Domain.Gear<IGShatter>()!.Shatter();

        // The front triangles add up to the cube's 12, which also shows that none was split: each
        // split would add three.
        var fronts = Fragments(module).Select(f => FrontCount(MeshOf(f))).ToList();
        Assert.All(fronts, count => Assert.InRange(count, 1, 3));
        Assert.Equal(12, fronts.Sum());
        // A fixed size of two could also add up to 12, so this line is what proves that the size
        // varies.
        Assert.Contains(fronts, count => count != 2);
    }

    [Fact]
    public void A_triangle_larger_than_the_limit_is_always_split_first()
    {
        // The two legs are 2 long, so the area is 2 * 2 / 2 = 2, five times the limit of 0.4.
        var mesh = new Mesh { Vertices = [Vector3.Zero, new(0f, 0f, 2f), new(2f, 0f, 0f)], Triangles = [0, 1, 2] };
        var module = Module(Target(mesh, Materials(1)), Tuning(fragments: 1));

        module.Domain.Gear<IGShatter>()!.Shatter();

        var fragments = Fragments(module);
        // The first fragment comes out with no triangles and no vertices, so code that walks the
        // fragments must cope with an empty mesh.
        Assert.Equal(0, FrontCount(MeshOf(fragments[0])));
        Assert.Equal(0, MeshOf(fragments[0]).VertexCount);
        foreach (var fragment in fragments)
        {
            var m = MeshOf(fragment);
            var v = m.Vertices;
            var t = m.Triangles;
            // A front triangle has all three indices in the first half of the vertices; back and
            // wall triangles reach into the second half. Half the length of the cross product of
            // two edges is the triangle's area.
            for (var i = 0; i < t.Length; i += 3)
                if (t[i] < v.Length / 2 && t[i + 1] < v.Length / 2 && t[i + 2] < v.Length / 2)
                    Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() / 2f <= 0.4f);
        }
    }

    [Fact]
    public void Fragments_are_numbered_across_submeshes_take_their_submeshs_material_and_a_box_at_045()
    {
        var mesh = Grid(2, 0.3f);
        // The index list is read before the submeshes are reassigned, so the three slices are cut
        // from the full grid: two triangles, two, and the remaining four.
        var triangles = mesh.Triangles;
        mesh.SubMeshCount = 3;
        mesh.SetTriangles(triangles[..6], 0);
        mesh.SetTriangles(triangles[6..12], 1);
        mesh.SetTriangles(triangles[12..], 2);
        // There are two materials for three submeshes, so the last submesh is expected to carry
        // the first material again.
        var materials = Materials(2);
        var parent = new GameObject("shelf").Transform;
        // A parent away from the origin makes local and world positions differ, so the position
        // check below would catch one used for the other.
        parent.Position = new Vector3(0f, 1f, 0f);
        var target = Target(mesh, materials, new Vector3(1f, 2f, 3f), parent);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var module = Module(target, Tuning(fragments: 4));

        module.Domain.Gear<IGShatter>()!.Shatter();

        var fragments = Fragments(module);
        Assert.Equal(Enumerable.Range(1, fragments.Count).Select(i => i.ToString()), fragments.Select(f => f.Name));
        var bySubmesh = fragments.Select(f => f.GetComponent<MeshRenderer>()!.SharedMaterial).ToList();
        Assert.Equal(materials[0], bySubmesh[0]);
        Assert.Equal(materials[0], bySubmesh[^1]);
        Assert.Contains(materials[1], bySubmesh);
        foreach (var fragment in fragments)
        {
            Assert.Same(parent, fragment.Transform.Parent);
            Assert.Equal(target.Transform.Position, fragment.Transform.Position);
            Assert.Equal(Vector3.One, fragment.Transform.LossyScale);
            var box = fragment.GetComponent<BoxCollider>()!;
            var bounds = MeshOf(fragment).Bounds;
            Assert.Equal(bounds.Center, box.Center);
            // The centre must match exactly, but the size is a product, so it gets a small
            // tolerance.
            Assert.True(Vector3.Distance(bounds.Size * 0.45f, box.Size) < 1e-6f);
        }
    }

    [Fact]
    public void Only_border_edges_get_walls_two_triangles_each_and_every_fragment_is_closed()
    {
        // A limit of 10 is far above the area of these triangles, so no split disturbs the edge
        // count.
        var module = Module(Target(Grid(6, 0.2f), Materials(1)), Tuning(fragments: 5, maxArea: 10f));

        module.Domain.Gear<IGShatter>()!.Shatter();

        foreach (var fragment in Fragments(module))
        {
            var mesh = MeshOf(fragment);
            var size = mesh.VertexCount / 2;
            var t = mesh.Triangles;
            // Counts how many front triangles of the fragment use each edge: 2 means the edge is
            // shared inside the fragment, 1 means it lies on the border.
            var edges = new Dictionary<(int, int), int>();
            for (var i = 0; i < t.Length; i += 3)
                if (t[i] < size && t[i + 1] < size && t[i + 2] < size)
                    for (var k = 0; k < 3; k++)
                    {
                        var (a, b) = (t[i + k], t[i + (k + 1) % 3]);
                        // Neighbouring triangles run along a shared edge in opposite directions,
                        // so the smaller index goes first to give both the same key.
                        var key = (Math.Min(a, b), Math.Max(a, b));
                        edges[key] = edges.GetValueOrDefault(key) + 1;
                    }
            var front = FrontCount(mesh);
            // Back triangles are as many as front ones, and the rest are walls. Two triangles
            // sharing an edge have four border edges, so 12 triangles in total: 12 - 2 * 2 = 8
            // walls, two per border edge.
            var walls = t.Length / 3 - 2 * front;
            Assert.Equal(2 * edges.Count(e => e.Value == 1), walls);
            // The area vectors of a closed surface with consistent winding cancel out, so a
            // remainder means a missing or reversed triangle.
            Assert.True(VectorArea(mesh).Length() < 1e-5f, $"fragment {fragment.Name} is open");
        }
    }

    [Fact]
    public void The_front_triangles_of_all_fragments_are_the_source_triangles_and_three_more_per_split()
    {
        var mesh = Grid(5, 0.5f);
        var vMesh = new VMesh(mesh, new Vector3(3f));
        vMesh.SelectSubmesh(0);
        var fronts = 0;
        // Calls the extraction directly until the queue is empty, without building any objects.
        // Triangles made by a split go back into the queue and are counted when a later round
        // takes them.
        while (vMesh.Triangles!.Any())
        {
            var triangles = new List<VTriangle>();
            GShatter.ExtractTrianglesAndVertices([], triangles, Engine.Random.Range(2, 5), vMesh, 0.4f);
            fronts += triangles.Count;
        }

        // Each split appends exactly three vertices to those of the source mesh, so the growth
        // divided by three is the number of splits.
        var splits = (vMesh.positions.Count - mesh.VertexCount) / 3;
        Assert.True(splits > 0);
        // A split replaces one triangle with four, a gain of three: 50 source triangles and 20
        // splits would give 110.
        Assert.Equal(mesh.Triangles.Length / 3 + 3 * splits, fronts);
    }

    [Fact]
    public void The_explosion_comes_one_frame_after_the_destroy_and_throws_the_fragments_apart()
    {
        // With a frame as long as a physics step, the steps below advance the simulation evenly,
        // and with gravity off the explosion alone sets the velocities.
        host.FrameStep = Time.FixedDeltaTime;
        Physics.Gravity = Vector3.Zero;
        var target = Target(Cube.Create(new Vector3(1f), Vector3.Zero), Materials(1), new Vector3(0f, 3f, 0f));
        var shared = Tuning();
        shared.maxArea = 0.2f;
        (shared.forceExplosion, shared.resultScale) = (200f, 0.5f);
        var module = Module(target, shared);

        module.Domain.Gear<IGShatter>()!.Shatter();

        var fragments = Fragments(module);
        Assert.NotEmpty(fragments);
        Assert.All(fragments, f => Assert.Null(f.GetComponent<Rigidbody>()));
        // The first step removes the target while the fragments still have no body. The second
        // adds the bodies and applies resultScale, so the two asserts on Rigidbody pin the frame
        // between.
        host.Step();
        Assert.True(target.IsDestroyed);
        Assert.All(fragments, f => Assert.Null(f.GetComponent<Rigidbody>()));
        host.Step();
        Assert.All(fragments, f => Assert.NotNull(f.GetComponent<Rigidbody>()));
        Assert.All(fragments, f => Assert.Equal(new Vector3(0.5f), f.Transform.LocalScale));
        host.Step(10);
        // An empty fragment has no bounds to take a direction from.
        foreach (var fragment in fragments.Where(f => MeshOf(f).VertexCount > 0))
        {
            // The fragments share the target's position as their origin, so where a piece really
            // lies comes from the centre of its mesh bounds.
            var centre = fragment.Transform.TransformPoint(MeshOf(fragment).Bounds.Center);
            var away = centre - new Vector3(0f, 3f, 0f);
            // A positive dot product means the velocity points less than 90 degrees away from the
            // outward direction.
            Assert.True(Vector3.Dot(fragment.GetComponent<Rigidbody>()!.Velocity, away) > 0f, $"fragment {fragment.Name} flies inwards");
        }
        host.AssertNoErrors();
    }

    [Fact]
    public void A_fragment_gone_before_the_explosion_is_passed_over()
    {
        var module = Module(Target(Cube.Create(new Vector3(0.5f), Vector3.Zero), Materials(1)), Tuning());
        module.Domain.Gear<IGShatter>()!.Shatter();
        var fragments = Fragments(module);

        // The explosion comes in the second step, so this fragment is gone by the time the bodies
        // are added.
        Engine.Object.Destroy(fragments[0]);
        host.Step(2);

        Assert.True(fragments[0].IsDestroyed);
        Assert.All(fragments.Skip(1), f => Assert.NotNull(f.GetComponent<Rigidbody>()));
        host.AssertNoErrors();
    }

    [Fact]
    public void A_second_shatter_does_nothing()
    {
        var shelf = new GameObject("shelf").Transform;
        var module = Module(Target(Cube.Create(new Vector3(0.5f), Vector3.Zero), Materials(1), parent: shelf), Tuning());
        var shatter = module.Domain.Gear<IGShatter>()!;
        shatter.Shatter();
        var first = Fragments(module).Count;

        // Repeats the call once in the same frame, while the target still exists, and once three
        // frames later, when it has been destroyed.
        shatter.Shatter();
        host.Step(3);
        shatter.Shatter();

        Assert.Equal(first, Fragments(module).Count);
        // Counting in the scene as well catches a second run that leaves extra objects behind but
        // not in the result list.
        Assert.Equal(first, FragmentsUnder(shelf));
        Assert.True(module.Domain.fractureData.isFractured);
    }

    /// <summary>
    /// Fragments have whole numbers as names, so a child whose name parses as an integer counts as
    /// one. The target hangs under the same parent and is left out because of its name.
    /// </summary>
    static int FragmentsUnder(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Count(i => int.TryParse(parent.GetChild(i).Name, out _));

    /// <summary>
    /// Zero and negative limits produce one warning about maxArea. NaN produces none, in keeping
    /// with the rule that its comparisons with numbers are false. In all three cases the front
    /// triangles must equal the source's, so nothing was split.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(float.NaN, 0)]
    public void A_limit_of_zero_or_less_or_no_number_ends_with_no_split_and_no_limit(float maxArea, int expectedWarnings)
    {
        var mesh = Grid(3, 2f);
        var module = Module(Target(mesh, Materials(1)), Tuning(fragments: 3, maxArea: maxArea));

        module.Domain.Gear<IGShatter>()!.Shatter();

        var fragments = Fragments(module);
        Assert.Equal(mesh.Triangles.Length / 3, fragments.Sum(f => FrontCount(MeshOf(f))));
        Assert.Equal(expectedWarnings, warnings.Count(w => w.Contains("maxArea")));
    }

    [Fact]
    public void The_work_is_sliced_by_time_and_stops_when_the_object_is_gone_keeping_the_fragments_made()
    {
        // Every reading of the clock costs 5 ms: a 16 ms slice holds four fragments.
        GShatter.Clock = new WorkClock(5);
        var shelf = new GameObject("shelf").Transform;
        var target = Target(Grid(8, 0.1f), Materials(1), parent: shelf);
        // 64 fragments at four per slice would need 16 slices, so the work is far from done when
        // the target is destroyed.
        var module = Module(target, Tuning(fragments: 64, maxArea: 10f, timeOutMs: 16));
        var made = new List<int>();
        host.Step();

        // The first slice runs inside the call itself, which is why four fragments exist before
        // the next step.
        module.Domain.Gear<IGShatter>()!.Shatter();
        made.Add(FragmentsUnder(shelf));
        host.Step();
        made.Add(FragmentsUnder(shelf));
        host.Step();
        made.Add(FragmentsUnder(shelf));
        // Destroy takes effect at the end of a frame, so the next step still completes a slice and
        // brings the count from 12 to 16. After that it stays there.
        Engine.Object.Destroy(target);
        host.Step();
        made.Add(FragmentsUnder(shelf));
        host.Step(3);
        made.Add(FragmentsUnder(shelf));

        Assert.Equal([4, 8, 12, 16, 16], made);
        // An interrupted run publishes no result and never reaches the explosion, so the scene
        // holds no Rigidbody even though 16 fragments remain.
        Assert.Null(module.Domain.fractureData.fractureResult);
        Assert.Null(Engine.Object.FindObjectOfType<Rigidbody>());
    }

    [Fact]
    public void Without_a_time_limit_every_fragment_is_built_in_the_first_frame()
    {
        // At 100 ms per reading any short slice would end at once, so finishing in one call shows
        // that 0 means no limit. The grid has 2 * 4 * 4 = 32 triangles.
        GShatter.Clock = new WorkClock(100);
        var module = Module(Target(Grid(4, 0.1f), Materials(1)), Tuning(fragments: 16, maxArea: 10f, timeOutMs: 0));

        module.Domain.Gear<IGShatter>()!.Shatter();

        Assert.Equal(32, Fragments(module).Sum(f => FrontCount(MeshOf(f))));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_object_without_renderer_material_or_mesh_is_left_alone_with_one_warning(bool noRenderer, bool noMaterial, bool noMesh)
    {
        var target = Target(Cube.Create(Vector3.One, Vector3.Zero), noMaterial ? [] : Materials(1));
        // DestroyImmediate removes the renderer at once; Destroy would leave it in place until the
        // frame ends, and Shatter would still find it.
        if (noRenderer)
            Engine.Object.DestroyImmediate(target.GetComponent<MeshRenderer>()!);
        if (noMesh)
            target.GetComponent<MeshFilter>()!.SharedMesh = null;
        var module = Module(target, Tuning());

        module.Domain.Gear<IGShatter>()!.Shatter();
        // Two steps are the time in which a successful shatter destroys its target and explodes,
        // so an untouched target afterwards shows that nothing was scheduled.
        host.Step(2);

        Assert.False(module.Domain.fractureData.isFractured);
        Assert.False(target.IsDestroyed);
        Assert.Single(warnings);
        Assert.Null(module.Domain.fractureData.fractureResult);
    }
}
