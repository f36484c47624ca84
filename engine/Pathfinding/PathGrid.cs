namespace Engine.Pathfinding;

/// <summary>
/// A walkable area on the horizontal plane, laid out by the scene: <see cref="Width"/> × <see cref="Depth"/>
/// square cells from <see cref="Origin"/> (the corner of cell 0, 0) along +x and +z, all walkable until blocked.
/// Paths run through cell centres at the origin's height.
/// </summary>
public sealed class PathGrid
{
    readonly bool[] blocked;
    GridSearch? search;

    public PathGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        if (!(cellSize > 0f) || float.IsInfinity(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell needs a positive, finite size.");
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        blocked = new bool[width * depth];
    }

    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public bool Contains(int x, int z) => x >= 0 && x < Width && z >= 0 && z < Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && !blocked[z * Width + x];

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!Contains(x, z))
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {z}) lies outside the {Width} × {Depth} grid.");
        blocked[z * Width + x] = !walkable;
    }

    /// <summary>Blocks every cell whose square overlaps the box's footprint on the plane; touching is not overlapping.</summary>
    public void Block(Bounds bounds)
    {
        var min = (bounds.Min - Origin) / CellSize;
        var max = (bounds.Max - Origin) / CellSize;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) - 1);
        int z0 = Math.Max(0, (int)MathF.Floor(min.Z)), z1 = Math.Min(Depth - 1, (int)MathF.Ceiling(max.Z) - 1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                blocked[z * Width + x] = true;
    }

    /// <summary>The cell a position falls in; it may lie outside the grid.</summary>
    public (int X, int Z) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Z) / CellSize));

    public Vector3 CenterOf(int x, int z) => Origin + new Vector3((x + 0.5f) * CellSize, 0f, (z + 0.5f) * CellSize);

    /// <summary>
    /// The shortest way between the cells of <paramref name="start"/> and <paramref name="goal"/>, moving to the
    /// eight neighbours but never cutting a blocked corner, as cell centres from the start's to the goal's into
    /// <paramref name="points"/>. False, with no points, when either cell is outside or blocked or no way joins them.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        points.Clear();
        var (sx, sz) = CellOf(start);
        var (gx, gz) = CellOf(goal);
        if (!IsWalkable(sx, sz) || !IsWalkable(gx, gz))
            return false;
        search ??= new GridSearch(this);
        return search.Run(sz * Width + sx, gz * Width + gx, points);
    }
}
