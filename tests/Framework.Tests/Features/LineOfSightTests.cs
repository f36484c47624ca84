/*
 * Checks the field-of-view fan that LineOfSightVision builds from ray casts in each frame. A test
 * places an eye and box obstacles, steps the host, and then reads the mesh, the points, the struck
 * objects and the debug lines. Those lines are drawn one per ray and coloured by depth, so they
 * show how many sweeps ran. The host is made for each test and disposed after it.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Wayrel;

namespace Framework.Tests.Features;

public sealed class LineOfSightTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static LineOfSightVision Vision(Vector3 position, float yaw = 0f)
    {
        var go = new GameObject("eye");
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // The finished mesh is handed out through this filter, where the first test reads it back.
        go.AddComponent<MeshFilter>();
        return go.AddComponent<LineOfSightVision>();
    }

    static GameObject Block(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void With_nothing_in_reach_the_fan_is_the_centre_and_the_arc_and_nothing_was_struck()
    {
        // The eye stands away from the origin, so a centre vertex of zero below proves that the
        // mesh is in local space.
        var vision = Vision(new Vector3(1f, 0.5f, 2f));

        host.Step();

        var mesh = vision.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Equal("LOS Vision", mesh.Name);
        // Ten steps over 60 degrees give 11 rays, 6 degrees apart. With the centre that makes 12
        // vertices, and each pair of neighbouring rays makes one triangle.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(3 * 10, mesh.Triangles.Length);
        Assert.Equal([1, 0, 2], mesh.Triangles[..3]);
        Assert.Empty(vision.GoHitList);
        // The centre carries the lowest possible angle, so it stays at index 0 when the points are
        // in order of angle; the triangles use that index as their common corner.
        Assert.Equal(float.MinValue, vision.LosPointList[0].radian);
        Assert.Equal(-3.4028235e38f, vision.LosPointList[0].radian);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        // The arc runs from 30 degrees left of the heading to 30 degrees right, 25 units out, on the level.
        Near(new Vector3(-12.5f, 0f, 25f * MathF.Sqrt(3f) / 2f), mesh.Vertices[1]);
        Near(new Vector3(0f, 0f, 25f), mesh.Vertices[6]);
        Near(new Vector3(12.5f, 0f, 25f * MathF.Sqrt(3f) / 2f), mesh.Vertices[11]);
        Assert.All(mesh.Vertices.Skip(1), v => Assert.Equal(25f, v.Length(), 1e-3f));
        var uv = mesh.UV;
        // Both points fit the local position divided by 50, twice the reach, less 0.5: the centre
        // gives -0.5, and 25 straight ahead gives 0.
        Assert.Equal(new Vector2(-0.5f, -0.5f), uv[0]);
        Assert.True(Vector2.Distance(new Vector2(-0.5f, 0f), uv[6]) < 1e-5f);
        // Debug lines: one a ray, of the first depth's colour.
        Assert.Equal(11, Engine.Debug.Lines.Count);
        Assert.All(Engine.Debug.Lines, l => Assert.Equal(LineOfSightVision.DebugColors[0], l.Color));
    }

    [Fact]
    public void A_turned_object_sweeps_round_its_own_heading_and_keeps_its_points_in_its_own_space()
    {
        var vision = Vision(Vector3.Zero, yaw: 90f);
        var wall = Block("wall", new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 40f));

        host.Step();

        Assert.Equal([wall], vision.GoHitList);
        // Straight ahead along +x, the wall's face at 9.5 is 9.5 ahead in local space.
        Assert.Contains(vision.LosPointList, p => Vector3.Distance(p.vertex, new Vector3(0f, 0f, 9.5f)) < 1e-3f);
    }

    [Fact]
    public void An_obstacle_edge_between_two_rays_gives_one_deeper_sweep_of_11_rays_and_its_end_rays_merge()
    {
        var vision = Vision(Vector3.Zero);
        // Covers the rays right of the heading (x > 0) but not the one straight ahead.
        var block = Block("block", new Vector3(5f, 0f, 10f), new Vector3(9.6f, 2f, 1f));

        host.Step();

        var lines = Engine.Debug.Lines;
        Assert.Equal(22, lines.Count);
        Assert.Equal(11, lines.Count(l => l.Color == LineOfSightVision.DebugColors[1]));
        Assert.Equal([block], vision.GoHitList);
        // 11 + 11 points and the centre, less the deeper sweep's two end rays that repeat rays of the first.
        Assert.Equal(1 + 11 + 11 - 2, vision.LosPointList.Count);
        var radians = vision.LosPointList.Select(p => p.radian).ToArray();
        // The points of the deeper sweep must be sorted in between those of the first, or the
        // triangles built from neighbours would overlap.
        Assert.Equal(radians.Order(), radians);
    }

    [Fact]
    public void One_depth_never_sweeps_deeper()
    {
        var vision = Vision(Vector3.Zero);
        vision.MaxIterations = 1;
        // The same obstacle as in the test above, so only the depth limit explains the missing
        // second sweep.
        Block("block", new Vector3(5f, 0f, 10f), new Vector3(9.6f, 2f, 1f));

        host.Step();

        Assert.Equal(11, Engine.Debug.Lines.Count);
        Assert.Equal(12, vision.LosPointList.Count);
    }

    [Fact]
    public void An_object_struck_by_many_rays_is_listed_once_in_the_order_of_first_hits()
    {
        var vision = Vision(Vector3.Zero);
        vision.MaxIterations = 1;
        // The sweep goes from left to right, and the ray straight ahead passes through the gap
        // between the boxes. Five rays strike each box, yet each is listed once, left first.
        var left = Block("left", new Vector3(-5f, 0f, 10f), new Vector3(9.6f, 2f, 1f));
        var right = Block("right", new Vector3(5f, 0f, 10f), new Vector3(9.6f, 2f, 1f));

        host.Step();

        Assert.Equal([left, right], vision.GoHitList);
    }

    /// <summary>
    /// The depth is held at both ends, so 0 becomes 1 and 9 becomes 6, while for the steps only the
    /// lower bound is checked: -3 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, 10)]
    [InlineData(9, -3, 6, 1)]
    [InlineData(6, 1, 6, 1)]
    public void Depth_is_kept_to_1_to_6_and_steps_to_at_least_1_when_set(int maxIterations, int subdivisions, int depth, int steps)
    {
        var vision = Vision(Vector3.Zero);

        vision.MaxIterations = maxIterations;
        vision.Subdivisions = subdivisions;

        Assert.Equal((depth, steps), (vision.MaxIterations, vision.Subdivisions));
    }

    [Fact]
    public void A_copy_made_from_values_out_of_range_keeps_them_in_range_from_its_creation()
    {
        var template = Vision(Vector3.Zero);
        // Writes the private fields directly because the property setters would clamp the values.
        // The fields are found by name, so renaming them breaks this test at run time and not when
        // it is compiled.
        typeof(LineOfSightVision).GetField("maxIterations", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(template, 40);
        typeof(LineOfSightVision).GetField("subdivisions", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(template, 0);

        var copy = Engine.Object.Instantiate(template);

        // No frame has been stepped since the copy was made, so the values must be brought into
        // range during creation.
        Assert.Equal((6, 1), (copy.MaxIterations, copy.Subdivisions));
    }
}
