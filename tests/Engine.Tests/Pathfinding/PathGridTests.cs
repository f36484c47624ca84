/*
 * Checks grid path finding: which cells are walkable, the length of the path found, and how
 * impossible requests end. Grids are drawn as rows of text, and world positions are turned into
 * cells by FindPath itself. Paths are judged by total length and end points, because several
 * different routes can be equally short.
 */
using Engine.Pathfinding;

namespace Engine.Tests.Pathfinding;

public sealed class PathGridTests
{
    static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>
    /// Sums the distances between neighbouring points; a path of one point has length 0.
    /// </summary>
    static float Length(List<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>Rows from z = 0 upwards; '#' is blocked.</summary>
    static PathGrid Grid(float cellSize, params string[] rows)
    {
        // The width comes from the first row, so the rows should be equally long.
        var grid = new PathGrid(Vector3.Zero, rows[0].Length, rows.Length, cellSize);
        for (var z = 0; z < rows.Length; z++)
            for (var x = 0; x < rows[z].Length; x++)
                grid.SetWalkable(x, z, rows[z][x] != '#');
        return grid;
    }

    /// <summary>
    /// Each row holds the grid, cell size, start, goal and expected length. On a 10 by 4 grid, (0,
    /// 0) to (9, 3) takes 3 diagonal and 6 straight steps. Around the wall only the first and last
    /// steps can be diagonal, the four between are straight, hence 4 + 2 * Root2.
    /// </summary>
    public static TheoryData<string[], float, int, int, int, int, float> Shortest => new()
    {
        { ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", ".........."], 1f, 0, 0, 9, 9, 9f * Root2 },
        { [".........."], 1f, 0, 0, 9, 0, 9f },
        { ["..........", "..........", "..........", ".........."], 1f, 0, 0, 9, 3, 6f + 3f * Root2 },
        // A wall with a gap at the top: going round it never cuts the wall's corners.
        { ["..#..", "..#..", "....."], 1f, 0, 0, 4, 0, 4f + 2f * Root2 },
        { ["...."], 0.5f, 0, 0, 3, 0, 1.5f },
        { ["...."], 1f, 2, 0, 2, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Shortest))]
    public void Paths_are_the_shortest_through_cell_centres(string[] rows, float cellSize, int sx, int sz, int gx, int gz, float length)
    {
        var grid = Grid(cellSize, rows);
        var points = new List<Vector3>();

        // The goal is a tenth of a cell off centre, yet the path must end on the centre of the
        // cell that holds it.
        Assert.True(grid.FindPath(grid.CenterOf(sx, sz), grid.CenterOf(gx, gz) + new Vector3(0.1f, 0f, 0.1f) * cellSize, points));

        Assert.Equal(length, Length(points), 1e-4f);
        Assert.Equal(grid.CenterOf(sx, sz), points[0]);
        Assert.Equal(grid.CenterOf(gx, gz), points[^1]);
    }

    /// <summary>
    /// In order: goal behind the wall, start in the wall, goal in the wall, goal off the grid,
    /// start off the grid. The last, x = -0.5, would wrongly count as cell 0 if it were cut towards
    /// zero instead of rounded down.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f)]
    [InlineData(2.5f, 0.5f, 4.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 2.5f, 1.5f)]
    [InlineData(0.5f, 0.5f, 9.5f, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.5f, 0.5f)]
    public void No_way_through_a_blocked_start_or_goal_or_off_the_grid_fails_with_no_points(float sx, float sz, float gx, float gz)
    {
        var grid = Grid(1f, "..#..", "..#..", "..#..");
        // Starts with a stale point, so an empty list afterwards proves that a failed search
        // clears it.
        var points = new List<Vector3> { Vector3.One };

        Assert.False(grid.FindPath(new Vector3(sx, 0f, sz), new Vector3(gx, 0f, gz), points));
        Assert.Empty(points);
    }

    [Fact]
    public void Blocking_a_box_blocks_the_cells_its_footprint_overlaps_and_a_cell_only_touched_stays_walkable()
    {
        var grid = new PathGrid(new Vector3(-2f, 0f, -2f), 4, 4, 1f);

        // The box covers x 0 to 1 and z -0.75 to 0.75. With the origin at -2 that is column 2 and
        // rows 1 and 2; columns 1 and 3 share only an edge with it. Its height above the grid
        // plays no part.
        grid.Block(new Bounds(new Vector3(0.5f, 3f, 0f), new Vector3(1f, 2f, 1.5f)));

        var blocked = new List<(int, int)>();
        for (var z = 0; z < 4; z++)
            for (var x = 0; x < 4; x++)
                if (!grid.IsWalkable(x, z))
                    blocked.Add((x, z));
        Assert.Equal([(2, 1), (2, 2)], blocked);
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), grid.CenterOf(2, 2));
    }

    [Fact]
    public void A_search_after_others_on_the_same_grid_still_finds_the_shortest()
    {
        var grid = Grid(1f, ".....", ".###.", ".....");
        var points = new List<Vector3>();
        // This first search has to go round the block and visits many cells; costs left over from
        // it could spoil the next.
        Assert.True(grid.FindPath(grid.CenterOf(0, 1), grid.CenterOf(4, 1), points));
        Assert.True(grid.FindPath(grid.CenterOf(4, 0), grid.CenterOf(0, 0), points));

        Assert.Equal(4f, Length(points), 1e-4f);
    }
}
