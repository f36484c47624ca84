/*
 * Times slicing a flat grid mesh, and extracting its outline against Clipper's union of the same
 * triangles. Setup builds the mesh and the Clipper paths once for each N, and all three benchmarks
 * share them. The swipe puts the shared mesh on a new object at each call and ends with a host
 * step, so its time includes creating the object and clearing the pieces.
 */
using BenchmarkDotNet.Attributes;
using System.Numerics;
using Clipper2Lib;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Varnholt.Geometry;

namespace Bench.Slicing;

/// <summary>
/// A flat grid of N triangles swiped through the middle (splitter, shared-position resolver, flood fill, pieces),
/// and the outline task alone, with a polygon-clipping library's union of the triangles as a peer.
/// </summary>
[MemoryDiagnoser]
public class Slice2DBenchmarks
{
    sealed class Flat : SliceableMesh2D
    {
    }

    TestHost host = null!;
    Mesh grid = null!;
    PathsD triangles = null!;

    /// <summary>Triangles: two per cell of a square grid.</summary>
    [Params(200, 800, 3_200)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        // Inverts N = 2 * cells * cells: 200 gives 10 cells a side, 800 gives 20 and 3,200 gives
        // 40. Another N would be rounded to the nearest grid.
        var cells = (int)MathF.Round(MathF.Sqrt(N / 2f));
        var positions = new List<Vector3>();
        for (var y = 0; y <= cells; y++)
            for (var x = 0; x <= cells; x++)
                positions.Add(new Vector3(x, y, 0f));
        var indices = new List<int>();
        for (var y = 0; y < cells; y++)
            for (var x = 0; x < cells; x++)
            {
                // Rows hold cells + 1 vertices. With 10 cells, the first cell has a = 0, b = 1, d
                // = 11, c = 12; both triangles share the diagonal a-c and wind the same way.
                int a = y * (cells + 1) + x, b = a + 1, d = a + cells + 1, c = d + 1;
                indices.AddRange([a, d, c, a, c, b]);
            }
        grid = new Mesh { Vertices = [.. positions] };
        grid.SetTriangles(indices, 0);
        triangles = [];
        for (var k = 0; k < indices.Count; k += 3)
            triangles.Add(Clipper.MakePath([positions[indices[k]].X, positions[indices[k]].Y, positions[indices[k + 1]].X, positions[indices[k + 1]].Y, positions[indices[k + 2]].X, positions[indices[k + 2]].Y]));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int SwipeThroughTheMiddle()
    {
        var go = new GameObject("Grid");
        go.AddComponent<MeshFilter>().SharedMesh = grid;
        go.AddComponent<PolygonCollider2D>();
        var bounds = grid.Bounds;
        // Starts and ends one unit outside the grid. The 0.6 lean matters because these even grids
        // have a vertex column at the centre, which a vertical swipe would run along.
        var result = go.AddComponent<Flat>().Slice(new Vector3(bounds.Center.X + 0.3f, bounds.Min.Y - 1f, 0f), new Vector3(bounds.Center.X - 0.3f, bounds.Max.Y + 1f, 0f))!;
        foreach (var piece in result.GoChildren)
            Engine.Object.Destroy(piece);
        // Destroyed objects go at the end of a frame, so without this step pieces would pile up
        // between calls.
        host.Step();
        return result.GoChildren.Count;
    }

    [Benchmark]
    public int Outline() => MeshConvert.ToPolygon2DList(grid).Count;

    [Benchmark]
    public int OutlinePeer() => Clipper.Union(triangles, FillRule.NonZero).Count;
}
