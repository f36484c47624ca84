/*
 * Checks the mesh and state of a polygon graphic by reading its vertices directly. Scene makes a
 * host, puts one polygon in it and runs a frame; a test then changes the polygon, builds its mesh
 * and compares the corners with those Corner works out. The mesh is a run of quads, ordered
 * previous outer, outer, inner, previous inner, which is why tests pick corners by index. The
 * caller owns the returned host and disposes it.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;
using static Framework.Tests.UI.MeshProbe;

namespace Framework.Tests.UI;

public class PolygonTests
{
    // A 100 x 120 polygon: its size is the smaller side, 100. Its frame update takes the size and cuts the thickness.
    static (TestHost Host, Polygon Polygon) Scene(Vector2? pivot = null, Action<Polygon>? setUp = null)
    {
        Polygon polygon = null!;
        var host = new TestHost(_ =>
        {
            polygon = Graphic<Polygon>(new Vector2(100f, 120f), pivot ?? new Vector2(0.5f));
            // Runs before the first frame, so that frame already sees what the test has set.
            setUp?.Invoke(polygon);
        });
        host.Step();
        return (host, polygon);
    }

    static Vector2 Corner(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    [Fact]
    public void DrawPolygon_5_gives_a_filled_pentagon_of_half_the_size_from_the_centre()
    {
        var (host, polygon) = Scene();
        using var _ = host;
        polygon.DrawPolygon(5);
        var (vertices, indices) = Build(polygon);

        Assert.Equal(100f, polygon.Size);
        Assert.Equal(6 * 4, vertices.Length);
        Assert.Equal(6 * 6, indices.Length);
        var positions = Positions(vertices);
        // The centre-pivoted radius is -size/2, so the corners run from 180 degrees round.
        var expected = new List<Vector2>();
        var previous = Vector2.Zero;
        // Six corners for five sides: the first quad has no previous corner and collapses to a
        // line from the centre, and the last, at 360 degrees, closes the shape.
        for (var i = 0; i <= 5; i++)
        {
            var corner = Corner(-50f, 72f * i);
            expected.AddRange([previous, corner, Vector2.Zero, Vector2.Zero]);
            previous = corner;
        }
        Near([.. expected], positions);
        Assert.All(vertices.Chunk(4), quad => Assert.Equal([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)], quad.Select(v => v.Uv0)));
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 1f], polygon.VerticesDistances);
    }

    [Fact]
    public void An_unfilled_polygon_is_a_ring_whose_thickness_is_cut_to_half_the_size()
    {
        var (host, polygon) = Scene(setUp: p => (p.Fill, p.Thickness, p.Sides) = (false, 80f, 4));
        using var _ = host;
        Assert.Equal(50f, polygon.Thickness);
        // 80 was above half the size and came back as 50; 20 is below it and is kept, leaving an
        // inner radius of 50 - 20 = 30.
        polygon.Thickness = 20f;
        host.Step();

        var positions = Positions(Build(polygon).Vertices);
        Near([Vector2.Zero, Corner(-50f, 0f), Corner(-30f, 0f), Vector2.Zero], positions[..4]);
        Near([Corner(-50f, 0f), Corner(-50f, 90f), Corner(-30f, 90f), Corner(-30f, 0f)], positions[4..8]);
    }

    [Fact]
    public void Corner_distances_and_rotation_shape_the_polygon_and_the_last_entry_repeats_the_first()
    {
        var (host, polygon) = Scene();
        using var _ = host;
        // The fifth entry belongs to the closing corner. The 9 is replaced by the first entry,
        // 0.5, or the outline would not meet itself.
        polygon.DrawPolygon(4, [0.5f, 1f, 1f, 1f, 9f], 90f);
        var positions = Positions(Build(polygon).Vertices);

        Assert.Equal(0.5f, polygon.VerticesDistances[4]);
        Near([Corner(-25f, 90f), Corner(-50f, 180f)], [positions[1], positions[5]]);
        // Index 17 is the second vertex of the fifth quad, the closing corner at 90 + 360 degrees.
        Near([Corner(-25f, 450f)], [positions[17]]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Fewer_than_one_side_draws_nothing(int sides)
    {
        var (host, polygon) = Scene();
        using var _ = host;
        polygon.DrawPolygon(sides);

        Assert.Empty(Build(polygon).Vertices);
        // The frame update has to cope with such a count too, not just the mesh building.
        host.Step();
        host.AssertNoErrors();
    }

    [Fact]
    public void The_radius_follows_the_pivots_x_so_a_left_pivot_shrinks_the_shape_to_its_point()
    {
        var (host, polygon) = Scene(pivot: Vector2.Zero);
        using var _ = host;

        // The radius is -pivot.x times the size: -50 at pivot 0.5 and 0 here.
        Assert.All(Positions(Build(polygon).Vertices), p => Assert.Equal(Vector2.Zero, p));
    }

    [Fact]
    public void A_new_texture_is_drawn_and_none_draws_white()
    {
        var (host, polygon) = Scene();
        using var _ = host;
        Assert.Same(Engine.UI.Graphic.WhiteTexture, polygon.MainTexture);
        var texture = new Texture2D(2, 2);
        polygon.texture = texture;

        Assert.Same(texture, polygon.MainTexture);
    }
}
