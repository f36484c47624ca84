namespace Engine.Pathfinding;

/// <summary>
/// A* over a grid's cells with the octile distance as the estimate. Its arrays are made once per grid and reused,
/// so a search allocates nothing beyond the queue's growth.
/// </summary>
internal sealed class GridSearch
{
    static readonly float Diagonal = MathF.Sqrt(2f);

    readonly PathGrid grid;
    readonly float[] cost;
    readonly int[] cameFrom;
    readonly int[] visit;
    readonly PriorityQueue<int, float> open = new();
    int round;

    public GridSearch(PathGrid grid)
    {
        this.grid = grid;
        var cells = grid.Width * grid.Depth;
        cost = new float[cells];
        cameFrom = new int[cells];
        visit = new int[cells];
    }

    /// <summary>Cells in order from <paramref name="start"/> to <paramref name="goal"/>, as centres; false when none joins them.</summary>
    public bool Run(int start, int goal, List<Vector3> points)
    {
        // A cell's cost counts only when it was reached in this round; closed cells carry the round negated.
        round++;
        var width = grid.Width;
        int goalX = goal % width, goalZ = goal / width;
        open.Clear();
        Reach(start, 0f, -1);
        open.Enqueue(start, Estimate(start % width, start / width, goalX, goalZ));
        while (open.TryDequeue(out var cell, out _))
        {
            if (visit[cell] == -round)
                continue;
            if (cell == goal)
            {
                Trace(goal, points);
                return true;
            }
            visit[cell] = -round;
            int x = cell % width, z = cell / width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !grid.IsWalkable(x + dx, z + dz))
                        continue;
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz)))
                        continue;
                    var next = cell + dz * width + dx;
                    if (visit[next] == -round)
                        continue;
                    var reached = cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (visit[next] == round && reached >= cost[next])
                        continue;
                    Reach(next, reached, cell);
                    open.Enqueue(next, reached + Estimate(x + dx, z + dz, goalX, goalZ));
                }
        }
        return false;
    }

    void Reach(int cell, float reached, int from)
    {
        visit[cell] = round;
        cost[cell] = reached;
        cameFrom[cell] = from;
    }

    static float Estimate(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    void Trace(int goal, List<Vector3> points)
    {
        var width = grid.Width;
        for (var cell = goal; cell >= 0; cell = cameFrom[cell])
            points.Add(grid.CenterOf(cell % width, cell / width));
        points.Reverse();
    }
}
