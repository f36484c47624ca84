using BenchmarkDotNet.Attributes;
using Engine.Pathfinding;
using System.Numerics;

namespace Bench.Pathfinding;

/// <summary>
/// A* corner to corner on a 256 × 256 grid: open, and crossed by walls every 16 cells whose gaps alternate between
/// the ends, so that the way winds through most of the grid. The grid's search arrays are made on its first search.
/// </summary>
[MemoryDiagnoser]
public class GridPathBenchmarks
{
    const int Side = 256;

    readonly List<Vector3> points = [];
    PathGrid grid = null!;

    public enum Layout
    {
        Open,
        Walls,
    }

    [Params(Layout.Open, Layout.Walls)]
    public Layout Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        grid = new PathGrid(Vector3.Zero, Side, Side, 1f);
        if (Kind == Layout.Walls)
            for (var z = 16; z < Side; z += 16)
                for (var x = 0; x < Side; x++)
                    if ((z / 16 % 2 == 0) ? x < Side - 4 : x >= 4)
                        grid.SetWalkable(x, z, false);
        Search();
    }

    [Benchmark]
    public int Search()
    {
        if (!grid.FindPath(grid.CenterOf(0, 0), grid.CenterOf(Side - 1, Side - 1), points))
            throw new InvalidOperationException("The benchmark's grid has no way through.");
        return points.Count;
    }
}
