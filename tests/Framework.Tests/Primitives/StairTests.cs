/*
 * Checks straight and spiral stairs in their solid, open and closed forms, including step counts
 * of zero, unknown types and conical widening. MeshOf builds a stair from a record-filling
 * callback, and Spiral supplies a common quarter turn. The assertions pick quads by fixed vertex
 * offsets, so they depend on the order in which the generator emits faces: a straight solid stair
 * starts with its wedge, and a solid or closed spiral uses 20 vertices per step.
 */
using System.Numerics;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.Types;
using Winding = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.WindingDirection;

namespace Framework.Tests.Primitives;

public sealed class StairTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static Engine.Mesh MeshOf(Action<PrimitivePropertyStair> set) => Shapes.MeshOf(Shapes.Create<PrimitiveStair>(s => set(s.properties)));

    /// <summary>
    /// Three steps over a quarter turn make 30° each, with the inner wall at radius 2.
    /// </summary>
    static void Spiral(PrimitivePropertyStair p, Types type, Winding winding) =>
        (p.spiral, p.type, p.windingDirection, p.steps, p.rotations, p.innerRadius) = (true, type, winding, 3, 0.25f, 2f);

    [Fact]
    public void The_initial_stair_is_a_solid_straight_stair_whose_first_riser_stands_at_the_front()
    {
        var mesh = MeshOf(_ => { });
        // The wedge takes vertices 0 to 13, so 14 to 17 are the first riser. The five steps add 14
        // vertices and 6 triangles each: 14 + 5 × 14 = 84 and 6 + 5 × 6 = 36.
        var riser = mesh.Vertices[14..18];

        Assert.Equal((84, 36), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.All(riser, p => Assert.Equal(-0.5f, p.Z));
        Assert.Equal([0f, 0.2f], new[] { riser.Min(p => p.Y), riser.Max(p => p.Y) }, new ToleranceComparer());
        Assert.All(mesh.Normals[14..18], n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_solid_stair_without_steps_is_its_bare_wedge(int steps)
    {
        var wedge = MeshOf(p => p.steps = steps);
        var stair = MeshOf(_ => { });

        Assert.Equal((14, 6), (wedge.VertexCount, wedge.Triangles.Length / 3));
        // The wedge must equal the start of the full stair, whose first 18 indices are the wedge's
        // 6 triangles. Step counts of 0 and below only drop the steps.
        Assert.Equal(stair.Vertices[..14], wedge.Vertices);
        Assert.Equal(stair.Triangles[..18], wedge.Triangles);
    }

    [Fact]
    public void A_straight_stair_of_an_unknown_type_is_the_solid_one()
    {
        // The cast value 7 stands outside the types tested here and must fall back to the solid
        // stair, whereas an unknown type of spiral is empty.
        var unknown = MeshOf(p => p.type = (Types)7);
        var box = MeshOf(_ => { });

        Assert.Equal(box.Vertices, unknown.Vertices);
        Assert.Equal(box.Triangles, unknown.Triangles);
    }

    [Fact]
    public void A_closed_stair_rests_on_its_first_step_and_slopes_up_to_one_step_below_the_top()
    {
        var mesh = MeshOf(p => (p.type, p.steps, p.width, p.depth, p.height) = (Types.Closed, 2, 2f, 3f, 5f));

        Assert.Equal((48, 22), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // Each step is 2.5 high and 1.5 deep, and the front is at z = −1.5. The slope therefore
        // starts one step in, at z = 0, and reaches the back at 2.5, one step below the full
        // height of 5.
        Assert.Equal((new Vector3(-1f, 0f, 0f), new Vector3(1f, 2.5f, 1.5f)), (mesh.Vertices[0], mesh.Vertices[6]));
        Assert.Equal(0.2169f, mesh.UV[0].Y, 1e-4f);
        // The slope runs along (0, 5, 3), and (0, −3, 5) is perpendicular to it: −15 + 15 = 0.
        Geometry.Near(Vector3.Normalize(new Vector3(0f, -3f, 5f)), mesh.Normals[4]);
    }

    [Theory]
    [InlineData(Types.Open)]
    [InlineData(Types.Box)]
    [InlineData(Types.Closed)]
    [InlineData((Types)3)]
    public void A_spiral_without_steps_or_of_an_unknown_type_is_empty(Types type)
    {
        // The unknown type gets 5 steps, so that its empty mesh must come from the type and not
        // from a step count of 0.
        var none = MeshOf(p => (p.spiral, p.type, p.steps) = (true, type, type == (Types)3 ? 5 : 0));

        Assert.Equal((0, 0), (none.VertexCount, none.Triangles.Length));
    }

    [Fact]
    public void The_initial_spiral_winds_counterclockwise_round_the_axis_with_its_inner_walls_on_it()
    {
        var mesh = MeshOf(p => p.spiral = true);
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // Five steps of 20 vertices and 10 triangles plus one end quad give 104 and 52.
        Assert.Equal((104, 52), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // Counterclockwise, the first quad of a step is the inner wall, on the axis when the inner radius is 0.
        Assert.All(v[..4], p => Assert.Equal(0f, new Vector2(p.X, p.Z).Length(), 1e-6f));
        // The wall has no width here, so its normals can't come from its corners; they must still
        // point inward, at 0° for vertex 1 and at 72°, a fifth of a turn, for vertex 0.
        Assert.Equal(new Vector3(-1f, 0f, 0f), n[1]);
        Geometry.Near(new Vector3(-MathF.Cos(72f * MathF.PI / 180f), 0f, -MathF.Sin(72f * MathF.PI / 180f)), n[0], 1e-6f);
    }

    [Fact]
    public void A_clockwise_quarter_turn_starts_at_plus_x_and_turns_toward_minus_z()
    {
        var v = MeshOf(p => Spiral(p, Types.Box, Winding.Clockwise)).Vertices;

        Assert.Equal(new Vector3(2f, 0f, 0f), v[0]);
        // One step of 30° on radius 2 gives x = 2 × cos 30° and z = −2 × sin 30°.
        Geometry.Near(new Vector3(1.7320508f, 0f, -1f), v[1]);
    }

    [Theory]
    [InlineData(Types.Box)]
    [InlineData(Types.Open)]
    public void Clockwise_and_counterclockwise_solid_and_open_spirals_are_mirror_images_in_z(Types type)
    {
        var clockwise = MeshOf(p => Spiral(p, type, Winding.Clockwise));
        var counter = MeshOf(p => Spiral(p, type, Winding.Counterclockwise));

        Assert.True(Geometry.MirroredQuads(clockwise, counter, p => p with { Z = -p.Z }));
    }

    [Fact]
    public void The_slabs_underside_is_flat_under_the_first_step_and_climbs_one_step_behind_the_treads()
    {
        var v = MeshOf(p => (p.spiral, p.type, p.steps, p.height, p.innerRadius) = (true, Types.Closed, 4, 2f, 1f)).Vertices;

        // Quad 4 of each step is its underside: two corners at the start angle, two at the end.
        Assert.All(v[12..16], p => Assert.Equal(0f, p.Y));
        // With 20 vertices per step, the undersides of steps 1 and 2 start at 32 and 52. Each step
        // rises 0.5, so step 1 climbs from 0 to 0.5 while its tread is at 1.
        Assert.Equal((0f, 0f, 0.5f, 0.5f), (v[32].Y, v[33].Y, v[34].Y, v[35].Y));
        Assert.Equal((0.5f, 1f), (v[52].Y, v[54].Y));
    }

    [Theory]
    [InlineData(Winding.Clockwise)]
    [InlineData(Winding.Counterclockwise)]
    public void A_riser_faces_the_step_before_it_and_the_end_face_the_way_on(Winding winding)
    {
        var mesh = MeshOf(p => Spiral(p, Types.Box, winding));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // Step 1's riser is its fifth quad; step 0 lies behind it, and the end quad faces on past the last step.
        var riser = 20 + 16;
        // The centre of step 0's first quad gives the direction backward. Its height is dropped
        // because a riser is vertical and only the horizontal side matters.
        var behind = (v[0] + v[1] + v[2] + v[3]) / 4f - v[riser];
        Assert.True(Vector3.Dot(n[riser], behind with { Y = 0f }) > 0f);
        // Three steps of 20 vertices come first, so the end quad starts at 60, and the last step's
        // first quad at 40.
        var endFace = 60;
        var last = (v[40] + v[41] + v[42] + v[43]) / 4f;
        Assert.True(Vector3.Dot(n[endFace], v[endFace] - last) > 0f);
    }

    [Fact]
    public void A_conical_spiral_widens_its_inner_radius_step_by_step()
    {
        var v = MeshOf(p => (p.spiral, p.type, p.windingDirection, p.steps, p.conical, p.innerRadius, p.radius) = (true, Types.Box, Winding.Clockwise, 3, true, 2f, 4f)).Vertices;
        static float Radius(Vector3 p) => new Vector2(p.X, p.Z).Length();

        // The radius goes from 2 to 4 in two equal increments, one fewer than the steps. Vertices
        // 0, 20 and 40 are where the steps begin; the last step widens further within itself, so
        // vertex 41 at its far end reaches 5.
        Assert.Equal([2f, 3f, 4f], new[] { v[0], v[20], v[40] }.Select(Radius), new ToleranceComparer());
        Assert.Equal(5f, Radius(v[41]), 1e-5f);
    }

    [Fact]
    public void A_conical_spiral_of_one_step_keeps_its_start_radius()
    {
        var v = MeshOf(p => (p.spiral, p.steps, p.conical, p.innerRadius, p.radius) = (true, 1, true, 2f, 4f)).Vertices;

        // With one step there are no increments to divide the widening by, so a plain division
        // would give infinity or NaN. Both ends must stay at the inner radius of 2.
        Assert.All(v, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z)));
        Assert.Equal(2f, new Vector2(v[0].X, v[0].Z).Length(), 1e-5f);
        Assert.Equal(2f, new Vector2(v[1].X, v[1].Z).Length(), 1e-5f);
    }

    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
