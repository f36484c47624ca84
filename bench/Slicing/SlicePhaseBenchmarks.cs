/*
 * Measures how the cost of a centre cut builds up, by running it from the start and returning
 * after a chosen phase. Each benchmark passes its last phase to Run, which returns that phase's
 * product so the work is not optimised away. The source mesh and plane are shared by all runs, but
 * the two detail meshes are made anew each time because the later phases edit them.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;

namespace Bench.Slicing;

/// <summary>
/// The cut through the centre, stopped after each phase in turn: each benchmark runs the phases before it too, so a
/// phase costs the difference from the one before. The phases follow the dissector's own order.
/// </summary>
[MemoryDiagnoser]
public class SlicePhaseBenchmarks
{
    TestHost host = null!;
    Mesh mesh = null!;
    GameObject go = null!;
    readonly Engine.Plane plane = SliceCases.PlaneFor(SliceCases.Cut.Centre);

    [Params(SliceCases.Shape.Sphere128, SliceCases.Shape.FlatSphere128)]
    public SliceCases.Shape Shape { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        mesh = SliceCases.Build(Shape);
        go = new GameObject("solid");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public object Copies() => Run(Phase.Copies);

    [Benchmark]
    public object Split() => Run(Phase.Split);

    [Benchmark]
    public object Optimize() => Run(Phase.Optimize);

    [Benchmark]
    public object ChainAndJoin() => Run(Phase.Chain);

    [Benchmark]
    public object EarClipping() => Run(Phase.Caps);

    [Benchmark]
    public object Compaction() => Run(Phase.Compact);

    [Benchmark]
    public object GenerateMesh() => Run(Phase.Generate);

    /// <summary>
    /// Run tests these for equality, not order. Generate has no test of its own: it is what remains
    /// when no early return is taken.
    /// </summary>
    enum Phase
    {
        Copies,
        Split,
        Optimize,
        Chain,
        Caps,
        Compact,
        Generate,
    }

    object Run(Phase last)
    {
        var adaptor = new MeshFilterSliceAdaptor(mesh.Vertices, go);
        var neg = new DetailMesh(mesh, null);
        var pos = new DetailMesh(mesh, null);
        if (last == Phase.Copies)
            return pos;
        var negEditor = new AssistDetailMesh(neg, plane, adaptor);
        // The flipped plane puts the positive half on the negative side of its own editor's plane,
        // just as the other half lies to the unflipped one.
        var posEditor = new AssistDetailMesh(pos, plane.Flipped, adaptor);
        var indices = mesh.GetTriangles(0);
        var (negWhole, posWhole, negSliced, posSliced) = (new List<TriangleIndex>(), new List<TriangleIndex>(), new List<TriangleIndex>(), new List<TriangleIndex>());
        // One side per vertex, looked up below by the source mesh's triangle indices, so the
        // detail copy must keep the vertex count and order. A vertex exactly on the plane, at
        // distance 0, counts as negative.
        var positive = new bool[neg.Vertices.Count];
        for (var i = 0; i < positive.Length; i++)
            positive[i] = plane.GetDistanceToPoint(adaptor.GetWorldPos(i)) > 0f;
        for (var k = 0; k < indices.Length; k += 3)
        {
            var t = new TriangleIndex(indices[k], indices[k + 1], indices[k + 2]);
            bool s1 = positive[t.I1], s2 = positive[t.I2], s3 = positive[t.I3];
            // False only when all three corners agree, so s1 alone then picks the list. Sides
            // true, true, false differ at the second test, and the triangle is divided into both
            // halves.
            if (s1 != s2 || s2 != s3)
                t.DivideByPlane(negEditor, posEditor, negSliced, posSliced, s1, s2, s3);
            else
                (s1 ? posWhole : negWhole).Add(t);
        }
        if (last == Phase.Split)
            return negSliced;
        negSliced = MeshDissector.OptimizeEdgeTriangles(negEditor, neg, negSliced);
        posSliced = MeshDissector.OptimizeEdgeTriangles(posEditor, pos, posSliced);
        // Joins the untouched triangles with the optimised cut ones, so it has to follow the
        // optimisation that replaces the sliced lists.
        neg.SubMeshes[0] = MeshDissector.MakeTriangleToList(negWhole, negSliced);
        pos.SubMeshes[0] = MeshDissector.MakeTriangleToList(posWhole, posSliced);
        if (last == Phase.Optimize)
            return neg;
        // The loops are requested only when the run stops here; later phases go straight to
        // CapSlice.
        if (last == Phase.Chain)
            return (negEditor.GetEdgeLoops(), posEditor.GetEdgeLoops());
        var caps = (negEditor.CapSlice(null), posEditor.CapSlice(null));
        if (last == Phase.Caps)
            return caps;
        // Comes after the submeshes and caps are made, since they decide which vertices are still
        // used.
        negEditor.DeleteUnusedVertices();
        posEditor.DeleteUnusedVertices();
        if (last == Phase.Compact)
            return neg;
        return (neg.GenerateMesh(), pos.GenerateMesh());
    }
}
