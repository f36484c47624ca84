/*
 * Tests the curve functions of WaypointDef and the two ways a Waypoint shows its path: line
 * objects made as children at run time, and guide graphics drawn while the debug overlay is on.
 * Path builds a waypoint over point objects and leaves its drawing options at their defaults, so a
 * test sets only what it is about. The curve tests call the functions on plain arrays; the others
 * step the host and then look at the children or at the list of drawn lines.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Wayrel.Waypoint;

namespace Framework.Tests.Features;

public sealed class WaypointTests : IDisposable
{
    readonly TestHost host = new(KernelScene.With());

    public void Dispose() => host.Dispose();

    static Waypoint Path(params Vector3[] positions)
    {
        var go = new GameObject("path");
        var waypoint = go.AddComponent<Waypoint>();
        waypoint.trPoints = [.. positions.Select((p, i) =>
        {
            var point = new GameObject("point" + i).Transform;
            point.Position = p;
            return point;
        })];
        return waypoint;
    }

    /// <summary>
    /// Compares by distance with a tolerance of 1e-4, since curve samples and averages carry
    /// rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Two_points_give_41_samples_from_the_first_to_the_last()
    {
        var samples = WaypointDef.GetCurved([new Vector3(1f, 0f, 0f), new Vector3(5f, 2f, 0f)]);

        // 41 samples bound 40 segments, the number of lines that the guide graphics draw for two
        // points in the last test.
        Assert.Equal(41, samples.Length);
        Near(new Vector3(1f, 0f, 0f), samples[0]);
        Near(new Vector3(5f, 2f, 0f), samples[^1]);
    }

    [Fact]
    public void The_curve_passes_through_every_point_and_evenly_spaced_points_on_a_line_give_a_line()
    {
        Vector3[] points = [new(0f, 0f, 0f), new(3f, 0f, 4f), new(-2f, 1f, 7f), new(5f, 5f, 5f)];
        var samples = WaypointDef.GetCurved(points);

        // 60 steps over the three spans between the four points: every twentieth sample is a point.
        Assert.Equal(61, samples.Length);
        for (var i = 0; i < points.Length; i++)
            Near(points[i], samples[20 * i]);

        Vector3[] line = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)];
        // GetPoint runs between the inner points only, here from 1 to 2: halfway is 1.5, and the
        // end is 2 and not 3. The outer two only shape the curve. GetCurved, in contrast, starts
        // and ends on the first and last of the points it is given.
        Near(new Vector3(1.5f, 0f, 0f), WaypointDef.GetPoint(line, 0.5f));
        Near(new Vector3(2f, 0f, 0f), WaypointDef.GetPoint(line, 1f));
        Assert.Equal(1f, WaypointDef.ComputeHandleSize(Vector3.One));
    }

    [Fact]
    public void Once_ready_a_line_joins_each_pair_of_neighbouring_points_where_they_stood()
    {
        var material = new Material(Shader.Find("Unlit")!);
        var waypoint = Path(new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 3f));
        // The waypoint is moved away from the origin to show that the line objects stay at world
        // zero and that the line positions are world positions, not offset by 10.
        waypoint.Transform.Position = new Vector3(10f, 0f, 0f);
        waypoint.matLine = material;
        waypoint.lineWidth = 0.25f;

        // The lines are not there as soon as the component is added, so frames are run until the
        // first child appears, ten at the most.
        host.StepUntil(() => waypoint.Transform.ChildCount > 0, 10);
        // Moved after the lines were made. The first line still has to start at the origin, which
        // shows that it does not follow its points.
        waypoint.trPoints[0].Position = new Vector3(-5f, 0f, 0f);

        Assert.Equal(2, waypoint.Transform.ChildCount);
        for (var i = 0; i < 2; i++)
        {
            var child = waypoint.Transform.GetChild(i);
            Assert.Equal("Line" + i, child.Name);
            Assert.Equal(Vector3.Zero, child.Position);
            var line = child.GetComponent<LineRenderer>()!;
            Assert.Same(material, line.SharedMaterial);
            Assert.Equal((0.25f, 0.25f), (line.StartWidth, line.EndWidth));
            Assert.Equal(2, line.PositionCount);
        }
        var first = waypoint.Transform.GetChild(0).GetComponent<LineRenderer>()!;
        Assert.Equal((Vector3.Zero, new Vector3(2f, 0f, 0f)), (first.GetPosition(0), first.GetPosition(1)));
        var second = waypoint.Transform.GetChild(1).GetComponent<LineRenderer>()!;
        Assert.Equal((new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 3f)), (second.GetPosition(0), second.GetPosition(1)));
    }

    [Fact]
    public void Without_run_time_lines_or_with_one_point_no_line_objects_are_made()
    {
        var off = Path(Vector3.Zero, Vector3.One);
        off.drawLinesAtRuntime = false;
        // Keeps the default, under which lines are drawn, so here it is the lack of a second point
        // that leaves it without children.
        var single = Path(Vector3.One);

        host.Step(6);

        Assert.Equal(0, off.Transform.ChildCount);
        Assert.Equal(0, single.Transform.ChildCount);
    }

    [Theory]
    // One point: its end cube twice at the same place and no lines.
    [InlineData(1, true, 2, 0, 0)]
    [InlineData(3, true, 2, 1, 50)]
    [InlineData(3, false, 2, 1, 2)]
    [InlineData(2, true, 2, 0, 40)]
    public void The_guide_graphics_draw_end_cubes_inner_spheres_and_the_curve_or_the_straight_path(
        int points, bool curved, int cubes, int spheres, int lines)
    {
        // The points (0, 0, 0), (1, 0, 1) and (2, 0, 4) do not lie on one line, so with three
        // points the curve and the straight path differ.
        var waypoint = Path([.. Enumerable.Range(0, points).Select(i => new Vector3(i, 0f, i * i))]);
        waypoint.drawCurved = curved;
        // The key has to be held before the step, as the guide graphics are drawn only with the
        // overlay switched on.
        host.Key(DebugOverlay.ToggleKey, held: true);

        host.Step();

        var drawn = Gizmos.Lines;
        // A cube is 12 edges and a sphere 3 circles of 24 segments. Three points with the curve
        // give 24 + 72 + 50 = 146 lines; without it, two straight lines replace the 50 and the sum
        // is 98.
        Assert.Equal(12 * cubes + 3 * 24 * spheres + lines, drawn.Count);
        // Relies on the order of drawing: both end cubes come first, then the spheres and the path
        // in the other colour.
        Assert.All(drawn.Take(12 * cubes), l => Assert.Equal(WaypointDef.COLOR_END_POINTS, l.Color));
        Assert.All(drawn.Skip(12 * cubes), l => Assert.Equal(WaypointDef.COLOR_LINES_AND_POINTS, l.Color));
        // The end cubes are 1.5 × 0.7 wide round the first and last point.
        var firstCube = drawn.Take(12).SelectMany(l => new[] { l.Start, l.End }).ToArray();
        Assert.Equal(1.05f, firstCube.Max(c => c.X) - firstCube.Min(c => c.X), 1e-5f);
        // Each corner of a cube ends three of its edges, so the plain average of the 24 line ends
        // is the centre of the cube.
        Near(waypoint.trPoints[0].Position, new Vector3(firstCube.Average(c => c.X), firstCube.Average(c => c.Y), firstCube.Average(c => c.Z)));
        var lastCube = drawn.Skip(12).Take(12).SelectMany(l => new[] { l.Start, l.End }).ToArray();
        Near(waypoint.trPoints[^1].Position, new Vector3(lastCube.Average(c => c.X), lastCube.Average(c => c.Y), lastCube.Average(c => c.Z)));
    }
}
