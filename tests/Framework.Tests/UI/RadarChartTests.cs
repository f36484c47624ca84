/*
 * Checks the mesh of a radar chart corner by corner, for the greater part on a chart that stands
 * in no canvas. Chart makes it, Build fills a mesh from it, and the expected corners come from
 * Along or from A0 to A2, the tips of the three default axes. The mesh lists the wedges first and
 * the axis lines after them, four vertices to a quad, so tests pick quads by position. One test
 * runs a host and a canvas instead, to see that a frame redraws the chart.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Varnholt.UI;
using static Framework.Tests.UI.MeshProbe;

namespace Framework.Tests.UI;

public class RadarChartTests : IDisposable
{
    // A 200 x 100 rectangle: value 1 reaches 100 along x and 50 along y.
    static readonly Vector2 A0 = new(100f, 0f);
    /// <summary>
    /// 120 degrees round the ellipse: 100 x cos 120 = -50 and 50 x sin 120 = 43.30127. A2 is its
    /// mirror image at 240 degrees.
    /// </summary>
    static readonly Vector2 A1 = new(-50f, 43.30127f);
    static readonly Vector2 A2 = new(-50f, -43.30127f);

    /// <summary>
    /// Charts made without a host have no other owner. xUnit makes a new instance for each test and
    /// disposes it afterwards, so one test's objects do not reach the next.
    /// </summary>
    public void Dispose() => World.Reset();

    static RadarChart Chart(Vector2? pivot = null) => Graphic<RadarChart>(new Vector2(200f, 100f), pivot ?? new Vector2(0.5f));

    /// <summary>
    /// A plain circle, unlike the axis tips: the edges of a line are offset by the same length
    /// whatever the shape of the rectangle.
    /// </summary>
    static Vector2 Along(float degrees, float length) =>
        new(length * MathF.Cos(degrees * MathF.PI / 180f), length * MathF.Sin(degrees * MathF.PI / 180f));

    [Fact]
    public void By_default_the_chart_is_a_white_triangle_of_three_wedges_then_three_axis_lines()
    {
        var (vertices, indices) = Build(Chart());

        var z = Vector2.Zero;
        // Half a unit to either side of the axis, so a default line is 1 wide.
        var up = Along(90f, 0.5f);
        Vector2 Side(float degrees, float turn) => Along(degrees + turn, 0.5f);
        // A wedge is its own tip, the next tip and the centre twice, the third one wrapping round
        // to A0. A line is the two sides of its tip, then the two sides of its root in reverse,
        // which keeps the quad from crossing itself.
        Near(
        [
            A0, A1, z, z, A1, A2, z, z, A2, A0, z, z,
            A0 + up, A0 - up, -up, up,
            A1 + Side(120f, 90f), A1 + Side(120f, -90f), Side(120f, -90f), Side(120f, 90f),
            A2 + Side(240f, 90f), A2 + Side(240f, -90f), Side(240f, -90f), Side(240f, 90f),
        ], Positions(vertices));
        Assert.All(vertices, v => Assert.Equal(new Color32(255, 255, 255, 255), v.Color));
        Assert.All(vertices.Chunk(4), quad => Assert.Equal([new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)], quad.Select(v => v.Uv0)));
        // Two triangles to a quad, sharing its first and third vertices. Six quads of 6 indices
        // make the 36 below.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], indices[..12]);
        Assert.Equal(36, indices.Length);
    }

    [Fact]
    public void A_value_of_0_pulls_both_neighbouring_wedges_to_the_centre()
    {
        var chart = Chart();
        chart.UseStateLine = false;
        // An element left as it is made has value 1, so A0 keeps its full reach. Wedge 0 runs from
        // A0 to the centre, wedge 1 from the centre to A2 / 2, and wedge 2 from there back to A0.
        chart.Elements = [new(), new() { Value = 0f }, new() { Value = 0.5f }];

        var z = Vector2.Zero;
        Near([A0, z, z, z, z, A2 / 2f, z, z, A2 / 2f, A0, z, z], Positions(Build(chart).Vertices));
    }

    [Fact]
    public void Wedges_take_their_elements_colours_unless_the_default_colour_is_used_and_lines_the_line_colour()
    {
        var chart = Chart();
        chart.Segment = 4;
        (chart.UseDefaultColor, chart.DefaultColor, chart.LineColor) = (false, new Color(0f, 0f, 1f), new Color(1f, 0f, 0f));
        // Two elements for four segments: the last two wedges have none and fall back to the
        // default blue.
        chart.Elements = [new() { Color = new Color(0f, 1f, 0f) }, new() { Color = new Color(1f, 1f, 0f) }];

        // The first vertex of a quad stands for the quad's colour, giving four wedges and then
        // four lines.
        Color32[] Colors() => [.. Build(chart).Vertices.Where((_, i) => i % 4 == 0).Select(v => v.Color)];
        Color32 green = new(0, 255, 0, 255), yellow = new(255, 255, 0, 255), blue = new(0, 0, 255, 255), red = new(255, 0, 0, 255);
        Assert.Equal([green, yellow, blue, blue, red, red, red, red], Colors());

        chart.UseDefaultColor = true;
        Assert.Equal([blue, blue, blue, blue, red, red, red, red], Colors());
    }

    [Fact]
    public void Elements_beyond_the_segments_are_ignored_and_missing_ones_take_the_default_scale()
    {
        var chart = Chart();
        (chart.IsFill, chart.UseStateLine, chart.DefaultScale) = (true, false, 0.5f);
        // One element for three segments, so the second and third axes reach half way.
        chart.Elements = [new() { Value = 1f }];
        Near([A0, A1 / 2f, Vector2.Zero, Vector2.Zero, A1 / 2f, A2 / 2f, Vector2.Zero, Vector2.Zero, A2 / 2f, A0, Vector2.Zero, Vector2.Zero],
            Positions(Build(chart).Vertices));

        chart.Segment = 2;
        chart.Elements = [new(), new(), new() { Value = 9f }, new()];
        // Two wedges of four vertices; the value 9 in the third element adds nothing.
        Assert.Equal(8, Build(chart).Vertices.Length);
    }

    [Fact]
    public void Segment_0_draws_nothing_and_unfilled_charts_draw_only_lines()
    {
        var chart = Chart();
        chart.Segment = 0;
        Assert.Empty(Build(chart).Vertices);

        (chart.Segment, chart.IsFill) = (3, false);
        // Three lines of four vertices, one for each segment, as the state lines are on by
        // default.
        Assert.Equal(12, Build(chart).Vertices.Length);
    }

    [Fact]
    public void Without_the_default_length_lines_are_line_length_long_whatever_the_rectangle()
    {
        var chart = Chart();
        (chart.IsFill, chart.UseDefaultLength, chart.LineLength, chart.LineWidth, chart.AngleOffset) = (false, false, 30f, 2f, 90f);
        chart.Segment = 1;

        Near([new(-2f, 30f), new(2f, 30f), new(2f, 0f), new(-2f, 0f)], Positions(Build(chart).Vertices));
    }

    [Fact]
    public void The_chart_centres_on_the_pivot_wherever_it_lies()
    {
        // Positions are relative to the pivot, so equal corners mean that the centre goes with the
        // pivot and not with the middle of the rectangle.
        var centred = Positions(Build(Chart()).Vertices);
        var cornered = Positions(Build(Chart(Vector2.Zero)).Vertices);

        Near(centred, cornered);
    }

    [Fact]
    public void The_chart_rebuilds_every_frame_so_a_written_value_shows_at_the_next_drawing()
    {
        RadarChart chart = null!;
        Canvas canvas = null!;
        using var host = new Engine.Hosting.TestHost(_ =>
        {
            canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
            chart = Chart();
            chart.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        });
        host.Step();
        // Taken after the first frame, so the chart's first build is not counted.
        var builds = canvas.RenderList.Builds;
        chart.Elements = [new() { Value = 0.5f }];
        host.Step();

        Assert.Equal(builds + 1, canvas.RenderList.Builds);
        // The chart's centre is drawn at x 270, and value 0.5 of a reach of 100 puts the first tip
        // 50 to its right.
        Assert.Equal(270f + 50f, canvas.RenderList.Vertices[0].Position.X, 3);
        // Nothing was written since the last frame, yet this one builds again.
        host.Step();
        Assert.Equal(builds + 2, canvas.RenderList.Builds);
    }

    [Fact]
    public void The_texture_is_its_own_or_white_and_set_elements_must_exist()
    {
        var chart = Chart();
        Assert.Same(Engine.UI.Graphic.WhiteTexture, chart.MainTexture);
        var texture = new Texture2D(2, 2);
        chart.Tex = texture;
        Assert.Same(texture, chart.MainTexture);

        chart.Elements = [new(), new()];
        chart.SetElement(1, 0.25f);
        Assert.Equal(0.25f, chart.Elements[1].Value);
        // Index 2 is one past the end: the array is not grown to fit.
        Assert.Throws<IndexOutOfRangeException>(() => chart.SetElement(2, 1f));
    }
}
